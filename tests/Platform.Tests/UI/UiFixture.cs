using System.Numerics;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;
using PumloTruck.Platform.UI;

namespace PumloTruck.Platform.Tests.UI;

/// <summary>Builds small interfaces in code and drives the mouse over them, in screen pixels (origin top-left).</summary>
internal static class UiFixture
{
    public static GameObject Canvas(Scene scene, string name = "canvasRoot")
    {
        var go = scene.CreateObject(name);
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>An element centred on its anchors unless told otherwise.</summary>
    public static GameObject Element(Scene scene, GameObject parent, string name, Vector2 position, Vector2 size,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var go = scene.CreateObject(name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin ?? new Vector2(0.5f);
        rect.AnchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    public static Button Button(Scene scene, GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = Element(scene, parent, name, position, size);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    public static void MoveTo(this TestRuntime t, float x, float y) => t.Pointer(x, y, t.Input.MouseLeftHeld);

    public static void Press(this TestRuntime t, float x, float y) => t.Pointer(x, y, held: true);

    public static void Release(this TestRuntime t, float x, float y) => t.Pointer(x, y, held: false);

    public static void Click(this TestRuntime t, float x, float y)
    {
        t.Press(x, y);
        t.Release(x, y);
    }

    /// <summary>One frame with the mouse at (x, y). A fresh input frame each time, so presses and releases are edges.</summary>
    private static void Pointer(this TestRuntime t, float x, float y, bool held)
    {
        var frame = t.Input.Copy();
        frame.MousePosition = new Vector2(x, y);
        frame.MouseLeftHeld = held;
        t.Input = frame;
        t.Step();
    }
}
