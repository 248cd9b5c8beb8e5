/*
 * Supplies four sprite recipes for a jelly creature on a spring: rest, blink, squash and stretch.
 * Recipes gives Frame two scale factors and a face, and Frame wraps Draw as a callback with the
 * shared canvas size and pivot. Draw then builds upward from the floor: the coil's height decides
 * where the dome sits, and the dome's size places the bubbles, face and antennae. Painting runs
 * from back to front, so reordering the calls changes what covers what.
 */
using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The bouncer: a jelly creature on a coiled spring. All frames share one canvas and a bottom pivot so they swap in place.
/// </summary>
public sealed class BoyonboSprites : ISpriteFamily
{
    private const int W = 140;
    private const int H = 150;
    private static readonly SKColor Jelly = new(0x9C, 0xE0, 0xA8);
    private static readonly SKColor Spring = new(0xF4, 0x9B, 0x8A);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Frame("boyonbo", 1f, 1f, EyeLook.Open, MouthShape.Smile);
        yield return Frame("boyonbo_blink", 1f, 1f, EyeLook.Closed, MouthShape.Smile);
        yield return Frame("boyonbo_squash", 1.15f, 0.62f, EyeLook.Squint, MouthShape.Wavy);
        yield return Frame("boyonbo_stretch", 0.88f, 1.22f, EyeLook.Happy, MouthShape.Grin);
    }

    private static SpriteRecipe Frame(string name, float sx, float sy, EyeLook eyes, MouthShape mouth) =>
        new(name, W, H, c => Draw(c, sx, sy, eyes, mouth)) { Pivot = new Vector2(0.5f, 0.02f) };

    private static void Draw(SKCanvas canvas, float sx, float sy, EyeLook eyes, MouthShape mouth)
    {
        const float cx = W / 2f, floor = H - 6;
        ArtStyle.DropShadow(canvas, cx, floor - 2, 46 * sx, 5);
        // Base plate and a coil whose height follows the squash.
        ArtStyle.SoftRoundRect(canvas, new SKRect(cx - 40, floor - 14, cx + 40, floor), 6, ArtStyle.Metal);
        // The plate's top stays at y 130 and the 34-pixel coil above it scales with sy. The coil
        // top is at 96 at rest, about 109 in the squash and about 88.5 in the stretch.
        var coilTop = floor - 14 - 34 * sy;
        Coil(canvas, cx, floor - 14, coilTop, 4);
        // The jelly dome sits on the coil; squash widens it.
        var bw = 54 * sx;
        var bh = 56 * sy;
        // The dome starts 6 pixels below the coil top and is painted later, so it hides the end of
        // the last turn.
        var bottom = coilTop + 6;
        using var jelly = new SKPath();
        jelly.MoveTo(cx - bw, bottom);
        // A cubic with both control points at 1.25 bh rises only three quarters of that, so the
        // dome peaks near 0.94 bh, at y 52.5 at rest.
        jelly.CubicTo(cx - bw - 4, bottom - bh * 1.25f, cx + bw + 4, bottom - bh * 1.25f, cx + bw, bottom);
        jelly.QuadTo(cx, bottom + 10, cx - bw, bottom);
        jelly.Close();
        ArtStyle.SilhouetteShadow(canvas, jelly, 3.5f, 2f);
        ArtStyle.SoftBody(canvas, jelly, Jelly);
        // Bubbles inside the jelly.
        using (var bubble = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Lighten(Jelly, 0.7f), 0.8f), 2))
        {
            canvas.DrawCircle(cx + bw * 0.55f, bottom - bh * 0.35f, 4, bubble);
            canvas.DrawCircle(cx + bw * 0.4f, bottom - bh * 0.6f, 2.5f, bubble);
            canvas.DrawCircle(cx - bw * 0.6f, bottom - bh * 0.25f, 3, bubble);
        }
        ArtStyle.Shine(canvas, cx - bw * 0.5f, bottom - bh * 0.78f, 11, 5);
        var faceY = bottom - bh * 0.45f;
        ArtStyle.Blush(canvas, cx - 28 * sx, faceY + 10, 7);
        ArtStyle.Blush(canvas, cx + 28 * sx, faceY + 10, 7);
        ArtStyle.Eyes(canvas, cx, faceY, 30 * sx, 18, eyes);
        ArtStyle.Mouth(canvas, cx, faceY + 12, 12, mouth);
        // Two little antenna bobbles make it a creature.
        foreach (var side in new[] { -1f, 1f })
        {
            var root = new SKPoint(cx + side * bw * 0.35f, bottom - bh * 0.95f);
            // The stretch frame uses the most headroom: its tips land near y 10, so a larger sy
            // may push the bobbles off the canvas.
            var tip = new SKPoint(root.X + side * 8, root.Y - 16 * sy);
            using var stalk = ArtStyle.StrokePaint(ArtStyle.Outline, 3);
            canvas.DrawLine(root, tip, stalk);
            ArtStyle.SoftCircle(canvas, tip.X, tip.Y, 5.5f, ArtStyle.Butter, 2.5f);
        }
    }

    private static void Coil(SKCanvas canvas, float cx, float bottom, float top, int turns)
    {
        using var back = ArtStyle.StrokePaint(ArtStyle.Darken(Spring, 0.25f), 5);
        using var front = ArtStyle.StrokePaint(Spring, 5);
        using var line = ArtStyle.StrokePaint(ArtStyle.Outline, 9);
        var step = (bottom - top) / turns;
        for (var i = 0; i < turns; i++)
        {
            var y = bottom - i * step;
            using var path = new SKPath();
            path.MoveTo(cx - 26, y - step * 0.25f);
            path.QuadTo(cx, y + step * 0.3f, cx + 26, y - step * 0.25f);
            using var backPath = new SKPath();
            backPath.MoveTo(cx + 26, y - step * 0.25f);
            // Ends a quarter step above the next turn's base line, exactly where that turn's front
            // stroke begins, so the turns join into one spring.
            backPath.QuadTo(cx, y - step * 0.9f, cx - 26, y - step * 1.25f);
            // The 9-wide ink goes under the 5-wide colour, leaving a 2-pixel outline on each side.
            canvas.DrawPath(backPath, line);
            canvas.DrawPath(backPath, back);
            canvas.DrawPath(path, line);
            canvas.DrawPath(path, front);
        }
    }
}
