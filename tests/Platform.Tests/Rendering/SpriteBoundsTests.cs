/*
 * Checks the world-space box that SpriteRenderer.Bounds reports for mixes of pivot, scale,
 * rotation and tiling. Each case puts a sprite under a scaled parent and compares the box's
 * corners; nothing is drawn, so no camera is needed.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Tests.Support;
using static PumloTruck.Platform.Tests.Rendering.RenderFixture;

namespace PumloTruck.Platform.Tests.Rendering;

public class SpriteBoundsTests
{
    // The sprite is 2 × 1 units. Columns: pivot, local scale, parent scale, position, rotation, tiled size, expected min and max.
    public static TheoryData<Vector2, Vector2, float, Vector2, float, Vector2, Vector2, Vector2> Cases => new()
    {
        { new(0.5f, 0.5f), Vector2.One, 1, Vector2.Zero, 0, Vector2.Zero, new(-1, -0.5f), new(1, 0.5f) },
        { Vector2.Zero, new(2, 3), 1, new(1, 1), 0, Vector2.Zero, new(1, 1), new(5, 4) },
        { new(0.5f, 0f), new(1, 0.5f), 2, Vector2.Zero, 0, Vector2.Zero, new(-2, 0), new(2, 1) },
        { new(0.5f, 0.5f), Vector2.One, 1, new(3, 0), 90, Vector2.Zero, new(2.5f, -1), new(3.5f, 1) },
        { new(0.5f, 0.5f), Vector2.One, 1, Vector2.Zero, 0, new(6, 2), new(-3, -1), new(3, 1) },
        { new(1f, 1f), new(-1, 1), 1, Vector2.Zero, 0, Vector2.Zero, new(0, -1), new(2, 0) },
    };

    /// <summary>
    /// In the third row the width is 2 × 1 × 2 = 4, halved by the pivot into -2 to 2, and the
    /// height is 1 × 0.5 × 2 = 1, starting at the pivot on the bottom edge. In the last row a
    /// negative x scale mirrors -2 to 0 into 0 to 2, and min must still be the smaller corner.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void BoundsFollowPivotScaleRotationAndTiling(Vector2 pivot, Vector2 scale, float parentScale, Vector2 position,
        float rotation, Vector2 tiled, Vector2 min, Vector2 max)
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        var parent = t.Add("area");
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        var go = t.Add("sprite", default, parent.Transform);
        // Dividing by the parent's scale cancels it, so the position column is a world position.
        go.Transform.LocalPosition = new Vector3(position / parentScale, 0);
        go.Transform.LocalScale = new Vector3(scale, 1);
        go.Transform.LocalRotation = rotation;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite(pivot: pivot);
        // Zero marks an untiled case; otherwise the tiled size replaces the sprite's own.
        if (tiled != Vector2.Zero)
        {
            renderer.DrawMode = SpriteDrawMode.Tiled;
            renderer.TiledSize = tiled;
        }

        var bounds = renderer.Bounds;

        Assert.Equal(min.X, bounds.Min.X, 4);
        Assert.Equal(min.Y, bounds.Min.Y, 4);
        Assert.Equal(max.X, bounds.Max.X, 4);
        Assert.Equal(max.Y, bounds.Max.Y, 4);
    }
}
