namespace PumloTruck.Platform.Services;

/// <summary>
/// The ads facility. Every completion and event is delivered later, on the main loop. Requests that cannot be
/// served are refused with a log line (and, for loads, an error to the completion).
/// </summary>
public interface IAdsService
{
    /// <summary>The configured ad unit identifiers.</summary>
    AdUnitIds Units { get; }

    /// <summary>Prepares the facility; <paramref name="onInitialized"/> runs once it is ready (never, when ads are off).</summary>
    void Initialize(Action onInitialized);

    /// <summary>A banner as wide as the screen, at the bottom. It shows its ad once <see cref="IBannerAd.LoadAd"/> has loaded one.</summary>
    IBannerAd CreateBanner(string adUnitId);

    /// <summary>Loads an interstitial; the completion receives the ad, or null and the error.</summary>
    void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded);
}
