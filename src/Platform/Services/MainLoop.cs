using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Services;

/// <summary>Which clock a delayed delivery counts on.</summary>
public enum DelayClock
{
    /// <summary>Real seconds: runs on while the game is paused (time scale 0).</summary>
    Unscaled,
    /// <summary>Scaled game time: stands still while the game is paused.</summary>
    Game,
}

/// <summary>
/// Run-wide delivery of service events on the main loop: whatever the services post runs at the start of a
/// later frame (after input, before physics and Update), never on another thread and never inside the call
/// that caused it. It outlives scene loads, like the ad state does.
/// </summary>
public sealed class MainLoop
{
    private readonly GameRuntime _runtime;
    private readonly List<(DelayClock Clock, float Due, Action Action)> _pending = new();

    private MainLoop(GameRuntime runtime)
    {
        _runtime = runtime;
        runtime.Scenes.SceneLoaded += Attach;
        if (runtime.Scenes.Active is { } scene) Attach(scene);
    }

    /// <summary>The run's main loop, created (and hooked to every scene) on first use.</summary>
    public static MainLoop Of(GameRuntime runtime)
    {
        if (runtime.Services.TryGet<MainLoop>() is { } loop) return loop;
        loop = new MainLoop(runtime);
        runtime.Services.Set(loop);
        return loop;
    }

    /// <summary>Raised at the start of every frame, after the due deliveries (overlays read keys here).</summary>
    public event Action? Frame;

    public int PendingCount => _pending.Count;

    /// <summary>Delivers <paramref name="action"/> at the start of the next frame (or of this one, if posted before it).</summary>
    public void Post(Action action) => After(0, DelayClock.Unscaled, action);

    /// <summary>Delivers <paramref name="action"/> on the first frame at least <paramref name="seconds"/> later on <paramref name="clock"/>.</summary>
    public void After(float seconds, DelayClock clock, Action action) =>
        _pending.Add((clock, Now(clock) + Math.Max(0, seconds), action));

    internal void Pump()
    {
        // Taken as a batch: what these deliveries post waits for a later frame.
        var due = _pending.Where(p => p.Due <= Now(p.Clock) + 1e-5f).ToList();
        if (due.Count > 0)
        {
            _pending.RemoveAll(due.Contains);
            foreach (var (_, _, action) in due) _runtime.Guard(null, action);
        }
        if (Frame != null) _runtime.Guard(null, () => Frame?.Invoke());
    }

    private float Now(DelayClock clock) => clock == DelayClock.Game ? _runtime.Time.FrameTime : _runtime.Time.UnscaledTime;

    private void Attach(Scene scene) => scene.GetSystem(_ => new MainLoopPump(this));
}

/// <summary>Gives the run's <see cref="MainLoop"/> its turn at the start of each frame of one scene.</summary>
internal sealed class MainLoopPump(MainLoop loop) : ISceneSystem
{
    public void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.FrameStart) loop.Pump();
    }
}
