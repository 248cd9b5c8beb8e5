/*
 * Supplies a rectangular collider as a single four-corner polygon; a new size goes through
 * ShapeChanged, which tells the physics world only while the collider is registered.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace PumloTruck.Platform.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override string? Problem() =>
        _size.X > 0 && _size.Y > 0 ? null : $"has a zero size ({_size.X}, {_size.Y})";

    internal override void AddShapes(List<Shape> into, in ShapeFrame frame, float density)
    {
        // Corners run counter-clockwise from the bottom left: size (2, 1) at offset (1, 0) spans x
        // 0 to 2 and y -0.5 to 0.5 before the frame maps them.
        var h = _size * 0.5f;
        var c = Offset;
        var corners = new Vertices(4)
        {
            frame.Point(c + new Vector2(-h.X, -h.Y)),
            frame.Point(c + new Vector2(h.X, -h.Y)),
            frame.Point(c + new Vector2(h.X, h.Y)),
            frame.Point(c + new Vector2(-h.X, h.Y)),
        };
        if (ConvexPieces.HasArea(corners)) into.Add(new PolygonShape(corners, density));
    }
}
