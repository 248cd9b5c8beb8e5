using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// How to draw one sprite: a Width×Height canvas (origin top-left, transparent) and where its pivot sits.
/// </summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>Pivot as a fraction of the picture, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>World sprites use 100 px per unit: a one-unit character is 100 px, about its size on a 1080p screen.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>A wrapping texture of its own (scrolling backgrounds, terrain fills); never packed into an atlas.</summary>
    public bool Repeat { get; init; }
}
