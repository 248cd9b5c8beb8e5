using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// Puts its object under physics. The colliders on the object and on descendants without a body of their own
/// belong to it. The object follows the body after every step; moving the object's transform from code
/// teleports the body. Removing the component hands its colliders to the next body up the tree.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private bool _useAutoMass;
    private float _gravityScale = 1f;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private bool _freezeRotation;
    private bool _allowSleep = true;
    // Values kept until the body exists (set from data, Awake or Start).
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _pendingForce;
    private Vector2 _pendingImpulse;
    private float _pendingTorque;
    private Vector2? _moveTarget;
    private float? _moveRotation;
    private bool _restoreVelocity;
    private Vector2 _velocityBeforeMove;
    private float _angularVelocityBeforeMove;

    internal PhysicsBody? Link { get; set; }

    private PhysicsWorld2D? World => Scene?.Physics;
    private Body? Engine => Link?.Body;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Link != null) World?.OnBodyTypeChanged(this);
        }
    }

    /// <summary>Mass in kilograms; with <see cref="UseAutoMass"/> it comes from the colliders' densities and areas.</summary>
    public float Mass
    {
        get => Link != null && _useAutoMass && _bodyType == RigidbodyType2D.Dynamic ? Link.Body.Mass : _mass;
        set
        {
            _mass = value > 0 ? value : 0.0001f;
            World?.OnBodyMassChanged(this);
        }
    }

    public bool UseAutoMass
    {
        get => _useAutoMass;
        set
        {
            _useAutoMass = value;
            if (Link != null) World?.OnBodyShapeChanged(this);
        }
    }

    /// <summary>0: no gravity; 1: the world's gravity; other values scale it.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Engine != null) Engine.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Linear drag coefficient: each step the velocity is divided by 1 + step × drag.</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set
        {
            _linearDrag = Math.Max(0, value);
            if (Engine != null) Engine.LinearDamping = EngineDamping(_linearDrag);
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = Math.Max(0, value);
            if (Engine != null) Engine.AngularDamping = EngineDamping(_angularDrag);
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Engine == null) return;
            Engine.FixedRotation = value;
            World?.OnBodyMassChanged(this);
        }
    }

    /// <summary>False keeps the body awake always.</summary>
    public bool AllowSleep
    {
        get => _allowSleep;
        set
        {
            _allowSleep = value;
            if (Link != null) Link.Body.SleepingAllowed = Link.WantsSleep;
        }
    }

    /// <summary>Velocity of the centre of mass, units per second.</summary>
    public Vector2 Velocity
    {
        get => Engine?.LinearVelocity.ToNumerics() ?? _velocity;
        set
        {
            if (Engine != null) Engine.LinearVelocity = value.ToAether();
            else _velocity = value;
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Engine != null ? Engine.AngularVelocity * AetherMath.RadToDeg : _angularVelocity;
        set
        {
            if (Engine != null) Engine.AngularVelocity = value * AetherMath.DegToRad;
            else _angularVelocity = value;
        }
    }

    /// <summary>World position of the body (of its object's origin).</summary>
    public Vector2 Position
    {
        get => Engine?.Position.ToNumerics() ?? TransformPose.WorldPosition(Transform);
        set
        {
            TransformPose.Write(Transform, value, Rotation);
            if (Link != null) World?.TeleportToTransform(Link);
        }
    }

    /// <summary>World rotation in degrees, counter-clockwise positive.</summary>
    public float Rotation
    {
        get => Engine != null ? Engine.Rotation * AetherMath.RadToDeg : TransformPose.WorldRotationRaw(Transform);
        set
        {
            TransformPose.Write(Transform, Position, value);
            if (Link != null) World?.TeleportToTransform(Link);
        }
    }

    public Vector2 WorldCenterOfMass => Engine?.WorldCenter.ToNumerics() ?? Position;

    public bool IsSleeping => Engine != null && !Engine.Awake;

    public void WakeUp()
    {
        if (Engine != null) Engine.Awake = true;
    }

    public void Sleep()
    {
        if (Engine != null) Engine.Awake = false;
    }

    /// <summary>
    /// Adds a force applied at the centre of mass. A force acts over the next physics step only; calls before
    /// that step add up.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Engine is { } body)
        {
            if (mode == ForceMode2D.Force) body.ApplyForce(force.ToAether(), body.WorldCenter);
            else body.ApplyLinearImpulse(force.ToAether());
            return;
        }
        if (mode == ForceMode2D.Force) _pendingForce += force;
        else _pendingImpulse += force;
    }

    /// <summary>Adds a force at a world point: it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position)
    {
        if (Engine is { } body) body.ApplyForce(force.ToAether(), position.ToAether());
        else _pendingForce += force;
    }

    /// <summary>Adds a torque (counter-clockwise positive) acting over the next step.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Engine is { } body)
        {
            if (mode == ForceMode2D.Force) body.ApplyTorque(torque);
            else body.ApplyAngularImpulse(torque);
            return;
        }
        if (mode == ForceMode2D.Force) _pendingTorque += torque;
    }

    /// <summary>Moves the body to <paramref name="position"/> over the next step, sweeping what it meets (kinematic lifts).</summary>
    public void MovePosition(Vector2 position) => _moveTarget = position;

    /// <summary>Turns the body to <paramref name="degrees"/> over the next step.</summary>
    public void MoveRotation(float degrees) => _moveRotation = degrees;

    protected override void OnEnable() => World?.OnBodyEnabled(this);

    protected override void OnDisable() => World?.OnBodyDisabled(this);

    protected override void OnDestroy() => World?.OnBodyDestroyed(this);

    protected internal override void OnCloned()
    {
        // A copy starts with the original's motion but builds its own body.
        if (Link != null)
        {
            _velocity = Link.Body.LinearVelocity.ToNumerics();
            _angularVelocity = Link.Body.AngularVelocity * AetherMath.RadToDeg;
        }
        Link = null;
        _pendingForce = _pendingImpulse = Vector2.Zero;
        _pendingTorque = 0;
        _moveTarget = null;
        _moveRotation = null;
        _restoreVelocity = false;
    }

    // ---- the world's side ----

    internal static BodyType EngineType(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    // The engine damps by (1 - h·c); the familiar drag divides by (1 + h·c). Same result with c / (1 + h·c).
    private static float EngineDamping(float drag) => drag / (1f + GameTime.FixedStep * drag);

    /// <summary>Copies every setting onto a freshly made body and hands over what was kept for it.</summary>
    internal void Configure(Body body)
    {
        body.IgnoreGravity = _gravityScale != 1f;
        body.LinearDamping = EngineDamping(_linearDrag);
        body.AngularDamping = EngineDamping(_angularDrag);
        body.FixedRotation = _freezeRotation;
        body.SleepingAllowed = _allowSleep;
        body.LinearVelocity = _velocity.ToAether();
        body.AngularVelocity = _angularVelocity * AetherMath.DegToRad;
    }

    internal void ApplyPending(Body body)
    {
        if (_pendingForce != Vector2.Zero) body.ApplyForce(_pendingForce.ToAether(), body.WorldCenter);
        if (_pendingImpulse != Vector2.Zero) body.ApplyLinearImpulse(_pendingImpulse.ToAether());
        if (_pendingTorque != 0) body.ApplyTorque(_pendingTorque);
        _pendingForce = _pendingImpulse = Vector2.Zero;
        _pendingTorque = 0;
    }

    /// <summary>Explicit mass keeps the shapes' centre and scales their inertia to match.</summary>
    internal void ApplyMass(Body body)
    {
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic || _useAutoMass) return;
        var shapeMass = body.Mass;
        var inertia = body.Inertia;
        body.Mass = _mass;
        if (inertia > 0 && shapeMass > 0 && !_freezeRotation) body.Inertia = inertia * (_mass / shapeMass);
    }

    /// <summary>Gravity at a scale other than 0 or 1, and moves asked for this step.</summary>
    internal void BeforeStep(Body body, Vector2 gravity, float dt)
    {
        if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && _gravityScale != 0f && _gravityScale != 1f)
            body.ApplyForce((gravity * (_gravityScale * body.Mass)).ToAether(), body.WorldCenter);
        if (_moveTarget == null && _moveRotation == null) return;
        _velocityBeforeMove = body.LinearVelocity.ToNumerics();
        _angularVelocityBeforeMove = body.AngularVelocity;
        _restoreVelocity = true;
        if (_moveTarget is { } target) body.LinearVelocity = ((target - body.Position.ToNumerics()) / dt).ToAether();
        if (_moveRotation is { } degrees)
        {
            var to = AetherMath.NearestEquivalent(degrees * AetherMath.DegToRad, body.Rotation);
            body.AngularVelocity = (to - body.Rotation) / dt;
        }
        _moveTarget = null;
        _moveRotation = null;
    }

    internal void AfterStep(Body body)
    {
        if (!_restoreVelocity) return;
        _restoreVelocity = false;
        body.LinearVelocity = _velocityBeforeMove.ToAether();
        body.AngularVelocity = _angularVelocityBeforeMove;
    }
}
