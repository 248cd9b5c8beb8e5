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

    public static object? bannerView;
    public static bool isSetInterstitial;
    public static object? interstitial;
    public static GameObject? funcObj;
    public static string? funcStr;

    public void show_banner() { }

    public void hide_banner() { }

    public void set_interstitial()
    {
        if (!Index.isBannerView || isSetInterstitial) return;
        isSetInterstitial = true;
    }

    public void show_interstitial(GameObject _funcObj, string _funcStr)
    {
        funcObj = _funcObj;
        funcStr = _funcStr;
        after_interstitial();
    }

    public void after_interstitial()
    {
        if (funcObj != null && funcStr != null) funcObj.SendMessage(funcStr);
    }
}
