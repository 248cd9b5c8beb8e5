/*
 * Turns successive InputFrame snapshots into script events by comparing each frame with the one
 * before. Observe must be called once per frame in order, since it keeps the last frame as its
 * baseline, starting from one with nothing held. Changes go to an InputScript.Recorder, which
 * checks them and builds the script in ToScript.
 */
using System.Numerics;

namespace PumloTruck.Platform.Input;

/// <summary>Writes down the changes of the device state frame by frame, as a replayable script.</summary>
public sealed class InputRecorder
{
    private readonly InputScript.Recorder _recorder = new();
    private InputFrame _last = new();

    public void Observe(int frame, InputFrame now)
    {
        // Sorted because a HashSet has no promised order; equal input then gives an equal script.
        foreach (var key in now.KeysHeld.Where(k => !_last.KeysHeld.Contains(k)).OrderBy(k => k))
            _recorder.Add(new InputEvent(frame, InputEventKind.KeyDown) { Key = key });
        foreach (var key in _last.KeysHeld.Where(k => !now.KeysHeld.Contains(k)).OrderBy(k => k))
            _recorder.Add(new InputEvent(frame, InputEventKind.KeyUp) { Key = key });
        foreach (var b in now.PadButtonsHeld.Where(b => !_last.PadButtonsHeld.Contains(b)).Order())
            _recorder.Add(new InputEvent(frame, InputEventKind.PadDown) { Button = b });
        foreach (var b in _last.PadButtonsHeld.Where(b => !now.PadButtonsHeld.Contains(b)).Order())
            _recorder.Add(new InputEvent(frame, InputEventKind.PadUp) { Button = b });
        if (now.MouseLeftHeld != _last.MouseLeftHeld)
        {
            var p = ToReference(now);
            _recorder.Add(new InputEvent(frame, now.MouseLeftHeld ? InputEventKind.Press : InputEventKind.Release) { X = p.X, Y = p.Y });
        }
        if (now.Acceleration is { } a && a != _last.Acceleration)
            _recorder.Add(new InputEvent(frame, InputEventKind.Tilt) { X = a.X, Y = a.Y });
        if (now.QuitRequested && !_last.QuitRequested)
            _recorder.Add(new InputEvent(frame, InputEventKind.Quit));
        // Copied because a host may pass the same object each frame. Copy leaves QuitRequested
        // out, so it is carried over separately.
        _last = now.Copy();
        _last.QuitRequested = now.QuitRequested;
    }

    public InputScript ToScript(string? scene) => _recorder.ToScript(scene);

    /// <summary>
    /// At 1280x720, pixel (640, 360) becomes (960, 540) in the 1920x1080 reference.
    /// </summary>
    private static Vector2 ToReference(InputFrame f) =>
        new(MathF.Round(f.MousePosition.X * ScriptPlayer.ReferenceWidth / f.ScreenWidth),
            MathF.Round(f.MousePosition.Y * ScriptPlayer.ReferenceHeight / f.ScreenHeight));
}
