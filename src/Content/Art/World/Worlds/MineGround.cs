/*
 * Paints the mine's two ground textures, a cobbled fill and a stone ledge, and supplies the
 * Crystal shape and Stone colour that the mine backdrop also uses. DrawFill lays out its cobbles
 * first and then paints the finished list, while DrawTop walks the Ledge widths from left to
 * right. Both paint through ArtStyle.Wrapped, so shapes at a border carry on at the opposite side
 * of the repeating texture.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Mine ground (stages 6–10): packed cobbles with crystal glints under a ledge of rounded stones.</summary>
public sealed class MineGround : ISpriteFamily
{
    internal static readonly SKColor Stone = new(0xB3, 0xA2, 0xAE);
    private static readonly SKColor Mortar = new(0x8F, 0x7D, 0x8C);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("terrain_mine_fill", TileKit.FillSize, TileKit.FillSize, DrawFill) { Repeat = true };
        yield return new SpriteRecipe("terrain_mine_top", TileKit.StripWidth, TileKit.StripHeight, DrawTop) { Repeat = true };
    }

    private static void DrawFill(SKCanvas canvas)
    {
        const int s = TileKit.FillSize;
        canvas.Clear(Mortar);
        // Cobbles on a jittered grid: 6 × 6 cells, so the pattern repeats with the tile.
        const int cells = 6;
        const float cell = s / (float)cells;
        var random = new Random(17);
        // Filled before painting so that each run of the wrapped callback sees the same positions
        // and tones; drawing random numbers inside it would break the match at the seams.
        var stones = new List<(float X, float Y, float W, float H, SKColor Tone)>();
        for (var gy = 0; gy < cells; gy++)
        for (var gx = 0; gx < cells; gx++)
        {
            // Odd rows move half a cell, like brickwork, so their last stone is centred on the
            // right border: (5 + 0.5 + 0.5) cells is the full width. The row count must stay even,
            // or two rows with the same shift would meet at the top and bottom seam. The jitter is
            // up to 4 either way.
            var x = (gx + 0.5f + (gy % 2) * 0.5f) * cell + ((float)random.NextDouble() - 0.5f) * 8;
            var y = (gy + 0.5f) * cell + ((float)random.NextDouble() - 0.5f) * 8;
            var tone = ArtStyle.Mix(Stone, random.Next(3) == 0 ? ArtStyle.Lavender : ArtStyle.Rock, (float)random.NextDouble() * 0.4f);
            stones.Add((x, y, cell * 0.46f, cell * 0.4f, tone));
        }
        ArtStyle.Wrapped(canvas, s, s, true, c =>
        {
            foreach (var (x, y, w, h, tone) in stones)
            {
                using var stone = ArtStyle.RoundRectPath(new SKRect(x - w, y - h, x + w, y + h), h * 0.8f);
                ArtStyle.SoftBody(c, stone, tone, 0);
                using var rim = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(Mortar, 0.4f), 0.7f), 2);
                c.DrawPath(stone, rim);
            }
        });
        TileKit.Scatter(canvas, s, s, true, 7, 23, (c, x, y, k, r) => Crystal(c, x, y, 7 * k, r.Next(2) == 0 ? ArtStyle.Lavender : ArtStyle.Mint));
    }

    /// <summary>
    /// Draws a kite whose widest point, not its middle, is at (x, y). Size 10 reaches 10 up, 7 down
    /// and 5.5 to either side. The glint's radius never drops below 1, a floor that applies to
    /// sizes under about 8.3.
    /// </summary>
    internal static void Crystal(SKCanvas canvas, float x, float y, float size, SKColor colour)
    {
        using var gem = new SKPath();
        gem.MoveTo(x, y - size);
        gem.LineTo(x + size * 0.55f, y);
        gem.LineTo(x, y + size * 0.7f);
        gem.LineTo(x - size * 0.55f, y);
        gem.Close();
        ArtStyle.SoftBody(canvas, gem, colour, 2);
        using var glint = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.9f));
        canvas.DrawCircle(x - size * 0.15f, y - size * 0.35f, Math.Max(1, size * 0.12f), glint);
    }

    /// <summary>Stone widths that add up to the strip width, so the ledge repeats exactly.</summary>
    private static readonly float[] Ledge = { 38, 30, 44, 26, 40, 34, 44 };

    private static void DrawTop(SKCanvas canvas)
    {
        const int w = TileKit.StripWidth;
        const float top = TileKit.GroundLine - 8;
        // Begins at 36, above the stones' lower edges at 42 and 45, so the stones hide its upper
        // part.
        using (var shade = TileKit.Band(w, _ => 36, _ => 50))
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Outline, 0.3f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            canvas.DrawPath(shade, paint);
        ArtStyle.Wrapped(canvas, w, TileKit.StripHeight, false, c =>
        {
            var x = 0f;
            for (var i = 0; i < Ledge.Length; i++)
            {
                var width = Ledge[i];
                // Tops rise by 3, 0 and 1.5 in turn, and bottoms alternate between 42 and 45,
                // which makes the ledge uneven without any random numbers.
                var lift = i % 3 == 0 ? 3 : i % 3 == 1 ? 0 : 1.5f;
                // Insets of 1.5 on both sides leave a gap of 3 between neighbours, while x still
                // advances by the full width. The first stone spans 1.5 to 36.5 and the second
                // starts at 39.5.
                var rect = new SKRect(x + 1.5f, top - lift, x + width - 1.5f, 42 + (i % 2) * 3);
                var tone = ArtStyle.Mix(Stone, ArtStyle.Rock, i % 2 * 0.4f);
                ArtStyle.SoftRoundRect(c, rect, 9, ArtStyle.Lighten(tone, 0.1f), ArtStyle.OutlineWidth);
                ArtStyle.Shine(c, rect.Left + 9, rect.Top + 5, width * 0.14f, 2, 0.6f);
                using var crack = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(tone, 0.45f), 0.7f), 1.8f);
                if (i % 2 == 0) c.DrawLine(rect.MidX, rect.Bottom - 4, rect.MidX + 4, rect.Bottom - 13, crack);
                x += width;
            }
        });
    }
}
