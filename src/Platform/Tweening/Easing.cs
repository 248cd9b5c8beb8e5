namespace PumloTruck.Platform.Tweening;

/// <summary>The classic Penner ease curves, mapping progress 0..1 to eased progress.</summary>
public static class Easing
{
    /// <summary>Overshoot of the back curve: about 10% past the end.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>
    /// Eased progress for <paramref name="t"/> in [0, 1] (clamped). The ends are exact, so a tween lands on
    /// its end value and code comparing against it sees equality.
    /// </summary>
    public static float Apply(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.QuadIn => t * t,
            Ease.QuadOut => 1f - (1f - t) * (1f - t),
            Ease.QuadInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.BackOut => BackOut(t),
            Ease.BounceOut => BounceOut(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }

    private static float BackOut(float t)
    {
        var u = t - 1f;
        return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
    }

    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
