using PumloTruck.Platform.Audio;

namespace PumloTruck.Platform.Raylib;

/// <summary>What the composition root hands the window host besides the runtime and the run's options.</summary>
public sealed class WindowHostSetup
{
    public string Title { get; init; } = "Pumlo Truck";

    /// <summary>The TTF all text is drawn with; null falls back to raylib's small built-in font.</summary>
    public string? UiFontFile { get; init; }

    /// <summary>Finds a TTF with the glyphs of a non-Latin text (Japanese, Korean...); null or no answer uses the UI font.</summary>
    public Func<string, string?>? FontFileFor { get; init; }

    /// <summary>
    /// Builds the sound output once the audio device is open (raylib's by default). Not called when the
    /// machine has no device: the host then logs it once and the game plays silently.
    /// </summary>
    public Func<IAudioOutput> CreateAudio { get; init; } = () => new RaylibAudio();

    /// <summary>Also write every sound played to the log (--log-sounds).</summary>
    public bool LogSounds { get; init; }
}
