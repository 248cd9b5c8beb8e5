/*
 * Bakes the catalogue's sprites and writes them out as PNG sheets. One Render gathers the sprites
 * in recipe order and hands them to the other, which lays out every cell in rows and sheets before
 * anything is painted. CellSize fixes each box and WriteSheet fills it; both ask Copies how often
 * a sprite is shown, so box and picture agree. With no sprites, no file is written and the
 * returned list is empty.
 */
using PumloTruck.Platform.Rendering;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Every baked sprite on labelled sheets, for looking at the art as a whole.</summary>
public static class ContactSheet
{
    private const int SheetWidth = 2400;
    private const int MaxSheetHeight = 2400;
    private const int Gap = 16;
    private const int LabelHeight = 24;
    private const int MaxCellWidth = 520;
    private const int MaxCellHeight = 300;

    /// <summary>Writes <paramref name="path"/>, then path-2.png and on as needed; returns the files written.</summary>
    public static IReadOnlyList<string> Render(string path)
    {
        var library = ArtBaker.Bake(withPixels: true);
        var names = ArtCatalog.AllRecipes().Select(r => r.Name).ToList();
        return Render(path, names.Select(library.Get).ToList());
    }

    public static IReadOnlyList<string> Render(string path, IReadOnlyList<Sprite> sprites)
    {
        var cells = sprites.Select(s => (Sprite: s, Size: CellSize(s))).ToList();
        var sheets = new List<List<(Sprite Sprite, SKRect Box)>>();
        var current = new List<(Sprite, SKRect)>();
        float x = Gap, y = Gap, rowHeight = 0;
        foreach (var (sprite, size) in cells)
        {
            // Narrow sprites still take 150 pixels, which leaves room for the label; the picture
            // is centred in that width.
            var cellW = Math.Max(size.Width, 150);
            // The widest box is a wrapping one at 1040, which fits a fresh row, so wrapping cannot
            // leave an empty row behind.
            if (x + cellW + Gap > SheetWidth)
            {
                x = Gap;
                y += rowHeight + LabelHeight + Gap;
                rowHeight = 0;
            }
            // Tested per sprite, so a sheet may break in mid-row: at y 2080 a 280-high sprite just
            // fits (2080 + 280 + 24 + 16 = 2400), while a 300-high one after it opens the next
            // sheet. The count check keeps empty sheets off the list, since Max below would throw
            // on one.
            if (y + size.Height + LabelHeight + Gap > MaxSheetHeight && current.Count > 0)
            {
                sheets.Add(current);
                current = new List<(Sprite, SKRect)>();
                x = Gap;
                y = Gap;
                rowHeight = 0;
            }
            current.Add((sprite, SKRect.Create(x + (cellW - size.Width) / 2, y, size.Width, size.Height)));
            x += cellW + Gap;
            rowHeight = Math.Max(rowHeight, size.Height);
        }
        if (current.Count > 0) sheets.Add(current);

        var written = new List<string>();
        for (var s = 0; s < sheets.Count; s++)
        {
            // GetFullPath gives a bare file name a directory; sheet.png is followed by sheet-2.png
            // beside it.
            var file = s == 0 ? path : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $"{Path.GetFileNameWithoutExtension(path)}-{s + 1}.png");
            var height = (int)sheets[s].Max(c => c.Box.Bottom) + LabelHeight + Gap;
            WriteSheet(file, height, sheets[s]);
            written.Add(file);
        }
        return written;
    }

    /// <summary>Wrapping textures are shown twice side by side, so a seam would be plain to see.</summary>
    private static int Copies(Sprite s) => s.Texture.Repeat ? 2 : 1;

    private static SKSize CellSize(Sprite s)
    {
        var width = s.Rect.Width * Copies(s);
        var maxWidth = s.Texture.Repeat ? MaxCellWidth * 2 : MaxCellWidth;
        // Shrinks to fit but does not enlarge: 1600 by 900 gives min(520/1600, 300/900) = 0.325,
        // so 520 by 292.5. The casts avoid integer division.
        var scale = Math.Min(1f, Math.Min((float)maxWidth / width, (float)MaxCellHeight / s.Rect.Height));
        // At that scale a sprite 2 pixels high would come to 0.65, so one pixel is the least.
        return new SKSize(MathF.Max(1, width * scale), MathF.Max(1, s.Rect.Height * scale));
    }

    private static void WriteSheet(string file, int height, List<(Sprite Sprite, SKRect Box)> cells)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(SheetWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        DrawChecker(canvas, SheetWidth, height);
        using var font = new SKFont(SKTypeface.Default, 15);
        using var text = ArtStyle.FillPaint(new SKColor(0x33, 0x33, 0x3A));
        using var frame = ArtStyle.StrokePaint(new SKColor(0x00, 0x00, 0x00, 0x30), 1);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        foreach (var (sprite, box) in cells)
        {
            using (var image = ToImage(sprite))
                if (image != null)
                {
                    var copies = Copies(sprite);
                    var part = box.Width / copies;
                    for (var i = 0; i < copies; i++)
                        canvas.DrawImage(image, SKRect.Create(box.Left + i * part, box.Top, part, box.Height), sampling);
                }
            // Drawn even when ToImage gave null, so a sprite without pixels still shows as a
            // labelled frame.
            canvas.DrawRect(box, frame);
            var label = sprite.Texture.Repeat ? sprite.Name + " (wraps)" : sprite.Name;
            canvas.DrawText(label, box.MidX, box.Bottom + 17, SKTextAlign.Center, font, text);
        }
        canvas.Flush();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    private static void DrawChecker(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(new SKColor(0xE4, 0xE4, 0xE8));
        using var dark = ArtStyle.FillPaint(new SKColor(0xD2, 0xD2, 0xD8));
        // Odd rows start one cell in, which staggers the squares; they show through wherever a
        // sprite is transparent.
        const int cell = 16;
        for (var y = 0; y < height; y += cell)
        for (var x = (y / cell % 2) * cell; x < width; x += cell * 2)
            canvas.DrawRect(x, y, cell, cell, dark);
    }

    private static SKImage? ToImage(Sprite sprite)
    {
        var pixels = sprite.Texture.Pixels;
        if (pixels == null) return null;
        var r = sprite.Rect;
        var info = new SKImageInfo(r.Width, r.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Cuts the sprite's own rectangle out of its texture, so shrinking it cannot blend in
        // neighbours. Offsets are in bytes, four to a pixel.
        var rows = new byte[r.Width * r.Height * 4];
        for (var y = 0; y < r.Height; y++)
            Buffer.BlockCopy(pixels, ((r.Y + y) * sprite.Texture.Width + r.X) * 4, rows, y * r.Width * 4, r.Width * 4);
        return SKImage.FromPixelCopy(info, rows);
    }
}
