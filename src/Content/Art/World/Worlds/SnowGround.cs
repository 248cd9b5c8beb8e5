/*
 * Paints the snow ground as two textures: a fill that repeats both ways and a strip for the top
 * edge that repeats sideways. The fill stacks rippled ice bands on a packed-snow colour, then
 * scatters flakes and dots with wrapping. The strip lays a blurred shadow, a snow cap and its edge
 * lines over an otherwise untouched canvas, with CapTop and CapBottom as the one source for the
 * cap's shape. Flake also serves the snow sky.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Snow ground (stages 11–15): layered packed snow over ice, under a pillowy cap with small icicles.</summary>
public sealed class SnowGround : ISpriteFamily
{
    internal static readonly SKColor Packed = new(0xD6, 0xE9, 0xF7);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("terrain_snow_fill", TileKit.FillSize, TileKit.FillSize, DrawFill) { Repeat = true };
        yield return new SpriteRecipe("terrain_snow_top", TileKit.StripWidth, TileKit.StripHeight, DrawTop) { Repeat = true };
    }

    private static void DrawFill(SKCanvas canvas)
    {
        const int s = TileKit.FillSize;
        canvas.Clear(Packed);
        // Four bands 64 px apart fill the 256 px tile. With their ripples they stay between y = 17
        // and 243, so none crosses the top or bottom edge and the rows repeat evenly.
        for (var i = 0; i < 4; i++)
        {
            var y0 = i * 64f;
            var k = i;
            using var band = TileKit.Band(s, x => y0 + 26 + TileKit.Wave(x, s, (2, 6, k), (3, 3, k * 3)), x => y0 + 46 + TileKit.Wave(x, s, (2, 5, k + 2)));
            using var paint = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Ice, 0.9f));
            canvas.DrawPath(band, paint);
            using var line = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.6f), 2);
            // Must use the same formula as the upper edge of the band above, or the highlight
            // leaves the ice.
            using var top = TileKit.Profile(s, x => y0 + 26 + TileKit.Wave(x, s, (2, 6, k), (3, 3, k * 3)));
            canvas.DrawPath(top, line);
        }
        TileKit.Scatter(canvas, s, s, true, 10, 31, (c, x, y, k, _) => Flake(c, x, y, 5 * k, ArtStyle.Alpha(ArtStyle.Highlight, 0.85f)));
        TileKit.Scatter(canvas, s, s, true, 40, 33, (c, x, y, k, _) =>
        {
            using var dot = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Azure, 0.25f));
            c.DrawCircle(x, y, 1.5f * k, dot);
        });
    }

    internal static void Flake(SKCanvas canvas, float x, float y, float r, SKColor colour)
    {
        using var arm = ArtStyle.StrokePaint(colour, Math.Max(1.2f, r * 0.22f));
        // Three full lines through the centre, at 0, 60 and 120 degrees, give six arms of length
        // r. The width is 22% of r but at least 1.2, so small flakes stay visible.
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3;
            canvas.DrawLine(x - MathF.Cos(a) * r, y - MathF.Sin(a) * r, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, arm);
        }
    }

    /// <summary>
    /// The sine term gives eight pillows of 32 px each across the strip. Before the ripple, y is 17
    /// in the creases and 8 at the crowns; the square root makes the crowns broad and the creases
    /// sharp.
    /// </summary>
    private static float CapTop(float x) =>
        TileKit.GroundLine - 3 - 9 * MathF.Sqrt(MathF.Abs(MathF.Sin(x * MathF.PI / 32f))) + TileKit.Wave(x, TileKit.StripWidth, (2, 2, 0), (5, 1.5f, 1));

    private static float CapBottom(float x)
    {
        // Pillowy underside with an icicle every 32 px.
        var drip = MathF.Pow(MathF.Max(0, MathF.Cos((x + 11) * MathF.PI * 2 / 32f)), 5) * 9;
        return 38 + TileKit.Wave(x, TileKit.StripWidth, (4, 3, 0.7f), (8, 2, 0)) + drip;
    }

    private static void DrawTop(SKCanvas canvas)
    {
        const int w = TileKit.StripWidth;
        // Painted before the cap, which covers its upper part and leaves the shadow only below the
        // snow.
        using (var shade = TileKit.Band(w, x => CapBottom(x) - 4, x => CapBottom(x) + 8))
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Azure, 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            canvas.DrawPath(shade, paint);
        // Sampled every pixel instead of every second one, to keep creases and icicles sharp; the
        // edge lines below use the same step and so follow it exactly.
        using var cap = TileKit.Band(w, CapTop, CapBottom, 1f);
        TileKit.VerticalGradient(canvas, cap, 6, 52, ArtStyle.Snow, ArtStyle.Snow, ArtStyle.Mix(ArtStyle.Snow, ArtStyle.Ice, 0.8f));
        ArtStyle.Speckle(canvas, cap, ArtStyle.Alpha(ArtStyle.Highlight, 0.95f), 30, 0.8f, 1.6f, 41);
        using (var lower = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(ArtStyle.Ice, 0.45f), 0.9f), 2.5f))
        using (var edge = TileKit.Profile(w, CapBottom, 1f))
            canvas.DrawPath(edge, lower);
        using var top = TileKit.Profile(w, CapTop, 1f);
        using var outline = ArtStyle.OutlinePaint();
        canvas.DrawPath(top, outline);
    }
}
