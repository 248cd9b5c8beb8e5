/*
 * Records the physics callbacks its object receives as "kind:name" strings in order of arrival, so
 * tests can compare what happened and when. Collision enters also keep their relative velocity and
 * contact points, and then pass the collision to an optional handler that may change the scene in
 * mid-delivery.
 */
using System.Numerics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tests.Physics;

/// <summary>Writes every contact and trigger callback it receives, with the other object's name.</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> Events { get; } = new();
    /// <summary>
    /// Filled together with EnterContacts, one entry per collision enter, so the same index in both
    /// lists means the same event. Indexes into Events do not match, because that list also holds
    /// the other kinds.
    /// </summary>
    public List<Vector2> EnterVelocities { get; } = new();
    public List<ContactPoint2D[]> EnterContacts { get; } = new();
    public Action<Collision2D>? OnEnter { get; set; }

    /// <summary>
    /// The colon makes the kind match in full, and matching from the start keeps "enter" from
    /// counting "trigger-enter:" entries.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add("enter:" + collision.GameObject.Name);
        EnterVelocities.Add(collision.RelativeVelocity);
        EnterContacts.Add(collision.Contacts);
        // Called last, so the event is already logged if the handler destroys components or
        // throws.
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionStay2D(Collision2D collision) => Events.Add("stay:" + collision.GameObject.Name);
    protected internal override void OnCollisionExit2D(Collision2D collision) => Events.Add("exit:" + collision.GameObject.Name);
    protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add("trigger-enter:" + other.GameObject.Name);
    protected internal override void OnTriggerStay2D(Collider2D other) => Events.Add("trigger-stay:" + other.GameObject.Name);
    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("trigger-exit:" + other.GameObject.Name);
}
