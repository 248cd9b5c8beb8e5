/*
 * Pins down the names, order, laziness and repeatability of the synthesized sound bank. The tests
 * create banks of their own; only the determinism test also reads the shared SynthesizedBank, as
 * the second result to compare with.
 */
using PumloTruck.Content.Audio;

namespace PumloTruck.Platform.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// The order within a row counts, because the sequences are compared item by item. Player names
    /// are case-sensitive: "se" has a table while "SE" has none.
    /// </summary>
    public static TheoryData<string, string[]> PlayerTables => new()
    {
        { "se", ["v1_0", "v1_1", "v1_3", "s0_1", "s1_0", "s1_1", "s2", "s4_0", "s4_1", "s5", "s7", "s8", "s10", "s11", "s11_1", "s13"] },
        { "sePumolo", ["v0_0_0", "v0_0_1", "v0_1", "v0_2", "v0_3"] },
        { "seObj", ["s9_0", "s9_1", "s9_2"] },
        { "bgm", [] },
        { "SE", [] },
    };

    [Theory]
    [MemberData(nameof(PlayerTables))]
    public void Each_player_gets_its_clip_table_in_order(string player, string[] expected) =>
        Assert.Equal(expected, SoundBank.EffectNames(player));

    [Fact]
    public void The_bank_holds_every_table_name_the_music_and_the_gimmick_sounds_once()
    {
        var names = SoundBank.CreateAll().Select(c => c.Name).ToList();
        var wanted = new[] { "se", "sePumolo", "seObj" }.SelectMany(SoundBank.EffectNames)
            .Concat(SoundBank.MusicNames).Append(SoundBank.MachineMotor).Append(SoundBank.SwingArm);

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(wanted, name => Assert.Contains(name, names));
        Assert.Equal(2, SoundBank.MusicNames.Count);
        // Assert.Subset takes the larger set first, so this requires each loop name to be in the
        // bank.
        Assert.Subset(names.ToHashSet(), SoundBank.LoopNames.ToHashSet());
    }

    [Fact]
    public void Clips_are_lazy_until_read()
    {
        // Needs a new bank, because the shared one has already been prewarmed.
        var clips = SoundBank.CreateAll();
        Assert.All(clips, c => Assert.False(c.IsSynthesized));
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        // Reading Samples synthesizes the new clip, which must then match the shared one exactly,
        // with no tolerance.
        foreach (var fresh in SoundBank.CreateAll())
            Assert.True(fresh.Samples.AsSpan().SequenceEqual(SynthesizedBank.Get(fresh.Name).Samples), fresh.Name);
    }
}
