/*
 * Draws the finish of a level as four separate sprites: an arch, a flag on a pole, a chequered
 * floor plate and a plain white line. Recipes gives each a canvas and a pivot suited to how it is
 * placed: the arch and flag stand on their feet, the plate hangs from its top edge and the line
 * rises from its bottom. The patterned shapes follow one sequence: fill the shape, clip to it,
 * paint an oversized pattern, restore, then draw the outline. The clip must be restored before
 * anything wider than the shape is drawn.
 */
using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>The goal: an arch with bunting, a chequered flag, the floor plate and the lines that turn white on arrival.</summary>
public sealed class GoalSprites : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("goal_arch", 340, 320, DrawArch) { Pivot = new Vector2(0.5f, 0.02f) };
        // The x pivot is the pole at 20 of 130 pixels, not the canvas centre, so the flag is
        // positioned by its pole and mirrors about it.
        yield return new SpriteRecipe("goal_flag", 130, 220, DrawFlag) { Pivot = new Vector2(20f / 130f, 0.02f) };
        yield return new SpriteRecipe("goal_floor", 320, 28, DrawFloor) { Pivot = new Vector2(0.5f, 1f) };
        // Pure white so that the layout's tint shows exactly, and white means reached.
        yield return new SpriteRecipe("goal_line", 14, 240, DrawLine) { Pivot = new Vector2(0.5f, 0f) };
    }

    private static void DrawArch(SKCanvas canvas)
    {
        const float cx = 170f;
        foreach (var x in new[] { 30f, 310f })
        {
            ArtStyle.DropShadow(canvas, x, 312, 26, 5);
            using var post = ArtStyle.RoundRectPath(new SKRect(x - 13, 80, x + 13, 312), 10);
            ArtStyle.SilhouetteShadow(canvas, post, 3f, 2f);
            ArtStyle.SoftBody(canvas, post, ArtStyle.Cream, 0);
            // Candy stripes wound round each post.
            canvas.Save();
            canvas.ClipPath(post, antialias: true);
            // Each stripe climbs 12 pixels from left to right. The first starts at y 70, above the
            // post's top at 80, so the pattern is already running where the post begins.
            using (var stripe = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Coral, 0.9f)))
                for (var y = 70f; y < 320; y += 28)
                {
                    using var s = new SKPath();
                    s.MoveTo(x - 14, y);
                    s.LineTo(x + 14, y - 12);
                    s.LineTo(x + 14, y);
                    s.LineTo(x - 14, y + 12);
                    s.Close();
                    canvas.DrawPath(s, stripe);
                }
            // Clips only ever shrink until restored, so without this the second post would be
            // clipped to the first and vanish.
            canvas.Restore();
            using (var o = ArtStyle.OutlinePaint()) canvas.DrawPath(post, o);
            ArtStyle.SoftRoundRect(canvas, new SKRect(x - 20, 298, x + 20, 314), 5, ArtStyle.Wood);
            // Caps the post's top edge at y 80.
            ArtStyle.SoftCircle(canvas, x, 78, 16, ArtStyle.Gold);
            ArtStyle.Shine(canvas, x - 6, 71, 4, 2);
        }
        // The banner: a gentle arc with a star in the middle.
        using var banner = new SKPath();
        banner.MoveTo(26, 104);
        // A quadratic curve gets halfway to its control point, so the upper edge peaks at y 62 and
        // the lower at 105, keeping the band about 42 pixels deep.
        banner.QuadTo(cx, 20, 314, 104);
        banner.LineTo(314, 146);
        banner.QuadTo(cx, 64, 26, 146);
        banner.Close();
        ArtStyle.SilhouetteShadow(canvas, banner, 3.5f, 2.5f);
        ArtStyle.SoftBody(canvas, banner, ArtStyle.Azure);
        using (var dash = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Cream, 0.85f), 2.5f))
        {
            dash.PathEffect = SKPathEffect.CreateDash(new[] { 8f, 7f }, 0);
            using var top = new SKPath();
            top.MoveTo(34, 112);
            top.QuadTo(cx, 30, 306, 112);
            canvas.DrawPath(top, dash);
            using var bottom = new SKPath();
            bottom.MoveTo(34, 138);
            bottom.QuadTo(cx, 56, 306, 138);
            canvas.DrawPath(bottom, dash);
        }
        StarSprites.DrawStar(canvas, cx, 70, 36, face: true);
        // Bunting hanging under the banner.
        var colours = new[] { ArtStyle.Pink, ArtStyle.Butter, ArtStyle.Mint, ArtStyle.Lavender };
        for (var i = 0; i < 9; i++)
        {
            // Sampling at the middle of nine equal slots keeps the row symmetric, with the fifth
            // flag at exactly t 0.5.
            var t = (i + 0.5f) / 9f;
            var x = 40 + t * 260;
            // This is the height of the banner's lower edge, whose ends are at 146 and control
            // point 82 higher, plus a 4-pixel drop. The middle flag hangs at y 109 under an edge
            // at 105. The flags span less width than the banner, so the gap grows to about 10
            // pixels at the outermost ones.
            var y = 146 - 82 * 4 * t * (1 - t) * 0.5f + 4;
            using var flag = new SKPath();
            flag.MoveTo(x - 11, y);
            flag.LineTo(x + 11, y);
            flag.LineTo(x, y + 22);
            flag.Close();
            ArtStyle.SoftBody(canvas, flag, colours[i % colours.Length], 2.5f);
        }
    }

    private static void DrawFlag(SKCanvas canvas)
    {
        const float pole = 20f;
        ArtStyle.DropShadow(canvas, pole, 214, 18, 4);
        using var cloth = new SKPath();
        cloth.MoveTo(pole, 22);
        cloth.CubicTo(60, 10, 84, 36, 124, 24);
        cloth.LineTo(122, 92);
        cloth.CubicTo(84, 104, 60, 78, pole, 90);
        cloth.Close();
        ArtStyle.SilhouetteShadow(canvas, cloth, 3f, 2f);
        ArtStyle.SoftBody(canvas, cloth, ArtStyle.Cream, 0);
        // Chequers, bent with the cloth by clipping to it.
        canvas.Save();
        canvas.ClipPath(cloth, antialias: true);
        using (var check = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Coral, 0.95f)))
            for (var row = 0; row < 6; row++)
            for (var col = 0; col < 7; col++)
            {
                // Skipped squares let the cream cloth show through, so only the coral half is
                // painted.
                if ((row + col) % 2 == 0) continue;
                var x = pole + col * 15f;
                // Shifts a whole column up by 0 to 12 pixels, so the rows ripple: column 0 moves
                // up 6, column 2 hardly at all and column 6 about 11.5. The grid starts above the
                // cloth and ends below it, leaving the clip to trim the edges.
                var wave = MathF.Sin(col / 7f * MathF.PI * 1.6f) * 6 - 6;
                canvas.DrawRect(x, 14 + row * 15 + wave, 15, 15, check);
            }
        canvas.Restore();
        using (var o = ArtStyle.OutlinePaint()) canvas.DrawPath(cloth, o);
        // Painted after the cloth, whose edge starts at the pole's centre line, so the cloth seems
        // attached behind it.
        ArtStyle.SoftRoundRect(canvas, new SKRect(pole - 5, 10, pole + 5, 214), 4, ArtStyle.Metal);
        ArtStyle.SoftCircle(canvas, pole, 12, 9, ArtStyle.Gold);
        ArtStyle.SoftRoundRect(canvas, new SKRect(pole - 16, 202, pole + 16, 216), 5, ArtStyle.Wood);
    }

    private static void DrawFloor(SKCanvas canvas)
    {
        var plate = new SKRect(3, 3, 317, 25);
        using var path = ArtStyle.RoundRectPath(plate, 8);
        ArtStyle.SoftBody(canvas, path, ArtStyle.Cream, 0);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        // Two rows of 11-pixel squares exactly fill the plate's 22-pixel height. Columns run past
        // the right end and are clipped there.
        using (var check = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Coral, 0.9f)))
            for (var x = 0; x < 320; x += 11)
            for (var y = 0; y < 2; y++)
                if ((x / 11 + y) % 2 == 0) canvas.DrawRect(x + 3, 3 + y * 11, 11, 11, check);
        canvas.Restore();
        using (var o = ArtStyle.OutlinePaint()) canvas.DrawPath(path, o);
    }

    private static void DrawLine(SKCanvas canvas)
    {
        using var paint = ArtStyle.FillPaint(SKColors.White);
        // A radius of 5 on a 10-pixel width rounds both ends fully.
        canvas.DrawRoundRect(new SKRect(2, 2, 12, 238), 5, 5, paint);
    }
}
