using PumloTruck.Platform.Services;

namespace PumloTruck.Game;

/// <summary>The share facility, the system language and the running platform as the stage buttons see them.</summary>
public static class GameShare
{
    public static bool IsJapanese(GameRuntime runtime) => SystemLanguage.Of(runtime) == "ja";

    public static RunningPlatform Platform(GameRuntime runtime) =>
        runtime.Services.TryGet<PlatformInfo>()?.RunningPlatform ?? RunningPlatform.Desktop;

    public static void Share(GameRuntime runtime, string text, string? link)
    {
        if (runtime.Services.TryGet<IShareService>() is { } share) share.Share(text, link);
        else Log.Info("share: " + text + (link == null ? "" : " " + link));
    }
}
