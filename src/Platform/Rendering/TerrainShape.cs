using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// A ground outline kept once on an object, for the parts that read it (the <see cref="TerrainRenderer"/>
/// draws it; a collider can be given the same points) so that stage data never lists them twice.
/// </summary>
public sealed class TerrainShape : Component
{
    /// <summary>A closed outline in local units, either winding; the last point joins the first.</summary>
    public Vector2[] Points { get; set; } = [];
}
