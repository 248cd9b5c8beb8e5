using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Mine parallax: a cave wall with glinting crystals, far rock pillars, near mounds with lantern posts.</summary>
public sealed class MineBackdrop : ISpriteFamily
{
    private static readonly SKColor Wall = new(0x8E, 0x7E, 0x98);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("bg_mine_sky", TileKit.SkySize, TileKit.SkySize, DrawWall) { Repeat = true };
        yield return new SpriteRecipe("bg_mine_far", TileKit.LayerWidth, TileKit.LayerHeight, DrawFar) { Repeat = true };
        yield return new SpriteRecipe("bg_mine_near", TileKit.LayerWidth, TileKit.LayerHeight, DrawNear) { Repeat = true };
    }

    private static void DrawWall(SKCanvas canvas)
    {
        const int s = TileKit.SkySize;
        canvas.Clear(Wall);
        // Large soft rock blotches, then crystals that catch the lamp light.
        TileKit.Scatter(canvas, s, s, true, 22, 6, (c, x, y, k, r) =>
        {
            var w = 50 * k;
            using var blotch = new SKPath();
            blotch.AddRoundRect(new SKRect(x - w, y - w * 0.6f, x + w, y + w * 0.6f), w * 0.5f, w * 0.5f);
            using var paint = ArtStyle.FillPaint(ArtStyle.Alpha(r.Next(2) == 0 ? ArtStyle.Lighten(Wall, 0.12f) : ArtStyle.Darken(Wall, 0.1f), 0.7f));
            c.DrawPath(blotch, paint);
        });
        TileKit.Scatter(canvas, s, s, true, 40, 7, (c, x, y, k, _) =>
        {
            using var dot = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Darken(Wall, 0.25f), 0.5f));
            c.DrawCircle(x, y, 2.5f * k, dot);
        });
        TileKit.Scatter(canvas, s, s, true, 9, 8, (c, x, y, k, r) =>
        {
            using var glow = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Lavender, 0.5f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
            c.DrawCircle(x, y, 14 * k, glow);
            MineGround.Crystal(c, x, y, 12 * k, r.Next(2) == 0 ? ArtStyle.Lavender : ArtStyle.Mint);
        });
    }

    private static void DrawFar(SKCanvas canvas)
    {
        const int w = TileKit.LayerWidth;
        var colour = ArtStyle.Mix(Wall, ArtStyle.Plum, 0.3f);
        // Stalactites from the top, pillars and a rolling floor.
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
            var random = new Random(3);
            for (var x = 30f; x < w; x += 70 + random.Next(0, 70))
            {
                var length = 60 + random.Next(0, 110);
                var half = 18 + random.Next(0, 16);
                using var spike = new SKPath();
                spike.MoveTo(x - half, -4);
                spike.QuadTo(x - half * 0.3f, length * 0.6f, x, length);
                spike.QuadTo(x + half * 0.3f, length * 0.6f, x + half, -4);
                spike.Close();
                TileKit.VerticalGradient(c, spike, 0, length, ArtStyle.Darken(colour, 0.1f), colour);
            }
        });
        using (var ceiling = TileKit.Band(w, _ => -10, x => 26 + TileKit.Wave(x, w, (3, 10, 0), (8, 5, 1))))
            TileKit.VerticalGradient(canvas, ceiling, 0, 40, ArtStyle.Darken(colour, 0.15f), colour);
        TileKit.Hills(canvas, x => 310 + TileKit.Wave(x, w, (2, 36, 0.5f), (6, 14, 2)), colour, 0.3f);
    }

    private static float NearSkyline(float x) => 380 + TileKit.Wave(x, TileKit.LayerWidth, (3, 26, 0.2f), (5, 12, 1.4f), (12, 4, 0));

    private static void DrawNear(SKCanvas canvas)
    {
        const int w = TileKit.LayerWidth;
        var rock = ArtStyle.Mix(MineGround.Stone, ArtStyle.Plum, 0.2f);
        // Wooden props: posts with a cross beam and a lantern hanging from it, standing behind the mounds.
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
            foreach (var x in new[] { 120f, 470f, 800f })
            {
                var foot = NearSkyline(x) + 20;
                ArtStyle.SoftRoundRect(c, new SKRect(x - 60, 200, x - 46, foot), 4, ArtStyle.Wood);
                ArtStyle.SoftRoundRect(c, new SKRect(x + 46, 200, x + 60, foot), 4, ArtStyle.Wood);
                ArtStyle.SoftRoundRect(c, new SKRect(x - 72, 188, x + 72, 204), 5, ArtStyle.Wood);
                Motifs.Lantern(c, x, 204, 44);
            }
        });
        TileKit.Hills(canvas, NearSkyline, rock, 0.8f);
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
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
