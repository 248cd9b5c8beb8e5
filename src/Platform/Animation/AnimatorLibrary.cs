using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Animation;

/// <summary>The game's state machines by name, loaded once; scene data names them ("controller": "pumolo").</summary>
public sealed class AnimatorLibrary
{
    private readonly Dictionary<string, AnimatorController> _controllers = new(StringComparer.Ordinal);

    public IReadOnlyCollection<AnimatorController> All => _controllers.Values;

    public void Add(AnimatorController controller)
    {
        if (!_controllers.TryAdd(controller.Name, controller))
            throw new InvalidOperationException($"animator '{controller.Name}' is defined twice");
    }

    public bool TryGet(string name, out AnimatorController controller) => _controllers.TryGetValue(name, out controller!);

    /// <summary>
    /// Reads every animators/*.json (a bad file throws a <see cref="Data.ContentException"/> naming it) and lets
    /// scene data name them through <paramref name="assets"/>. Call before scenes and prefabs are read.
    /// </summary>
    public static AnimatorLibrary Load(string animatorsDirectory, AssetLibrary assets)
    {
        var library = new AnimatorLibrary();
        if (Directory.Exists(animatorsDirectory))
            foreach (var path in Directory.GetFiles(animatorsDirectory, "*.json").Order(StringComparer.Ordinal))
                library.Add(AnimatorLoader.LoadFile(path, assets.Sprites));
        assets.Register<AnimatorController>(name => library.TryGet(name, out var c) ? c : null);
        return library;
    }
}
