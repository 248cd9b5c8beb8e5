using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>A feedback delay whose repeats grow darker, as a slap-back or a tempo echo.</summary>
internal sealed class Echo(double seconds, double feedback, double toneHz = 3000) : IProcessor
{
    private readonly float[] _buffer = new float[Math.Max(1, Mix.Samples(seconds))];
    private OnePole _tone = new(toneHz);
    private int _i;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        float y = _buffer[_i];
        _buffer[_i] = x + _tone.Low(y) * (float)feedback;
        if (++_i == _buffer.Length) _i = 0;
        return y;
    }
}
