using System.Numerics;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// A named rectangle of a texture with a pivot. Size in world units = pixel size / PixelsPerUnit.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture, RectInt rect, Vector2 pivot, float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture2D Texture { get; }
    /// <summary>Pixel rectangle in the texture, origin top-left.</summary>
    public RectInt Rect { get; }
    /// <summary>Pivot as a fraction of the rectangle, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Local-space bounds (min, max) in world units, pivot at the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return (min, min + size);
        }
    }
}

public readonly record struct RectInt(int X, int Y, int Width, int Height);
