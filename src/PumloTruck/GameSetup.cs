using PumloTruck.Content.Art;
using PumloTruck.Content.Audio;
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Audio;
using PumloTruck.Platform.Data;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Services;
using PumloTruck.Platform.Storage;
using PumloTruck.Platform.UI;

namespace PumloTruck;

/// <summary>The composition root: builds a runtime with the game's content, components and services.</summary>
public static class GameSetup
{
    /// <summary>The first scene of a normal run.</summary>
    public const string SplashScene = "splash";

    public static System.Reflection.Assembly GameAssembly => typeof(PumloTruck.Game.ScSplash).Assembly;

    /// <summary>Builds a runtime; headless runs skip drawing the art (sizes only) and never open devices.</summary>
    public static GameRuntime Create(LaunchOptions options, bool throwOnBehaviourError = false)
    {
        var settings = new SettingsStore(options.SettingsDir ?? SettingsStore.DefaultDirectory());
        var project = ProjectSettings.Load(ContentPaths.Project);
        var assets = new AssetLibrary(Art(withPixels: !options.Headless), Sounds(prewarm: !options.Headless));
        // Before any data is read: scenes and prefabs name shared materials ("material": "bg_far") and state machines.
        MaterialLibrary.Install(assets);
        AnimatorLibrary.Load(ContentPaths.Animators, assets);
        var components = new ComponentRegistry()
            .Add(typeof(Component).Assembly)
            .Add(GameAssembly);
        var prefabs = new PrefabLibrary(ContentPaths.Prefabs, components, assets, project);
        var loader = new SceneLoader(components, prefabs);

        var runtime = new GameRuntime(new RuntimeOptions
        {
            Settings = settings,
            Project = project,
            Assets = assets,
            Seed = options.Seed,
            Headless = options.Headless,
            GameAssemblies = [GameAssembly],
            ThrowOnBehaviourError = throwOnBehaviourError,
        });
        runtime.Services.Set(loader);
        UiSystem.Install(runtime);
        DesktopServices.Install(runtime, ServiceOptions.FromCommandLine(options.Ads, options.Consent, options.Language, options.Platform, options.Headless ? null : new Platform.Raylib.RaylibClipboard()));
        // Headless runs record what was played; the window host installs the real output when its device opens.
        if (options.Headless) AudioService.Install(runtime, new Platform.Headless.HeadlessAudio(runtime.Time), options.LogSounds);
        if (options.SceneFile != null) runtime.Scenes.AddSource(new FileSceneSource(options.SceneFile, loader));
        runtime.Scenes.AddSource(new DirectorySceneSource(ContentPaths.Scenes, loader));
        return runtime;
    }

    /// <summary>The scene a run starts in: --scene, the scene file, the script's "# scene", or the splash.</summary>
    public static string FirstScene(LaunchOptions options, string? scriptScene) =>
        options.Scene
        ?? (options.SceneFile != null ? Path.GetFileNameWithoutExtension(options.SceneFile) : null)
        ?? scriptScene
        ?? SplashScene;

    private static SpriteLibrary Art(bool withPixels) => ArtBaker.Bake(withPixels);

    private static ClipLibrary Sounds(bool prewarm)
    {
        var library = new ClipLibrary();
        var clips = SoundBank.CreateAll();
        foreach (var clip in clips) library.Add(clip);
        // Synthesis happens off the main loop so the first stage never waits on it.
        if (prewarm) _ = Task.Run(() => SoundBank.Prewarm(clips));
        return library;
    }
}
