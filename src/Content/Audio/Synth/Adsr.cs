using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>
/// Attack, decay towards a sustain level, release. Times in seconds; Decay is the time constant of the
/// exponential fall. Attack and release are raised-cosine ramps, which start and end with zero slope:
/// no click at either end of a note.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: quick rise, then an exponential fade with time constant tau.</summary>
    public static Adsr Strike(double tau, double attack = 0.005, double release = 0.03) =>
        new(attack, tau, 0, release);

    /// <summary>A held sound that rises and falls smoothly.</summary>
    public static Adsr Swell(double attack, double release) => new(attack, 1, 1, release);

    /// <summary>Samples from the note's start to the end of its release, when the release begins at gate seconds.</summary>
    public int Length(double gateSeconds) => GateSamples(gateSeconds) + ReleaseSamples;

    private int ReleaseSamples => Math.Max(1, Mix.Samples(Release));
    private static int GateSamples(double gateSeconds) => Math.Max(1, Mix.Samples(gateSeconds));

    /// <summary>Writes the envelope of a note gated for gateSeconds into the first Length(gate) samples of s.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> s, double gateSeconds)
    {
        int gate = GateSamples(gateSeconds), release = ReleaseSamples;
        int attack = Math.Min(gate, Math.Max(1, Mix.Samples(Attack)));
        for (int i = 0; i < attack; i++) s[i] = Synth.Ramp(i, attack);
        double decay = 1, step = Math.Exp(-1.0 / (Math.Max(Decay, 1e-4) * Mix.SampleRate));
        for (int i = attack; i < gate; i++)
        {
            s[i] = (float)(Sustain + (1 - Sustain) * decay);
            decay *= step;
        }
        float held = s[gate - 1];
        for (int i = 0; i < release; i++) s[gate + i] = held * (1 - Synth.Ramp(i, release));
    }
}
