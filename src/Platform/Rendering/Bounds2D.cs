/*
 * Keeps a box as two opposite corners and derives the rest from them on demand; nothing checks
 * that Min lies below Max.
 */
using System.Numerics;

namespace PumloTruck.Platform.Rendering;

/// <summary>An axis-aligned box in world units (y up).</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;
    public Vector2 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>The smallest box around the given points.</summary>
    public static Bounds2D Around(ReadOnlySpan<Vector2> points)
    {
        // Starting from the first point keeps the origin from stretching the box; an empty span
        // throws here.
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new Bounds2D(min, max);
    }
}
