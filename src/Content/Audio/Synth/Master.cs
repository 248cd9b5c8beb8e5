using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>The last step of every clip: offset, edges and level.</summary>
internal static class Master
{
    /// <summary>Peak of every finished clip: loud, with headroom for the player's own mixing.</summary>
    public const float Peak = 0.89f;
    private const double FadeInSeconds = 0.005;
    private const double FadeOutSeconds = 0.012;
    // Struck partials and pitch drops leave a little DC; it wastes headroom and thumps when a sound starts.
    private const double DcCornerHz = 15;

    /// <summary>A one-shot: forced to silence at both ends (no click, whatever the recipe did), then levelled.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Effect(Mix mix)
    {
        var d = mix.Data;
        var dcBlock = new OnePole(DcCornerHz);
        for (int i = 0; i < d.Length; i++) d[i] = dcBlock.High(d[i]);
        int fadeIn = Math.Min(d.Length, Mix.Samples(FadeInSeconds));
        int fadeOut = Math.Min(d.Length, Mix.Samples(FadeOutSeconds));
        for (int i = 0; i < fadeIn; i++) d[i] *= Synth.Ramp(i, fadeIn);
        for (int i = 0; i < fadeOut; i++) d[^(i + 1)] *= Synth.Ramp(i, fadeOut);
        return Normalize(d);
    }

    /// <summary>A loop: its start and end already join, so only its offset and level change.</summary>
    public static float[] Loop(Mix mix)
    {
        var d = mix.Data;
        float mean = (float)d.Average(v => (double)v);
        for (int i = 0; i < d.Length; i++) d[i] -= mean;
        return Normalize(d);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Normalize(float[] d)
    {
        float peak = 0;
        foreach (float v in d) peak = Math.Max(peak, Math.Abs(v));
        if (peak <= 0) return d;
        float gain = Peak / peak;
        for (int i = 0; i < d.Length; i++) d[i] *= gain;
        return d;
    }
}
