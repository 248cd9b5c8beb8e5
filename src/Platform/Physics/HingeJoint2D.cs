using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// Lets this body turn about the anchor. Motor speed, limits and the joint angle are in degrees with
/// clockwise positive; the angle is measured from the pose at creation.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool _useMotor;
    private JointMotor2D _motor = new();
    private bool _useLimits;
    private JointAngleLimits2D _limits;

    public bool UseMotor
    {
        get => _useMotor;
        set
        {
            _useMotor = value;
            Configure();
        }
    }

    /// <summary>A copy; change it and assign it back to apply.</summary>
    public JointMotor2D Motor
    {
        get => _motor;
        set
        {
            _motor = value;
            Configure();
        }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            Configure();
        }
    }

    /// <summary>A copy; change it and assign it back to apply.</summary>
    public JointAngleLimits2D Limits
    {
        get => _limits;
        set
        {
            _limits = value;
            Configure();
        }
    }

    /// <summary>Current angle in degrees, clockwise positive, from the pose at creation.</summary>
    public float JointAngle => Engine is RevoluteJoint j ? ClockwiseAngles.FromEngine(j.JointAngle) : 0f;

    /// <summary>Current turning speed in degrees per second, clockwise positive.</summary>
    public float JointSpeed => Engine is RevoluteJoint j ? ClockwiseAngles.FromEngine(j.JointSpeed) : 0f;

    private protected override Joint CreateEngineJoint(Body connected, Body own, AVector2 worldAnchorConnected, AVector2 worldAnchorOwn) =>
        new RevoluteJoint(connected, own, worldAnchorConnected, worldAnchorOwn, useWorldCoordinates: true);

    private protected override void Configure()
    {
        if (Engine is not RevoluteJoint j) return;
        j.MotorEnabled = _useMotor;
        j.MotorSpeed = ClockwiseAngles.ToEngine(_motor.MotorSpeed);
        j.MaxMotorTorque = _motor.MaxMotorTorque;
        var (lower, upper) = ClockwiseAngles.LimitsToEngine(_limits.Min, _limits.Max);
        j.SetLimits(lower, upper);
        j.LimitEnabled = _useLimits;
        WakeBodies();
    }
}
