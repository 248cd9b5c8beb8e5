using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Headless;

/// <summary>
/// Runs the game without a window or sound device: fixed 1/60 s frames as fast as the CPU allows, so the
/// same script, seed and data give the same frames.
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;
    public const int ScreenWidth = 1920;
    public const int ScreenHeight = 1080;

    /// <summary>Runs until the frame limit, the end of the script, or a quit; returns the frames run.</summary>
    public static int Run(GameRuntime runtime, HostOptions options)
    {
        if (runtime.Scenes.Active == null) runtime.Scenes.LoadNow(options.FirstScene);
        var player = options.Script != null ? new ScriptPlayer(options.Script) : null;
        var recorder = options.RecordPath != null ? new InputRecorder() : null;
        var screenshots = new List<string>();
        var idle = new InputFrame { ScreenWidth = ScreenWidth, ScreenHeight = ScreenHeight };
        var frame = 0;
        while (!runtime.IsQuitRequested)
        {
            if (options.Frames is { } limit && frame >= limit) break;
            if (player != null && player.IsFinished(frame) && options.Frames == null) break;
            var input = player?.Next(frame, ScreenWidth, ScreenHeight, screenshots) ?? idle;
            recorder?.Observe(frame, input);
            runtime.Frame(input, FrameSeconds);
            foreach (var shot in screenshots) Log.Info($"screenshot: {shot} skipped (no window in headless runs)");
            screenshots.Clear();
            frame++;
        }
        if (recorder != null && options.RecordPath != null)
            File.WriteAllText(options.RecordPath, recorder.ToScript(options.FirstScene).Serialize());
        return frame;
    }
}
