namespace PumloTruck.Platform.Services;

/// <summary>
/// The four ad unit identifiers: banner and interstitial, for testing and for production. The desktop's house
/// ads serve every unit from the game's own pictures; the defaults are the house test units, and production
/// values are set only where a build is configured for a real ad account.
/// </summary>
public sealed record AdUnitIds
{
    public const string HouseTestBanner = "house-test-banner";
    public const string HouseTestInterstitial = "house-test-interstitial";

    public string BannerTest { get; init; } = HouseTestBanner;
    public string InterstitialTest { get; init; } = HouseTestInterstitial;
    public string BannerProduction { get; init; } = HouseTestBanner;
    public string InterstitialProduction { get; init; } = HouseTestInterstitial;

    public string Banner(bool testMode) => testMode ? BannerTest : BannerProduction;

    public string Interstitial(bool testMode) => testMode ? InterstitialTest : InterstitialProduction;
}
