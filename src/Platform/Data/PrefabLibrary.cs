using System.Text.Json;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Data;

/// <summary>
/// Reusable object trees from prefabs/NAME.json, built once into templates that never run; scenes and
/// behaviours get copies. Inside a prefab file "@path" is relative to the prefab's root ("@." is the root).
/// </summary>
public sealed class PrefabLibrary
{
    private readonly string _directory;
    private readonly ComponentRegistry _components;
    private readonly AssetLibrary _assets;
    private readonly ProjectSettings _project;
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> _building = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, List<ScenePathMember>> _scenePaths = new(ReferenceEqualityComparer.Instance);

    public PrefabLibrary(string directory, ComponentRegistry components, AssetLibrary assets, ProjectSettings project)
    {
        _directory = directory;
        _components = components;
        _assets = assets;
        _project = project;
    }

    public IEnumerable<string> Names =>
        Directory.Exists(_directory)
            ? Directory.EnumerateFiles(_directory, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)
            : Enumerable.Empty<string>();

    /// <summary>The template of a prefab; <paramref name="askedBy"/> and <paramref name="location"/> name the asker in errors.</summary>
    public GameObject Get(string name, string askedBy, string location)
    {
        if (_templates.TryGetValue(name, out var template)) return template;
        var file = Path.Combine(_directory, name + ".json");
        if (name.Contains('/') || name.Contains('\\') || name.Contains("..") || !File.Exists(file))
            throw new ContentException(askedBy, location, null, $"no prefab named '{name}'");
        if (!_building.Add(name))
            throw new ContentException(askedBy, location, null, $"prefab '{name}' contains itself");
        try
        {
            template = Load(name, file);
        }
        finally
        {
            _building.Remove(name);
        }
        _templates[name] = template;
        return template;
    }

    private GameObject Load(string name, string file)
    {
        var display = "prefabs/" + name + ".json";
        using var doc = DataFile.Parse(file, display);
        GameObject? root = null;
        var deferred = new List<ScenePathMember>();
        var context = new LoadContext
        {
            File = display,
            Components = _components,
            Assets = _assets,
            Project = _project,
            Prefabs = this,
            Resolve = path => path is "." or "" ? root : root?.FindChild(path.StartsWith("./", StringComparison.Ordinal) ? path[2..] : path),
            DeferScenePaths = (target, member, json, location) => deferred.Add(new ScenePathMember((Component)target, member, json, display, location)),
        };
        var builder = new ObjectBuilder(context);
        root = builder.Build(doc.RootElement, "$", null);
        builder.SetFields();
        if (deferred.Count > 0) _scenePaths[root] = deferred;
        return root;
    }

    /// <summary>The members of a template that name scene paths, to be read when it is placed in a scene.</summary>
    internal IReadOnlyList<ScenePathMember> ScenePathsOf(GameObject template) =>
        _scenePaths.TryGetValue(template, out var list) ? list : Array.Empty<ScenePathMember>();
}

/// <summary>A prefab component's member that names scene paths, kept as data until the prefab is placed.</summary>
internal sealed record ScenePathMember(Component Component, string Member, string Json, string File, string Location);
