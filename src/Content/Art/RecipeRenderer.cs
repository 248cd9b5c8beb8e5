using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Draws one recipe into straight-alpha RGBA bytes, the form textures keep.</summary>
internal static class RecipeRenderer
{
    public static byte[] Render(SpriteRecipe recipe)
    {
        var info = new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            try
            {
                recipe.Draw(canvas);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"sprite '{recipe.Name}' failed to draw: {e.Message}", e);
            }
            canvas.Flush();
        }
        var pixels = bitmap.Bytes;
        Unpremultiply(pixels);
        BleedColour(pixels, recipe.Width, recipe.Height);
        return pixels;
    }

    private static void Unpremultiply(byte[] p)
    {
        for (var i = 0; i < p.Length; i += 4)
        {
            int a = p[i + 3];
            if (a == 255) continue;
            if (a == 0)
            {
                p[i] = p[i + 1] = p[i + 2] = 0;
                continue;
            }
            p[i] = (byte)Math.Min(255, (p[i] * 255 + a / 2) / a);
            p[i + 1] = (byte)Math.Min(255, (p[i + 1] * 255 + a / 2) / a);
            p[i + 2] = (byte)Math.Min(255, (p[i + 2] * 255 + a / 2) / a);
        }
    }

    /// <summary>
    /// Gives fully transparent pixels next to a drawn one that neighbour's colour (alpha stays 0),
    /// so bilinear filtering at a sprite's rim does not fade through black.
    /// </summary>
    private static void BleedColour(byte[] p, int width, int height)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var source = (byte[])p.Clone();
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                if (source[i + 3] != 0 || source[i] + source[i + 1] + source[i + 2] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                    var j = (ny * width + nx) * 4;
                    // Drawn pixels and those bled in the previous pass both count as sources.
                    if (source[j + 3] == 0 && source[j] + source[j + 1] + source[j + 2] == 0) continue;
                    r += source[j];
                    g += source[j + 1];
                    b += source[j + 2];
                    n++;
                }
                if (n == 0) continue;
                p[i] = (byte)(r / n);
                p[i + 1] = (byte)(g / n);
                p[i + 2] = (byte)(b / n);
            }
        }
    }
}
