namespace PumloTruck.Content.Audio;

/// <summary>
/// A piece in beats: tempo, bars and swing, and notes placed by beat. Its length is a whole number of
/// bars, so rendered into a looping mix it repeats on the beat.
/// </summary>
internal sealed class Song(double bpm, int bars, int beatsPerBar = 4, double swing = 0)
{
    public int BeatsPerBar => beatsPerBar;
    public int Bars => bars;
    public double Seconds => bars * beatsPerBar * 60 / bpm;

    /// <summary>Seconds at a beat. Swing delays every off-beat eighth: 0 is straight, 1/6 full triplet feel.</summary>
    public double Time(double beat)
    {
        double whole = Math.Floor(beat), f = beat - whole;
        double swung = f < 0.5 ? f * (0.5 + swing) / 0.5 : 0.5 + swing + (f - 0.5) * (0.5 - swing) / 0.5;
        return (whole + swung) * 60 / bpm;
    }

    /// <summary>A chord per bar, with each bar's number and first beat.</summary>
    public IEnumerable<(int Bar, Chord Chord, double Beat)> Progression(string[] chords) =>
        chords.Select((symbol, bar) => (bar, Chord.Parse(symbol), (double)bar * beatsPerBar));

    public void Note(Mix mix, Instrument instrument, double beat, double beats, double hz, double amp)
    {
        double t0 = Time(beat);
        instrument(mix, t0, Time(beat + beats) - t0, hz, amp);
    }

    /// <summary>
    /// Plays a line written as "E5:1 G5:.5 r:.5 | ..." (note or r for rest, then length in beats), bar lines
    /// checked so a miscounted bar fails loudly. Returns the beat after the last note.
    /// </summary>
    public double Line(Mix mix, Instrument instrument, double beat, string line, double amp, int transpose = 0)
    {
        foreach (string bar in line.Split('|'))
        {
            double barStart = beat;
            foreach (string token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int colon = token.IndexOf(':');
                string name = token[..colon];
                double beats = double.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
                if (name != "r") Note(mix, instrument, beat, beats, Notes.Hz(Notes.Midi(name) + transpose), amp);
                beat += beats;
            }
            if (Math.Abs(beat - barStart - beatsPerBar) > 1e-9)
                throw new InvalidOperationException($"bar '{bar.Trim()}' lasts {beat - barStart} beats");
        }
        return beat;
    }
}
