using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using PumloTruck.Platform.Scenes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// Ties the body on this object to <see cref="ConnectedBody"/> (null: to the world) at an anchor. Remove it
/// with Destroy to let the bodies go.
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? _connectedBody;
    private bool _enableCollision;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;

    /// <summary>The other body; null ties this one to a fixed point in the world.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (Engine != null) Engine.CollideConnected = value;
        }
    }

    /// <summary>The anchor in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Rebuild();
        }
    }

    /// <summary>The anchor on the connected body, in its local space (world space when there is none).</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _autoConfigureConnectedAnchor = false;
            Rebuild();
        }
    }

    /// <summary>When true (the default) the connected anchor is placed where this joint's anchor is at creation.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set
        {
            _autoConfigureConnectedAnchor = value;
            Rebuild();
        }
    }

    /// <summary>The body this joint belongs to: the one on its own object.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    internal Joint? Engine { get; set; }
    internal bool QueuedForBuild { get; set; }

    protected override void Awake()
    {
        if (AttachedRigidbody == null)
            throw new InvalidOperationException($"{GameObject.Path}: {GetType().Name} needs a Rigidbody2D on the same object");
        if (_connectedBody != null && (_connectedBody.IsDestroyed || _connectedBody.Scene != Scene))
            throw new InvalidOperationException($"{GameObject.Path}: {GetType().Name} is connected to a body that does not exist");
    }

    protected override void OnEnable() => Scene?.Physics.OnJointEnabled(this);

    protected override void OnDisable() => Scene?.Physics.OnJointDisabled(this);

    protected internal override void OnCloned()
    {
        Engine = null;
        QueuedForBuild = false;
    }

    private void Rebuild()
    {
        if (IsLive) Scene?.Physics.OnJointChanged(this);
    }

    /// <summary>Builds the engine joint between the connected body (or the world) and this object's body.</summary>
    internal Joint Create(Body connected, Body own, Transform? connectedTransform)
    {
        var anchorB = Transform.TransformPoint(_anchor);
        Vector2 anchorA;
        if (_autoConfigureConnectedAnchor)
        {
            anchorA = anchorB;
            _connectedAnchor = connectedTransform?.InverseTransformPoint(anchorB) ?? anchorB;
        }
        else
        {
            anchorA = connectedTransform?.TransformPoint(_connectedAnchor) ?? _connectedAnchor;
        }
        var joint = CreateEngineJoint(connected, own, anchorA.ToAether(), anchorB.ToAether());
        joint.CollideConnected = _enableCollision;
        Engine = joint;
        Configure();
        return joint;
    }

    private protected abstract Joint CreateEngineJoint(Body connected, Body own, AVector2 worldAnchorConnected, AVector2 worldAnchorOwn);

    /// <summary>Pushes the settings that can change while the joint exists onto the engine joint.</summary>
    private protected virtual void Configure()
    {
    }

    private protected void WakeBodies()
    {
        if (Engine == null) return;
        Engine.BodyA.Awake = true;
        Engine.BodyB.Awake = true;
    }
}
