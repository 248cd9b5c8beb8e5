/*
 * Checks terrain made from a point outline: its triangles, the strip along its top, its bounds,
 * its texture coordinates and the outline it shares with a collider. The triangulation test calls
 * PolygonTriangulator directly and judges the result with InTriangle and InPolygon. The others
 * build pieces with Terrain or from JSON; DrawnWith draws the scene and picks the triangle batches
 * of one texture, and Corners turns their pixels back into world points to compare with the uvs.
 */
using System.Numerics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;
using static PumloTruck.Platform.Tests.Rendering.RenderFixture;

namespace PumloTruck.Platform.Tests.Rendering;

public class TerrainTests
{
    // Fill 2 × 1 units; the strip is 2 × 1 units too, its ground line 0.2 below its top.
    private static readonly Sprite s_fill = Sprite("fill", repeat: true);
    private static readonly Sprite s_top = Sprite("top", repeat: true);

    /// <summary>
    /// The outlines come in both windings, and all have concave corners. The comb also has a point
    /// in the middle of a straight run, (2, 0), where a careless cut would give a flat triangle.
    /// </summary>
    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "pit, clockwise", [new(0, -3), new(0, 0), new(0.6f, 0), new(1, -1.6f), new(2.5f, -1.8f), new(3, 0), new(3.6f, 0.2f), new(3.6f, -3)] },
        { "overhanging ledge", [new(-1.9f, -3), new(-1.9f, 0.2f), new(-1, 0.2f), new(-1, 2), new(-0.2f, 3.5f), new(3, 3.5f), new(3, 2.6f), new(0.8f, 2.4f), new(0.8f, 0.2f), new(3, 0.2f), new(3, -3)] },
        { "comb, counter-clockwise, straight runs", [new(0, 0), new(2, 0), new(4, 0), new(4, 3), new(3, 3), new(3, 1), new(2, 1), new(2, 3), new(1, 3), new(1, 1), new(0, 1)] },
        { "spiral", [new(0, 0), new(5, 0), new(5, 5), new(1, 5), new(1, 2), new(3, 2), new(3, 3), new(2, 3), new(2, 4), new(4, 4), new(4, 1), new(0, 1)] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void TrianglesCoverAConcaveOutlineExactlyOnce(string name, Vector2[] points)
    {
        // The triangle indices refer to this array, not to points, whose order may differ when the
        // input is clockwise.
        var outline = PolygonTriangulator.CounterClockwise(points);
        var triangles = PolygonTriangulator.Triangulate(outline);

        var area = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            // The signed area is positive for counter-clockwise corners, zero for a flat triangle
            // and negative for one turned over.
            var doubled = PolygonTriangulator.DoubleSignedArea([outline[triangles[i]], outline[triangles[i + 1]], outline[triangles[i + 2]]]);
            Assert.True(doubled > 0, $"{name}: triangle {i / 3} is flat or turned over");
            area += doubled / 2;
        }
        // A matching total alone could hide an overlap that makes up for a gap, so the sampling
        // below checks the cover point by point.
        Assert.Equal(MathF.Abs(PolygonTriangulator.DoubleSignedArea(points)) / 2, area, 3);

        // Points off every grid line: inside the outline each lies in exactly one triangle, outside in none.
        var box = Bounds2D.Around(points);
        for (var x = box.Min.X - 0.5f; x < box.Max.X + 0.5f; x += 0.137f)
        for (var y = box.Min.Y - 0.5f; y < box.Max.Y + 0.5f; y += 0.151f)
        {
            var p = new Vector2(x, y);
            var covering = 0;
            for (var i = 0; i < triangles.Length; i += 3)
                if (InTriangle(p, outline[triangles[i]], outline[triangles[i + 1]], outline[triangles[i + 2]])) covering++;
            Assert.True(covering == (InPolygon(p, points) ? 1 : 0), $"{name}: {p} lies in {covering} triangles");
        }
    }

    // A column one unit wide: vertical walls, a flat underside, and a top edge rising left to right at the slope.
    [Theory]
    [InlineData(0, true)]
    [InlineData(30, true)]
    [InlineData(-30, true)]
    [InlineData(49, true)]
    [InlineData(-49, true)]
    [InlineData(51, false)]
    [InlineData(-51, false)]
    [InlineData(75, false)]
    public void OnlyEdgesFacingUpWithinFiftyDegreesGetTheStrip(float slope, bool strip)
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t, size: 10);
        // The column is one unit wide, so the tangent is the height gained across it: about 1.15
        // at 49 degrees. At -51 it is about -1.23, still above the underside at -2.
        var rise = MathF.Tan(slope * MathF.PI / 180f);
        Terrain(t, "column", default, [new(0, -2), new(1, -2), new(1, rise), new(0, 0)]);

        var top = DrawnWith(t, "top");

        // Six corners are the two triangles of one strip quad. Only the top edge can earn it; the
        // walls and the underside never do.
        Assert.Equal(strip ? 6 : 0, top.Sum(b => b.ScreenPositions.Length));
    }

    /// <summary>
    /// The second row shows that the strip does not grow with the object: at scale 2 the block's
    /// top is at 5 + 2 × 2 = 9 and the strip still adds 0.2, giving 9.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 4f, 2.2f)]
    [InlineData(10f, 5f, 0f, 2f, 10f, 5f, 18f, 9.2f)]
    // Upside down the old underside is the top: its strip rises 0.2 above it.
    [InlineData(0f, 0f, 180f, 1f, -4f, -2f, 0f, 0.2f)]
    public void BoundsHoldTheOutlineAndTheStripAboveIt(float x, float y, float rotation, float scale, float minX, float minY, float maxX, float maxY)
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        var terrain = Terrain(t, "block", new Vector3(x, y, 0), [new(0, 0), new(4, 0), new(4, 2), new(0, 2)]);
        terrain.Transform.LocalRotation = rotation;
        terrain.Transform.LocalScale = new Vector3(scale, scale, 1);

        var bounds = terrain.Bounds;

        Assert.Equal(minX, bounds.Min.X, 3);
        Assert.Equal(minY, bounds.Min.Y, 3);
        Assert.Equal(maxX, bounds.Max.X, 3);
        Assert.Equal(maxY, bounds.Max.Y, 3);
    }

    [Fact]
    public void TexturesFollowTheWorldSoNeighbouringPiecesJoin()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t, new Vector3(1, 1, -10), 4);
        // Two flat-topped pieces side by side, drawn from different origins; the right one is given clockwise.
        Terrain(t, "left", new Vector3(-3, 0, 0), [new(0, -2), new(3, -2), new(3, 1), new(0, 1)]);
        // This piece starts at 0.5 - 0.5 = 0 and the left one ends at -3 + 3 = 0. Both have their
        // top at y = 1, so they meet along one wall.
        Terrain(t, "right", new Vector3(0.5f, 1, 0), [new(-0.5f, 0), new(3, 0), new(3, -3), new(-0.5f, -3)]);
        // The size must match the recorder's default of 1280 × 720, or Corners would turn the
        // pixels into the wrong world points.
        var view = Camera2D.MainOf(t.Scene)!.ViewFor(1280, 720);

        var fills = DrawnWith(t, "fill");
        var tops = DrawnWith(t, "top");

        Assert.Equal(2, fills.Count);
        Assert.Equal(2, tops.Count);
        foreach (var (world, uv) in Corners(fills, view))
        {
            // One repeat is 2 units wide and 1 high, and v counts downwards: the world corner (-3,
            // 1) gets uv (-1.5, -1). The uvs depend on the world position alone, not on the
            // piece's origin.
            Assert.Equal(world.X / 2, uv.X, 3);
            Assert.Equal(-world.Y / 1, uv.Y, 3);
        }
        // Along a flat top at y = 1 the strip's u counts repeats from x = 0 and v runs from 0.2 above to 0.8 below.
        foreach (var (world, uv) in Corners(tops, view))
        {
            Assert.Equal(world.X / 2, uv.X, 3);
            Assert.Equal(1.2f - world.Y, uv.Y, 3);
        }
    }

    [Fact]
    public void DrawingAndCollisionShareATerrainShapesOutlineInData()
    {
        var assets = new AssetLibrary();
        assets.Sprites.Add(s_fill);
        assets.Sprites.Add(s_top);
        using var t = new TestRuntime(Project(), assets);
        // The shape comes last and is the only component with points, so its outline has to reach
        // the renderer and the collider listed before it.
        t.LoadJson("""
        { "objects": [ { "name": "ground", "components": [
            { "type": "TerrainRenderer", "FillSprite": "fill", "TopSprite": "top", "SortingOrder": 2 },
            { "type": "PolygonCollider2D" },
            { "type": "TerrainShape", "Points": [[0, 0], [0, 1], [5, 1], [5, 0]] } ] } ] }
        """);

        var ground = t.Scene.Find("ground")!;
        var renderer = ground.GetComponent<TerrainRenderer>()!;

        // The outline ends at (5, 1) and the strip adds 0.2 above it.
        Assert.Equal(new Vector2(5, 1.2f), renderer.Bounds.Max);
        Assert.NotNull(t.Scene.Physics.OverlapPoint(new Vector2(4.5f, 0.5f)));
        Assert.Null(t.Scene.Physics.OverlapPoint(new Vector2(-0.3f, 0.3f)));
    }

    private static TerrainRenderer Terrain(TestRuntime t, string name, Vector3 position, Vector2[] points)
    {
        var renderer = t.Add(name, position).AddComponent<TerrainRenderer>();
        renderer.Points = points;
        renderer.FillSprite = s_fill;
        renderer.TopSprite = s_top;
        return renderer;
    }

    private static List<RecordingGraphics.Triangles> DrawnWith(TestRuntime t, string texture)
    {
        var g = new RecordingGraphics();
        SceneRenderer.Draw(t.Scene, g);
        return g.TriangleBatches.Where(b => b.Texture.Name == texture).ToList();
    }

    /// <summary>
    /// Entry i of the uvs belongs to entry i of the screen positions, so the index pairs them.
    /// </summary>
    private static IEnumerable<(Vector2 World, Vector2 Uv)> Corners(List<RecordingGraphics.Triangles> batches, WorldView view) =>
        batches.SelectMany(b => b.ScreenPositions.Select((p, i) => (view.ToWorld(p), b.Uvs[i])));

    /// <summary>
    /// This holds for counter-clockwise corners only, which the area check has already made sure
    /// of. The comparisons are strict, so a point on a shared edge would count in neither triangle.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) > 0 && Cross(b, c, p) > 0 && Cross(c, a, p) > 0;

    /// <summary>
    /// Positive when p lies to the left of the line from a to b.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>
    /// Even-odd test: each edge that crosses the horizontal ray to the right of p flips the answer,
    /// so an odd number of crossings means inside. The winding does not matter, which lets the test
    /// pass its raw points. Edges whose ends lie on the same side of p's height are skipped first;
    /// that includes horizontal ones, whose division would be by zero.
    /// </summary>
    private static bool InPolygon(Vector2 p, Vector2[] points)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            if ((points[i].Y > p.Y) != (points[j].Y > p.Y) &&
                p.X < points[j].X + (p.Y - points[j].Y) * (points[i].X - points[j].X) / (points[i].Y - points[j].Y))
                inside = !inside;
        return inside;
    }
}
