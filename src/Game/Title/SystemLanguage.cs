namespace PumloTruck.Game;

/// <summary>The player's language as a two-letter code, from the desktop services (or the environment).</summary>
public static class SystemLanguage
{
    public static string Of(GameRuntime runtime) =>
        System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}
