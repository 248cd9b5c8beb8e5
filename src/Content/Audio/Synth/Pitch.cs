/*
 * Describes a note's frequency as an immutable value and plays it back sample by sample. Start()
 * turns a Pitch into a PitchCursor, which works out its per-sample steps once; each Next() returns
 * one frequency and advances. The cursor is a mutable struct, so a copy advances on its own.
 */
using System.Runtime.CompilerServices;

namespace PumloTruck.Content.Audio;

/// <summary>
/// A frequency over time in Hz: an exponential glide from From to To over Glide seconds, with an optional
/// vibrato (depth in cents) that fades in after VibratoDelay seconds.
/// </summary>
internal readonly record struct Pitch(
    double From, double To = 0, double Glide = 0,
    double VibratoHz = 0, double VibratoCents = 0, double VibratoDelay = 0)
{
    public static implicit operator Pitch(double hz) => new(hz);

    public static Pitch Slide(double from, double to, double seconds) => new(from, to, seconds);

    public Pitch WithVibrato(double hz, double cents, double delay = 0) =>
        this with { VibratoHz = hz, VibratoCents = cents, VibratoDelay = delay };

    /// <summary>No glide and no vibrato: the frequency never changes.</summary>
    public bool IsSteady => (Glide <= 0 || To <= 0 || To == From) && VibratoCents == 0;

    public PitchCursor Start() => new(this);
}

internal struct PitchCursor
{
    private const double VibratoFadeSeconds = 0.12;
    private readonly double _step;
    private readonly int _glideN;
    private readonly double _vibratoStep;
    private readonly double _vibratoDepth;
    private readonly int _vibratoStartN;
    private double _freq;
    private double _vibratoPhase;
    private double _fade;
    private int _i;

    public PitchCursor(Pitch p)
    {
        _freq = p.From;
        // A To of zero or less means no target: the ratio becomes 1 and From holds.
        double to = p.To > 0 ? p.To : p.From;
        _glideN = p.Glide > 0 ? Math.Max(1, Mix.Samples(p.Glide)) : 0;
        // Equal ratios per sample: 140 to 48 Hz over 0.09 s multiplies by (48/140)^(1/3969), 3969
        // times.
        _step = _glideN > 0 ? Math.Pow(to / p.From, 1.0 / _glideN) : 1;
        _vibratoStep = p.VibratoHz / Mix.SampleRate;
        // Cents become a relative deviation: 14 cents gives about 0.0081, 1200 would give 1.
        _vibratoDepth = Math.Pow(2, p.VibratoCents / 1200) - 1;
        _vibratoStartN = Mix.Samples(p.VibratoDelay);
        _vibratoPhase = 0;
        _fade = 0;
        _i = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        int i = _i++;
        double f = _freq;
        if (i < _glideN) _freq *= _step;
        if (_vibratoDepth == 0 || i < _vibratoStartN) return f;
        // Depth grows linearly over 5292 samples (0.12 s), so the vibrato enters without a jump.
        _fade = Math.Min(1, _fade + 1 / (VibratoFadeSeconds * Mix.SampleRate));
        _vibratoPhase += _vibratoStep;
        return f * (1 + _fade * _vibratoDepth * Osc.Sine(_vibratoPhase));
    }
}
