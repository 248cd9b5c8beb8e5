namespace PumloTruck.Platform.Rendering;

/// <summary>Timings the window host measures for the debug overlay (--debug).</summary>
public sealed class DebugStats
{
    public float FramesPerSecond { get; set; }
    /// <summary>Milliseconds of the last frame's update (input to scene switch).</summary>
    public float FrameMilliseconds { get; set; }
    /// <summary>Milliseconds of the last frame's physics steps.</summary>
    public float PhysicsMilliseconds { get; set; }
    /// <summary>Milliseconds the previous frame took to draw.</summary>
    public float DrawMilliseconds { get; set; }
}
