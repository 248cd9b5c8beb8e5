/*
 * Draws single objects for screen pictures from vector shapes, back to front, so the order of
 * calls inside a method decides what covers what. Sizes are fractions of one height or size
 * argument, so a prop keeps its proportions at any scale, while outlines have a floor of 3 pixels
 * to stay visible when small. Colours, shadows and raised surfaces come from UiStyle. There is no
 * shared state; a caller draws GroundShadow before the prop that stands on it.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Props for screen pictures: the goal flag, key caps, a tilted device and soft ground shadows.</summary>
public static class UiProps
{
    /// <summary>A goal flag on a pole, planted with its foot at (x, groundY).</summary>
    public static void GoalFlag(SKCanvas canvas, float x, float groundY, float h)
    {
        // The floor applies below h = 120: at 80 the width would be 2 and becomes 3, at 200 it is
        // 5.
        var line = Math.Max(3, h * 0.025f);
        using (var pole = UiStyle.RoundRect(new SKRect(x - h * 0.025f, groundY - h, x + h * 0.025f, groundY), h * 0.02f))
            UiStyle.Raised(canvas, pole, UiStyle.Stone, line, gloss: false);
        using var flag = new SKPath();
        var top = groundY - h + h * 0.04f;
        // The cloth starts just inside the pole's right edge, which is at 0.025 h, so no gap shows
        // between them. It reaches 0.55 h to the right, so the drawing isn't centred on x.
        flag.MoveTo(x + h * 0.02f, top);
        flag.CubicTo(x + h * 0.25f, top - h * 0.06f, x + h * 0.35f, top + h * 0.08f, x + h * 0.55f, top + h * 0.02f);
        flag.LineTo(x + h * 0.5f, top + h * 0.34f);
        flag.CubicTo(x + h * 0.35f, top + h * 0.4f, x + h * 0.2f, top + h * 0.26f, x + h * 0.02f, top + h * 0.32f);
        flag.Close();
        UiStyle.Raised(canvas, flag, UiStyle.Coral, line, gloss: false);
        UiStyle.Star(canvas, x + h * 0.27f, top + h * 0.16f, h * 0.09f, lit: true, outline: line * 0.7f);
        // Painted last to cover the pole's upper end. It is centred on that end, so the whole flag
        // stands about 1.05 h tall.
        using var knob = UiStyle.Circle(x, groundY - h, h * 0.05f);
        UiStyle.Raised(canvas, knob, UiStyle.Gold, line, gloss: false);
    }

    /// <summary>
    /// A flat blurred ellipse centred on (cx, y). With halfWidth 100 it is 200 wide and 36 high
    /// with a blur of 8, and the soft edge spreads beyond that.
    /// </summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float y, float halfWidth)
    {
        using var paint = UiStyle.Fill(UiStyle.Ink.WithAlpha(50));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, halfWidth * 0.08f);
        canvas.DrawOval(cx, y, halfWidth, halfWidth * 0.18f, paint);
    }

    /// <summary>
    /// Left and Right become arrows, A and D letters. KeyCap draws any value other than Left, Right
    /// and A as "D", so a new member needs its own branch there.
    /// </summary>
    public enum Cap { Left, Right, A, D }

    /// <summary>A keyboard key cap with an arrow or a letter, drawn as a shape so it needs no font glyph.</summary>
    public static void KeyCap(SKCanvas canvas, SKRect rect, Cap cap)
    {
        // Sets the outline and also the depth of the key. For a rect 100 high it is 5: the rim
        // runs from 10 to 100 and the face from 0 to 87.5, which leaves 12.5 pixels of rim showing
        // below the face.
        var line = Math.Max(3, rect.Height * 0.05f);
        using (var rim = UiStyle.RoundRect(new SKRect(rect.Left, rect.Top + line * 2, rect.Right, rect.Bottom), rect.Height * 0.2f))
        {
            UiStyle.Shadow(canvas, rim, drop: 3, blur: 3);
            using var rimFill = UiStyle.Fill(UiStyle.Darker(UiStyle.Paper, 0.22f));
            canvas.DrawPath(rim, rimFill);
            using var rimLine = UiStyle.Stroke(UiStyle.Ink, line);
            canvas.DrawPath(rim, rimLine);
        }
        var top = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - line * 2.5f);
        using (var face = UiStyle.RoundRect(top, rect.Height * 0.2f)) UiStyle.Raised(canvas, face, UiStyle.Paper, line);
        var cx = top.MidX;
        var cy = top.MidY;
        var s = top.Height * 0.28f;
        if (cap is Cap.Left or Cap.Right)
        {
            // Mirrors the arrow: the tip is at cx + dir * s, so -1 points it left. The shape is 2
            // s wide and 2 s high around the face's centre.
            var dir = cap == Cap.Left ? -1 : 1;
            using var arrow = new SKPath();
            arrow.MoveTo(cx + dir * s, cy);
            arrow.LineTo(cx - dir * s * 0.2f, cy - s);
            arrow.LineTo(cx - dir * s * 0.2f, cy - s * 0.4f);
            arrow.LineTo(cx - dir * s, cy - s * 0.4f);
            arrow.LineTo(cx - dir * s, cy + s * 0.4f);
            arrow.LineTo(cx - dir * s * 0.2f, cy + s * 0.4f);
            arrow.LineTo(cx - dir * s * 0.2f, cy + s);
            arrow.Close();
            using var fill = UiStyle.Fill(UiStyle.Ink);
            fill.PathEffect = SKPathEffect.CreateCorner(s * 0.15f);
            canvas.DrawPath(arrow, fill);
        }
        else
        {
            using var font = UiText.Font(UiText.Latin, top.Height * 0.62f);
            using var fill = UiStyle.Fill(UiStyle.Ink);
            // The baseline is a fixed share of the face, not taken from font metrics. 0.22 over
            // the font size of 0.62 is about 0.35 em, which centres a capital some 0.7 em tall, so
            // change both numbers together.
            canvas.DrawText(cap == Cap.A ? "A" : "D", cx, cy + top.Height * 0.22f, SKTextAlign.Center, font, fill);
        }
    }

    /// <summary>A phone held tilted, with two curved arrows: the tilt control.</summary>
    public static void TiltDevice(SKCanvas canvas, float cx, float cy, float h)
    {
        var line = Math.Max(3, h * 0.035f);
        canvas.Save();
        // A negative angle turns the phone anticlockwise. Its shadow turns with it, as Shadow
        // moves along the current axes; the arrows are drawn after Restore and stay upright.
        canvas.RotateDegrees(-18, cx, cy);
        var body = new SKRect(cx - h * 0.3f, cy - h / 2, cx + h * 0.3f, cy + h / 2);
        using (var phone = UiStyle.RoundRect(body, h * 0.1f))
        {
            UiStyle.Shadow(canvas, phone, drop: 4, blur: 4);
            UiStyle.Raised(canvas, phone, UiStyle.Lilac, line);
        }
        // SKRect is a struct, so this copies it and Inflate leaves body unchanged.
        var screen = body;
        screen.Inflate(-h * 0.07f, -h * 0.1f);
        using (var glass = UiStyle.RoundRect(screen, h * 0.04f)) UiStyle.Raised(canvas, glass, UiStyle.Sky, line * 0.7f);
        canvas.Restore();
        using var arrows = UiStyle.Stroke(UiStyle.Ink, line * 1.2f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var arc = new SKPath();
            // The phone's corners lie at most 0.583 h from the centre (0.3 across, 0.5 up), so a
            // radius of 0.62 h lets the arrows clear them.
            var r = h * 0.62f;
            var oval = new SKRect(cx - r, cy - r, cx + r, cy + r);
            // Skia measures degrees clockwise from the right. The left arc goes from 200 to 240
            // and the right one from -20 to -60, so both climb towards the top. The angle in end
            // must stay start plus sweep, or the head leaves the arc.
            arc.AddArc(oval, side < 0 ? 200 : -20, side < 0 ? 40 : -40);
            canvas.DrawPath(arc, arrows);
            var end = side < 0 ? 240f : -60f;
            var a = end * MathF.PI / 180;
            var tip = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            // The direction of travel at the tip is a quarter turn ahead on the clockwise left arc
            // and a quarter turn back on the other.
            var tangent = side < 0 ? a + MathF.PI / 2 : a - MathF.PI / 2;
            DrawArrowHead(canvas, tip, tangent, h * 0.1f, arrows);
        }
    }

    /// <summary>
    /// Draws two barbs from tip. The direction is in radians and points the way the arrow travels;
    /// a spread of 2.5 radians, about 143 degrees, sends the barbs backwards, some 37 degrees
    /// either side of the shaft.
    /// </summary>
    private static void DrawArrowHead(SKCanvas canvas, SKPoint tip, float direction, float size, SKPaint paint)
    {
        foreach (var spread in new[] { 2.5f, -2.5f })
        {
            var a = direction + spread;
            canvas.DrawLine(tip.X, tip.Y, tip.X + size * MathF.Cos(a), tip.Y + size * MathF.Sin(a), paint);
        }
    }

    /// <summary>A chunky gold padlock, size pixels tall, centred on (cx, cy).</summary>
    public static void Padlock(SKCanvas canvas, float cx, float cy, float size)
    {
        var line = Math.Max(3, size * 0.045f);
        var body = new SKRect(cx - size * 0.4f, cy - size * 0.08f, cx + size * 0.4f, cy + size * 0.5f);
        using (var shackle = new SKPath())
        {
            var r = size * 0.25f;
            // The legs end 2 pixels inside the body, which is painted afterwards and hides their
            // ends. The half circle between them joins on without a new contour because the last
            // ArcTo argument is false.
            shackle.MoveTo(cx - r, body.Top + 2);
            shackle.LineTo(cx - r, cy - size * 0.2f);
            shackle.ArcTo(new SKRect(cx - r, cy - size * 0.2f - r, cx + r, cy - size * 0.2f + r), 180, 180, false);
            shackle.LineTo(cx + r, body.Top + 2);
            // A wide ink stroke under a narrower metal one leaves an outline of width line on both
            // sides: at size 100, 26 under 17 shows 4.5 each.
            using var ink = UiStyle.Stroke(UiStyle.Ink, size * 0.17f + line * 2);
            // Replaces the round cap set by UiStyle.Stroke, which would carry the legs half a
            // stroke width further down.
            ink.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(shackle, ink);
            using var metal = UiStyle.Stroke(ArtStyle.Metal, size * 0.17f);
            metal.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(shackle, metal);
        }
        using (var box = UiStyle.RoundRect(body, size * 0.12f))
        {
            UiStyle.Shadow(canvas, box, drop: 3, blur: 3);
            UiStyle.Raised(canvas, box, UiStyle.Gold, line);
        }
        // Circle and slot share one path and run the same way, so their overlap is filled and the
        // keyhole reads as one shape.
        using var hole = new SKPath();
        hole.AddCircle(cx, body.MidY - size * 0.04f, size * 0.08f);
        hole.AddRoundRect(new SKRect(cx - size * 0.035f, body.MidY - size * 0.02f, cx + size * 0.035f, body.MidY + size * 0.14f), 3, 3);
        using var holeFill = UiStyle.Fill(UiStyle.Ink);
        canvas.DrawPath(hole, holeFill);
    }
}
