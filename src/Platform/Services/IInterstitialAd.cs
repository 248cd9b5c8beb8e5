namespace PumloTruck.Platform.Services;

/// <summary>A loaded full-screen ad; it can be shown once.</summary>
public interface IInterstitialAd
{
    /// <summary>Revenue of a shown ad: value in micros and currency code.</summary>
    event Action<long, string>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;

    bool CanShowAd();

    void Show();

    void Destroy();

    /// <summary>A line describing where the ad came from, for the log.</summary>
    string GetResponseInfo();
}
