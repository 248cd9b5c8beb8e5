namespace PumloTruck.Content.Audio;

/// <summary>The main character's voices on "sound/sePumolo": round and fluffy, a little lower than the companion.</summary>
internal static class PumoloVoices
{
    private const double Size = 1.25;

    public static IEnumerable<ClipRecipe> All =>
    [
        new("v0_0_0", 0.2, BumpFriend),
        new("v0_0_1", 0.18, BumpThing),
        new("v0_1", 0.33, Jump),
        new("v0_2", 0.55, WhiteEyes),
        new("v0_3", 0.71, HardHit),
    ];

    // "Mu!": bumping into the companion or the cart, muffled and friendly.
    private static void BumpFriend(Mix m) => VoiceSynth.Say(m, 0.005, Size,
        new Syllable(0.14, Vowel.U, Vowel.U, new Pitch(350, 290, 0.12)));

    // "Po!": bumping into anything else, brighter and shorter.
    private static void BumpThing(Mix m) => VoiceSynth.Say(m, 0.005, Size,
        new Syllable(0.12, Vowel.O, Vowel.A, new Pitch(430, 380, 0.1), Breath: 0.012));

    // "Hoi!": the jump.
    private static void Jump(Mix m) => VoiceSynth.Say(m, 0.005, Size,
        new Syllable(0.26, Vowel.O, Vowel.I, new Pitch(330, 580, 0.16), Breath: 0.04));

    // "He?!": the white eyes, a shocked rise with a shiver.
    private static void WhiteEyes(Mix m) => VoiceSynth.Say(m, 0.005, Size,
        new Syllable(0.48, Vowel.E, Vowel.A, new Pitch(360, 720, 0.28).WithVibrato(7, 60, 0.2), Breath: 0.05));

    // "Waaah!": flung by a swing arm, a long falling cry.
    private static void HardHit(Mix m) => VoiceSynth.Say(m, 0.005, Size,
        new Syllable(0.64, Vowel.U, Vowel.A, new Pitch(640, 300, 0.55).WithVibrato(8, 80, 0.08)));
}
