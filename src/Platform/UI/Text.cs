using System.Numerics;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.UI;

/// <summary>
/// Lines of text in the element's rectangle. The size is in reference pixels, so text grows with the screen
/// like every other part of the interface. The backend's font must hold the glyphs (Japanese among them).
/// </summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// <summary>Line height in reference pixels.</summary>
    public float FontSize { get; set; } = 40;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Distance between baselines as a multiple of the size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Text lets the pointer through by default: a caption over a button must not hide the button.</summary>
    public override bool RaycastTarget { get; set; }

    internal override void Draw(IGraphics graphics, in UiFrame frame)
    {
        var color = DrawColor;
        if (color.A <= 0 || string.IsNullOrEmpty(Value)) return;
        var box = frame.ScreenBounds;
        var size = FontSize * frame.PixelScale;
        if (size < 1) return;
        var lines = Value.Split('\n');
        var step = size * LineSpacing;
        var blockHeight = size + step * (lines.Length - 1);
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var y = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) / 2,
            _ => box.Bottom - blockHeight,
        };
        foreach (var line in lines)
        {
            var width = column == 0 ? 0 : graphics.MeasureText(line, size).X;
            var x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) / 2,
                _ => box.Right - width,
            };
            graphics.DrawText(line, new Vector2(x, y), size, color);
            y += step;
        }
    }
}
