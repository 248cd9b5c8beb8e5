/*
 * Describes the mine's decorations and draws them in fixed sprite coordinates. Recipes hands the
 * lantern to Decor.Hanging and the rest to Decor.Standing, each with a name, a size and a drawing
 * delegate. Lantern post and beam reuse Motifs.Lantern, hung from the underside of their timber.
 * Overlaps are settled by drawing order, so a later call covers the joints of earlier ones.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Mine decorations; none of them collide.</summary>
public sealed class MineDecor : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Decor.Hanging("deco_lantern", 80, 90, c => Motifs.Lantern(c, 40, 4, 70), 4);
        yield return Decor.Standing("deco_lantern_post", 90, 200, DrawLanternPost);
        yield return Decor.Standing("deco_crystals", 100, 90, DrawCrystals);
        yield return Decor.Standing("deco_beam", 220, 240, DrawBeam);
        yield return Decor.Standing("deco_rails", 260, 40, DrawRails, 6);
    }

    private static void DrawLanternPost(SKCanvas canvas)
    {
        ArtStyle.DropShadow(canvas, 30, 194, 22, 4);
        ArtStyle.SoftRoundRect(canvas, new SKRect(22, 20, 38, 196), 5, ArtStyle.Wood);
        ArtStyle.SoftRoundRect(canvas, new SKRect(18, 18, 80, 30), 5, ArtStyle.Wood);
        // The hook starts at the arm's underside, y = 30. At size 40 the metal cap spans 54.8 to
        // 77.2, clear of the post's right side at 38.
        Motifs.Lantern(canvas, 66, 30, 40);
    }

    private static void DrawCrystals(SKCanvas canvas)
    {
        ArtStyle.DropShadow(canvas, 50, 84, 44, 5);
        using (var glow = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Lavender, 0.45f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) })
            canvas.DrawCircle(50, 50, 34, glow);
        // The tuples hold centre, height, half-width, colour and tilt. The leaning outer gems come
        // first, so the tall upright one overlaps them.
        foreach (var (x, h, w, tone, tilt) in new[] { (30f, 50f, 14f, ArtStyle.Mint, -16f), (70f, 46f, 13f, ArtStyle.Lavender, 18f), (50f, 72f, 17f, ArtStyle.Lavender, 0f) })
        {
            canvas.Save();
            // Turns the gem about a point near its foot, so the tip swings out while the base
            // stays in place. Negative angles lean left. The Restore at the end of the pass stops
            // tilts from adding up.
            canvas.RotateDegrees(tilt, x, 82);
            using var gem = new SKPath();
            gem.MoveTo(x - w, 84);
            // The shoulder sits w below the tip, which gives 45-degree facets: for the middle gem
            // the tip is at 12 and the shoulders at 29.
            gem.LineTo(x - w, 84 - h + w);
            gem.LineTo(x, 84 - h);
            gem.LineTo(x + w, 84 - h + w);
            gem.LineTo(x + w, 84);
            gem.Close();
            ArtStyle.SoftBody(canvas, gem, tone);
            using var facet = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.7f), 2.5f);
            canvas.DrawLine(x - w * 0.35f, 84 - h + w + 4, x - w * 0.35f, 78, facet);
            canvas.Restore();
        }
        ArtStyle.SoftEllipse(canvas, new SKRect(14, 76, 86, 88), ArtStyle.Rock);
    }

    private static void DrawBeam(SKCanvas canvas)
    {
        ArtStyle.SoftRoundRect(canvas, new SKRect(14, 24, 40, 236), 6, ArtStyle.Wood);
        ArtStyle.SoftRoundRect(canvas, new SKRect(180, 24, 206, 236), 6, ArtStyle.Wood);
        ArtStyle.SoftRoundRect(canvas, new SKRect(4, 8, 216, 36), 8, ArtStyle.Lighten(ArtStyle.Wood, 0.1f));
        // Corner braces.
        using var brace = ArtStyle.StrokePaint(ArtStyle.Outline, 13);
        using var braceFill = ArtStyle.StrokePaint(ArtStyle.WoodDark, 8);
        // A brace is two strokes on the same line, 13 wide and then 8 wide, leaving a 2.5 border
        // on either side. The second brace mirrors the first about x = 110.
        canvas.DrawLine(40, 80, 80, 36, brace);
        canvas.DrawLine(40, 80, 80, 36, braceFill);
        canvas.DrawLine(180, 80, 140, 36, brace);
        canvas.DrawLine(180, 80, 140, 36, braceFill);
        using var nail = ArtStyle.FillPaint(ArtStyle.Outline);
        foreach (var x in new[] { 27f, 193f }) canvas.DrawCircle(x, 22, 3, nail);
        Motifs.Lantern(canvas, 110, 36, 46);
    }

    private static void DrawRails(SKCanvas canvas)
    {
        // Lays seven sleepers, at x = 14, 50 and so on up to 230; the next would be 266. The rail
        // comes last to lie across them.
        for (var x = 14f; x < 260; x += 36)
            ArtStyle.SoftRoundRect(canvas, new SKRect(x - 10, 16, x + 10, 36), 4, ArtStyle.WoodDark, 2.5f);
        ArtStyle.SoftRoundRect(canvas, new SKRect(2, 10, 258, 20), 4, ArtStyle.Metal);
    }
}
