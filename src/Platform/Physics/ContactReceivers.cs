using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// The behaviours that hear a collider's contacts: those on its object and, when its body sits on an
/// ancestor, those on the body's object. Cached; rebuilt when either object's components change.
/// </summary>
internal sealed class ContactReceivers
{
    private readonly List<(Behaviour Behaviour, ContactHooks Hooks)> _behaviours = new();
    private int _checkedAt = -1;
    private GameObject? _own;
    private GameObject? _body;
    private int _ownCount = -1;
    private int _bodyCount = -1;
    private Component? _ownLast;
    private Component? _bodyLast;

    public ContactHooks Hooks { get; private set; }
    public IReadOnlyList<(Behaviour Behaviour, ContactHooks Hooks)> Behaviours => _behaviours;

    /// <summary>Brings the list up to date, at most once per <paramref name="stamp"/> (a step, or a delivery pass).</summary>
    public void Refresh(Collider2D collider, int stamp)
    {
        if (stamp == _checkedAt) return;
        _checkedAt = stamp;
        var own = collider.GameObject;
        var body = collider.Owner?.Rigidbody?.GameObject;
        if (body == own) body = null;
        if (own == _own && body == _body && Same(own, _ownCount, _ownLast) && (body == null || Same(body, _bodyCount, _bodyLast))) return;
        _own = own;
        _body = body;
        _ownCount = own.Components.Count;
        _ownLast = Last(own);
        _bodyCount = body?.Components.Count ?? -1;
        _bodyLast = body == null ? null : Last(body);
        _behaviours.Clear();
        Hooks = ContactHooks.None;
        Collect(own);
        if (body != null) Collect(body);
    }

    // Components are only appended or removed, so count plus last entry tells a changed list.
    private static bool Same(GameObject go, int count, Component? last) => go.Components.Count == count && Last(go) == last;

    private static Component? Last(GameObject go) => go.Components.Count == 0 ? null : go.Components[^1];

    private void Collect(GameObject go)
    {
        foreach (var component in go.Components)
        {
            if (component is not Behaviour behaviour) continue;
            var hooks = ContactHookTable.Of(behaviour.GetType());
            if (hooks == ContactHooks.None) continue;
            _behaviours.Add((behaviour, hooks));
            Hooks |= hooks;
        }
    }
}
