/*
 * Supplies the palette, paints, paths and layered drawing steps from which screen pictures are
 * built. Small factories make a paint or path, and the caller owns and disposes it; the drawing
 * methods combine them, for example a button is Shadow, then a darker rim, then Raised, which
 * itself calls Gloss. Layers go from back to front, with the ink outline last so nothing covers
 * it. Methods that move or clip the canvas restore it before returning. The only shared state is
 * the read-only colours.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The screens' look: pastel fills, one warm dark outline, a top-light gradient, a soft shadow and a gloss
/// on every raised shape. Every screen picture draws through these so panels and buttons match.
/// </summary>
public static class UiStyle
{
    /// <summary>
    /// Besides outlines, this tints the shadows and is the colour Darker mixes towards, so changing
    /// it shifts the rims and empty star slots as well.
    /// </summary>
    public static readonly SKColor Ink = ArtStyle.Outline;
    public static readonly SKColor InkSoft = new(0x8A, 0x62, 0x55);
    public static readonly SKColor Paper = new(0xFF, 0xFB, 0xF2);
    public static readonly SKColor Cream = new(0xFF, 0xF3, 0xDC);
    public static readonly SKColor CreamShade = new(0xF7, 0xDF, 0xB8);
    public static readonly SKColor Mint = ArtStyle.Mint;
    /// <summary>
    /// The Dark partners with written-out values don't follow ArtStyle: if a pastel changes there,
    /// its partner here has to be matched by hand.
    /// </summary>
    public static readonly SKColor MintDark = new(0x58, 0xBD, 0x90);
    public static readonly SKColor Sky = ArtStyle.Sky;
    public static readonly SKColor SkyDark = new(0x62, 0xAE, 0xE0);
    public static readonly SKColor Pink = ArtStyle.Pink;
    public static readonly SKColor PinkDark = new(0xEE, 0x86, 0xA6);
    public static readonly SKColor Lemon = ArtStyle.Butter;
    public static readonly SKColor LemonDark = new(0xF2, 0xBE, 0x3E);
    public static readonly SKColor Peach = ArtStyle.Peach;
    public static readonly SKColor PeachDark = new(0xF1, 0x9A, 0x63);
    public static readonly SKColor Lilac = ArtStyle.Lavender;
    public static readonly SKColor LilacDark = new(0xA5, 0x86, 0xDB);
    public static readonly SKColor Coral = ArtStyle.Coral;
    public static readonly SKColor CoralDark = new(0xE5, 0x68, 0x5A);
    public static readonly SKColor Stone = new(0xCF, 0xC6, 0xBE);
    public static readonly SKColor StoneDark = new(0x9E, 0x92, 0x89);
    public static readonly SKColor Gold = new(0xFF, 0xD4, 0x45);
    public static readonly SKColor GoldLight = new(0xFF, 0xF2, 0xA8);
    public static readonly SKColor GoldDark = new(0xEE, 0xA5, 0x1F);
    public static readonly SKColor Wood = ArtStyle.Wood;
    public static readonly SKColor WoodDark = ArtStyle.WoodDark;
    /// <summary>
    /// Also the colour Lighter mixes towards, so it affects the gradients as well as the gloss.
    /// </summary>
    public static readonly SKColor Shine = SKColors.White;

    /// <summary>The outline width of screen pictures at 1080p.</summary>
    public const float Outline = 4f;

    /// <summary>
    /// Returns a new paint on each call, so a caller may add a mask filter or path effect without
    /// affecting others, and must dispose it.
    /// </summary>
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Skia centres a stroke on the path, so half of width falls outside the shape: an Outline of 4
    /// adds 2 pixels all round. Round caps also lengthen open lines by half the width at each end.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// The colours are pinned to bounds, not to the shape later drawn, so pass that shape's own
    /// bounds. For a top of 100 and a bottom of 200, y = 150 gets an even mix; beyond the ends the
    /// end colours continue.
    /// </summary>
    public static SKPaint VerticalGradient(SKRect bounds, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom),
            [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKColor Lighter(SKColor c, float amount) => Mix(c, Shine, amount);

    /// <summary>
    /// Mixes towards Ink rather than black, so darker shades stay in the family of the outline.
    /// </summary>
    public static SKColor Darker(SKColor c, float amount) => Mix(c, Ink, amount);

    /// <summary>
    /// Blends each channel, alpha included, from a at t = 0 to b at t = 1; t must stay in that
    /// range for the results to fit a byte. Fractions are cut off: 100 towards 200 at 0.255 gives
    /// 125.5, stored as 125.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>A soft warm shadow of the shape, a little below it.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float drop = 8, float blur = 7, byte alpha = 70)
    {
        using var paint = Fill(Ink.WithAlpha(alpha));
        // The value is the blur's sigma, so the soft edge spreads past the path and the picture
        // needs margin around it. Call Shadow before painting the shape, or it darkens the shape
        // itself.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Fills a shape with the top-light gradient, outlines it, and lays the gloss on its upper part.</summary>
    public static void Raised(SKCanvas canvas, SKPath path, SKColor color, float outline = Outline, bool gloss = true)
    {
        var b = path.Bounds;
        using (var fill = VerticalGradient(b, Lighter(color, 0.35f), color)) canvas.DrawPath(path, fill);
        // The gloss comes before the stroke because it is clipped to the path, whose edge is the
        // middle of the outline; drawn afterwards it would whiten the outline's inner half.
        if (gloss) Gloss(canvas, path);
        using var stroke = Stroke(Ink, outline);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>The highlight band across the top of a raised shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path)
    {
        var b = path.Bounds;
        canvas.Save();
        // Keeps the band inside shapes such as discs and stars that don't fill their bounds. The
        // clip lasts until Restore.
        canvas.ClipPath(path, antialias: true);
        var inset = Math.Min(b.Width, b.Height) * 0.12f;
        // For a shape 100 wide and 50 high the inset is 6, and the band runs from 6 to 94 across
        // and 3.3 to 21 down, fading to nothing at its lower edge. The inset is at most 12% of the
        // height, so the band's top stays above its bottom.
        var band = new SKRect(b.Left + inset, b.Top + inset * 0.55f, b.Right - inset, b.Top + b.Height * 0.42f);
        using var paint = VerticalGradient(band, Shine.WithAlpha(150), Shine.WithAlpha(0));
        canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, paint);
        canvas.Restore();
    }

    /// <summary>A small round shine spot, the sparkle on round bodies and stars.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float radius)
    {
        using var paint = Fill(Shine.WithAlpha(220));
        // The radius is half the height; the spot is 30% wider than it is high.
        canvas.DrawOval(x, y, radius * 1.3f, radius, paint);
    }

    /// <summary>
    /// Wraps the rectangle in a new path so it can go to Shadow, Raised or Gloss; the caller
    /// disposes it.
    /// </summary>
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    /// <summary>
    /// The disc version of RoundRect, with the same duty to dispose the result.
    /// </summary>
    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    /// <summary>A cream window panel with a thin inner line, the base of menus, help and dialogs.</summary>
    public static void Panel(SKCanvas canvas, SKRect rect, float radius, SKColor? tint = null)
    {
        // Without a tint the panel is Cream; the gradient and the dashed line both derive from
        // this one colour.
        var face = tint ?? Cream;
        using var path = RoundRect(rect, radius);
        Shadow(canvas, path, drop: 12, blur: 12);
        using (var fill = VerticalGradient(rect, Lighter(face, 0.55f), face)) canvas.DrawPath(path, fill);
        var inner = rect;
        // Shrinks a copy of rect by 16 on each side. The dashed line's corner radius is the
        // panel's less 12, for example 40 becomes 28, so radius should be above 12.
        inner.Inflate(-16, -16);
        using (var line = Stroke(Darker(face, 0.12f).WithAlpha(150), 3))
        {
            // Dashes of 14 and gaps of 12, but the round caps of the 3 pixel stroke add 1.5 at
            // each end, so they look like 17 and 9.
            line.PathEffect = SKPathEffect.CreateDash([14, 12], 0);
            canvas.DrawRoundRect(inner, radius - 12, radius - 12, line);
        }
        using var stroke = Stroke(Ink, Outline + 1);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>
    /// A chunky pressable disc: a darker rim below the face, so it reads as a button from across the room.
    /// </summary>
    public static void RoundButton(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        const float lip = UiSizes.Lip;
        // Spans face and rim together. With radius 76 and lip 9, both have radius 71.5, reaching
        // from cy - 71.5 to cy + 80.5, which is exactly this circle. Since cy is the face's
        // centre, the whole button sits 4.5 lower; UiSizes.FaceCentreY allows for that.
        using var whole = Circle(cx, cy + lip / 2, radius);
        Shadow(canvas, whole, drop: 6, blur: 6);
        using (var rim = Circle(cx, cy + lip, radius - lip / 2))
        {
            using var rimFill = Fill(Darker(color, 0.25f));
            canvas.DrawPath(rim, rimFill);
            using var rimStroke = Stroke(Ink, Outline);
            canvas.DrawPath(rim, rimStroke);
        }
        // Painted over the rim, leaving a crescent up to 9 pixels deep visible below.
        using var face = Circle(cx, cy, radius - lip / 2);
        Raised(canvas, face, color);
    }

    /// <summary>The pill-shaped counterpart of <see cref="RoundButton"/> for word buttons such as OK.</summary>
    public static void PillButton(SKCanvas canvas, SKRect rect, SKColor color)
    {
        const float lip = UiSizes.Lip;
        // Unlike RoundButton, the button fits its rect: at 132 high the face covers 0 to 123 and
        // the rim 9 to 132, both with radius 61.5. The rect must be taller than the lip.
        var faceRect = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - lip);
        var rimRect = new SKRect(rect.Left, rect.Top + lip, rect.Right, rect.Bottom);
        using var whole = RoundRect(rect, faceRect.Height / 2);
        Shadow(canvas, whole, drop: 5, blur: 6);
        using (var rim = RoundRect(rimRect, faceRect.Height / 2))
        {
            using var rimFill = Fill(Darker(color, 0.25f));
            canvas.DrawPath(rim, rimFill);
            using var rimStroke = Stroke(Ink, Outline);
            canvas.DrawPath(rim, rimStroke);
        }
        using var face = RoundRect(faceRect, faceRect.Height / 2);
        Raised(canvas, face, color);
    }

    /// <summary>A five-pointed star with softened points.</summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, float turnDegrees = 0)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Ten points 36 degrees apart alternate between outer and inner. Taking off 90 puts
            // the first tip at the top, and a positive turn leans the star clockwise.
            var a = (turnDegrees - 90 + i * 36) * MathF.PI / 180;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        using var round = SKPathEffect.CreateCorner(outer * 0.16f);
        using var paint = new SKPaint { PathEffect = round, Style = SKPaintStyle.Fill };
        var soft = new SKPath();
        // Writes the rounded corners into the geometry, so fill, shadow and outline all follow the
        // same soft shape without needing the effect. The sharp path is then disposed and the
        // caller owns the soft one.
        paint.GetFillPath(path, soft);
        path.Dispose();
        return soft;
    }

    /// <summary>A lit gold star or an empty slot, the same outline either way so both read as one place.</summary>
    public static void Star(SKCanvas canvas, float cx, float cy, float radius, bool lit, float outline = Outline, float turnDegrees = 0)
    {
        using var path = StarPath(cx, cy, radius, radius * 0.5f, turnDegrees);
        if (lit)
        {
            Shadow(canvas, path, drop: radius * 0.08f, blur: radius * 0.06f, alpha: 60);
            using (var fill = VerticalGradient(path.Bounds, GoldLight, Gold)) canvas.DrawPath(path, fill);
            // A smaller star with the same 2 to 1 shape, set a little lower for depth: at radius
            // 100 it measures 62 and 31 and sits 8 pixels down.
            using var inner = StarPath(cx, cy + radius * 0.08f, radius * 0.62f, radius * 0.31f, turnDegrees);
            using (var core = Fill(GoldDark.WithAlpha(70))) canvas.DrawPath(inner, core);
            // Placed from the centre without turnDegrees, so the light stays at the upper left
            // when the star is turned.
            Sparkle(canvas, cx - radius * 0.22f, cy - radius * 0.28f, radius * 0.12f);
        }
        else
        {
            // The darker shade is on top here, the reverse of a raised shape, so the slot looks
            // sunken; it gets no shadow or sparkle.
            using var fill = VerticalGradient(path.Bounds, Darker(CreamShade, 0.18f), Darker(CreamShade, 0.06f));
            canvas.DrawPath(path, fill);
        }
        using var stroke = Stroke(Ink, outline);
        canvas.DrawPath(path, stroke);
    }
}
