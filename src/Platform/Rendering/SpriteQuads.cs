using System.Numerics;

namespace PumloTruck.Platform.Rendering;

/// <summary>Maps a sprite's local rectangle through a transform to screen corners and draws it.</summary>
internal static class SpriteQuads
{
    /// <summary>
    /// Draws <paramref name="source"/> pixels over the local rectangle [min, max] (y up), mapped to the
    /// screen by <paramref name="toScreen"/>. Flips mirror the picture about the local origin (the pivot).
    /// </summary>
    public static void Draw(IGraphics graphics, in WorldView view, Texture2D texture, RectF source,
        Vector2 min, Vector2 max, Matrix3x2 toScreen, Color tint, bool flipX = false, bool flipY = false)
    {
        // The texture's left/top edges, in local units, after flipping.
        var left = flipX ? -min.X : min.X;
        var right = flipX ? -max.X : max.X;
        var top = flipY ? -max.Y : max.Y;
        var bottom = flipY ? -min.Y : min.Y;
        var tl = Vector2.Transform(new Vector2(left, top), toScreen);
        var tr = Vector2.Transform(new Vector2(right, top), toScreen);
        var br = Vector2.Transform(new Vector2(right, bottom), toScreen);
        var bl = Vector2.Transform(new Vector2(left, bottom), toScreen);
        if (!view.MayShow(tl, tr, br, bl)) return;
        graphics.DrawTexture(texture, source, tl, tr, br, bl, tint);
    }

    /// <summary>
    /// Repeats a sprite over the local rectangle [min, max], tiles laid from its top-left corner. A sprite that
    /// is a whole wrapping texture goes out as one quad (and can scroll); atlas sprites go tile by tile.
    /// </summary>
    public static void DrawTiled(IGraphics graphics, in WorldView view, Sprite sprite, Vector2 offset,
        Vector2 min, Vector2 max, Matrix3x2 toScreen, Color tint, bool flipX, bool flipY)
    {
        var size = max - min;
        var tile = sprite.Size;
        if (size.X <= 0 || size.Y <= 0 || tile.X <= 0 || tile.Y <= 0) return;
        var rect = sprite.Rect;
        if (Wraps(sprite))
        {
            var source = new RectF(rect.X, rect.Y, size.X / tile.X * rect.Width, size.Y / tile.Y * rect.Height);
            Draw(graphics, view, sprite.Texture, HoldEdges(Scrolled(source, sprite.Texture, offset), size, tile), min, max, toScreen, tint, flipX, flipY);
            return;
        }
        // Too many tiles would only be a designer's slip; cap them rather than stall the frame.
        var columns = Math.Min((int)MathF.Ceiling(size.X / tile.X - 1e-4f), 256);
        var rows = Math.Min((int)MathF.Ceiling(size.Y / tile.Y - 1e-4f), 256);
        for (var row = 0; row < rows; row++)
        {
            var tileTop = max.Y - row * tile.Y;
            var h = MathF.Min(tile.Y, tileTop - min.Y);
            for (var column = 0; column < columns; column++)
            {
                var tileLeft = min.X + column * tile.X;
                var w = MathF.Min(tile.X, max.X - tileLeft);
                var source = new RectF(rect.X, rect.Y, w / tile.X * rect.Width, h / tile.Y * rect.Height);
                Draw(graphics, view, sprite.Texture, source, new Vector2(tileLeft, tileTop - h), new Vector2(tileLeft + w, tileTop),
                    toScreen, tint, flipX, flipY);
            }
        }
    }

    /// <summary>
    /// Along an axis the area covers once at most, keeps the filtering half a texel inside the texture: a
    /// wrapping texture would otherwise blend its far edge into this one (a strip of hills drawn a thin line
    /// of its own bottom colour along its top whenever the edge falls between screen pixels).
    /// </summary>
    private static RectF HoldEdges(RectF source, Vector2 size, Vector2 tile)
    {
        if (size.Y <= tile.Y + 1e-4f && source.Height > 1) source = source with { Y = source.Y + 0.5f, Height = source.Height - 1 };
        if (size.X <= tile.X + 1e-4f && source.Width > 1) source = source with { X = source.X + 0.5f, Width = source.Width - 1 };
        return source;
    }

    /// <summary>True when the sprite is a whole wrapping texture, so source rectangles may run past its edges.</summary>
    public static bool Wraps(Sprite sprite) =>
        sprite.Texture.Repeat && sprite.Rect == new RectInt(0, 0, sprite.Texture.Width, sprite.Texture.Height);

    /// <summary>Moves a source rectangle by a texture offset (texture units, v up as in the offset's convention).</summary>
    /// Only the fraction of the offset matters on a wrapping texture; dropping the whole repeats keeps the
    /// coordinates small however long a background has scrolled.
    public static RectF Scrolled(RectF source, Texture2D texture, Vector2 offset) =>
        offset == Vector2.Zero ? source : source with
        {
            X = source.X + Fraction(offset.X) * texture.Width,
            Y = source.Y - Fraction(offset.Y) * texture.Height,
        };

    private static float Fraction(float v) => v - MathF.Floor(v);
}
