namespace PumloTruck.Platform.Tweening;

/// <summary>A chain of tweens: each takes its start values and begins when the previous one ends.</summary>
public sealed class TweenSequence : TweenGroup
{
    internal TweenSequence() { }

    public TweenSequence Append(Tween tween)
    {
        Place(Duration, tween, "add to a sequence");
        return this;
    }

    protected override void Evaluate(float elapsed)
    {
        // Time past one member's end carries into the next, so the chain ends exactly at the sum of durations.
        foreach (var (start, tween) in Timeline)
        {
            tween.Advance(elapsed - start);
            if (!tween.IsComplete) return;
        }
        Finish();
    }
}
