/*
 * Turns a dry signal into its reverberation alone, one sample per call, leaving the caller to mix
 * the two. Each scaled-down sample feeds the combs side by side, and their sum passes through the
 * allpass stages in turn. Buffers and indices persist between calls, so samples must arrive in
 * order and the tail of earlier input carries on.
 */
using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>
/// A small room: four damped feedback combs in parallel and two allpass diffusers in series, with the usual
/// mutually prime delay lengths. Room 0..1 sets how long it rings, damp 0..1 how dark the tail is.
/// </summary>
internal sealed class Reverb(double room = 0.5, double damp = 0.4) : IProcessor
{
    private const float InputGain = 0.06f;
    /// <summary>
    /// Feedback runs from 0.7 at room 0 to 0.96 at room 1 (0.83 at the default 0.5); staying below
    /// 1 lets the tail die away.
    /// </summary>
    private readonly Comb[] _combs = [.. new[] { 1116, 1188, 1277, 1356 }.Select(n => new Comb(n, 0.7 + 0.26 * room, damp))];
    private readonly AllPass[] _allPasses = [new(556), new(441)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        float sum = 0, input = x * InputGain;
        foreach (var comb in _combs) sum += comb.Process(input);
        foreach (var allPass in _allPasses) sum = allPass.Process(sum);
        return sum;
    }

    private sealed class Comb(int length, double feedback, double damp)
    {
        private readonly float[] _buffer = new float[length];
        private readonly float _feedback = (float)feedback;
        private readonly float _damp = (float)damp;
        private float _store;
        private int _i;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Process(float x)
        {
            float y = _buffer[_i];
            // Low-pass inside the loop: damp 0 feeds y back unchanged, damp 1 holds the store at 0
            // and leaves a single echo.
            _store = y * (1 - _damp) + _store * _damp;
            _buffer[_i] = x + _store * _feedback;
            if (++_i == _buffer.Length) _i = 0;
            return y;
        }
    }

    private sealed class AllPass(int length)
    {
        private readonly float[] _buffer = new float[length];
        private int _i;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Process(float x)
        {
            float b = _buffer[_i];
            _buffer[_i] = x + b * 0.5f;
            if (++_i == _buffer.Length) _i = 0;
            return b - x;
        }
    }
}
