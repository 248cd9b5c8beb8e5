using System.Numerics;

namespace PumloTruck.Platform.Input;

/// <summary>
/// Turns an input script into the device state of each frame. Script coordinates are on the 1920×1080
/// reference screen and are scaled to the actual one. A click presses in its frame and releases in the next.
/// </summary>
public sealed class ScriptPlayer
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private readonly InputScript _script;
    private readonly InputFrame _state = new();
    private bool _releaseNext;

    public ScriptPlayer(InputScript script) => _script = script;

    /// <summary>True once every event of the script has been played.</summary>
    public bool IsFinished(int frame) => frame > _script.LastFrame;

    /// <summary>The device state for <paramref name="frame"/> (0 is the run's first frame).</summary>
    public InputFrame Next(int frame, int screenWidth, int screenHeight, List<string> screenshots)
    {
        _state.ScreenWidth = screenWidth;
        _state.ScreenHeight = screenHeight;
        if (_releaseNext)
        {
            _state.MouseLeftHeld = false;
            _releaseNext = false;
        }
        foreach (var e in _script.EventsAt(frame))
        {
            switch (e.Kind)
            {
                case InputEventKind.KeyDown: _state.KeysHeld.Add(e.Key); break;
                case InputEventKind.KeyUp: _state.KeysHeld.Remove(e.Key); break;
                case InputEventKind.Press:
                    _state.MousePosition = ToScreen(e.X, e.Y, screenWidth, screenHeight);
                    _state.MouseLeftHeld = true;
                    break;
                case InputEventKind.Release:
                    _state.MousePosition = ToScreen(e.X, e.Y, screenWidth, screenHeight);
                    _state.MouseLeftHeld = false;
                    break;
                case InputEventKind.Click:
                    _state.MousePosition = ToScreen(e.X, e.Y, screenWidth, screenHeight);
                    _state.MouseLeftHeld = true;
                    _releaseNext = true;
                    break;
                case InputEventKind.PadDown: _state.PadButtonsHeld.Add(e.Button); break;
                case InputEventKind.PadUp: _state.PadButtonsHeld.Remove(e.Button); break;
                case InputEventKind.Tilt: _state.Acceleration = new Vector3(e.X, e.Y, -1f); break;
                case InputEventKind.Screenshot: if (e.Path != null) screenshots.Add(e.Path); break;
                case InputEventKind.Quit: _state.QuitRequested = true; break;
            }
        }
        var frameState = _state.Copy();
        frameState.QuitRequested = _state.QuitRequested;
        return frameState;
    }

    private static Vector2 ToScreen(float x, float y, int width, int height) =>
        new(x * width / ReferenceWidth, y * height / ReferenceHeight);
}
