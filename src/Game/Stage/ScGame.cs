namespace PumloTruck.Game;

/// <summary>The stage controller.</summary>
[RunWideState]
public partial class ScGame : Behaviour
{
    /// <summary>True while the in-stage retry button is shown.</summary>
    public static bool isRetryBtnView = false;

    /// <summary>Makes the result background scroll faster.</summary>
    public bool isLastStage;
}
