using System.Numerics;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// The top-edge strip of a terrain outline: a band of quads along every run of upward-facing edges, mitred
/// where two edges meet so the band has no gaps or overlaps at corners.
/// </summary>
internal static class TerrainStrip
{
    /// <summary>Edges whose outward normal is within this of straight up carry the strip (steeper ones are walls).</summary>
    public const float MaxSlopeDegrees = 50f;

    private static readonly float MinNormalY = MathF.Cos(MaxSlopeDegrees * MathF.PI / 180f);

    /// <summary>The outward normal of edge <paramref name="a"/>→<paramref name="b"/> of a counter-clockwise outline.</summary>
    public static Vector2 OutwardNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var length = d.Length();
        return length > 0 ? new Vector2(d.Y, -d.X) / length : Vector2.Zero;
    }

    public static bool FacesUp(Vector2 a, Vector2 b) => OutwardNormal(a, b).Y >= MinNormalY;

    /// <summary>
    /// Appends the strip's triangles for a counter-clockwise outline in world units. The ground line runs
    /// <paramref name="groundDepth"/> below the strip's top edge; <paramref name="size"/> is one repeat of the
    /// strip. u counts repeats left to right along the ground line, each run's right end at u = x / width, so
    /// flat pieces side by side continue the pattern; v runs 0 at the top to 1 at the bottom.
    /// </summary>
    public static void Build(ReadOnlySpan<Vector2> outline, Vector2 size, float groundDepth, List<Vector2> positions, List<Vector2> uvs)
    {
        var n = outline.Length;
        if (n < 3 || size.X <= 0 || size.Y <= 0) return;
        var up = new bool[n];
        var first = -1;
        for (var i = 0; i < n; i++)
        {
            up[i] = FacesUp(outline[i], outline[(i + 1) % n]);
            if (!up[i]) first = i;
        }
        // A closed outline always has an edge facing down somewhere; runs are read starting just after one.
        if (first < 0) return;
        for (var k = 1; k <= n; k++)
        {
            var start = (first + k) % n;
            if (!up[start] || up[(start + n - 1) % n]) continue;
            var edges = 0;
            while (up[(start + edges) % n]) edges++;
            AddRun(outline, start, edges, size, groundDepth, positions, uvs);
        }
    }

    private static void AddRun(ReadOnlySpan<Vector2> outline, int start, int edges, Vector2 size, float groundDepth,
        List<Vector2> positions, List<Vector2> uvs)
    {
        var n = outline.Length;
        var above = groundDepth;
        var below = size.Y - groundDepth;
        Vector2 prevTop = default, prevBottom = default;
        var prevU = 0f;
        for (var j = 0; j <= edges; j++)
        {
            var p = outline[(start + j) % n];
            var offset = j == 0 ? OutwardNormal(p, outline[(start + 1) % n])
                : j == edges ? OutwardNormal(outline[(start + j - 1) % n], p)
                : Mitre(OutwardNormal(outline[(start + j - 1) % n], p), OutwardNormal(p, outline[(start + j + 1) % n]));
            var top = p + offset * above;
            var bottom = p - offset * below;
            // A counter-clockwise outline walks its top edges right to left, so u falls along the run.
            var u = j == 0 ? p.X / size.X : prevU - Vector2.Distance(outline[(start + j - 1) % n], p) / size.X;
            if (j > 0)
            {
                // Two triangles per edge: top-left, bottom-left, bottom-right and top-left, bottom-right, top-right.
                positions.Add(prevTop); uvs.Add(new Vector2(prevU, 0));
                positions.Add(prevBottom); uvs.Add(new Vector2(prevU, 1));
                positions.Add(bottom); uvs.Add(new Vector2(u, 1));
                positions.Add(prevTop); uvs.Add(new Vector2(prevU, 0));
                positions.Add(bottom); uvs.Add(new Vector2(u, 1));
                positions.Add(top); uvs.Add(new Vector2(u, 0));
            }
            prevTop = top;
            prevBottom = bottom;
            prevU = u;
        }
    }

    /// <summary>The offset at a joint that keeps the band's thickness on both edges: along the mean normal, lengthened.</summary>
    private static Vector2 Mitre(Vector2 a, Vector2 b)
    {
        var sum = a + b;
        var length = sum.Length();
        if (length < 1e-4f) return a;
        var direction = sum / length;
        // Both edges face up (within 50° each), so the joint turns at most 100° and the mitre stays under 1.6.
        return direction / MathF.Max(Vector2.Dot(direction, a), 0.5f);
    }
}
