namespace PumloTruck.Platform.Services;

/// <summary>How the desktop services are set up: the command line's modes, language and platform, and the window's clipboard.</summary>
public sealed class ServiceOptions
{
    public AdsMode Ads { get; init; } = AdsMode.House;
    public ConsentMode Consent { get; init; } = ConsentMode.Ok;
    /// <summary><c>--lang</c>; null uses the environment's UI culture.</summary>
    public string? Language { get; init; }
    public RunningPlatform Platform { get; init; } = RunningPlatform.Desktop;
    public AdUnitIds AdUnits { get; init; } = new();
    /// <summary>The window's clipboard; null in headless runs.</summary>
    public IClipboard? Clipboard { get; init; }
    /// <summary>Defaults to the runtime's own headless flag.</summary>
    public bool? Headless { get; init; }
    /// <summary>Tests see what would be started instead of starting it.</summary>
    public IProcessStarter? ProcessStarter { get; init; }

    /// <summary>From the command line's words (null = default): "house|off|fail-load|fail-show", "ok|fail-update|fail-form", "desktop|android|iphone".</summary>
    public static ServiceOptions FromCommandLine(string? ads, string? consent, string? language, string? platform, IClipboard? clipboard) => new()
    {
        Ads = ads switch
        {
            null or "house" => AdsMode.House,
            "off" => AdsMode.Off,
            "fail-load" => AdsMode.FailLoad,
            "fail-show" => AdsMode.FailShow,
            _ => throw new ArgumentException($"unknown ads mode '{ads}'", nameof(ads)),
        },
        Consent = consent switch
        {
            null or "ok" => ConsentMode.Ok,
            "fail-update" => ConsentMode.FailUpdate,
            "fail-form" => ConsentMode.FailForm,
            _ => throw new ArgumentException($"unknown consent mode '{consent}'", nameof(consent)),
        },
        Language = language,
        Platform = platform switch
        {
            null or "desktop" => RunningPlatform.Desktop,
            "android" => RunningPlatform.Android,
            "iphone" => RunningPlatform.IPhone,
            _ => throw new ArgumentException($"unknown platform '{platform}'", nameof(platform)),
        },
        Clipboard = clipboard,
    };
}
