using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tweening;

/// <summary>One value going from wherever it is when the tween's turn comes to a fixed end value.</summary>
public sealed class PropertyTween<T> : Tween where T : struct
{
    private readonly GameObject? _target;
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _to;
    private readonly float _duration;
    private T _from;

    internal PropertyTween(GameObject? target, Func<T> get, Action<T> set, Func<T, T, float, T> lerp, T to, float duration)
    {
        if (duration < 0 || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween's duration is zero or more seconds");
        _target = target;
        _get = get;
        _set = set;
        _lerp = lerp;
        _to = to;
        _duration = duration;
    }

    public override float Duration => _duration;

    public T EndValue => _to;

    public Ease Ease { get; private set; } = DefaultEase;

    public PropertyTween<T> SetEase(Ease ease)
    {
        ThrowIfClaimed("change the ease");
        Ease = ease;
        return this;
    }

    protected override void Begin() => _from = _get();

    protected override void Evaluate(float elapsed)
    {
        if (elapsed >= _duration - TimeEpsilon)
        {
            JumpToEnd();
            Finish();
            return;
        }
        _set(_lerp(_from, _to, Easing.Apply(Ease, elapsed / _duration)));
    }

    // The end value itself, not a lerp at 1: code compares against it (the camera waits for scale == size).
    protected override void JumpToEnd() => _set(_to);

    protected override IEnumerable<GameObject> Targets()
    {
        if (_target != null) yield return _target;
    }
}
