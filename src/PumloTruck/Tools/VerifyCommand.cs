/*
 * Plays recorded inputs through the real game without a window and turns the outcome into text
 * lines and an exit code. Run walks the folder in ordinal name order and hands each file to
 * RunReplay, which builds a runtime of its own, feeds it the script frame by frame and reads
 * progress from the runtime's settings. Expected problems come back as failed results through
 * Fail, so one bad replay does not stop those after it.
 */
using System.Globalization;
using PumloTruck.Platform.Headless;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Tools;

/// <summary>
/// Runs every replay headless on fresh settings and checks that it clears its stage (and reaches the stars
/// its "# expect stars N" line asks for). One line per replay, then "verify: N passed, N failed".
/// </summary>
public static class VerifyCommand
{
    /// <summary>
    /// Returns 0 when nothing failed and 1 otherwise. A folder without .txt files prints two zeros
    /// and returns 0.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length > 1) throw new UsageException("usage: PumloTruck verify [DIR]");
        var dir = args.Length == 1 ? args[0] : ContentPaths.Replays;
        if (!Directory.Exists(dir)) throw new UsageException($"verify: no folder '{dir}'");
        var passed = 0;
        var failed = 0;
        foreach (var file in Directory.EnumerateFiles(dir, "*.txt").Order(StringComparer.Ordinal))
        {
            var result = RunReplay(file);
            Console.WriteLine(result.Line);
            if (result.Passed) passed++; else failed++;
        }
        Console.WriteLine($"verify: {passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// RunReplay fills ClearTime on a pass; a result from Fail carries 0 stars and a null time,
    /// even if the stage was cleared before the check failed.
    /// </summary>
    public sealed record ReplayResult(string Name, bool Passed, string Line, int Stars, float? ClearTime);

    public static ReplayResult RunReplay(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        // A new folder per replay keeps saved progress out: a clearN left from another run would
        // count as a clear at once.
        var settingsDir = Path.Combine(Path.GetTempPath(), "pumlo-verify-" + Guid.NewGuid().ToString("N"));
        try
        {
            var script = InputScript.Load(file);
            if (script.Scene == null) return Fail(name, "the replay names no scene (# scene gameN)");
            var stage = StageNumber(script.Scene);
            if (stage == null) return Fail(name, $"'{script.Scene}' is not a stage scene");
            var runtime = GameSetup.Create(new LaunchOptions { Headless = true, SettingsDir = settingsDir, Seed = 0 });
            runtime.Scenes.LoadNow(script.Scene);
            float? clearTime = null;
            var player = new ScriptPlayer(script);
            var screenshots = new List<string>();
            for (var frame = 0; !player.IsFinished(frame) && !runtime.IsQuitRequested; frame++)
            {
                runtime.Frame(player.Next(frame, HeadlessHost.ScreenWidth, HeadlessHost.ScreenHeight, screenshots), HeadlessHost.FrameSeconds);
                // Progress is polled after each frame and the first time it reaches the stage is
                // kept: for game12, the first frame with clearN at 12 or more. The loop then plays
                // on, because stars are read at the end.
                if (clearTime == null && runtime.Settings.GetInt("clearN") >= stage) clearTime = runtime.Time.FrameTime;
            }
            var stars = runtime.Settings.GetInt("star" + stage.Value.ToString(CultureInfo.InvariantCulture));
            if (runtime.Errors.Count > 0) return Fail(name, "errors during play: " + runtime.Errors[0]);
            if (clearTime == null) return Fail(name, $"{script.Scene} not cleared by frame {script.LastFrame}");
            // The expectation is compared as text, so "3" matches three stars and "03" does not.
            // Without a stars line, any count passes.
            if (script.Expectations.TryGetValue("stars", out var expected) && expected != stars.ToString(CultureInfo.InvariantCulture))
                return Fail(name, $"stars={stars}, expected {expected}");
            var line = string.Create(CultureInfo.InvariantCulture, $"{name} cleared stars={stars} time={clearTime:0.0}s");
            return new ReplayResult(name, true, line, stars, clearTime);
        }
        catch (Exception e) when (e is InputScriptException or Platform.Data.ContentException or SceneNotFoundException or IOException)
        {
            return Fail(name, e.Message);
        }
        finally
        {
            // An early return can come before the folder exists; the resulting
            // DirectoryNotFoundException is an IOException and is swallowed here, so cleanup never
            // replaces the result.
            try { Directory.Delete(settingsDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static ReplayResult Fail(string name, string why) => new(name, false, $"{name} FAILED: {why}", 0, null);

    /// <summary>The stage number of a stage scene name ("game12" → 12), or null.</summary>
    public static int? StageNumber(string scene) =>
        scene.StartsWith("game", StringComparison.Ordinal) && int.TryParse(scene.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 20
            ? n : null;
}
