/*
 * Supplies the sprites of the collectable star and the things that hold it: a glass shell, its two
 * halves and a hanging cord. Recipes only pairs names, sizes and pivots with callbacks, and the
 * painting happens when those run. The whole shell and its shards share GlassFill and the same
 * radius of 46, so the glass keeps one look when one replaces the other. Canvas y grows downwards,
 * whereas a pivot's y is a fraction counted up from the bottom.
 */
using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>The collectable star, its capsule shell (whole and broken), and the pendulum's pin and line.</summary>
public sealed class StarSprites : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("star", 76, 76, c => DrawStar(c, 38, 38, 32, face: true));
        yield return new SpriteRecipe("capsule", 104, 104, DrawCapsule);
        // The shard pivots mirror each other on the 60-unit canvas: 0.8 puts this one at x = 48,
        // and 0.2 puts the right one at x = 12.
        yield return new SpriteRecipe("capsule_shard_left", 60, 104, c => DrawShard(c, left: true)) { Pivot = new Vector2(0.8f, 0.5f) };
        yield return new SpriteRecipe("capsule_shard_right", 60, 104, c => DrawShard(c, left: false)) { Pivot = new Vector2(0.2f, 0.5f) };
        yield return new SpriteRecipe("pendulum_pin", 32, 32, DrawPin);
        // The line hangs from its top: stretch it vertically to the star.
        yield return new SpriteRecipe("pendulum_line", 10, 100, DrawLine) { Pivot = new Vector2(0.5f, 1f) };
    }

    /// <summary>Shared with the sparkles and UI stars so every star in the game is the same star.</summary>
    internal static void DrawStar(SKCanvas canvas, float cx, float cy, float r, bool face)
    {
        using var star = ArtStyle.StarPath(cx, cy + r * 0.06f, r, 0.5f);
        ArtStyle.SilhouetteShadow(canvas, star, 3f, 1.5f);
        // The size passed to SoftBody has a floor of 2.5, which takes over once r drops below
        // about 27.8. The collectable's radius of 32 gives 2.88.
        ArtStyle.SoftBody(canvas, star, ArtStyle.Gold, Math.Max(2.5f, r * 0.09f));
        // An inner bevel: a smaller lighter star.
        using var inner = ArtStyle.StarPath(cx, cy + r * 0.1f, r * 0.62f, 0.52f);
        using (var paint = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Lighten(ArtStyle.Butter, 0.4f), 0.55f))) canvas.DrawPath(inner, paint);
        ArtStyle.Shine(canvas, cx - r * 0.22f, cy - r * 0.32f, r * 0.14f, r * 0.08f);
        // Callers that pass false get the plain star; the body, bevel and shine above are common
        // to both forms.
        if (!face) return;
        ArtStyle.Eyes(canvas, cx, cy + r * 0.08f, r * 0.36f, r * 0.26f, EyeLook.Open);
        ArtStyle.Mouth(canvas, cx, cy + r * 0.3f, r * 0.18f, MouthShape.Smile);
        ArtStyle.Blush(canvas, cx - r * 0.34f, cy + r * 0.28f, r * 0.1f);
        ArtStyle.Blush(canvas, cx + r * 0.34f, cy + r * 0.28f, r * 0.1f);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Shell(float c, float r)
    {
        var path = new SKPath();
        path.AddCircle(c, c, r);
        return path;
    }

    private static void DrawCapsule(SKCanvas canvas)
    {
        // The centre is half of the 104-unit canvas, and the radius leaves 6 units around the
        // glass. Change these together with the recipe size.
        const float c = 52f, r = 46f;
        using var shell = Shell(c, r);
        GlassFill(canvas, shell, c, r);
        // A seam around the middle shows it can split open.
        using (var seam = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Outline, 0.55f), 2.5f))
        {
            using var path = new SKPath();
            // The crack zigzags from the top of the circle to its bottom. The left shard uses the
            // same offsets of -5, +4 and -4, so its broken edge follows this line; keep the two in
            // step.
            path.MoveTo(c, c - r);
            path.LineTo(c - 5, c - r * 0.5f);
            path.LineTo(c + 4, c - r * 0.1f);
            path.LineTo(c - 4, c + r * 0.35f);
            path.LineTo(c, c + r);
            canvas.DrawPath(path, seam);
        }
        // The rim comes after the glass and the seam, so it covers the seam's two ends.
        using (var rim = ArtStyle.OutlinePaint()) canvas.DrawPath(shell, rim);
        Glints(canvas, c, r);
    }

    private static void DrawShard(SKCanvas canvas, bool left)
    {
        const float r = 46f;
        // The circle's centre lies near the canvas edge where the shard was broken off: the left
        // half spans x = 8 to 54, the right half 6 to 52.
        var c = left ? 54f : 6f;
        using var half = new SKPath();
        // Skia measures angles clockwise from the right-hand side. Starting at 90 sweeps from the
        // bottom through the left to the top; starting at 270 sweeps from the top through the
        // right to the bottom.
        half.AddArc(new SKRect(c - r, 52 - r, c + r, 52 + r), left ? 90 : 270, 180);
        half.LineTo(c, 52 - r);
        half.LineTo(c + (left ? -5 : 5), 52 - r * 0.5f);
        half.LineTo(c + (left ? 4 : -4), 52 - r * 0.1f);
        half.LineTo(c + (left ? -4 : 4), 52 + r * 0.35f);
        half.Close();
        GlassFill(canvas, half, c, r);
        using (var rim = ArtStyle.OutlinePaint()) canvas.DrawPath(half, rim);
    }

    private static void GlassFill(SKCanvas canvas, SKPath shape, float c, float r)
    {
        // Opacity climbs from 0.35 at the off-centre highlight to 0.65 at the edge. On the whole
        // capsule the gradient radius is 64.4 while the farthest glass is about 67 away, so Clamp
        // carries the last colour over that remainder.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c - r * 0.3f, c - r * 0.35f), r * 1.4f,
            new[] { ArtStyle.Alpha(ArtStyle.Lighten(ArtStyle.Lavender, 0.6f), 0.35f), ArtStyle.Alpha(ArtStyle.Lavender, 0.5f), ArtStyle.Alpha(ArtStyle.Plum, 0.65f) },
            new[] { 0f, 0.65f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(shape, paint);
    }

    private static void Glints(SKCanvas canvas, float c, float r)
    {
        using var glint = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.9f), 5);
        // Insetting by 9 gives the arc a radius of 37 in the capsule. It sweeps 50 degrees from
        // 200, which places it at the upper left, opposite the dot at the lower right.
        canvas.DrawArc(new SKRect(c - r + 9, c - r + 9, c + r - 9, c + r - 9), 200, 50, false, glint);
        using var dot = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.9f));
        canvas.DrawCircle(c + r * 0.45f, c + r * 0.5f, 3, dot);
    }

    private static void DrawPin(SKCanvas canvas)
    {
        ArtStyle.SoftCircle(canvas, 16, 16, 11, ArtStyle.Metal);
        ArtStyle.SoftCircle(canvas, 16, 16, 4.5f, ArtStyle.Coral, 2f);
        ArtStyle.Shine(canvas, 11, 10, 3, 1.5f);
    }

    private static void DrawLine(SKCanvas canvas)
    {
        // A twisted cord: an outline, a light core and diagonal twists.
        using var outline = ArtStyle.StrokePaint(ArtStyle.Outline, 6);
        using var core = ArtStyle.StrokePaint(ArtStyle.Cream, 3);
        // Both strokes run the full height, so the cord has no gap at its ends when stretched. The
        // 3-wide core leaves 1.5 units of the outline visible on each side.
        canvas.DrawLine(5, 0, 5, 100, outline);
        canvas.DrawLine(5, 0, 5, 100, core);
        using var twist = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.WoodDark, 0.6f), 1.2f);
        // Each twist spans x = 3.5 to 6.5, exactly the core's width, so the outline stays
        // unmarked. The last one starts at y = 98 and is cut off by the canvas.
        for (var y = 2f; y < 100; y += 6) canvas.DrawLine(3.5f, y, 6.5f, y + 3, twist);
    }
}
