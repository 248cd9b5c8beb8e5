namespace PumloTruck.Platform.UI;

/// <summary>How a button shows that it is hovered, pressed or disabled.</summary>
public enum ButtonTransition
{
    None,
    /// <summary>The target graphic's colour is multiplied by the state's colour.</summary>
    ColorTint,
    /// <summary>The target image shows the state's picture (its own picture when the state has none).</summary>
    SpriteSwap,
}
