using SkiaSharp;

namespace PumloTruck.Tools;

/// <summary>
/// CI's smoke test: a screenshot is "blank" when nearly every pixel has the same colour (a window that drew
/// nothing, or only its clear colour).
/// </summary>
public static class PictureCheck
{
    public static int Run(string[] args)
    {
        if (args.Length != 1) throw new UsageException("usage: PumloTruck check-picture FILE.png");
        using var bitmap = SKBitmap.Decode(args[0]);
        if (bitmap == null)
        {
            Console.Error.WriteLine($"check-picture: cannot read '{args[0]}'");
            return 1;
        }
        var counts = new Dictionary<uint, int>();
        var samples = 0;
        for (var y = 0; y < bitmap.Height; y += 4)
            for (var x = 0; x < bitmap.Width; x += 4)
            {
                var c = bitmap.GetPixel(x, y);
                // Nearby shades count as one colour: gradients of a clear colour are still blank.
                var key = (uint)((c.Red >> 4) << 8 | (c.Green >> 4) << 4 | (c.Blue >> 4));
                counts[key] = counts.GetValueOrDefault(key) + 1;
                samples++;
            }
        var top = counts.Values.Max();
        var share = top / (double)samples;
        Console.WriteLine($"check-picture: {bitmap.Width}x{bitmap.Height}, {counts.Count} colour groups, most common {share:P0}");
        if (counts.Count < 8 || share > 0.97)
        {
            Console.Error.WriteLine("check-picture: the picture is blank");
            return 1;
        }
        return 0;
    }
}
