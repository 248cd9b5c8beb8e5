using PumloTruck.Platform.Input;

namespace PumloTruck.Platform.Headless;

/// <summary>How a host runs the game loop: limits, scripted input, recording and pictures.</summary>
public sealed class HostOptions
{
    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; init; }
    /// <summary>Scripted input; a headless run stops when it has played its last event.</summary>
    public InputScript? Script { get; init; }
    public string? RecordPath { get; init; }
    public string? ScreenshotPath { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Debug { get; init; }
    /// <summary>The scene the run starts in.</summary>
    public required string FirstScene { get; init; }
}
