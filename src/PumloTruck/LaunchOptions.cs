/*
 * Carries the parsed command line from CommandLine to GameSetup and Program; a null means the
 * option wasn't given, which leaves the choice to the code that reads it.
 */
namespace PumloTruck;

/// <summary>What the command line asked for when playing (or running headless).</summary>
public sealed class LaunchOptions
{
    public string? Scene { get; set; }
    public string? SceneFile { get; set; }
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public string? InputPath { get; set; }
    public string? RecordPath { get; set; }
    public string? LogPath { get; set; }
    public bool LogSounds { get; set; }
    public string? DumpStatePath { get; set; }
    public string? ScreenshotPath { get; set; }
    public string? SettingsDir { get; set; }
    public string? Language { get; set; }
    public string? Platform { get; set; }
    public string? Ads { get; set; }
    public string? Consent { get; set; }
    /// <summary>
    /// Stays 0 when no seed is given, so an explicit "--seed 0" looks the same as none.
    /// </summary>
    public int Seed { get; set; }
    /// <summary>
    /// Width and height are replaced together by --windowed.
    /// </summary>
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public bool Debug { get; set; }
}
