/*
 * Paints three repeating mine backgrounds: a cave wall, far pillars and near mounds with lantern
 * props. As Recipes is enumerated it hands out names, sizes and drawing methods, and the drawing
 * follows when a recipe's delegate is called. The methods work from back to front and borrow the
 * crystal shape and stone colour from MineGround and the lantern from Motifs. NearSkyline ties the
 * near picture together, since props, mounds and crystals are all placed from it.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Mine parallax: a cave wall with glinting crystals, far rock pillars, near mounds with lantern posts.</summary>
public sealed class MineBackdrop : ISpriteFamily
{
    private static readonly SKColor Wall = new(0x8E, 0x7E, 0x98);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        // The wall takes the sky's place behind the other two pictures, so it keeps the _sky
        // suffix that the meadow backdrop uses too.
        yield return new SpriteRecipe("bg_mine_sky", TileKit.SkySize, TileKit.SkySize, DrawWall) { Repeat = true };
        yield return new SpriteRecipe("bg_mine_far", TileKit.LayerWidth, TileKit.LayerHeight, DrawFar) { Repeat = true };
        yield return new SpriteRecipe("bg_mine_near", TileKit.LayerWidth, TileKit.LayerHeight, DrawNear) { Repeat = true };
    }

    private static void DrawWall(SKCanvas canvas)
    {
        const int s = TileKit.SkySize;
        canvas.Clear(Wall);
        // Large soft rock blotches, then crystals that catch the lamp light.
        TileKit.Scatter(canvas, s, s, true, 70, 6, (c, x, y, k, r) =>
        {
            // A half-width: k = 1 gives a blotch 100 wide and 60 high, and a corner radius of 25
            // makes it almost a pill.
            var w = 50 * k;
            using var blotch = new SKPath();
            blotch.AddRoundRect(new SKRect(x - w, y - w * 0.6f, x + w, y + w * 0.6f), w * 0.5f, w * 0.5f);
            using var paint = ArtStyle.FillPaint(ArtStyle.Alpha(r.Next(2) == 0 ? ArtStyle.Lighten(Wall, 0.12f) : ArtStyle.Darken(Wall, 0.1f), 0.7f));
            c.DrawPath(blotch, paint);
        });
        TileKit.Scatter(canvas, s, s, true, 140, 7, (c, x, y, k, _) =>
        {
            using var dot = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Darken(Wall, 0.25f), 0.5f));
            c.DrawCircle(x, y, 2.5f * k, dot);
        });
        TileKit.Scatter(canvas, s, s, true, 26, 8, (c, x, y, k, r) =>
        {
            using var glow = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Lavender, 0.5f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
            // The glow goes under the crystal and reaches further, 14 against the crystal's 12
            // upwards, so a halo shows all round.
            c.DrawCircle(x, y, 14 * k, glow);
            MineGround.Crystal(c, x, y, 12 * k, r.Next(2) == 0 ? ArtStyle.Lavender : ArtStyle.Mint);
        });
    }

    private static void DrawFar(SKCanvas canvas)
    {
        const int w = TileKit.LayerWidth;
        var colour = ArtStyle.Mix(Wall, ArtStyle.Plum, 0.3f);
        // Rounded rock pillars rising from a rolling floor, with a glow here and there.
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
            // The tuples hold the centre x, the shoulder height and a half-width. For (80, 150,
            // 34) the base runs from 32.4 to 127.6 at y = 330, the shoulders from 59.6 to 100.4 at
            // y = 150, and the crown's curve peaks at 141, halfway to its control point.
            foreach (var (x, top, half) in new[] { (80f, 150f, 34f), (330f, 210f, 26f), (560f, 120f, 40f), (820f, 190f, 30f) })
            {
                using var pillar = new SKPath();
                pillar.MoveTo(x - half * 1.4f, 330);
                pillar.CubicTo(x - half, 280, x - half * 1.1f, top + 20, x - half * 0.6f, top);
                pillar.QuadTo(x, top - 18, x + half * 0.6f, top);
                // Mirrors the first curve with its control points in reverse order; change both
                // together or the pillar leans.
                pillar.CubicTo(x + half * 1.1f, top + 20, x + half, 280, x + half * 1.4f, 330);
                pillar.Close();
                TileKit.VerticalGradient(c, pillar, top, 330, ArtStyle.Lighten(colour, 0.12f), colour);
                using var rim = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(colour, 0.5f), 0.25f), 3);
                c.DrawPath(pillar, rim);
                using var glow = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Lavender, 0.5f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
                c.DrawCircle(x + half * 0.2f, top + 60, 16, glow);
                MineGround.Crystal(c, x + half * 0.2f, top + 60, 10, ArtStyle.Lavender);
            }
        });
        // Drawn after the pillars so that the floor, rolling around 310, overlaps their feet at
        // 330.
        TileKit.Hills(canvas, x => 310 + TileKit.Wave(x, w, (2, 36, 0.5f), (6, 14, 2)), colour, 0.3f);
    }

    /// <summary>
    /// Gives the rim height of the near mounds at x; the prop feet and crystals are offsets from
    /// it.
    /// </summary>
    private static float NearSkyline(float x) => 380 + TileKit.Wave(x, TileKit.LayerWidth, (3, 26, 0.2f), (5, 12, 1.4f), (12, 4, 0));

    private static void DrawNear(SKCanvas canvas)
    {
        const int w = TileKit.LayerWidth;
        var rock = ArtStyle.Mix(MineGround.Stone, ArtStyle.Plum, 0.2f);
        // Wooden props: posts with a cross beam and a lantern hanging from it, standing behind the mounds.
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
            foreach (var x in new[] { 180f, 700f })
            {
                // Both posts use the rim height at the prop's centre, though they stand 46 to 60
                // to either side. The sink of 20 gives slack for the slope between, and the mounds
                // painted later cover it.
                var foot = NearSkyline(x) + 20;
                ArtStyle.SoftRoundRect(c, new SKRect(x - 60, 200, x - 46, foot), 4, ArtStyle.Wood);
                ArtStyle.SoftRoundRect(c, new SKRect(x + 46, 200, x + 60, foot), 4, ArtStyle.Wood);
                // The beam goes over the post tops, which start at 200, and its underside at 204
                // is where the lantern's hook begins.
                ArtStyle.SoftRoundRect(c, new SKRect(x - 72, 188, x + 72, 204), 5, ArtStyle.Wood);
                Motifs.Lantern(c, x, 204, 44);
            }
        });
        TileKit.Hills(canvas, NearSkyline, rock, 0.45f);
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
            // Seeded inside the callback so that each run repeats the same crystals. Steps are 80
            // to 169, depths 40 to 109 below the rim and sizes 12 to 19.
            var random = new Random(21);
            for (var x = 40f; x < w; x += 80 + random.Next(0, 90))
            {
                var y = NearSkyline(x) + 40 + random.Next(0, 70);
                MineGround.Crystal(c, x, y, 12 + random.Next(0, 8), random.Next(2) == 0 ? ArtStyle.Lavender : ArtStyle.Mint);
                MineGround.Crystal(c, x + 12, y + 6, 8, ArtStyle.Mint);
            }
        });
    }
}
