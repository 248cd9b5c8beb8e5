using PumloTruck.Platform.Rendering;

namespace PumloTruck.Content.Art;

/// <summary>Copies rendered sprites into a page and repeats their edges into the padding around them.</summary>
internal static class AtlasPage
{
    public static void Blit(byte[] page, int pageWidth, int pageHeight, byte[] sprite, RectInt rect)
    {
        int w = rect.Width, h = rect.Height, pad = AtlasLayout.Padding;
        for (var y = -pad; y < h + pad; y++)
        {
            var py = rect.Y + y;
            if ((uint)py >= (uint)pageHeight) continue;
            var sy = Math.Clamp(y, 0, h - 1);
            var x0 = Math.Max(rect.X - pad, 0);
            var x1 = Math.Min(rect.X + w + pad, pageWidth);
            // Middle run straight from the sprite row, then the extruded edge pixels on both sides.
            Buffer.BlockCopy(sprite, sy * w * 4, page, (py * pageWidth + rect.X) * 4, w * 4);
            for (var px = x0; px < rect.X; px++) CopyPixel(sprite, sy * w * 4, page, (py * pageWidth + px) * 4);
            for (var px = rect.X + w; px < x1; px++) CopyPixel(sprite, (sy * w + w - 1) * 4, page, (py * pageWidth + px) * 4);
        }
    }

    private static void CopyPixel(byte[] from, int fromIndex, byte[] to, int toIndex) =>
        Buffer.BlockCopy(from, fromIndex, to, toIndex, 4);
}
