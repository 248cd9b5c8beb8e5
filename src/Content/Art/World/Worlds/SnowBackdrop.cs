/*
 * Supplies three repeating textures for the snowy distance: an opaque sky tile, a far mountain
 * layer and a near hill layer. Recipes passes each drawing method on as a callback, and the
 * callback does the painting on the canvas it gets. Skylines are built from whole cycles across
 * the width so that tile edges meet, and fixed seeds make the scattered details repeatable.
 * Painting runs from back to front, so the order of calls matters.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Snow parallax: a snowy sky, far white-capped mountains, near hills with pines.</summary>
public sealed class SnowBackdrop : ISpriteFamily
{
    private static readonly SKColor Sky = new(0xCF, 0xDF, 0xF7);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("bg_snow_sky", TileKit.SkySize, TileKit.SkySize, DrawSky) { Repeat = true };
        yield return new SpriteRecipe("bg_snow_far", TileKit.LayerWidth, TileKit.LayerHeight, DrawFar) { Repeat = true };
        yield return new SpriteRecipe("bg_snow_near", TileKit.LayerWidth, TileKit.LayerHeight, DrawNear) { Repeat = true };
    }

    private static void DrawSky(SKCanvas canvas)
    {
        const int s = TileKit.SkySize;
        canvas.Clear(Sky);
        foreach (var (x, y, size) in new[] { (220f, 180f, 100f), (760f, 460f, 64f), (400f, 800f, 84f), (900f, 880f, 44f) })
            ArtStyle.Wrapped(canvas, s, s, true, c => Motifs.Cloud(c, x, y, size, ArtStyle.Mix(ArtStyle.Snow, Sky, 0.25f), 0.25f));
        TileKit.Scatter(canvas, s, s, true, 220, 14, (c, x, y, k, _) =>
        {
            using var flake = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.85f));
            c.DrawCircle(x, y, 2.2f * k + 0.5f, flake);
        });
        TileKit.Scatter(canvas, s, s, true, 40, 15, (c, x, y, k, _) => SnowGround.Flake(c, x, y, 7 * k, ArtStyle.Alpha(ArtStyle.Highlight, 0.9f)));
    }

    private static void DrawFar(SKCanvas canvas)
    {
        const int w = TileKit.LayerWidth;
        var rock = ArtStyle.Mix(Sky, ArtStyle.Plum, 0.3f);
        // Peaks: a triangle wave softened by a few sines, with snow caps clipped to the mountains.
        static float Peaks(float x)
        {
            var t = x / w * 5;
            // Five whole triangles fit the width, so the ridge wraps. At x = 0 tri is 1 and the
            // base height is y = 320, a valley; at x = 102.4 t is 0.5, tri is 0 and the base is
            // 170, a summit. Floor keeps this right for the negative x that Band samples.
            var tri = MathF.Abs(t - MathF.Floor(t) - 0.5f) * 2;
            return 170 + tri * 150 + TileKit.Wave(x, w, (2, 20, 0.6f), (9, 6, 0));
        }
        TileKit.Hills(canvas, Peaks, rock, 0.35f);
        using var mountains = TileKit.Band(w, Peaks, _ => TileKit.LayerHeight + 30);
        canvas.Save();
        canvas.ClipPath(mountains, antialias: true);
        // Snow ends 40 px under the ridge or at the wavy line near y = 250, whichever is higher
        // up. A summit at 170 is white down to about 210; where the ridge sinks to 320 the band
        // lies wholly above it and the clip removes it.
        using (var caps = TileKit.Band(w, x => Peaks(x) - 4, x => Math.Min(Peaks(x) + 40, 250 + TileKit.Wave(x, w, (15, 10, 0)))))
            TileKit.VerticalGradient(canvas, caps, 170, 260, ArtStyle.Snow, ArtStyle.Mix(ArtStyle.Snow, ArtStyle.Ice, 0.6f));
        canvas.Restore();
        TileKit.Hills(canvas, x => 360 + TileKit.Wave(x, w, (3, 24, 1), (7, 8, 0)), ArtStyle.Mix(ArtStyle.Snow, Sky, 0.55f), 0.25f);
    }

    private static float NearSkyline(float x) => 380 + TileKit.Wave(x, TileKit.LayerWidth, (2, 28, 2.2f), (5, 14, 0.5f));

    private static void DrawNear(SKCanvas canvas)
    {
        const int w = TileKit.LayerWidth;
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
            // Created inside the callback, so a repeated call for a wrapped copy draws the same
            // trees.
            var random = new Random(5);
            for (var x = 30f; x < w; x += 50 + random.Next(0, 90))
                Motifs.Pine(c, x, NearSkyline(x) + 16, 130 + random.Next(0, 90), ArtStyle.Mix(ArtStyle.Moss, Sky, 0.45f), 2.5f);
        });
        // Painted after the pines to bury their feet, which stand 16 px below this skyline.
        TileKit.Hills(canvas, NearSkyline, ArtStyle.Mix(ArtStyle.Snow, Sky, 0.2f), 0.45f);
        using var hill = TileKit.Band(w, NearSkyline, _ => TileKit.LayerHeight + 30);
        ArtStyle.Speckle(canvas, hill, ArtStyle.Alpha(ArtStyle.Ice, 0.8f), 60, 2, 5, 9);
    }
}
