namespace PumloTruck.Content.Audio;

/// <summary>
/// Music of the even stages: a lightly swung G-major stroll at 112 bpm, 16 bars (about 34 s). Marimba tune
/// over a soft pad, a plucked walking bass, shaker and rim; in the second half a flute doubles the tune.
/// </summary>
internal static class Bgm2
{
    private static readonly string[] Chords =
        ["G", "Em", "C", "D", "G", "Em", "Am", "D", "C", "D", "Bm", "Em", "C", "D", "G", "D"];

    private const string Tune =
        "B4:.5 D5:.5 G5:1 F#5:.5 G5:.5 A5:.5 G5:.5 | E5:1.5 D5:.5 B4:1 G4:1 | C5:.5 E5:.5 G5:1 A5:.5 G5:.5 E5:1 | " +
        "F#5:1 A5:1 D5:1.5 r:.5 | B4:.5 D5:.5 G5:1 B5:1 A5:.5 G5:.5 | G5:.5 F#5:.5 E5:1 B4:1 D5:1 | " +
        "C5:1 E5:.5 A5:.5 G5:1 E5:1 | D5:1 F#5:.5 A5:.5 C6:1 A5:1 | " +
        "G5:1.5 E5:.5 C5:1 E5:1 | F#5:1.5 D5:.5 A4:1 D5:1 | B4:.5 D5:.5 F#5:1 B5:1 A5:.5 F#5:.5 | " +
        "G5:1 E5:1 G5:.5 A5:.5 B5:1 | C6:1 B5:.5 A5:.5 G5:1 E5:1 | D5:.5 E5:.5 F#5:.5 G5:.5 A5:1 F#5:1 | " +
        "G5:2 D5:1 B4:1 | A4:1 C5:.5 B4:.5 A4:1 D5:1";

    public static readonly Song Song = new(112, Chords.Length, swing: 0.12);

    public static ClipRecipe Recipe => new("bgm2", Song.Seconds, Render, Looping: true);

    private static void Render(Mix m)
    {
        Layers.Render(m, Melody, Doubling, Pad, Walk, Kit);
        Processing.Apply(m, new Reverb(0.6, 0.5), 0.3);
    }

    private static IEnumerable<(int Bar, Chord Chord, double Beat)> Bars() => Song.Progression(Chords);

    // Marimba with a faint octave above, which brightens the wooden tone.
    private static void Melody(Mix m)
    {
        Song.Line(m, Instruments.Marimba, 0, Tune, 0.34);
        Song.Line(m, Instruments.Marimba, 0, Tune, 0.06, transpose: 12);
    }

    // In the second half a soft flute joins the tune.
    private static void Doubling(Mix m)
    {
        string secondHalf = string.Join('|', Tune.Split('|')[(Song.Bars / 2)..]);
        Song.Line(m, Instruments.Flute, Song.Bars / 2 * Song.BeatsPerBar, secondHalf, 0.09);
    }

    private static void Pad(Mix m)
    {
        foreach (var (_, chord, b0) in Bars())
            foreach (int tone in chord.Voicing(Notes.Midi("D4")))
                Song.Note(m, Instruments.Pad, b0, Song.BeatsPerBar - 0.3, Notes.Hz(tone), 0.06);
    }

    private static void Walk(Mix m)
    {
        foreach (var (_, chord, b0) in Bars())
        {
            int root = chord.RootFrom(Notes.Midi("E2"));
            (double Beat, double Len, int Midi)[] walk =
                [(0, 1.2, root), (1.5, 0.5, root + 7), (2, 1, root + 12), (3, 1, root + 7)];
            foreach (var (beat, len, midi) in walk) Song.Note(m, Instruments.Pizz, b0 + beat, len, Notes.Hz(midi), 0.4);
        }
    }

    private static void Kit(Mix m)
    {
        foreach (var (_, _, b0) in Bars())
        {
            Drums.Kick(m, Song.Time(b0), 0.36);
            Drums.Kick(m, Song.Time(b0 + 2.5), 0.26);
            Drums.Rim(m, Song.Time(b0 + 1), 0.13);
            Drums.Rim(m, Song.Time(b0 + 3), 0.13);
            for (int i = 0; i < 8; i++) Drums.Shaker(m, Song.Time(b0 + i * 0.5), i % 2 == 1 ? 0.07 : 0.045);
        }
    }
}
