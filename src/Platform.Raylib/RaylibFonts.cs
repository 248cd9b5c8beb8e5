using PumloTruck.Platform.Diagnostics;
using Raylib_cs;

namespace PumloTruck.Platform.Raylib;

/// <summary>
/// Picks the font a text is drawn with: the UI font, or for a text with characters beyond the Latin
/// scripts (Japanese, Chinese, Korean...) the font the composition root finds for it, when there is one.
/// </summary>
internal sealed class RaylibFonts : IDisposable
{
    private const int LastLatinCodepoint = 0x24F;

    private readonly RaylibFont _primary;
    private readonly Func<string, string?>? _fontFileFor;
    private readonly Dictionary<string, RaylibFont> _byFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RaylibFont> _byText = new(StringComparer.Ordinal);
    private bool _toldMissing;

    public RaylibFonts(string? uiFontFile, Func<string, string?>? fontFileFor)
    {
        _primary = new RaylibFont(uiFontFile);
        _fontFileFor = fontFileFor;
        if (uiFontFile != null) _byFile[uiFontFile] = _primary;
    }

    public Font For(string text) => Choose(text).For(text);

    private RaylibFont Choose(string text)
    {
        if (_fontFileFor == null || IsLatin(text)) return _primary;
        if (_byText.TryGetValue(text, out var chosen)) return chosen;
        var file = _fontFileFor(text);
        // Raylib reads single-font files only; a collection would fail to load.
        if (file != null && IsCollection(file)) file = null;
        if (file == null && !_toldMissing)
        {
            _toldMissing = true;
            Log.Warn($"font: no installed font has every glyph of \"{text}\"; missing ones are left blank");
        }
        chosen = file == null ? _primary : FontFor(file);
        _byText[text] = chosen;
        return chosen;
    }

    private RaylibFont FontFor(string file)
    {
        if (!_byFile.TryGetValue(file, out var font))
        {
            font = new RaylibFont(file);
            _byFile[file] = font;
        }
        return font;
    }

    private static bool IsCollection(string file) =>
        file.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otc", StringComparison.OrdinalIgnoreCase);

    private static bool IsLatin(string text)
    {
        foreach (var c in text)
            if (c > LastLatinCodepoint && !char.IsPunctuation(c) && !char.IsSymbol(c)) return false;
        return true;
    }

    public void Dispose()
    {
        _primary.Dispose();
        foreach (var font in _byFile.Values) font.Dispose();
        _byFile.Clear();
        _byText.Clear();
    }
}
