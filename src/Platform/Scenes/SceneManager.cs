using PumloTruck.Platform.Diagnostics;

namespace PumloTruck.Platform.Scenes;

/// <summary>Builds a scene by name; the content's scene folder is one such source, test fixtures another.</summary>
public interface ISceneSource
{
    /// <summary>Fills <paramref name="scene"/> if this source knows the name; returns whether it did.</summary>
    bool TryBuild(string name, Scene scene);
}

/// <summary>
/// Loads scenes by name. A load asked for during a frame happens at the end of that frame: the old scene is
/// unloaded (its objects destroyed, its sequences stopped), the new one built and woken.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly List<ISceneSource> _sources = new();
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneManager(GameRuntime runtime) => _runtime = runtime;

    public Scene? Active { get; private set; }

    /// <summary>The active scene's name, or "" before the first load.</summary>
    public string ActiveName => Active?.Name ?? "";

    public string? PendingLoad => _pending;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    public void AddSource(ISceneSource source) => _sources.Add(source);

    /// <summary>Registers a scene built by code (tests, tools); it takes precedence over data sources.</summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Loads <paramref name="name"/> at the end of the current frame; a later request in the same frame wins.</summary>
    public void LoadScene(string name) => _pending = name;

    /// <summary>
    /// Replaces the current scene at once (the host's first scene; tests). The new scene is built before the
    /// old one goes, so a scene that cannot be built leaves the current one running.
    /// </summary>
    public Scene LoadNow(string name)
    {
        _pending = null;
        var scene = new Scene(name, _runtime);
        try
        {
            if (!Build(name, scene)) throw new SceneNotFoundException(name);
        }
        catch
        {
            scene.Unload();
            throw;
        }
        Active?.Unload();
        Active = scene;
        scene.StartScene();
        Log.Info($"scene: {name}");
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        try
        {
            LoadNow(name);
        }
        catch (Exception e) when (e is SceneNotFoundException or Data.ContentException)
        {
            // Reported, and the player stays where they were rather than lose the game.
            _runtime.ReportError($"cannot load scene '{name}': {e.Message}");
        }
    }

    private bool Build(string name, Scene scene)
    {
        if (_builders.TryGetValue(name, out var build))
        {
            build(scene);
            return true;
        }
        foreach (var source in _sources)
            if (source.TryBuild(name, scene)) return true;
        return false;
    }
}

/// <summary>No scene source knows the name.</summary>
public sealed class SceneNotFoundException(string name) : Exception($"no scene named '{name}'")
{
    public string SceneName { get; } = name;
}
