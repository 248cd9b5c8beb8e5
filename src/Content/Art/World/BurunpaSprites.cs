/*
 * Describes a swing arm as two kinds of sprite: a long striped bar and a post creature in three
 * moods. Recipes pairs each drawing routine with a canvas size and a pivot, given as a fraction
 * measured from the bottom left. The arm's pivot lies on the bolt that DrawArm paints, while the
 * three base frames share one pivot at the foot of the post, so swapping them doesn't shift the
 * creature.
 */
using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>The swing arm: a striped paddle on a bolt, and the post creature that winds it up.</summary>
public sealed class BurunpaSprites : ISpriteFamily
{
    private const int ArmW = 330;
    private const int ArmH = 60;
    /// <summary>
    /// Sets both the pivot and the painted bolt, so the arm keeps turning about its bolt if this
    /// moves.
    /// </summary>
    private const float HubX = 32f;
    private static readonly SKColor Body = ArtStyle.Coral;

    public IEnumerable<SpriteRecipe> Recipes()
    {
        // The arm turns about its bolt near the left end.
        yield return new SpriteRecipe("burunpa_arm", ArmW, ArmH, DrawArm) { Pivot = new Vector2(HubX / ArmW, 0.5f) };
        // A pivot of 0.03 on a 130-pixel canvas is about y 126, the bottom edge of the foot strip
        // in DrawBase.
        yield return new SpriteRecipe("burunpa_base", 110, 130, c => DrawBase(c, EyeLook.Open, MouthShape.Smile)) { Pivot = new Vector2(0.5f, 0.03f) };
        yield return new SpriteRecipe("burunpa_base_wind", 110, 130, c => DrawBase(c, EyeLook.Squint, MouthShape.Wavy)) { Pivot = new Vector2(0.5f, 0.03f) };
        yield return new SpriteRecipe("burunpa_base_swing", 110, 130, c => DrawBase(c, EyeLook.Happy, MouthShape.Grin)) { Pivot = new Vector2(0.5f, 0.03f) };
    }

    private static void DrawArm(SKCanvas canvas)
    {
        const float cy = ArmH / 2f;
        using var bar = ArtStyle.RoundRectPath(new SKRect(8, cy - 15, ArmW - 6, cy + 15), 15);
        ArtStyle.SilhouetteShadow(canvas, bar, 3f, 2f);
        ArtStyle.SoftBody(canvas, bar, Body, 0);
        canvas.Save();
        canvas.ClipPath(bar, antialias: true);
        // Six slanted stripes start at x 70, clear of the hub, and repeat every 44 pixels. They
        // span y 14 to 46 against the bar's 15 to 45, so the clip gives them clean ends.
        using (var stripe = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Cream, 0.85f)))
            for (var x = 70f; x < ArmW; x += 44)
            {
                using var s = new SKPath();
                s.MoveTo(x, cy - 16);
                s.LineTo(x + 16, cy - 16);
                s.LineTo(x + 4, cy + 16);
                s.LineTo(x - 12, cy + 16);
                s.Close();
                canvas.DrawPath(s, stripe);
            }
        // The clip must be lifted before the cushion, which rises 5 pixels above the bar and would
        // otherwise be cut off.
        canvas.Restore();
        // Drawn after the stripes so that they don't paint over the inner half of the ink line.
        using (var outline = ArtStyle.OutlinePaint()) canvas.DrawPath(bar, outline);
        // A soft cushion at the far end, where the passenger is flung from.
        ArtStyle.SoftRoundRect(canvas, new SKRect(ArmW - 60, cy - 20, ArmW - 4, cy - 6), 7, ArtStyle.Butter, 2.5f);
        ArtStyle.Shine(canvas, 50, cy - 9, 14, 2.5f);
        ArtStyle.SoftCircle(canvas, HubX, cy, 17, ArtStyle.Metal);
        ArtStyle.SoftCircle(canvas, HubX, cy, 7, ArtStyle.Darken(ArtStyle.Metal, 0.2f), 2.5f);
        using var slot = ArtStyle.StrokePaint(ArtStyle.Outline, 2.5f);
        canvas.DrawLine(HubX - 4, cy - 4, HubX + 4, cy + 4, slot);
    }

    private static void DrawBase(SKCanvas canvas, EyeLook eyes, MouthShape mouth)
    {
        const float cx = 55f;
        ArtStyle.DropShadow(canvas, cx, 124, 44, 5);
        using var post = new SKPath();
        post.MoveTo(cx - 40, 124);
        post.LineTo(cx - 26, 36);
        post.CubicTo(cx - 24, 6, cx + 24, 6, cx + 26, 36);
        post.LineTo(cx + 40, 124);
        post.Close();
        ArtStyle.SilhouetteShadow(canvas, post, 3f, 2f);
        ArtStyle.SoftBody(canvas, post, ArtStyle.Lavender);
        ArtStyle.SoftRoundRect(canvas, new SKRect(cx - 44, 112, cx + 44, 126), 5, ArtStyle.Darken(ArtStyle.Lavender, 0.15f));
        ArtStyle.Shine(canvas, cx - 14, 26, 8, 3.5f);
        ArtStyle.Blush(canvas, cx - 20, 78, 6);
        ArtStyle.Blush(canvas, cx + 20, 78, 6);
        // The negative y turns the gaze up, towards the socket, since Skia's y axis points down.
        ArtStyle.Eyes(canvas, cx, 64, 24, 18, eyes, new SKPoint(0, -0.6f));
        ArtStyle.Mouth(canvas, cx, 82, 12, mouth);
        // The socket where the arm's bolt goes.
        ArtStyle.SoftCircle(canvas, cx, 30, 9, ArtStyle.Darken(ArtStyle.Lavender, 0.3f), 2.5f);
    }
}
