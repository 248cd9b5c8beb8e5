namespace PumloTruck.Platform.Audio;

/// <summary>
/// The sound device as the runtime sees it. The window backend plays through raylib (silently when there is
/// no device); headless runs record every play instead, so tests can assert on sound.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice; returns a handle for the looping/long voices that need changing or stopping.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop, string sourcePath);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Called once per frame by the host (stream refill, finished voices).</summary>
    void Update();
}
