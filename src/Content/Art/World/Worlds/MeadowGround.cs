/*
 * Paints the meadow's two ground textures: a soil fill and a strip of grass that lies over its
 * upper edge. The strip is shaped by two height functions, GrassTop and GrassBottom, which feed
 * the cap, its shade, its edge lines and its flowers, so the parts stay aligned. Both functions
 * have to give the same height at x = 0 and x = StripWidth, or the repeated strip shows a seam.
 * DrawTop builds up from shade to cap, blades, flowers and finally outlines.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Meadow ground (stages 1–5): warm soil with pebbles under a scalloped grass cap.</summary>
public sealed class MeadowGround : ISpriteFamily
{
    internal static readonly SKColor Soil = new(0xD9, 0xA5, 0x76);
    internal static readonly SKColor Grass = new(0x9A, 0xD9, 0x6E);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("terrain_meadow_fill", TileKit.FillSize, TileKit.FillSize, DrawFill) { Repeat = true };
        yield return new SpriteRecipe("terrain_meadow_top", TileKit.StripWidth, TileKit.StripHeight, DrawTop) { Repeat = true };
    }

    private static void DrawFill(SKCanvas canvas)
    {
        const int s = TileKit.FillSize;
        canvas.Clear(Soil);
        // Soft strata, four to a tile so they wrap top to bottom as well.
        for (var i = 0; i < 4; i++)
        {
            var y0 = i * 64f;
            // A fresh copy for this pass: the lambdas below capture k, whereas the loop variable i
            // is shared by all passes.
            var k = i;
            using var band = TileKit.Band(s, x => y0 + 30 + TileKit.Wave(x, s, (2, 5, k), (5, 2, k * 2)), x => y0 + 44 + TileKit.Wave(x, s, (3, 4, k + 1)));
            using var paint = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Darken(Soil, 0.12f), 0.5f));
            canvas.DrawPath(band, paint);
        }
        TileKit.Scatter(canvas, s, s, true, 70, 3, (c, x, y, k, _) =>
        {
            using var speck = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Darken(Soil, 0.3f), 0.45f));
            c.DrawCircle(x, y, 1.5f * k + 0.5f, speck);
        });
        TileKit.Scatter(canvas, s, s, true, 16, 5, (c, x, y, k, r) =>
        {
            // Both w and h are half-extents. With k = 1, w is 12 and h lies between 6.6 and 9.6,
            // giving a flat pebble 24 wide.
            var w = 9 * k + 3;
            var h = w * (0.55f + (float)r.NextDouble() * 0.25f);
            var tone = r.Next(2) == 0 ? ArtStyle.Lighten(Soil, 0.25f) : ArtStyle.Mix(Soil, ArtStyle.Rock, 0.6f);
            using var pebble = new SKPath();
            pebble.AddOval(new SKRect(x - w, y - h, x + w, y + h));
            // Passes 0 as the outline width because the rim is stroked separately below, in a
            // darkened soil colour.
            ArtStyle.SoftBody(c, pebble, tone, 0);
            using var rim = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(Soil, 0.45f), 0.6f), 2f);
            c.DrawPath(pebble, rim);
        });
    }

    /// <summary>Scalloped tufts: one bump every 16 px, with a little height variation that still repeats.</summary>
    internal static float GrassTop(float x) =>
        TileKit.GroundLine - 4 - 7 * MathF.Sqrt(MathF.Abs(MathF.Sin(x * MathF.PI / 16f))) + TileKit.Wave(x, TileKit.StripWidth, (3, 2, 0.5f), (7, 1, 1));

    /// <summary>
    /// Adds twelve shallow sags of up to 3 across the strip. The sine is zero at both ends, so the
    /// sags join up when the strip repeats.
    /// </summary>
    private static float GrassBottom(float x) => 40 + TileKit.Wave(x, TileKit.StripWidth, (4, 4, 0), (9, 2, 2)) + 3 * MathF.Abs(MathF.Sin(x * MathF.PI * 12f / TileKit.StripWidth));

    private static void DrawTop(SKCanvas canvas)
    {
        const int w = TileKit.StripWidth;
        // A soft shade under the cap, falling onto the soil below.
        using (var shade = TileKit.Band(w, x => GrassBottom(x) - 4, x => GrassBottom(x) + 10))
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Outline, 0.25f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            canvas.DrawPath(shade, paint);
        using var cap = TileKit.Band(w, GrassTop, GrassBottom);
        TileKit.VerticalGradient(canvas, cap, 6, 50, ArtStyle.Lighten(Grass, 0.3f), Grass, ArtStyle.Darken(Grass, 0.15f));
        canvas.Save();
        // Keeps blades from poking out of the grass. The matching Restore must come before the
        // flowers and edge lines, which are drawn without this clip.
        canvas.ClipPath(cap, antialias: true);
        // Blades and a few tiny flowers inside the cap.
        TileKit.Scatter(canvas, w, 64, false, 40, 9, (c, x, y, k, _) =>
        {
            using var blade = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(Grass, 0.3f), 0.55f), 2);
            // Squeezes the scattered y into a shallow band: 0 becomes 24 and 64 becomes 40.
            var y0 = 24 + y * 0.25f;
            c.DrawLine(x, y0, x + 2 * k, y0 - 6 * k, blade);
        });
        TileKit.Scatter(canvas, w, 64, false, 22, 10, (c, x, y, k, _) =>
        {
            using var blade = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Lighten(Grass, 0.6f), 0.7f), 2);
            var y0 = 18 + y * 0.2f;
            c.DrawLine(x, y0, x - 2 * k, y0 - 5 * k, blade);
        });
        canvas.Restore();
        TileKit.Scatter(canvas, w, 64, false, 5, 12, (c, x, _, _, r) =>
        {
            var colour = new[] { ArtStyle.Cream, ArtStyle.Pink, ArtStyle.Butter }[r.Next(3)];
            // The scattered y is ignored; flowers follow the grass profile, 8 below its top.
            var y = GrassTop(x) + 8;
            using var petal = ArtStyle.FillPaint(colour);
            for (var i = 0; i < 5; i++)
            {
                var a = i * MathF.Tau / 5;
                c.DrawCircle(x + MathF.Cos(a) * 2.6f, y + MathF.Sin(a) * 2.6f, 2.2f, petal);
            }
            using var heart = ArtStyle.FillPaint(ArtStyle.Gold);
            c.DrawCircle(x, y, 1.6f, heart);
        });
        using (var lower = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(Grass, 0.5f), 0.9f), 2.5f))
        using (var edge = TileKit.Profile(w, GrassBottom))
            canvas.DrawPath(edge, lower);
        // One profile serves twice: shifted down 3.5 for the shine, then in place for the outline.
        // The Save and Restore around the shift keep the outline on the true edge.
        using var top = TileKit.Profile(w, GrassTop, 1f);
        using (var shine = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.45f), 2.5f))
        {
            canvas.Save();
            canvas.Translate(0, 3.5f);
            canvas.DrawPath(top, shine);
            canvas.Restore();
        }
        using var outline = ArtStyle.OutlinePaint();
        canvas.DrawPath(top, outline);
    }
}
