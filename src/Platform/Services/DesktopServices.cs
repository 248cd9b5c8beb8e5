using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Services;

/// <summary>
/// The desktop's platform services, set up once per run by the composition root. Each is registered in
/// <see cref="GameRuntime.Services"/> under its interface (<see cref="IAdsService"/>, <see cref="IConsentService"/>,
/// <see cref="IShareService"/>, <see cref="ILinkOpener"/>) or its own type (<see cref="PlatformInfo"/>,
/// <see cref="MainLoop"/>). Their overlays (banner, interstitial card, consent dialog, toast) put themselves
/// in the run's <see cref="Rendering.ScreenOverlays"/> while they are up, which the renderer draws and the UI
/// asks first for the pointer.
/// </summary>
public sealed class DesktopServices
{
    private DesktopServices(MainLoop loop, HouseAds ads, DesktopConsent consent, DesktopShare share, DesktopLinkOpener links, PlatformInfo platform)
    {
        MainLoop = loop;
        Ads = ads;
        Consent = consent;
        Share = share;
        Links = links;
        Platform = platform;
    }

    public MainLoop MainLoop { get; }
    public HouseAds Ads { get; }
    public DesktopConsent Consent { get; }
    public DesktopShare Share { get; }
    public DesktopLinkOpener Links { get; }
    public PlatformInfo Platform { get; }

    public static DesktopServices Install(GameRuntime runtime, ServiceOptions options)
    {
        var headless = options.Headless ?? runtime.Headless;
        var loop = MainLoop.Of(runtime);
        var platform = new PlatformInfo(PlatformInfo.LanguageFrom(options.Language), PlatformInfo.DescribeOperatingSystem(), options.Platform);
        var services = new DesktopServices(
            loop,
            new HouseAds(runtime, loop, options.Ads, options.AdUnits, headless),
            new DesktopConsent(runtime, loop, options.Consent, headless),
            new DesktopShare(runtime, loop, options.Clipboard),
            new DesktopLinkOpener(headless, options.ProcessStarter),
            platform);
        runtime.Services.Set<IAdsService>(services.Ads);
        runtime.Services.Set<IConsentService>(services.Consent);
        runtime.Services.Set<IShareService>(services.Share);
        runtime.Services.Set<ILinkOpener>(services.Links);
        runtime.Services.Set(platform);
        Log.Info($"platform: {platform.RunningPlatform.ToString().ToLowerInvariant()}, language {platform.Language}, {platform.OperatingSystemDescription}; ads {options.Ads}, consent {options.Consent}");
        return services;
    }
}
