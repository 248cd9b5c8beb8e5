/*
 * Converts JSON values to .NET values, driven by the type of the member that will receive them.
 * SetMembers walks a JSON object and SetMember looks up each member through MemberBinder, calls
 * Read, and assigns the result. Read picks a branch by type and calls itself for nullables and
 * list items, while nested objects go back through SetMembers. References resolve through the
 * LoadContext, so the objects they name must already exist, which is why ObjectBuilder sets
 * component fields in its second pass. Bad data ends in a ContentException that carries the JSON
 * path built up along the way.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Data;

/// <summary>
/// Turns a JSON value into the type of the field it is meant for: numbers, booleans, strings, enums by name,
/// vectors as [x, y(, z)], colours as "#rrggbb(aa)" or [r, g, b(, a)], lists and arrays, plain nested objects,
/// "@path" references to objects or their components, "@prefab:NAME" templates, and named assets.
/// </summary>
internal sealed class ValueReader
{
    /// <summary>
    /// Shared with ObjectBuilder, which updates its ObjectPath as it moves between objects, so
    /// errors raised here name the right one.
    /// </summary>
    private readonly LoadContext _context;

    public ValueReader(LoadContext context) => _context = context;

    public object? Read(JsonElement json, Type type, string location)
    {
        // Unwrapped first so the branches below see only the plain type: for int?, null gives null
        // and 5 is read as an int.
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable != null)
            return json.ValueKind == JsonValueKind.Null ? null : Read(json, nullable, location);

        if (type == typeof(string))
            return json.ValueKind switch
            {
                JsonValueKind.String => json.GetString(),
                JsonValueKind.Null => null,
                _ => throw Fail(location, $"expected a string, found {Describe(json)}"),
            };
        if (type == typeof(bool))
            return json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fail(location, $"expected true or false, found {Describe(json)}"),
            };
        // TryGetInt32 refuses fractions and values out of range, so 2.5 and 3000000000 both fail
        // instead of being rounded or wrapped.
        if (type == typeof(int)) return json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var i) ? i : throw Fail(location, $"expected a whole number, found {Describe(json)}");
        if (type == typeof(long)) return json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var l) ? l : throw Fail(location, $"expected a whole number, found {Describe(json)}");
        if (type == typeof(float)) return (float)Number(json, location);
        if (type == typeof(double)) return Number(json, location);
        if (type.IsEnum) return ReadEnum(json, type, location);
        if (type == typeof(Vector2)) return ReadVector2(json, location);
        if (type == typeof(Vector3)) return ReadVector3(json, location);
        if (type == typeof(Color)) return ReadColor(json, location);

        // The types handled above deal with null themselves. From here on null clears a reference,
        // asset, list or class member, but a struct has no null to take.
        if (json.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType) throw Fail(location, $"null is not a {type.Name}");
            return null;
        }

        if (type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type))
            return ReadReference(json, type, location);

        // Comes before the list and object branches, so a type the asset library can resolve is
        // given by name and not spelled out field by field.
        if (_context.Assets.CanResolve(type))
        {
            if (json.ValueKind != JsonValueKind.String) throw Fail(location, $"expected the name of a {type.Name}, found {Describe(json)}");
            var name = json.GetString()!;
            return _context.Assets.Resolve(type, name) ?? throw Fail(location, $"no {type.Name} named '{name}'");
        }

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var items = ReadItems(json, element, location);
            var array = Array.CreateInstance(element, items.Count);
            for (var k = 0; k < items.Count; k++) array.SetValue(items[k], k);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in ReadItems(json, type.GetGenericArguments()[0], location)) list.Add(item);
            return list;
        }

        // The last resort: a struct or a class with a public parameterless constructor is filled
        // member by member. Other types cannot be created from data.
        if (json.ValueKind == JsonValueKind.Object && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null))
            return ReadObject(json, type, location);

        throw Fail(location, $"a value of type {type.Name} cannot be given in data");
    }

    /// <summary>Sets the members named in a JSON object on <paramref name="target"/>.</summary>
    public void SetMembers(object target, JsonElement json, string location, Func<string, bool>? skip = null)
    {
        foreach (var property in json.EnumerateObject())
        {
            if (skip != null && skip(property.Name)) continue;
            if (IsComment(property.Name)) continue;
            var here = $"{location}.{property.Name}";
            // True only while a prefab file is being read. The check sees strings and arrays but
            // not the inside of objects: for { "goal": { "target": "@/box" } } the outer member
            // passes, and the nested call made by ReadObject meets "@/box".
            if (_context.DeferScenePaths != null && NamesScenePath(property.Value))
            {
                // A deferred member is stored as a component plus a member name, so a path inside
                // a nested object has nowhere to be recorded.
                if (target is not Component) throw Fail(here, "scene paths (\"@/...\") can only be given to a component's own fields");
                // Checks the name now, so a misspelt field is reported when the prefab is read and
                // not when it is placed.
                CheckMember(target, property.Name, here);
                // Kept as raw text because the prefab's document is disposed after loading;
                // ObjectBuilder parses the text again once there is a scene to resolve against.
                _context.DeferScenePaths(target, property.Name, property.Value.GetRawText(), here);
                continue;
            }
            SetMember(target, property.Name, property.Value, here);
        }
    }

    /// <summary>Reads one value into the member of that name.</summary>
    public void SetMember(object target, string name, JsonElement value, string location)
    {
        var member = CheckMember(target, name, location);
        var read = Read(value, member.Type, location);
        try
        {
            member.Set(target, read);
        }
        catch (Exception e) when (e is ArgumentException or System.Reflection.TargetInvocationException)
        {
            // Reflection wraps whatever a property setter throws in TargetInvocationException, so
            // the inner message is the one that tells the designer something.
            throw Fail(location, $"cannot set {member.Name}: {(e.InnerException ?? e).Message}");
        }
    }

    private DataMember CheckMember(object target, string name, string location) =>
        MemberBinder.TryGet(target.GetType(), name, out var member)
            ? member
            : throw Fail(location, $"{target.GetType().Name} has no field '{name}'" + Suggest(target.GetType(), name));

    /// <summary>True when the value (or an item of it) is a scene-path reference "@/...".</summary>
    public static bool NamesScenePath(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => json.GetString()!.StartsWith("@/", StringComparison.Ordinal),
        JsonValueKind.Array => json.EnumerateArray().Any(NamesScenePath),
        _ => false,
    };

    /// <summary>
    /// Such keys act as notes in the data and are skipped, so SetMembers does not set a member
    /// whose name starts with an underscore.
    /// </summary>
    public static bool IsComment(string key) => key.StartsWith("//", StringComparison.Ordinal) || key.StartsWith('_');

    private object ReadObject(JsonElement json, Type type, string location)
    {
        // Held as object so that a struct stays in one box: the reflection setters change that
        // box, and the same box is returned.
        var instance = Activator.CreateInstance(type)!;
        SetMembers(instance, json, location);
        return instance;
    }

    private List<object?> ReadItems(JsonElement json, Type element, string location)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Fail(location, $"expected a list, found {Describe(json)}");
        var items = new List<object?>();
        var k = 0;
        // The index goes into the location, so a bad second item of "points" is reported at
        // ".points[1]".
        foreach (var item in json.EnumerateArray()) items.Add(Read(item, element, $"{location}[{k++}]"));
        return items;
    }

    private object ReadReference(JsonElement json, Type type, string location)
    {
        if (json.ValueKind != JsonValueKind.String || !json.GetString()!.StartsWith('@'))
            throw Fail(location, $"expected a reference \"@path\" to a {type.Name}, found {Describe(json)}");
        var text = json.GetString()!;
        GameObject target;
        if (text.StartsWith("@prefab:", StringComparison.Ordinal))
        {
            var name = text["@prefab:".Length..];
            // Get throws its own error for an unknown prefab, so this failure arises only when the
            // context has no prefab library.
            target = _context.Prefabs?.Get(name, _context.File, location)
                     ?? throw Fail(location, $"prefabs are not available here ('{text}')");
        }
        else
        {
            // "@/path" is always from the scene root; in a scene file plain "@path" is too.
            target = (text.StartsWith("@/", StringComparison.Ordinal) ? _context.ResolveScenePath?.Invoke(text[2..]) : _context.Resolve(text[1..]))
                     ?? throw Fail(location, $"'{text}' names no object");
        }
        if (type == typeof(GameObject)) return target;
        if (type == typeof(Transform)) return target.Transform;
        // A component type is found on the named object, so the data gives only the object's path
        // and the member's type selects the component.
        return target.GetComponent(type) ?? throw Fail(location, $"object '{target.Path}' has no {type.Name}");
    }

    private double Number(JsonElement json, string location) =>
        json.ValueKind == JsonValueKind.Number ? json.GetDouble() : throw Fail(location, $"expected a number, found {Describe(json)}");

    private object ReadEnum(JsonElement json, Type type, string location)
    {
        // Names match in any letter case. Null and other kinds of value fall through to the error,
        // which lists the valid names.
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), ignoreCase: true, out var value))
            return value!;
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var n)) return Enum.ToObject(type, n);
        throw Fail(location, $"expected one of {string.Join(", ", Enum.GetNames(type))}, found {Describe(json)}");
    }

    private Vector2 ReadVector2(JsonElement json, string location)
    {
        var v = Floats(json, location, 2, 2);
        return new Vector2(v[0], v[1]);
    }

    private Vector3 ReadVector3(JsonElement json, string location)
    {
        var v = Floats(json, location, 2, 3);
        // Z defaults to 0, so [3, 4] gives (3, 4, 0). ObjectBuilder puts 1 there itself when a
        // scale has two numbers.
        return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0);
    }

    private Color ReadColor(JsonElement json, string location)
    {
        if (json.ValueKind == JsonValueKind.String)
            return Color.TryParseHex(json.GetString()!, out var c) ? c : throw Fail(location, $"'{json.GetString()}' is not a colour (#rrggbb or #rrggbbaa)");
        var v = Floats(json, location, 3, 4);
        // Three numbers give an opaque colour, as alpha defaults to 1.
        return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1f);
    }

    private float[] Floats(JsonElement json, string location, int min, int max)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Fail(location, $"expected [{min} to {max} numbers], found {Describe(json)}");
        // ToArray converts every item before the count is checked, so for a Vector2 the list [1,
        // "a", 3] is reported as a bad item at [1] and not as a wrong length.
        var values = json.EnumerateArray().Select((e, k) => (float)Number(e, $"{location}[{k}]")).ToArray();
        if (values.Length < min || values.Length > max) throw Fail(location, $"expected {min} to {max} numbers, found {values.Length}");
        return values;
    }

    /// <summary>
    /// Offers a hint only when the name differs from a member in letter case alone, such as "Speed"
    /// for "speed"; otherwise it adds nothing to the message.
    /// </summary>
    private static string Suggest(Type type, string name)
    {
        var close = MemberBinder.Names(type).FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
        return close == null ? "" : $" (did you mean '{close}'?)";
    }

    /// <summary>
    /// Lists and objects are named by kind and not printed, which keeps error messages short
    /// however large the value is.
    /// </summary>
    public static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => $"\"{json.GetString()}\"",
        JsonValueKind.Number => json.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => json.GetRawText(),
        _ => "null",
    };

    private ContentException Fail(string location, string problem) => _context.Fail(location, problem);
}
