using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>One-pole smoothing filter: Low() passes below the corner, High() what Low() removes.</summary>
internal struct OnePole(double cornerHz)
{
    private readonly double _a = 1 - Math.Exp(-2 * Math.PI * cornerHz / Mix.SampleRate);
    private double _z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Low(float x)
    {
        _z += _a * (x - _z);
        return (float)_z;
    }

    public float High(float x) => x - Low(x);
}
