using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>Something an interface element shows: a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Catches the pointer over its rectangle, hiding whatever lies under it from the pointer.</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>The button that tints or swaps this graphic for its pressed and hovered looks.</summary>
    internal Button? DrivenBy { get; set; }

    /// <summary>The colour drawn: own colour times the driving button's tint.</summary>
    internal Color DrawColor
    {
        get
        {
            if (DrivenBy is not { IsActiveAndEnabled: true } button) return Color;
            var t = button.CurrentTint;
            return new Color(Color.R * t.R, Color.G * t.G, Color.B * t.B, Color.A * t.A);
        }
    }

    internal abstract void Draw(IGraphics graphics, in UiFrame frame);
}
