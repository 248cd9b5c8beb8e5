using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace PumloTruck.Platform.Physics;

/// <summary>A closed outline of local points around <see cref="Collider2D.Offset"/>; concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
    private List<Vector2[]>? _pieces;

    /// <summary>The outline, in order (either winding). Assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value ?? Array.Empty<Vector2>();
            _pieces = null;
            ShapeChanged();
        }
    }

    internal override string? Problem()
    {
        if (_points.Length < 3) return $"needs at least three points (has {_points.Length})";
        return MathF.Abs(ConvexPieces.SignedArea(_points)) < 1e-6f ? "outline has no area" : null;
    }

    /// <summary>The convex pieces the outline was split into, in local space (before the offset).</summary>
    internal IReadOnlyList<Vector2[]> Pieces => _pieces ??= ConvexPieces.Split(_points);

    internal override void AddShapes(List<Shape> into, in ShapeFrame frame, float density)
    {
        foreach (var piece in Pieces)
        {
            var vertices = new Vertices(piece.Length);
            foreach (var p in piece) vertices.Add(frame.Point(p + Offset));
            if (ConvexPieces.HasArea(vertices)) into.Add(new PolygonShape(vertices, density));
        }
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _pieces = null;
    }
}
