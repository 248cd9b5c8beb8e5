namespace PumloTruck.Game;

/// <summary>Tilt control of the main character.</summary>
[RunWideState]
public partial class CharaController : Behaviour
{
    /// <summary>True: the tilt value comes from the accelerometer; false: from the "Horizontal" key axis.</summary>
    public static bool isMobile = true;
    /// <summary>The current tilt value, clamped to its bound.</summary>
    public static float aX = 0;
    /// <summary>The last vertical accelerometer reading.</summary>
    public static float aY = 0;
}
