/*
 * Supplies the machine as four separate sprites, body, tire, lid and glass dome, so that they can
 * be placed and turned independently. Each recipe pairs a canvas size with one drawing method, and
 * the methods share only the three colours below. The coordinates are pixels within each sprite's
 * own canvas, so a change of size in Recipes needs matching changes in the drawing method and in
 * the pivot. Within each method the order of calls is the stacking order, from back to front.
 */
using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The machine: a four-wheeled buggy with headlight eyes, a seat under a glass dome and a hinged lid.
/// </summary>
public sealed class MachineSprites : ISpriteFamily
{
    private static readonly SKColor Paint = new(0x8F, 0xD8, 0xC0);
    private static readonly SKColor Trim = ArtStyle.Butter;
    private static readonly SKColor Rubber = new(0x6A, 0x5A, 0x62);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("machine_body", 280, 120, DrawBody);
        yield return new SpriteRecipe("machine_tire", 64, 64, DrawTire);
        // The lid turns about its hinge at the back (left) end.
        yield return new SpriteRecipe("machine_top", 180, 72, DrawTop) { Pivot = new Vector2(12f / 180f, 1f - 60f / 72f) };
        // The y of 0.04 is 3.84 pixels up from the bottom of the 96-high canvas, which is almost
        // exactly the dome's flat base at y 92.
        yield return new SpriteRecipe("machine_glass", 170, 96, DrawGlass) { Pivot = new Vector2(0.5f, 0.04f) };
    }

    private static void DrawBody(SKCanvas canvas)
    {
        // The outline runs clockwise from the top left. The cubic for the seat reaches only three
        // quarters of the way to its control points: from y 36 towards 74 it bottoms out at 64.5,
        // which leaves the hull unbroken above the stripe at y 78.
        using var hull = new SKPath();
        hull.MoveTo(14, 36);
        hull.LineTo(60, 36);
        // The seat well, where the character sits under the dome.
        hull.CubicTo(66, 74, 190, 74, 196, 36);
        hull.LineTo(236, 36);
        hull.CubicTo(262, 36, 272, 56, 270, 78);
        hull.QuadTo(268, 100, 246, 100);
        hull.LineTo(30, 100);
        hull.QuadTo(8, 100, 8, 78);
        hull.LineTo(8, 46);
        hull.QuadTo(8, 36, 14, 36);
        hull.Close();
        ArtStyle.SilhouetteShadow(canvas, hull, 4f, 3f);
        ArtStyle.SoftBody(canvas, hull, Paint);
        // Stripe and fender arches over the wheels.
        canvas.Save();
        // The stripe and its line cross the full canvas width, and the clip cuts them to the
        // curved nose and tail. The restore has to come before the outline, which straddles the
        // hull's edge.
        canvas.ClipPath(hull, antialias: true);
        using (var stripe = ArtStyle.FillPaint(ArtStyle.Alpha(Trim, 0.95f))) canvas.DrawRect(0, 78, 280, 9, stripe);
        using (var line = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Outline, 0.5f), 2)) canvas.DrawLine(0, 78, 280, 78, line);
        canvas.Restore();
        using (var outline = ArtStyle.OutlinePaint()) canvas.DrawPath(hull, outline);
        // The chassis under the hull, with an axle boss where each wheel's hinge sits.
        ArtStyle.SoftRoundRect(canvas, new SKRect(22, 94, 258, 110), 7, ArtStyle.MetalDark);
        // The bosses mirror each other about the body's centre at x 140: 50 pairs with 230, and
        // 104 with 176.
        foreach (var x in new[] { 50f, 104f, 176f, 230f })
            ArtStyle.SoftCircle(canvas, x, 102, 7, ArtStyle.Metal, 2.5f);
        // Headlight eyes on the nose and a grille smile: the machine is a creature too.
        ArtStyle.SoftCircle(canvas, 244, 58, 13, ArtStyle.Cream, 3f);
        // The eye sits 2 pixels to the right of the lamp's centre, towards the nose.
        ArtStyle.Eye(canvas, 246, 58, 14, EyeLook.Open);
        using (var glow = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Butter, 0.5f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            canvas.DrawCircle(262, 50, 6, glow);
        ArtStyle.Mouth(canvas, 250, 84, 14, MouthShape.Smile);
        ArtStyle.Blush(canvas, 226, 72, 6);
        // Exhaust pipe and rivets at the back.
        ArtStyle.SoftRoundRect(canvas, new SKRect(2, 60, 16, 70), 4, ArtStyle.Metal, 2.5f);
        using (var rivet = ArtStyle.FillPaint(ArtStyle.Darken(Paint, 0.4f)))
            foreach (var x in new[] { 24f, 40f, 212f })
                canvas.DrawCircle(x, 48, 2.4f, rivet);
        ArtStyle.Shine(canvas, 30, 44, 10, 3);
        ArtStyle.Shine(canvas, 212, 42, 9, 2.5f);
    }

    private static void DrawTire(SKCanvas canvas)
    {
        using var tyre = ArtStyle.FluffyCircle(32, 32, 27, 14, 0.8f);
        ArtStyle.SilhouetteShadow(canvas, tyre, 2.5f);
        ArtStyle.SoftBody(canvas, tyre, Rubber);
        ArtStyle.SoftCircle(canvas, 32, 32, 16, ArtStyle.Metal, 2.5f);
        using (var bolt = ArtStyle.FillPaint(ArtStyle.Darken(ArtStyle.Metal, 0.45f)))
            for (var i = 0; i < 5; i++)
            {
                // Five bolts stand 72 degrees apart. Subtracting a quarter turn puts the first one
                // at the top, at (32, 22.5), because a negative sine points up on a canvas.
                var a = i * MathF.Tau / 5 - MathF.PI / 2;
                canvas.DrawCircle(32 + MathF.Cos(a) * 9.5f, 32 + MathF.Sin(a) * 9.5f, 2.2f, bolt);
            }
        // The hub cap reaches 4.5 from the centre and the bolts begin at 7.3, so it covers none of
        // them.
        ArtStyle.SoftCircle(canvas, 32, 32, 4.5f, Trim, 2f);
        ArtStyle.Shine(canvas, 20, 16, 5, 2, 0.6f);
    }

    private static void DrawTop(SKCanvas canvas)
    {
        // The lid is a crescent: the outer curve goes left to right and the inner one comes back.
        // Their crowns lie at y 22.5 and 34.5, which makes the band 12 thick in the middle and
        // open underneath.
        using var lid = new SKPath();
        lid.MoveTo(6, 60);
        lid.CubicTo(10, 10, 170, 10, 174, 60);
        lid.LineTo(160, 60);
        lid.CubicTo(154, 26, 26, 26, 20, 60);
        lid.Close();
        ArtStyle.SilhouetteShadow(canvas, lid, 3f, 2f);
        ArtStyle.SoftBody(canvas, lid, Paint);
        // The hinge disc is centred on the point named by the recipe's pivot: x 12 of 180, and y
        // 60 of 72 turned into a height from the bottom, 1/6. Move one and the other has to
        // follow, or the lid will swing about a point beside its hinge.
        ArtStyle.SoftCircle(canvas, 12, 60, 7, Trim, 2.5f);
        using (var rivet = ArtStyle.FillPaint(ArtStyle.Darken(Paint, 0.4f)))
            for (var i = 1; i < 6; i++)
            {
                // Counting from 1 to 5 leaves out both ends, where the arc comes down to y 60 and
                // one rivet would land on the hinge. The first has t = 1/6 and a sine of 0.5,
                // which gives about (38.7, 40).
                var t = i / 6f;
                var x = 13 + t * 154;
                var y = 60 - MathF.Sin(t * MathF.PI) * 40;
                canvas.DrawCircle(x, y, 2.2f, rivet);
            }
        ArtStyle.Shine(canvas, 50, 28, 12, 2.5f);
    }

    private static void DrawGlass(SKCanvas canvas)
    {
        using var dome = new SKPath();
        dome.MoveTo(8, 92);
        // The control points lie above the canvas at y -8, but the curve itself rises only to y
        // 17, so nothing is cut off.
        dome.CubicTo(8, -8, 162, -8, 162, 92);
        dome.Close();
        // Both gradient colours are translucent, so whatever is drawn behind the dome shows
        // through, more clearly near the base where alpha falls to 0.3.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 96),
                   new[] { ArtStyle.Alpha(ArtStyle.Lighten(ArtStyle.Sky, 0.5f), 0.55f), ArtStyle.Alpha(ArtStyle.Sky, 0.3f) }, SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawPath(dome, fill);
        using (var rim = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Outline, 0.8f), 3)) canvas.DrawPath(dome, rim);
        // Long curved glints sell it as glass.
        using var glint = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.85f), 5);
        // Skia measures arc angles in degrees clockwise from three o'clock, so 200 with a sweep of
        // 40 lies on the upper left. Passing false leaves the arc open instead of joining it to
        // the centre.
        canvas.DrawArc(new SKRect(22, 12, 148, 150), 200, 40, false, glint);
        using var small = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.7f), 3);
        // Starting at 250 leaves a gap of 10 degrees after the long glint, which ends at 240.
        canvas.DrawArc(new SKRect(22, 12, 148, 150), 250, 12, false, small);
        canvas.DrawArc(new SKRect(30, 22, 140, 140), 300, 25, false, small);
    }
}
