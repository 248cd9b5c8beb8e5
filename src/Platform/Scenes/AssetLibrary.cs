using PumloTruck.Platform.Audio;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.Scenes;

/// <summary>
/// Named assets that scene data refers to by string: sprites, clips, and any other kind a subsystem
/// registers a resolver for (materials, animators, fonts).
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<Type, Func<string, object?>> _resolvers = new();

    public AssetLibrary(SpriteLibrary? sprites = null, ClipLibrary? clips = null)
    {
        Sprites = sprites ?? new SpriteLibrary();
        Clips = clips ?? new ClipLibrary();
        Register<Sprite>(n => Sprites.TryGet(n, out var s) ? s : null);
        Register<AudioClip>(n => Clips.TryGet(n, out var c) ? c : null);
    }

    public SpriteLibrary Sprites { get; }
    public ClipLibrary Clips { get; }

    /// <summary>Adds (or replaces) the way names of assets of type <typeparamref name="T"/> are found.</summary>
    public void Register<T>(Func<string, T?> resolve) where T : class => _resolvers[typeof(T)] = resolve;

    public bool CanResolve(Type type) => _resolvers.ContainsKey(type);

    /// <summary>The named asset, or null when no asset of that type has the name.</summary>
    public object? Resolve(Type type, string name) =>
        _resolvers.TryGetValue(type, out var r) ? r(name) : null;

    public T? Get<T>(string name) where T : class => Resolve(typeof(T), name) as T;
}
