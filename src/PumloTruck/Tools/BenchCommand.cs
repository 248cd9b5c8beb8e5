/*
 * Measures physics, art baking, sound synthesis and a replayed stage one after another, printing a
 * line for each figure. Report turns each comparison with a budget into 0 or 1, and Run adds these
 * up, so the exit code is 0 only when nothing went over. Art and stage runs work in temporary
 * folders that are deleted afterwards.
 */
using System.Diagnostics;
using System.Globalization;
using PumloTruck.Content.Art;
using PumloTruck.Content.Audio;
using PumloTruck.Platform.Headless;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Physics;

namespace PumloTruck.Tools;

/// <summary>
/// Performance figures against their targets: the physics wrapper's cost over raw Aether, art baking cold
/// and warm, sound synthesis, and a headless stage's frame time. One line per figure, "ok" or "OVER".
/// </summary>
public static class BenchCommand
{
    /// <summary>
    /// A share of the raw physics time, not milliseconds: 0.25 allows a quarter more.
    /// </summary>
    private const double WrapperBudget = 0.25;
    private const double ColdBakeBudgetMs = 1000;
    private const double WarmLoadBudgetMs = 150;
    private const double FrameBudgetMs = 1000.0 / 60;

    public static int Run(string[] args)
    {
        if (args.Length > 0) throw new UsageException("usage: PumloTruck bench");
        var failures = 0;

        var (raw, wrapped) = PhysicsBenchmark.Run();
        // The extra cost relative to raw: 2.0 ms raw and 2.4 ms wrapped give 0.2, which is within
        // the budget.
        var added = (wrapped - raw) / raw;
        failures += Report($"physics: {PhysicsBenchmark.BodyCount} bodies, raw {raw:0.000} ms, wrapped {wrapped:0.000} ms per step, +{added:P0}",
            added <= WrapperBudget, $"wrapper adds at most {WrapperBudget:P0}");

        // The new GUID gives a folder no earlier run has filled, which makes the first bake cold.
        // The second bake must use the same folder to find what the first one stored.
        var cache = Path.Combine(Path.GetTempPath(), "pumlo-bench-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            ArtBaker.Bake(withPixels: true, out var cold, cache);
            failures += Report($"art: cold bake {cold.Milliseconds:0} ms ({cold.Sprites} sprites)", cold.Milliseconds <= ColdBakeBudgetMs, $"under {ColdBakeBudgetMs} ms");
            ArtBaker.Bake(withPixels: true, out var warm, cache);
            failures += Report($"art: warm load {warm.Milliseconds:0} ms (from cache: {warm.FromCache})", warm.Milliseconds <= WarmLoadBudgetMs, $"under {WarmLoadBudgetMs} ms");
        }
        finally
        {
            // Cleanup is best effort: a locked or missing folder must not fail the benchmark or
            // hide an exception from the bakes.
            try { Directory.Delete(cache, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }

        var clips = SoundBank.CreateAll();
        var watch = Stopwatch.StartNew();
        SoundBank.Prewarm(clips);
        // Printed for information only; synthesis has no budget and can't add a failure.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sound: {clips.Count} clips synthesized in {watch.Elapsed.TotalMilliseconds:0} ms (off the main loop)"));

        failures += StageFrames();
        Console.WriteLine(failures == 0 ? "bench: all within targets" : $"bench: {failures} over target");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The shipped stage 1 replay, headless: average and worst frame of the simulation.</summary>
    private static int StageFrames()
    {
        var replay = Path.Combine(ContentPaths.Replays, "game1.txt");
        // Without the replay the stage is skipped silently and counts as no failure.
        if (!File.Exists(replay)) return 0;
        // A settings folder of its own keeps the run away from the player's settings and makes it
        // start without stored ones.
        var settings = Path.Combine(Path.GetTempPath(), "pumlo-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var script = InputScript.Load(replay);
            var runtime = GameSetup.Create(new LaunchOptions { Headless = true, SettingsDir = settings });
            runtime.Scenes.LoadNow(script.Scene ?? "game1");
            var player = new ScriptPlayer(script);
            var shots = new List<string>();
            var times = new List<double>();
            for (var frame = 0; !player.IsFinished(frame); frame++)
            {
                // The input is prepared before the clock starts, so only runtime.Frame is timed.
                var input = player.Next(frame, HeadlessHost.ScreenWidth, HeadlessHost.ScreenHeight, shots);
                var t = Stopwatch.GetTimestamp();
                runtime.Frame(input, HeadlessHost.FrameSeconds);
                times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
            // The first frames load and warm up code paths; a one-off frame (first result step: code compiled
            // on first use) shows in the worst figure, the 99th percentile is what a player feels.
            var steady = times.Skip(30).Order().ToList();
            var average = steady.Average();
            // The list is sorted, so the index picks the percentile directly: 280 recorded frames
            // leave 250 after the skip, 250 * 0.99 is 247.5, cut to 247, and two slower frames lie
            // above it.
            var p99 = steady[(int)(steady.Count * 0.99)];
            // The last entry of the sorted list is the slowest. Like the average, it leaves out
            // the first 30 frames, although the printed frame count includes them.
            var worst = steady[^1];
            return Report($"stage: game1 {times.Count} frames, {average:0.00} ms average, {p99:0.00} ms 99th percentile, {worst:0.00} ms worst (simulation only)",
                p99 <= FrameBudgetMs / 4, $"99th percentile under a quarter of a {FrameBudgetMs:0.0} ms frame");
        }
        finally
        {
            try { Directory.Delete(settings, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Returns 1 for a miss so that callers can add results into a failure count; the target is
    /// printed only then.
    /// </summary>
    private static int Report(string line, bool ok, string target)
    {
        Console.WriteLine(ok ? $"{line}: ok" : $"{line}: OVER (target: {target})");
        return ok ? 0 : 1;
    }
}
