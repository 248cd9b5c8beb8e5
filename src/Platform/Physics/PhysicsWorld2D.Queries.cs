/*
 * Answers which colliders overlap a point or circle. The public methods all go through Query,
 * which applies pending changes, stores the request in fields and lets the engine call Report for
 * each candidate. Report filters by layer, runs the exact test and collects into _found, from
 * which the callers take their result. Because request and results live in shared fields, one
 * query must finish before another starts.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using PumloTruck.Platform.Scenes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace PumloTruck.Platform.Physics;

// Overlap queries. The broad phase answers with fattened boxes, so every candidate is tested exactly:
// points against the shape, circles by the distance between the shapes. Triggers count.
public sealed partial class PhysicsWorld2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Reused for every circle test; CircleTouches sets its radius each time.
    /// </summary>
    private readonly CircleShape _probe = new(1f, 0f);
    private readonly List<Collider2D> _found = new();
    /// <summary>
    /// The engine reports a fixture once per child shape, so a long chain can come up many times;
    /// this list lets it be tested once.
    /// </summary>
    private readonly List<Fixture> _visited = new();
    private QueryReportFixtureDelegate? _report;
    private AVector2 _queryPoint;
    private float _queryRadius;
    private int _queryMask;
    private bool _queryFirstOnly;
    private bool _queryIsCircle;

    /// <summary>Every layer except the one that ignores ray queries: what touch and unmasked queries use.</summary>
    public int DefaultRaycastLayers
    {
        get
        {
            var ignore = Scene.Runtime.Project.NameToLayer(ProjectSettings.IgnoreRaycastLayerName);
            // Without a layer of that name nothing is left out. If it is layer 2, the mask is ~(1
            // << 2): every bit but bit 2.
            return ignore < 0 ? AllLayers : ~(1 << ignore);
        }
    }

    public Collider2D? OverlapCircle(Vector2 point, float radius) => OverlapCircle(point, radius, DefaultRaycastLayers);

    /// <summary>A collider on a layer of <paramref name="layerMask"/> that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask)
    {
        // With firstOnly the hit is the first the engine reports, not the nearest.
        Query(point, radius, layerMask, circle: true, firstOnly: true);
        return _found.Count > 0 ? _found[0] : null;
    }

    public Collider2D[] OverlapCircleAll(Vector2 point, float radius) => OverlapCircleAll(point, radius, DefaultRaycastLayers);

    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask)
    {
        Query(point, radius, layerMask, circle: true, firstOnly: false);
        // A copy, since the next query clears _found.
        return _found.ToArray();
    }

    /// <summary>For touch: leaves out the layer that ignores ray queries.</summary>
    public Collider2D? OverlapPoint(Vector2 point) => OverlapPoint(point, DefaultRaycastLayers);

    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Query(point, 0f, layerMask, circle: false, firstOnly: true);
        return _found.Count > 0 ? _found[0] : null;
    }

    public Collider2D[] OverlapPointAll(Vector2 point) => OverlapPointAll(point, DefaultRaycastLayers);

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask)
    {
        Query(point, 0f, layerMask, circle: false, firstOnly: false);
        return _found.ToArray();
    }

    private void Query(Vector2 point, float radius, int layerMask, bool circle, bool firstOnly)
    {
        // Cleared before the disposed check, so a disposed world answers null or an empty array
        // instead of the last result.
        _found.Clear();
        if (_disposed) return;
        Sync();
        _visited.Clear();
        _queryPoint = point.ToAether();
        // A negative radius counts as zero. The margin below keeps the box from having no size: a
        // point query searches a square 0.0002 wide.
        _queryRadius = Math.Max(0, radius);
        _queryMask = layerMask;
        _queryIsCircle = circle;
        _queryFirstOnly = firstOnly;
        var extent = new AVector2(_queryRadius + 1e-4f, _queryRadius + 1e-4f);
        var box = new AABB(_queryPoint - extent, _queryPoint + extent);
        _report ??= Report;
        _world.QueryAABB(_report, ref box);
    }

    private bool Report(Fixture fixture)
    {
        // Returning true tells the engine to go on to the next candidate.
        if (fixture.Tag is not Collider2D collider || _visited.Contains(fixture)) return true;
        _visited.Add(fixture);
        // The fixture is already marked as visited, so one that fails here or below isn't tested
        // again. A collider with several fixtures is listed once.
        if ((_queryMask & (1 << collider.GameObject.Layer)) == 0 || _found.Contains(collider)) return true;
        if (!(_queryIsCircle ? CircleTouches(fixture) : PointInside(fixture))) return true;
        _found.Add(collider);
        // False ends the engine's search after the first hit.
        return !_queryFirstOnly;
    }

    /// <summary>
    /// Edges and chains enclose no area, so a point is never inside them; only a circle query can
    /// find them.
    /// </summary>
    private bool PointInside(Fixture fixture) =>
        fixture.Shape.ShapeType is ShapeType.Circle or ShapeType.Polygon && fixture.TestPoint(ref _queryPoint);

    private bool CircleTouches(Fixture fixture)
    {
        var shape = fixture.Shape;
        var xf = fixture.Body.GetTransform();
        _probe.Radius = Math.Max(_queryRadius, 1e-5f);
        // With UseRadii the distance is measured between the outer surfaces and is 0 when they
        // overlap.
        var input = new DistanceInput
        {
            ProxyA = new DistanceProxy(_probe, 0),
            TransformA = new ATransform(_queryPoint, 0f),
            TransformB = xf,
            UseRadii = true,
        };
        var probeBox = new AABB(_queryPoint - new AVector2(_queryRadius, _queryRadius), _queryPoint + new AVector2(_queryRadius, _queryRadius));
        for (var child = 0; child < shape.ChildCount; child++)
        {
            // Long terrain chains: only the edges near the circle need the exact test.
            shape.ComputeAABB(out var childBox, ref xf, child);
            if (!AABB.TestOverlap(ref childBox, ref probeBox)) continue;
            input.ProxyB = new DistanceProxy(shape, child);
            Distance.ComputeDistance(out var output, out _, input);
            // Boxes can meet where shapes don't. A probe of radius 1 and a circle of radius 0.5,
            // centres 1.2 apart on both axes, pass the box test, but the centres are about 1.697
            // apart, which leaves a gap of 0.197 and no hit. Gaps up to 0.0001 count as touching.
            if (output.Distance <= 1e-4f) return true;
        }
        return false;
    }
}
