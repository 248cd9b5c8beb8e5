using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>
/// The layout of an interface element inside its parent's rectangle. Anchors are fractions of the parent
/// rectangle ((0,0) bottom-left, (1,1) top-right); the pivot is a fraction of the element's own rectangle;
/// <see cref="AnchoredPosition"/> places the pivot relative to the anchors' reference point and
/// <see cref="SizeDelta"/> is the size beyond the distance between the anchors. The object's transform
/// carries the anchored position (its local x and y), scale and rotation, so position and scale tweens
/// move interface elements too.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from the anchors' reference point, in reference pixels: the transform's local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Width and height in reference pixels; setting it changes <see cref="SizeDelta"/> for the current anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size();
        set => SizeDelta = value - (AnchorMax - AnchorMin) * UiLayout.ParentFrameOf(GameObject).Rect.Size();
    }

    /// <summary>The element's rectangle in its own space (origin at the pivot, y up).</summary>
    public RectF Rect => UiLayout.FrameOf(GameObject).Rect;

    /// <summary>The axis-aligned rectangle the element covers on screen, in pixels (origin top-left).</summary>
    public RectF ScreenRect => UiLayout.FrameOf(GameObject).ScreenBounds;

    /// <summary>Places the element in a parent frame: its own rectangle and the matrix to the screen.</summary>
    public UiFrame LayOut(in UiFrame parent)
    {
        var pr = parent.Rect;
        var parentSize = pr.Size();
        var span = (AnchorMax - AnchorMin) * parentSize;
        var size = span + SizeDelta;
        var anchorMin = new Vector2(pr.X, pr.Y) + AnchorMin * parentSize;
        var pivotAt = anchorMin + span * Pivot + AnchoredPosition;
        var rect = new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        return new UiFrame(rect, LocalMatrix(Transform, pivotAt) * parent.ToScreen);
    }

    /// <summary>Scale and rotation about the pivot, then the move to where the pivot sits in the parent.</summary>
    internal static Matrix3x2 LocalMatrix(Transform transform, Vector2 pivotAt)
    {
        var scale = transform.LocalScale;
        return Matrix3x2.CreateScale(scale.X, scale.Y)
               * Matrix3x2.CreateRotation(transform.LocalRotation * MathF.PI / 180f)
               * Matrix3x2.CreateTranslation(pivotAt);
    }
}
