namespace PumloTruck.Platform.Services;

/// <summary>A banner view: visible from creation unless hidden; it draws nothing until an ad has loaded.</summary>
public interface IBannerAd
{
    event Action? OnBannerAdLoaded;
    event Action<AdError>? OnBannerAdLoadFailed;

    bool IsVisible { get; }
    bool HasAd { get; }

    /// <summary>Loads an ad into the view (an empty request: no targeting).</summary>
    void LoadAd();

    void Show();
    void Hide();
    void Destroy();
}
