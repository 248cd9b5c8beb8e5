using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tweening;

/// <summary>A chain of tweens: each takes its start values and begins when the previous one ends.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _members = new();
    private float _duration;

    internal TweenSequence() { }

    public override float Duration => _duration;

    public IReadOnlyList<Tween> Members => _members.Select(m => m.Tween).ToArray();

    public TweenSequence Append(Tween tween)
    {
        ThrowIfClaimed("add to a sequence");
        tween.Claim();
        _members.Add((_duration, tween));
        _duration += tween.Duration;
        return this;
    }

    protected override void Begin() { }

    protected override void Evaluate(float elapsed)
    {
        // Time past one member's end carries into the next, so the chain ends exactly at the sum of durations.
        foreach (var (start, tween) in _members)
        {
            tween.Advance(elapsed - start);
            if (!tween.IsComplete) return;
        }
        Finish();
    }

    protected override void JumpToEnd()
    {
        foreach (var (_, tween) in _members) tween.CompleteNow();
    }

    protected override IEnumerable<GameObject> Targets() => _members.SelectMany(m => m.Tween.LinkedObjects());
}
