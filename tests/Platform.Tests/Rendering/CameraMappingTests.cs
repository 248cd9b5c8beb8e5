/*
 * Checks that the camera turns world points into pixels and back without loss. Two screen
 * conventions meet here: WorldToScreen and ScreenToWorld count y down from the top and are given
 * the screen size, while ScreenPointToWorld counts y up from the bottom and gets no size argument.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Tests.Support;
using static PumloTruck.Platform.Tests.Rendering.RenderFixture;

namespace PumloTruck.Platform.Tests.Rendering;

public class CameraMappingTests
{
    // Camera centre and orthographic size, screen size, a world point and where it lands on screen (origin top-left).
    public static TheoryData<Vector2, float, Vector2, Vector2, Vector2> Cases => new()
    {
        { Vector2.Zero, 5, new(1280, 720), Vector2.Zero, new(640, 360) },
        { Vector2.Zero, 5, new(1280, 720), new(0, 5), new(640, 0) },
        { Vector2.Zero, 5, new(1280, 720), new(-5 * 16 / 9f, -5), new(0, 720) },
        { new(10, 2), 2.5f, new(1920, 1080), new(11, 2), new(960 + 216, 540) },
        { new(-3, 1), 4, new(800, 800), new(-3, -3), new(400, 800) },
    };

    /// <summary>
    /// Orthographic size is half the visible height. In the fourth row 1080 px show 5 units, or 216
    /// px per unit, so a point one unit right of the centre lands at 960 + 216.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void WorldAndScreenMapBothWays(Vector2 centre, float size, Vector2 screen, Vector2 world, Vector2 expected)
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        var camera = Camera(t, new Vector3(centre, -10), size).GetComponent<Camera2D>()!;

        var onScreen = camera.WorldToScreen(world, screen);
        var back = camera.ScreenToWorld(onScreen, screen);

        Assert.Equal(expected.X, onScreen.X, 3);
        Assert.Equal(expected.Y, onScreen.Y, 3);
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
    }

    [Fact]
    public void InputPositionsCountFromTheBottomLeft()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        var camera = Camera(t, new Vector3(0, 0, -10)).GetComponent<Camera2D>()!;
        t.Input.ScreenWidth = 1280;
        t.Input.ScreenHeight = 720;
        t.Step();

        // y = 720 is the top edge here, 5 units above the centre; z comes from the camera's own
        // position.
        Assert.Equal(new Vector3(0, 5, -10), camera.ScreenPointToWorld(new Vector2(640, 720)));
    }
}
