namespace PumloTruck.Platform.Audio;

/// <summary>
/// A mono sound in memory, samples in [-1, 1]. Samples are made on first use so that headless runs,
/// which only record what was played, never pay for synthesis.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, int sampleRate, float lengthSeconds, Func<float[]> synthesize)
    {
        Name = name;
        SampleRate = sampleRate;
        Length = lengthSeconds;
        _samples = new Lazy<float[]>(synthesize, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public AudioClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, samples.Length / (float)sampleRate, () => samples) { }

    public string Name { get; }
    public int SampleRate { get; }
    /// <summary>Length in seconds.</summary>
    public float Length { get; }
    public float[] Samples => _samples.Value;
    public bool IsSynthesized => _samples.IsValueCreated;
}
