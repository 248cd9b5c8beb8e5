using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>
/// Frames of single elements, worked out from the root canvas down. The renderer and the pointer walk the
/// tree top-down instead; this is for code that asks about one element.
/// </summary>
internal static class UiLayout
{
    public static UiFrame FrameOf(GameObject go)
    {
        if (go.GetComponent<Canvas>() is { } canvas && RootCanvasAbove(go) == null) return canvas.Frame;
        var parent = ParentFrameOf(go);
        return go.GetComponent<RectTransform>() is { } rect ? rect.LayOut(parent) : parent;
    }

    public static UiFrame ParentFrameOf(GameObject go)
    {
        var parent = go.Transform.Parent;
        if (parent != null) return FrameOf(parent.GameObject);
        // Outside any canvas: lay out against a reference screen the size of the real one.
        var input = go.Scene?.Runtime.Input;
        var screen = input == null ? new Vector2(1920, 1080) : new Vector2(input.ScreenWidth, input.ScreenHeight);
        return Canvas.FrameFor(screen, new Vector2(1920, 1080));
    }

    /// <summary>The frame of a child: its rect transform's placement, or the parent's frame for a plain object.</summary>
    public static UiFrame ChildFrame(GameObject child, in UiFrame parent) =>
        child.GetComponent<RectTransform>() is { } rect ? rect.LayOut(parent) : parent;

    public static Vector2 Size(this RectF rect) => new(rect.Width, rect.Height);

    private static Canvas? RootCanvasAbove(GameObject go) => go.Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
}
