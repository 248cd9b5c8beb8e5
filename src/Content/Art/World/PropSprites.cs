/*
 * Supplies recipes for a crate, a long plank and the wedge block of a see-saw, each painted by its
 * own method with no shared state. The crate and plank follow one pattern: fill the body, draw
 * wood detail under a clip, lift the clip, then add outline and nails on top. Detail drawn after
 * the restore is no longer held inside the shape.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Loose wooden props for the stages: a crate and a see-saw plank.</summary>
public sealed class PropSprites : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("crate", 104, 104, DrawCrate);
        yield return new SpriteRecipe("plank", 400, 36, DrawPlank);
        // The pivot is 2.8 pixels above the canvas bottom, at about y 67, a little below the
        // wedge's base line at 64.
        yield return new SpriteRecipe("seesaw_base", 90, 70, DrawPivotBlock) { Pivot = new System.Numerics.Vector2(0.5f, 0.04f) };
    }

    private static void DrawCrate(SKCanvas canvas)
    {
        using var box = ArtStyle.RoundRectPath(new SKRect(4, 4, 100, 100), 8);
        ArtStyle.SoftBody(canvas, box, ArtStyle.Wood, 0);
        canvas.Save();
        canvas.ClipPath(box, antialias: true);
        // The seams fall at y 28, 52 and 76, which makes boards 24 high; the next step reaches 100
        // and ends the loop.
        using (var seam = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.WoodDark, 0.8f), 2))
            for (var y = 28f; y < 100; y += 24) canvas.DrawLine(0, y, 104, y, seam);
        canvas.Restore();
        // Frame and cross brace.
        using var frame = ArtStyle.StrokePaint(ArtStyle.Outline, 14);
        using var frameFill = ArtStyle.StrokePaint(ArtStyle.Lighten(ArtStyle.WoodDark, 0.2f), 9);
        // The same line is stroked twice, 14 wide and then 9 wide, which leaves 2.5 pixels of
        // outline along both sides of the brace. Swapping the two would hide the wood colour.
        canvas.DrawLine(16, 88, 88, 16, frame);
        canvas.DrawLine(16, 88, 88, 16, frameFill);
        // The rim comes after the brace so that it covers the brace's ends. Its 9-pixel stroke
        // fills 4.5 to 13.5 from the edge, between the two outlines that follow at 4 and 14.
        using (var rim = ArtStyle.StrokePaint(ArtStyle.Lighten(ArtStyle.WoodDark, 0.2f), 9))
            canvas.DrawRoundRect(new SKRect(9, 9, 95, 95), 5, 5, rim);
        using (var o = ArtStyle.OutlinePaint()) canvas.DrawPath(box, o);
        using (var inner = ArtStyle.OutlinePaint(2)) canvas.DrawRoundRect(new SKRect(14, 14, 90, 90), 3, 3, inner);
        using (var nail = ArtStyle.FillPaint(ArtStyle.Outline))
            foreach (var (x, y) in new[] { (10f, 10f), (94f, 10f), (10f, 94f), (94f, 94f) })
                canvas.DrawCircle(x, y, 2.5f, nail);
        ArtStyle.Shine(canvas, 22, 11, 8, 2, 0.6f);
    }

    private static void DrawPlank(SKCanvas canvas)
    {
        using var plank = ArtStyle.RoundRectPath(new SKRect(4, 5, 396, 31), 9);
        ArtStyle.SilhouetteShadow(canvas, plank, 3f, 2f);
        ArtStyle.SoftBody(canvas, plank, ArtStyle.Wood, 0);
        canvas.Save();
        canvas.ClipPath(plank, antialias: true);
        using var grain = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.WoodDark, 0.4f), 1.5f);
        // The fixed seed keeps the grain the same each time the plank is painted.
        var random = new Random(4);
        for (var i = 0; i < 12; i++)
        {
            // A streak may start as far right as 380 and is 64 long, so it can pass the end of the
            // plank, where the clip cuts it.
            var x = (float)random.NextDouble() * 380;
            var y = 10 + (float)random.NextDouble() * 16;
            using var path = new SKPath();
            path.MoveTo(x, y);
            path.CubicTo(x + 20, y - 2, x + 40, y + 2, x + 64, y);
            canvas.DrawPath(path, grain);
        }
        canvas.Restore();
        using (var o = ArtStyle.OutlinePaint()) canvas.DrawPath(plank, o);
        using (var nail = ArtStyle.FillPaint(ArtStyle.Darken(ArtStyle.Wood, 0.55f)))
            foreach (var x in new[] { 16f, 200f, 384f })
                canvas.DrawCircle(x, 18, 2.6f, nail);
        ArtStyle.Shine(canvas, 40, 10, 16, 2, 0.6f);
    }

    private static void DrawPivotBlock(SKCanvas canvas)
    {
        using var wedge = new SKPath();
        wedge.MoveTo(45, 10);
        wedge.LineTo(84, 64);
        wedge.LineTo(6, 64);
        wedge.Close();
        // The corners are rounded before shading, so body and outline follow the softened wedge
        // and not the sharp triangle.
        using var soft = ArtStyle.RoundCorners(wedge, 8);
        ArtStyle.SoftBody(canvas, soft, ArtStyle.Rock);
        ArtStyle.SoftCircle(canvas, 45, 22, 7, ArtStyle.Metal, 2.5f);
    }
}
