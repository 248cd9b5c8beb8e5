using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PumloTruck.Platform.Physics;

/// <summary>Conversions between our vectors and degrees and the engine's vectors and radians.</summary>
internal static class AetherMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>The angle equal to <paramref name="target"/> modulo a full turn that lies nearest <paramref name="near"/>.</summary>
    public static float NearestEquivalent(float target, float near)
    {
        var d = (target - near) % (2 * MathF.PI);
        if (d > MathF.PI) d -= 2 * MathF.PI;
        else if (d < -MathF.PI) d += 2 * MathF.PI;
        return near + d;
    }

    /// <summary>Degrees folded into (-180, 180].</summary>
    public static float FoldDegrees(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
