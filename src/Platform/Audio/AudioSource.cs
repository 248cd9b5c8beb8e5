using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Audio;

/// <summary>
/// Plays clips from an object: one main voice (<see cref="Play"/>, looping or not) whose volume and pitch
/// follow the source at once, and any number of overlapping one-shots that keep the volume they started with.
/// Every voice stops when the source is disabled or destroyed, which includes the scene being unloaded.
/// </summary>
public sealed class AudioSource : Component
{
    private List<int> _oneShots = new();
    private int? _voice;
    private float _volume = 1;
    private float _pitch = 1;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Starts the clip each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 to 1; a change reaches the playing main voice at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (_voice is { } v) Output?.SetVolume(v, _volume);
        }
    }

    /// <summary>Playback speed (1 = as recorded, 0.5 = half speed and an octave down), 0 to 3.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 3);
            if (_voice is { } v) Output?.SetPitch(v, _pitch);
        }
    }

    /// <summary>The main voice is sounding (one-shots do not count).</summary>
    public bool IsPlaying => _voice is { } v && Output?.IsPlaying(v) == true;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main voice. An inactive source plays nothing.</summary>
    public void Play()
    {
        StopMain();
        if (Clip == null || !IsActiveAndEnabled || Output is not { } output) return;
        _voice = output.Play(Clip, _volume, _pitch, Loop, GameObject.Path);
    }

    /// <summary>Plays a clip once over whatever is sounding, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || Output is not { } output) return;
        _oneShots.RemoveAll(v => !output.IsPlaying(v));
        var volume = Math.Clamp(_volume * volumeScale, 0, 1);
        _oneShots.Add(output.Play(clip, volume, _pitch, loop: false, GameObject.Path));
    }

    /// <summary>Stops the main voice and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        if (_oneShots.Count == 0) return;
        var output = Output;
        foreach (var v in _oneShots) output?.Stop(v);
        _oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        _oneShots = new List<int>();
        _voice = null;
    }

    private IAudioOutput? Output => Scene is { } scene ? AudioService.OutputFor(scene.Runtime) : null;

    private void StopMain()
    {
        if (_voice is { } v) Output?.Stop(v);
        _voice = null;
    }
}
