using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Services;

/// <summary>
/// The desktop's own ads facility: banners and interstitials made of the game's pictures, no network, no
/// tracking. Loads complete half a second of real time later, on the main loop; the <see cref="AdsMode"/>
/// decides whether they succeed and whether an interstitial can be shown.
/// </summary>
public sealed class HouseAds : IAdsService
{
    /// <summary>Real seconds a load takes.</summary>
    public const float LoadSeconds = 0.5f;

    private readonly GameRuntime _runtime;
    private int _promotions;

    internal HouseAds(GameRuntime runtime, MainLoop loop, AdsMode mode, AdUnitIds units, bool headless)
    {
        _runtime = runtime;
        Loop = loop;
        Mode = mode;
        Units = units;
        Headless = headless;
    }

    public AdsMode Mode { get; }
    public AdUnitIds Units { get; }

    /// <summary>The banner most recently created (tests and the state dump look at it).</summary>
    public IBannerAd? Banner { get; private set; }

    internal MainLoop Loop { get; }
    internal bool Headless { get; }
    internal ScreenOverlays Overlays => ScreenOverlays.Of(_runtime);
    internal SpriteLibrary Sprites => _runtime.Assets.Sprites;
    internal InputState Input => _runtime.Input;
    internal int ScreenWidth => _runtime.Input.ScreenWidth;
    internal int ScreenHeight => _runtime.Input.ScreenHeight;

    public void Initialize(Action onInitialized)
    {
        if (Mode == AdsMode.Off)
        {
            Log.Info("ads: initialise refused (ads are off)");
            return;
        }
        Loop.Post(onInitialized);
    }

    public IBannerAd CreateBanner(string adUnitId)
    {
        Log.Info($"ads: banner created for unit {adUnitId}");
        var banner = new HouseBanner(this, adUnitId);
        Banner = banner;
        return banner;
    }

    public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded) =>
        Load("interstitial", adUnitId, error => onLoaded(error == null ? new HouseInterstitial(this, adUnitId) : null, error));

    /// <summary>Completes a load on the main loop after <see cref="LoadSeconds"/>, or refuses it at once when ads are off.</summary>
    internal void Load(string kind, string adUnitId, Action<AdError?> complete)
    {
        switch (Mode)
        {
            case AdsMode.Off:
                Log.Info($"ads: {kind} request refused (ads are off)");
                Loop.Post(() => complete(new AdError("ads are off on this run")));
                break;
            case AdsMode.FailLoad:
                Loop.After(LoadSeconds, DelayClock.Unscaled, () => complete(new AdError($"no house {kind} for unit {adUnitId} (fail-load mode)")));
                break;
            default:
                Loop.After(LoadSeconds, DelayClock.Unscaled, () => complete(null));
                break;
        }
    }

    internal int NextPromotion() => _promotions++;
}
