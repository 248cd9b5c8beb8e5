/*
 * Draws compound decorations for screen pictures onto a canvas the caller supplies, using the
 * paints and shapes of UiStyle and the lettering of UiText. The methods hold no shared state and
 * can be called in any order, but later drawing covers earlier drawing, so a background such as
 * Ground goes before whatever stands on it. Ribbon hands its words to FitSticker, and InBox scales
 * a caller's own drawing. Puffs draws nothing: it returns a path that the caller fills, outlines
 * and disposes.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Pieces that several screen pictures share: title ribbons, cards, number badges, ground, confetti.</summary>
public static class UiPictures
{
    /// <summary>A title ribbon with folded tails and its words in sticker lettering, shrunk to fit.</summary>
    public static void Ribbon(SKCanvas canvas, SKRect rect, string text, SKTypeface face, SKColor color)
    {
        // The tails stick out of rect by this much on both sides, so leave room: a rect 100 high
        // gets tails reaching 42 pixels past its left and right edges and 5 pixels below it.
        var tail = rect.Height * 0.42f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side < 0 ? rect.Left : rect.Right;
            using var end = new SKPath();
            // Multiplying by side mirrors one set of points for both ends. The tail starts a fifth
            // of its length inside the body, which is painted later and hides the joint; the point
            // at 0.55 cuts the notch.
            end.MoveTo(x - side * tail * 0.2f, rect.Top + rect.Height * 0.25f);
            end.LineTo(x + side * tail, rect.Top + rect.Height * 0.25f);
            end.LineTo(x + side * tail * 0.55f, rect.Top + rect.Height * 0.62f);
            end.LineTo(x + side * tail, rect.Bottom + rect.Height * 0.05f);
            end.LineTo(x - side * tail * 0.2f, rect.Bottom + rect.Height * 0.05f);
            end.Close();
            using var fill = UiStyle.Fill(UiStyle.Darker(color, 0.22f));
            fill.PathEffect = SKPathEffect.CreateCorner(6);
            canvas.DrawPath(end, fill);
            using var line = UiStyle.Stroke(UiStyle.Ink, UiStyle.Outline);
            // The same corner rounding as the fill, otherwise the line would leave the filled edge
            // at the corners.
            line.PathEffect = SKPathEffect.CreateCorner(6);
            canvas.DrawPath(end, line);
        }
        // The body stops 12% short of rect's bottom so the tails hang lower and seem folded behind
        // it. At height 100 the body covers 0 to 88 and the tails 25 to 105.
        var body = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - rect.Height * 0.12f);
        using (var path = UiStyle.RoundRect(body, body.Height * 0.3f))
        {
            UiStyle.Shadow(canvas, path, drop: 5, blur: 5);
            UiStyle.Raised(canvas, path, color);
        }
        FitSticker(canvas, text, body, face, body.Height * 0.58f, UiStyle.Paper);
    }

    /// <summary>Sticker lettering centred in rect, shrunk until it fits its width.</summary>
    public static void FitSticker(SKCanvas canvas, string text, SKRect rect, SKTypeface face, float maxSize, SKColor fill, float outlineRatio = 0.18f)
    {
        var size = maxSize;
        var font = UiText.Font(face, size);
        // Each pass takes 6% off, for example 50, 47, 44.2, and the text is measured afresh. The
        // loop also ends once size is 10 or less, so a very long text can still be wider than
        // rect. The 12% left free gives room to the outline, which MeasureText doesn't count.
        while (font.MeasureText(text) > rect.Width * 0.88f && size > 10)
        {
            font.Dispose();
            size *= 0.94f;
            font = UiText.Font(face, size);
        }
        using (font)
        {
            font.GetFontMetrics(out var m);
            // Skia's Ascent is negative because y grows downwards. With ascent -40 and descent 10
            // the baseline lands 15 below the middle, and the line spans 25 above to 25 below it.
            var baseline = rect.MidY - (m.Ascent + m.Descent) / 2;
            UiText.Sticker(canvas, text, rect.MidX, baseline, font, fill, size * outlineRatio);
        }
    }

    /// <summary>Runs draw in a virtual box of the given size, scaled and centred into rect.</summary>
    public static void InBox(SKCanvas canvas, SKRect rect, float width, float height, Action<SKCanvas> draw)
    {
        // The smaller ratio keeps the whole box inside rect without distortion. A 200×100 box in a
        // 400×300 rect gets scale 2 and is drawn 400×200, with 50 pixels free above and below.
        // Width and height must be above zero.
        var scale = Math.Min(rect.Width / width, rect.Height / height);
        canvas.Save();
        // The move comes before the scale because its offsets are in rect's units; after Scale
        // they would be multiplied too.
        canvas.Translate(rect.MidX - width * scale / 2, rect.MidY - height * scale / 2);
        canvas.Scale(scale);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>Three lit stars followed by a line of words, the pair centred in rect.</summary>
    public static void StarsLine(SKCanvas canvas, string text, SKRect rect, SKTypeface face, float maxSize)
    {
        // Room for the stars drawn below: centres at 32, 98 and 164 with radius 30 span 2 to 194.
        // Change the spacing or radius there and this width must follow, or the words drift from
        // the stars.
        const float starsWidth = 196, gap = 22;
        var size = maxSize;
        var font = UiText.Font(face, size);
        // Shrinks as FitSticker does, but just against the width left beside the stars, and stops
        // at a size of 12 or less.
        while (font.MeasureText(text) > rect.Width - starsWidth - gap && size > 12)
        {
            font.Dispose();
            size *= 0.94f;
            font = UiText.Font(face, size);
        }
        using (font)
        using (var paint = UiStyle.Fill(UiStyle.Ink))
        {
            var width = font.MeasureText(text);
            var left = rect.MidX - (starsWidth + gap + width) / 2;
            // The middle star sits 7 pixels above its neighbours, and the outer two lean outwards
            // by 12 degrees, which makes a shallow arch.
            for (var i = 0; i < 3; i++)
                UiStyle.Star(canvas, left + 32 + i * 66, rect.MidY + (i == 1 ? -5 : 2), 30, lit: true, outline: 3.5f, turnDegrees: (i - 1) * 12);
            font.GetFontMetrics(out var m);
            canvas.DrawText(text, left + starsWidth + gap, rect.MidY - (m.Ascent + m.Descent) / 2, SKTextAlign.Left, font, paint);
        }
    }

    /// <summary>A light card with a thin outline, the frame of one illustrated step.</summary>
    public static void Card(SKCanvas canvas, SKRect rect)
    {
        using var path = UiStyle.RoundRect(rect, 30);
        UiStyle.Shadow(canvas, path, drop: 6, blur: 6, alpha: 45);
        using (var fill = UiStyle.VerticalGradient(rect, UiStyle.Paper, UiStyle.Lighter(UiStyle.CreamShade, 0.45f))) canvas.DrawPath(path, fill);
        using var line = UiStyle.Stroke(UiStyle.Ink, 3.5f);
        // The outline goes last so the fill can't cover its inner half.
        canvas.DrawPath(path, line);
    }

    /// <summary>A gold disc with a step number.</summary>
    public static void NumberBadge(SKCanvas canvas, float cx, float cy, int number)
    {
        using var disc = UiStyle.Circle(cx, cy, 30);
        UiStyle.Shadow(canvas, disc, drop: 3, blur: 3);
        UiStyle.Raised(canvas, disc, UiStyle.Gold, 3.5f);
        using var font = UiText.Font(UiText.Latin, 38);
        font.GetFontMetrics(out var m);
        // The invariant culture keeps the digits the same on every machine. The lettering stays at
        // size 38 whatever the number, since nothing here shrinks it to the 60 pixel disc.
        UiText.Sticker(canvas, number.ToString(System.Globalization.CultureInfo.InvariantCulture), cx, cy - (m.Ascent + m.Descent) / 2, font, UiStyle.Paper, 7);
    }

    /// <summary>A grassy strip under an illustration, filling rect below y.</summary>
    public static void Ground(SKCanvas canvas, SKRect rect, float y)
    {
        using var path = new SKPath();
        path.MoveTo(rect.Left - 10, y);
        // Every curve ends 12 past x while x moves by 24, so after a first half tuft each one is
        // 24 wide and leans right: with rect.Left at 0 they end at 2, 26, 50. A quadratic curve
        // rises half as far as its control point, so the crests reach 4 pixels above y, not 8.
        for (var x = rect.Left - 10; x <= rect.Right + 10; x += 24)
            path.QuadTo(x + 6, y - 8, x + 12, y);
        // Running 10 pixels past rect puts the side and bottom outlines outside it. The method
        // doesn't clip, so a caller that wants a clean cut at rect must set the clip first.
        path.LineTo(rect.Right + 10, rect.Bottom + 10);
        path.LineTo(rect.Left - 10, rect.Bottom + 10);
        path.Close();
        using var fill = UiStyle.VerticalGradient(new SKRect(rect.Left, y - 8, rect.Right, rect.Bottom), UiStyle.Mint, UiStyle.MintDark);
        canvas.DrawPath(path, fill);
        using var line = UiStyle.Stroke(UiStyle.Ink, 3.5f);
        canvas.DrawPath(path, line);
    }

    /// <summary>A sprinkle of little pastel confetti pieces, the same for the same seed.</summary>
    public static void Confetti(SKCanvas canvas, SKRect rect, int seed, int count = 14)
    {
        // Four numbers are drawn per piece, in the order x, y, size, angle. Adding or reordering a
        // draw changes every seeded layout, while raising count keeps the earlier pieces where
        // they were.
        var random = new Random(seed);
        SKColor[] colours = [UiStyle.Pink, UiStyle.Lemon, UiStyle.Sky, UiStyle.Lilac, UiStyle.Mint, UiStyle.Coral];
        for (var i = 0; i < count; i++)
        {
            var x = rect.Left + (float)random.NextDouble() * rect.Width;
            // Centres stay in the upper 55% of rect, leaving its lower part free.
            var y = rect.Top + (float)random.NextDouble() * rect.Height * 0.55f;
            var size = 8 + (float)random.NextDouble() * 8;
            canvas.Save();
            // Turns the canvas about the piece's own centre; the Restore below undoes it before
            // the next piece.
            canvas.RotateDegrees((float)random.NextDouble() * 180, x, y);
            var piece = new SKRect(x - size / 2, y - size / 4, x + size / 2, y + size / 4);
            using var fill = UiStyle.Fill(colours[i % colours.Length]);
            canvas.DrawRoundRect(piece, 3, 3, fill);
            using var line = UiStyle.Stroke(UiStyle.Ink, 2);
            canvas.DrawRoundRect(piece, 3, 3, line);
            canvas.Restore();
        }
    }

    /// <summary>One outline around overlapping circles (x, y, radius): clouds and puffs.</summary>
    public static SKPath Puffs(IEnumerable<(float X, float Y, float R)> circles)
    {
        var path = new SKPath();
        foreach (var (x, y, r) in circles)
        {
            using var puff = new SKPath();
            puff.AddCircle(x, y, r);
            // The union drops the edges inside overlaps, so a stroke follows the outer contour
            // alone. Circles that don't touch keep separate contours, and no circles give an empty
            // path.
            using var joined = path.Op(puff, SKPathOp.Union);
            // Op returns null when Skia can't combine the paths; that circle is then left out and
            // the shape so far is kept.
            if (joined == null) continue;
            path.Reset();
            // Copies the result into path, because joined is disposed at the end of this pass.
            path.AddPath(joined);
        }
        return path;
    }

    /// <summary>Little four-point twinkles at the given places (x, y, radius).</summary>
    public static void Sparkles(SKCanvas canvas, IEnumerable<(float X, float Y, float R)> places)
    {
        var i = 0;
        foreach (var (x, y, r) in places)
        {
            using var twinkle = new SKPath();
            twinkle.MoveTo(x, y - r);
            // Using the centre as control point bends the sides inwards: halfway between top and
            // right tip the edge is just a quarter of r from the centre on each axis.
            twinkle.QuadTo(x, y, x + r, y);
            twinkle.QuadTo(x, y, x, y + r);
            twinkle.QuadTo(x, y, x - r, y);
            twinkle.QuadTo(x, y, x, y - r);
            twinkle.Close();
            using var fill = UiStyle.Fill(i++ % 2 == 0 ? UiStyle.Gold : UiStyle.Shine);
            canvas.DrawPath(twinkle, fill);
            using var line = UiStyle.Stroke(UiStyle.Ink, 2.5f);
            canvas.DrawPath(twinkle, line);
        }
    }
}
