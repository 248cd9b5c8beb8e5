/*
 * Recipes describes the layers of a scrolling backdrop, and nothing is painted until a recipe's
 * Draw action is called with a canvas. The layers marked Repeat have to match at x = 0 and x =
 * Width. Hills get this from sine waves that complete whole cycles across the width, the sleepers
 * from a pitch that divides it, and scattered shapes from being drawn at x - Width, x and x +
 * Width. DrawFarHills and DrawNearHills share DrawHills, and HillTop supplies the ridge height
 * both for the hills and for what stands on them. Random generators use fixed seeds, so adding or
 * reordering NextDouble calls rearranges the scenery.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The result display's five sliding layers, back to front: a sunburst sky ("bg1_1", still), far hills
/// ("bg1_2"), clouds ("bg1_3"), near hills ("bg2") and the rail track ("bg3"). All but the sky scroll
/// by texture offset, so they wrap seamlessly across their width.
/// </summary>
public sealed class ResultBackgroundFamily : IScreenFamily
{
    /// <summary>
    /// The wrap arithmetic rests on this value: it must stay a multiple of 64 for the sleepers and
    /// of 8 for the ridge samples.
    /// </summary>
    public const int Width = 2048;

    public IEnumerable<SpriteRecipe> Recipes()
    {
        // The heights given here are repeated as literals inside the draw methods (1080, 560, 420
        // and 180), so change both together.
        yield return new SpriteRecipe("bg1_1", Width, 1080, DrawSky);
        yield return new SpriteRecipe("bg1_2", Width, 560, DrawFarHills) { Repeat = true };
        yield return new SpriteRecipe("bg1_3", Width, 380, DrawClouds) { Repeat = true };
        yield return new SpriteRecipe("bg2", Width, 420, DrawNearHills) { Repeat = true };
        yield return new SpriteRecipe("bg3", Width, 180, DrawTrack) { Repeat = true };
    }

    private static void DrawSky(SKCanvas canvas)
    {
        var rect = new SKRect(0, 0, Width, 1080);
        using (var sky = UiStyle.VerticalGradient(rect, new SKColor(0xFF, 0xE9, 0xC4), new SKColor(0xFF, 0xC9, 0xD6))) canvas.DrawRect(rect, sky);
        var centre = new SKPoint(Width / 2f, 470);
        using var ray = UiStyle.Fill(UiStyle.Shine.WithAlpha(60));
        for (var i = 0; i < 24; i += 2)
        {
            // Angles run clockwise from the right. The step of 2 gives twelve wedges of 15 degrees
            // with equal gaps: 7.5 to 22.5, then 37.5 to 52.5, and so on. The farthest canvas
            // corner is about 1192 px from the centre, so the 2400 px arc stays out of sight.
            using var wedge = new SKPath();
            wedge.MoveTo(centre);
            // Offset by half a ray so no ray edge lies flat along the horizon.
            wedge.ArcTo(new SKRect(centre.X - 2400, centre.Y - 2400, centre.X + 2400, centre.Y + 2400), i * 15 + 7.5f, 15, false);
            wedge.Close();
            canvas.DrawPath(wedge, ray);
        }
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, 520, [UiStyle.Shine.WithAlpha(170), UiStyle.Shine.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        // The circle has the gradient's own radius, where alpha has reached 0, so the glow ends
        // without a visible rim.
        canvas.DrawCircle(centre, 520, glow);
    }

    /// <summary>
    /// A rolling horizon whose waves repeat a whole number of times across the width, filled down to bottom.
    /// </summary>
    private static SKPath Hills(float baseY, float height, int height2, int seed, float bottom)
    {
        var path = Ridge(baseY, height, height2, seed);
        // The ridge ends at the right edge, so these lines go down that side, back along the
        // bottom and up the left. The caller disposes the returned path.
        path.LineTo(Width, bottom);
        path.LineTo(0, bottom);
        path.Close();
        return path;
    }

    /// <summary>The top line of <see cref="Hills"/> alone: only it is outlined, so the wrap shows no seam.</summary>
    private static SKPath Ridge(float baseY, float height, int height2, int seed)
    {
        var path = new SKPath();
        // The bound is inclusive so that the last sample falls exactly on Width, where the waves
        // are back at their height for x = 0.
        for (var x = 0; x <= Width; x += 8)
        {
            var y = HillTop(x, baseY, height, height2, seed);
            if (x == 0) path.MoveTo(x, y);
            else path.LineTo(x, y);
        }
        return path;
    }

    private static void DrawHills(SKCanvas canvas, float baseY, float height, int height2, int seed, float bottom, SKColor top, SKColor low, SKColor line, float width)
    {
        using var hills = Hills(baseY, height, height2, seed, bottom);
        // The gradient spans the path's bounds, so the top colour sits at the highest crest, not
        // at baseY. Hills and Ridge must get the same four shape arguments, or the stroke leaves
        // the edge of the fill.
        using (var fill = UiStyle.VerticalGradient(hills.Bounds, top, low)) canvas.DrawPath(hills, fill);
        using var ridge = Ridge(baseY, height, height2, seed);
        using var stroke = UiStyle.Stroke(line, width);
        canvas.DrawPath(ridge, stroke);
    }

    private static void DrawFarHills(SKCanvas canvas)
    {
        // The farther range is painted first and the lower, nearer one covers its foot. Both fill
        // down to 560, the height of the layer.
        DrawHills(canvas, 330, 220, 50, 1, 560, ArtStyle.Lighten(ArtStyle.Lavender, 0.3f), ArtStyle.Lavender, UiStyle.Ink.WithAlpha(120), 3);
        DrawHills(canvas, 440, 170, 40, 4, 560, ArtStyle.Lighten(ArtStyle.Sky, 0.2f), ArtStyle.Azure, UiStyle.Ink.WithAlpha(140), 3);
    }

    private static void DrawClouds(SKCanvas canvas)
    {
        var random = new Random(11);
        for (var i = 0; i < 7; i++)
        {
            // Each cloud has a slot of about 293 px and moves up to 120 px within it, which
            // spreads them without an even rhythm. Position and size are drawn before the shift
            // loop so that the three copies match.
            var x = i * Width / 7f + (float)random.NextDouble() * 120;
            var y = 90 + (float)random.NextDouble() * 200;
            var s = 0.7f + (float)random.NextDouble() * 0.6f;
            // Each cloud is drawn again one width to the left and right, so the seam never cuts one in half.
            foreach (var shift in new[] { -Width, 0, Width }) Cloud(canvas, x + shift, y, s);
        }
    }

    private static void Cloud(SKCanvas canvas, float x, float y, float s)
    {
        (float, float, float)[] puffs = [(-70, 10, 46), (-20, -20, 62), (45, -6, 52), (90, 16, 38), (10, 24, 46)];
        // Offsets and radii scale with s around (x, y), while the outline below stays 3 px wide at
        // any size.
        using var cloud = UiPictures.Puffs(puffs.Select(p => (x + p.Item1 * s, y + p.Item2 * s, p.Item3 * s)));
        using (var fill = UiStyle.VerticalGradient(cloud.Bounds, UiStyle.Shine, new SKColor(0xF4, 0xEE, 0xFA))) canvas.DrawPath(cloud, fill);
        using var line = UiStyle.Stroke(UiStyle.Ink.WithAlpha(150), 3);
        canvas.DrawPath(cloud, line);
    }

    private static void DrawNearHills(SKCanvas canvas)
    {
        DrawHills(canvas, 300, 120, 40, 7, 420, ArtStyle.Lighten(ArtStyle.Leaf, 0.25f), ArtStyle.Moss, UiStyle.Ink, 3.5f);
        var random = new Random(5);
        for (var i = 0; i < 9; i++)
        {
            var x = i * Width / 9f + (float)random.NextDouble() * 100;
            // These are the shape numbers of the DrawHills call above. They must change together,
            // or trees and flowers leave the slope.
            var top = HillTop(x, 300, 120, 40, 7);
            foreach (var shift in new[] { -Width, 0, Width }) Tree(canvas, x + shift, top + 8, 0.8f + (float)random.NextDouble() * 0.4f);
        }
        for (var i = 0; i < 26; i++)
        {
            var x = (float)random.NextDouble() * Width;
            var y = HillTop(x, 300, 120, 40, 7) + 30 + (float)random.NextDouble() * 80;
            // The index picks the petal colour, so it is passed unchanged to all three copies.
            foreach (var shift in new[] { -Width, 0, Width }) Flower(canvas, x + shift, y, i);
        }
    }

    private static float HillTop(float x, float baseY, float height, int height2, int seed)
    {
        var t = x / Width * MathF.Tau;
        // The bracket stays between 0 and 1, and y grows downwards, so a ridge lies between baseY
        // - height - 0.3 * height2 and baseY + 0.3 * height2. The near hills (300, 120, 40) thus
        // stay within 168 to 312. The multipliers 3, 5 and 2 must remain whole numbers for the
        // ends to meet.
        return baseY - height * (0.5f + 0.3f * MathF.Sin(t * 3 + seed) + 0.2f * MathF.Sin(t * 5 + seed * 2)) - height2 * MathF.Sin(t * 2 + seed) * 0.3f;
    }

    private static void Tree(SKCanvas canvas, float x, float ground, float s)
    {
        using (var trunk = UiStyle.RoundRect(new SKRect(x - 9 * s, ground - 60 * s, x + 9 * s, ground), 5))
            UiStyle.Raised(canvas, trunk, ArtStyle.WoodDark, 3, gloss: false);
        // The crown's lowest point is 38 * s above the ground and the trunk is 60 * s tall, so the
        // crown, drawn second, hides the trunk's top.
        using var crown = UiStyle.Circle(x, ground - 84 * s, 46 * s);
        UiStyle.Raised(canvas, crown, ArtStyle.Leaf, 3.5f);
    }

    private static void Flower(SKCanvas canvas, float x, float y, int i)
    {
        SKColor[] petals = [ArtStyle.Pink, ArtStyle.Butter, UiStyle.Paper, ArtStyle.Lavender];
        using var petal = UiStyle.Fill(petals[i % petals.Length]);
        using var line = UiStyle.Stroke(UiStyle.Ink, 2);
        for (var k = 0; k < 5; k++)
        {
            // Five petals stand 72 degrees apart, 8 px from the middle. The heart is drawn last to
            // cover where they meet.
            var a = k * MathF.Tau / 5;
            canvas.DrawCircle(x + 8 * MathF.Cos(a), y + 8 * MathF.Sin(a), 6, petal);
            canvas.DrawCircle(x + 8 * MathF.Cos(a), y + 8 * MathF.Sin(a), 6, line);
        }
        using var heart = UiStyle.Fill(ArtStyle.Gold);
        canvas.DrawCircle(x, y, 5, heart);
    }

    private static void DrawTrack(SKCanvas canvas)
    {
        var ground = new SKRect(0, 60, Width, 180);
        using (var fill = UiStyle.VerticalGradient(ground, ArtStyle.Rock, ArtStyle.RockDark)) canvas.DrawRect(ground, fill);
        using (var top = UiStyle.Stroke(UiStyle.Ink, 4)) canvas.DrawLine(0, 60, Width, 60, top);
        // Sleepers every 64 px: 2048 is a whole number of them, so the track wraps without a seam.
        for (var x = 16f; x < Width; x += 64)
        {
            // Each sleeper is 34 px wide, leaving a 30 px gap. The last spans 2000 to 2034, so the
            // gap across the seam is 14 + 16 = 30 as well.
            using var sleeper = UiStyle.RoundRect(new SKRect(x, 50, x + 34, 104), 6);
            UiStyle.Raised(canvas, sleeper, ArtStyle.Wood, 3, gloss: false);
        }
        foreach (var y in new[] { 58f, 86f })
        {
            // The rail runs 10 px past both edges, which keeps its rounded ends off the canvas.
            var rail = new SKRect(-10, y, Width + 10, y + 12);
            using var path = UiStyle.RoundRect(rail, 4);
            UiStyle.Raised(canvas, path, ArtStyle.Metal, 3);
        }
        var random = new Random(3);
        using var pebble = UiStyle.Fill(ArtStyle.Darken(ArtStyle.Rock, 0.15f));
        for (var i = 0; i < 60; i++)
        {
            var x = (float)random.NextDouble() * Width;
            // Pebbles reach no higher than y = 115, clear of the sleepers, which end at 104.
            var y = 120 + (float)random.NextDouble() * 50;
            foreach (var shift in new[] { -Width, 0, Width }) canvas.DrawOval(x + shift, y, 9, 5, pebble);
        }
    }
}
