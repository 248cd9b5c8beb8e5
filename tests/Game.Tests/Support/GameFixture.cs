using PumloTruck.Platform.Data;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Game.Tests.Support;

/// <summary>
/// A headless run of the real game for tests: the shipped content, components and prefabs, fresh settings
/// in a temporary folder, behaviour exceptions thrown into the test. Load a shipped scene by name or a small
/// fixture scene from JSON (which may use the shipped prefabs), then step 1/60 s frames.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private int _fixtures;

    public GameFixture(string? settingsDir = null)
    {
        SettingsDir = settingsDir ?? Path.Combine(Path.GetTempPath(), "pumlo-game-test-" + Guid.NewGuid().ToString("N"));
        Runtime = GameSetup.Create(new LaunchOptions { Headless = true, SettingsDir = SettingsDir }, throwOnBehaviourError: true);
    }

    public GameRuntime Runtime { get; }
    public string SettingsDir { get; }
    public Scene Scene => Runtime.Scenes.Active ?? throw new InvalidOperationException("no scene loaded");
    public InputFrame Input { get; set; } = new();

    public Scene Load(string sceneName) => Runtime.Scenes.LoadNow(sceneName);

    /// <summary>A fixture scene from JSON text, loaded under <paramref name="name"/> (e.g. "game3" to play as stage 3).</summary>
    public Scene LoadJson(string json, string? name = null)
    {
        name ??= "fixture" + _fixtures++;
        var loader = Runtime.Services.Get<SceneLoader>();
        Runtime.Scenes.Register(name, scene => loader.LoadText(scene, json, name + ".json"));
        return Runtime.Scenes.LoadNow(name);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame(Input, Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-4f));

    public GameObject Find(string path) => Scene.Find(path) ?? throw new InvalidOperationException($"no object '{path}'");

    public void Dispose()
    {
        try { Directory.Delete(SettingsDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
