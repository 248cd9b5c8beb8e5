using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// Designer markers that the player never sees: the play area "gameArea" is a one-unit square whose scale in
/// the stage sets the rectangle the camera centre stays in (its renderer is kept disabled).
/// </summary>
public sealed class StageMarkerSprites : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("game_area", 100, 100, DrawArea);
    }

    // A dashed frame, so the rectangle shows if a designer enables the renderer to check it.
    private static void DrawArea(SKCanvas canvas)
    {
        using var fill = new SKPaint { Color = new SKColor(0x7F, 0xC8, 0xF8, 0x30), IsAntialias = true };
        canvas.DrawRect(new SKRect(0, 0, 100, 100), fill);
        using var dash = new SKPaint
        {
            Color = new SKColor(0x4A, 0x2F, 0x2A, 0xC0),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3,
            PathEffect = SKPathEffect.CreateDash([10, 6], 0),
        };
        canvas.DrawRect(new SKRect(2, 2, 98, 98), dash);
    }
}
