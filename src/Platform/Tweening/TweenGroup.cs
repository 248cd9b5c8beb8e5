/*
 * Keeps the timeline that subclasses fill through Place and play in their own Evaluate; completion
 * and object links pass down to the members.
 */
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tweening;

/// <summary>Tweens placed on one timeline, each at its own start; the group ends when the last member does.</summary>
public abstract class TweenGroup : Tween
{
    private readonly List<(float Start, Tween Tween)> _members = new();
    private float _duration;

    private protected TweenGroup() { }

    public override float Duration => _duration;

    public IReadOnlyList<Tween> Members => _members.Select(m => m.Tween).ToArray();

    private protected IReadOnlyList<(float Start, Tween Tween)> Timeline => _members;

    private protected void Place(float start, Tween tween, string what)
    {
        ThrowIfClaimed(what);
        // Claiming also stops a nested group from growing, so the duration read below stays right.
        tween.Claim();
        _members.Add((start, tween));
        // Members may overlap: after one ending at 5, a member at 1 lasting 2 leaves 5.
        _duration = Math.Max(_duration, start + tween.Duration);
    }

    /// <summary>
    /// Members take their start values at their own first Advance.
    /// </summary>
    protected override void Begin() { }

    protected override void JumpToEnd()
    {
        // Runs in placement order, so the last placed wins where two set the same value.
        foreach (var (_, tween) in _members) tween.CompleteNow();
    }

    protected override IEnumerable<GameObject> Targets() => _members.SelectMany(m => m.Tween.LinkedObjects());
}
