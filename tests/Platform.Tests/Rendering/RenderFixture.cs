/*
 * Supplies the settings, sprites, cameras and renderers that the rendering tests combine. Camera
 * and SpriteAt add objects through the TestRuntime, so tests load a scene first.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Rendering;

/// <summary>Small pieces the rendering tests build scenes from.</summary>
internal static class RenderFixture
{
    public static ProjectSettings Project()
    {
        var project = new ProjectSettings();
        // Settings load from a path, hence the temporary file. The GUID keeps test classes running
        // in parallel off each other's file, and the finally block deletes it even when loading
        // throws.
        var path = Path.Combine(Path.GetTempPath(), "pumlo-sorting-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, """{ "sortingLayers": ["bgFar", "Default", "chara", "particle", "ui"] }""");
        try { return ProjectSettings.Load(path); }
        finally { File.Delete(path); }
    }

    /// <summary>A 64×32 px sprite at 32 px per unit: 2 × 1 world units.</summary>
    public static Sprite Sprite(string name = "box", Vector2? pivot = null, bool repeat = false) =>
        new(name, new Texture2D(name, 64, 32, null, repeat), new RectInt(0, 0, 64, 32), pivot ?? new Vector2(0.5f, 0.5f), 32);

    public static GameObject Camera(TestRuntime t, Vector3 position = default, float size = 5f)
    {
        var go = t.Add(Camera2D.MainCameraName, position);
        go.AddComponent<Camera2D>().OrthographicSize = size;
        return go;
    }

    public static SpriteRenderer SpriteAt(TestRuntime t, string name, Vector3 position, string layer = "Default", int order = 0, Sprite? sprite = null)
    {
        var renderer = t.Add(name, position).AddComponent<SpriteRenderer>();
        // The fallback sprite's texture bears the object's name, which lets a test recognise its
        // quad by Texture.Name.
        renderer.Sprite = sprite ?? Sprite(name);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
