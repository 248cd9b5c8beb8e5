using System.Globalization;
using System.Runtime.InteropServices;

namespace PumloTruck.Platform.Services;

/// <summary>What the game may ask about where it runs: the player's language, the operating system, the platform.</summary>
public sealed class PlatformInfo
{
    public PlatformInfo(string language, string operatingSystemDescription, RunningPlatform runningPlatform)
    {
        Language = language;
        OperatingSystemDescription = operatingSystemDescription;
        RunningPlatform = runningPlatform;
    }

    /// <summary>Two-letter ISO 639-1 code in lower case ("ja", "en").</summary>
    public string Language { get; }

    /// <summary>"Windows 10.0.22631", "Mac OS X 14.4.1" or "Linux 6.8.0-45-generic": the system's name first, as the rules test it.</summary>
    public string OperatingSystemDescription { get; }

    public RunningPlatform RunningPlatform { get; }

    /// <summary>From <c>--lang</c> when given, else the environment's UI culture.</summary>
    public static string LanguageFrom(string? requested)
    {
        var code = string.IsNullOrWhiteSpace(requested) ? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName : requested.Trim();
        // "ja-JP" and "ja_JP.UTF-8" are Japanese too; the invariant culture reads as English.
        var cut = code.IndexOfAny(['-', '_', '.']);
        if (cut > 0) code = code[..cut];
        code = code.ToLowerInvariant();
        return code is "" or "iv" ? "en" : code;
    }

    public static string DescribeOperatingSystem()
    {
        var version = Environment.OSVersion.Version;
        if (OperatingSystem.IsWindows()) return $"Windows {version}";
        if (OperatingSystem.IsMacOS()) return $"Mac OS X {version}";
        return RuntimeInformation.OSDescription.Trim();
    }
}
