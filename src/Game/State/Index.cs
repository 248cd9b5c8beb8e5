namespace PumloTruck.Game;

/// <summary>Run-wide state that every scene shares. Lost when the program ends; stored progress lives in the settings.</summary>
[RunWideState]
public static class Index
{
    /// <summary>Set to "game" when a stage camera starts; nothing reads it.</summary>
    public static string nowSceneType = "";
    /// <summary>The sound switch: off silences effects and fades the music to 0.</summary>
    public static bool isSound = true;
    /// <summary>What <see cref="nowGameStageN"/> held before the current stage replaced it.</summary>
    public static int prevGameStageN = 0;
    /// <summary>Stage being played, or played last once back at the title; 0 before the first stage.</summary>
    public static int nowGameStageN = 0;
    /// <summary>Stars collected in the current play of the stage.</summary>
    public static int nowGameStarN = 0;
    /// <summary>Master switch of all advertisements.</summary>
    public static bool isBannerView = true;
    /// <summary>Copy of the stored interstitial counter after its last update.</summary>
    public static int stageCntN = 0;
    /// <summary>The value at which the interstitial counter wraps.</summary>
    public static int stageCntMaxN = 3;
    /// <summary>Retries in this run, modulo 4.</summary>
    public static int retryCntN = 0;
    /// <summary>True from a retry request until the reloaded stage has counted its start.</summary>
    public static bool isRetry = false;
}
