namespace PumloTruck.Game;

/// <summary>Key and remote navigation.</summary>
[RunWideState]
public partial class KeyController : Behaviour
{
    /// <summary>True from the first navigation key press of the run: keys or a remote are in use.</summary>
    public static bool isViewSelect = false;
}
