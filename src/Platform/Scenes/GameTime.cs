namespace PumloTruck.Platform.Scenes;

/// <summary>
/// The one clock of a run. Game time is scaled by <see cref="TimeScale"/>; inside a physics step
/// <see cref="Now"/> and <see cref="DeltaTime"/> report the step's time, as behaviours expect there.
/// </summary>
public sealed class GameTime
{
    /// <summary>Seconds of scaled time per physics step.</summary>
    public const float FixedStep = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the run started (the step's time inside a physics step).</summary>
    public float Now => InFixedStep ? FixedTime : FrameTime;

    /// <summary>Scaled seconds of this frame (the step length inside a physics step).</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;

    /// <summary>Scaled time at the start of the current frame.</summary>
    public float FrameTime => (float)_frameTime;

    /// <summary>Scaled frame time kept in double precision: waits compare against it so long runs do not drift.</summary>
    public double FrameTimeExact => _frameTime;
    public float FrameDelta { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled time of the last physics step taken.</summary>
    public float FixedTime => (float)_fixedTime;
    public float FixedDeltaTime => FixedStep;
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; private set; }

    /// <summary>Global time scale; survives scene loads. 0 stops game time, physics and timed sequences.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    private double _accumulator;
    private double _frameTime;
    private double _fixedTime;

    /// <summary>Advances the frame clock and returns how many physics steps are owed.</summary>
    internal int BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        FrameDelta = unscaledDelta * _timeScale;
        _frameTime += (double)unscaledDelta * _timeScale;
        _accumulator += (double)unscaledDelta * _timeScale;
        // Guard against float drift: a step owed to within a microsecond is taken.
        var steps = (int)Math.Floor((_accumulator + 1e-6) / FixedStep);
        _accumulator -= steps * FixedStep;
        if (_accumulator < 0) _accumulator = 0;
        // A long stall (debugger, dragged window) must not make the world jump: cap the catch-up.
        return Math.Min(steps, 10);
    }

    internal void EnterFixedStep()
    {
        _fixedTime += FixedStep;
        InFixedStep = true;
    }

    internal void ExitFixedStep() => InFixedStep = false;
}
