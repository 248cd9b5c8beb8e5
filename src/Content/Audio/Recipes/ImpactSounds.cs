namespace PumloTruck.Content.Audio;

/// <summary>
/// The knocks of "sound/seObj", by material: each a noise tap exciting a few inharmonic modes, as struck
/// objects really ring. They repeat often, so they are short and never bright enough to tire.
/// </summary>
internal static class ImpactSounds
{
    public static IEnumerable<ClipRecipe> All =>
    [
        new("s9_0", 0.26, Wood),
        new("s9_1", 0.85, Metal),
        new("s9_2", 0.26, Soft),
    ];

    // "Kon": the default, a hollow wooden knock.
    private static void Wood(Mix m)
    {
        Synth.Noise(m, 0, 0.006, Adsr.Strike(0.005, 0.0008, 0.006), 0.5, 91, Band.Band, 900, 1.3);
        Modes(m, (210, 0.06, 0.7), (540, 0.04, 0.4), (1020, 0.025, 0.22), (1650, 0.015, 0.12));
    }

    // "Kan": a metal band or plate, ringing longer.
    private static void Metal(Mix m)
    {
        Synth.Noise(m, 0, 0.004, Adsr.Strike(0.004, 0.0008, 0.006), 0.4, 92, Band.High, 2500);
        Modes(m, (430, 0.19, 0.45), (1187, 0.15, 0.3), (2093, 0.1, 0.2), (3121, 0.07, 0.12), (4562, 0.05, 0.07));
    }

    // "Bon": a soft, heavy thud, rubber or packed earth.
    private static void Soft(Mix m)
    {
        Synth.Tone(m, 0, 0.05, Pitch.Slide(150, 82, 0.05), Adsr.Strike(0.06, 0.002), 0.75);
        Synth.Noise(m, 0, 0.03, Adsr.Strike(0.02, 0.001, 0.02), 0.35, 93, Band.Low, 600);
        Synth.Ring(m, 0, 320, 0.03, 0.2);
    }

    private static void Modes(Mix m, params (double Hz, double Tau, double Amp)[] modes)
    {
        foreach (var (hz, tau, amp) in modes) Synth.Ring(m, 0.001, hz, tau, amp, 0.0015);
    }
}
