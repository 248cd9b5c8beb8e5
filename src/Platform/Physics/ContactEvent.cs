using System.Numerics;

namespace PumloTruck.Platform.Physics;

internal enum ContactEventKind
{
    Enter,
    Stay,
    Exit,
}

/// <summary>A contact event as gathered during a step, delivered to both colliders after it.</summary>
internal struct ContactEvent
{
    public ContactEventKind Kind;
    public Collider2D A;
    public Collider2D B;
    public bool Trigger;
    /// <summary>Velocities at the start of the step.</summary>
    public Vector2 VelocityA;
    public Vector2 VelocityB;
    /// <summary>Contact normal pointing from A to B.</summary>
    public Vector2 Normal;
    public int PointCount;
    public Vector2 Point0;
    public Vector2 Point1;
}
