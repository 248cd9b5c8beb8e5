using nkast.Aether.Physics2D.Collision.Shapes;

namespace PumloTruck.Platform.Physics;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; it grows with the larger scale axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override string? Problem() => _radius > 0 ? null : $"has a zero radius ({_radius})";

    internal override void AddShapes(List<Shape> into, in ShapeFrame frame, float density)
    {
        var r = _radius * frame.RadiusScale;
        if (r <= 1e-6f) return;
        into.Add(new CircleShape(r, density) { Position = frame.Point(Offset) });
    }
}
