/*
 * Supplies the pictures for the result display's captions and stars as recipes whose drawing is
 * deferred until Draw is called. Both star states go through DrawStar with a flag, on canvases of
 * equal size and around the same centre, so one can replace the other without a jump. The captions
 * are laid out in fixed pixel positions that belong to the canvas sizes given in Recipes.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The result display's words and stars: the clear caption "tx_clear", the big stars (empty and lit) that the
/// star reveal swaps between, and the ending's thanks caption "tx_thsnks".
/// </summary>
public sealed class ResultFamily : IScreenFamily
{
    public const string StarEmpty = "star_big_empty";
    public const string StarLit = "star_big_lit";
    public const int StarSize = 240;

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("tx_clear", 1040, 320, DrawClear);
        yield return new SpriteRecipe(StarEmpty, StarSize, StarSize, c => DrawStar(c, lit: false));
        yield return new SpriteRecipe(StarLit, StarSize, StarSize, c => DrawStar(c, lit: true));
        yield return new SpriteRecipe("tx_thsnks", 1320, 300, DrawThanks);
    }

    private static void DrawClear(SKCanvas canvas)
    {
        UiPictures.Ribbon(canvas, new SKRect(340, 10, 700, 86), "STAGE", UiText.Latin, UiStyle.Coral);
        // The list holds six colours, as many as "CLEAR!" has characters.
        UiLettering.Bouncy(canvas, "CLEAR!", 520, 262, 190, [ArtStyle.Gold, ArtStyle.Butter, ArtStyle.Gold, ArtStyle.Butter, ArtStyle.Gold, ArtStyle.Coral], tilt: 6, hop: 10);
        UiPictures.Sparkles(canvas, [(60, 150, 22), (990, 140, 24), (110, 280, 14), (950, 290, 16)]);
    }

    private static void DrawStar(SKCanvas canvas, bool lit)
    {
        // The canvas is square, so c serves as the centre for both x and y.
        const float c = StarSize / 2f;
        if (lit)
        {
            // A soft halo behind an earned star makes it glow against any background.
            using var halo = UiStyle.Fill(UiStyle.GoldLight.WithAlpha(150));
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            // The halo must be painted before the star, or it would veil it.
            canvas.DrawCircle(c, c + 4, 96, halo);
        }
        UiStyle.Star(canvas, c, c + 6, 104, lit, outline: 6);
        if (!lit)
        {
            using var inner = UiStyle.StarPath(c, c + 10, 70, 35);
            using var dash = UiStyle.Stroke(UiStyle.Ink.WithAlpha(70), 4);
            // Dashes of 12 px alternate with gaps of 10 px, marking an unearned star with a faint
            // inner outline.
            dash.PathEffect = SKPathEffect.CreateDash([12, 10], 0);
            canvas.DrawPath(inner, dash);
        }
    }

    private static void DrawThanks(SKCanvas canvas)
    {
        UiPictures.Ribbon(canvas, new SKRect(110, 60, 1210, 250), "Thank you for playing!", UiText.Latin, ArtStyle.Rose);
        foreach (var (x, y, s) in new[] { (70f, 70f, 1f), (1250f, 80f, 0.8f), (1230f, 250f, 0.6f) })
            Heart(canvas, x, y, 44 * s);
        UiPictures.Sparkles(canvas, [(150, 30, 16), (1160, 24, 18), (60, 250, 14)]);
    }

    private static void Heart(SKCanvas canvas, float cx, float cy, float size)
    {
        using var heart = new SKPath();
        // The outline starts at the bottom tip, climbs the left lobe to the notch and returns down
        // the right. The second curve mirrors the first with its control points in reverse order,
        // so edit both together.
        heart.MoveTo(cx, cy + size * 0.4f);
        heart.CubicTo(cx - size * 0.62f, cy, cx - size * 0.42f, cy - size * 0.5f, cx, cy - size * 0.2f);
        heart.CubicTo(cx + size * 0.42f, cy - size * 0.5f, cx + size * 0.62f, cy, cx, cy + size * 0.4f);
        heart.Close();
        UiStyle.Raised(canvas, heart, UiStyle.Pink, 4);
    }
}
