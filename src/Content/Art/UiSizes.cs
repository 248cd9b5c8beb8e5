namespace PumloTruck.Content.Art;

/// <summary>
/// Pixel sizes of the screen pictures on the 1920×1080 reference screen. The highlight frames are made
/// from the same numbers so each frame hugs its button.
/// </summary>
public static class UiSizes
{
    /// <summary>Round icon buttons (menu items, result buttons, share).</summary>
    public const int Icon = 176;
    public const float IconRadius = 76;

    /// <summary>Round stage buttons of the title's scrolling row.</summary>
    public const int Stage = 212;
    public const float StageRadius = 92;

    /// <summary>Word buttons: OK and the dialog buttons.</summary>
    public const int WordWidth = 320;
    public const int WordHeight = 132;

    /// <summary>How far a highlight frame reaches beyond its button on each side.</summary>
    public const int FrameMargin = 22;

    /// <summary>The height of the darker rim under a pressable face.</summary>
    public const float Lip = 9;

    /// <summary>The centre of a round button's face in its picture, so face and rim sit centred together.</summary>
    public static float FaceCentreY(int size) => size / 2f - Lip / 2 - 3;

    /// <summary>The content pictures of the start window and the help panel.</summary>
    public const int HowToWidth = 1280;
    public const int HowToHeight = 620;
}
