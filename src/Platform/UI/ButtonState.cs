namespace PumloTruck.Platform.UI;

public enum ButtonState { Normal, Highlighted, Pressed, Disabled }
