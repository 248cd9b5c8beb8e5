using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// Two colliders in touch. The engine keeps one contact per pair of convex pieces; events are per pair of
/// colliders, so the pair counts its touching engine contacts and begins with the first, ends with the last.
/// </summary>
internal sealed class ContactPair
{
    public long Key;
    public Collider2D A = null!;
    public Collider2D B = null!;
    public int Count;
    /// <summary>Broken by a rebuild rather than by motion: it ends only if still apart after the next step.</summary>
    public bool Limbo;
    /// <summary>Bumped on every reuse, so stale references to a pooled pair can be told.</summary>
    public int Generation;
    public int EnteredStep;
    public bool Sensor;
    public PhysicsBody? SensorBodyA;
    public PhysicsBody? SensorBodyB;
    public int ActiveIndex = -1;
    public readonly List<Contact> Touching = new(2);

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
