using System.Numerics;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// Cuts a simple polygon (concave is fine, no holes) into triangles by ear clipping. Terrain outlines are a few
/// dozen points drawn once, so the plain quadratic method is plenty.
/// </summary>
internal static class PolygonTriangulator
{
    // Below this cross product a corner counts as straight: it adds no area, so it is dropped rather than clipped.
    private const float Straight = 1e-7f;

    /// <summary>Twice the area; positive for a counter-clockwise outline (y up).</summary>
    public static float DoubleSignedArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            sum += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return sum;
    }

    /// <summary>The outline counter-clockwise, whichever way the designer drew it.</summary>
    public static Vector2[] CounterClockwise(ReadOnlySpan<Vector2> points)
    {
        var copy = points.ToArray();
        if (DoubleSignedArea(copy) < 0) Array.Reverse(copy);
        return copy;
    }

    /// <summary>Indices into a counter-clockwise outline, three per triangle, each triangle counter-clockwise.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> points)
    {
        var remaining = new List<int>(points.Length);
        for (var i = 0; i < points.Length; i++) remaining.Add(i);
        var triangles = new List<int>(Math.Max(0, points.Length - 2) * 3);
        var misses = 0;
        var at = 0;
        while (remaining.Count > 3)
        {
            var count = remaining.Count;
            at %= count;
            var prev = remaining[(at + count - 1) % count];
            var current = remaining[at];
            var next = remaining[(at + 1) % count];
            var cross = Cross(points[prev], points[current], points[next]);
            if (MathF.Abs(cross) <= Straight * Scale(points[prev], points[current], points[next]))
            {
                remaining.RemoveAt(at);
                misses = 0;
                continue;
            }
            // A twisted outline can leave no true ear; clipping any convex corner then still ends the loop.
            if (cross > 0 && (misses > count || IsEar(points, remaining, prev, current, next)))
            {
                triangles.Add(prev);
                triangles.Add(current);
                triangles.Add(next);
                remaining.RemoveAt(at);
                misses = 0;
                continue;
            }
            if (++misses > 2 * count) break;
            at++;
        }
        if (remaining.Count == 3 && Cross(points[remaining[0]], points[remaining[1]], points[remaining[2]]) > 0)
            triangles.AddRange(remaining);
        return triangles.ToArray();
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> remaining, int prev, int current, int next)
    {
        Vector2 a = points[prev], b = points[current], c = points[next];
        foreach (var i in remaining)
        {
            if (i == prev || i == current || i == next) continue;
            var p = points[i];
            // A point shared with a corner of the ear (an outline touching itself) does not block it.
            if (p == a || p == b || p == c) continue;
            if (Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0) return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static float Scale(Vector2 a, Vector2 b, Vector2 c) => (b - a).LengthSquared() + (c - b).LengthSquared();
}
