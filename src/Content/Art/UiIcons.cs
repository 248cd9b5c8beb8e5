/*
 * Turns an icon kind into one filled path and paints it twice, first as an ink stroke and then as
 * a pale fill. Draw asks Glyph for the path, and a builder for that kind lays it out in fractions
 * of the icon size, so icons scale freely. Line-based shapes pass through Thick, and shapes made
 * of parts are merged or cut by Combine. Both helpers may dispose the path they are given, so
 * builders must go on with the returned path. The finished path belongs to Draw, which disposes
 * it.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The glyphs on icon buttons, drawn as shapes (no font needed): a pale fill inside a thick ink outline,
/// so they read on any of the pastel button colours.
/// </summary>
public static class UiIcons
{
    /// <summary>
    /// A new kind also needs an arm in Glyph, which otherwise throws ArgumentOutOfRangeException.
    /// </summary>
    public enum Kind { Menu, Retry, SoundOn, SoundOff, Help, Close, Select, Next, Share, Post, MoreGames, Review, Privacy }

    /// <summary>Draws a glyph centred at (cx, cy), about size pixels across.</summary>
    public static void Draw(SKCanvas canvas, Kind kind, float cx, float cy, float size)
    {
        using var glyph = Glyph(kind, cx, cy, size);
        // The stroke is centred on the path's edge and the fill then covers its inner half, so
        // half the width shows. At size 100 that is 5.5 px of an 11 px stroke.
        using var outline = UiStyle.Stroke(UiStyle.Ink, size * 0.11f);
        canvas.DrawPath(glyph, outline);
        using var fill = UiStyle.Fill(UiStyle.Paper);
        canvas.DrawPath(glyph, fill);
        // The cross takes the place of the sound waves. It receives the full icon size as well as
        // its own arm length, so its line width follows the icon.
        if (kind == Kind.SoundOff) Cross(canvas, cx + size * 0.26f, cy, size * 0.17f, UiStyle.Coral, size);
    }

    private static SKPath Glyph(Kind kind, float cx, float cy, float s) => kind switch
    {
        Kind.Menu => Menu(cx, cy, s),
        Kind.Retry => Retry(cx, cy, s),
        Kind.SoundOn => Sound(cx, cy, s, waves: true),
        Kind.SoundOff => Sound(cx, cy, s, waves: false),
        Kind.Help => Question(cx, cy, s),
        Kind.Close => CrossPath(cx, cy, s * 0.34f, s * 0.16f),
        Kind.Select => Grid(cx, cy, s),
        Kind.Next => Next(cx, cy, s),
        Kind.Share => Share(cx, cy, s),
        Kind.Post => Bubble(cx, cy, s),
        Kind.MoreGames => Pad(cx, cy, s),
        Kind.Review => Heart(cx, cy, s),
        Kind.Privacy => Shield(cx, cy, s),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Turns a stroked outline into a filled shape, so every glyph is drawn the same way.</summary>
    private static SKPath Thick(SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        // Takes ownership of the line path and disposes it below, so callers must neither reuse it
        // nor wrap it in a using.
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var fill = new SKPath();
        paint.GetFillPath(line, fill);
        line.Dispose();
        // Simplify removes overlaps, which would otherwise show as ink lines inside the glyph. If
        // it returns null, the unsimplified fill is still usable and is returned instead.
        var simple = fill.Simplify();
        if (simple == null) return fill;
        fill.Dispose();
        return simple;
    }

    /// <summary>a op b as a new path; a is used up.</summary>
    private static SKPath Combine(SKPath a, SKPath b, SKPathOp op)
    {
        // The second path stays with the caller, who disposes it. If the operation returns null,
        // the first path comes back unchanged, so the glyph is drawn without that step.
        var result = a.Op(b, op);
        if (result == null) return a;
        a.Dispose();
        return result;
    }

    private static SKPath Menu(float cx, float cy, float s)
    {
        var path = new SKPath();
        // At size 100 the bars are 15 px tall with 12 px between them. Two outline halves take up
        // 11 px of that, so closer bars would run together.
        for (var i = -1; i <= 1; i++)
            path.AddRoundRect(new SKRect(cx - s * 0.36f, cy + i * s * 0.27f - s * 0.075f, cx + s * 0.36f, cy + i * s * 0.27f + s * 0.075f), s * 0.075f, s * 0.075f);
        return path;
    }

    private static SKPath Retry(float cx, float cy, float s)
    {
        var r = s * 0.3f;
        var arc = new SKPath();
        // The arc starts at the upper right and turns 290 degrees clockwise, leaving a 70 degree
        // opening at the top. Butt caps keep its ends from bulging into that opening.
        arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), -60, 290);
        var ring = Thick(arc, s * 0.13f, SKStrokeCap.Butt);
        // Arrow head at the arc's start, pointing along the turn.
        var a = -60 * MathF.PI / 180;
        // This is the middle of the band at the arc's start. The arrow's point lies a further 0.2
        // * s to the right.
        var tip = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        using var head = new SKPath();
        head.MoveTo(tip.X + s * 0.2f, tip.Y - s * 0.02f);
        head.LineTo(tip.X - s * 0.07f, tip.Y - s * 0.2f);
        head.LineTo(tip.X - s * 0.04f, tip.Y + s * 0.16f);
        head.Close();
        var both = Combine(ring, head, SKPathOp.Union);
        return both;
    }

    private static SKPath Sound(float cx, float cy, float s, bool waves)
    {
        var x0 = cx - s * 0.36f;
        var speaker = new SKPath();
        speaker.MoveTo(x0, cy - s * 0.12f);
        speaker.LineTo(x0 + s * 0.14f, cy - s * 0.12f);
        speaker.LineTo(x0 + s * 0.34f, cy - s * 0.32f);
        speaker.LineTo(x0 + s * 0.34f, cy + s * 0.32f);
        speaker.LineTo(x0 + s * 0.14f, cy + s * 0.12f);
        speaker.LineTo(x0, cy + s * 0.12f);
        speaker.Close();
        // GetFillPath applies the paint's path effect, so the new path holds the speaker with its
        // corners rounded.
        using var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(s * 0.04f) };
        var soft = new SKPath();
        corner.GetFillPath(speaker, soft);
        speaker.Dispose();
        if (!waves) return soft;
        var result = soft;
        foreach (var (radius, sweep) in new[] { (0.2f, 70f), (0.36f, 80f) })
        {
            var arc = new SKPath();
            var r = s * radius;
            var ax = x0 + s * 0.3f;
            // Starting at minus half the sweep centres each wave on the speaker's axis: a sweep of
            // 70 runs from -35 to 35 degrees.
            arc.AddArc(new SKRect(ax - r, cy - r, ax + r, cy + r), -sweep / 2, sweep);
            using var wave = Thick(arc, s * 0.09f);
            // The result is reassigned on each pass because Combine disposes the previous path
            // when it succeeds.
            result = Combine(result, wave, SKPathOp.Union);
        }
        return result;
    }

    private static SKPath Question(float cx, float cy, float s)
    {
        var hook = new SKPath();
        var r = s * 0.2f;
        // The hook starts at the left, passes over the top and stops at 45 degrees on the lower
        // right, from where the curve leads back to the centre line.
        hook.AddArc(new SKRect(cx - r, cy - s * 0.36f, cx + r, cy - s * 0.36f + 2 * r), 180, 225);
        hook.QuadTo(cx, cy - s * 0.02f, cx, cy + s * 0.1f);
        var path = Thick(hook, s * 0.14f);
        // The dot is added after Thick because it is already a filled shape. It lies clear of the
        // hook, so no union is needed.
        path.AddCircle(cx, cy + s * 0.32f, s * 0.085f);
        return path;
    }

    private static SKPath CrossPath(float cx, float cy, float arm, float width)
    {
        var cross = new SKPath();
        cross.MoveTo(cx - arm, cy - arm);
        cross.LineTo(cx + arm, cy + arm);
        // The second MoveTo starts a separate stroke. Thick then merges the two where they cross.
        // The arm is measured along each axis, not along the diagonal.
        cross.MoveTo(cx + arm, cy - arm);
        cross.LineTo(cx - arm, cy + arm);
        return Thick(cross, width);
    }

    private static void Cross(SKCanvas canvas, float cx, float cy, float arm, SKColor color, float s)
    {
        using var path = CrossPath(cx, cy, arm, s * 0.1f);
        using var outline = UiStyle.Stroke(UiStyle.Ink, s * 0.1f);
        canvas.DrawPath(path, outline);
        using var fill = UiStyle.Fill(color);
        canvas.DrawPath(path, fill);
    }

    private static SKPath Grid(float cx, float cy, float s)
    {
        var path = new SKPath();
        var cell = s * 0.27f;
        var gap = s * 0.08f;
        for (var row = 0; row < 2; row++)
        for (var col = 0; col < 2; col++)
        {
            // At size 100 the cells span -31 to -4 and 4 to 31 around the centre, in both
            // directions.
            var x = cx - gap / 2 - cell + col * (cell + gap);
            var y = cy - gap / 2 - cell + row * (cell + gap);
            path.AddRoundRect(new SKRect(x, y, x + cell, y + cell), cell * 0.28f, cell * 0.28f);
        }
        return path;
    }

    private static SKPath Next(float cx, float cy, float s)
    {
        var tri = new SKPath();
        tri.MoveTo(cx - s * 0.2f, cy - s * 0.32f);
        tri.LineTo(cx + s * 0.3f, cy);
        tri.LineTo(cx - s * 0.2f, cy + s * 0.32f);
        tri.Close();
        using var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(s * 0.08f) };
        var soft = new SKPath();
        corner.GetFillPath(tri, soft);
        tri.Dispose();
        return soft;
    }

    private static SKPath Share(float cx, float cy, float s)
    {
        // The left node must stay in the middle of the array, since the links are drawn through
        // the nodes in order.
        var nodes = new[] { new SKPoint(cx + s * 0.22f, cy - s * 0.26f), new SKPoint(cx - s * 0.24f, cy), new SKPoint(cx + s * 0.22f, cy + s * 0.26f) };
        var links = new SKPath();
        links.MoveTo(nodes[0]);
        links.LineTo(nodes[1]);
        links.LineTo(nodes[2]);
        var path = Thick(links, s * 0.08f);
        foreach (var n in nodes)
        {
            using var dot = new SKPath();
            dot.AddCircle(n.X, n.Y, s * 0.13f);
            path = Combine(path, dot, SKPathOp.Union);
        }
        return path;
    }

    private static SKPath Bubble(float cx, float cy, float s)
    {
        var bubble = new SKPath();
        var body = new SKRect(cx - s * 0.38f, cy - s * 0.3f, cx + s * 0.38f, cy + s * 0.18f);
        bubble.AddRoundRect(body, s * 0.16f, s * 0.16f);
        using var tail = new SKPath();
        // The tail's upper corners lie inside the body, so the union leaves no edge between them.
        tail.MoveTo(cx - s * 0.16f, cy + s * 0.1f);
        tail.LineTo(cx - s * 0.24f, cy + s * 0.38f);
        tail.LineTo(cx + s * 0.06f, cy + s * 0.12f);
        tail.Close();
        var joined = Combine(bubble, tail, SKPathOp.Union);
        // Three dots cut out of the bubble: something being said.
        foreach (var dx in new[] { -0.18f, 0f, 0.18f })
        {
            using var dot = new SKPath();
            // The radius equals the half stroke width that Draw uses, so the outline fills each
            // hole and the dots appear as solid ink.
            dot.AddCircle(cx + dx * s, cy - s * 0.06f, s * 0.055f);
            joined = Combine(joined, dot, SKPathOp.Difference);
        }
        return joined;
    }

    private static SKPath Pad(float cx, float cy, float s)
    {
        var pad = new SKPath();
        pad.AddRoundRect(new SKRect(cx - s * 0.42f, cy - s * 0.22f, cx + s * 0.42f, cy + s * 0.24f), s * 0.2f, s * 0.2f);
        using var plus = new SKPath();
        // Two crossing bars form the plus, and the circles are the buttons. Gathered in one path,
        // they are cut from the pad in a single operation.
        plus.AddRect(new SKRect(cx - s * 0.3f, cy - s * 0.03f, cx - s * 0.12f, cy + s * 0.05f));
        plus.AddRect(new SKRect(cx - s * 0.25f, cy - s * 0.08f, cx - s * 0.17f, cy + s * 0.1f));
        plus.AddCircle(cx + s * 0.17f, cy - s * 0.04f, s * 0.045f);
        plus.AddCircle(cx + s * 0.27f, cy + s * 0.06f, s * 0.045f);
        var cut = Combine(pad, plus, SKPathOp.Difference);
        return cut;
    }

    private static SKPath Heart(float cx, float cy, float s)
    {
        var heart = new SKPath();
        // Runs from the bottom tip up the left lobe to the notch and back down the mirrored right
        // lobe.
        heart.MoveTo(cx, cy + s * 0.34f);
        heart.CubicTo(cx - s * 0.5f, cy, cx - s * 0.34f, cy - s * 0.4f, cx, cy - s * 0.16f);
        heart.CubicTo(cx + s * 0.34f, cy - s * 0.4f, cx + s * 0.5f, cy, cx, cy + s * 0.34f);
        heart.Close();
        return heart;
    }

    private static SKPath Shield(float cx, float cy, float s)
    {
        var shield = new SKPath();
        shield.MoveTo(cx, cy - s * 0.38f);
        // Goes clockwise from the top. The last two curves mirror the first two, so a change on
        // one side needs its counterpart.
        shield.QuadTo(cx + s * 0.18f, cy - s * 0.28f, cx + s * 0.34f, cy - s * 0.28f);
        shield.QuadTo(cx + s * 0.34f, cy + s * 0.22f, cx, cy + s * 0.4f);
        shield.QuadTo(cx - s * 0.34f, cy + s * 0.22f, cx - s * 0.34f, cy - s * 0.28f);
        shield.QuadTo(cx - s * 0.18f, cy - s * 0.28f, cx, cy - s * 0.38f);
        shield.Close();
        using var hole = new SKPath();
        hole.AddCircle(cx, cy - s * 0.04f, s * 0.08f);
        // The slot begins inside the circle, so the two cut a single keyhole.
        hole.AddRect(new SKRect(cx - s * 0.03f, cy - s * 0.02f, cx + s * 0.03f, cy + s * 0.16f));
        var cut = Combine(shield, hole, SKPathOp.Difference);
        return cut;
    }
}
