using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Animation;

/// <summary>
/// Plays a state machine (<see cref="Controller"/>, named in scene data) on its object: the current state's
/// sprite frames go to the object's sprite target, its curves to the local transform. Advanced after Update
/// and timed sequences on scaled game time, so a trigger set in Update shows in the same frame and everything
/// stands still at time scale 0. Misspelt parameter names throw, as a misspelt material property does.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private bool[] _values = Array.Empty<bool>();
    private AnimatorState? _state;
    private float _stateTime;
    private ISpriteTarget? _spriteTarget;

    /// <summary>Setting a controller starts it afresh in its default state with every parameter cleared.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = new bool[value?.Parameters.Count ?? 0];
            _state = null;
            if (IsLive) EnterDefault();
        }
    }

    public AnimatorState? CurrentState => _state;

    /// <summary>The current state's name, or "" without a controller.</summary>
    public string CurrentStateName => _state?.Name ?? "";

    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>Seconds in the current state divided by its clip length (1 = one play; keeps growing while looping). A still state reads 1.</summary>
    public float NormalizedTime => _state == null ? 0 : _state.Clip.Length > 0 ? _stateTime / _state.Clip.Length : 1;

    public void SetTrigger(string name) => _values[Find(name, AnimatorParameterKind.Trigger).Index] = true;

    public void ResetTrigger(string name) => _values[Find(name, AnimatorParameterKind.Trigger).Index] = false;

    public bool IsTriggerSet(string name) => _values[Find(name, AnimatorParameterKind.Trigger).Index];

    public void SetBool(string name, bool value) => _values[Find(name, AnimatorParameterKind.Bool).Index] = value;

    public bool GetBool(string name) => _values[Find(name, AnimatorParameterKind.Bool).Index];

    protected override void OnEnable()
    {
        Scene?.GetSystem(s => new AnimatorSystem(s)).Add(this);
        if (_state == null) EnterDefault();
    }

    protected override void OnDisable() => Scene?.TryGetSystem<AnimatorSystem>()?.Remove(this);

    // A copy starts its own playback from the default state.
    protected internal override void OnCloned()
    {
        _values = new bool[_controller?.Parameters.Count ?? 0];
        _state = null;
        _spriteTarget = null;
    }

    /// <summary>One frame: play on, then take at most one transition.</summary>
    internal void Advance(float dt)
    {
        if (_state == null || _controller == null) return;
        var before = _stateTime;
        _stateTime += dt;
        FireEvents(before, _stateTime);
        if (_state == null) return;   // an event handler may have swapped the controller
        ApplyPose();
        var next = NextTransition();
        if (next == null) return;
        next.ConsumeTriggers(_values);
        Enter(next.Target);
    }

    private AnimatorTransition? NextTransition()
    {
        var normalized = NormalizedTime;
        foreach (var t in _controller!.AnyStateTransitions)
            if (t.Target != _state && t.CanTake(_values, normalized)) return t;
        foreach (var t in _state!.Transitions)
            if (t.CanTake(_values, normalized)) return t;
        return null;
    }

    private void EnterDefault()
    {
        if (_controller != null) Enter(_controller.DefaultState);
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _stateTime = 0;
        ApplyPose();
        FireEvents(-1f, 0f);
    }

    private void ApplyPose()
    {
        var clip = _state!.Clip;
        var t = clip.ClipTime(_stateTime);
        if (clip.FrameAt(t) is { Sprite: { } sprite })
        {
            // Looked up late: a renderer added after the animator is still found.
            if (_spriteTarget is null or Component { IsDestroyed: true }) _spriteTarget = GetComponent<ISpriteTarget>();
            if (_spriteTarget != null) _spriteTarget.Sprite = sprite;
        }
        var transform = Transform;
        if (clip.Position != null)
        {
            var p = clip.Position.Evaluate(t);
            transform.LocalPosition = new Vector3(p.X, p.Y, transform.LocalPosition.Z);
        }
        if (clip.Rotation != null) transform.LocalRotation = clip.Rotation.Evaluate(t).X;
        if (clip.Scale != null)
        {
            var s = clip.Scale.Evaluate(t);
            transform.LocalScale = new Vector3(s.X, s.Y, transform.LocalScale.Z);
        }
    }

    /// <summary>
    /// Sends every event whose time falls in (from, to] of the state's time, once per loop passed; both ends
    /// carry the runtime's float slack so an event at 0.25 s fires on the frame that reaches 0.25 s.
    /// </summary>
    private void FireEvents(float from, float to)
    {
        var state = _state!;
        var clip = state.Clip;
        if (clip.Events.Count == 0) return;
        var length = clip.Length;
        var firstLoop = clip.Loop && length > 0 ? (int)MathF.Floor(Math.Max(0, from) / length) : 0;
        var lastLoop = clip.Loop && length > 0 ? (int)MathF.Floor(to / length) : 0;
        for (var loop = firstLoop; loop <= lastLoop; loop++)
            foreach (var e in clip.Events)
            {
                var at = loop * length + e.Time;
                if (at > from + Slack && at <= to + Slack && _state == state) GameObject.SendMessage(e.Message, e.Argument);
            }
    }

    private const float Slack = 1e-5f;

    private AnimatorParameter Find(string name, AnimatorParameterKind kind)
    {
        if (_controller == null) throw new InvalidOperationException($"{this} has no controller");
        if (!_controller.TryGetParameter(name, out var parameter))
            throw new ArgumentException($"{this}: {_controller} has no parameter '{name}'", nameof(name));
        if (parameter.Kind != kind)
            throw new ArgumentException($"{this}: '{name}' of {_controller} is a {parameter.Kind.ToString().ToLowerInvariant()}, not a {kind.ToString().ToLowerInvariant()}", nameof(name));
        return parameter;
    }
}
