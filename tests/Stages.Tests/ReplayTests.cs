/*
 * Runs the replay files through VerifyCommand and checks that each passes, that each game scene
 * has its replays, and that a repeated run reports the same result.
 */
using PumloTruck.Tools;

namespace PumloTruck.Stages.Tests;

/// <summary>Every shipped replay clears its stage, with the stars it promises; a golden check on the physics.</summary>
public sealed class ReplayTests
{
    /// <summary>
    /// Yields bare file names, which keeps machine paths out of the test names; the test joins the
    /// directory back on. Ordinal sorting fixes the order, which directory enumeration does not
    /// guarantee.
    /// </summary>
    public static TheoryData<string> Replays()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(ContentPaths.Replays, "*.txt").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Replays))]
    public void Replay_clears_its_stage(string replay)
    {
        var result = VerifyCommand.RunReplay(Path.Combine(ContentPaths.Replays, replay));
        Assert.True(result.Passed, result.Line);
    }

    [Fact]
    public void Every_stage_that_has_a_scene_ships_both_replays()
    {
        // For example, game1.json requires both game1.txt and game1-stars.txt.
        foreach (var scene in Directory.EnumerateFiles(ContentPaths.Scenes, "game*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(scene);
            Assert.True(File.Exists(Path.Combine(ContentPaths.Replays, name + ".txt")), $"{name} has no replay");
            Assert.True(File.Exists(Path.Combine(ContentPaths.Replays, name + "-stars.txt")), $"{name} has no three-star replay");
        }
    }

    [Fact]
    public void The_same_replay_gives_the_same_clear_twice()
    {
        var path = Path.Combine(ContentPaths.Replays, "game1-stars.txt");
        var first = VerifyCommand.RunReplay(path);
        var second = VerifyCommand.RunReplay(path);
        // Comparing the report lines catches any difference in what they print, not just a change
        // between pass and fail.
        Assert.Equal(first.Line, second.Line);
    }
}
