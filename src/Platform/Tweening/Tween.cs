using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tweening;

/// <summary>
/// A change of a value over game time, or a composition of such changes (<see cref="Sequence"/>,
/// <see cref="Flow"/>). Build one with the factories here, configure it fluently, then <see cref="Start(Scene)"/>
/// it. End values are absolute; start values are read when the tween's turn comes. Tweens run on scaled game
/// time in the tween phase of the frame and die with the objects they touch and with their scene.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease of a tween that was given none.</summary>
    public const Ease DefaultEase = Ease.QuadOut;

    /// <summary>Float slack when comparing elapsed time with a duration (matches timed sequences' waits).</summary>
    internal const float TimeEpsilon = 1e-5f;

    private Action? _onComplete;
    private GameObject? _owner;

    /// <summary>Seconds of game time from its turn to its end.</summary>
    public abstract float Duration { get; }

    /// <summary>Its turn has come: start values are taken.</summary>
    public bool HasBegun { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Set once the tween is started or placed in a composition; it cannot be used twice.</summary>
    internal bool IsClaimed { get; private set; }

    // ---- factories ----

    public static PropertyTween<Vector3> Position(Transform transform, Vector3 to, float duration) =>
        new(transform.GameObject, () => transform.Position, v => transform.Position = v, Vector3.Lerp, to, duration);

    public static PropertyTween<Vector3> LocalPosition(Transform transform, Vector3 to, float duration) =>
        new(transform.GameObject, () => transform.LocalPosition, v => transform.LocalPosition = v, Vector3.Lerp, to, duration);

    /// <summary>Local rotation in degrees, turning the shorter way round.</summary>
    public static PropertyTween<float> LocalRotation(Transform transform, float toDegrees, float duration) =>
        new(transform.GameObject, () => transform.LocalRotation, v => transform.LocalRotation = v, LerpAngle, toDegrees, duration);

    /// <summary>Local scale to (s, s, s).</summary>
    public static PropertyTween<Vector3> Scale(Transform transform, float to, float duration) =>
        Scale(transform, new Vector3(to), duration);

    public static PropertyTween<Vector3> Scale(Transform transform, Vector3 to, float duration) =>
        new(transform.GameObject, () => transform.LocalScale, v => transform.LocalScale = v, Vector3.Lerp, to, duration);

    /// <summary>Any float property; it belongs to no object unless given an owner (or started by a behaviour).</summary>
    public static PropertyTween<float> Value(Func<float> get, Action<float> set, float to, float duration) =>
        new(null, get, set, float.Lerp, to, duration);

    /// <summary>A material's main colour ("_Color").</summary>
    public static PropertyTween<Color> Color(Material material, Color to, float duration) =>
        Color(() => material.Color, c => material.Color = c, to, duration);

    public static PropertyTween<Color> Color(Func<Color> get, Action<Color> set, Color to, float duration) =>
        new(null, get, set, Rendering.Color.Lerp, to, duration);

    /// <summary>A chain: each member starts when the previous one ends.</summary>
    public static TweenSequence Sequence() => new();

    /// <summary>Members that start at offsets from the flow's own start.</summary>
    public static TweenFlow Flow() => new();

    // ---- starting ----

    /// <summary>Starts the tween in <paramref name="scene"/>'s tween system; its clock starts at this frame's game time.</summary>
    public TweenHandle Start(Scene scene)
    {
        Claim();
        return scene.GetSystem(s => new TweenSystem(s)).Add(this);
    }

    /// <summary>Starts the tween in the behaviour's scene; a tween without an owner then belongs to the behaviour's object.</summary>
    public TweenHandle Start(Behaviour by)
    {
        ThrowIfClaimed("start it again");
        _owner ??= by.GameObject;
        return Start(by.Scene ?? throw new InvalidOperationException($"{by} is not in a scene"));
    }

    internal void Claim()
    {
        if (IsClaimed) throw new InvalidOperationException("this tween is already started or part of a sequence or flow");
        IsClaimed = true;
    }

    // ---- settings (fluent forms in TweenOptions) ----

    internal void AddCompletion(Action action) => _onComplete += action;

    internal void SetOwner(GameObject owner) => _owner = owner;

    internal void ThrowIfClaimed(string what)
    {
        if (IsClaimed) throw new InvalidOperationException($"cannot {what} once the tween is started or placed in a sequence or flow");
    }

    // ---- running ----

    /// <summary>Runs the tween at <paramref name="elapsed"/> seconds after its turn came.</summary>
    internal void Advance(float elapsed)
    {
        if (IsComplete) return;
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
        }
        Evaluate(Math.Max(0f, elapsed));
    }

    /// <summary>Jumps to the end: every remaining part lands on its end value and completes.</summary>
    internal void CompleteNow()
    {
        if (IsComplete) return;
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
        }
        JumpToEnd();
        Finish();
    }

    /// <summary>Objects whose destruction ends the tween.</summary>
    internal IEnumerable<GameObject> LinkedObjects()
    {
        if (_owner != null) yield return _owner;
        foreach (var o in Targets()) yield return o;
    }

    protected abstract void Begin();
    protected abstract void Evaluate(float elapsed);
    protected abstract void JumpToEnd();
    protected abstract IEnumerable<GameObject> Targets();

    protected void Finish()
    {
        IsComplete = true;
        _onComplete?.Invoke();
    }

    private static float LerpAngle(float from, float to, float t)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return from + delta * t;
    }
}
