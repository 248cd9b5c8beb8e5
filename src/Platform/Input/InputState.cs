using System.Numerics;

namespace PumloTruck.Platform.Input;

/// <summary>
/// What behaviours read of the input this frame: keys held and pressed, the smoothed "Horizontal" axis,
/// mouse and touches, the remote's select button, the accelerometer.
/// </summary>
public sealed class InputState
{
    /// <summary>Axis units per second towards a held direction.</summary>
    public const float AxisSensitivity = 3f;
    /// <summary>Axis units per second back to rest when nothing is held.</summary>
    public const float AxisGravity = 3f;
    private const float StickDeadZone = 0.19f;

    private InputFrame _current = new();
    private InputFrame _previous = new();
    private float _horizontal;
    private readonly List<Touch> _touches = new();

    public InputFrame Current => _current;

    /// <summary>Takes the new device state; called by the runtime at the start of each frame.</summary>
    internal void BeginFrame(InputFrame frame, float unscaledDelta)
    {
        // A copy: hosts and tests may hand in the same object every frame, which must not erase the edges.
        _previous = _current;
        _current = frame.Copy();
        _current.QuitRequested = frame.QuitRequested;
        UpdateHorizontal(unscaledDelta);
        UpdateTouches();
    }

    public bool GetKey(Key key) => _current.KeysHeld.Contains(key);
    public bool GetKeyDown(Key key) => _current.KeysHeld.Contains(key) && !_previous.KeysHeld.Contains(key);
    public bool GetKeyUp(Key key) => !_current.KeysHeld.Contains(key) && _previous.KeysHeld.Contains(key);

    /// <summary>True on a frame in which any key, mouse button or pad button went down.</summary>
    public bool AnyKeyDown =>
        _current.KeysHeld.Any(k => !_previous.KeysHeld.Contains(k))
        || _current.PadButtonsHeld.Any(b => !_previous.PadButtonsHeld.Contains(b))
        || (_current.MouseLeftHeld && !_previous.MouseLeftHeld);

    public bool GetPadButton(int button) => _current.PadButtonsHeld.Contains(button);
    public bool GetPadButtonDown(int button) => _current.PadButtonsHeld.Contains(button) && !_previous.PadButtonsHeld.Contains(button);

    /// <summary>The smoothed axis: "Horizontal" is the only one.</summary>
    public float GetAxis(string name) => name == "Horizontal" ? _horizontal : 0f;

    /// <summary>The axis without smoothing: -1, 0 or 1 from keys, or the stick.</summary>
    public float GetAxisRaw(string name) => name == "Horizontal" ? RawHorizontal() : 0f;

    public bool HasAccelerometer => _current.Acceleration.HasValue;
    public Vector3 Acceleration => _current.Acceleration ?? Vector3.Zero;

    /// <summary>Mouse position in screen pixels, origin bottom-left.</summary>
    public Vector2 MousePosition => new(_current.MousePosition.X, _current.ScreenHeight - _current.MousePosition.Y);
    public bool GetMouseButton(int button) => button == 0 && _current.MouseLeftHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && _current.MouseLeftHeld && !_previous.MouseLeftHeld;
    public bool GetMouseButtonUp(int button) => button == 0 && !_current.MouseLeftHeld && _previous.MouseLeftHeld;

    public int ScreenWidth => _current.ScreenWidth;
    public int ScreenHeight => _current.ScreenHeight;

    /// <summary>Touches this frame; on the desktop the left mouse button is finger 0.</summary>
    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;

    private float RawHorizontal()
    {
        if (MathF.Abs(_current.PadStickX) > StickDeadZone) return Math.Clamp(_current.PadStickX, -1f, 1f);
        var right = GetKey(Key.Right) || GetKey(Key.D);
        var left = GetKey(Key.Left) || GetKey(Key.A);
        return (right ? 1f : 0f) - (left ? 1f : 0f);
    }

    private void UpdateHorizontal(float dt)
    {
        if (MathF.Abs(_current.PadStickX) > StickDeadZone)
        {
            // An analog stick is already smooth: it drives the axis directly.
            _horizontal = Math.Clamp(_current.PadStickX, -1f, 1f);
            return;
        }
        var target = RawHorizontal();
        if (target != 0)
        {
            // Snap: reversing direction starts from rest instead of gliding through zero.
            if (_horizontal != 0 && MathF.Sign(_horizontal) != MathF.Sign(target)) _horizontal = 0;
            _horizontal = MoveTowards(_horizontal, target, AxisSensitivity * dt);
        }
        else
        {
            _horizontal = MoveTowards(_horizontal, 0, AxisGravity * dt);
        }
    }

    private void UpdateTouches()
    {
        _touches.Clear();
        var pos = MousePosition;
        if (_current.MouseLeftHeld && !_previous.MouseLeftHeld) _touches.Add(new Touch(0, pos, TouchPhase.Began));
        else if (_current.MouseLeftHeld)
            _touches.Add(new Touch(0, pos, _current.MousePosition == _previous.MousePosition ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (_previous.MouseLeftHeld) _touches.Add(new Touch(0, pos, TouchPhase.Ended));
    }

    private static float MoveTowards(float from, float to, float maxDelta) =>
        MathF.Abs(to - from) <= maxDelta ? to : from + MathF.Sign(to - from) * maxDelta;
}
