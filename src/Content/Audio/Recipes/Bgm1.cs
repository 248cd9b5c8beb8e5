namespace PumloTruck.Content.Audio;

/// <summary>
/// Music of the odd stages: a bouncy C-major tune at 120 bpm, 16 bars (32 s). Plucked lead, off-beat keys,
/// a hopping bass and a light kit; the second half lifts the tune and adds a bell arpeggio.
/// </summary>
internal static class Bgm1
{
    private static readonly string[] Chords =
        ["C", "G", "Am", "F", "C", "G", "F", "G", "F", "G", "Em", "Am", "Dm", "G", "C", "G"];

    private const string Tune =
        "E5:1 G5:.5 E5:.5 C5:1 D5:.5 E5:.5 | D5:1 B4:.5 D5:.5 G5:1.5 r:.5 | A4:.5 C5:.5 E5:1 D5:.5 C5:.5 E5:1 | " +
        "F5:1.5 E5:.5 D5:.5 C5:.5 A4:1 | G4:.5 C5:.5 E5:.5 G5:.5 A5:1 G5:1 | F5:.5 E5:.5 D5:1 B4:1 D5:1 | " +
        "C5:.5 D5:.5 F5:1 A5:1 G5:.5 F5:.5 | D5:1.5 B4:.5 G4:1 r:1 | " +
        "A5:1 G5:.5 F5:.5 E5:1 F5:1 | G5:1.5 D5:.5 B4:1 D5:1 | E5:.5 G5:.5 B5:1 A5:.5 G5:.5 E5:1 | " +
        "C6:1.5 B5:.5 A5:1 E5:1 | F5:1 A5:1 D6:1 C6:.5 A5:.5 | B5:1 G5:.5 A5:.5 B5:1 D6:1 | " +
        "C6:2 G5:1 E5:1 | D5:.5 E5:.5 D5:.5 B4:.5 G4:1 r:1";

    public static readonly Song Song = new(120, Chords.Length);

    public static ClipRecipe Recipe => new("bgm1", Song.Seconds, Render, Looping: true);

    private static void Render(Mix m)
    {
        Layers.Render(m, Melody, Keys, Bass, BellArpeggio, Kit);
        Processing.Apply(m, new Reverb(0.55, 0.45), 0.3);
    }

    private static void Melody(Mix m) => Song.Line(m, Instruments.Lead, 0, Tune, 0.3);

    private static IEnumerable<(int Bar, Chord Chord, double Beat)> Bars() => Song.Progression(Chords);

    private static bool SecondHalf(int bar) => bar >= Song.Bars / 2;

    // Off-beat chord stabs.
    private static void Keys(Mix m)
    {
        foreach (var (_, chord, b0) in Bars())
            foreach (double beat in (double[])[0.5, 1.5, 2.5, 3.5])
                foreach (int tone in chord.Voicing(Notes.Midi("E4")))
                    Song.Note(m, Instruments.Keys, b0 + beat, 0.35, Notes.Hz(tone), 0.075);
    }

    // A bass that hops root, fifth and octave.
    private static void Bass(Mix m)
    {
        foreach (var (_, chord, b0) in Bars())
        {
            int root = chord.RootFrom(Notes.Midi("F2"));
            (double Beat, double Len, int Midi)[] bass =
                [(0, 0.75, root), (1.5, 0.5, root), (2, 0.75, root + 7), (3, 0.5, root + 12), (3.5, 0.5, root + 7)];
            foreach (var (beat, len, midi) in bass) Song.Note(m, Instruments.Bass, b0 + beat, len, Notes.Hz(midi), 0.34);
        }
    }

    // In the second half only: a quiet bell arpeggio above the tune.
    private static void BellArpeggio(Mix m)
    {
        int[] order = [0, 1, 2, 1, 0, 1, 2, 1];
        foreach (var (bar, chord, b0) in Bars().Where(b => SecondHalf(b.Bar)))
        {
            int[] tones = chord.Voicing(Notes.Midi("C6"));
            for (int i = 0; i < order.Length; i++)
                Song.Note(m, Instruments.Bell, b0 + i * 0.5, 0.5, Notes.Hz(tones[order[i]]), i % 2 == 0 ? 0.06 : 0.04);
        }
    }

    // Kick and snare on the beats, hats on the eighths; busier in the second half, a fill into the loop.
    private static void Kit(Mix m)
    {
        foreach (var (bar, _, b0) in Bars())
        {
            bool busier = SecondHalf(bar);
            Drums.Kick(m, Song.Time(b0), 0.42);
            Drums.Kick(m, Song.Time(b0 + 2), 0.42);
            if (busier) Drums.Kick(m, Song.Time(b0 + 2.5), 0.25);
            Drums.Snare(m, Song.Time(b0 + 1), 0.14);
            Drums.Snare(m, Song.Time(b0 + 3), 0.14);
            if (bar == Song.Bars - 1)
            {
                Drums.Snare(m, Song.Time(b0 + 3.5), 0.1);
                Drums.Snare(m, Song.Time(b0 + 3.75), 0.12);
            }
            for (int i = 0; i < 8; i++)
                Drums.Hat(m, Song.Time(b0 + i * 0.5), i % 2 == 1 ? 0.06 : 0.035, open: busier && i == 7);
        }
    }
}
