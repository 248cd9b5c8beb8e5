/*
 * Finds by reflection which contact callbacks a behaviour type overrides and packs them into a bit
 * mask. Of caches that mask per type, and For turns an event's kind and trigger flag into the one
 * bit to test against it.
 */
using System.Collections.Concurrent;
using System.Reflection;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

/// <summary>Which contact callbacks a behaviour type overrides: events nobody listens to are never built.</summary>
[Flags]
internal enum ContactHooks
{
    /// <summary>
    /// Distinct powers of two let masks combine with OR: collision enter and exit together give 1 |
    /// 4 = 5.
    /// </summary>
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
}

internal static class ContactHookTable
{
    private static readonly ConcurrentDictionary<Type, ContactHooks> s_hooks = new();

    /// <summary>
    /// The names must match the callbacks on Behaviour exactly: a mismatch makes GetMethod return
    /// null, and the hook stays unset without an error.
    /// </summary>
    private static readonly (string Name, Type Parameter, ContactHooks Hook)[] s_methods =
    {
        ("OnCollisionEnter2D", typeof(Collision2D), ContactHooks.CollisionEnter),
        ("OnCollisionStay2D", typeof(Collision2D), ContactHooks.CollisionStay),
        ("OnCollisionExit2D", typeof(Collision2D), ContactHooks.CollisionExit),
        ("OnTriggerEnter2D", typeof(Collider2D), ContactHooks.TriggerEnter),
        ("OnTriggerStay2D", typeof(Collider2D), ContactHooks.TriggerStay),
        ("OnTriggerExit2D", typeof(Collider2D), ContactHooks.TriggerExit),
    };

    public static ContactHooks Of(Type type) => s_hooks.GetOrAdd(type, t =>
    {
        var hooks = ContactHooks.None;
        foreach (var (name, parameter, hook) in s_methods)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, binder: null, new[] { parameter }, modifiers: null);
            // The lookup yields the most derived version, so Behaviour as declaring type means no
            // override; one inherited from an intermediate class still counts.
            if (method != null && method.DeclaringType != typeof(Behaviour)) hooks |= hook;
        }
        return hooks;
    });

    public static ContactHooks For(ContactEventKind kind, bool trigger) => (kind, trigger) switch
    {
        (ContactEventKind.Enter, false) => ContactHooks.CollisionEnter,
        (ContactEventKind.Stay, false) => ContactHooks.CollisionStay,
        (ContactEventKind.Exit, false) => ContactHooks.CollisionExit,
        (ContactEventKind.Enter, true) => ContactHooks.TriggerEnter,
        (ContactEventKind.Stay, true) => ContactHooks.TriggerStay,
        _ => ContactHooks.TriggerExit,
    };
}
