namespace PumloTruck.Content.Audio;

/// <summary>A chord symbol ("C", "F#m", "G7", "Bm") as a root and its intervals in semitones.</summary>
internal readonly record struct Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        int root = Notes.Midi(symbol[0] + "0") % 12;
        string rest = symbol[1..];
        if (rest.StartsWith('#')) { root++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { root--; rest = rest[1..]; }
        bool minor = rest.StartsWith('m');
        int third = minor ? 3 : 4;
        int[] intervals = rest.EndsWith('7') ? [0, third, 7, 10] : [0, third, 7];
        return new((root + 12) % 12, intervals);
    }

    /// <summary>MIDI number of the root in the octave from lowest upwards (lowest..lowest+11).</summary>
    public int RootFrom(int lowest) => lowest + ((Root - lowest) % 12 + 12) % 12;

    /// <summary>The chord's tones stacked upwards from the first one at or above lowest: a close voicing.</summary>
    public int[] Voicing(int lowest)
    {
        int root = RootFrom(lowest - 11);
        var tones = new int[Intervals.Length];
        for (int i = 0; i < tones.Length; i++)
        {
            int m = root + Intervals[i];
            tones[i] = m < lowest ? m + 12 : m;
        }
        Array.Sort(tones);
        return tones;
    }
}
