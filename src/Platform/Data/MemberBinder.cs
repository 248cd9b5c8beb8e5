/*
 * Finds by reflection which members of a type data may set, and wraps each as a DataMember with
 * delegates to set and get it. TryGet and Names share one static cache: the first request for a
 * type runs Discover, and later ones only read the dictionary it built. Names are case-sensitive.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PumloTruck.Platform.Data;

/// <summary>The members of a type that data may set by name: public fields, public settable properties, [DataField] members.</summary>
internal static class MemberBinder
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, DataMember>> s_members = new();

    public static bool TryGet(Type type, string name, out DataMember member) =>
        s_members.GetOrAdd(type, Discover).TryGetValue(name, out member!);

    public static IEnumerable<string> Names(Type type) => s_members.GetOrAdd(type, Discover).Keys;

    private static Dictionary<string, DataMember> Discover(Type type)
    {
        var result = new Dictionary<string, DataMember>(StringComparer.Ordinal);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Reads one level of the hierarchy at a time, because reflection does not return a base
        // class's private fields through the derived type. The derived level comes first, so
        // TryAdd keeps its member when a base declares the same name.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(flags | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                if (!f.IsPublic && f.GetCustomAttribute<DataFieldAttribute>() == null) continue;
                result.TryAdd(f.Name, new DataMember(f.Name, f.FieldType, f.SetValue, f.GetValue));
            }
            foreach (var p in t.GetProperties(flags | BindingFlags.DeclaredOnly))
            {
                // Without [DataField] a private setter comes back as null here, and the property
                // is left out.
                var setter = p.GetSetMethod(nonPublic: p.GetCustomAttribute<DataFieldAttribute>() != null);
                if (setter == null || p.GetIndexParameters().Length > 0) continue;
                if (!setter.IsPublic && p.GetCustomAttribute<DataFieldAttribute>() == null) continue;
                result.TryAdd(p.Name, new DataMember(p.Name, p.PropertyType, p.SetValue, p.GetValue));
            }
        }
        return result;
    }
}

internal sealed record DataMember(string Name, Type Type, Action<object, object?> Set, Func<object, object?> Get);
