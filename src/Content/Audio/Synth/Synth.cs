using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>The building blocks every recipe adds into a mix. Times are seconds from the start of the mix.</summary>
internal static class Synth
{
    // A struck partial rings this many time constants (down to 3 %) before its release fade.
    private const double RingTaus = 3.5;

    /// <summary>A tone whose release begins at gate seconds after start; lowPassHz 0 leaves it unfiltered.</summary>
    public static void Tone(Mix mix, double start, double gate, Pitch pitch, Adsr env, double amp,
        Wave wave = Wave.Sine, double lowPassHz = 0)
    {
        using var sound = new Scratch(env.Length(gate));
        env.Render(sound.Span, gate);
        RenderTone(sound.Span, pitch, amp, wave, lowPassHz);
        mix.Add(Mix.Samples(start), sound.Span);
    }

    /// <summary>
    /// A struck partial: a sine that dies away with time constant tau, as in bells, bars and knocks. Made by
    /// a decaying phasor rotation, cheap enough for the thousands the music strikes.
    /// </summary>
    public static void Ring(Mix mix, double start, double freq, double tau, double amp, double attack = 0.002)
    {
        int attackN = Math.Max(1, Mix.Samples(attack));
        int releaseN = Math.Max(1, Mix.Samples(Math.Max(0.02, 0.5 * tau)));
        using var sound = new Scratch(attackN + Mix.Samples(RingTaus * tau) + releaseN);
        var s = sound.Span;
        RenderRing(s, freq, tau, amp);
        for (int i = 0; i < attackN; i++) s[i] *= Ramp(i, attackN);
        for (int i = 0; i < releaseN; i++) s[^(i + 1)] *= Ramp(i, releaseN);
        mix.Add(Mix.Samples(start), s);
    }

    /// <summary>Filtered noise; the cutoff may glide or wobble like a pitch.</summary>
    public static void Noise(Mix mix, double start, double gate, Adsr env, double amp, uint seed,
        Band band, Pitch cutoff, double q = 0.7)
    {
        using var sound = new Scratch(env.Length(gate));
        env.Render(sound.Span, gate);
        RenderNoise(sound.Span, amp, seed, band, cutoff, q);
        mix.Add(Mix.Samples(start), sound.Span);
    }

    /// <summary>Raised-cosine ramp from 0 towards 1 over n samples.</summary>
    public static float Ramp(int i, int n) => 0.5f - 0.5f * Osc.Cos(0.5 * i / n);

    // The sample loops live in methods of their own, outside the pooled buffer's try/finally, so the JIT keeps
    // their state in registers. Each multiplies the envelope already in s by its signal.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderTone(Span<float> s, Pitch pitch, double amp, Wave wave, double lowPassHz)
    {
        var p = pitch.Start();
        bool steady = pitch.IsSteady;
        double dt = pitch.From / Mix.SampleRate;
        var filter = new OnePole(lowPassHz);
        bool filtered = lowPassHz > 0;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (!steady) dt = p.Next() / Mix.SampleRate;
            float v = wave == Wave.Sine ? Osc.Sine(phase) : Osc.Of(wave, phase, dt);
            phase += dt;
            if (phase >= 1) phase -= 1;
            if (filtered) v = filter.Low(v);
            s[i] *= (float)(v * amp);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderRing(Span<float> s, double freq, double tau, double amp)
    {
        double w = 2 * Math.PI * freq / Mix.SampleRate, r = Math.Exp(-1 / (tau * Mix.SampleRate));
        double cr = r * Math.Cos(w), ci = r * Math.Sin(w);
        double re = amp, im = 0;
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = (float)im;
            double t = re * cr - im * ci;
            im = re * ci + im * cr;
            re = t;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderNoise(Span<float> s, double amp, uint seed, Band band, Pitch cutoff, double q)
    {
        var c = cutoff.Start();
        var noise = new Noise(seed);
        var filter = new Svf(band, q);
        for (int i = 0; i < s.Length; i++)
            s[i] *= (float)(filter.Process(noise.Next(), c.Next()) * amp);
    }
}
