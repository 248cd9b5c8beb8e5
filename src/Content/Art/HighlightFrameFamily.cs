/*
 * Draws the frames that mark the button chosen with the keys. Each sprite is a button's size plus
 * FrameMargin on every side, so a button placed at (m, m) inside it is centred. Ring serves the
 * round frames and Pill the wide one; both build a path, let Frame stroke it in layers, then lay
 * four Pointers on top.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The key-navigation highlight frames ("SelectArea…" images), one per button size: a thick bright ring
/// with a white core and ink edges, plus four pointers, readable from across a living room.
/// </summary>
public sealed class HighlightFrameFamily : IScreenFamily
{
    public const string IconFrame = "select_icon";
    public const string StageFrame = "select_stage";
    public const string WordFrame = "select_word";

    private const float Band = 14;

    public IEnumerable<SpriteRecipe> Recipes()
    {
        const int m = UiSizes.FrameMargin;
        // The ring's centre line runs 16 pixels outside the button's radius. Its ink reaches 10.5
        // inwards, half of Band + 7, so 5.5 pixels stay free of ink.
        yield return new SpriteRecipe(IconFrame, UiSizes.Icon + 2 * m, UiSizes.Icon + 2 * m,
            c => Ring(c, UiSizes.Icon / 2f + m, UiSizes.IconRadius + 16));
        yield return new SpriteRecipe(StageFrame, UiSizes.Stage + 2 * m, UiSizes.Stage + 2 * m,
            c => Ring(c, UiSizes.Stage / 2f + m, UiSizes.StageRadius + 16));
        // The outline runs 6 pixels outside the button's box at the sides and bottom, and 8 at the
        // top.
        yield return new SpriteRecipe(WordFrame, UiSizes.WordWidth + 2 * m, UiSizes.WordHeight + 2 * m,
            c => Pill(c, new SKRect(m - 6, m - 8, UiSizes.WordWidth + m + 6, UiSizes.WordHeight + m + 6)));
    }

    private static void Ring(SKCanvas canvas, float centre, float radius)
    {
        using var path = UiStyle.Circle(centre, centre, radius);
        Frame(canvas, path);
        for (var i = 0; i < 4; i++)
        {
            // Pointers sit on the diagonals. With y growing downwards, 45 degrees is the bottom
            // right, and adding pi turns the direction from outwards to inwards.
            var a = (45 + i * 90) * MathF.PI / 180;
            Pointer(canvas, centre + (radius + 2) * MathF.Cos(a), centre + (radius + 2) * MathF.Sin(a), a + MathF.PI);
        }
    }

    private static void Pill(SKCanvas canvas, SKRect rect)
    {
        using var path = UiStyle.RoundRect(rect, rect.Height / 2);
        Frame(canvas, path);
        // Each angle aims inwards from its corner: 45 degrees at the top left means right and
        // down.
        foreach (var (x, y, a) in new[] { (rect.Left + 18, rect.Top + 10, 45f), (rect.Right - 18, rect.Top + 10, 135f), (rect.Right - 18, rect.Bottom - 10, 225f), (rect.Left + 18, rect.Bottom - 10, 315f) })
            Pointer(canvas, x, y, a * MathF.PI / 180);
    }

    private static void Frame(SKCanvas canvas, SKPath path)
    {
        // Widest first, since each stroke covers the middle of the one before: glow 28, ink 21,
        // gold 14, core 4.9. That leaves 3.5 pixels of ink showing on either side of the gold.
        using (var glow = UiStyle.Stroke(UiStyle.Gold.WithAlpha(150), Band + 14))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            canvas.DrawPath(path, glow);
        }
        using (var ink = UiStyle.Stroke(UiStyle.Ink, Band + 7)) canvas.DrawPath(path, ink);
        using (var gold = UiStyle.Stroke(UiStyle.Gold, Band)) canvas.DrawPath(path, gold);
        using var core = UiStyle.Stroke(UiStyle.GoldLight, Band * 0.35f);
        canvas.DrawPath(path, core);
    }

    /// <summary>A small triangle on the ring pointing inwards along <paramref name="angle"/> (radians).</summary>
    private static void Pointer(SKCanvas canvas, float x, float y, float angle)
    {
        using var tri = new SKPath();
        const float len = 20, half = 13;
        var dir = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
        var normal = new SKPoint(-dir.Y, dir.X);
        // Puts (x, y) halfway along the triangle: for (100, 100) at angle 0 the base stands at x
        // 90 from y 87 to 113, and the tip is at x 110.
        var back = new SKPoint(x - dir.X * 10, y - dir.Y * 10);
        tri.MoveTo(back.X + dir.X * len, back.Y + dir.Y * len);
        tri.LineTo(back.X + normal.X * half, back.Y + normal.Y * half);
        tri.LineTo(back.X - normal.X * half, back.Y - normal.Y * half);
        tri.Close();
        using (var fill = UiStyle.Fill(UiStyle.Coral)) canvas.DrawPath(tri, fill);
        using var line = UiStyle.Stroke(UiStyle.Ink, 4);
        canvas.DrawPath(tri, line);
    }
}
