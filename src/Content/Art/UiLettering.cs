using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// Logo lettering: each letter its own puffy sticker (ink outline, top-lit fill, gloss), tilted and bounced
/// a little so a word looks hand-placed rather than typed.
/// </summary>
public static class UiLettering
{
    /// <summary>
    /// Draws word centred on cx with its baseline near y; letter i takes colours[i % n], turns by
    /// ±tilt degrees and hops by ±hop pixels in a fixed wave.
    /// </summary>
    public static void Bouncy(SKCanvas canvas, string word, float cx, float y, float size, IReadOnlyList<SKColor> colours,
        float tilt = 6, float hop = 10, float outline = 0)
    {
        using var font = UiText.Font(UiText.Latin, size);
        var advances = word.Select(ch => font.MeasureText(ch.ToString()) * 0.96f).ToArray();
        var x = cx - advances.Sum() / 2;
        var ink = outline > 0 ? outline : size * 0.16f;
        var letters = new List<(SKPath Path, SKColor Colour)>();
        for (var i = 0; i < word.Length; i++)
        {
            var letterX = x + advances[i] / 2;
            x += advances[i];
            if (char.IsWhiteSpace(word[i])) continue;
            var dy = MathF.Sin(i * 1.9f) * hop;
            var path = font.GetTextPath(word[i].ToString(), new SKPoint(-advances[i] / 2 / 0.96f, 0));
            path.Transform(SKMatrix.Concat(SKMatrix.CreateTranslation(letterX, y + dy),
                SKMatrix.CreateRotationDegrees(MathF.Sin(i * 2.3f + 0.5f) * tilt)));
            letters.Add((path, colours[i % colours.Count]));
        }
        // All outlines first, so neighbouring letters merge into one sticker instead of cutting into each other.
        using (var shadow = UiStyle.Fill(UiStyle.Ink.WithAlpha(80)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.04f);
            using var thick = UiStyle.Stroke(UiStyle.Ink.WithAlpha(80), ink * 2);
            thick.MaskFilter = shadow.MaskFilter;
            canvas.Save();
            canvas.Translate(0, size * 0.06f);
            foreach (var (path, _) in letters) canvas.DrawPath(path, thick);
            canvas.Restore();
        }
        using (var outer = UiStyle.Stroke(UiStyle.Ink, ink * 2))
            foreach (var (path, _) in letters) canvas.DrawPath(path, outer);
        using (var rim = UiStyle.Stroke(UiStyle.Paper, ink * 0.9f))
            foreach (var (path, _) in letters) canvas.DrawPath(path, rim);
        using (var inner = UiStyle.Stroke(UiStyle.Ink, ink * 0.35f))
            foreach (var (path, _) in letters) canvas.DrawPath(path, inner);
        foreach (var (path, colour) in letters)
        {
            using (var fill = UiStyle.VerticalGradient(path.Bounds, UiStyle.Lighter(colour, 0.45f), colour)) canvas.DrawPath(path, fill);
            UiStyle.Gloss(canvas, path);
            path.Dispose();
        }
    }
}
