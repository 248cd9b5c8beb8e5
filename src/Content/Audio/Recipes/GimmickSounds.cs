namespace PumloTruck.Content.Audio;

/// <summary>Sounds that gimmicks play on their own audio sources, outside the effect players.</summary>
internal static class GimmickSounds
{
    public const string MachineMotor = "machine_motor";
    public const string SwingArm = "burunpa_swing";

    // 40 ms between firings: 25 putts in the one-second loop, and every steady tone a whole number of Hz,
    // so the loop repeats exactly.
    private const int FiringsPerSecond = 25;

    public static IEnumerable<ClipRecipe> All =>
    [
        new(MachineMotor, 1.0, Motor, Looping: true),
        new(SwingArm, 0.72, Swing),
    ];

    // The machine's little engine: a putter of firings over a gear whine. The source plays it looped and
    // slows it to half pitch at rest, which halves the firing rate into an idle.
    private static void Motor(Mix m)
    {
        var jitter = new Noise(131);
        for (int i = 0; i < FiringsPerSecond; i++)
        {
            double at = (double)i / FiringsPerSecond;
            double amp = 0.55 + 0.12 * jitter.Next();
            Synth.Ring(m, at, 140, 0.011, amp, 0.001);
            Synth.Ring(m, at, 330, 0.006, amp * 0.4, 0.001);
            Synth.Noise(m, at, 0.01, Adsr.Strike(0.006, 0.001, 0.008), amp * 0.4, 140u + (uint)i, Band.Low, 1500);
        }
        SteadyTone(m, 50, 0.18);
        SteadyTone(m, 440, 0.05);
        SteadyTone(m, 880, 0.025);
    }

    // The swing arm's whip: "bu-run!", a rushing whoosh with a low flutter under it.
    private static void Swing(Mix m)
    {
        var body = new Adsr(0.16, 0.15, 0, 0.12);
        Synth.Noise(m, 0, 0.35, body, 0.9, 151, Band.Band, Pitch.Slide(320, 1700, 0.3), 1.6);
        Synth.Noise(m, 0.04, 0.3, body, 0.5, 152, Band.Band, Pitch.Slide(220, 650, 0.3), 1.2);
        Synth.Tone(m, 0, 0.35, new Pitch(85, 62, 0.35).WithVibrato(24, 300), body, 0.35, Wave.Triangle, 600);
        Synth.Tone(m, 0.05, 0.2, Pitch.Slide(300, 880, 0.22), new Adsr(0.05, 0.1, 0.3, 0.1), 0.12);
    }

    // A sine over the whole loop, not enveloped: a looping mix needs no ends.
    private static void SteadyTone(Mix m, int hz, double amp)
    {
        for (int i = 0; i < m.Length; i++)
            m.Add(i, (float)(amp * Osc.Sine((double)hz * i / Mix.SampleRate)));
    }
}
