/*
 * Supplies six sprites of the same fluff ball, one for each expression. Face binds a name, eyes,
 * mouth and gaze into a callback, and Draw paints the ball with them. The sprite name also acts as
 * a switch inside Draw: it selects the stretch, the squash, the gloom, the sweat drop and the
 * twinkles. The body path made in Draw is lent to Tufts and Gloom as a clip, so it has to stay
 * alive until they have finished.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>The main character: a round pink fluff ball, one sprite per face.</summary>
public sealed class PumoloSprites : ISpriteFamily
{
    private const int Size = 128;
    /// <summary>
    /// The centre of the square canvas, used for both x and y.
    /// </summary>
    private const float C = Size / 2f;
    private const float Radius = 47f;
    private static readonly SKColor Fur = new(0xFF, 0xB4, 0xC4);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Face("pumolo_wait", EyeLook.Open, MouthShape.Smile, default);
        yield return Face("pumolo_jump", EyeLook.Open, MouthShape.Grin, new SKPoint(0, -1));
        yield return Face("pumolo_hit", EyeLook.Squint, MouthShape.Wavy, default);
        yield return Face("pumolo_glad", EyeLook.Happy, MouthShape.Open, default);
        yield return Face("pumolo_sirome", EyeLook.White, MouthShape.Wavy, default);
        yield return Face("pumolo_blink", EyeLook.Closed, MouthShape.Smile, default);
    }

    /// <summary>
    /// Draw compares this name with fixed strings. Renaming a sprite in Recipes alone still
    /// compiles but silently drops its special effects.
    /// </summary>
    private static SpriteRecipe Face(string name, EyeLook eyes, MouthShape mouth, SKPoint look) =>
        new(name, Size, Size, canvas => Draw(canvas, name, eyes, mouth, look));

    private static void Draw(SKCanvas canvas, string name, EyeLook eyes, MouthShape mouth, SKPoint look)
    {
        var jumping = name == "pumolo_jump";
        var hit = name == "pumolo_hit";
        // Squash and stretch are in the face sprites too: a jump pulls the fluff up, a hit flattens it.
        canvas.Save();
        if (jumping) canvas.Scale(0.95f, 1.04f, C, C);
        // The squash is anchored 8 pixels below the centre, so the top gives way more than the
        // bottom: a top edge at y 18 drops 3.2 pixels, while a bottom edge at 110 rises 2.3.
        if (hit) canvas.Scale(1.05f, 0.94f, C, C + 8);

        // The body is created after the scaling, and everything up to the final restore shares
        // that scaling, so face, sprout and extras deform together with the fluff.
        using var body = ArtStyle.FluffyCircle(C, C, Radius - 1, 18, 2.4f, 0.2f);
        ArtStyle.SilhouetteShadow(canvas, body, 3.5f, 2f);
        ArtStyle.SoftBody(canvas, body, Fur);
        Tufts(canvas, body);
        Sprout(canvas, jumping);
        ArtStyle.Shine(canvas, C - 22, C - 26, 10, 6);

        // Looking up lifts the eyes as a pair too, from y 62 to 58, besides the gaze passed to
        // Eyes.
        var eyeY = C - 2 + look.Y * 4;
        ArtStyle.Blush(canvas, C - 29, C + 12, 9, hit ? 0.75f : 0.55f);
        ArtStyle.Blush(canvas, C + 29, C + 12, 9, hit ? 0.75f : 0.55f);
        ArtStyle.Eyes(canvas, C, eyeY, 36, eyes == EyeLook.White ? 27 : 32, eyes, look);
        // The two open shapes sit 3 pixels higher than the others.
        var mouthY = mouth switch { MouthShape.Grin or MouthShape.Open => C + 16, _ => C + 19 };
        ArtStyle.Mouth(canvas, C, mouthY, mouth switch { MouthShape.Smile => 14, MouthShape.Open => 22, _ => 18 }, mouth);

        // The gloom goes over the finished face, so its tint and lines also darken whatever part
        // of the eyes they reach.
        if (name == "pumolo_sirome") Gloom(canvas, body);
        if (hit) SweatDrop(canvas, C + 36, C - 30);
        if (name == "pumolo_glad")
        {
            Twinkle(canvas, C - 46, C - 36, 8);
            Twinkle(canvas, C + 44, C - 40, 6);
        }
        canvas.Restore();
    }

    /// <summary>Short fur strokes near the rim: lighter on top, deeper underneath.</summary>
    private static void Tufts(SKCanvas canvas, SKPath body)
    {
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        using var light = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Lighten(Fur, 0.6f), 0.8f), 2f);
        using var dark = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(Fur, 0.25f), 0.55f), 2f);
        var random = new Random(7);
        for (var i = 0; i < 26; i++)
        {
            // The 26 tufts are about 0.24 radians apart and the shift stays below 0.15, so they
            // look uneven without changing places.
            var a = i / 26f * MathF.Tau + (float)random.NextDouble() * 0.15f;
            // Tufts start 35 to 40 pixels from the centre and grow 6 outwards, which brings the
            // longest to 46, the body's base radius. The clip trims any that pass the fluffy edge.
            var r = Radius - 7 - (float)random.NextDouble() * 5;
            var x = C + MathF.Cos(a) * r;
            var y = C + MathF.Sin(a) * r;
            // A negative sine is the upper half, since y grows downwards. The limit of -0.1 starts
            // the light strokes about 6 degrees above the middle line.
            var paint = MathF.Sin(a) < -0.1f ? light : dark;
            // Each tuft curls with the rim.
            using var path = new SKPath();
            path.MoveTo(x, y);
            // The end point lies straight outwards, while the control point is turned 0.9 radians
            // from that direction, which bends every stroke the same way round.
            path.QuadTo(x + MathF.Cos(a + 0.9f) * 4, y + MathF.Sin(a + 0.9f) * 4, x + MathF.Cos(a) * 6, y + MathF.Sin(a) * 6);
            canvas.DrawPath(path, paint);
        }
        canvas.Restore();
    }

    /// <summary>The little curl on top that shows which way the ball has rolled.</summary>
    private static void Sprout(SKCanvas canvas, bool flying)
    {
        using var path = new SKPath();
        var top = C - Radius - 2;
        // The root lies at y 21, inside the body whose top is near 18, so the curl seems to grow
        // out of the fluff and not to float above it.
        path.MoveTo(C - 2, top + 6);
        if (flying)
            path.CubicTo(C - 6, top - 10, C + 10, top - 14, C + 8, top - 4);
        else
            path.CubicTo(C - 4, top - 8, C + 12, top - 10, C + 10, top - 1);
        // The same curve is stroked 7 wide and then 3.5 wide, leaving an outline of 1.75 on either
        // side.
        using var stroke = ArtStyle.StrokePaint(ArtStyle.Outline, 7f);
        using var fill = ArtStyle.StrokePaint(ArtStyle.Lighten(Fur, 0.15f), 3.5f);
        canvas.DrawPath(path, stroke);
        canvas.DrawPath(path, fill);
    }

    private static void Gloom(SKCanvas canvas, SKPath body)
    {
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        // The tint fades from y 17 to nothing at y 56. The rectangle goes on to 64, but clamping
        // keeps it transparent there, so its lower edge does not show.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(C, C - Radius), new SKPoint(C, C - 8),
                   new[] { ArtStyle.Alpha(ArtStyle.Plum, 0.7f), ArtStyle.Alpha(ArtStyle.Plum, 0f) }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawRect(0, 0, Size, C, paint);
        using var line = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(ArtStyle.Plum, 0.3f), 0.8f), 2.5f);
        // Three lines hang from y 25 at x 52, 64 and 76; the middle one reaches 43 and the outer
        // ones 37.
        for (var i = -1; i <= 1; i++)
            canvas.DrawLine(C + i * 12, C - Radius + 8, C + i * 12, C - Radius + (i == 0 ? 26 : 20), line);
        canvas.Restore();
    }

    private static void SweatDrop(SKCanvas canvas, float x, float y)
    {
        using var path = new SKPath();
        // Two mirrored curves meet at a point on top, and at the bottom both run level, which
        // makes the lower end round.
        path.MoveTo(x, y - 9);
        path.CubicTo(x + 7, y, x + 7, y + 8, x, y + 8);
        path.CubicTo(x - 7, y + 8, x - 7, y, x, y - 9);
        path.Close();
        ArtStyle.SoftBody(canvas, path, ArtStyle.Sky, 2.5f);
        using var shine = ArtStyle.FillPaint(ArtStyle.Highlight);
        canvas.DrawCircle(x - 2, y + 2, 1.8f, shine);
    }

    private static void Twinkle(SKCanvas canvas, float x, float y, float r)
    {
        using var star = ArtStyle.StarPath(x, y, r, 0.35f, 4);
        ArtStyle.SoftBody(canvas, star, ArtStyle.Butter, 2f);
    }
}
