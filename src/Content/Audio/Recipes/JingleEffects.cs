namespace PumloTruck.Content.Audio;

/// <summary>The musical effects of "sound/se": the clear fanfares and the star chime, all in C major so the
/// star reveals that follow a fanfare sit in its key.</summary>
internal static class JingleEffects
{
    public static IEnumerable<ClipRecipe> All =>
    [
        new("s1_0", 2.1, StageClear),
        new("s1_1", 3.6, GameClear),
        new("s4_1", 0.85, Star),
    ];

    // Stage clear: a quick arpeggio up to a held, bright C chord with a sparkle on top.
    private static void StageClear(Mix m)
    {
        string[] run = ["C5", "E5", "G5"];
        for (int i = 0; i < run.Length; i++) Instruments.Brass(m, i * 0.11, 0.08, Notes.Hz(run[i]), 0.3);
        Instruments.Brass(m, 0.33, 0.12, Notes.Hz("C6"), 0.3);
        HeldChord(m, 0.5, 0.9, ["C5", "E5", "G5", "C6"], "C3");
        Sparkle(m, 0.52, ["C6", "E6", "G6", "C7"]);
        Processing.Apply(m, new Reverb(0.5, 0.4), 0.35);
    }

    // Whole game clear: a longer phrase, I - IV - V - I, ending on a long chord with a cymbal.
    private static void GameClear(Mix m)
    {
        string[] run = ["G4", "C5", "E5", "G5"];
        for (int i = 0; i < run.Length; i++) Instruments.Brass(m, i * 0.12, 0.09, Notes.Hz(run[i]), 0.3);
        Instruments.Brass(m, 0.48, 0.22, Notes.Hz("C6"), 0.3);
        Stab(m, 0.8, ["A4", "C5", "F5"], "F3");
        Stab(m, 1.1, ["B4", "D5", "G5"], "G3");
        Stab(m, 1.3, ["B4", "D5", "G5"], "G3");
        HeldChord(m, 1.55, 1.4, ["C5", "E5", "G5", "C6"], "C3");
        Drums.Cymbal(m, 1.55, 0.18, 0.5);
        Sparkle(m, 1.6, ["C6", "E6", "G6", "C7", "E7"]);
        Processing.Apply(m, new Reverb(0.6, 0.4), 0.35);
    }

    // Star: "ki-ra-rin", three rising bell notes and a shimmer that fades up and away.
    private static void Star(Mix m)
    {
        string[] notes = ["E6", "G6", "C7"];
        for (int i = 0; i < notes.Length; i++) Instruments.Chime(m, i * 0.06, Notes.Hz(notes[i]), 0.14, 0.45);
        Synth.Tone(m, 0.12, 0.25, new Pitch(Notes.Hz("C7")).WithVibrato(14, 30), new Adsr(0.05, 0.2, 0.4, 0.2), 0.12);
        Synth.Noise(m, 0.0, 0.25, new Adsr(0.02, 0.15, 0.2, 0.2), 0.05, 121, Band.High, 9000);
        Processing.Apply(m, new Echo(0.09, 0.35, 5000), 0.3);
    }

    private static void HeldChord(Mix m, double start, double seconds, string[] tones, string bass)
    {
        foreach (string t in tones) Instruments.Brass(m, start, seconds, Notes.Hz(t), 0.2);
        Instruments.Bass(m, start, seconds, Notes.Hz(bass), 0.45);
        Drums.Kick(m, start, 0.5);
    }

    private static void Stab(Mix m, double start, string[] tones, string bass)
    {
        foreach (string t in tones) Instruments.Brass(m, start, 0.1, Notes.Hz(t), 0.2);
        Instruments.Bass(m, start, 0.1, Notes.Hz(bass), 0.4);
        Drums.Snare(m, start, 0.25);
    }

    private static void Sparkle(Mix m, double start, string[] notes)
    {
        for (int i = 0; i < notes.Length; i++) Instruments.Chime(m, start + i * 0.07, Notes.Hz(notes[i]), 0.25, 0.16);
    }
}
