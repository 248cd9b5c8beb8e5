using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// What a behaviour learns about a contact. "Other" is the collider touched; "own" is the receiver's collider.
/// The object passed to a stay callback is reused for the next one: copy what you keep.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D _point0;
    private ContactPoint2D _point1;
    private ContactPoint2D[]? _contacts;

    internal Collision2D()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider in this contact.</summary>
    public Collider2D OwnCollider { get; private set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => GameObject.Transform;

    /// <summary>The other collider's body; null for a collider that stands still.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OwnRigidbody => OwnCollider.AttachedRigidbody;

    /// <summary>Other's velocity minus own, taken before the solver of the step in which the contact began.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    public int ContactCount { get; private set; }

    public ContactPoint2D GetContact(int index) => index switch
    {
        0 when ContactCount > 0 => _point0,
        1 when ContactCount > 1 => _point1,
        _ => throw new ArgumentOutOfRangeException(nameof(index), $"contact {index} of {ContactCount}"),
    };

    /// <summary>The contact points (none when the contact ended).</summary>
    public ContactPoint2D[] Contacts => _contacts ??= ContactCount switch
    {
        0 => Array.Empty<ContactPoint2D>(),
        1 => new[] { _point0 },
        _ => new[] { _point0, _point1 },
    };

    internal void Set(in ContactEvent e, bool ownIsA)
    {
        OwnCollider = ownIsA ? e.A : e.B;
        Collider = ownIsA ? e.B : e.A;
        RelativeVelocity = ownIsA ? e.VelocityB - e.VelocityA : e.VelocityA - e.VelocityB;
        // The engine's normal points from A to B; ours points at the receiver.
        var normal = ownIsA ? -e.Normal : e.Normal;
        ContactCount = e.PointCount;
        _point0 = new ContactPoint2D(e.Point0, normal);
        _point1 = new ContactPoint2D(e.Point1, normal);
        _contacts = null;
    }
}
