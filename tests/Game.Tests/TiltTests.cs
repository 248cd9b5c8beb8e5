/*
 * Checks how CharaController turns the key axis or the accelerometer into a sideways push on a
 * physics body. The test runner builds a new instance for each test, so the constructor loads a
 * one-body scene and runs a frame before any test changes input. A test then sets the tilt or the
 * body's speed, advances by fixed steps, and reads the static aX and aY or the velocity. Because
 * isMobile, aX and the game flags are static, a test must set the ones it relies on after the
 * scene has loaded.
 */
using System.Numerics;
using PumloTruck.Game.Tests.Support;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Services;

namespace PumloTruck.Game.Tests;

public sealed class TiltTests : IDisposable
{
    // A free-floating body of mass 1: a force F over one 0.02 s step changes the speed by F × 0.02.
    private const string Pumolo = """
        { "name": "box", "children": [
            { "name": "pumolo", "tag": "pumolo", "layer": "pumolo", "components": [
                { "type": "Rigidbody2D", "GravityScale": 0, "Mass": 1, "UseAutoMass": false, "AllowSleep": false },
                { "type": "CircleCollider2D", "Radius": 0.5 },
                { "type": "CharaController" } ] } ] }
        """;

    private readonly GameFixture _fx = new();

    public TiltTests()
    {
        _fx.LoadJson(StageParts.Scene(Pumolo), "game2");
        // By the end of this frame the controller has chosen isMobile for the stage, so a later
        // call to Tilt can override it.
        _fx.Step();
    }

    public void Dispose() => _fx.Dispose();

    private Rigidbody2D Body => _fx.Find("box/pumolo").GetComponent<Rigidbody2D>()!;
    private CharaController Controller => _fx.Find("box/pumolo").GetComponent<CharaController>()!;

    private void Step() => _fx.StepFixed();

    /// <summary>
    /// Takes effect on the next step, since it only switches the input source and stores the
    /// reading.
    /// </summary>
    private void Tilt(float x, float y)
    {
        CharaController.isMobile = true;
        _fx.Input.Acceleration = new Vector3(x, y, 0);
    }

    /// <summary>
    /// Either argument alone can mark a phone: "Android OS 14" does so on the Desktop platform, and
    /// the Android platform does so with a plain Linux name.
    /// </summary>
    [Theory]
    [InlineData("Windows 10.0.22631", RunningPlatform.Desktop, true)]
    [InlineData("Mac OS X 14.4.1", RunningPlatform.Desktop, true)]
    [InlineData("Linux 6.8.0-45-generic #45-Ubuntu SMP", RunningPlatform.Desktop, true)]
    [InlineData("FreeBSD 14.1-RELEASE", RunningPlatform.Desktop, true)]
    [InlineData("Android OS 14 / API-34", RunningPlatform.Desktop, false)]
    [InlineData("iPhone OS 17.5", RunningPlatform.Desktop, false)]
    [InlineData("Linux 6.8.0-45-generic", RunningPlatform.Android, false)]
    [InlineData("Mac OS X 14.4.1", RunningPlatform.IPhone, false)]
    public void Every_system_but_a_phone_counts_as_a_desktop(string os, RunningPlatform platform, bool desktop) =>
        Assert.Equal(desktop, CharaController.IsDesktopSystem(os, platform));

    [Fact]
    public void This_desktop_uses_the_key_axis_from_the_first_stage()
    {
        Assert.False(CharaController.isMobile);
    }

    [Theory]
    [InlineData(Key.Left, -0.5f)]
    [InlineData(Key.Right, 0.5f)]
    public void The_key_axis_is_clamped_to_the_inclination_bound(Key key, float expected)
    {
        // Half a second of holding the key carries the axis past the bound, so the result is
        // exactly 0.5 in size.
        _fx.Input.KeysHeld.Add(key);
        _fx.StepSeconds(0.5f);

        Assert.Equal(expected, CharaController.aX);
    }

    /// <summary>
    /// From y = 0.2 upwards any x becomes 0.5 in size with its sign, and x = 0 counts as left. At y
    /// = 0.19 x passes unchanged, and below that it is only clamped, so 0.9 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f, 0.5f)]
    [InlineData(0f, 0.3f, -0.5f)]
    [InlineData(-0.1f, 0.3f, -0.5f)]
    [InlineData(0.1f, 0.2f, 0.5f)]
    [InlineData(0.1f, 0.19f, 0.1f)]
    [InlineData(0.9f, -0.9f, 0.5f)]
    [InlineData(-0.9f, -0.9f, -0.5f)]
    [InlineData(-0.3f, 0f, -0.3f)]
    public void The_accelerometer_snaps_to_full_strength_when_held_upright(float x, float y, float expected)
    {
        Tilt(x, y);
        Step();

        Assert.Equal(expected, CharaController.aX);
        Assert.Equal(y, CharaController.aY);
    }

    /// <summary>
    /// A tilt of 0.3 pushes with 0.3 × 42 = 12.6, which is 0.252 of speed per step. At speed 3 a
    /// push in the same direction adds nothing, while an opposite one slows the body to 2.748.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 0.3f * 42 * 0.02f)]
    [InlineData(3f, 0.3f, 3f)]
    [InlineData(3f, 0f, 3f)]
    [InlineData(3f, -0.3f, 3f - 12.6f * 0.02f)]
    [InlineData(-3f, -0.3f, -3f)]
    [InlineData(-3f, 0.3f, -3f + 12.6f * 0.02f)]
    public void The_push_stops_at_the_speed_cap_but_braking_always_acts(float vx, float tilt, float expectedVx)
    {
        Tilt(tilt, 0);
        Body.Velocity = new Vector2(vx, 0);
        Step();

        Assert.Equal(expectedVx, Body.Velocity.X, 3);
    }

    [Fact]
    public void Without_control_the_tilt_is_read_but_nothing_is_pushed()
    {
        Controller.isControll = false;
        Tilt(-0.4f, 0);
        Step();

        Assert.Equal(-0.4f, CharaController.aX);
        Assert.Equal(0f, Body.Velocity.X);
    }

    [Fact]
    public void Out_of_play_the_tilt_keeps_its_value_and_nothing_is_pushed()
    {
        Tilt(0.3f, 0);
        Step();
        // The first step has already stored 0.3 and set the body moving, so the checks can tell a
        // frozen tilt and an absent push from values that were zero all along.
        GameCamera.isGaming1 = false;
        Tilt(-0.4f, 0.5f);
        var vx = Body.Velocity.X;
        _fx.StepSeconds(0.2f);

        Assert.Equal(0.3f, CharaController.aX);
        Assert.Equal(vx, Body.Velocity.X);
    }

    [Fact]
    public void A_phone_keeps_the_accelerometer_until_a_navigation_key_is_used_then_from_the_next_stage_on()
    {
        // The platform must be replaced before the stage loads, because the input source is chosen
        // then.
        _fx.Runtime.Services.Set(new PlatformInfo("en", "Linux 6.8.0-45-generic", RunningPlatform.Android));
        CharaController.isMobile = true;
        _fx.LoadJson(StageParts.Scene(Pumolo), "game3");
        _fx.Step();
        Assert.True(CharaController.isMobile);

        // Using the navigation keys does not change the source in the running stage; the flag is
        // only acted on when game4 loads.
        KeyController.isViewSelect = true;
        _fx.Step();
        Assert.True(CharaController.isMobile);

        _fx.LoadJson(StageParts.Scene(Pumolo), "game4");
        _fx.Step();
        Assert.False(CharaController.isMobile);
    }
}
