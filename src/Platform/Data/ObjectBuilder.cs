using System.Numerics;
using System.Text.Json;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Data;

/// <summary>
/// Builds object trees from data in two passes: first every object and component (so any object can be
/// referred to), then every field value (references resolve against the finished tree).
/// </summary>
/// <remarks>
/// An object: { "name", "tag", "layer", "active", "position": [x, y(, z)], "rotation": degrees,
/// "scale": s | [sx, sy(, sz)], "components": [ { "type": "Name", field: value, ... } ], "children": [ ... ] }.
/// A prefab instance adds "prefab": "NAME": its component entries set fields on the prefab's component of
/// that type (or add one), and "override": { "child/path": { partial object } } changes its parts.
/// </remarks>
internal sealed class ObjectBuilder
{
    private static readonly HashSet<string> s_objectKeys = new(StringComparer.Ordinal)
    {
        "name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "prefab", "override",
    };

    private readonly LoadContext _context;
    private readonly ValueReader _values;
    private readonly List<(Component Component, JsonElement Json, string Location, string ObjectPath)> _pendingFields = new();
    private readonly List<ScenePathMember> _scenePaths = new();

    public ObjectBuilder(LoadContext context)
    {
        _context = context;
        _values = new ValueReader(context);
    }

    /// <summary>Pass 1: builds the object (and subtree) described at <paramref name="location"/>.</summary>
    public GameObject Build(JsonElement json, string location, Transform? parent, Action<GameObject>? attachRoot = null)
    {
        if (json.ValueKind != JsonValueKind.Object) throw _context.Fail(location, $"expected an object, found {ValueReader.Describe(json)}");
        GameObject go;
        var isInstance = json.TryGetProperty("prefab", out var prefabName);
        if (isInstance)
        {
            if (prefabName.ValueKind != JsonValueKind.String) throw _context.Fail(location + ".prefab", "expected a prefab name");
            var template = _context.Prefabs?.Get(prefabName.GetString()!, _context.File, location + ".prefab")
                           ?? throw _context.Fail(location, "prefabs are not available here");
            go = ObjectCloner.Clone(template, out var copies);
            go.Name = template.Name;
            // Members naming scene paths were left as data in the template: read them for this copy.
            foreach (var m in _context.Prefabs!.ScenePathsOf(template))
                _scenePaths.Add(m with { Component = (Component)copies[m.Component] });
        }
        else
        {
            var name = json.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : null;
            if (string.IsNullOrEmpty(name)) throw _context.Fail(location, "an object needs a \"name\"");
            go = new GameObject(name);
        }
        if (parent != null) parent.AttachChildSilently(go.Transform);
        Apply(go, json, location, merge: isInstance);
        // Roots join the scene once whole, so every component of the tree registers with it.
        if (parent == null) attachRoot?.Invoke(go);
        return go;
    }

    /// <summary>Pass 2: sets every field value read in pass 1.</summary>
    public void SetFields()
    {
        // A prefab's scene paths first, so the instance's own values win.
        foreach (var m in _scenePaths)
        {
            if (_context.DeferScenePaths != null)
            {
                // A prefab inside a prefab: still no scene to resolve against, pass it on.
                _context.DeferScenePaths(m.Component, m.Member, m.Json, m.Location);
                continue;
            }
            _context.ObjectPath = m.Component.GameObject.Path;
            using var doc = DataFile.ParseText(m.Json, m.File);
            var here = $"{m.File} {m.Location}";
            _values.SetMember(m.Component, m.Member, doc.RootElement, here);
        }
        _scenePaths.Clear();
        foreach (var (component, json, location, objectPath) in _pendingFields)
        {
            _context.ObjectPath = objectPath;
            _values.SetMembers(component, json, location, key => key == "type");
        }
        _pendingFields.Clear();
        _context.ObjectPath = null;
    }

    private void Apply(GameObject go, JsonElement json, string location, bool merge)
    {
        _context.ObjectPath = go.Path;
        foreach (var property in json.EnumerateObject())
        {
            if (!s_objectKeys.Contains(property.Name) && !ValueReader.IsComment(property.Name))
                throw _context.Fail($"{location}.{property.Name}", $"unknown key '{property.Name}' (an object has {string.Join(", ", s_objectKeys)})");
        }
        if (json.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String) go.Name = name.GetString()!;
        _context.ObjectPath = go.Path;
        if (json.TryGetProperty("tag", out var tag))
        {
            var t = tag.GetString() ?? GameObject.Untagged;
            if (!_context.Project.HasTag(t)) throw _context.Fail(location + ".tag", $"unknown tag '{t}' (add it to the project's tags)");
            go.Tag = t;
        }
        if (json.TryGetProperty("layer", out var layer))
        {
            var index = layer.ValueKind == JsonValueKind.String ? _context.Project.NameToLayer(layer.GetString()!) : -1;
            if (index < 0) throw _context.Fail(location + ".layer", $"unknown layer {ValueReader.Describe(layer)}");
            go.Layer = index;
        }
        if (json.TryGetProperty("active", out var active)) go.SetActive((bool)_values.Read(active, typeof(bool), location + ".active")!);
        if (json.TryGetProperty("position", out var position))
            go.Transform.LocalPosition = (Vector3)_values.Read(position, typeof(Vector3), location + ".position")!;
        if (json.TryGetProperty("rotation", out var rotation))
            go.Transform.LocalRotation = (float)_values.Read(rotation, typeof(float), location + ".rotation")!;
        if (json.TryGetProperty("scale", out var scale))
        {
            go.Transform.LocalScale = scale.ValueKind == JsonValueKind.Number
                ? new Vector3(scale.GetSingle(), scale.GetSingle(), 1)
                : WithUnitZ((Vector3)_values.Read(scale, typeof(Vector3), location + ".scale")!, scale);
        }
        if (json.TryGetProperty("components", out var components)) AddComponents(go, components, location + ".components", merge);
        if (json.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) throw _context.Fail(location + ".children", "expected a list of objects");
            var k = 0;
            foreach (var child in children.EnumerateArray()) Build(child, $"{location}.children[{k++}]", go.Transform);
            _context.ObjectPath = go.Path;
        }
        if (json.TryGetProperty("override", out var overrides))
        {
            if (overrides.ValueKind != JsonValueKind.Object) throw _context.Fail(location + ".override", "expected { \"child/path\": { ... } }");
            foreach (var entry in overrides.EnumerateObject())
            {
                var here = $"{location}.override.{entry.Name}";
                var target = entry.Name is "" or "." ? go : go.FindChild(entry.Name)
                             ?? throw _context.Fail(here, $"'{go.Path}' has no part '{entry.Name}'");
                if (entry.Value.TryGetProperty("prefab", out _)) throw _context.Fail(here, "an override cannot replace a part by a prefab");
                Apply(target, entry.Value, here, merge: true);
                _context.ObjectPath = go.Path;
            }
        }
    }

    private static Vector3 WithUnitZ(Vector3 v, JsonElement json) => json.GetArrayLength() == 2 ? v with { Z = 1 } : v;

    private void AddComponents(GameObject go, JsonElement components, string location, bool merge)
    {
        if (components.ValueKind != JsonValueKind.Array) throw _context.Fail(location, "expected a list of components");
        var k = 0;
        foreach (var entry in components.EnumerateArray())
        {
            var here = $"{location}[{k++}]";
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
                throw _context.Fail(here, "a component needs a \"type\"");
            var name = typeName.GetString()!;
            if (!_context.Components.TryGet(name, out var type))
                throw _context.Fail(here + ".type", $"unknown component '{name}'");
            // On a prefab instance an entry of a type the prefab already has sets that component's fields.
            var component = merge && go.GetComponent(type) is { } existing && existing.GetType() == type
                ? existing
                : go.AddComponent((Component)Activator.CreateInstance(type)!);
            _pendingFields.Add((component, entry, here, go.Path));
        }
    }
}
