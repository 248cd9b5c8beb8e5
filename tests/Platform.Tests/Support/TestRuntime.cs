using System.Numerics;
using PumloTruck.Platform.Data;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Storage;

namespace PumloTruck.Platform.Tests.Support;

/// <summary>
/// A runtime for tests: temporary settings, default project settings, fixed 1/60 s frames, behaviour
/// exceptions thrown into the test. Build a scene in code or from JSON, then step frames.
/// </summary>
public sealed class TestRuntime : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _dir;
    private int _sceneCounter;

    public TestRuntime(ProjectSettings? project = null, AssetLibrary? assets = null)
    {
        _dir = Path.Combine(Path.GetTempPath(), "pumlo-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        Project = project ?? new ProjectSettings();
        Registry = new ComponentRegistry().Add(typeof(Component).Assembly).Add(typeof(TestRuntime).Assembly);
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Settings = new SettingsStore(_dir),
            Project = Project,
            Assets = assets ?? new AssetLibrary(),
            ThrowOnBehaviourError = true,
        });
    }

    public GameRuntime Runtime { get; }
    public ProjectSettings Project { get; }
    public ComponentRegistry Registry { get; }
    public Scene Scene => Runtime.Scenes.Active ?? throw new InvalidOperationException("no scene loaded");
    public string TempDirectory => _dir;

    /// <summary>The device state the next frames use; change it to press keys or move the mouse.</summary>
    public InputFrame Input { get; set; } = new();

    /// <summary>Builds and starts a scene from code (Awake and OnEnable run; Start runs on the first frame).</summary>
    public Scene Load(Action<Scene> build, string? name = null)
    {
        name ??= "test" + _sceneCounter++;
        Runtime.Scenes.Register(name, build);
        return Runtime.Scenes.LoadNow(name);
    }

    /// <summary>Builds and starts a scene from JSON text ({ "objects": [...] }).</summary>
    public Scene LoadJson(string json, string? name = null, PrefabLibrary? prefabs = null)
    {
        var loader = new SceneLoader(Registry, prefabs);
        return Load(scene => loader.LoadText(scene, json, name ?? "fixture.json"), name);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame(Input, Frame);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of unscaled time passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-4f));

    public GameObject Add(string name, Vector3 position = default, Transform? parent = null)
    {
        var go = Scene.CreateObject(name, parent);
        go.Transform.Position = position;
        return go;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
