namespace PumloTruck.Platform.Tweening;

/// <summary>Tweens that start at fixed offsets from the flow's start and may overlap; it ends with the last.</summary>
public sealed class TweenFlow : TweenGroup
{
    internal TweenFlow() { }

    /// <summary>Adds a member that begins <paramref name="offsetSeconds"/> after the flow does.</summary>
    public TweenFlow Insert(float offsetSeconds, Tween tween)
    {
        if (offsetSeconds < 0 || float.IsNaN(offsetSeconds)) throw new ArgumentOutOfRangeException(nameof(offsetSeconds), offsetSeconds, "an offset is zero or more seconds");
        Place(offsetSeconds, tween, "add to a flow");
        return this;
    }

    protected override void Evaluate(float elapsed)
    {
        var done = true;
        foreach (var (offset, tween) in Timeline)
        {
            if (elapsed >= offset - TimeEpsilon) tween.Advance(elapsed - offset);
            done &= tween.IsComplete;
        }
        if (done) Finish();
    }
}
