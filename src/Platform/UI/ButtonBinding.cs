using PumloTruck.Platform.Data;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>
/// The operation a button calls, as scene data names it: an object, one of its behaviours by type name,
/// an operation of that behaviour by name and an optional number for it, e.g.
/// { "target": "@Main Camera", "component": "TouchTitle", "method": "touch_stg", "argument": 3 }.
/// A prefab reaches only inside itself with "@path", so its buttons name the target by its path from the
/// scene root instead ("targetPath": "Main Camera"), looked up when the button wakes in its scene.
/// </summary>
public sealed class ButtonBinding
{
    [DataField] private GameObject? target;
    [DataField] private string? targetPath;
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
    public string? TargetPath => targetPath;
    public string Component => component;
    public string Method => method;
    public double? Argument => argument;

    /// <summary>Why the binding cannot work, or null when it can.</summary>
    public string? Problem()
    {
        if (target == null)
            return targetPath == null ? "its onClick names no target object" : $"onClick: no object '{targetPath}' in the scene";
        var c = Resolve();
        if (c == null) return $"onClick: '{target.Path}' has no {component}";
        return MessageTable.For(c.GetType()).Has(method) ? null : $"onClick: {component} has no operation '{method}'";
    }

    /// <summary>
    /// The binding with a target named by path looked up in <paramref name="scene"/>: a fresh binding, since
    /// the copies of a prefab share the template's.
    /// </summary>
    internal ButtonBinding ResolvedIn(Scene scene) =>
        target != null || targetPath == null
            ? this
            : new ButtonBinding { target = scene.Find(targetPath), targetPath = targetPath, component = component, method = method, argument = argument };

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
