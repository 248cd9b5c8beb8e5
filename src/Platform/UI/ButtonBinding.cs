using PumloTruck.Platform.Data;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>
/// The operation a button calls, as scene data names it: an object, one of its behaviours by type name,
/// an operation of that behaviour by name and an optional number for it, e.g.
/// { "target": "@Main Camera", "component": "TouchTitle", "method": "touch_stg", "argument": 3 }.
/// </summary>
public sealed class ButtonBinding
{
    [DataField] private GameObject? target;
    [DataField] private string component = "";
    [DataField] private string method = "";
    [DataField] private double? argument;

    public ButtonBinding() { }

    public ButtonBinding(GameObject target, string component, string method, double? argument = null)
    {
        this.target = target;
        this.component = component;
        this.method = method;
        this.argument = argument;
    }

    public GameObject? Target => target;
    public string Component => component;
    public string Method => method;
    public double? Argument => argument;

    /// <summary>Why the binding cannot work, or null when it can.</summary>
    public string? Problem()
    {
        if (target == null) return "its onClick names no target object";
        var c = Resolve();
        if (c == null) return $"onClick: '{target.Path}' has no {component}";
        return MessageTable.For(c.GetType()).Has(method) ? null : $"onClick: {component} has no operation '{method}'";
    }

    /// <summary>Calls the operation; a target that has gone (destroyed, component removed) does nothing.</summary>
    internal void Invoke()
    {
        if (target is not { IsDestroyed: false } || Resolve() is not { } c) return;
        // Whole numbers reach int operations as ints; the message table converts further if needed.
        object? value = argument is { } a && a == Math.Floor(a) && Math.Abs(a) < int.MaxValue ? (int)a : argument;
        MessageTable.For(c.GetType()).TryInvoke(c, method, value);
    }

    private Component? Resolve() =>
        target?.Components.FirstOrDefault(c => !c.IsDestroyed && c.GetType().Name == component);

    public override string ToString() => $"{target?.Path ?? "?"} {component}.{method}({argument})";
}
