/*
 * Paints five standalone props, each on its own canvas with fixed coordinates. The drawings share
 * no state; they agree through palette and proportions, as the straight pipe and the elbow use the
 * same colour mix and a 32-unit bore. Overlaps are settled by drawing order, with the part meant
 * to be in front painted last. Resizing a recipe does not rescale its drawing, so both must be
 * changed together.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Factory and office decorations; none of them collide.</summary>
public sealed class FactoryDecor : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("deco_pipe", 256, 48, DrawPipe);
        yield return new SpriteRecipe("deco_pipe_elbow", 96, 96, DrawElbow) { Pivot = new System.Numerics.Vector2(0.25f, 0.25f) };
        yield return new SpriteRecipe("deco_gear", 120, 120, DrawGear);
        // The default foot offset of 4 puts the pivot at y = 136 on this canvas, exactly the
        // bottom of the pot.
        yield return Decor.Standing("deco_plant", 90, 140, DrawPlant);
        yield return new SpriteRecipe("deco_clock", 90, 90, DrawClock);
    }

    private static void DrawPipe(SKCanvas canvas)
    {
        ArtStyle.SoftRoundRect(canvas, new SKRect(2, 8, 254, 40), 14, ArtStyle.Mix(ArtStyle.Coral, ArtStyle.Peach, 0.3f));
        // The collars sit 40 units from either end, so the pipe looks the same in both directions.
        foreach (var x in new[] { 40f, 216f })
        {
            ArtStyle.SoftRoundRect(canvas, new SKRect(x - 10, 3, x + 10, 45), 5, ArtStyle.Metal);
            using var bolt = ArtStyle.FillPaint(ArtStyle.Darken(ArtStyle.Metal, 0.4f));
            canvas.DrawCircle(x, 10, 2, bolt);
            canvas.DrawCircle(x, 38, 2, bolt);
        }
        ArtStyle.Shine(canvas, 80, 14, 20, 2.5f, 0.7f);
    }

    private static void DrawElbow(SKCanvas canvas)
    {
        using var bend = new SKPath();
        // The outline runs down the outer side, back up the inner side, round the inner corner and
        // out to the right, then returns along the top. Both arms stop at the canvas edge at 96,
        // and each is 32 units wide.
        bend.MoveTo(8, 56);
        bend.LineTo(8, 96);
        bend.LineTo(40, 96);
        bend.LineTo(40, 72);
        bend.QuadTo(40, 56, 56, 56);
        bend.LineTo(96, 56);
        bend.LineTo(96, 24);
        bend.LineTo(48, 24);
        bend.QuadTo(8, 24, 8, 56);
        bend.Close();
        ArtStyle.SoftBody(canvas, bend, ArtStyle.Mix(ArtStyle.Coral, ArtStyle.Peach, 0.3f));
        // The collars are 44 units long across a 32-unit arm, so they stick out 6 on each side.
        ArtStyle.SoftRoundRect(canvas, new SKRect(76, 18, 92, 62), 5, ArtStyle.Metal);
        ArtStyle.SoftRoundRect(canvas, new SKRect(2, 76, 46, 92), 5, ArtStyle.Metal);
        ArtStyle.Shine(canvas, 26, 38, 8, 3, 0.6f);
    }

    private static void DrawGear(SKCanvas canvas)
    {
        // A radius of 54 around the centre leaves 6 units of canvas for the edge and shadow.
        using var gear = Motifs.GearPath(60, 60, 54, 10);
        ArtStyle.SilhouetteShadow(canvas, gear, 3f, 2f);
        ArtStyle.SoftBody(canvas, gear, ArtStyle.Butter);
        using var ring = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(ArtStyle.Butter, 0.3f), 0.7f), 3);
        canvas.DrawCircle(60, 60, 32, ring);
        ArtStyle.Shine(canvas, 38, 32, 8, 3);
    }

    private static void DrawPlant(SKCanvas canvas)
    {
        ArtStyle.DropShadow(canvas, 45, 134, 30, 4);
        // Leaves are painted in list order, so the two low side leaves at -70 and 72 degrees
        // overlap the upright ones.
        foreach (var (angle, length) in new[] { (-40f, 66f), (-12f, 84f), (16f, 76f), (44f, 60f), (-70f, 46f), (72f, 44f) })
        {
            canvas.Save();
            // Each leaf is drawn upright and turned about its root at (45, 92); negative angles
            // lean left. Without the Save and Restore pair the turns would add up from leaf to
            // leaf.
            canvas.RotateDegrees(angle, 45, 92);
            using var leaf = new SKPath();
            leaf.MoveTo(45, 92);
            // The control points lie 14 units off the axis, and a quadratic curve reaches half of
            // that, so a leaf is about 14 wide at any length. The longest, 84, has its tip at y =
            // 8 before turning.
            leaf.QuadTo(31, 92 - length * 0.6f, 45, 92 - length);
            leaf.QuadTo(59, 92 - length * 0.6f, 45, 92);
            leaf.Close();
            ArtStyle.SoftBody(canvas, leaf, ArtStyle.Mix(ArtStyle.Leaf, ArtStyle.Moss, 0.3f), 2.5f);
            using var vein = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(ArtStyle.Moss, 0.3f), 0.6f), 1.5f);
            // The vein stops 4 units short of the tip.
            canvas.DrawLine(45, 90, 45, 96 - length, vein);
            canvas.Restore();
        }
        // The pot comes after the leaves, so its rim at y = 92 to 104 hides where they meet.
        using var pot = new SKPath();
        pot.MoveTo(22, 96);
        pot.LineTo(68, 96);
        pot.LineTo(62, 136);
        pot.LineTo(28, 136);
        pot.Close();
        ArtStyle.SoftBody(canvas, pot, ArtStyle.Coral);
        ArtStyle.SoftRoundRect(canvas, new SKRect(18, 92, 72, 104), 4, ArtStyle.Lighten(ArtStyle.Coral, 0.15f));
    }

    private static void DrawClock(SKCanvas canvas)
    {
        ArtStyle.SoftCircle(canvas, 45, 45, 40, ArtStyle.Azure);
        ArtStyle.SoftCircle(canvas, 45, 45, 31, ArtStyle.Cream, 2.5f);
        using var tick = ArtStyle.StrokePaint(ArtStyle.Outline, 3);
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees start at three o'clock. Multiples of 3 therefore fall on 3, 6, 9
            // and 12, whose ticks are 6 units long instead of 3.
            var a = i * MathF.Tau / 12;
            var inner = i % 3 == 0 ? 22f : 25f;
            canvas.DrawLine(45 + MathF.Cos(a) * inner, 45 + MathF.Sin(a) * inner, 45 + MathF.Cos(a) * 28, 45 + MathF.Sin(a) * 28, tick);
        }
        using var hand = ArtStyle.StrokePaint(ArtStyle.Outline, 4);
        // The long hand points straight up to 12, and the other, about 14 units long, points a
        // little below 3.
        canvas.DrawLine(45, 45, 45, 25, hand);
        canvas.DrawLine(45, 45, 58, 50, hand);
        using var pin = ArtStyle.FillPaint(ArtStyle.Coral);
        // The pin is drawn after the hands to cover their joint.
        canvas.DrawCircle(45, 45, 4, pin);
        ArtStyle.Shine(canvas, 26, 20, 8, 3, 0.7f);
    }
}
