namespace PumloTruck.Platform.UI;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,
    /// <summary>Corners kept at their size, edges and middle stretched (panels that grow).</summary>
    Sliced,
}
