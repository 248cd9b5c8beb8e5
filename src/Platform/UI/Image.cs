using System.Numerics;
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.UI;

/// <summary>
/// A picture (or, without one, a plain colour) filling the element's rectangle. The enabled flag hides it
/// and takes it out of the pointer's way without touching the object.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the picture inside the rectangle with its own proportions, around the pivot.</summary>
    public bool PreserveAspect { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>For sliced images: the corner size, in picture pixels, drawn at that size in reference pixels.</summary>
    public float Border { get; set; }

    /// <summary>The picture actually shown: a button's swapped look, else the own one.</summary>
    internal Sprite? DrawSprite => DrivenBy is { IsActiveAndEnabled: true } button ? button.CurrentSprite ?? Sprite : Sprite;

    internal override void Draw(IGraphics graphics, in UiFrame frame)
    {
        var color = DrawColor;
        if (color.A <= 0) return;
        var sprite = DrawSprite;
        var rect = PreserveAspect && sprite != null ? Fit(frame.Rect, sprite) : frame.Rect;
        if (sprite == null)
        {
            graphics.FillRect(frame.BoundsOf(rect), color);
            return;
        }
        var source = new RectF(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height);
        if (Type == ImageType.Sliced && Border > 0) DrawSliced(graphics, frame, rect, sprite, source, color);
        else DrawPart(graphics, frame, rect, sprite.Texture, source, color);
    }

    private static RectF Fit(RectF rect, Sprite sprite)
    {
        var aspect = sprite.Rect.Width / (float)sprite.Rect.Height;
        var w = rect.Width;
        var h = rect.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        // Keep the pivot (the local origin) where it was, as the element's layout expects.
        var px = rect.Width > 0 ? -rect.X / rect.Width : 0.5f;
        var py = rect.Height > 0 ? -rect.Y / rect.Height : 0.5f;
        return new RectF(-px * w, -py * h, w, h);
    }

    private void DrawSliced(IGraphics graphics, in UiFrame frame, RectF rect, Sprite sprite, RectF source, Color color)
    {
        // Corners keep their size but never overlap when the rectangle is smaller than two borders.
        var bx = Math.Min(Border, rect.Width / 2);
        var by = Math.Min(Border, rect.Height / 2);
        var sb = Math.Min(Border, Math.Min(source.Width, source.Height) / 2);
        ReadOnlySpan<float> xs = [rect.X, rect.X + bx, rect.Right - bx, rect.Right];
        ReadOnlySpan<float> ys = [rect.Bottom, rect.Bottom - by, rect.Y + by, rect.Y];
        ReadOnlySpan<float> us = [source.X, source.X + sb, source.Right - sb, source.Right];
        ReadOnlySpan<float> vs = [source.Y, source.Y + sb, source.Bottom - sb, source.Bottom];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var part = new RectF(xs[col], ys[row + 1], xs[col + 1] - xs[col], ys[row] - ys[row + 1]);
            if (part.Width <= 0 || part.Height <= 0) continue;
            var src = new RectF(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
            DrawPart(graphics, frame, part, sprite.Texture, src, color);
        }
    }

    private static void DrawPart(IGraphics graphics, in UiFrame frame, RectF local, Texture2D texture, RectF source, Color color)
    {
        var m = frame.ToScreen;
        graphics.DrawTexture(texture, source,
            Vector2.Transform(new Vector2(local.X, local.Bottom), m),
            Vector2.Transform(new Vector2(local.Right, local.Bottom), m),
            Vector2.Transform(new Vector2(local.Right, local.Y), m),
            Vector2.Transform(new Vector2(local.X, local.Y), m),
            color);
    }
}
