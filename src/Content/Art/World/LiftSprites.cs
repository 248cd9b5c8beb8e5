/*
 * Describes four faces of one lift and a repeating rail tile as sprite recipes. Face binds the
 * eyes, mouth, gaze and arrow of one state into a callback, and Draw paints the same slab for each
 * of them, so the states differ only in the face and the arrows. Draw layers slab, safety band,
 * outline, face and arrows in that order, since later paint covers earlier paint. DrawRail stands
 * apart and has to match itself at its top and bottom edges.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>The lift: a sturdy cloud-slab creature whose face shows where it is going, plus its rail.</summary>
public sealed class LiftSprites : ISpriteFamily
{
    private const int W = 220;
    private const int H = 72;
    private static readonly SKColor Slab = new(0xB9, 0xC8, 0xF5);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Face("lift_up", EyeLook.Open, MouthShape.Open, new SKPoint(0, -1), Arrow.Up);
        yield return Face("lift_down", EyeLook.Open, MouthShape.O, new SKPoint(0, 1), Arrow.Down);
        yield return Face("lift_stop", EyeLook.Closed, MouthShape.Smile, default, Arrow.None);
        yield return Face("lift_sirome", EyeLook.White, MouthShape.Wavy, default, Arrow.None);
        // Repeat marks this as a tile, so whatever DrawRail puts at y 0 has to continue what it
        // leaves at y 128.
        yield return new SpriteRecipe("lift_rail", 32, 128, DrawRail) { Repeat = true };
    }

    private enum Arrow { None, Up, Down }

    private static SpriteRecipe Face(string name, EyeLook eyes, MouthShape mouth, SKPoint look, Arrow arrow) =>
        new(name, W, H, c => Draw(c, eyes, mouth, look, arrow));

    private static void Draw(SKCanvas canvas, EyeLook eyes, MouthShape mouth, SKPoint look, Arrow arrow)
    {
        using var slab = ArtStyle.RoundRectPath(new SKRect(6, 10, W - 6, H - 8), 18);
        ArtStyle.SilhouetteShadow(canvas, slab, 3.5f, 2.5f);
        ArtStyle.SoftBody(canvas, slab, Slab, 0);
        // A striped safety edge along the bottom.
        canvas.Save();
        // The band and its stripes overrun the slab, and this clip trims them to its rounded
        // corners. It is lifted before the outline is stroked, so the outline keeps its full
        // width.
        canvas.ClipPath(slab, antialias: true);
        using (var yellow = ArtStyle.FillPaint(ArtStyle.Butter)) canvas.DrawRect(0, H - 22, W, 14, yellow);
        using (var stripe = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Darken(ArtStyle.Butter, 0.45f), 0.8f)))
            for (var x = -10f; x < W; x += 24)
            {
                // Each stripe is a slanted bar 10 wide that leans 10 to the right over the
                // 14-pixel band, repeated every 24. Starting at x -10 puts the first bar's top
                // corners at 0 and 10, so the pattern enters from beyond the left edge without a
                // bare corner.
                using var s = new SKPath();
                s.MoveTo(x, H - 8);
                s.LineTo(x + 10, H - 22);
                s.LineTo(x + 20, H - 22);
                s.LineTo(x + 10, H - 8);
                s.Close();
                canvas.DrawPath(s, stripe);
            }
        using (var edge = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Outline, 0.6f), 2)) canvas.DrawLine(0, H - 22, W, H - 22, edge);
        canvas.Restore();
        using (var outline = ArtStyle.OutlinePaint()) canvas.DrawPath(slab, outline);
        ArtStyle.Shine(canvas, 30, 18, 14, 3);
        const float cx = W / 2f, cy = 32f;
        ArtStyle.Blush(canvas, cx - 34, cy + 6, 7);
        ArtStyle.Blush(canvas, cx + 34, cy + 6, 7);
        // The whole pair of eyes shifts with the gaze as well: looking up puts it at y 29.5,
        // looking down at 32.5, and a level gaze at 31.
        ArtStyle.Eyes(canvas, cx, cy - 1 + look.Y * 1.5f, 38, eyes == EyeLook.White ? 16 : 18, eyes, look);
        ArtStyle.Mouth(canvas, cx, cy + 9, 14, mouth);
        if (arrow != Arrow.None)
        {
            ArrowMark(canvas, 34, cy + 2, arrow == Arrow.Up);
            ArrowMark(canvas, W - 34, cy + 2, arrow == Arrow.Up);
        }
    }

    private static void ArrowMark(SKCanvas canvas, float x, float y, bool up)
    {
        // Canvas y grows downwards, so multiplying each offset by d mirrors the arrow about y.
        // With y at 34, an up arrow has its tip at 24 and its tail at 43; a down arrow has them at
        // 44 and 25.
        var d = up ? -1f : 1f;
        using var path = new SKPath();
        path.MoveTo(x, y + d * 10);
        path.LineTo(x + 10, y - d * 2);
        path.LineTo(x + 4, y - d * 2);
        path.LineTo(x + 4, y - d * 9);
        path.LineTo(x - 4, y - d * 9);
        path.LineTo(x - 4, y - d * 2);
        path.LineTo(x - 10, y - d * 2);
        path.Close();
        ArtStyle.SoftBody(canvas, path, ArtStyle.Coral, 2.5f);
    }

    /// <summary>A vertical rail that wraps top to bottom: stretch it along the lift's track.</summary>
    private static void DrawRail(SKCanvas canvas)
    {
        // Lit from the side only: a top-to-bottom gradient would show a seam where the tile repeats.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(8, 0), new SKPoint(24, 0),
                   new[] { ArtStyle.Lighten(ArtStyle.Metal, 0.45f), ArtStyle.Metal, ArtStyle.Darken(ArtStyle.Metal, 0.2f) }, null, SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawRect(8, 0, 16, 128, fill);
        // The side lines span the full height of the tile so that they join up with those of the
        // next one.
        using (var side = ArtStyle.StrokePaint(ArtStyle.Outline, 3))
        {
            canvas.DrawLine(8, 0, 8, 128, side);
            canvas.DrawLine(24, 0, 24, 128, side);
        }
        // The clamps are 64 apart, half the tile. The step from 96 to the next tile's 32 is also
        // 64, so the spacing stays even across the join.
        foreach (var y in new[] { 32f, 96f })
        {
            ArtStyle.SoftRoundRect(canvas, new SKRect(4, y - 6, 28, y + 6), 4, ArtStyle.MetalDark, 2.5f);
            using var bolt = ArtStyle.FillPaint(ArtStyle.Outline);
            canvas.DrawCircle(16, y, 2, bolt);
        }
    }
}
