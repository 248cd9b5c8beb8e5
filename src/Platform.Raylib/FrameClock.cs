using System.Diagnostics;

namespace PumloTruck.Platform.Raylib;

/// <summary>
/// Real seconds per frame for the game clock, clamped so that a stall (window dragged, focus away, debugger)
/// never hands the world one huge step.
/// </summary>
internal sealed class FrameClock
{
    public const float MaxFrameSeconds = 0.1f;
    public const float NominalFrameSeconds = 1f / 60f;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;
    private bool _wasFocused = true;

    /// <summary>Seconds since the previous call; a nominal frame right after the window regains focus.</summary>
    public float Next(bool focused)
    {
        var now = _watch.Elapsed.TotalSeconds;
        var seconds = (float)(now - _last);
        _last = now;
        var regained = focused && !_wasFocused;
        _wasFocused = focused;
        if (regained) return NominalFrameSeconds;
        return Math.Clamp(seconds, 0f, MaxFrameSeconds);
    }

    public double Milliseconds => _watch.Elapsed.TotalMilliseconds;
}
