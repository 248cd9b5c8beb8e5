using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Pivots for decorations: standing ones by their foot, hanging ones by their hook.</summary>
internal static class Decor
{
    public static SpriteRecipe Standing(string name, int width, int height, Action<SKCanvas> draw, float footFromBottom = 4) =>
        new(name, width, height, draw) { Pivot = new Vector2(0.5f, footFromBottom / height) };

    public static SpriteRecipe Hanging(string name, int width, int height, Action<SKCanvas> draw, float hookFromTop = 2) =>
        new(name, width, height, draw) { Pivot = new Vector2(0.5f, 1f - hookFromTop / height) };
}
