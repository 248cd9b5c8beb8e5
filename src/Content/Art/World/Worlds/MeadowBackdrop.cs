/*
 * Paints three repeating meadow backgrounds with Skia: sky, far hills and near hills. Recipes
 * pairs a name and size with a drawing method, so enumerating it draws nothing by itself; the
 * pixels come when a recipe's delegate is called. Drawing runs back to front, since later shapes
 * cover earlier ones. In the near picture the trees, the hill and the grass all take their height
 * from NearSkyline, which keeps them attached to one another.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Meadow parallax: a cloudy sky pattern, far blue-green hills, near hills with round trees.</summary>
public sealed class MeadowBackdrop : ISpriteFamily
{
    /// <summary>
    /// Serves as the sky's clear colour and is also mixed into the clouds, hills and trees as haze,
    /// so changing it re-tints all three pictures.
    /// </summary>
    private static readonly SKColor SkyBlue = new(0xBE, 0xE6, 0xFA);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("bg_meadow_sky", TileKit.SkySize, TileKit.SkySize, DrawSky) { Repeat = true };
        yield return new SpriteRecipe("bg_meadow_far", TileKit.LayerWidth, TileKit.LayerHeight, DrawFar) { Repeat = true };
        yield return new SpriteRecipe("bg_meadow_near", TileKit.LayerWidth, TileKit.LayerHeight, DrawNear) { Repeat = true };
    }

    private static void DrawSky(SKCanvas canvas)
    {
        const int s = TileKit.SkySize;
        canvas.Clear(SkyBlue);
        TileKit.Scatter(canvas, s, s, true, 90, 2, (c, x, y, k, _) =>
        {
            using var dot = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.35f));
            c.DrawCircle(x, y, 2.5f * k, dot);
        });
        // Clouds on a loose grid so they never pile up, each nudged by a seeded offset.
        var clouds = new List<(float X, float Y, float S)>
        {
            (180, 140, 110), (700, 300, 74), (460, 600, 56), (900, 780, 96), (240, 860, 48), (600, 80, 40), (40, 500, 36),
        };
        ArtStyle.Wrapped(canvas, s, s, true, c =>
        {
            foreach (var (x, y, size) in clouds) Motifs.Cloud(c, x, y, size, ArtStyle.Mix(ArtStyle.Snow, SkyBlue, 0.15f));
        });
    }

    private static void DrawFar(SKCanvas canvas)
    {
        const int w = TileKit.LayerWidth;
        TileKit.Hills(canvas, x => 250 + TileKit.Wave(x, w, (2, 40, 0.3f), (5, 16, 1.2f), (11, 5, 0)), ArtStyle.Mix(SkyBlue, ArtStyle.Mint, 0.55f), 0.25f);
        TileKit.Hills(canvas, x => 320 + TileKit.Wave(x, w, (3, 34, 2), (7, 10, 0.4f)), ArtStyle.Mix(ArtStyle.Mint, ArtStyle.Leaf, 0.35f), 0.3f);
    }

    /// <summary>
    /// Gives the rim height of the near hill at x, with y growing downwards. Trees, hill fill and
    /// grass tufts call it, so a change here moves them together.
    /// </summary>
    private static float NearSkyline(float x) => 370 + TileKit.Wave(x, TileKit.LayerWidth, (2, 30, 1), (4, 18, 0), (9, 6, 2));

    private static void DrawNear(SKCanvas canvas)
    {
        const int w = TileKit.LayerWidth;
        // Trees stand behind the hill's rim, so they go first; feet sink a little into the hill.
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
            // Created inside the callback with a fixed seed, so each run of the callback places
            // the same trees. Moving it outside would let a second run continue the sequence and
            // draw a different row. An extra draw from it also shifts all later trees.
            var random = new Random(8);
            // The step is 90 to 169, because the upper bound of Next is exclusive; sizes likewise
            // run from 58 to 91.
            for (var x = 40f; x < w; x += 90 + random.Next(0, 80))
            {
                var size = 58 + random.Next(0, 34);
                var leaves = random.Next(3) == 0 ? ArtStyle.Mix(ArtStyle.Leaf, ArtStyle.Butter, 0.3f) : ArtStyle.Mix(ArtStyle.Leaf, ArtStyle.Moss, 0.3f);
                Motifs.RoundTree(c, x, NearSkyline(x) + 14, size, ArtStyle.Mix(leaves, SkyBlue, 0.2f), 2.5f);
            }
        });
        // Paler and bluer than the play ground, so the ground in front reads first.
        TileKit.Hills(canvas, NearSkyline, ArtStyle.Mix(ArtStyle.Leaf, SkyBlue, 0.3f), 0.45f);
        // Grass tufts and tiny flowers scattered over the hillside.
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
            var random = new Random(12);
            using var tuft = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(ArtStyle.Leaf, 0.3f), 0.5f), 2.5f);
            for (var x = 10f; x < w; x += 26 + random.Next(0, 30))
            {
                // Roots lie 24 to 123 below the rim, which keeps them on the hillside rather than
                // along its edge.
                var y = NearSkyline(x) + 24 + random.Next(0, 100);
                c.DrawLine(x, y, x - 4, y - 9, tuft);
                c.DrawLine(x, y, x + 1, y - 11, tuft);
                c.DrawLine(x, y, x + 5, y - 8, tuft);
                // About one tuft in three gets a flower. The continue still runs the loop's step,
                // so x advances either way.
                if (random.Next(3) != 0) continue;
                using var petal = ArtStyle.FillPaint(random.Next(2) == 0 ? ArtStyle.Pink : ArtStyle.Cream);
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5;
                    c.DrawCircle(x + 10 + MathF.Cos(a) * 3, y - 4 + MathF.Sin(a) * 3, 2.6f, petal);
                }
                using var heart = ArtStyle.FillPaint(ArtStyle.Gold);
                c.DrawCircle(x + 10, y - 4, 1.8f, heart);
            }
        });
    }
}
