using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>
/// A mono buffer that sounds are added into. A looping mix wraps what is written past its end onto its start,
/// so the tails of the last bar sound under the first one exactly as they will when the loop repeats.
/// </summary>
internal sealed class Mix
{
    public const int SampleRate = 44100;

    public Mix(int length, bool looping = false)
    {
        Data = new float[length];
        Looping = looping;
    }

    public float[] Data { get; }
    public int Length => Data.Length;
    public bool Looping { get; }

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds a rendered sound that starts at sample first; a looping mix wraps it, another cuts it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(int first, ReadOnlySpan<float> sound)
    {
        while (sound.Length > 0)
        {
            if (first >= Data.Length)
            {
                if (!Looping) return;
                first %= Data.Length;
            }
            int skip = first < 0 ? Math.Min(-first, sound.Length) : 0;
            sound = sound[skip..];
            first += skip;
            int n = Math.Min(sound.Length, Data.Length - first);
            var target = Data.AsSpan(first, n);
            for (int i = 0; i < n; i++) target[i] += sound[i];
            sound = sound[n..];
            first += n;
        }
    }

    public void Add(int index, float value)
    {
        if (index >= Data.Length)
        {
            if (!Looping) return;
            index %= Data.Length;
        }
        if (index >= 0) Data[index] += value;
    }
}
