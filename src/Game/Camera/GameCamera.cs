namespace PumloTruck.Game;

/// <summary>The stage camera.</summary>
[RunWideState]
public partial class GameCamera : Behaviour
{
    /// <summary>Play flag: true while a stage is in play.</summary>
    public static bool isGaming1 = true;
    /// <summary>Follow flag: true while the camera follows play.</summary>
    public static bool isGaming2 = true;
    /// <summary>While true the camera ignores requests to switch between one- and two-point framing.</summary>
    public static bool isChangeLock = false;
    /// <summary>Index into the camera's list of second framing targets.</summary>
    public static int targetN = 0;
    /// <summary>1: the result camera keeps its offset from the cart; 2: it drifts left.</summary>
    public static int resultModeN = 0;
    /// <summary>Leftward drift of the result camera so far, in world units.</summary>
    public static float resultShiftN = 0;
}
