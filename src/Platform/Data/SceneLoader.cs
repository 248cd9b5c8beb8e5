/*
 * Fills a Scene from JSON, and finds that JSON by scene name through two sources. Both load
 * methods parse and pass the root to Load, which checks the top level, has ObjectBuilder create
 * the objects, and then sets their fields. A source's TryBuild returns false for a name it does
 * not serve; bad content in a file it does serve throws ContentException instead.
 */
using System.Text.Json;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Data;

/// <summary>
/// Builds scenes from data: { "objects": [ object, ... ] }. "@path" references resolve from the scene root
/// after every object exists.
/// </summary>
public sealed class SceneLoader
{
    private readonly ComponentRegistry _components;
    private readonly PrefabLibrary? _prefabs;

    public SceneLoader(ComponentRegistry components, PrefabLibrary? prefabs)
    {
        _components = components;
        _prefabs = prefabs;
    }

    public void LoadFile(Scene scene, string path, string displayName)
    {
        // The document must outlive Load, since ObjectBuilder holds on to its elements between the
        // two passes.
        using var doc = DataFile.Parse(path, displayName);
        Load(scene, doc.RootElement, displayName);
    }

    public void LoadText(Scene scene, string json, string displayName)
    {
        using var doc = DataFile.ParseText(json, displayName);
        Load(scene, doc.RootElement, displayName);
    }

    private void Load(Scene scene, JsonElement root, string displayName)
    {
        var context = new LoadContext
        {
            File = displayName,
            Components = _components,
            Assets = scene.Runtime.Assets,
            Project = scene.Runtime.Project,
            Prefabs = _prefabs,
            Resolve = scene.Find,
            ResolveScenePath = scene.Find,
        };
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
            throw context.Fail("$", "a scene is { \"objects\": [ ... ] }");
        foreach (var property in root.EnumerateObject())
            if (property.Name != "objects" && !ValueReader.IsComment(property.Name))
                throw context.Fail("$." + property.Name, $"unknown key '{property.Name}'");
        var builder = new ObjectBuilder(context);
        var k = 0;
        foreach (var json in objects.EnumerateArray())
            builder.Build(json, $"$.objects[{k++}]", null, go => scene.Add(go));
        // Must follow the loop: a field in $.objects[0] may refer to an object that only
        // $.objects[2] creates.
        builder.SetFields();
    }
}

/// <summary>Scenes from a folder of NAME.json files.</summary>
public sealed class DirectorySceneSource(string directory, SceneLoader loader) : ISceneSource
{
    public bool TryBuild(string name, Scene scene)
    {
        // The name becomes part of a path, so separators and ".." are refused, with the same
        // answer as for a missing file.
        if (name.Contains('/') || name.Contains('\\') || name.Contains("..")) return false;
        var file = Path.Combine(directory, name + ".json");
        if (!File.Exists(file)) return false;
        loader.LoadFile(scene, file, $"scenes/{name}.json");
        return true;
    }
}

/// <summary>One scene from a file anywhere (a designer's work in progress, a test fixture); named after the file.</summary>
public sealed class FileSceneSource(string path, SceneLoader loader) : ISceneSource
{
    public string SceneName { get; } = Path.GetFileNameWithoutExtension(path);

    public bool TryBuild(string name, Scene scene)
    {
        if (name != SceneName) return false;
        loader.LoadFile(scene, path, path);
        return true;
    }
}
