namespace PumloTruck.Content.Audio;

/// <summary>The companion's voice clips on "sound/se": a small figure, so a high, bright little voice.</summary>
internal static class CompanionVoices
{
    private const double Size = 1.45;

    public static IEnumerable<ClipRecipe> All =>
    [
        new("v1_0", 0.29, Jump),
        new("v1_1", 0.41, Hit),
        new("v1_3", 0.83, Talk),
    ];

    // "Hup!"
    private static void Jump(Mix m) => VoiceSynth.Say(m, 0.005, Size,
        new Syllable(0.2, Vowel.U, Vowel.A, new Pitch(520, 800, 0.12), Breath: 0.03));

    // "I-te!": a quick high yelp, then a falling complaint.
    private static void Hit(Mix m) => VoiceSynth.Say(m, 0.005, Size,
        new Syllable(0.09, Vowel.I, Vowel.I, 780.0),
        new Syllable(0.24, Vowel.E, Vowel.E, new Pitch(760, 470, 0.22).WithVibrato(9, 40), Breath: 0.015));

    // Happy babble at the result: "wa-wi-wu-waa!", rising at the end.
    private static void Talk(Mix m) => VoiceSynth.Say(m, 0.005, Size,
        new Syllable(0.13, Vowel.U, Vowel.A, new Pitch(470, 520, 0.1)),
        new Syllable(0.12, Vowel.U, Vowel.I, new Pitch(560, 500, 0.1), Amp: 0.85),
        new Syllable(0.13, Vowel.O, Vowel.A, new Pitch(500, 480, 0.1), Amp: 0.9),
        new Syllable(0.36, Vowel.U, Vowel.A, new Pitch(560, 780, 0.2).WithVibrato(7, 35, 0.15)));
}
