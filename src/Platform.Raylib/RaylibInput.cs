/*
 * Takes a snapshot of the devices' current state for one frame, with two tables translating
 * raylib's keys and d-pad buttons into the platform's own keys. WindowHost's loop calls it on
 * frames that no input script supplies, then sets the quit request itself. Nothing is kept between
 * calls, so the frame says what is down now, not what was just pressed.
 */
using PumloTruck.Platform.Input;
using Raylib_cs;

namespace PumloTruck.Platform.Raylib;

/// <summary>
/// Reads the keyboard, mouse and first gamepad into an <see cref="InputFrame"/>. The pad's bottom face button
/// is button 0 (the remote's select); its d-pad arrives as the arrow keys; the left stick drives the axis.
/// </summary>
internal static class RaylibInput
{
    private const int Pad = 0;

    /// <summary>
    /// A key missing from this table never reaches the game from the keyboard. Several sources may
    /// share a target: Enter and keypad Enter held together add Return twice, so KeysHeld has to
    /// accept repeats. F11 is passed on here although the window loop also toggles full screen with
    /// it.
    /// </summary>
    private static readonly (KeyboardKey From, Key To)[] s_keys =
    [
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.W, Key.W), (KeyboardKey.S, Key.S),
        (KeyboardKey.Enter, Key.Return), (KeyboardKey.KpEnter, Key.Return), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.M, Key.M), (KeyboardKey.R, Key.R), (KeyboardKey.H, Key.H), (KeyboardKey.N, Key.N),
        (KeyboardKey.P, Key.P), (KeyboardKey.Q, Key.Q),
        (KeyboardKey.One, Key.Num1), (KeyboardKey.Two, Key.Num2), (KeyboardKey.Three, Key.Num3), (KeyboardKey.Four, Key.Num4),
        (KeyboardKey.Five, Key.Num5), (KeyboardKey.Six, Key.Num6), (KeyboardKey.Seven, Key.Num7), (KeyboardKey.Eight, Key.Num8),
        (KeyboardKey.Nine, Key.Num9), (KeyboardKey.Zero, Key.Num0),
    ];

    private static readonly (GamepadButton From, Key To)[] s_dpad =
    [
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.LeftFaceUp, Key.Up), (GamepadButton.LeftFaceDown, Key.Down),
    ];

    public static InputFrame Read()
    {
        var frame = new InputFrame
        {
            MousePosition = Raylib_cs.Raylib.GetMousePosition(),
            MouseLeftHeld = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left),
            ScreenWidth = Raylib_cs.Raylib.GetScreenWidth(),
            ScreenHeight = Raylib_cs.Raylib.GetScreenHeight(),
        };
        foreach (var (from, to) in s_keys)
            if (Raylib_cs.Raylib.IsKeyDown(from)) frame.KeysHeld.Add(to);
        // Without a pad, the pad buttons and stick keep the values a new frame starts with.
        if (Raylib_cs.Raylib.IsGamepadAvailable(Pad))
        {
            if (Raylib_cs.Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown)) frame.PadButtonsHeld.Add(0);
            foreach (var (from, to) in s_dpad)
                if (Raylib_cs.Raylib.IsGamepadButtonDown(Pad, from)) frame.KeysHeld.Add(to);
            // Passed on as raylib reports it, with no dead zone applied here; the stick's vertical
            // axis is not read.
            frame.PadStickX = Raylib_cs.Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        }
        return frame;
    }
}
