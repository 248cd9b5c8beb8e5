using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>An active object of a canvas with its frame and the screen rectangle it is clipped to (null: none).</summary>
internal readonly record struct UiElement(GameObject Object, UiFrame Frame, RectF? Clip);

/// <summary>Lists a canvas's active objects in drawing order: parents before children, siblings in order.</summary>
internal static class UiWalker
{
    public static void Collect(Canvas canvas, List<UiElement> into)
    {
        var go = canvas.GameObject;
        if (!go.ActiveInHierarchy) return;
        Visit(go, canvas.Frame, null, into);
    }

    private static void Visit(GameObject go, in UiFrame frame, RectF? clip, List<UiElement> into)
    {
        into.Add(new UiElement(go, frame, clip));
        var childClip = clip;
        if (go.GetComponent<ScrollPanel>() is { Enabled: true })
            childClip = Intersect(clip, frame.ScreenBounds);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            Visit(child, UiLayout.ChildFrame(child, frame), childClip, into);
        }
    }

    private static RectF Intersect(RectF? a, RectF b)
    {
        if (a is not { } r) return b;
        var x0 = Math.Max(r.X, b.X);
        var y0 = Math.Max(r.Y, b.Y);
        var x1 = Math.Min(r.Right, b.Right);
        var y1 = Math.Min(r.Bottom, b.Bottom);
        return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
