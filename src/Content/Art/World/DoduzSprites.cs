/*
 * Draws a small miner as loose parts: five head frames, a torso, an upper arm, a forearm with a
 * hand, and a foot. Recipes gives each part its own canvas and a pivot on its joint, written as
 * one minus the joint's distance from the canvas top, because pivots count up from the bottom
 * while drawing counts down. The pivot numbers repeat coordinates used in the drawing methods, so
 * a joint moved in one place must be moved in the other. The head frames share one pivot and
 * differ only in eyes, mouth and gaze.
 */
using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The companion: a little miner in a hard hat, drawn as separate parts joined by hinges in the scene.
/// Each part's pivot sits on its joint (neck, shoulder, elbow, ankle).
/// </summary>
public sealed class DoduzSprites : ISpriteFamily
{
    private static readonly SKColor Skin = new(0xFF, 0xDC, 0xBC);
    private static readonly SKColor Overalls = new(0x7F, 0xBE, 0xF0);
    private static readonly SKColor Shirt = new(0xFF, 0x9E, 0x8C);
    private static readonly SKColor Helmet = ArtStyle.Gold;
    private static readonly SKColor Boot = new(0xB7, 0x82, 0x5C);

    private const int HeadSize = 68;
    private const float HeadCx = HeadSize / 2f;
    /// <summary>
    /// Lies below the canvas middle of 34 to leave room for the hat above the face.
    /// </summary>
    private const float HeadCy = 40f;
    /// <summary>
    /// The neck pivot is derived from this: 40 + 23 - 4 puts it at y 59, 4 pixels inside the chin,
    /// so the head overlaps whatever it is hinged to.
    /// </summary>
    private const float HeadR = 23f;

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Head("doduz_head", EyeLook.Open, MouthShape.Smile, default);
        yield return Head("doduz_head_blink", EyeLook.Closed, MouthShape.Smile, default);
        // The gaze of -1 also lifts the eyes by 2 pixels in DrawHead, from y 42 to y 40.
        yield return Head("doduz_head_jump", EyeLook.Open, MouthShape.Grin, new SKPoint(0, -1));
        yield return Head("doduz_head_talk", EyeLook.Open, MouthShape.Open, default);
        yield return Head("doduz_head_hit", EyeLook.Cross, MouthShape.O, default);
        // The torso's centre is the pivot; two stubby legs below end where the feet hinge.
        yield return new SpriteRecipe("doduz_body", 44, 54, DrawBody) { Pivot = new Vector2(0.5f, 1f - 24f / 54f) };
        // Limbs hang from their joint: the pivot is the centre of the top cap.
        yield return new SpriteRecipe("doduz_arm1", 18, 28, c => DrawLimb(c, 28, Shirt, hand: false)) { Pivot = new Vector2(0.5f, 1f - 9f / 28f) };
        // The height appears three times, as canvas height, DrawLimb argument and pivot divisor,
        // and the three must agree. The 9 is the y of the top cap's centre in DrawLimb.
        yield return new SpriteRecipe("doduz_arm2", 20, 32, c => DrawLimb(c, 32, Skin, hand: true)) { Pivot = new Vector2(0.5f, 1f - 9f / 32f) };
        // Puts the ankle at x 12, y 6 on the canvas, the middle of the boot's shaft.
        yield return new SpriteRecipe("doduz_foot", 30, 22, DrawFoot) { Pivot = new Vector2(0.4f, 1f - 6f / 22f) };
    }

    /// <summary>The neck sits at the bottom of the head circle.</summary>
    private static SpriteRecipe Head(string name, EyeLook eyes, MouthShape mouth, SKPoint look) =>
        new(name, HeadSize, HeadSize, c => DrawHead(c, eyes, mouth, look)) { Pivot = new Vector2(0.5f, 1f - (HeadCy + HeadR - 4) / HeadSize) };

    private static void DrawHead(SKCanvas canvas, EyeLook eyes, MouthShape mouth, SKPoint look)
    {
        using var face = new SKPath();
        face.AddOval(new SKRect(HeadCx - HeadR - 1, HeadCy - HeadR, HeadCx + HeadR + 1, HeadCy + HeadR));
        ArtStyle.SilhouetteShadow(canvas, face, 3f, 1.5f);
        // Ears peek out under the hat.
        ArtStyle.SoftCircle(canvas, HeadCx - HeadR, HeadCy + 2, 6, ArtStyle.Darken(Skin, 0.05f), 2.5f);
        ArtStyle.SoftCircle(canvas, HeadCx + HeadR, HeadCy + 2, 6, ArtStyle.Darken(Skin, 0.05f), 2.5f);
        // Painted over the ears, so only about their outer 5 pixels show.
        ArtStyle.SoftBody(canvas, face, Skin, 3f);
        ArtStyle.Blush(canvas, HeadCx - 14, HeadCy + 9, 5.5f);
        ArtStyle.Blush(canvas, HeadCx + 14, HeadCy + 9, 5.5f);
        ArtStyle.Eyes(canvas, HeadCx, HeadCy + 2 + look.Y * 2, 19, 14, eyes, look);
        // The taller open and grinning mouths sit 2 pixels higher than the rest. A smile gets y 52
        // and size 8, a grin y 50 and size 10, and the O shape y 52 and size 10.
        ArtStyle.Mouth(canvas, HeadCx, HeadCy + (mouth is MouthShape.Open or MouthShape.Grin ? 10 : 12), mouth == MouthShape.Smile ? 8 : 10, mouth);
        // Comes last so the brim, which reaches down to y 37, covers the forehead just above the
        // eyes.
        HardHat(canvas);
    }

    private static void HardHat(SKCanvas canvas)
    {
        using var dome = new SKPath();
        // A guide height of 8 for the curve and lamp, not the crown itself: the cubic below peaks
        // at y 13.
        var top = HeadCy - HeadR - 9;
        dome.MoveTo(HeadCx - HeadR + 1, HeadCy - 6);
        dome.CubicTo(HeadCx - HeadR + 1, top - 2, HeadCx + HeadR - 1, top - 2, HeadCx + HeadR - 1, HeadCy - 6);
        dome.Close();
        ArtStyle.SoftBody(canvas, dome, Helmet, 3f);
        // A ridge over the crown and the brim.
        using (var ridge = ArtStyle.StrokePaint(ArtStyle.Darken(Helmet, 0.2f), 2.5f))
            canvas.DrawLine(HeadCx, top + 2, HeadCx, HeadCy - 9, ridge);
        // Spans y 31 to 37, hiding the dome's flat lower edge at 34 and meeting the end of the
        // ridge.
        ArtStyle.SoftRoundRect(canvas, new SKRect(HeadCx - HeadR - 6, HeadCy - 9, HeadCx + HeadR + 6, HeadCy - 3), 3, ArtStyle.Darken(Helmet, 0.08f), 2.5f);
        // The lamp, with a warm glow.
        using (var glow = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Butter, 0.6f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            canvas.DrawCircle(HeadCx, top + 8, 9, glow);
        // Follows the blurred glow so that the lamp stays crisp and only the halo around it shows.
        // It also covers the upper end of the ridge.
        ArtStyle.SoftCircle(canvas, HeadCx, top + 8, 5.5f, ArtStyle.Cream, 2.5f);
        ArtStyle.Shine(canvas, HeadCx - 11, top + 6, 4.5f, 2.5f);
    }

    private static void DrawBody(SKCanvas canvas)
    {
        // The torso's shapes mirror about x 22, the middle of the 44-pixel canvas and the pivot's
        // x.
        using var shirt = ArtStyle.RoundRectPath(new SKRect(6, 4, 38, 30), 12);
        ArtStyle.SilhouetteShadow(canvas, shirt, 2.5f, 1.5f);
        ArtStyle.SoftBody(canvas, shirt, Shirt, 3f);
        // Stubby legs first, so the overalls overlap their tops.
        foreach (var x in new[] { 14f, 30f })
            ArtStyle.SoftRoundRect(canvas, new SKRect(x - 5, 36, x + 5, 51), 4, ArtStyle.Darken(Overalls, 0.08f), 2.5f);
        using var pants = new SKPath();
        // Runs from y 18 to 41, covering the shirt's lower half and the top 5 pixels of the legs,
        // which start at 36.
        pants.MoveTo(8, 18);
        pants.LineTo(36, 18);
        pants.LineTo(38, 36);
        pants.QuadTo(38, 41, 33, 41);
        pants.LineTo(11, 41);
        pants.QuadTo(6, 41, 6, 36);
        pants.Close();
        ArtStyle.SilhouetteShadow(canvas, pants, 2.5f, 1.5f);
        ArtStyle.SoftBody(canvas, pants, Overalls, 3f);
        // Bib with straps and a pocket.
        ArtStyle.SoftRoundRect(canvas, new SKRect(13, 11, 31, 24), 3, Overalls, 2.5f);
        using (var strap = ArtStyle.StrokePaint(ArtStyle.Outline, 2.5f))
        {
            canvas.DrawLine(14, 12, 11, 4, strap);
            canvas.DrawLine(30, 12, 33, 4, strap);
        }
        ArtStyle.SoftCircle(canvas, 15.5f, 14, 2.2f, ArtStyle.Butter, 1.5f);
        ArtStyle.SoftCircle(canvas, 28.5f, 14, 2.2f, ArtStyle.Butter, 1.5f);
        ArtStyle.RoundRect(canvas, new SKRect(17.5f, 17, 26.5f, 22), 2, ArtStyle.Darken(Overalls, 0.1f), 1.8f);
        using (var seam = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(Overalls, 0.35f), 0.7f), 1.8f))
            canvas.DrawLine(22, 30, 22, 40, seam);
    }

    private static void DrawLimb(SKCanvas canvas, int height, SKColor color, bool hand)
    {
        var w = 18f;
        // Taken from the canvas because the two limbs differ in width: 9 for the upper arm, 10 for
        // the forearm. The clip is in device pixels, so this relies on an unscaled canvas clipped
        // to the part's full width.
        var cx = canvas.DeviceClipBounds.Width / 2f;
        var top = 9f;
        var bottom = height - (hand ? 11f : 9f);
        // The limb is 12 wide with a corner radius of 6, so both ends are half circles. The upper
        // one is centred on top, y 9, and the limb therefore stays round at the joint as it turns.
        using var limb = ArtStyle.RoundRectPath(new SKRect(cx - w / 2 + 3, top - 6, cx + w / 2 - 3, bottom + 6), 6);
        ArtStyle.SoftBody(canvas, limb, color, 2.5f);
        if (hand)
            ArtStyle.SoftCircle(canvas, cx, height - 8.5f, 6.5f, Skin, 2.5f);
        else
            using (var cuff = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(color, 0.3f), 0.8f), 2f))
                canvas.DrawLine(cx - 4, bottom + 1, cx + 4, bottom + 1, cuff);
    }

    private static void DrawFoot(SKCanvas canvas)
    {
        using var boot = new SKPath();
        boot.MoveTo(7, 3);
        boot.LineTo(17, 3);
        boot.LineTo(18, 9);
        boot.QuadTo(28, 9, 28, 15);
        boot.QuadTo(28, 19, 24, 19);
        boot.LineTo(6, 19);
        boot.QuadTo(3, 19, 3, 15);
        boot.Close();
        ArtStyle.SilhouetteShadow(canvas, boot, 2f, 1f);
        ArtStyle.SoftBody(canvas, boot, Boot, 2.5f);
        // The sole overlaps the boot's lower edge at y 19. The toe reaches x 28, so the foot
        // points right.
        ArtStyle.RoundRect(canvas, new SKRect(3, 16, 28, 20), 2, ArtStyle.Darken(Boot, 0.35f), 2f);
        ArtStyle.Shine(canvas, 21, 11.5f, 3, 1.5f, 0.7f);
    }
}
