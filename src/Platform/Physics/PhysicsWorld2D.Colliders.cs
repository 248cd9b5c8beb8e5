/*
 * Keeps engine fixtures in step with the collider components. Enabling or changing a collider only
 * puts it in the build queue; Sync drains that queue through Build, which drops the old fixtures,
 * finds the carrying body and makes new ones. Disabling detaches at once. Step runs the placement
 * check just before Sync, so a collider moved against its body is rebuilt within that step.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace PumloTruck.Platform.Physics;

// Colliders joining, changing and leaving: each becomes fixtures on the body that carries it.
public sealed partial class PhysicsWorld2D
{
    internal void OnColliderEnabled(Collider2D collider)
    {
        if (_disposed) return;
        // Zero means not numbered yet, so ids start at 1 and a collider enabled again keeps its
        // own.
        if (collider.Id == 0) collider.Id = ++_nextColliderId;
        collider.Registered = true;
        _colliders.Add(collider);
        Queue(collider);
    }

    internal void OnColliderDisabled(Collider2D collider)
    {
        // A queue entry may outlive this call; Build then finds Registered false and makes
        // nothing.
        if (_disposed || !collider.Registered) return;
        collider.Registered = false;
        _colliders.Remove(collider);
        Detach(collider);
    }

    internal void OnColliderChanged(Collider2D collider)
    {
        if (!_disposed) Queue(collider);
    }

    internal void OnColliderLayerChanged(Collider2D collider)
    {
        // Filters are rewritten in place, without a rebuild. A collider with no fixtures yet gets
        // its layer in Build.
        foreach (var fixture in collider.Fixtures) ApplyFilter(fixture, collider.GameObject.Layer);
    }

    private void Queue(Collider2D collider)
    {
        if (collider.QueuedForBuild) return;
        collider.QueuedForBuild = true;
        _buildQueue.Add(collider);
    }

    /// <summary>Shapes follow their object when it moves or scales relative to its body.</summary>
    private void CheckColliderPlacement()
    {
        foreach (var collider in _colliders)
        {
            var owner = collider.Owner;
            if (owner == null || collider.QueuedForBuild) continue;
            var t = collider.Transform;
            if (t.LossyScale != collider.BuiltScale || TransformPose.SegmentSignature(t, owner.Owner.Transform) != collider.BuiltSegment)
                Queue(collider);
        }
    }

    private void Build(Collider2D collider)
    {
        // Cleared before the early returns, so a collider skipped below can be queued again later.
        collider.QueuedForBuild = false;
        Detach(collider);
        if (!collider.Registered || !collider.IsLive || collider.Problem() != null) return;
        var rb = collider.FindRigidbody();
        PhysicsBody owner;
        float density;
        if (rb != null)
        {
            // The collider stays without fixtures for now; QueueSubtree queues it again when the
            // body is enabled.
            if (!rb.IsLive) return;
            owner = LinkFor(rb);
            // Triggers add no mass; with an explicit mass, density only spreads it over the shapes.
            density = collider.IsTrigger ? 0f : rb.UseAutoMass ? collider.Density : 1f;
        }
        else
        {
            owner = StaticBodyFor(collider.GameObject);
            density = 0f;
        }
        var frame = new ShapeFrame(collider.Transform, owner.Owner.Transform);
        _shapes.Clear();
        collider.AddShapes(_shapes, frame, density);
        var layer = collider.GameObject.Layer;
        foreach (var shape in _shapes)
        {
            var fixture = owner.Body.CreateFixture(shape);
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            ApplyFilter(fixture, layer);
            collider.Fixtures.Add(fixture);
        }
        collider.Owner = owner;
        owner.Colliders.Add(collider);
        MarkMass(owner);
        // CheckColliderPlacement compares against these two values, so they must describe the
        // transforms the shapes were just made from.
        collider.BuiltScale = collider.Transform.LossyScale;
        collider.BuiltSegment = TransformPose.SegmentSignature(collider.Transform, owner.Owner.Transform);
    }

    private void Detach(Collider2D collider)
    {
        var owner = collider.Owner;
        if (owner == null) return;
        if (owner.Body.World != null)
            foreach (var fixture in collider.Fixtures) owner.Body.Remove(fixture);
        collider.Fixtures.Clear();
        owner.Colliders.Remove(collider);
        MarkMass(owner);
        collider.Owner = null;
        // Build detaches before it attaches again, so a static body may be empty only briefly.
        // Sync removes the empty ones after the queues have drained.
        if (owner.Rigidbody == null && owner.Colliders.Count == 0) _staticCleanup = true;
    }

    /// <summary>The object's layer is the fixture's category; the project's matrix says what it meets.</summary>
    private void ApplyFilter(Fixture fixture, int layer)
    {
        // One bit per layer: layer 3 gives 1 << 3 = 8. The shift uses only the low five bits of
        // the layer, so layers must stay within 0 to 31.
        fixture.CollisionCategories = (Category)(1 << layer);
        fixture.CollidesWith = (Category)unchecked((int)Scene.Runtime.Project.CollisionMask(layer));
    }
}
