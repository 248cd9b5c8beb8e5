namespace PumloTruck.Game;

/// <summary>The title controller.</summary>
[RunWideState]
public partial class ScTitle : Behaviour
{
    /// <summary>The stage the title's key navigation highlights first.</summary>
    public static int prevN = 0;
}
