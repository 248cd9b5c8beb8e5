using System.Numerics;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.Services;

/// <summary>
/// Drawing for the service overlays, in screen pixels laid out on a 1080-pixel-high reference: the content's
/// pictures where they exist, plain rounded shapes where they do not (tests, a build without art).
/// </summary>
internal static class OverlayArt
{
    public const float ReferenceHeight = 1080f;

    public static readonly Color Ink = new(0.23f, 0.17f, 0.2f);
    public static readonly Color Paper = new(1f, 0.97f, 0.9f);
    public static readonly Color Coral = new(0.96f, 0.47f, 0.42f);
    public static readonly Color Mint = new(0.5f, 0.84f, 0.68f);
    public static readonly Color Stone = new(0.74f, 0.72f, 0.76f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    public static float ScaleOf(int screenHeight) => screenHeight / ReferenceHeight;

    /// <summary>A reference-sized box of <paramref name="size"/> pixels, centred, shrunk to fit the screen when needed.</summary>
    public static RectF Centred(int width, int height, Vector2 size, float centreY = 0.5f)
    {
        var scale = Math.Min(ScaleOf(height), Math.Min(width * 0.94f / size.X, height * 0.94f / size.Y));
        var w = size.X * scale;
        var h = size.Y * scale;
        return new RectF((width - w) / 2, height * centreY - h / 2, w, h);
    }

    /// <summary>Draws the named sprite stretched over <paramref name="rect"/>; false when there is no such picture.</summary>
    public static bool Sprite(IGraphics g, SpriteLibrary sprites, string name, RectF rect)
    {
        if (!sprites.TryGet(name, out var sprite) || sprite.Texture.Pixels == null) return false;
        var r = sprite.Rect;
        g.DrawTexture(sprite.Texture, new RectF(r.X, r.Y, r.Width, r.Height),
            new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Y), new Vector2(rect.Right, rect.Bottom), new Vector2(rect.X, rect.Bottom), Color.White);
        return true;
    }

    public static void SpriteOr(IGraphics g, SpriteLibrary sprites, string name, RectF rect, Color fallback, float radius)
    {
        if (!Sprite(g, sprites, name, rect)) g.FillRoundedRect(rect, radius, fallback);
    }

    public static void TextCentred(IGraphics g, string text, RectF area, float size, Color color)
    {
        var measured = g.MeasureText(text, size);
        g.DrawText(text, new Vector2(area.X + (area.Width - measured.X) / 2, area.Y + (area.Height - measured.Y) / 2), size, color);
    }

    public static void TextLeft(IGraphics g, string text, Vector2 leftMiddle, float size, Color color)
    {
        var measured = g.MeasureText(text, size);
        g.DrawText(text, new Vector2(leftMiddle.X, leftMiddle.Y - measured.Y / 2), size, color);
    }
}
