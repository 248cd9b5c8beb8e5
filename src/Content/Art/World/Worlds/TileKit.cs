using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// Sizes and shape helpers shared by the four worlds' wrapping textures. Every profile handed in must repeat
/// with the tile width, so the tile's left and right edges meet without a seam.
/// </summary>
internal static class TileKit
{
    /// <summary>Ground fill: wraps both ways, 2.56 units square.</summary>
    public const int FillSize = 256;
    /// <summary>Top-edge strip: wraps left-right; the ground line lies <see cref="GroundLine"/> px below its top.</summary>
    public const int StripWidth = 256;
    public const int StripHeight = 64;
    public const int GroundLine = 20;
    /// <summary>Parallax layers: wrap left-right, opaque from their skyline down to the bottom.</summary>
    public const int LayerWidth = 1024;
    public const int LayerHeight = 512;
    /// <summary>
    /// The sky pattern behind everything: wraps both ways, since it scrolls with the camera in x and y.
    /// About one screen high, so its motifs do not read as wallpaper.
    /// </summary>
    public const int SkySize = 1024;

    /// <summary>A sum of sines that repeats exactly over <paramref name="width"/>: (whole cycles, amplitude, phase).</summary>
    public static float Wave(float x, int width, params (int Cycles, float Amplitude, float Phase)[] terms)
    {
        var sum = 0f;
        foreach (var (cycles, amplitude, phase) in terms)
            sum += MathF.Sin(x / width * MathF.Tau * cycles + phase) * amplitude;
        return sum;
    }

    /// <summary>
    /// The region between two periodic profiles, run a little past both edges so that an outline
    /// stroked on it shows no end caps inside the tile.
    /// </summary>
    public static SKPath Band(int width, Func<float, float> top, Func<float, float> bottom, float step = 2f)
    {
        var path = new SKPath();
        const float over = 24f;
        path.MoveTo(-over, top(-over));
        for (var x = -over + step; x <= width + over; x += step) path.LineTo(x, top(x));
        for (var x = width + over; x >= -over; x -= step) path.LineTo(x, bottom(x));
        path.Close();
        return path;
    }

    /// <summary>Just the profile as an open line, for outlining the top of a band without its bottom.</summary>
    public static SKPath Profile(int width, Func<float, float> y, float step = 2f)
    {
        var path = new SKPath();
        const float over = 24f;
        path.MoveTo(-over, y(-over));
        for (var x = -over + step; x <= width + over; x += step) path.LineTo(x, y(x));
        return path;
    }

    public static void VerticalGradient(SKCanvas canvas, SKPath path, float y0, float y1, params SKColor[] colours)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), colours, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A background silhouette from a skyline down past the bottom, softly outlined, with a lit rim.</summary>
    public static void Hills(SKCanvas canvas, Func<float, float> skyline, SKColor colour, float outlineAlpha = 0.5f, int width = LayerWidth, int height = LayerHeight)
    {
        using var band = Band(width, skyline, _ => height + 30);
        var top = Enumerable.Range(0, width / 8).Min(i => skyline(i * 8));
        VerticalGradient(canvas, band, top, height, ArtStyle.Lighten(colour, 0.15f), colour, ArtStyle.Darken(colour, 0.08f));
        using var edge = Profile(width, skyline);
        using (var rim = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Lighten(colour, 0.45f), 0.8f), 4))
        {
            canvas.Save();
            canvas.Translate(0, 4);
            canvas.DrawPath(edge, rim);
            canvas.Restore();
        }
        using var line = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(colour, 0.5f), outlineAlpha), 3);
        canvas.DrawPath(edge, line);
    }

    /// <summary>Scatters a motif at seeded spots with wrapping, so motifs cut by an edge reappear on the other side.</summary>
    public static void Scatter(SKCanvas canvas, int width, int height, bool wrapVertically, int count, int seed, Action<SKCanvas, float, float, float, Random> motif)
    {
        var random = new Random(seed);
        var spots = Enumerable.Range(0, count).Select(_ => (X: (float)random.NextDouble() * width, Y: (float)random.NextDouble() * height, S: 0.6f + (float)random.NextDouble() * 0.6f, Seed: random.Next())).ToList();
        ArtStyle.Wrapped(canvas, width, height, wrapVertically, c =>
        {
            foreach (var s in spots) motif(c, s.X, s.Y, s.S, new Random(s.Seed));
        });
    }
}
