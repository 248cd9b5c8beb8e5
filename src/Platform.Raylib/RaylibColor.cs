/*
 * Converts colours channel by channel, alpha included, by scaling 0..1 to 0..255.
 */
using Rl = Raylib_cs;

namespace PumloTruck.Platform.Raylib;

/// <summary>Our float colours as raylib's bytes.</summary>
internal static class RaylibColor
{
    public static Rl.Color ToRaylib(this Rendering.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// 0.5 gives 127.5, rounded to the even 128; 1.2 gives 306, clamped to 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
