using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// A line through local points (terrain): an open chain, or a closed loop with <see cref="Closed"/>. It has
/// no inside, so point queries never find it.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };
    private bool _closed;

    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value ?? Array.Empty<Vector2>();
            ShapeChanged();
        }
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Closed
    {
        get => _closed;
        set
        {
            _closed = value;
            ShapeChanged();
        }
    }

    internal override string? Problem()
    {
        var needed = _closed ? 3 : 2;
        if (_points.Length < needed) return $"needs at least {needed} points (has {_points.Length})";
        for (var i = 1; i < _points.Length; i++)
            if (Vector2.DistanceSquared(_points[i], _points[i - 1]) < 1e-8f) return $"repeats point {i - 1} ({_points[i].X}, {_points[i].Y})";
        return null;
    }

    internal override void AddShapes(List<Shape> into, in ShapeFrame frame, float density)
    {
        if (Problem() != null) return;
        var vertices = new Vertices(_points.Length);
        foreach (var p in _points) vertices.Add(frame.Point(p + Offset));
        if (frame.RadiusScale <= 1e-6f) return;
        into.Add(new ChainShape(vertices, _closed));
    }
}
