namespace PumloTruck.Platform.Physics;

/// <summary>A hinge motor: target speed in degrees per second, positive turns clockwise, at most this torque.</summary>
public struct JointMotor2D
{
    public JointMotor2D()
    {
    }

    public float MotorSpeed { get; set; }
    public float MaxMotorTorque { get; set; } = 10000f;
}

/// <summary>Hinge angle limits in degrees, clockwise positive, relative to the angle when the hinge was made.</summary>
public struct JointAngleLimits2D
{
    public float Min { get; set; }
    public float Max { get; set; }
}
