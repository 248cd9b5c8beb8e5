/*
 * Checks how scene and prefab JSON become live objects: fields set by name, references resolved
 * from paths, prefab instances overridden, and bad data refused with its location. The constructor
 * writes two prefab files into the runtime's temporary directory and opens a library on them. Each
 * test loads inline JSON with that library and inspects the result through Probe components. xUnit
 * creates a new instance per test, so runtime and prefab files are not shared between them.
 */
using PumloTruck.Platform.Data;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Scenes;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Data;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection("journal")]
public sealed class SceneDataTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private readonly PrefabLibrary _prefabs;

    public SceneDataTests()
    {
        var dir = Path.Combine(_t.TempDirectory, "prefabs");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "critter.json"), """
            // a body with a head that knows it
            { "name": "critter", "components": [ { "type": "Probe", "count": 1, "target": "@head" } ],
              "children": [ { "name": "head", "components": [ { "type": "Probe", "label": "head" } ] } ] }
            """);
        // A path that starts with "@/" is looked up from the root of the scene. Neither object
        // exists in the prefab, so the paths can only be resolved once it is placed.
        File.WriteAllText(Path.Combine(dir, "watcher.json"), """
            // looks at things of the scene it is placed in
            { "name": "watcher", "components": [ { "type": "Probe", "target": "@/box/thing", "buddy": "@/manager" } ] }
            """);
        _prefabs = new PrefabLibrary(dir, _t.Registry, _t.Runtime.Assets, _t.Project);
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_scene_sets_fields_by_name_resolves_paths_and_overrides_prefab_instances()
    {
        // The instance renames the prefab, changes one Probe field and switches off a child
        // through "override", which is keyed by the child's name. The trailing commas are
        // deliberate, as the reader must allow them.
        var scene = _t.LoadJson("""
            { "objects": [
                { "name": "box", "position": [1, 2], "rotation": 30, "scale": 2, "children": [
                    { "prefab": "critter", "name": "pumolo", "position": [3, 0],
                      "components": [ { "type": "Probe", "count": 5 } ],
                      "override": { "head": { "active": false } } } ] },
                { "name": "sceneManager", "components": [
                    { "type": "Probe", "label": "boss", "speed": 1.5, "words": ["a", "b"],
                      "target": "@box/pumolo/head", "buddy": "@box/pumolo", }, ] },
            ] }
            """, prefabs: _prefabs);

        var pumolo = scene.Find("box/pumolo")!;
        var probe = pumolo.GetComponent<Probe>()!;
        // The count comes from the instance while the target still comes from the prefab, so the
        // instance's Probe entry is merged into the existing component and does not replace it.
        Assert.Equal(5, probe.count);
        Assert.Same(scene.Find("box/pumolo/head"), probe.target);
        Assert.False(scene.Find("box/pumolo/head")!.ActiveSelf);

        var boss = scene.Find("sceneManager")!.GetComponent<Probe>()!;
        Assert.Equal(1.5f, boss.speed);
        Assert.Equal(new[] { "a", "b" }, boss.words);
        // The path names an object, but the field receives that object's Probe.
        Assert.Same(probe, boss.buddy);
        Assert.Equal(30, scene.Find("box")!.Transform.LocalRotation);
    }

    [Fact]
    public void A_prefab_names_scene_paths_that_resolve_where_it_is_placed_and_the_instance_can_override_them()
    {
        // The first watcher keeps the prefab's paths. The second gives a target of its own, which
        // must win over the one in the prefab.
        var scene = _t.LoadJson("""
            { "objects": [
                { "name": "box", "children": [ { "name": "thing" }, { "name": "other" } ] },
                { "name": "manager", "components": [ { "type": "Probe" } ] },
                { "prefab": "watcher" },
                { "prefab": "watcher", "name": "second", "components": [ { "type": "Probe", "target": "@box/other" } ] } ] }
            """, prefabs: _prefabs);
        var first = scene.Find("watcher")!.GetComponent<Probe>()!;
        Assert.Same(scene.Find("box/thing"), first.target);
        Assert.Same(scene.Find("manager")!.GetComponent<Probe>(), first.buddy);
        Assert.Same(scene.Find("box/other"), scene.Find("second")!.GetComponent<Probe>()!.target);

        // This scene has no box, so the prefab's path finds nothing. The message has to name both
        // the loaded file and the prefab file, with the position counted inside the prefab.
        var e = Assert.Throws<ContentException>(() => _t.LoadJson("""{ "objects": [ { "prefab": "watcher" } ] }""", prefabs: _prefabs));
        Assert.StartsWith("fixture.json: prefabs/watcher.json $.components[0].target (object 'watcher'): '@/box/thing' names no object", e.Message);
    }

    /// <summary>
    /// Each case breaks one thing, such as the misspelt field "cuont", and expects the JSON path
    /// and, where one is known, the object's path in the scene. The last text is cut off and cannot
    /// be parsed, so it is reported by line and column instead.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "a", "components": [ { "type": "Nope" } ] } ] }""",
        "fixture.json: $.objects[0].components[0].type (object 'a'): unknown component 'Nope'")]
    [InlineData("""{ "objects": [ { "name": "a", "children": [ { "name": "b", "components": [ { "type": "Probe", "cuont": 1 } ] } ] } ] }""",
        "fixture.json: $.objects[0].children[0].components[0].cuont (object 'a/b'): Probe has no field 'cuont'")]
    [InlineData("""{ "objects": [ { "name": "a", "components": [ { "type": "Probe", "count": "many" } ] } ] }""",
        "fixture.json: $.objects[0].components[0].count (object 'a'): expected a whole number, found \"many\"")]
    [InlineData("""{ "objects": [ { "name": "a", "components": [ { "type": "Probe", "target": "@ghost" } ] } ] }""",
        "fixture.json: $.objects[0].components[0].target (object 'a'): '@ghost' names no object")]
    [InlineData("""{ "objects": [ { "name": "a", "layer": "lava" } ] }""",
        "fixture.json: $.objects[0].layer (object 'a'): unknown layer \"lava\"")]
    [InlineData("""{ "objects": [ { "prefab": "dragon" } ] }""",
        "fixture.json: $.objects[0].prefab: no prefab named 'dragon'")]
    [InlineData("""{ "objects": [ { "name": "a", } """,
        "fixture.json: line 1, column")]
    public void Bad_data_fails_with_file_location_and_object(string json, string expected)
    {
        var e = Assert.Throws<ContentException>(() => _t.LoadJson(json, prefabs: _prefabs));
        // Only the beginning is compared, so a message may go on with further detail, such as the
        // column number in the last case.
        Assert.StartsWith(expected, e.Message);
    }
}
