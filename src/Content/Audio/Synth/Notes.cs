namespace PumloTruck.Content.Audio;

/// <summary>Equal-tempered note names, A4 = 440 Hz.</summary>
internal static class Notes
{
    private static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G, from C

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>"C4", "F#5", "Bb3" to a MIDI number (C4 = 60).</summary>
    public static int Midi(string name)
    {
        int semitone = Letters[name[0] - 'A'];
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(name.AsSpan(i));
        return 12 * (octave + 1) + semitone;
    }

    public static double Hz(string name) => Hz(Midi(name));
}
