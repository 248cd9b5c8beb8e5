/*
 * Supplies two recipes for one signpost, unread and read, both painted by the same Draw method so
 * that post, board and pivot match when one sprite replaces the other. Each recipe carries a
 * callback, and painting happens when that callback is given a canvas. Draw works back to front:
 * shadow, post, board, then a badge whose colour and mark follow the read flag.
 */
using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>The wooden hint sign: a question before it is read, a tick after.</summary>
public sealed class HintSignSprites : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        // The pivot's y counts up from the bottom edge: 0.02 of 140 is 2.8 pixels, just below the
        // foot of the post at y 136.
        yield return new SpriteRecipe("hint_sign", 120, 140, c => Draw(c, read: false)) { Pivot = new Vector2(0.5f, 0.02f) };
        yield return new SpriteRecipe("hint_sign_checked", 120, 140, c => Draw(c, read: true)) { Pivot = new Vector2(0.5f, 0.02f) };
    }

    private static void Draw(SKCanvas canvas, bool read)
    {
        const float cx = 60f;
        ArtStyle.DropShadow(canvas, cx, 134, 26, 4);
        ArtStyle.SoftRoundRect(canvas, new SKRect(cx - 7, 60, cx + 7, 136), 4, ArtStyle.WoodDark);
        using var board = ArtStyle.RoundRectPath(new SKRect(8, 8, 112, 82), 14);
        ArtStyle.SilhouetteShadow(canvas, board, 3.5f, 3f);
        ArtStyle.SoftBody(canvas, board, ArtStyle.Wood, 0);
        // The seam is drawn wider than the board and trimmed by this clip. Restoring before the
        // outline matters, or the clip would cut off the outer half of the outline's stroke.
        canvas.Save();
        canvas.ClipPath(board, antialias: true);
        using (var seam = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.WoodDark, 0.7f), 2))
            canvas.DrawLine(0, 45, 120, 45, seam);
        canvas.Restore();
        using (var o = ArtStyle.OutlinePaint()) canvas.DrawPath(board, o);
        using (var nail = ArtStyle.FillPaint(ArtStyle.Darken(ArtStyle.Wood, 0.5f)))
            foreach (var (x, y) in new[] { (18f, 18f), (102f, 18f), (18f, 72f), (102f, 72f) })
                canvas.DrawCircle(x, y, 2.5f, nail);
        ArtStyle.Shine(canvas, 24, 14, 10, 2.5f, 0.6f);
        // A round badge with the mark, drawn as paths so it never depends on installed fonts.
        ArtStyle.SoftCircle(canvas, cx, 45, 25, read ? ArtStyle.Mint : ArtStyle.Butter);
        using var mark = ArtStyle.StrokePaint(ArtStyle.Outline, 7);
        if (read)
        {
            using var tick = new SKPath();
            tick.MoveTo(cx - 12, 46);
            tick.LineTo(cx - 3, 55);
            tick.LineTo(cx + 13, 35);
            canvas.DrawPath(tick, mark);
        }
        else
        {
            using var q = new SKPath();
            // The hook's path ends at y 51 and the dot's top edge is at 55.8, which keeps the two
            // parts of the mark separate.
            q.MoveTo(cx - 9, 38);
            q.CubicTo(cx - 9, 27, cx + 10, 27, cx + 10, 37);
            q.CubicTo(cx + 10, 44, cx, 44, cx, 51);
            canvas.DrawPath(q, mark);
            using var dot = ArtStyle.FillPaint(ArtStyle.Outline);
            canvas.DrawCircle(cx, 60, 4.2f, dot);
        }
    }
}
