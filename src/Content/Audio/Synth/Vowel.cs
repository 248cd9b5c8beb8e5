namespace PumloTruck.Content.Audio;

/// <summary>The first three formants of a vowel in Hz, for an adult-sized voice; Scale shrinks the speaker.</summary>
internal readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel A = new(800, 1200, 2800);
    public static readonly Vowel E = new(500, 1850, 2600);
    public static readonly Vowel I = new(300, 2300, 3000);
    public static readonly Vowel O = new(520, 880, 2500);
    public static readonly Vowel U = new(340, 950, 2300);

    public Vowel Lerp(Vowel to, double t) =>
        new(F1 + (to.F1 - F1) * t, F2 + (to.F2 - F2) * t, F3 + (to.F3 - F3) * t);

    /// <summary>A smaller vocal tract raises every formant by the same factor.</summary>
    public Vowel Scale(double k) => new(F1 * k, F2 * k, F3 * k);
}

/// <summary>One sung or spoken syllable: a vowel moving From to To while the pitch follows Pitch.
/// Breath is the length in seconds of a breathy onset (an h, or the puff of a p).</summary>
internal readonly record struct Syllable(double Seconds, Vowel From, Vowel To, Pitch Pitch,
    double Breath = 0, double Amp = 1);
