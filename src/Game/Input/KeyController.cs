namespace PumloTruck.Game;

/// <summary>Key and remote navigation on "Main Camera".</summary>
[RunWideState]
public class KeyController : Behaviour
{
    /// <summary>True from the first navigation key press of the run: keys or a remote are in use.</summary>
    public static bool isViewSelect = false;

    // The result and ending sequences tell the navigation which buttons exist; the highlight frames and
    // key handling arrive with the navigation screens.
    public void start_result() { }

    public void start_ending() { }

    public void set_result_btn() { }
}
