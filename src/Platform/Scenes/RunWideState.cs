using System.Collections.Concurrent;
using System.Reflection;

namespace PumloTruck.Platform.Scenes;

/// <summary>
/// The public static fields of [RunWideState] classes: put back to their initial values when a runtime
/// starts (a new run), and listed for the state dump as "Class.field".
/// </summary>
public static class RunWideState
{
    private static readonly ConcurrentDictionary<FieldInfo, object?> s_initial = new();
    private static readonly ConcurrentDictionary<Assembly, FieldInfo[]> s_fields = new();

    public static IEnumerable<FieldInfo> Fields(IEnumerable<Assembly> assemblies) =>
        assemblies.SelectMany(a => s_fields.GetOrAdd(a, Discover));

    /// <summary>Every run-wide field by "Class.field", sorted.</summary>
    public static SortedDictionary<string, object?> Snapshot(IEnumerable<Assembly> assemblies)
    {
        var result = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var f in Fields(assemblies)) result[$"{f.DeclaringType!.Name}.{f.Name}"] = f.GetValue(null);
        return result;
    }

    internal static void Reset(IEnumerable<Assembly> assemblies)
    {
        foreach (var f in Fields(assemblies))
        {
            if (s_initial.TryGetValue(f, out var initial)) f.SetValue(null, initial);
        }
    }

    private static FieldInfo[] Discover(Assembly assembly)
    {
        var fields = assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<RunWideStateAttribute>() != null)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .OrderBy(f => f.DeclaringType!.Name, StringComparer.Ordinal).ThenBy(f => f.Name, StringComparer.Ordinal)
            .ToArray();
        // First sight of a field is before any run changed it: that is its initial value.
        foreach (var f in fields)
        {
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(f.DeclaringType!.TypeHandle);
            s_initial.TryAdd(f, f.GetValue(null));
        }
        return fields;
    }
}
