using PumloTruck.Platform.Audio;

namespace PumloTruck.Content.Audio;

/// <summary>Every clip the game plays, synthesized from recipes on first use; no sound files.</summary>
public static class SoundBank
{
    public const int SampleRate = Mix.SampleRate;

    /// <summary>Music of the odd stages and of the even stages, in the order of the music player's list.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = ["bgm1", "bgm2"];

    /// <summary>The machine's motor, played looped with volume and pitch following the wheels.</summary>
    public const string MachineMotor = GimmickSounds.MachineMotor;

    /// <summary>The swing arm's whip, played once from the start at each swing.</summary>
    public const string SwingArm = GimmickSounds.SwingArm;

    /// <summary>Clips meant to be played looped: their ends join seamlessly instead of fading to silence.</summary>
    public static IReadOnlyList<string> LoopNames { get; } = [.. MusicNames, MachineMotor];

    private static readonly string[] SeNames =
        ["v1_0", "v1_1", "v1_3", "s0_1", "s1_0", "s1_1", "s2", "s4_0", "s4_1", "s5", "s7", "s8", "s10", "s11", "s11_1", "s13"];
    private static readonly string[] PumoloNames = ["v0_0_0", "v0_0_1", "v0_1", "v0_2", "v0_3"];
    private static readonly string[] ObjNames = ["s9_0", "s9_1", "s9_2"];

    private static IEnumerable<ClipRecipe> Recipes =>
        GameplayEffects.All
            .Concat(JingleEffects.All)
            .Concat(CompanionVoices.All)
            .Concat(PumoloVoices.All)
            .Concat(ImpactSounds.All)
            .Concat(GimmickSounds.All)
            .Append(Bgm1.Recipe)
            .Append(Bgm2.Recipe);

    /// <summary>A fresh set of every clip; samples are made when first read (or by Prewarm).</summary>
    public static IReadOnlyList<AudioClip> CreateAll() =>
        [.. Recipes.Select(r => new AudioClip(r.Name, SampleRate, r.SampleCount / (float)SampleRate, r.Synthesize))];

    /// <summary>Synthesizes the clips on all cores, so play never waits for a first use.</summary>
    public static void Prewarm(IEnumerable<AudioClip> clips) =>
        Parallel.ForEach(clips.OrderByDescending(c => c.Length), clip => _ = clip.Samples);

    /// <summary>
    /// The clip names of a sound-effect player, by its object name ("se", "sePumolo", "seObj"), in the order
    /// of the player's clip list; any other name has no list.
    /// </summary>
    public static IReadOnlyList<string> EffectNames(string playerName) => playerName switch
    {
        "se" => SeNames,
        "sePumolo" => PumoloNames,
        "seObj" => ObjNames,
        _ => [],
    };
}
