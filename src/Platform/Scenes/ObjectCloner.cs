/*
 * Copies an object tree in two passes that share one map from originals to copies. CloneTree first
 * builds the objects, transforms and components and fills the map; Remap then rewrites the
 * component fields through MapValue. The passes cannot be merged, because a field may point at an
 * object that is copied later in the walk. OnCloned runs last, when the references in the whole
 * tree have been redirected. The resulting root has no parent and no scene, so placing it is left
 * to the caller.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PumloTruck.Platform.Scenes;

/// <summary>
/// Deep copy of an object tree with its components' field values. References that point inside the copied
/// tree are redirected to the copies (a prefab's parts find each other); references outside stay as they are.
/// Arrays and lists are copied so that copies never share a collection.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static GameObject Clone(GameObject original) => Clone(original, out _);

    /// <summary>Clones, and tells which copy each original object, transform and component became.</summary>
    public static GameObject Clone(GameObject original, out IReadOnlyDictionary<object, object> copies)
    {
        // Keys are compared by identity, so a component type that overrides Equals cannot be
        // mistaken for another one.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        copies = map;
        var copy = CloneTree(original, map);
        foreach (var (from, to) in map)
        {
            if (from is Component && to is Component c) Remap(c, map);
        }
        // Called only after the loop above, so the hook sees redirected fields on its own
        // component and on the others in the copy.
        foreach (var c in copy.SelfAndDescendants().SelectMany(o => o.Components)) c.OnCloned();
        return copy;
    }

    private static GameObject CloneTree(GameObject original, Dictionary<object, object> map)
    {
        var copy = new GameObject(original.Name) { Tag = original.Tag, Layer = original.Layer };
        if (!original.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyLocalFrom(original.Transform);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var c in original.Components)
        {
            // Destroyed components and children get no map entry, so a field that refers to one
            // keeps pointing at the original.
            if (c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            copy.AddComponent(cc);
            map[c] = cc;
        }
        foreach (var child in original.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CloneTree(child.GameObject, map);
            copy.Transform.AttachChildSilently(childCopy.Transform);
        }
        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            // An unchanged value comes back as the same reference, boxed numbers included, so only
            // redirected references and copied collections are written back.
            if (!ReferenceEquals(mapped, value)) field.SetValue(component, mapped);
        }
    }

    /// <summary>
    /// The map is consulted first; then arrays and lists are rebuilt, nested ones included. Copied
    /// collections are not entered in the map, so two fields that shared one list end up with two
    /// separate lists.
    /// </summary>
    private static object? MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var to)) return to;
        switch (value)
        {
            case Array array when IsReferenceCarrier(array.GetType().GetElementType()!):
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    var item = copy.GetValue(i);
                    if (item != null) copy.SetValue(MapValue(item, map), i);
                }
                return copy;
            }
            case Array array:
                // Elements of a value type are copied as they are; references held inside struct
                // elements are not redirected.
                return array.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(item == null ? null : MapValue(item, map));
                return copy;
            }
            // Strings, numbers and objects of other classes, dictionaries among them, are returned
            // as they are, so original and copy share such objects.
            default:
                return value;
        }
    }

    private static bool IsReferenceCarrier(Type t) => !t.IsValueType;

    /// <summary>Instance fields declared below Component (its own bookkeeping is not copied this way).</summary>
    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var x = t; x != null && x != typeof(Component) && x != typeof(Behaviour) && x != typeof(object); x = x.BaseType)
        {
            // Readonly reference fields stay in the list so that a readonly List<T> field also
            // gets its own copy. Readonly value-type fields are left out, as MapValue would hand
            // them back unchanged.
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        }
        return list.ToArray();
    });
}
