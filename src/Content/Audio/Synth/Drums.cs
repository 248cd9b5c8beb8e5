namespace PumloTruck.Content.Audio;

/// <summary>A light kit. Each hit takes a start time in seconds and a peak amplitude; seeds keep noise repeatable.</summary>
internal static class Drums
{
    public static void Kick(Mix mix, double start, double amp)
    {
        Synth.Tone(mix, start, 0.3, Pitch.Slide(140, 48, 0.09), Adsr.Strike(0.12, 0.002, 0.05), amp);
        Synth.Noise(mix, start, 0.01, Adsr.Strike(0.004, 0.001), amp * 0.15, Seed(start, 1), Band.Low, 3000);
    }

    public static void Snare(Mix mix, double start, double amp)
    {
        Synth.Noise(mix, start, 0.25, Adsr.Strike(0.07, 0.002, 0.04), amp, Seed(start, 2), Band.Band, 1900, 0.8);
        Synth.Noise(mix, start, 0.2, Adsr.Strike(0.05, 0.002, 0.03), amp * 0.35, Seed(start, 3), Band.High, 5000);
        Synth.Tone(mix, start, 0.12, Pitch.Slide(260, 180, 0.03), Adsr.Strike(0.035, 0.002), amp * 0.5);
    }

    /// <summary>Rim click: a short woody tick instead of a full snare, for the gentler track.</summary>
    public static void Rim(Mix mix, double start, double amp)
    {
        Synth.Ring(mix, start, 820, 0.018, amp, 0.001);
        Synth.Noise(mix, start, 0.02, Adsr.Strike(0.008, 0.001, 0.01), amp * 0.5, Seed(start, 4), Band.Band, 2500, 1.5);
    }

    public static void Hat(Mix mix, double start, double amp, bool open = false)
    {
        double tau = open ? 0.1 : 0.022;
        Synth.Noise(mix, start, 4 * tau, Adsr.Strike(tau, 0.001, 0.02), amp, Seed(start, 5), Band.High, 7500);
    }

    public static void Shaker(Mix mix, double start, double amp) =>
        Synth.Noise(mix, start, 0.04, new Adsr(0.012, 0.03, 0, 0.03), amp, Seed(start, 6), Band.Band, 6000, 1.2);

    /// <summary>A crash-like wash for the end of a fanfare.</summary>
    public static void Cymbal(Mix mix, double start, double amp, double tau = 0.6)
    {
        Synth.Noise(mix, start, 4 * tau, Adsr.Strike(tau, 0.002, 0.1), amp, Seed(start, 7), Band.High, 4500);
        Synth.Noise(mix, start, 3 * tau, Adsr.Strike(tau * 0.6, 0.002, 0.1), amp * 0.5, Seed(start, 8), Band.Band, 9000, 0.9);
    }

    private static uint Seed(double start, uint voice) => (uint)(start * 1000) * 16 + voice;
}
