using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The house look shared by every picture: one palette, one warm outline, soft lit bodies, big eyes.
/// World sprites are drawn at about their on-screen size at 1080p, so pixel sizes here are screen pixels.
/// </summary>
public static partial class ArtStyle
{
    /// <summary>The one outline colour: a dark warm brown, never black.</summary>
    public static readonly SKColor Outline = new(0x4A, 0x2F, 0x2A);
    public const float OutlineWidth = 3f;

    /// <summary>Pure white is kept for highlights and the goal lines.</summary>
    public static readonly SKColor Highlight = SKColors.White;
    public static readonly SKColor ShadowColor = new(0x4A, 0x2F, 0x2A, 0x48);
    /// <summary>The near-white of eyes and teeth: a touch warm so it never reads as a highlight.</summary>
    public static readonly SKColor EyeWhite = new(0xFF, 0xFC, 0xF5);

    public static readonly SKColor Cream = new(0xFF, 0xF1, 0xD6);
    public static readonly SKColor Peach = new(0xFF, 0xC8, 0x9E);
    public static readonly SKColor Apricot = new(0xFF, 0xAE, 0x6E);
    public static readonly SKColor Pink = new(0xFF, 0xB1, 0xC6);
    public static readonly SKColor Rose = new(0xF5, 0x7F, 0x9B);
    public static readonly SKColor Coral = new(0xFF, 0x8E, 0x7E);
    public static readonly SKColor Butter = new(0xFF, 0xE0, 0x7D);
    public static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);
    public static readonly SKColor Mint = new(0xA6, 0xE6, 0xC4);
    public static readonly SKColor Leaf = new(0x8C, 0xD1, 0x74);
    public static readonly SKColor Moss = new(0x5F, 0xA8, 0x5A);
    public static readonly SKColor Sky = new(0xA8, 0xDA, 0xF5);
    public static readonly SKColor Azure = new(0x6C, 0xB8, 0xEA);
    public static readonly SKColor Lavender = new(0xC8, 0xB6, 0xF0);
    public static readonly SKColor Plum = new(0x9A, 0x7E, 0xD6);
    public static readonly SKColor Wood = new(0xDB, 0x9E, 0x62);
    public static readonly SKColor WoodDark = new(0xA6, 0x68, 0x3D);
    public static readonly SKColor Metal = new(0xBF, 0xCA, 0xD6);
    public static readonly SKColor MetalDark = new(0x80, 0x8E, 0x9F);
    public static readonly SKColor Rock = new(0xBF, 0xAA, 0x98);
    public static readonly SKColor RockDark = new(0x8E, 0x77, 0x68);
    public static readonly SKColor Snow = new(0xF3, 0xF8, 0xFF);
    public static readonly SKColor Ice = new(0xC9, 0xE6, 0xF7);
    public static readonly SKColor Glass = new(0xCF, 0xEE, 0xFF, 0x88);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t + 0.5f),
            (byte)(a.Green + (b.Green - a.Green) * t + 0.5f),
            (byte)(a.Blue + (b.Blue - a.Blue) * t + 0.5f),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t + 0.5f));
    }

    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(0xFF, 0xFF, 0xFF, c.Alpha), t);

    /// <summary>Darkens towards the outline colour, so shadows stay warm.</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, Outline.WithAlpha(c.Alpha), t);

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f));

    public static SKPaint FillPaint(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>The outline paint at the house width.</summary>
    public static SKPaint OutlinePaint(float width = OutlineWidth) => StrokePaint(Outline, width);
}
