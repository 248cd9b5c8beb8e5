/*
 * Draws four snow props in fixed pixel coordinates, each matched to the canvas size given in its
 * recipe. Recipes registers the icicles as hanging and the others as standing, and passes the
 * drawing code on as callbacks. Depth comes from painting order alone: shadows go first, and later
 * shapes cover the joints of earlier ones. Moving a part therefore usually means checking what it
 * was placed to hide.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Snow decorations; none of them collide.</summary>
public sealed class SnowDecor : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Decor.Standing("deco_pine", 200, 240, c => Motifs.Pine(c, 100, 236, 224, ArtStyle.Mix(ArtStyle.Moss, ArtStyle.Azure, 0.3f)));
        yield return Decor.Standing("deco_snowman", 110, 150, DrawSnowman);
        yield return Decor.Hanging("deco_icicles", 160, 70, DrawIcicles, 4);
        yield return Decor.Standing("deco_snow_bush", 120, 70, DrawSnowBush);
    }

    private static void DrawSnowman(SKCanvas canvas)
    {
        ArtStyle.DropShadow(canvas, 55, 144, 40, 5);
        var snow = ArtStyle.Mix(ArtStyle.Snow, ArtStyle.Ice, 0.3f);
        ArtStyle.SoftCircle(canvas, 55, 110, 34, snow);
        // The head reaches down to y = 83 and the body starts at 76; the scarf, at 76 to 88,
        // covers this overlap.
        ArtStyle.SoftCircle(canvas, 55, 58, 25, snow);
        // Scarf, twig arms, a bucket hat.
        ArtStyle.SoftRoundRect(canvas, new SKRect(30, 76, 80, 88), 6, ArtStyle.Coral, 2.5f);
        ArtStyle.SoftRoundRect(canvas, new SKRect(62, 80, 74, 104), 5, ArtStyle.Coral, 2.5f);
        using (var twig = ArtStyle.StrokePaint(ArtStyle.WoodDark, 3.5f))
        {
            // Both arms start just inside the body, whose edges at y = 100 are near x = 22.5 and
            // 87.5, so no gap shows.
            canvas.DrawLine(24, 100, 4, 86, twig);
            canvas.DrawLine(86, 100, 106, 84, twig);
        }
        ArtStyle.SoftRoundRect(canvas, new SKRect(36, 22, 74, 40), 5, ArtStyle.Azure, 2.5f);
        ArtStyle.SoftRoundRect(canvas, new SKRect(40, 10, 70, 28), 5, ArtStyle.Azure, 2.5f);
        ArtStyle.Eyes(canvas, 55, 54, 16, 8, EyeLook.Open);
        using var nose = new SKPath();
        nose.MoveTo(55, 60);
        nose.LineTo(68, 63);
        nose.LineTo(55, 66);
        nose.Close();
        ArtStyle.SoftBody(canvas, nose, ArtStyle.Apricot, 2);
        ArtStyle.Blush(canvas, 40, 64, 5);
        ArtStyle.Blush(canvas, 70, 64, 5);
        using var button = ArtStyle.FillPaint(ArtStyle.Outline);
        canvas.DrawCircle(55, 102, 3, button);
        canvas.DrawCircle(55, 116, 3, button);
    }

    private static void DrawIcicles(SKCanvas canvas)
    {
        ArtStyle.SoftRoundRect(canvas, new SKRect(4, 2, 156, 16), 7, ArtStyle.Snow);
        var random = new Random(5);
        // Eight icicles, at x = 16 to 142 in steps of 18; each is 14 px wide at the root, which
        // leaves 4 px between neighbours.
        for (var x = 16f; x < 150; x += 18)
        {
            var length = 24 + random.Next(0, 40);
            using var ice = new SKPath();
            ice.MoveTo(x - 7, 12);
            // The control points sit only 2 px from the centre line, which pulls the sides inwards
            // into a thin tip.
            ice.QuadTo(x - 2, 12 + length * 0.6f, x, 12 + length);
            ice.QuadTo(x + 2, 12 + length * 0.6f, x + 7, 12);
            ice.Close();
            ArtStyle.SoftBody(canvas, ice, ArtStyle.Ice, 2.5f);
            using var glint = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.85f), 1.8f);
            canvas.DrawLine(x - 2.5f, 16, x - 1, 12 + length * 0.5f, glint);
        }
        // The roots start at y = 12, inside the bar, so painting the bar again hides their flat
        // tops.
        ArtStyle.SoftRoundRect(canvas, new SKRect(4, 2, 156, 16), 7, ArtStyle.Snow);
    }

    private static void DrawSnowBush(SKCanvas canvas)
    {
        ArtStyle.DropShadow(canvas, 60, 64, 52, 5);
        using var merged = Motifs.BushPath(12, 108, 66, 52);
        // A snow blanket of even depth: the bush in snow, then its own shape in green, lowered under the blanket.
        ArtStyle.SoftBody(canvas, merged, ArtStyle.Snow, 0);
        canvas.Save();
        // The clip must be set before the shift so that it stays on the unmoved bush. The green
        // copy then starts 11 px lower and leaves white above it: where the bush top is at y = 30,
        // snow shows down to 41. The clip also cuts off what the copy pushes out below.
        canvas.ClipPath(merged, antialias: true);
        canvas.Translate(0, 11);
        ArtStyle.SoftBody(canvas, merged, ArtStyle.Mix(ArtStyle.Moss, ArtStyle.Azure, 0.3f), 2.5f);
        canvas.Restore();
        // Outlined after Restore, so the line follows the unmoved shape and keeps its full width.
        using (var o = ArtStyle.OutlinePaint()) canvas.DrawPath(merged, o);
    }
}
