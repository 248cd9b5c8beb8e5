/*
 * Checks the motor, limits, sign convention and removal of a HingeJoint2D. LoadArm builds a bar
 * that turns about the origin with no connected body and no gravity, so the motor alone drives it.
 * Tests step the scene and read the joint's angle, which counts clockwise as positive, and the
 * transform's rotation, which counts the other way.
 */
using System.Numerics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tests.Physics;

public sealed class HingeJointTests : IDisposable
{
    private readonly PhysicsScene _p = new();
    /// <summary>
    /// Both this and _hinge are null until LoadArm has run.
    /// </summary>
    private GameObject _arm = null!;
    private HingeJoint2D _hinge = null!;

    public void Dispose() => _p.Dispose();

    private void LoadArm(float speed, bool useLimits, float min, float max)
    {
        _p.Load(scene =>
        {
            _arm = scene.CreateObject("arm");
            _arm.AddComponent<Rigidbody2D>().GravityScale = 0;
            var bar = _arm.AddComponent<BoxCollider2D>();
            bar.Size = new Vector2(2, 0.2f);
            // Shifts the 2 unit long bar so that it spans x from 0 to 2, which puts the pivot at
            // its end and not at its middle.
            bar.Offset = new Vector2(1, 0);
            _hinge = _arm.AddComponent<HingeJoint2D>();
            _hinge.UseMotor = true;
            _hinge.Motor = new JointMotor2D { MotorSpeed = speed, MaxMotorTorque = 1000 };
            _hinge.UseLimits = useLimits;
            _hinge.Limits = new JointAngleLimits2D { Min = min, Max = max };
        });
    }

    /// <summary>
    /// The free angle is speed * steps * 0.02: 90 * 25 * 0.02 = 45. With limits on, the motor keeps
    /// pushing but the angle stops at 30 or -20.
    /// </summary>
    [Theory]
    [InlineData(90f, false, 0f, 0f, 25, 45f)]
    [InlineData(90f, false, 0f, 0f, 50, 90f)]
    [InlineData(90f, true, 0f, 30f, 50, 30f)]
    [InlineData(-90f, true, -20f, 30f, 50, -20f)]
    public void Positive_motor_speed_turns_clockwise_and_limits_hold_in_the_same_convention(float speed, bool useLimits, float min, float max, int steps, float expectedAngle)
    {
        LoadArm(speed, useLimits, min, max);
        _p.Steps(steps);

        Assert.InRange(_hinge.JointAngle, expectedAngle - 2f, expectedAngle + 2f);
        // The transform counts counter-clockwise as positive, so a joint angle of 45 is a world
        // rotation of -45, stored as 315.
        var worldDegrees = -expectedAngle;
        Assert.InRange(Signed(_arm.Transform.Rotation), worldDegrees - 2f, worldDegrees + 2f);
        // The rotation's quaternion z is sin(a / 2): negative once turned clockwise.
        Assert.Equal(MathF.Sin(worldDegrees * MathF.PI / 360f), _arm.Transform.RotationZ, 1);
        // The comparison above is rounded to one decimal, so the direction of the turn is checked
        // on its own.
        Assert.Equal(MathF.Sign(worldDegrees), MathF.Sign(_arm.Transform.RotationZ));
        // The object's origin is the pivot, so it must stay in place while the bar turns around
        // it.
        Assert.Equal(0f, _arm.Transform.Position.X, 3);
    }

    [Fact]
    public void Limits_and_motor_change_at_run_time()
    {
        LoadArm(90f, true, 0f, 30f);
        _p.Steps(50);
        Assert.InRange(_hinge.JointAngle, 28f, 32f);

        // The limits are read, changed and assigned back as a whole, so the joint gets the new
        // value through its property setter.
        var limits = _hinge.Limits;
        limits.Max = 60f;
        _hinge.Limits = limits;
        _p.Steps(50);
        Assert.InRange(_hinge.JointAngle, 58f, 62f);

        var motor = _hinge.Motor;
        motor.MotorSpeed = -45f;
        _hinge.Motor = motor;
        _p.Steps(25);
        Assert.InRange(_hinge.JointAngle, 60f - 12.5f - 2f, 60f - 12.5f + 2f);
        Assert.InRange(_hinge.JointSpeed, -46f, -44f);
    }

    [Fact]
    public void A_removed_joint_lets_the_body_go()
    {
        LoadArm(0f, false, 0f, 0f);
        // LoadArm turns gravity off; here it is needed to show that the hinge carries the body
        // until it is removed.
        _arm.GetComponent<Rigidbody2D>()!.GravityScale = 1;
        _p.Steps(20);
        Assert.Equal(0f, _arm.Transform.Position.Y, 3);

        _p.Scene.Destroy(_hinge);
        _p.Steps(20);
        // 20 steps are 0.4 seconds, about 0.8 units of free fall, so -0.5 is passed clearly.
        Assert.True(_arm.Transform.Position.Y < -0.5f, $"y {_arm.Transform.Position.Y}");
    }

    /// <summary>
    /// Maps a rotation from 0 to 360 onto -180 to 180, so 315 becomes -45 and can be compared with
    /// a negative expectation.
    /// </summary>
    private static float Signed(float normalised) => normalised > 180f ? normalised - 360f : normalised;
}
