using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tweening;

/// <summary>Tweens that start at fixed offsets from the flow's start and may overlap; it ends with the last.</summary>
public sealed class TweenFlow : Tween
{
    private readonly List<(float Offset, Tween Tween)> _members = new();
    private float _duration;

    internal TweenFlow() { }

    public override float Duration => _duration;

    public IReadOnlyList<Tween> Members => _members.Select(m => m.Tween).ToArray();

    /// <summary>Adds a member that begins <paramref name="offsetSeconds"/> after the flow does.</summary>
    public TweenFlow Insert(float offsetSeconds, Tween tween)
    {
        if (offsetSeconds < 0 || float.IsNaN(offsetSeconds)) throw new ArgumentOutOfRangeException(nameof(offsetSeconds), offsetSeconds, "an offset is zero or more seconds");
        ThrowIfClaimed("add to a flow");
        tween.Claim();
        _members.Add((offsetSeconds, tween));
        _duration = Math.Max(_duration, offsetSeconds + tween.Duration);
        return this;
    }

    protected override void Begin() { }

    protected override void Evaluate(float elapsed)
    {
        var done = true;
        foreach (var (offset, tween) in _members)
        {
            if (elapsed >= offset - TimeEpsilon) tween.Advance(elapsed - offset);
            done &= tween.IsComplete;
        }
        if (done) Finish();
    }

    protected override void JumpToEnd()
    {
        foreach (var (_, tween) in _members) tween.CompleteNow();
    }

    protected override IEnumerable<GameObject> Targets() => _members.SelectMany(m => m.Tween.LinkedObjects());
}
