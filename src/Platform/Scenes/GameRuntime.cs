using System.Reflection;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Storage;

namespace PumloTruck.Platform.Scenes;

/// <summary>What a runtime is made of; the host fills it from the command line.</summary>
public sealed class RuntimeOptions
{
    public required SettingsStore Settings { get; init; }
    public ProjectSettings Project { get; init; } = new();
    public AssetLibrary Assets { get; init; } = new();
    public int Seed { get; init; }
    public bool Headless { get; init; } = true;
    /// <summary>Assemblies whose [RunWideState] classes are reset at start and dumped at exit.</summary>
    public IReadOnlyList<Assembly> GameAssemblies { get; init; } = Array.Empty<Assembly>();
    /// <summary>Tests set this so an exception in a behaviour fails the test instead of being logged.</summary>
    public bool ThrowOnBehaviourError { get; init; }
}

/// <summary>
/// One run of the game: the clock, input, stored settings, scenes and services, and the frame loop.
/// Frame order: input → owed physics steps (FixedUpdate, step, contact events) → Update → timed sequences
/// → tweens → LateUpdate → destroys → scene switch. The host draws after <see cref="Frame"/>.
/// </summary>
public sealed class GameRuntime
{
    private readonly List<string> _errors = new();
    private readonly bool _throwOnError;

    public GameRuntime(RuntimeOptions options)
    {
        Settings = options.Settings;
        Project = options.Project;
        Assets = options.Assets;
        Random = new GameRandom(options.Seed);
        Headless = options.Headless;
        GameAssemblies = options.GameAssemblies;
        _throwOnError = options.ThrowOnBehaviourError;
        Scenes = new SceneManager(this);
        RunWideState.Reset(GameAssemblies);
    }

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public SettingsStore Settings { get; }
    public ProjectSettings Project { get; }
    public AssetLibrary Assets { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public ServiceRegistry Services { get; } = new();
    public bool Headless { get; }
    public IReadOnlyList<Assembly> GameAssemblies { get; }

    /// <summary>Errors raised by behaviours (logged, play went on).</summary>
    public IReadOnlyList<string> Errors => _errors;

    public bool IsQuitRequested { get; private set; }

    public void Quit() => IsQuitRequested = true;

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds with the given device state.</summary>
    public void Frame(InputFrame input, float unscaledDelta)
    {
        Input.BeginFrame(input, unscaledDelta);
        if (input.QuitRequested) Quit();
        var steps = Time.BeginFrame(unscaledDelta);
        var scene = Scenes.Active;
        if (scene != null)
        {
            scene.RunPendingStarts();
            scene.RunPhase(FramePhase.FrameStart);
            for (var i = 0; i < steps && !scene.IsUnloaded; i++)
            {
                Time.EnterFixedStep();
                try
                {
                    scene.RunPendingStarts();
                    scene.RunFixedUpdate();
                    scene.Physics.Step(GameTime.FixedStep);
                    scene.Physics.DispatchEvents();
                }
                finally
                {
                    Time.ExitFixedStep();
                }
            }
            scene.RunPendingStarts();
            scene.RunUpdate();
            scene.Coroutines.Tick(Time);
            scene.RunPhase(FramePhase.Tweens);
            scene.RunLateUpdate();
            scene.RunPhase(FramePhase.FrameEnd);
            scene.RunDestroyQueue();
        }
        Scenes.ApplyPendingLoad();
    }

    /// <summary>Runs a behaviour callback; an exception is logged with its owner and play goes on.</summary>
    internal void Guard(Component? owner, Action action)
    {
        if (_throwOnError)
        {
            action();
            return;
        }
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportError($"{owner?.ToString() ?? "runtime"}: {e.GetType().Name}: {e.Message} {FirstFrame(e)}");
        }
    }

    internal bool Guard(Component? owner, Func<bool> action)
    {
        var result = false;
        Guard(owner, () => { result = action(); });
        return result;
    }

    internal void ReportError(string message)
    {
        _errors.Add(message);
        Log.Error(message);
    }

    private static string FirstFrame(Exception e)
    {
        var line = e.StackTrace?.Split('\n').FirstOrDefault()?.Trim();
        return line == null ? "" : "(" + line + ")";
    }
}
