/*
 * Checks how the stage camera follows, frames one or two characters, and glides to the cart at the
 * goal. Start loads the shared stage under a scene name and steps once; the tests then move
 * objects or send messages to the camera object, let time pass and read its position, size and
 * mode. Several switches are static fields of GameCamera, so they are set and read through the
 * type and not through the component.
 */
using PumloTruck.Game.Tests.Support;
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Game.Tests.Camera;

/// <summary>The stage camera on the shared stage fixture: play area 40 × 20 around the origin, sizes 6 and 7.</summary>
public sealed class GameCameraTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private Transform Cam => _game.Find("Main Camera").Transform;
    private GameCamera Camera => _game.Find("Main Camera").GetComponent<GameCamera>()!;

    private void Start(string scene = "game5")
    {
        _game.LoadJson(StageFixture.Json(), scene);
        _game.Step();
    }

    [Fact]
    public void The_followed_point_stays_inside_the_play_area()
    {
        Start();
        // The point lies outside on both axes, so (55, -30) must come back as the corner (20,
        // -10), while the camera keeps its own depth of -10.
        _game.Find("box/pumolo").Transform.Position = new Vector3(55, -30, 0);
        _game.StepSeconds(4);
        Assert.Equal(20, Cam.Position.X, 1);
        Assert.Equal(-10, Cam.Position.Y, 1);
        Assert.Equal(-10, Cam.Position.Z, 3);
    }

    [Theory]
    [InlineData(14.6f, 0f, false)]   // midpoint 7.3 from pumolo: two-object framing holds
    [InlineData(15.2f, 0f, true)]    // 7.6: beyond 7.4, back to pumolo alone
    [InlineData(0f, 8.0f, false)]    // 4.0 vertically holds
    [InlineData(0f, 8.6f, true)]     // 4.3: beyond 4.1
    public void Two_object_framing_ends_beyond_its_limits(float partnerX, float partnerY, bool backToOne)
    {
        // The companion's index depends on the stage: here it is 1, while the game5 test below
        // expects 0.
        Start("game1");
        _game.Find("box/doduz").Transform.Position = new Vector3(partnerX, partnerY, 0);
        _game.Find("Main Camera").SendMessage("CameraPointChange", "doduz");
        Assert.Equal(1, GameCamera.targetN);           // stage 1 frames the companion at index 1
        Assert.False(Camera.modeOne);
        _game.StepSeconds(3);
        Assert.Equal(backToOne, Camera.modeOne);
        // The zoom to the largest size ran to its end either way.
        Assert.Equal(7, _game.Find("Main Camera").GetComponent<Camera2D>()!.OrthographicSize, 3);
    }

    [Fact]
    public void Camera_point_change_is_refused_while_locked_but_still_picks_the_partner()
    {
        Start("game5");
        GameCamera.isChangeLock = true;
        // Starts from the wrong index on purpose, so that the 0 read afterwards proves that the
        // refused message still wrote it.
        GameCamera.targetN = 1;
        _game.Find("Main Camera").SendMessage("CameraPointChange", "doduz");
        Assert.Equal(0, GameCamera.targetN);
        Assert.True(Camera.modeOne);
    }

    [Theory]
    [InlineData("game5", -6f)]
    [InlineData("game20", 0f)]
    public void The_goal_glide_ends_beside_the_cart_then_the_result_drifts(string scene, float offsetX)
    {
        Start(scene);
        var cart = _game.Find("box/wagomo").Transform.Position;
        _game.Find("Main Camera").SendMessage("set_goal");
        Assert.False(GameCamera.isGaming1);
        // The glide is still running at 0.5 s and over by 1.1 s, which brackets its length.
        _game.StepSeconds(0.5f);
        Assert.True(GameCamera.isGaming2);
        _game.StepSeconds(0.6f);
        Assert.False(GameCamera.isGaming2);
        Assert.Equal(cart.X + offsetX, Cam.Position.X, 2);
        Assert.Equal(cart.Y + 1.96f, Cam.Position.Y, 2);
        Assert.Equal(Cam.Position.X, _game.Find("result").Transform.Position.X, 3);

        GameCamera.resultModeN = 2;
        var x = Cam.Position.X;
        _game.Step(10);
        // Ten frames move the camera 0.8 to the left, which is 0.08 a frame in this result mode.
        Assert.Equal(x - 0.8f, Cam.Position.X, 3);
    }
}
