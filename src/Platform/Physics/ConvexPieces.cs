using System.Numerics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PumloTruck.Platform.Physics;

/// <summary>Splits outlines into the convex pieces (of at most eight corners) the engine can collide.</summary>
internal static class ConvexPieces
{
    private const float MinArea = 1e-6f;

    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    public static bool HasArea(Vertices vertices) => vertices.Count >= 3 && MathF.Abs(vertices.GetSignedArea()) > MinArea;

    /// <summary>Counter-clockwise convex pieces covering the outline; a convex outline stays whole.</summary>
    public static List<Vector2[]> Split(Vector2[] outline)
    {
        var ccw = SignedArea(outline) < 0 ? outline.Reverse().ToArray() : outline.ToArray();
        if (ccw.Length <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && IsConvex(ccw)) return new List<Vector2[]> { ccw };
        // Ear clipping, then triangles merged back into convex pieces by the engine's own tools.
        var vertices = new Vertices(ccw.Select(p => new AVector2(p.X, p.Y)));
        var pieces = new List<Vector2[]>();
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip))
        {
            var points = piece.Select(v => new Vector2(v.X, v.Y)).ToArray();
            if (SignedArea(points) < 0) Array.Reverse(points);
            if (SignedArea(points) > MinArea) pieces.Add(points);
        }
        return pieces;
    }

    private static bool IsConvex(Vector2[] ccw)
    {
        for (var i = 0; i < ccw.Length; i++)
        {
            var a = ccw[i];
            var b = ccw[(i + 1) % ccw.Length];
            var c = ccw[(i + 2) % ccw.Length];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (cross < -1e-7f) return false;
        }
        return true;
    }
}
