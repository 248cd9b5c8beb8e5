/*
 * Turns an outline into counter-clockwise convex polygons within the engine's corner limit. Split
 * first fixes the winding, then returns a small convex outline whole; otherwise it triangulates,
 * drops slivers and passes the list to MergeNeighbours, which joins pieces in place through
 * TryMerge until no pair fits. TryMerge and IsConvex both depend on that winding, so pieces must
 * be turned before they reach them.
 */
using System.Numerics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PumloTruck.Platform.Physics;

/// <summary>Splits outlines into the convex pieces (of at most eight corners) the engine can collide.</summary>
internal static class ConvexPieces
{
    private const float MinArea = 1e-6f;

    /// <summary>
    /// Shoelace sum: positive for counter-clockwise, negative for clockwise, 0 for fewer than three
    /// points. The unit square (0,0), (1,0), (1,1), (0,1) sums to 0 + 1 + 1 + 0 = 2 and returns 1.
    /// </summary>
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
        // Ear clipping, then neighbouring pieces merged while the union stays convex (fewer fixtures).
        var vertices = new Vertices(ccw.Select(p => new AVector2(p.X, p.Y)));
        var pieces = new List<List<Vector2>>();
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip))
        {
            var points = piece.Select(v => new Vector2(v.X, v.Y)).ToList();
            if (SignedArea(points) < 0) points.Reverse();
            // After the reversal the area cannot be negative, so this test drops only slivers.
            if (SignedArea(points) > MinArea) pieces.Add(points);
        }
        MergeNeighbours(pieces);
        return pieces.Select(p => p.ToArray()).ToList();
    }

    private static void MergeNeighbours(List<List<Vector2>> pieces)
    {
        // A merge removes an entry the loops are still indexing, so both stop and the scan
        // restarts at the first pair. Each merge shortens the list, so this ends.
        for (var merged = true; merged;)
        {
            merged = false;
            for (var i = 0; i < pieces.Count && !merged; i++)
            for (var j = i + 1; j < pieces.Count && !merged; j++)
            {
                if (TryMerge(pieces[i], pieces[j]) is not { } union) continue;
                pieces[i] = union;
                pieces.RemoveAt(j);
                merged = true;
            }
        }
    }

    /// <summary>The union of two counter-clockwise pieces sharing an edge, when it is convex and small enough.</summary>
    private static List<Vector2>? TryMerge(List<Vector2> a, List<Vector2> b)
    {
        // The two shared corners are counted in both pieces: two triangles give 3 + 3 - 2 = 4.
        if (a.Count + b.Count - 2 > nkast.Aether.Physics2D.Settings.MaxPolygonVertices) return null;
        for (var i = 0; i < a.Count; i++)
        {
            var p = a[i];
            var q = a[(i + 1) % a.Count];
            // Shared edge p→q in a runs q→p in b.
            var k = b.IndexOf(q);
            if (k < 0 || b[(k + 1) % b.Count] != p) continue;
            var union = new List<Vector2>(a.Count + b.Count - 2);
            // Walks a from q round to p, then adds b's corners that follow p. With a = A B C, b =
            // B A D and shared edge A→B, this gives B C A D.
            for (var n = 0; n < a.Count; n++) union.Add(a[(i + 1 + n) % a.Count]);
            for (var n = 2; n < b.Count; n++) union.Add(b[(k + n) % b.Count]);
            return IsConvex(union) ? union : null;
        }
        return null;
    }

    private static bool IsConvex(IReadOnlyList<Vector2> ccw)
    {
        for (var i = 0; i < ccw.Count; i++)
        {
            var a = ccw[i];
            var b = ccw[(i + 1) % ccw.Count];
            var c = ccw[(i + 2) % ccw.Count];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            // A right turn gives a negative cross product; the small tolerance lets corners on a
            // straight line pass.
            if (cross < -1e-7f) return false;
        }
        return true;
    }
}
