using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

// Bodies, colliders and joints joining, changing and leaving the world. Removals act at once (the world is
// never locked while behaviours run); additions wait for the next step or query, so a body and its colliders
// enabled in any order come together.
public sealed partial class PhysicsWorld2D
{
    private readonly List<PhysicsBody> _bodies = new();
    private readonly Dictionary<GameObject, PhysicsBody> _staticBodies = new();
    private readonly List<Rigidbody2D> _pendingBodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _buildQueue = new();
    private readonly List<Joint2D> _joints = new();
    private readonly List<Joint2D> _jointQueue = new();
    private readonly List<Shape> _shapes = new();
    private readonly HashSet<Vector2> _spawnSpots = new();
    private int _nextColliderId;
    private bool _orderDirty;
    private bool _pairsDirty;
    private bool _staticCleanup;
    private bool _massPending;

    internal IReadOnlyList<PhysicsBody> Bodies => _bodies;
    internal IReadOnlyList<Joint2D> Joints => _joints;

    /// <summary>Applies every pending addition and change, so the world matches the scene.</summary>
    internal void Sync()
    {
        if (_disposed) return;
        if (_pendingBodies.Count == 0 && _buildQueue.Count == 0 && _jointQueue.Count == 0 && !_massPending && !_orderDirty && !_pairsDirty && !_staticCleanup)
            return;
        while (_pendingBodies.Count > 0 || _buildQueue.Count > 0 || _jointQueue.Count > 0)
        {
            for (var i = 0; i < _pendingBodies.Count; i++)
            {
                var rb = _pendingBodies[i];
                if (rb.Link == null && rb.IsLive) LinkFor(rb);
            }
            _pendingBodies.Clear();
            for (var i = 0; i < _buildQueue.Count; i++) Build(_buildQueue[i]);
            _buildQueue.Clear();
            for (var i = 0; i < _jointQueue.Count; i++) BuildJoint(_jointQueue[i]);
            _jointQueue.Clear();
        }
        if (_massPending)
        {
            foreach (var link in _bodies)
            {
                if (!link.MassDirty) continue;
                link.MassDirty = false;
                link.Rigidbody?.ApplyMass(link.Body);
            }
            _massPending = false;
        }
        if (_staticCleanup) RemoveEmptyStaticBodies();
        if (_orderDirty)
        {
            _bodies.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id));
            _orderDirty = false;
        }
        if (_pairsDirty)
        {
            // Moving any body makes the engine pair up proxies now rather than a step late.
            _ground.SetTransform(default(nkast.Aether.Physics2D.Common.Vector2), 0f);
            _pairsDirty = false;
        }
        _spawnSpots.Clear();
    }

    // ---- bodies ----

    internal void OnBodyEnabled(Rigidbody2D rb)
    {
        if (_disposed) return;
        if (rb.Link == null)
        {
            _pendingBodies.Add(rb);
            return;
        }
        rb.Link.Body.Enabled = true;
        _pairsDirty = true;
        QueueSubtree(rb.GameObject);
    }

    internal void OnBodyDisabled(Rigidbody2D rb)
    {
        if (_disposed || rb.Link == null) return;
        rb.Link.Body.Enabled = false;
    }

    /// <summary>The body leaves; its colliders go to the next body up (or stand still), its joints go.</summary>
    internal void OnBodyDestroyed(Rigidbody2D rb)
    {
        var link = rb.Link;
        if (_disposed || link == null) return;
        rb.Link = null;
        foreach (var joint in _joints)
        {
            if (joint.Engine == null || (joint.Engine.BodyA != link.Body && joint.Engine.BodyB != link.Body)) continue;
            joint.Engine = null;
            QueueJoint(joint);
        }
        _world.Remove(link.Body);
        foreach (var collider in link.Colliders)
        {
            collider.Fixtures.Clear();
            collider.Owner = null;
            Queue(collider);
        }
        link.Colliders.Clear();
        _bodies.Remove(link);
    }

    internal void OnBodyTypeChanged(Rigidbody2D rb)
    {
        if (_disposed || rb.Link is not { } link) return;
        link.Body.BodyType = Rigidbody2D.EngineType(rb.BodyType);
        link.Body.SleepingAllowed = link.WantsSleep;
        MarkMass(link);
        _pairsDirty = true;
    }

    /// <summary>An explicit mass or frozen rotation changed: the mass is worked out again before the next step.</summary>
    internal void OnBodyMassChanged(Rigidbody2D rb)
    {
        if (!_disposed && rb.Link is { } link) MarkMass(link);
    }

    private void MarkMass(PhysicsBody link)
    {
        link.MassDirty = true;
        _massPending = true;
    }

    internal void OnBodyShapeChanged(Rigidbody2D rb)
    {
        if (_disposed || rb.Link is not { } link) return;
        foreach (var collider in link.Colliders) Queue(collider);
    }

    private PhysicsBody LinkFor(Rigidbody2D rb)
    {
        if (rb.Link != null) return rb.Link;
        var t = rb.Transform;
        var position = TransformPose.WorldPosition(t);
        // Two bodies made at exactly the same spot can hang the solver for a step.
        if (rb.BodyType != RigidbodyType2D.Static)
            while (!_spawnSpots.Add(position)) position.X += 1e-4f;
        var body = _world.CreateBody(position.ToAether(), TransformPose.WorldRotationRaw(t) * AetherMath.DegToRad, Rigidbody2D.EngineType(rb.BodyType));
        rb.Configure(body);
        var link = new PhysicsBody(body, rb.GameObject, rb) { Signature = TransformPose.Signature(t) };
        MarkMass(link);
        rb.Link = link;
        rb.ApplyPending(body);
        _bodies.Add(link);
        _orderDirty = true;
        QueueSubtree(rb.GameObject);
        foreach (var joint in _joints)
            if (joint.ConnectedBody == rb || joint.AttachedRigidbody == rb) QueueJoint(joint);
        return link;
    }

    private PhysicsBody StaticBodyFor(GameObject go)
    {
        if (_staticBodies.TryGetValue(go, out var link)) return link;
        var t = go.Transform;
        var body = _world.CreateBody(TransformPose.WorldPosition(t).ToAether(), TransformPose.WorldRotationRaw(t) * AetherMath.DegToRad, BodyType.Static);
        link = new PhysicsBody(body, go, null) { Signature = TransformPose.Signature(t) };
        _staticBodies[go] = link;
        _bodies.Add(link);
        _orderDirty = true;
        return link;
    }

    private void RemoveEmptyStaticBodies()
    {
        _staticCleanup = false;
        for (var i = _bodies.Count - 1; i >= 0; i--)
        {
            var link = _bodies[i];
            if (link.Rigidbody != null || link.Colliders.Count > 0) continue;
            _world.Remove(link.Body);
            _staticBodies.Remove(link.Owner);
            _bodies.RemoveAt(i);
        }
    }

    /// <summary>A body changing under an object re-homes the colliders below it that now belong elsewhere.</summary>
    private void QueueSubtree(GameObject go)
    {
        foreach (var collider in go.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            if (!collider.Registered) continue;
            if (collider.Owner == null || collider.Owner.Rigidbody != collider.FindRigidbody()) Queue(collider);
        }
    }

    /// <summary>Re-parenting moves colliders to their new nearest body and re-orders pose write-back.</summary>
    internal void OnParentChanged(GameObject go)
    {
        if (_disposed) return;
        foreach (var link in _bodies)
        {
            if (!link.Owner.Transform.IsChildOf(go.Transform)) continue;
            link.RefreshPlace();
            _orderDirty = true;
        }
        QueueSubtree(go);
    }
}
