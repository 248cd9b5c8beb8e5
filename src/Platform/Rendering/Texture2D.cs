namespace PumloTruck.Platform.Rendering;

/// <summary>
/// A picture in memory: RGBA8, premultiplied alpha not assumed, rows top to bottom.
/// Pixels may be absent in headless runs, where only the size matters.
/// </summary>
public sealed class Texture2D
{
    private static int s_nextId;

    public Texture2D(string name, int width, int height, byte[]? pixels, bool repeat = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' has no size");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}': {pixels.Length} bytes for {width}x{height} RGBA", nameof(pixels));
        Id = Interlocked.Increment(ref s_nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Repeat = repeat;
    }

    /// <summary>Process-unique id; backends key their GPU copies by it.</summary>
    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA8 rows, top row first; null when the picture was not baked (headless).</summary>
    public byte[]? Pixels { get; }
    /// <summary>True for wrapping textures (scrolling backgrounds, terrain fills).</summary>
    public bool Repeat { get; }
}
