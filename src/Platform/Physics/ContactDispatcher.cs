/*
 * Offers each contact event to collider A's side first and then to B's, calling only behaviours
 * whose hook mask contains the event's hook. The target, its argument and the hook travel to
 * Invoke through fields, so one cached delegate serves every call without a new closure. BeginPass
 * has to come before a round of Deliver calls, because a receiver list is checked again only when
 * the pass number differs from the last one it saw.
 */
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

/// <summary>Delivers contact events to the live behaviours that listen on each side.</summary>
internal sealed class ContactDispatcher
{
    private readonly GameRuntime _runtime;
    private readonly Collision2D _stayCollision = new();
    private readonly Action _invoke;
    private Behaviour? _target;
    private Collision2D? _collision;
    private Collider2D? _other;
    private ContactHooks _hook;

    public ContactDispatcher(GameRuntime runtime)
    {
        _runtime = runtime;
        _invoke = Invoke;
    }

    private int _pass;

    /// <summary>Starts a delivery pass: receiver lists are checked again once in it.</summary>
    public void BeginPass() => _pass += 2;

    public void Deliver(in ContactEvent e)
    {
        DeliverSide(e, ownIsA: true);
        DeliverSide(e, ownIsA: false);
    }

    private void DeliverSide(in ContactEvent e, bool ownIsA)
    {
        var own = ownIsA ? e.A : e.B;
        var receivers = own.Receivers;
        receivers.Refresh(own, _pass);
        var hook = ContactHookTable.For(e.Kind, e.Trigger);
        if ((receivers.Hooks & hook) == 0) return;
        Collision2D? collision = null;
        var behaviours = receivers.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var (behaviour, hooks) = behaviours[i];
            // Tested inside the loop, so a behaviour that an earlier handler destroyed is passed
            // over.
            if ((hooks & hook) == 0 || !behaviour.IsLive || behaviour.IsDestroyed) continue;
            // Filled on first need and shared by the receivers of this side; the other side fills
            // its own view, with normal and velocity reversed. For triggers it stays null, as
            // their handlers take the other collider instead.
            if (!e.Trigger && collision == null)
            {
                // Stays come every step: one reused object; enters and exits are fresh, handlers may keep them.
                collision = e.Kind == ContactEventKind.Stay ? _stayCollision : new Collision2D();
                collision.Set(e, ownIsA);
            }
            _target = behaviour;
            _collision = collision;
            _other = ownIsA ? e.B : e.A;
            _hook = hook;
            _runtime.Guard(behaviour, _invoke);
        }
        // Cleared so that these fields do not keep the last behaviour or collider reachable
        // between events.
        _target = null;
        _collision = null;
        _other = null;
    }

    private void Invoke()
    {
        var b = _target!;
        switch (_hook)
        {
            case ContactHooks.CollisionEnter: b.OnCollisionEnter2D(_collision!); break;
            case ContactHooks.CollisionStay: b.OnCollisionStay2D(_collision!); break;
            case ContactHooks.CollisionExit: b.OnCollisionExit2D(_collision!); break;
            case ContactHooks.TriggerEnter: b.OnTriggerEnter2D(_other!); break;
            case ContactHooks.TriggerStay: b.OnTriggerStay2D(_other!); break;
            case ContactHooks.TriggerExit: b.OnTriggerExit2D(_other!); break;
        }
    }
}
