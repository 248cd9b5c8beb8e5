using System.Runtime.InteropServices;
using PumloTruck.Platform.Rendering;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Draws recipes into straight-alpha RGBA bytes, the form textures keep.</summary>
internal static class RecipeRenderer
{
    /// <summary>A picture of its own (wrapping textures).</summary>
    public static byte[] Render(SpriteRecipe recipe)
    {
        var pixels = new byte[recipe.Width * recipe.Height * 4];
        RenderInto(recipe, pixels, recipe.Width, new RectInt(0, 0, recipe.Width, recipe.Height));
        return pixels;
    }

    /// <summary>
    /// Draws straight into <paramref name="rect"/> of a page <paramref name="pageWidth"/> pixels wide: no picture of its own
    /// to allocate and copy. Sprites own disjoint rectangles, so several may draw into one page at once.
    /// </summary>
    public static void RenderInto(SpriteRecipe recipe, byte[] page, int pageWidth, RectInt rect)
    {
        var info = new SKImageInfo(rect.Width, rect.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var stride = pageWidth * 4;
        var offset = (rect.Y * pageWidth + rect.X) * 4;
        var pin = GCHandle.Alloc(page, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject() + offset, stride)
                ?? throw new InvalidOperationException($"sprite '{recipe.Name}': no drawing surface for {rect.Width}x{rect.Height}");
            try
            {
                recipe.Draw(surface.Canvas);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"sprite '{recipe.Name}' failed to draw: {e.Message}", e);
            }
            surface.Canvas.Flush();
        }
        finally
        {
            pin.Free();
        }
        Unpremultiply(page, offset, stride, rect.Width, rect.Height);
        BleedColour(page, offset, stride, rect.Width, rect.Height);
    }

    private static void Unpremultiply(byte[] p, int offset, int stride, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            var end = offset + y * stride + width * 4;
            for (var i = offset + y * stride; i < end; i += 4)
            {
                int a = p[i + 3];
                if (a == 255 || a == 0) continue;
                p[i] = (byte)Math.Min(255, (p[i] * 255 + a / 2) / a);
                p[i + 1] = (byte)Math.Min(255, (p[i + 1] * 255 + a / 2) / a);
                p[i + 2] = (byte)Math.Min(255, (p[i + 2] * 255 + a / 2) / a);
            }
        }
    }

    /// <summary>
    /// Gives fully transparent pixels next to a drawn one that neighbour's colour (alpha stays 0), two pixels deep,
    /// so bilinear filtering at a sprite's rim does not fade through black.
    /// </summary>
    private static void BleedColour(byte[] p, int offset, int stride, int width, int height)
    {
        int At(int x, int y) => offset + y * stride + x * 4;
        var coloured = new byte[width * height];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            coloured[y * width + x] = p[At(x, y) + 3] != 0 ? (byte)1 : (byte)0;
        for (var pass = 0; pass < 2; pass++)
        {
            var next = (byte[])coloured.Clone();
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                if (coloured[i] != 0) continue;
                bool left = x > 0 && coloured[i - 1] != 0, right = x < width - 1 && coloured[i + 1] != 0;
                bool up = y > 0 && coloured[i - width] != 0, down = y < height - 1 && coloured[i + width] != 0;
                if (!(left || right || up || down)) continue;
                int r = 0, g = 0, b = 0, n = 0;
                void Take(int tx, int ty)
                {
                    var j = At(tx, ty);
                    r += p[j];
                    g += p[j + 1];
                    b += p[j + 2];
                    n++;
                }
                if (left) Take(x - 1, y);
                if (right) Take(x + 1, y);
                if (up) Take(x, y - 1);
                if (down) Take(x, y + 1);
                var k = At(x, y);
                p[k] = (byte)(r / n);
                p[k + 1] = (byte)(g / n);
                p[k + 2] = (byte)(b / n);
                next[i] = 1;
            }
            coloured = next;
        }
    }
}
