using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// The physics world of one scene. The runtime steps it by 0.02 s per owed fixed step and then delivers the
/// contact events gathered in that step. Bodies, colliders and joints join and leave it through their
/// components; changes made between steps are applied before the next step or query.
/// </summary>
public sealed partial class PhysicsWorld2D : IDisposable
{
    private readonly World _world;
    // Static anchor for joints tied to the world; also used to make the engine look for new pairs at once.
    private readonly Body _ground;
    private readonly ContactTracker _tracker = new();
    private readonly ContactDispatcher _dispatcher;
    private SolverIterations _iterations;
    private bool _disposed;
    private long _stepTicks;

    internal PhysicsWorld2D(Scene scene)
    {
        Scene = scene;
        _world = new World(scene.Runtime.Project.Gravity.ToAether());
        _world.ContactManager.BeginContact = _tracker.Begin;
        _world.ContactManager.EndContact = _tracker.End;
        _ground = _world.CreateBody(default, 0f, BodyType.Static);
        _dispatcher = new ContactDispatcher(scene.Runtime);
        _iterations = new SolverIterations
        {
            VelocityIterations = 8,
            PositionIterations = 3,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
    }

    public Scene Scene { get; }

    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>Bodies in the world, the implicit static ones of loose colliders included.</summary>
    public int BodyCount => _bodies.Count;

    public int AwakeBodyCount
    {
        get
        {
            var n = 0;
            foreach (var b in _bodies) if (!b.IsStatic && b.Body.Awake && b.Body.Enabled) n++;
            return n;
        }
    }

    public int ColliderCount => _colliders.Count;

    /// <summary>Collider pairs currently in touch.</summary>
    public int ContactCount => _tracker.PairCount;

    /// <summary>Time spent stepping since the world was made; the debug overlay shows its growth per frame.</summary>
    public TimeSpan StepTime => TimeSpan.FromSeconds(_stepTicks / (double)Stopwatch.Frequency);

    /// <summary>One fixed step of <paramref name="dt"/> seconds; contact events are gathered, not delivered.</summary>
    internal void Step(float dt)
    {
        if (_disposed) return;
        var started = Stopwatch.GetTimestamp();
        CheckColliderPlacement();
        Sync();
        BeforeStep(dt);
        _tracker.BeginStep();
        try
        {
            _world.Step(dt, ref _iterations);
        }
        finally
        {
            _tracker.EndStep();
        }
        AfterStep();
        _stepTicks += Stopwatch.GetTimestamp() - started;
    }

    /// <summary>Delivers the events gathered in the last step to the behaviours concerned.</summary>
    internal void DispatchEvents()
    {
        if (_disposed) return;
        var events = _tracker.TakeQueued();
        _dispatcher.BeginPass();
        for (var i = 0; i < events.Count; i++) _dispatcher.Deliver(events[i]);
        events.Clear();
    }

    public void Dispose() => _disposed = true;

    private void BeforeStep(float dt)
    {
        var gravity = Gravity;
        foreach (var link in _bodies)
        {
            var body = link.Body;
            if (!body.Enabled) continue;
            if (TransformPose.Signature(link.Owner.Transform) != link.Signature) TeleportToTransform(link);
            if (link.IsStatic) continue;
            link.StepStartVelocity = body.LinearVelocity.ToNumerics();
            link.Rigidbody?.BeforeStep(body, gravity, dt);
        }
    }

    /// <summary>Objects follow their bodies: parents first, so children's local poses come out right.</summary>
    private void AfterStep()
    {
        foreach (var link in _bodies)
        {
            var body = link.Body;
            if (link.IsStatic || !body.Enabled || (!body.Awake && !link.Nested)) continue;
            TransformPose.Write(link.Owner.Transform, body.Position.ToNumerics(), AetherMath.FoldDegrees(body.Rotation * AetherMath.RadToDeg));
        }
        foreach (var link in _bodies)
        {
            if (!link.Body.Enabled) continue;
            link.Signature = TransformPose.Signature(link.Owner.Transform);
            link.Rigidbody?.AfterStep(link.Body);
        }
    }

    /// <summary>Moves the body to where its object's transform now is (code moved the object).</summary>
    internal void TeleportToTransform(PhysicsBody link)
    {
        var t = link.Owner.Transform;
        var angle = AetherMath.NearestEquivalent(TransformPose.WorldRotationRaw(t) * AetherMath.DegToRad, link.Body.Rotation);
        link.Body.SetTransform(TransformPose.WorldPosition(t).ToAether(), angle);
        if (!link.IsStatic) link.Body.Awake = true;
        link.Signature = TransformPose.Signature(t);
    }
}
