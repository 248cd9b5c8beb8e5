namespace PumloTruck.Platform.Physics;

/// <summary>
/// Hinge angles and motor speeds are given in degrees with clockwise positive; the engine works in radians
/// with counter-clockwise positive. Every conversion between the two goes through here.
/// </summary>
internal static class ClockwiseAngles
{
    public static float ToEngine(float clockwiseDegrees) => -clockwiseDegrees * AetherMath.DegToRad;

    public static float FromEngine(float counterClockwiseRadians) => -counterClockwiseRadians * AetherMath.RadToDeg;

    /// <summary>Clockwise limits [min, max] become the engine's counter-clockwise [lower, upper].</summary>
    public static (float Lower, float Upper) LimitsToEngine(float min, float max)
    {
        if (min > max) (min, max) = (max, min);
        return (ToEngine(max), ToEngine(min));
    }
}
