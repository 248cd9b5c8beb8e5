using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// One engine body and the object it follows: a <see cref="Rigidbody2D"/>'s body, or the implicit static body
/// that carries the colliders of an object with no body above it.
/// </summary>
internal sealed class PhysicsBody
{
    private static long s_nextId;

    public PhysicsBody(Body body, GameObject owner, Rigidbody2D? rigidbody)
    {
        Body = body;
        Owner = owner;
        Rigidbody = rigidbody;
        body.Tag = this;
        Id = Interlocked.Increment(ref s_nextId);
        RefreshPlace();
    }

    public Body Body { get; }
    public GameObject Owner { get; }
    /// <summary>Null for the implicit static body of an object's colliders.</summary>
    public Rigidbody2D? Rigidbody { get; }
    public long Id { get; }
    public List<Collider2D> Colliders { get; } = new();

    /// <summary>Pose signature of the owner when the body and the transform last agreed.</summary>
    public int Signature { get; set; }
    /// <summary>Depth in the tree: parents write their pose back before their children.</summary>
    public int Depth { get; private set; }
    /// <summary>Some ancestor carries a body too, so this transform moves when the ancestor's does.</summary>
    public bool Nested { get; private set; }
    public Vector2 StepStartVelocity { get; set; }
    public bool MassDirty { get; set; }

    /// <summary>Sensor pairs this body is in; while any, it must not sleep or it stops getting trigger updates.</summary>
    public int SensorTouches { get; private set; }

    public bool IsStatic => Body.BodyType == BodyType.Static;

    public void RefreshPlace()
    {
        Depth = TransformPose.Depth(Owner.Transform);
        Nested = Owner.Transform.Parent?.GameObject.GetComponentInParent<Rigidbody2D>() != null;
    }

    public void AddSensorTouch()
    {
        if (SensorTouches++ == 0 && Body.BodyType == BodyType.Dynamic) Body.SleepingAllowed = false;
    }

    public void RemoveSensorTouch()
    {
        if (SensorTouches == 0) return;
        if (--SensorTouches == 0) Body.SleepingAllowed = Rigidbody?.AllowSleep ?? true;
    }

    public bool WantsSleep => SensorTouches == 0 && (Rigidbody?.AllowSleep ?? true);
}
