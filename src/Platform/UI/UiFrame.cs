using System.Numerics;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.UI;

/// <summary>
/// Where an interface element sits: its rectangle in its own space (reference pixels, y up, origin at the
/// pivot) and the matrix from that space to screen pixels (origin top-left, y down).
/// </summary>
public readonly record struct UiFrame(RectF Rect, Matrix3x2 ToScreen)
{
    public Vector2 TopLeft => Vector2.Transform(new Vector2(Rect.X, Rect.Bottom), ToScreen);
    public Vector2 TopRight => Vector2.Transform(new Vector2(Rect.Right, Rect.Bottom), ToScreen);
    public Vector2 BottomRight => Vector2.Transform(new Vector2(Rect.Right, Rect.Y), ToScreen);
    public Vector2 BottomLeft => Vector2.Transform(new Vector2(Rect.X, Rect.Y), ToScreen);

    /// <summary>Screen pixels per reference pixel along the element's own y axis (its drawn scale).</summary>
    public float PixelScale => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    /// <summary>The axis-aligned screen rectangle that holds the element.</summary>
    public RectF ScreenBounds => BoundsOf(Rect);

    /// <summary>The axis-aligned screen bounds of a rectangle given in the element's own space.</summary>
    public RectF BoundsOf(RectF local)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), ToScreen);
        var b = Vector2.Transform(new Vector2(local.Right, local.Y), ToScreen);
        var c = Vector2.Transform(new Vector2(local.Right, local.Bottom), ToScreen);
        var d = Vector2.Transform(new Vector2(local.X, local.Bottom), ToScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A screen point in the element's own space; false when the frame is degenerate (scale 0).</summary>
    public bool TryToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public bool Contains(Vector2 screen) => TryToLocal(screen, out var p) && Rect.Contains(p);
}
