namespace PumloTruck.Game;

/// <summary>The main character.</summary>
[RunWideState]
public partial class CharaPumlo : Behaviour
{
    /// <summary>True once a snowball has stuck to the main character in the current stage.</summary>
    public static bool isSnow = false;
}
