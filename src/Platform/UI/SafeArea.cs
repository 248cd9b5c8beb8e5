using System.Numerics;

namespace PumloTruck.Platform.UI;

/// <summary>
/// The interface is designed for 16:9. On a narrower screen (4:3 tablets) a designed rectangle keeps its
/// height and loses width in proportion, so nothing falls off the sides; wider screens keep it as designed.
/// </summary>
public static class SafeArea
{
    public const float DesignAspect = 16f / 9f;

    /// <summary>The size a rectangle designed at <paramref name="baseSize"/> gets on a screen of this many pixels.</summary>
    public static Vector2 Narrow(Vector2 baseSize, float screenWidth, float screenHeight)
    {
        var aspect = screenWidth / screenHeight;
        return aspect > DesignAspect ? baseSize : new Vector2(aspect / DesignAspect * baseSize.X, baseSize.Y);
    }

    /// <summary>Narrows an element whose designed size is <paramref name="baseSize"/> for the given screen.</summary>
    public static void Apply(RectTransform rect, Vector2 baseSize, float screenWidth, float screenHeight) =>
        rect.SizeDelta = Narrow(baseSize, screenWidth, screenHeight);
}
