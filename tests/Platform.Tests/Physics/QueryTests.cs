/*
 * Checks the overlap queries of the physics world: which layers a mask lets through, which
 * colliders a point or circle touches, and how a concave outline is cut up. Each test loads its
 * objects and queries at once, without running a frame. xUnit creates a new instance for each
 * case, so the field and Dispose give every case a world of its own.
 */
using System.Numerics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly PhysicsScene _p = new(gravity: Vector2.Zero);

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// The ball's near side is 0.5 from the query centre (centre at 1, radius 0.5), so 0.6 reaches
    /// it and 0.4 does not. The middle row is near enough but names the wrong layer.
    /// </summary>
    [Theory]
    [InlineData("ball", 0.6f, true)]
    [InlineData("ground", 0.6f, false)]
    [InlineData("ball", 0.4f, false)]
    public void Overlap_circle_finds_a_collider_only_on_the_mask_s_layers(string maskLayer, float radius, bool found)
    {
        GameObject ball = null!;
        _p.Load(scene =>
        {
            ball = PhysicsScene.Ball(scene, "ball", new Vector2(1, 0), radius: 0.5f);
            ball.Layer = 9;
        });
        var mask = _p.T.Project.LayerMask(maskLayer);
        var hit = _p.World.OverlapCircle(new Vector2(0, 0), radius, mask);
        Assert.Equal(found, hit == ball.GetComponent<CircleCollider2D>());
        Assert.Equal(found ? 1 : 0, _p.World.OverlapCircleAll(Vector2.Zero, radius, mask).Length);
    }

    [Fact]
    public void Queries_include_triggers_and_edges_and_touch_queries_leave_out_the_ignore_raycast_layer()
    {
        GameObject zone = null!, hidden = null!, line = null!;
        _p.Load(scene =>
        {
            zone = scene.CreateObject("zone");
            var box = zone.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            hidden = scene.CreateObject("hidden");
            hidden.Transform.Position = new Vector3(3, 0, 0);
            hidden.AddComponent<BoxCollider2D>();
            hidden.Layer = _p.T.Project.NameToLayer(ProjectSettings.IgnoreRaycastLayerName);
            line = scene.CreateObject("line");
            line.Transform.Position = new Vector3(0, 5, 0);
            line.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-2, 0), new Vector2(0, 1), new Vector2(2, 0) };
        });

        Assert.Same(zone.GetComponent<BoxCollider2D>(), _p.World.OverlapPoint(new Vector2(0.2f, 0.3f)));
        Assert.Null(_p.World.OverlapPoint(new Vector2(3, 0)));
        Assert.NotNull(_p.World.OverlapPoint(new Vector2(3, 0), PhysicsWorld2D.AllLayers));
        // The line peaks at (0, 6), so this point lies beneath it. An edge has no interior and a
        // bare point does not hit it.
        Assert.Null(_p.World.OverlapPoint(new Vector2(0, 5.5f), PhysicsWorld2D.AllLayers));
        // At x = 1 the line is at y = 5.5. A centre at 5.7 is about 0.18 from it, within 0.3; one
        // at 6.5 is about 0.89 away.
        Assert.Same(line.GetComponent<EdgeCollider2D>(), _p.World.OverlapCircle(new Vector2(1, 5.7f), 0.3f));
        Assert.Null(_p.World.OverlapCircle(new Vector2(1, 6.5f), 0.3f));
    }

    [Fact]
    public void A_concave_outline_is_split_so_its_notch_stays_empty()
    {
        PolygonCollider2D u = null!;
        _p.Load(scene =>
        {
            var go = scene.CreateObject("cup");
            go.Transform.LocalScale = new Vector3(2, 2, 1);
            u = go.AddComponent<PolygonCollider2D>();
            u.Points = new[]
            {
                new Vector2(0, 0), new Vector2(3, 0), new Vector2(3, 3), new Vector2(2, 3),
                new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 3), new Vector2(0, 3),
            };
        });
        // The 3 × 3 square less the 1 × 2 notch is 7. The object's scale of 2 would make it 28, so
        // the pieces are held unscaled.
        Assert.Equal(7f, u.Pieces.Sum(p => MathF.Abs(Area(p))), 3);
        Assert.Same(u, _p.World.OverlapPoint(new Vector2(1, 5)));
        Assert.Same(u, _p.World.OverlapPoint(new Vector2(5, 5)));
        Assert.Same(u, _p.World.OverlapPoint(new Vector2(3, 1)));
        // Scaled by 2, the notch runs from x 2 to 4 and y 2 to 6. One convex hull around the
        // points would wrongly cover it.
        Assert.Null(_p.World.OverlapPoint(new Vector2(3, 4)));
        Assert.Null(_p.World.OverlapPoint(new Vector2(7, 1)));
    }

    private static float Area(Vector2[] p)
    {
        var sum = 0f;
        // Shoelace sum; the modulo joins the last corner to the first. The sign follows the
        // winding, so the caller takes the absolute value.
        for (var i = 0; i < p.Length; i++) sum += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y;
        return sum / 2;
    }
}
