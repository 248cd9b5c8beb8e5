/*
 * Keeps sprites in a dictionary keyed by their own names; lookups find only what Add has already
 * registered.
 */
namespace PumloTruck.Platform.Rendering;

/// <summary>Every sprite the game can show, by name. Filled once at start-up by the content.</summary>
public sealed class SpriteLibrary
{
    /// <summary>
    /// Ordinal keys are case-sensitive, so "Hill" and "hill" are two sprites.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public IReadOnlyCollection<Sprite> All => _sprites.Values;

    public void Add(Sprite sprite)
    {
        // On a duplicate name the first sprite stays registered.
        if (!_sprites.TryAdd(sprite.Name, sprite))
            throw new InvalidOperationException($"sprite '{sprite.Name}' is defined twice");
    }

    /// <summary>
    /// On a miss, sprite is null despite its non-nullable type.
    /// </summary>
    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"no sprite named '{name}'");

    public bool Contains(string name) => _sprites.ContainsKey(name);
}
