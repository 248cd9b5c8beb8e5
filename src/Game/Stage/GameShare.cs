namespace PumloTruck.Game;

public enum RunningPlatform { Desktop, Android, IPhone }

/// <summary>The share facility, the system language and the running platform as the stage buttons see them.</summary>
public static class GameShare
{
    public static bool IsJapanese(GameRuntime runtime) => SystemLanguage.Of(runtime) == "ja";

    public static RunningPlatform Platform(GameRuntime runtime) => RunningPlatform.Desktop;

    public static void Share(GameRuntime runtime, string text, string? link) =>
        Log.Info("share: " + text + (link == null ? "" : " " + link));
}
