using PumloTruck.Platform.Services;

namespace PumloTruck.Game;

/// <summary>The player's language as a two-letter code: --lang, else the environment's.</summary>
public static class SystemLanguage
{
    public static string Of(GameRuntime runtime) =>
        runtime.Services.TryGet<PlatformInfo>()?.Language
        ?? System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}
