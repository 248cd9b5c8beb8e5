using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>A sample-by-sample effect with memory (reverb, echo).</summary>
internal interface IProcessor
{
    float Process(float x);
}

internal static class Processing
{
    // Longer than any echo or reverb tail we use, so a loop's start hears the end it follows.
    private const double LoopWarmSeconds = 3;

    /// <summary>
    /// Adds the processor's output (times wet) to the mix. On a looping mix the processor first listens to the
    /// end of the loop, so that the start carries the tail of the end and the join stays seamless.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Mix mix, IProcessor fx, double wet)
    {
        var d = mix.Data;
        if (mix.Looping)
            for (int i = Math.Max(0, d.Length - Mix.Samples(LoopWarmSeconds)); i < d.Length; i++)
                fx.Process(d[i]);
        for (int i = 0; i < d.Length; i++)
            d[i] += (float)(wet * fx.Process(d[i]));
    }
}
