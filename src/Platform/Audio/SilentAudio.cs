namespace PumloTruck.Platform.Audio;

/// <summary>An output that plays nothing: every voice has ended as soon as it starts.</summary>
public sealed class SilentAudio : IAudioOutput
{
    private int _next;

    public int Play(AudioClip clip, float volume, float pitch, bool loop, string sourcePath) => ++_next;
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void Update() { }
}
