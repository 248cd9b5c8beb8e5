/*
 * Checks how held keys and a stick drive the horizontal axis, and how long a key counts as just
 * pressed. Each test sets the input state on the test runtime, steps it by whole frames and reads
 * the result from the runtime's input. At 60 frames a second, a rate of 3 per second is 0.05 a
 * frame, which the expected values are built on.
 */
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Input;

/// <summary>The "Horizontal" axis: 3 units per second towards a held key, 3 back to rest, a snap on reversal.</summary>
public sealed class HorizontalAxisTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public HorizontalAxisTests() => _t.Load(_ => { });

    public void Dispose() => _t.Dispose();

    private float Axis => _t.Runtime.Input.GetAxis("Horizontal");

    /// <summary>
    /// Replaces the whole set of held keys, so calling it without arguments lets go of everything.
    /// </summary>
    private void Hold(params Key[] keys)
    {
        _t.Input.KeysHeld.Clear();
        _t.Input.KeysHeld.UnionWith(keys);
    }

    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Left, -1f)]
    [InlineData(Key.A, -1f)]
    public void A_held_key_ramps_the_axis_at_three_per_second_to_full(Key key, float sign)
    {
        Hold(key);
        // Ten frames of 0.05 give 0.5. The 30 that follow would add 1.5, so they also show that
        // the axis stops at full.
        _t.Step(10);
        Assert.Equal(0.5f * sign, Axis, 3);
        _t.Step(30);
        Assert.Equal(sign, Axis, 3);
        Assert.Equal(sign, _t.Runtime.Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Letting_go_falls_back_at_three_per_second_and_reversing_starts_from_rest()
    {
        Hold(Key.Right);
        // Sixty frames are more than enough to reach 1, from which ten frames of release lead back
        // to 0.5.
        _t.Step(60);
        Hold();
        _t.Step(10);
        Assert.Equal(0.5f, Axis, 3);

        Hold(Key.Left);
        _t.Step(1);
        // Snap: the first frame of the other way starts from 0, not from +0.5.
        Assert.Equal(-0.05f, Axis, 3);
        // Both ways at once cancel out: back to rest.
        Hold(Key.Left, Key.Right);
        // One frame takes -0.05 back to 0, and the second shows that the axis stays there.
        _t.Step(2);
        Assert.Equal(0f, Axis, 3);
    }

    [Fact]
    public void A_stick_drives_the_axis_directly_and_the_dead_zone_ignores_drift()
    {
        // A stick at 0.1 lies inside the dead zone and counts as rest. At -0.6 the full value
        // arrives after a single frame, without the ramp that keys have.
        _t.Input.PadStickX = 0.1f;
        _t.Step(5);
        Assert.Equal(0f, Axis, 3);
        _t.Input.PadStickX = -0.6f;
        _t.Step();
        Assert.Equal(-0.6f, Axis, 3);
    }

    [Fact]
    public void Pressed_this_frame_is_true_for_one_frame_only()
    {
        Hold(Key.Return);
        _t.Step();
        Assert.True(_t.Runtime.Input.GetKeyDown(Key.Return));
        Assert.True(_t.Runtime.Input.AnyKeyDown);
        // Return is still held in this frame, so only the just-pressed state may end.
        _t.Step();
        Assert.False(_t.Runtime.Input.GetKeyDown(Key.Return));
        Assert.True(_t.Runtime.Input.GetKey(Key.Return));
    }
}
