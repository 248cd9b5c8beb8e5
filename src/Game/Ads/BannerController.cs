using PumloTruck.Platform.Services;

namespace PumloTruck.Game;

/// <summary>
/// The banner and interstitial advertisements. Everything it holds is run-wide: a banner made in the title is
/// the banner of every later scene, an interstitial prepared in one stage can be shown in a later one.
/// </summary>
[RunWideState]
public class BannerController : Behaviour
{
    /// <summary>Requests made by this behaviour use the test ad units.</summary>
    public bool testMode;

    public static IBannerAd? bannerView;
    /// <summary>An interstitial has been requested and not yet shown.</summary>
    public static bool isSetInterstitial;
    public static IInterstitialAd? interstitial;
    /// <summary>The pending continuation: a message to send once the interstitial is over.</summary>
    public static GameObject? funcObj;
    public static string? funcStr;

    private IAdsService? Ads => Runtime.Services.TryGet<IAdsService>();

    public void show_banner()
    {
        if (!Index.isBannerView) return;
        if (bannerView != null)
        {
            bannerView.Show();
            return;
        }
        Ads?.Initialize(RequestBanner);
    }

    public void hide_banner()
    {
        if (Index.isBannerView && bannerView != null) bannerView.Hide();
    }

    public void RequestBanner()
    {
        if (Ads is not { } ads) return;
        bannerView?.Destroy();
        bannerView = ads.CreateBanner(ads.Units.Banner(testMode));
        bannerView.OnBannerAdLoadFailed += OnBannerAdLoadFailed;
        bannerView.LoadAd();
    }

    public void OnBannerAdLoadFailed(AdError error) =>
        Log.Error("Banner view failed to load an ad with error : " + error);

    public void set_interstitial()
    {
        if (!Index.isBannerView || isSetInterstitial) return;
        isSetInterstitial = true;
        RequestInterstitial();
    }

    public void RequestInterstitial()
    {
        if (interstitial != null)
        {
            interstitial.Destroy();
            interstitial = null;
        }
        if (Ads is not { } ads) return;
        ads.LoadInterstitial(ads.Units.Interstitial(testMode), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Error("interstitial ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            interstitial = ad;
            RegisterEventHandlers(ad);
        });
    }

    public void RegisterEventHandlers(IInterstitialAd ad)
    {
        ad.OnAdPaid += (value, currency) => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Interstitial ad paid {0} {1}.", value, currency));
        ad.OnAdImpressionRecorded += () => Log.Info("Interstitial ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("Interstitial ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("Interstitial ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Interstitial ad full screen content closed.");
            after_interstitial();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("Interstitial ad failed to open full screen content with error : " + error);
            after_interstitial();
        };
    }

    /// <summary>Shows the prepared interstitial and continues with the message afterwards; or continues at once.</summary>
    public void show_interstitial(GameObject _funcObj, string _funcStr)
    {
        funcObj = _funcObj;
        funcStr = _funcStr;
        if (Index.isBannerView && isSetInterstitial && interstitial != null && interstitial.CanShowAd())
        {
            interstitial.Show();
            isSetInterstitial = false;
            return;
        }
        after_interstitial();
    }

    // Static: the continuation may arrive after the scene that asked for it is gone.
    public static void after_interstitial()
    {
        if (funcObj != null && funcStr != null && !funcObj.IsDestroyed) funcObj.SendMessage(funcStr);
    }
}
