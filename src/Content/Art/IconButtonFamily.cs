using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>The round icon buttons of menus, play and result screens, and the OK word button.</summary>
public sealed class IconButtonFamily : IScreenFamily
{
    /// <summary>Each button's sprite name, glyph and face colour.</summary>
    public static readonly IReadOnlyList<(string Name, UiIcons.Kind Glyph, SKColor Color)> Buttons =
    [
        ("btn_menu", UiIcons.Kind.Menu, UiStyle.Lemon),
        ("btn_retry", UiIcons.Kind.Retry, UiStyle.Mint),
        ("btn_sound_on", UiIcons.Kind.SoundOn, UiStyle.Sky),
        ("btn_sound_off", UiIcons.Kind.SoundOff, UiStyle.Stone),
        ("btn_help", UiIcons.Kind.Help, UiStyle.Lilac),
        ("btn_close", UiIcons.Kind.Close, UiStyle.Coral),
        ("btn_select", UiIcons.Kind.Select, UiStyle.Peach),
        ("btn_next", UiIcons.Kind.Next, UiStyle.Gold),
        ("btn_share", UiIcons.Kind.Share, UiStyle.Sky),
        ("btn_post", UiIcons.Kind.Post, UiStyle.Pink),
        ("btn_more_games", UiIcons.Kind.MoreGames, UiStyle.Lilac),
        ("btn_review", UiIcons.Kind.Review, UiStyle.Pink),
        ("btn_privacy", UiIcons.Kind.Privacy, UiStyle.Mint),
    ];

    public IEnumerable<SpriteRecipe> Recipes()
    {
        foreach (var (name, glyph, color) in Buttons)
            yield return new SpriteRecipe(name, UiSizes.Icon, UiSizes.Icon, c => DrawIcon(c, glyph, color));
        yield return new SpriteRecipe("btn_ok", UiSizes.WordWidth, UiSizes.WordHeight, c => DrawWord(c, "OK", UiStyle.Mint));
    }

    public static void DrawIcon(SKCanvas canvas, UiIcons.Kind glyph, SKColor color)
    {
        var c = UiSizes.Icon / 2f;
        var cy = UiSizes.FaceCentreY(UiSizes.Icon);
        UiStyle.RoundButton(canvas, c, cy, UiSizes.IconRadius, color);
        UiIcons.Draw(canvas, glyph, c, cy, UiSizes.IconRadius * 1.1f);
    }

    /// <summary>A pill button with a word on it, sized as the OK button.</summary>
    public static void DrawWord(SKCanvas canvas, string word, SKColor color, int width = UiSizes.WordWidth)
    {
        var rect = new SKRect(8, 6, width - 8, UiSizes.WordHeight - 10);
        UiStyle.PillButton(canvas, rect, color);
        var faceRect = new SKRect(rect.Left + 20, rect.Top, rect.Right - 20, rect.Bottom - UiSizes.Lip);
        // One letter size for every word button, shrunk only when a word is too long.
        UiPictures.FitSticker(canvas, word, faceRect, UiText.Latin, 58, UiStyle.Paper);
    }
}
