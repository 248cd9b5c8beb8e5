/*
 * Measures the clips of the sound bank for faults a listener would notice. The member data splits
 * the names into all clips, effects, loops and music, and each theory fetches its clip from
 * SynthesizedBank. Those clips are shared between tests, so the samples must only be read. Edge
 * and seam limits are relative to the clip's own peak or spread, which lets quiet and loud clips
 * pass by the same rule.
 */
using PumloTruck.Content.Audio;

namespace PumloTruck.Platform.Tests.Audio;

/// <summary>What a player would hear as a fault: silence, clipping, clicks at the ends, a bump at a loop's seam.</summary>
public class ClipQualityTests
{
    /// <summary>
    /// Multiplies before dividing, because this is whole-number arithmetic: a rate of 44100 would
    /// give 88 samples.
    /// </summary>
    private const int EdgeSamples = SoundBank.SampleRate * 2 / 1000; // 2 ms

    public static TheoryData<string> AllClips => SynthesizedBank.Names(_ => true);
    /// <summary>
    /// Loops are left out because they are joined end to start and need not fall silent at their
    /// edges.
    /// </summary>
    public static TheoryData<string> Effects => SynthesizedBank.Names(n => !SynthesizedBank.IsLoop(n));
    public static TheoryData<string> Loops => SynthesizedBank.Names(SynthesizedBank.IsLoop);
    public static TheoryData<string> Music => SynthesizedBank.Names(SoundBank.MusicNames.Contains);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_is_audible_levelled_and_as_long_as_declared(string name)
    {
        var clip = SynthesizedBank.Get(name);
        var s = clip.Samples;

        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.Equal((int)Math.Round(clip.Length * clip.SampleRate), s.Length);
        // Checked before the levels, since a NaN or infinite sample would make peak and RMS
        // meaningless.
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        float peak = Peak(s);
        Assert.InRange(peak, 0.5f, 1f);
        Assert.True(Rms(s) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_starts_and_ends_in_silence(string name)
    {
        var s = SynthesizedBank.Get(name).Samples;
        float peak = Peak(s);

        // The start may be louder than the end, so that an effect can begin sharply. With a peak
        // of 0.8 the RMS limits are 0.12 and 0.016.
        Assert.True(Rms(s.AsSpan(0, EdgeSamples)) < 0.15 * peak, $"{name} clicks at its start");
        Assert.True(Rms(s.AsSpan(s.Length - EdgeSamples)) < 0.02 * peak, $"{name} clicks at its end");
        Assert.True(s.Length < 4 * SoundBank.SampleRate, $"{name} is too long for an effect");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_joins_without_a_seam(string name)
    {
        var s = SynthesizedBank.Get(name).Samples;
        int n = s.Length;
        // The step across the seam, and its error from the slope just before it, must look like any other
        // sample of the clip: a seam shows as a jump or a kink far outside the clip's own spread.
        var steps = new double[n - 1];
        // A kink is a sample's distance from the straight line through the two before it: 0.1 and
        // 0.2 predict 0.3, so 0.35 gives 0.05. The first two samples have no such line, hence n -
        // 2 entries.
        var kinks = new double[n - 2];
        for (int i = 1; i < n; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        for (int i = 2; i < n; i++) kinks[i - 2] = Math.Abs(s[i] - (2 * s[i - 1] - s[i - 2]));

        // Treats s[0] as the sample that follows s[n - 1], as it does when the clip loops.
        Assert.True(Math.Abs(s[0] - s[n - 1]) <= Percentile(steps, 0.99), $"{name} jumps at the loop point");
        Assert.True(Math.Abs(s[0] - (2 * s[n - 1] - s[n - 2])) <= Percentile(kinks, 0.99), $"{name} kinks at the loop point");
        // A bend at the seam can also show one sample later, where the line runs through the last
        // and the first sample.
        Assert.True(Math.Abs(s[1] - (2 * s[0] - s[n - 1])) <= Percentile(kinks, 0.99), $"{name} kinks after the loop point");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_runs_at_least_thirty_seconds_before_repeating(string name) =>
        Assert.True(SynthesizedBank.Get(name).Length >= 30, $"{name} repeats too soon");

    private static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0;
        foreach (float v in s) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    /// <summary>
    /// The sum is kept in double to limit rounding over long clips. An empty span would give NaN,
    /// as 0 is divided by 0.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// Sorts a copy, so the caller's array keeps its order. The index rounds down: for 200 values,
    /// 0.99 * 199 = 197.01 picks index 197, leaving two values above it.
    /// </summary>
    private static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)(p * (sorted.Length - 1))];
    }
}
