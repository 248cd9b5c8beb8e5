using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

internal enum Band { Low, Band, High }

/// <summary>
/// Two-pole state-variable filter (trapezoidal form), stable while its cutoff moves, which sweeps and
/// whooshes need. Q about 0.7 is flat; higher rings at the cutoff.
/// </summary>
internal struct Svf(Band band, double q)
{
    private readonly double _k = 1 / q;
    private double _cutoff;
    private double _a1, _a2, _a3;
    private double _ic1, _ic2;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x, double cutoffHz)
    {
        if (cutoffHz != _cutoff) Tune(cutoffHz);
        double v3 = x - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return (float)(band switch
        {
            Band.Low => v2,
            Band.Band => v1,
            _ => x - _k * v1 - v2,
        });
    }

    private void Tune(double cutoffHz)
    {
        _cutoff = cutoffHz;
        double g = Math.Tan(Math.PI * Math.Min(cutoffHz, Mix.SampleRate * 0.45) / Mix.SampleRate);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }
}
