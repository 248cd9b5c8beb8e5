/*
 * Paints the two repeating textures of the steel ground: a fill of four plates and a strip for its
 * upper edge. The fill alternates two plate designs by position, with Tread and Vents adding the
 * detail to a plate that is already painted. The strip is stacked from back to front: blurred
 * shadow, rail, hazard band, then lines and bolts. Nothing random is used, and both pictures are
 * laid out to continue across the tile edges.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Factory and office ground (stages 16–20): riveted steel plates under a hazard-striped edge.</summary>
public sealed class FactoryGround : ISpriteFamily
{
    /// <summary>
    /// The base from which the plate and rail shades are mixed, so a change here recolours both
    /// textures.
    /// </summary>
    internal static readonly SKColor Steel = new(0xB4, 0xC3, 0xD1);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("terrain_factory_fill", TileKit.FillSize, TileKit.FillSize, DrawFill) { Repeat = true };
        yield return new SpriteRecipe("terrain_factory_top", TileKit.StripWidth, TileKit.StripHeight, DrawTop) { Repeat = true };
    }

    private static void DrawFill(SKCanvas canvas)
    {
        const int s = TileKit.FillSize;
        const int plate = s / 2;
        // The dark background shows only where the plates leave gaps, so it serves as the groove
        // colour.
        canvas.Clear(ArtStyle.Darken(Steel, 0.35f));
        for (var py = 0; py < 2; py++)
        for (var px = 0; px < 2; px++)
        {
            // The inset of 3 makes a 6-unit groove between plates. Plates in neighbouring tiles
            // are also 3 + 3 apart, so the seam looks like any other groove.
            var rect = new SKRect(px * plate + 3, py * plate + 3, (px + 1) * plate - 3, (py + 1) * plate - 3);
            var tone = (px + py) % 2 == 0 ? Steel : ArtStyle.Mix(Steel, ArtStyle.Sky, 0.25f);
            ArtStyle.SoftRoundRect(canvas, rect, 8, tone, 0);
            // Equal parity gets the tread and unequal parity the vents. Two plates each way
            // complete the pattern, so the checkerboard carries on when the tile repeats.
            if ((px + py) % 2 == 0) Tread(canvas, rect, tone);
            else Vents(canvas, rect, tone);
            using var rivet = ArtStyle.FillPaint(ArtStyle.Darken(tone, 0.35f));
            using var shine = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.8f));
            foreach (var (x, y) in new[] { (rect.Left + 10, rect.Top + 10), (rect.Right - 10, rect.Top + 10), (rect.Left + 10, rect.Bottom - 10), (rect.Right - 10, rect.Bottom - 10) })
            {
                canvas.DrawCircle(x, y, 4, rivet);
                // Shifting the glint up and to the left of the rivet makes the light seem to come
                // from there.
                canvas.DrawCircle(x - 1.2f, y - 1.2f, 1.4f, shine);
            }
        }
    }

    /// <summary>The raised diamond tread of a floor plate.</summary>
    private static void Tread(SKCanvas canvas, SKRect rect, SKColor tone)
    {
        using var dark = ArtStyle.StrokePaint(ArtStyle.Darken(tone, 0.25f), 3.5f);
        using var light = ArtStyle.StrokePaint(ArtStyle.Lighten(tone, 0.5f), 1.5f);
        // Rows are 20 apart, and the row number decides a sideways shift of 10. The first row is
        // 24 down, giving 24 / 20 = 1, so it shifts; the next gives 2 and does not.
        for (var y = rect.Top + 24; y < rect.Bottom - 16; y += 20)
        for (var x = rect.Left + 24 + ((int)(y - rect.Top) / 20 % 2) * 10; x < rect.Right - 18; x += 20)
        {
            canvas.DrawLine(x - 4, y + 3, x + 4, y - 3, dark);
            // The light stroke lies one unit above the dark one, which makes the bar look raised.
            canvas.DrawLine(x - 4, y + 2, x + 4, y - 4, light);
        }
    }

    private static void Vents(SKCanvas canvas, SKRect rect, SKColor tone)
    {
        for (var i = 0; i < 4; i++)
        {
            // Slots start 30, 48, 66 and 84 units below the plate's top. These distances are
            // fixed, so a smaller plate would need new ones.
            var y = rect.Top + 30 + i * 18;
            ArtStyle.RoundRect(canvas, new SKRect(rect.Left + 26, y, rect.Right - 26, y + 8), 4, ArtStyle.Darken(tone, 0.4f), 0);
            using var lip = ArtStyle.StrokePaint(ArtStyle.Lighten(tone, 0.5f), 1.5f);
            canvas.DrawLine(rect.Left + 28, y + 9.5f, rect.Right - 28, y + 9.5f, lip);
        }
    }

    private static void DrawTop(SKCanvas canvas)
    {
        const int w = TileKit.StripWidth;
        const float top = TileKit.GroundLine - 6;
        // The shadow starts at y = 38 and the rail, painted next, ends at 40, so only the blurred
        // part below the rail remains visible.
        using (var shade = TileKit.Band(w, _ => 38, _ => 48))
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Outline, 0.3f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            canvas.DrawPath(shade, paint);
        using var rail = TileKit.Band(w, _ => top, _ => 40);
        TileKit.VerticalGradient(canvas, rail, top, 40, ArtStyle.Lighten(Steel, 0.4f), Steel, ArtStyle.Darken(Steel, 0.15f));
        // Hazard stripes: 32 px per pair, eight to the strip.
        using var stripe = new SKPath();
        // Each stripe is 14 wide, leans 12 to the right and leaves 18 units of yellow before the
        // next. Starting one step early and ending late fills both edges; the strip width must
        // stay a multiple of 32.
        for (var x = -32f; x < w + 32; x += 32)
        {
            stripe.MoveTo(x, 36);
            stripe.LineTo(x + 12, 22);
            stripe.LineTo(x + 26, 22);
            stripe.LineTo(x + 14, 36);
            stripe.Close();
        }
        using (var band = ArtStyle.FillPaint(ArtStyle.Butter)) canvas.DrawRect(-2, 22, w + 4, 14, band);
        canvas.Save();
        // The clip holds the stripes to the band's own area; the lines drawn afterwards then cover
        // its upper and lower edges.
        canvas.ClipRect(new SKRect(-2, 22, w + 2, 36));
        using (var dark = ArtStyle.FillPaint(ArtStyle.Mix(ArtStyle.Outline, ArtStyle.Butter, 0.25f))) canvas.DrawPath(stripe, dark);
        canvas.Restore();
        using var line = ArtStyle.StrokePaint(ArtStyle.Outline, 2.5f);
        canvas.DrawLine(-2, 22, w + 2, 22, line);
        canvas.DrawLine(-2, 36, w + 2, 36, line);
        using (var bolt = ArtStyle.FillPaint(ArtStyle.Darken(Steel, 0.4f)))
            for (var x = 16f; x < w; x += 64) canvas.DrawCircle(x, top + 4, 2.5f, bolt);
        using var outline = ArtStyle.OutlinePaint();
        // The outline is a horizontal line rather than a frame, because vertical sides would show
        // at each repeat. Running 2 units past both edges keeps the line's ends out of the strip.
        canvas.DrawLine(-2, top, w + 2, top, outline);
        canvas.DrawLine(-2, 40, w + 2, 40, line);
        using var shine = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.7f), 2);
        canvas.DrawLine(-2, top + 3, w + 2, top + 3, shine);
    }
}
