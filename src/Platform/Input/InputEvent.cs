namespace PumloTruck.Platform.Input;

public enum InputEventKind { KeyDown, KeyUp, Press, Release, Click, PadDown, PadUp, Tilt, Screenshot, Quit }

/// <summary>
/// One scripted input at a frame (counted from the first frame of the run). Which fields matter depends on
/// the kind: <see cref="Key"/> for keys, <see cref="Button"/> for the pad, <see cref="X"/>/<see cref="Y"/> for
/// pointer events (reference 1920×1080 pixels, origin top-left) and tilt (g), <see cref="Path"/> for screenshots.
/// </summary>
public sealed record InputEvent(int Frame, InputEventKind Kind)
{
    public Key Key { get; init; }
    public int Button { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public string? Path { get; init; }
}
