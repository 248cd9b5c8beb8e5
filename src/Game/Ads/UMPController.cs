namespace PumloTruck.Game;

/// <summary>The consent step at start-up.</summary>
public partial class UMPController : Behaviour
{
    /// <summary>Starts the consent step; the splash calls it and does not wait for the answer.</summary>
    public void SetInit()
    {
        // The consent flow itself arrives with the ads; until then there is nothing to ask.
    }
}
