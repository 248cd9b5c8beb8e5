using PumloTruck.Platform.Audio;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Headless;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;
using Raylib_cs;

namespace PumloTruck.Platform.Raylib;

/// <summary>
/// Runs the game in a raylib window: 1280×720 by default (or --windowed WxH), resizable, F11 or --fullscreen
/// for borderless full screen, 60 frames per second with vsync. Each frame reads the devices (or plays the
/// input script), runs <see cref="GameRuntime.Frame"/>, then draws the scene. Closing the window quits.
/// </summary>
public static class WindowHost
{
    /// <summary>Runs until the window closes, the game quits or the frame limit; returns the frames run.</summary>
    public static int Run(GameRuntime runtime, HostOptions options, WindowHostSetup setup)
    {
        OpenWindow(options, setup.Title);
        var audio = OpenAudio(runtime, setup);
        var graphics = new RaylibGraphics(setup.UiFontFile, setup.FontFileFor);
        try
        {
            if (runtime.Scenes.Active == null) runtime.Scenes.LoadNow(options.FirstScene);
            return Loop(runtime, options, graphics, audio);
        }
        finally
        {
            graphics.Dispose();
            (audio as IDisposable)?.Dispose();
            if (Raylib_cs.Raylib.IsAudioDeviceReady()) Raylib_cs.Raylib.CloseAudioDevice();
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    private static int Loop(GameRuntime runtime, HostOptions options, RaylibGraphics graphics, IAudioOutput audio)
    {
        var player = options.Script != null ? new ScriptPlayer(options.Script) : null;
        var recorder = options.RecordPath != null ? new InputRecorder() : null;
        // Replays and recordings count frames, so they run on whole 1/60 s frames like the headless host.
        var fixedFrames = player != null || recorder != null;
        var clock = new FrameClock();
        var stats = options.Debug ? new DebugStats() : null;
        var screenshots = new List<string>();
        var physics = new PhysicsTimer();
        var frame = 0;
        while (true)
        {
            if (options.Frames is { } limit && frame >= limit) break;
            var closing = Raylib_cs.Raylib.WindowShouldClose();
            if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib_cs.Raylib.ToggleBorderlessWindowed();

            var width = Raylib_cs.Raylib.GetScreenWidth();
            var height = Raylib_cs.Raylib.GetScreenHeight();
            var scripted = player != null && !player.IsFinished(frame);
            var input = scripted ? player!.Next(frame, width, height, screenshots) : RaylibInput.Read();
            if (closing) input.QuitRequested = true;
            recorder?.Observe(frame, input);

            var seconds = clock.Next(Raylib_cs.Raylib.IsWindowFocused());
            var started = clock.Milliseconds;
            runtime.Frame(input, fixedFrames ? FrameClock.NominalFrameSeconds : seconds);
            audio.Update();
            var frameMs = clock.Milliseconds - started;
            if (stats != null) stats.PhysicsMilliseconds = physics.MillisecondsSinceLastCall(runtime.Scenes.Active?.Physics);
            frame++;

            var last = closing || runtime.IsQuitRequested || (options.Frames is { } n && frame >= n);
            Draw(runtime, graphics, stats, frameMs, clock);
            foreach (var shot in screenshots) RaylibScreenshot.Save(shot);
            screenshots.Clear();
            if (last && options.ScreenshotPath != null) RaylibScreenshot.Save(options.ScreenshotPath);
            Raylib_cs.Raylib.EndDrawing();
            if (last) break;
        }
        if (recorder != null && options.RecordPath != null)
        {
            File.WriteAllText(options.RecordPath, recorder.ToScript(options.FirstScene).Serialize());
            Log.Info($"record: {frame} frames to {options.RecordPath}");
        }
        return frame;
    }

    /// <summary>Draws the frame; leaves it open so a screenshot can read it before EndDrawing.</summary>
    private static void Draw(GameRuntime runtime, RaylibGraphics graphics, DebugStats? stats, double frameMs, FrameClock clock)
    {
        Raylib_cs.Raylib.BeginDrawing();
        var started = clock.Milliseconds;
        graphics.ResetClip();
        var scene = runtime.Scenes.Active;
        if (scene != null)
        {
            if (stats != null)
            {
                stats.FramesPerSecond = Raylib_cs.Raylib.GetFPS();
                stats.FrameMilliseconds = (float)frameMs;
            }
            SceneRenderer.Draw(scene, graphics, stats);
        }
        else
        {
            Raylib_cs.Raylib.ClearBackground(SceneRenderer.NoCameraColor.ToRaylib());
        }
        graphics.ResetClip();
        if (stats != null) stats.DrawMilliseconds = (float)(clock.Milliseconds - started);
    }

    private static void OpenWindow(HostOptions options, string title)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib_cs.Raylib.InitWindow(options.WindowWidth, options.WindowHeight, title);
        Raylib_cs.Raylib.SetWindowMinSize(320, 200);
        // Escape belongs to the game (the back key), not to raylib's quit.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        // Mirrored sprites are quads wound the other way round; they must not be culled.
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.SetTargetFPS(60);
        if (options.Fullscreen) Raylib_cs.Raylib.ToggleBorderlessWindowed();
    }

    private static IAudioOutput OpenAudio(GameRuntime runtime, WindowHostSetup setup)
    {
        Raylib_cs.Raylib.InitAudioDevice();
        IAudioOutput output;
        if (Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            output = setup.CreateAudio();
        }
        else
        {
            Log.Info("audio: no sound device; playing silently");
            output = new SilentAudio();
        }
        AudioService.Install(runtime, output, setup.LogSounds);
        return output;
    }
}
