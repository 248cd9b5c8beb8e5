using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>Oscillator shapes as functions of a phase in cycles [0, 1).</summary>
internal static class Osc
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    private static float[] BuildSine()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }

    /// <summary>Table sine with linear interpolation; accepts any phase, only its fraction counts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(double phase)
    {
        double p = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)p;
        float f = (float)(p - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    public static float Cos(double phase) => Sine(phase + 0.25);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(double phase) =>
        (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);

    /// <summary>Sawtooth with PolyBLEP corners; dt is the phase step per sample (frequency / rate).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(double phase, double dt) => (float)(2 * phase - 1 - Blep(phase, dt));

    /// <summary>Pulse of the given duty cycle with PolyBLEP edges, so high notes do not alias into a buzz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Pulse(double phase, double dt, double width)
    {
        double shifted = phase + 1 - width;
        shifted -= Math.Floor(shifted);
        return (float)((phase < width ? 1 : -1) + Blep(phase, dt) - Blep(shifted, dt));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Of(Wave wave, double phase, double dt) => wave switch
    {
        Wave.Sine => Sine(phase),
        Wave.Triangle => Triangle(phase),
        Wave.Saw => Saw(phase, dt),
        Wave.Square => Pulse(phase, dt, 0.5),
        Wave.Pulse25 => Pulse(phase, dt, 0.25),
        _ => 0,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

internal enum Wave { Sine, Triangle, Saw, Square, Pulse25 }
