using System.Numerics;

namespace PumloTruck.Platform.Input;

/// <summary>
/// The raw state of the devices at the start of a frame, as a host reads it (window) or a script
/// describes it (headless). Positions are in screen pixels, origin top-left.
/// </summary>
public sealed class InputFrame
{
    public HashSet<Key> KeysHeld { get; } = new();
    public Vector2 MousePosition { get; set; }
    public bool MouseLeftHeld { get; set; }
    public HashSet<int> PadButtonsHeld { get; set; } = new();
    /// <summary>Left stick x in [-1, 1]; the d-pad reaches the game as arrow keys.</summary>
    public float PadStickX { get; set; }
    /// <summary>Accelerometer reading in g, or null on a device without one (the desktop).</summary>
    public Vector3? Acceleration { get; set; }
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
    /// <summary>True on the frame the window's close button or the OS asked to quit.</summary>
    public bool QuitRequested { get; set; }

    public InputFrame Copy()
    {
        var c = new InputFrame
        {
            MousePosition = MousePosition,
            MouseLeftHeld = MouseLeftHeld,
            PadStickX = PadStickX,
            Acceleration = Acceleration,
            ScreenWidth = ScreenWidth,
            ScreenHeight = ScreenHeight,
        };
        c.KeysHeld.UnionWith(KeysHeld);
        c.PadButtonsHeld.UnionWith(PadButtonsHeld);
        return c;
    }
}
