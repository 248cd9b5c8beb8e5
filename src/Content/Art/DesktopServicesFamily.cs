/*
 * Supplies the recipes for the advert, consent and toast art. Recipes only pairs names and sizes
 * with drawing methods; nothing is painted until a recipe's delegate runs on a canvas. The drawing
 * methods work in their sprite's own pixels from the top left, with many literal positions chosen
 * to fit the size constants, so a changed constant means revisiting the drawing too. Later calls
 * paint over earlier ones, so their order matters.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The desktop's own services: the house-ad banner strip, the full-screen interstitial card promoting the
/// game's stages with its close button, the personalised-ads consent dialog with its two buttons, and the
/// toast that confirms a share.
/// </summary>
public sealed class DesktopServicesFamily : IScreenFamily
{
    public const int StripWidth = 1920, StripHeight = 132;
    public const int CardWidth = 1600, CardHeight = 900;
    public const int ConsentWidth = 1200, ConsentHeight = 640;
    public const int ToastWidth = 760, ToastHeight = 112;
    public const int ConsentButtonWidth = 400;

    /// <summary>The question the consent dialog asks.</summary>
    public const string ConsentQuestion = "Allow personalised ads?";

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("ad_banner_strip", StripWidth, StripHeight, DrawStrip);
        yield return new SpriteRecipe("ad_interstitial", CardWidth, CardHeight, DrawCard);
        yield return new SpriteRecipe("ad_close", 112, 112, DrawClose);
        yield return new SpriteRecipe("consent_panel", ConsentWidth, ConsentHeight, DrawConsent);
        // The width goes in twice, for the sprite and for the button painted in it, and the two
        // must stay equal.
        yield return new SpriteRecipe("btn_consent_yes", ConsentButtonWidth, UiSizes.WordHeight, c => IconButtonFamily.DrawWord(c, "Allow", ArtStyle.Mint, ConsentButtonWidth));
        yield return new SpriteRecipe("btn_consent_no", ConsentButtonWidth, UiSizes.WordHeight, c => IconButtonFamily.DrawWord(c, "No, thanks", UiStyle.Stone, ConsentButtonWidth));
        yield return new SpriteRecipe("toast_bg", ToastWidth, ToastHeight, DrawToast);
    }

    /// <summary>A pastel strip with an "AD" tag on the left; the runtime writes its line to the right of the tag.</summary>
    private static void DrawStrip(SKCanvas canvas)
    {
        // The fill starts at y 8 and the 4-pixel ink line centred there covers 6 to 10, so this
        // background leaves the rows above 6 clear.
        var rect = new SKRect(0, 8, StripWidth, StripHeight);
        using (var fill = UiStyle.VerticalGradient(rect, UiStyle.Paper, UiStyle.Cream)) canvas.DrawRect(rect, fill);
        // Slanted bands 40 wide, one every 80 pixels. Each leans 40 to the right on its way up, so
        // the first starts at -40 to reach the top left corner, and the last, at 1880, runs off
        // the right edge.
        using (var stripe = UiStyle.Fill(ArtStyle.Butter.WithAlpha(90)))
            for (var x = -40f; x < StripWidth; x += 80)
            {
                using var band = new SKPath();
                band.MoveTo(x, StripHeight);
                band.LineTo(x + 40, StripHeight);
                band.LineTo(x + 80, 8);
                band.LineTo(x + 40, 8);
                band.Close();
                canvas.DrawPath(band, stripe);
            }
        using (var line = UiStyle.Stroke(UiStyle.Ink, 4)) canvas.DrawLine(0, 8, StripWidth, 8, line);
        var tag = new SKRect(24, 34, 124, 104);
        using (var path = UiStyle.RoundRect(tag, 18)) UiStyle.Raised(canvas, path, ArtStyle.Coral, 4);
        UiPictures.FitSticker(canvas, "AD", tag, UiText.Latin, 40, UiStyle.Paper);
        UiCast.Pumlo(canvas, 196, 72, 80, "pumolo_glad");
    }

    private static void DrawCard(SKCanvas canvas)
    {
        var rect = new SKRect(20, 20, CardWidth - 20, CardHeight - 30);
        UiStyle.Panel(canvas, rect, 80, ArtStyle.Lighten(ArtStyle.Sky, 0.35f));
        // The figures in the card's texts are literals that have to agree by hand: 4 worlds of 5
        // stages make 20, and 3 stars each make 60.
        UiPictures.Ribbon(canvas, new SKRect(420, 60, 1180, 180), "Can you get all 60 stars?", UiText.Latin, ArtStyle.Coral);

        // The four worlds as round badges, each with its stage range.
        var worlds = new (string Label, SKColor Colour)[] { ("1-5", ArtStyle.Leaf), ("6-10", ArtStyle.Apricot), ("11-15", ArtStyle.Azure), ("16-20", ArtStyle.Plum) };
        for (var i = 0; i < worlds.Length; i++)
        {
            // Centres fall at 380, 660, 940 and 1220, even about the card's middle at 800.
            var cx = 380 + i * 280;
            UiStyle.RoundButton(canvas, cx, 330, 100, worlds[i].Colour);
            UiPictures.FitSticker(canvas, worlds[i].Label, new SKRect(cx - 90, 280, cx + 90, 380), UiText.Latin, 64, UiStyle.Paper);
            // The lit count follows i % 3: one, two, three, then one again on the fourth badge.
            // The middle star sits 6 pixels higher.
            for (var s = 0; s < 3; s++) UiStyle.Star(canvas, cx - 50 + s * 50, 470 + (s == 1 ? -6 : 0), 22, lit: s <= i % 3, outline: 3.5f);
        }
        UiText.Block(canvas, "20 stages · 4 worlds · 3 stars each", new SKRect(200, 500, 1400, 560), UiText.Latin, 42, UiStyle.Ink, maxLines: 1);
        const float ground = 770;
        using (var panel = UiStyle.RoundRect(rect, 80))
        {
            // The ground gets the panel's square-cornered bounds, so the clip holds it inside the
            // rounded corners. Restore comes before the edge is stroked, or the clip would cut off
            // the outer half of the line. The radius of 80 matches the Panel call above.
            canvas.Save();
            canvas.ClipPath(panel, antialias: true);
            UiPictures.Ground(canvas, new SKRect(rect.Left, ground, rect.Right, rect.Bottom), ground);
            canvas.Restore();
            using var edge = UiStyle.Stroke(UiStyle.Ink, UiStyle.Outline + 1);
            canvas.DrawPath(panel, edge);
        }
        // Goes before the cart, so the cart covers it where they overlap.
        UiCast.Doduz(canvas, 860, 616, 1.1f, cheering: true);
        UiCast.Cart(canvas, 860, 620, 300);
        // The 62 is half of the 124 passed as size. The start window's load scene keeps the same
        // ratio, 46 for 92, so change the two together.
        UiCast.Pumlo(canvas, 560, ground - 62, 124, "pumolo_jump");
        UiProps.GoalFlag(canvas, 1260, ground + 2, 190);
    }

    private static void DrawClose(SKCanvas canvas)
    {
        // A radius of 48 about (56, 52) leaves 4 pixels above, 8 at each side and 12 below in the
        // 112 square.
        UiStyle.RoundButton(canvas, 56, 52, 48, ArtStyle.Coral);
        UiIcons.Draw(canvas, UiIcons.Kind.Close, 56, 52, 56);
    }

    private static void DrawConsent(SKCanvas canvas)
    {
        var rect = new SKRect(16, 16, ConsentWidth - 16, ConsentHeight - 26);
        UiStyle.Panel(canvas, rect, 64);
        UiPictures.Ribbon(canvas, new SKRect(380, 40, 820, 136), "Your privacy", UiText.Latin, ArtStyle.Azure);
        UiStyle.RoundButton(canvas, 150, 236, 70, ArtStyle.Mint);
        UiIcons.Draw(canvas, UiIcons.Kind.Privacy, 150, 236, 84);
        // Painted from the public constant, so the picture and code that reads the constant share
        // one wording.
        UiText.Block(canvas, ConsentQuestion, new SKRect(240, 170, 1120, 270), UiText.Latin, 58, UiStyle.Ink, maxLines: 1);
        UiText.Block(canvas, "A few ads keep the game free. Personalised ads are picked using data about how you use this device. You can play either way, and change your mind later.",
            new SKRect(100, 290, 1100, 430), UiText.Latin, 34, UiStyle.InkSoft, maxLines: 3);
    }

    /// <summary>A cream pill with a tick on the left; the runtime writes the message in the outline colour.</summary>
    private static void DrawToast(SKCanvas canvas)
    {
        // The bottom margin is 14 against 8 on the other sides; the extra 6 equals the shadow's
        // drop.
        var rect = new SKRect(8, 8, ToastWidth - 8, ToastHeight - 14);
        using (var pill = UiStyle.RoundRect(rect, rect.Height / 2))
        {
            UiStyle.Shadow(canvas, pill, drop: 6, blur: 6);
            UiStyle.Raised(canvas, pill, UiStyle.Cream, 4);
        }
        // Sets the badge in the pill's round end: a height of 90 gives an end radius of 45, so cx
        // is 8 + 45 + 4 = 57, and the badge's radius is 45 - 14 = 31.
        var cx = rect.Left + rect.Height / 2 + 4;
        using (var badge = UiStyle.Circle(cx, rect.MidY, rect.Height / 2 - 14)) UiStyle.Raised(canvas, badge, ArtStyle.Mint, 3.5f);
        using var tick = UiStyle.Stroke(UiStyle.Ink, 7);
        using var mark = new SKPath();
        mark.MoveTo(cx - 14, rect.MidY);
        mark.LineTo(cx - 4, rect.MidY + 11);
        mark.LineTo(cx + 15, rect.MidY - 11);
        canvas.DrawPath(mark, tick);
    }
}
