using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Audio;

/// <summary>Where audio sources find the run's sound output.</summary>
public static class AudioService
{
    /// <summary>
    /// Makes <paramref name="output"/> the run's sound output; with <paramref name="logSounds"/> every play is
    /// also written to the log ("sound: path clip volume").
    /// </summary>
    public static void Install(GameRuntime runtime, IAudioOutput output, bool logSounds = false) =>
        runtime.Services.Set(WithLog(output, logSounds));

    /// <summary>The output as the run should use it: wrapped in the sound log under --log-sounds.</summary>
    public static IAudioOutput WithLog(IAudioOutput output, bool logSounds) =>
        logSounds && output is not SoundLogOutput ? new SoundLogOutput(output) : output;

    /// <summary>The run's output; a run set up without one plays silently and says so once.</summary>
    public static IAudioOutput OutputFor(GameRuntime runtime)
    {
        if (runtime.Services.TryGet<IAudioOutput>() is { } output) return output;
        Log.Info("audio: no sound output set up, playing silently");
        var silent = new SilentAudio();
        runtime.Services.Set<IAudioOutput>(silent);
        return silent;
    }
}
