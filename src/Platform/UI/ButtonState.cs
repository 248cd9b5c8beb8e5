/*
 * Selects the tint or sprite a button shows.
 */
namespace PumloTruck.Platform.UI;

/// <summary>
/// A held press dragged off the button gives Normal.
/// </summary>
public enum ButtonState { Normal, Hovered, Pressed, Disabled }
