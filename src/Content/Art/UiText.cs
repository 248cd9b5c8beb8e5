using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Words on screen pictures: outlined sticker lettering and wrapped body text that shrinks to fit.</summary>
public static class UiText
{
    private static readonly ConcurrentDictionary<string, SKTypeface> s_faces = new(StringComparer.Ordinal);

    /// <summary>The face of a font file, loaded once; Skia's default face when there is no file.</summary>
    public static SKTypeface Face(string? path)
    {
        if (string.IsNullOrEmpty(path)) return SKTypeface.Default;
        return s_faces.GetOrAdd(path, p => SKTypeface.FromFile(p) ?? SKTypeface.Default);
    }

    /// <summary>The bold sans used for Latin-only captions (numbers, OK, logo).</summary>
    public static SKTypeface Latin => Face(FontFinder.Installed.TryFindFor("Pumlo Truck 0123456789!?", out var path) ? path : null);

    /// <summary>A font at a size; faces without a bold weight are thickened, since every screen word is bold.</summary>
    public static SKFont Font(SKTypeface face, float size) =>
        new(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Embolden = face.FontWeight < (int)SKFontStyleWeight.SemiBold };

    /// <summary>
    /// Chunky lettering: a thick ink outline under a bright fill, centred on x with its baseline at y.
    /// </summary>
    public static void Sticker(SKCanvas canvas, string text, float x, float y, SKFont font, SKColor fill, float outline = 10)
    {
        using var stroke = UiStyle.Stroke(UiStyle.Ink, outline);
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, stroke);
        using var paint = UiStyle.Fill(fill);
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Wraps text into rect, shrinking from maxSize until it fits in maxLines; lines are centred (or
    /// left-aligned) and the block is centred vertically. Words break at spaces; CJK text breaks between characters.
    /// </summary>
    public static void Block(SKCanvas canvas, string text, SKRect rect, SKTypeface face, float maxSize, SKColor color,
        int maxLines = 3, bool centred = true)
    {
        var size = maxSize;
        List<string> lines;
        SKFont font;
        while (true)
        {
            font = Font(face, size);
            lines = Wrap(text, font, rect.Width);
            var height = lines.Count * size * LineSpacing;
            var widest = lines.Count == 0 ? 0 : lines.Max(l => font.MeasureText(l));
            if ((lines.Count <= maxLines && height <= rect.Height && widest <= rect.Width) || size <= maxSize * 0.4f) break;
            font.Dispose();
            size *= 0.93f;
        }
        using (font)
        using (var paint = UiStyle.Fill(color))
        {
            var lineHeight = size * LineSpacing;
            font.GetFontMetrics(out var metrics);
            var textHeight = -metrics.Ascent + metrics.Descent;
            var top = rect.MidY - lines.Count * lineHeight / 2 + (lineHeight - textHeight) / 2 - metrics.Ascent;
            for (var i = 0; i < lines.Count; i++)
            {
                var baseline = top + i * lineHeight;
                if (centred) canvas.DrawText(lines[i], rect.MidX, baseline, SKTextAlign.Center, font, paint);
                else canvas.DrawText(lines[i], rect.Left, baseline, SKTextAlign.Left, font, paint);
            }
        }
    }

    private const float LineSpacing = 1.22f;

    /// <summary>Greedy line breaking of text to a width at the given font.</summary>
    public static List<string> Wrap(string text, SKFont font, float width)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var token in Tokens(text))
        {
            var candidate = line.Length == 0 ? token.TrimStart() : line + token;
            var glued = token.Length <= 2 && token.EnumerateRunes().All(IsClosing);
            if (line.Length > 0 && !glued && font.MeasureText(candidate.TrimEnd()) > width)
            {
                lines.Add(line.ToString().TrimEnd());
                line.Clear().Append(token.TrimStart());
            }
            else
            {
                line.Clear().Append(candidate);
            }
        }
        if (line.Length > 0) lines.Add(line.ToString().TrimEnd());
        return lines;
    }

    /// <summary>
    /// Break units: a Latin word with the space before it, or a single CJK character. Closing punctuation sticks
    /// to what it follows so no line starts with it.
    /// </summary>
    private static IEnumerable<string> Tokens(string text)
    {
        var token = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            var s = rune.ToString();
            if (rune.Value == ' ')
            {
                if (token.Length > 0 && token.ToString().Trim().Length > 0)
                {
                    yield return token.ToString();
                    token.Clear();
                }
                token.Append(s);
            }
            else if (IsCjk(rune) && !IsClosing(rune))
            {
                if (token.Length > 0) yield return token.ToString();
                token.Clear().Append(s);
                yield return token.ToString();
                token.Clear();
            }
            else if (IsClosing(rune) && token.Length == 0)
            {
                // After a CJK character: its own token, which Wrap never moves to a new line.
                yield return s;
            }
            else
            {
                token.Append(s);
            }
        }
        if (token.Length > 0) yield return token.ToString();
    }

    private static bool IsCjk(Rune r) =>
        r.Value is >= 0x3040 and <= 0x30FF // kana
            or >= 0x3400 and <= 0x9FFF // ideographs
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF // full-width forms
            or >= 0x3000 and <= 0x303F; // CJK punctuation

    private static bool IsClosing(Rune r) => "、。，．！？）」』】〉》ー…：；!?,.ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ".Contains(r.ToString(), StringComparison.Ordinal);
}
