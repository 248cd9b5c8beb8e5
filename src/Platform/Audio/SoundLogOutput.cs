using System.Globalization;
using PumloTruck.Platform.Diagnostics;

namespace PumloTruck.Platform.Audio;

/// <summary>
/// Passes everything on to the real output and writes each play to the log as
/// "sound: &lt;object path&gt; &lt;clip&gt; &lt;volume&gt;" (--log-sounds), so runs can be checked by ear without ears.
/// </summary>
public sealed class SoundLogOutput(IAudioOutput inner) : IAudioOutput, IDisposable
{
    public IAudioOutput Inner => inner;

    public int Play(AudioClip clip, float volume, float pitch, bool loop, string sourcePath)
    {
        Log.Info(Line(sourcePath, clip.Name, volume));
        return inner.Play(clip, volume, pitch, loop, sourcePath);
    }

    public static string Line(string sourcePath, string clip, float volume) =>
        $"sound: {sourcePath} {clip} {volume.ToString("0.###", CultureInfo.InvariantCulture)}";

    public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);
    public void SetPitch(int voice, float pitch) => inner.SetPitch(voice, pitch);
    public void Stop(int voice) => inner.Stop(voice);
    public bool IsPlaying(int voice) => inner.IsPlaying(voice);
    public void Update() => inner.Update();

    /// <summary>Hosts dispose the output they were given; the device behind the log must still be released.</summary>
    public void Dispose() => (inner as IDisposable)?.Dispose();
}
