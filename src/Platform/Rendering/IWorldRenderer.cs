namespace PumloTruck.Platform.Rendering;

/// <summary>
/// What sprites and particle bursts share for ordering: code that moves a whole effect or picture to another
/// sorting layer can treat them alike (GetComponentsInChildren&lt;IWorldRenderer&gt;()).
/// </summary>
public interface IWorldRenderer
{
    string SortingLayerName { get; set; }
    int SortingOrder { get; set; }
    bool Enabled { get; set; }
}
