using PumloTruck.Platform.Rendering;

namespace PumloTruck.Content.Art;

/// <summary>Repeats a packed sprite's edge pixels into the padding around it, so filtering at its rim never reads a neighbour.</summary>
internal static class AtlasPage
{
    public static void Extrude(byte[] page, int pageWidth, int pageHeight, RectInt rect)
    {
        int pad = AtlasLayout.Padding, stride = pageWidth * 4;
        int x0 = Math.Max(rect.X - pad, 0), x1 = Math.Min(rect.X + rect.Width + pad, pageWidth);
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            var row = y * stride;
            for (var x = x0; x < rect.X; x++) Buffer.BlockCopy(page, row + rect.X * 4, page, row + x * 4, 4);
            for (var x = rect.X + rect.Width; x < x1; x++) Buffer.BlockCopy(page, row + (rect.X + rect.Width - 1) * 4, page, row + x * 4, 4);
        }
        // Then whole rows (with their extruded ends) above and below.
        var span = (x1 - x0) * 4;
        for (var y = rect.Y - pad; y < rect.Y; y++)
            if (y >= 0) Buffer.BlockCopy(page, rect.Y * stride + x0 * 4, page, y * stride + x0 * 4, span);
        for (var y = rect.Y + rect.Height; y < rect.Y + rect.Height + pad; y++)
            if (y < pageHeight) Buffer.BlockCopy(page, (rect.Y + rect.Height - 1) * stride + x0 * 4, page, y * stride + x0 * 4, span);
    }
}
