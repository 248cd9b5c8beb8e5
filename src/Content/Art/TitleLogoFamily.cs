using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>The title screen's logo: "Pumlo Truck" in puffy letters with the hero hopping after the loaded cart.</summary>
public sealed class TitleLogoFamily : IScreenFamily
{
    public const int Width = 1320, Height = 560;

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("title_logo", Width, Height, Draw);
    }

    private static void Draw(SKCanvas canvas)
    {
        // A cloud behind the words holds the logo together on any background.
        using (var cloud = Cloud())
        {
            UiStyle.Shadow(canvas, cloud, drop: 10, blur: 12);
            using var fill = UiStyle.VerticalGradient(cloud.Bounds, UiStyle.Paper, UiStyle.Cream);
            canvas.DrawPath(cloud, fill);
            using var line = UiStyle.Stroke(UiStyle.Ink, 6);
            canvas.DrawPath(cloud, line);
        }
        UiLettering.Bouncy(canvas, "Pumlo", 660, 232, 210, [ArtStyle.Pink, ArtStyle.Butter, ArtStyle.Mint, ArtStyle.Sky, ArtStyle.Lavender], tilt: 7, hop: 12);
        UiLettering.Bouncy(canvas, "Truck", 560, 482, 160, [ArtStyle.Coral, ArtStyle.Apricot, ArtStyle.Gold, ArtStyle.Leaf, ArtStyle.Azure], tilt: 5, hop: 8);

        UiPictures.Sparkles(canvas, [(70, 150, 18), (1250, 150, 20), (330, 520, 14), (1120, 40, 16), (1290, 420, 14), (250, 70, 12)]);
        UiCast.Doduz(canvas, 1030, 372, 1.05f, cheering: true);
        UiCast.Cart(canvas, 1030, 378, 280);
        UiCast.Pumlo(canvas, 150, 330, 150, "pumolo_jump", -12);
        using var motion = UiStyle.Stroke(UiStyle.InkSoft, 7);
        foreach (var dy in new[] { -30f, 0f, 30f })
            canvas.DrawLine(34, 350 + dy, 64, 350 + dy, motion);
    }

    private static SKPath Cloud() => UiPictures.Puffs(
        [
            (210, 290, 140), (400, 200, 150), (640, 180, 165), (880, 200, 150), (1080, 280, 150),
            (1150, 390, 120), (900, 410, 130), (640, 412, 130), (380, 410, 130), (180, 395, 120),
            // The middle row fills the gaps the outer puffs would leave as holes.
            (300, 330, 140), (520, 310, 150), (780, 310, 150), (1000, 330, 140),
        ]);
}
