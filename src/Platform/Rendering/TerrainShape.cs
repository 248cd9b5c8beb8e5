using System.Numerics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// A ground outline kept once on an object for the parts that need it, so that stage data never lists the
/// points twice: a <see cref="TerrainRenderer"/> with no points of its own draws it, and every
/// <see cref="PolygonCollider2D"/> on the object is given it when the shape wakes.
/// </summary>
public sealed class TerrainShape : Component
{
    /// <summary>A closed outline in local units, either winding; the last point joins the first.</summary>
    public Vector2[] Points { get; set; } = [];

    protected override void Awake()
    {
        if (Points.Length == 0) return;
        foreach (var collider in GetComponents<PolygonCollider2D>()) collider.Points = Points;
    }
}
