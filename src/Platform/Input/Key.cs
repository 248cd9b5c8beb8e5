namespace PumloTruck.Platform.Input;

/// <summary>
/// The keys the game and its scripts name. Script and recording files use these names
/// (case-insensitive), so renaming one breaks stored replays.
/// </summary>
public enum Key
{
    None = 0,
    Left, Right, Up, Down,
    A, D, W, S,
    Return, Space, Escape, Backspace, Tab,
    F1, F11,
    M, R, H, N, P, Q,
    Num1, Num2, Num3, Num4, Num5, Num6, Num7, Num8, Num9, Num0,
}
