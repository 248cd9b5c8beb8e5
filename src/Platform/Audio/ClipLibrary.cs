namespace PumloTruck.Platform.Audio;

/// <summary>Every sound clip the game can play, by name. Filled once at start-up by the content.</summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public IReadOnlyCollection<AudioClip> All => _clips.Values;

    public void Add(AudioClip clip)
    {
        if (!_clips.TryAdd(clip.Name, clip))
            throw new InvalidOperationException($"clip '{clip.Name}' is defined twice");
    }

    public bool TryGet(string name, out AudioClip clip) => _clips.TryGetValue(name, out clip!);

    public AudioClip Get(string name) =>
        _clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no clip named '{name}'");
}
