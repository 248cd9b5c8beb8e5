using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>
/// Character voices by additive formant synthesis: the harmonics of the voice's pitch, each weighted by how
/// close it lies to the vowel's formants. Band-limited by construction and cheap for short calls.
/// </summary>
internal static class VoiceSynth
{
    private const int Block = 32;
    private const int MaxHarmonics = 28;
    private const double TopHz = 6000;
    private static readonly double[] FormantGain = [1.0, 0.55, 0.22];
    private static readonly double[] FormantWidth = [90, 120, 170];

    /// <summary>Says the syllables one after another from start; size above 1 is a smaller speaker.</summary>
    public static void Say(Mix mix, double start, double size, params Syllable[] syllables)
    {
        double t = start;
        foreach (var s in syllables)
        {
            Voice(mix, t, size, s);
            if (s.Breath > 0)
                Synth.Noise(mix, t, s.Breath * 0.5, Adsr.Strike(s.Breath * 0.4, 0.004, s.Breath * 0.5),
                    0.35 * s.Amp, (uint)(t * 1e5) + 7, Band.Band, s.From.Scale(size).F2, 1.2);
            t += s.Seconds;
        }
    }

    private static void Voice(Mix mix, double start, double size, Syllable s)
    {
        double release = Math.Min(0.05, s.Seconds * 0.35);
        var env = new Adsr(Math.Min(0.02, s.Seconds * 0.2), s.Seconds * 1.5, 0.55, release);
        using var sound = new Scratch(env.Length(s.Seconds - release));
        env.Render(sound.Span, s.Seconds - release);
        Sing(sound.Span, size, s);
        mix.Add(Mix.Samples(start + s.Breath * 0.6), sound.Span);
    }

    // Multiplies the envelope in output by the voiced sound.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Sing(Span<float> output, double size, Syllable s)
    {
        var pitch = s.Pitch.Start();
        var from = s.From.Scale(size);
        var to = s.To.Scale(size);
        int n = output.Length;
        var amps = new double[MaxHarmonics + 1];
        var target = new double[MaxHarmonics + 1];
        double phase = 0;
        for (int b = 0; b < n; b += Block)
        {
            double f0 = pitch.Next();
            Weigh(target, f0, from.Lerp(to, Smooth((double)b / n)));
            if (b == 0) Array.Copy(target, amps, amps.Length);
            int end = Math.Min(n, b + Block);
            for (int i = b; i < end; i++)
            {
                if (i > b) f0 = pitch.Next();
                double mixT = (double)(i - b) / Block;
                double v = 0;
                for (int h = 1; h <= MaxHarmonics; h++)
                {
                    double a = amps[h] + (target[h] - amps[h]) * mixT;
                    if (a != 0) v += a * Osc.Sine(phase * h);
                }
                phase += f0 / Mix.SampleRate;
                phase -= Math.Floor(phase);
                output[i] *= (float)(v * s.Amp);
            }
            Array.Copy(target, amps, amps.Length);
        }
    }

    // Harmonic weights for one block: formant resonances over a falling glottal spectrum, scaled to unit energy
    // so that vowels differ in colour but not in loudness.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Weigh(double[] w, double f0, Vowel v)
    {
        Span<double> formants = [v.F1, v.F2, v.F3];
        double energy = 0;
        for (int h = 1; h < w.Length; h++)
        {
            double f = h * f0;
            if (f > TopHz)
            {
                w[h] = 0;
                continue;
            }
            double sum = 0;
            for (int k = 0; k < 3; k++)
            {
                double x = (f - formants[k]) / (FormantWidth[k] + 0.1 * formants[k]);
                sum += FormantGain[k] / (1 + x * x);
            }
            w[h] = sum / Math.Pow(h, 0.7);
            energy += w[h] * w[h];
        }
        double norm = energy > 0 ? 1 / Math.Sqrt(energy) : 0;
        for (int h = 1; h < w.Length; h++) w[h] *= norm;
    }

    private static double Smooth(double t) => t * t * (3 - 2 * t);
}
