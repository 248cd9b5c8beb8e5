using System.Numerics;

namespace PumloTruck.Platform.Animation;

public enum CurveInterpolation
{
    Linear,
    /// <summary>Passes through every key with smooth tangents, flat at the first and last key.</summary>
    Smooth,
}

/// <summary>Keyed values over a clip's time (up to two channels: x and y, or degrees in x); holds its ends outside the keys.</summary>
public sealed class KeyCurve
{
    private readonly (float Time, Vector2 Value)[] _keys;
    private readonly Vector2[] _tangents;

    public KeyCurve(IReadOnlyList<(float Time, Vector2 Value)> keys, CurveInterpolation interpolation)
    {
        if (keys.Count == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        _keys = keys.ToArray();
        Interpolation = interpolation;
        _tangents = new Vector2[_keys.Length];
        // Catmull-Rom style slopes for uneven key spacing.
        for (var i = 1; i < _keys.Length - 1; i++)
            _tangents[i] = (_keys[i + 1].Value - _keys[i - 1].Value) / (_keys[i + 1].Time - _keys[i - 1].Time);
    }

    public CurveInterpolation Interpolation { get; }

    public float EndTime => _keys[^1].Time;

    public Vector2 Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        var i = 0;
        while (time >= _keys[i + 1].Time) i++;
        var (t0, p0) = _keys[i];
        var (t1, p1) = _keys[i + 1];
        var h = t1 - t0;
        var s = (time - t0) / h;
        if (Interpolation == CurveInterpolation.Linear) return Vector2.Lerp(p0, p1, s);
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * p0 + (s3 - 2 * s2 + s) * h * _tangents[i]
             + (-2 * s3 + 3 * s2) * p1 + (s3 - s2) * h * _tangents[i + 1];
    }
}
