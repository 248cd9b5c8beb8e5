using PumloTruck.Platform.Services;
using PumloTruck.Platform.UI;

namespace PumloTruck.Game;

/// <summary>
/// The promotion banner of the menus and the result screen. Every time it is shown it picks what it promotes:
/// the studio's apps, or now and then the characters' sticker set for Japanese players well into the game.
/// </summary>
public class AppBanner : Behaviour
{
    public enum BannerType
    {
        PumoloApp = 0,
        Line = 1,
    }

    /// <summary>The studio's apps: entry 0 in Japanese, entry 1 for every other language.</summary>
    public List<Sprite?> appSps = new();
    /// <summary>The sticker set; entry 0 is used.</summary>
    public List<Sprite?> lineSps = new();
    public BannerType bannerType = BannerType.PumoloApp;

    protected override void OnEnable()
    {
        var japanese = SystemLanguage.Of(Runtime) == "ja";
        var image = GetComponent<Image>()!;
        // The random number is drawn only for Japanese players, before the other conditions.
        if (japanese && Random.Value < 0.24f && GameObject.Name != "rsAppBanner" && Settings.GetInt("clearN") > 10)
        {
            bannerType = BannerType.Line;
            image.Sprite = lineSps[0];
            return;
        }
        bannerType = BannerType.PumoloApp;
        image.Sprite = appSps[japanese ? 0 : 1];
    }

    public void TouchBtn() =>
        Runtime.Services.TryGet<ILinkOpener>()?.Open(bannerType == BannerType.Line ? LinkSettings.stickerPageUrl : LinkSettings.developerPageUrl);
}
