namespace PumloTruck.Game;

/// <summary>The pages the title's buttons and the promotion banner open: settings of the build.</summary>
public static class LinkSettings
{
    public const string developerPageUrl = "https://pumlotruck.example/studio/apps";
    public const string reviewUrl = "https://pumlotruck.example/store/review";
    public const string privacyUrlJa = "https://pumlotruck.example/privacy/ja";
    public const string privacyUrlEn = "https://pumlotruck.example/privacy/en";
    public const string stickerPageUrl = "https://pumlotruck.example/stickers";
}
