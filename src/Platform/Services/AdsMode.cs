namespace PumloTruck.Platform.Services;

/// <summary>How the desktop's house ads behave (<c>--ads</c>), so every path of the game's ad rules can be played.</summary>
public enum AdsMode
{
    /// <summary>Banner and interstitial load and show.</summary>
    House,
    /// <summary>Every request is refused with a log line.</summary>
    Off,
    /// <summary>Banner and interstitial loads fail.</summary>
    FailLoad,
    /// <summary>Loads succeed; showing an interstitial fails.</summary>
    FailShow,
}
