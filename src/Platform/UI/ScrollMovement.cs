namespace PumloTruck.Platform.UI;

/// <summary>What a scroll panel does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>The content can be pulled past an end, with growing resistance, and springs back on release.</summary>
    Elastic,
    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
