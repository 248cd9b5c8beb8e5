using System.Reflection;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Data;

/// <summary>Component types by the name scene data uses for them: the class name.</summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _types.Keys;

    /// <summary>Registers every concrete component type of the assembly that data can create.</summary>
    public ComponentRegistry Add(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null) continue;
            Add(type);
        }
        return this;
    }

    public ComponentRegistry Add(Type type)
    {
        if (_types.TryGetValue(type.Name, out var existing) && existing != type)
            throw new InvalidOperationException($"two component types are named '{type.Name}': {existing.FullName} and {type.FullName}");
        _types[type.Name] = type;
        return this;
    }

    public bool TryGet(string name, out Type type) => _types.TryGetValue(name, out type!);
}
