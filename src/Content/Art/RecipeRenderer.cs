using System.Runtime.InteropServices;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Draws one recipe into straight-alpha RGBA bytes, the form textures keep.</summary>
internal static class RecipeRenderer
{
    public static byte[] Render(SpriteRecipe recipe)
    {
        var info = new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        // Skia draws straight into the managed array: no copy out of a native bitmap afterwards.
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"sprite '{recipe.Name}': no drawing surface for {recipe.Width}x{recipe.Height}");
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
        Unpremultiply(pixels);
        BleedColour(pixels, recipe.Width, recipe.Height);
        return pixels;
    }

    private static void Unpremultiply(byte[] p)
    {
        for (var i = 0; i < p.Length; i += 4)
        {
            int a = p[i + 3];
            if (a == 255 || a == 0) continue;
            p[i] = (byte)Math.Min(255, (p[i] * 255 + a / 2) / a);
            p[i + 1] = (byte)Math.Min(255, (p[i + 1] * 255 + a / 2) / a);
            p[i + 2] = (byte)Math.Min(255, (p[i + 2] * 255 + a / 2) / a);
        }
    }

    /// <summary>
    /// Gives fully transparent pixels next to a drawn one that neighbour's colour (alpha stays 0), two pixels deep,
    /// so bilinear filtering at a sprite's rim does not fade through black.
    /// </summary>
    private static void BleedColour(byte[] p, int width, int height)
    {
        var coloured = new byte[width * height];
        for (var i = 0; i < coloured.Length; i++) coloured[i] = p[i * 4 + 3] != 0 ? (byte)1 : (byte)0;
        for (var pass = 0; pass < 2; pass++)
        {
            var next = (byte[])coloured.Clone();
            for (var y = 0; y < height; y++)
            {
                var row = y * width;
                for (var x = 0; x < width; x++)
                {
                    var i = row + x;
                    if (coloured[i] != 0) continue;
                    bool left = x > 0 && coloured[i - 1] != 0, right = x < width - 1 && coloured[i + 1] != 0;
                    bool up = y > 0 && coloured[i - width] != 0, down = y < height - 1 && coloured[i + width] != 0;
                    if (!(left || right || up || down)) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    void Take(int j)
                    {
                        r += p[j * 4];
                        g += p[j * 4 + 1];
                        b += p[j * 4 + 2];
                        n++;
                    }
                    if (left) Take(i - 1);
                    if (right) Take(i + 1);
                    if (up) Take(i - width);
                    if (down) Take(i + width);
                    p[i * 4] = (byte)(r / n);
                    p[i * 4 + 1] = (byte)(g / n);
                    p[i * 4 + 2] = (byte)(b / n);
                    next[i] = 1;
                }
            }
            coloured = next;
        }
    }
}
