/*
 * Calls Program.Main in-process with command-line arguments and judges the run by its exit code
 * and the files it leaves behind. Successful runs are headless, last a fixed number of frames and
 * write a JSON state dump that the tests read back. Each test instance works in its own temporary
 * directory, which also holds the settings, and removes it on disposal.
 */
using System.Text.Json;

namespace PumloTruck.Stages.Tests;

/// <summary>The program as tools and CI drive it: the splash hands over to the title, the state dump, bad options.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pumlo-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Cleanup is best effort: a locked or protected file leaves the directory behind but does
        // not fail the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The two frame counts bracket the scene change: at 60 the splash is still current, at 90 the
    /// title has replaced it.
    /// </summary>
    [Theory]
    [InlineData(60, "splash")]
    [InlineData(90, "title")]
    public void The_splash_loads_the_title_after_one_point_two_seconds(int frames, string scene)
    {
        var dump = Path.Combine(_dir, "state.json");
        var code = Program.Main(["--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--settings-dir", Path.Combine(_dir, "settings"), "--dump-state", dump]);
        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        Assert.Equal(scene, root.GetProperty("scene").GetString());
        Assert.Equal(frames, root.GetProperty("frame").GetInt32());
        Assert.True(root.GetProperty("statics").GetProperty("GameCamera.isGaming1").GetBoolean());
        Assert.Equal(0, root.GetProperty("statics").GetProperty("Index.nowGameStageN").GetInt32());
        Assert.Equal(JsonValueKind.Object, root.GetProperty("settings").ValueKind);
        Assert.True(root.GetProperty("objects").GetArrayLength() > 0);
    }

    /// <summary>
    /// The cases are an unknown option, a count that is not a number, a missing input file, a
    /// malformed window size and an option without its value.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "many")]
    [InlineData("--input", "/no/such/script.txt")]
    [InlineData("--windowed", "big")]
    [InlineData("--scene")]
    public void A_bad_command_line_is_one_error_and_exit_code_two(params string[] args)
    {
        Assert.Equal(2, Program.Main(args));
    }

    [Fact]
    public void A_garbage_settings_file_is_set_aside_and_the_game_starts()
    {
        var settings = Path.Combine(_dir, "settings");
        Directory.CreateDirectory(settings);
        File.WriteAllText(Path.Combine(settings, "settings.json"), "not json {{{");
        var dump = Path.Combine(_dir, "state.json");
        Assert.Equal(0, Program.Main(["--headless", "--frames", "90", "--settings-dir", settings, "--dump-state", dump]));
        // This matches raw text, so it also relies on the dump having one space after the colon.
        Assert.Contains("\"scene\": \"title\"", File.ReadAllText(dump));
        Assert.Single(Directory.GetFiles(settings, "settings.json.corrupt-*"));
    }
}
