namespace PumloTruck.Platform.Storage;

/// <summary>Where each system keeps a user's settings for this game.</summary>
public static class SettingsDirectory
{
    public enum Family { Linux, Windows, MacOS }

    /// <summary>The directory for the running system and user.</summary>
    public static string ForCurrentUser() => Resolve(
        OperatingSystem.IsWindows() ? Family.Windows : OperatingSystem.IsMacOS() ? Family.MacOS : Family.Linux,
        Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        AppContext.BaseDirectory);

    /// <summary>
    /// $XDG_CONFIG_HOME/pumlo-truck or ~/.config/pumlo-truck; %APPDATA%\PumloTruck;
    /// ~/Library/Application Support/PumloTruck. When the home or app-data folder is unknown
    /// (empty, as with HOME unset), a "settings" folder beside the program.
    /// </summary>
    public static string Resolve(Family family, string? xdgConfigHome, string? home, string? appData, string programDirectory)
    {
        var beside = Path.Combine(programDirectory, "settings");
        switch (family)
        {
            case Family.Windows:
                return string.IsNullOrEmpty(appData) ? beside : Path.Combine(appData, "PumloTruck");
            case Family.MacOS:
                return string.IsNullOrEmpty(home) ? beside : Path.Combine(home, "Library", "Application Support", "PumloTruck");
            default:
                // The XDG rules say a relative value is to be ignored.
                if (!string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome))
                    return Path.Combine(xdgConfigHome, "pumlo-truck");
                return string.IsNullOrEmpty(home) ? beside : Path.Combine(home, ".config", "pumlo-truck");
        }
    }
}
