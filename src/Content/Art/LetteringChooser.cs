using PumloTruck.Platform.Diagnostics;

namespace PumloTruck.Content.Art;

/// <summary>The words a localized picture shows and the font file that draws them (null: no font at all).</summary>
public readonly record struct Lettering<T>(T Words, string? FontPath, bool IsFallback);

/// <summary>
/// Picks a language's words when an installed font has their glyphs, else the English words, so a machine
/// without, say, CJK fonts still gets readable pictures under the same names. Each missing language is
/// logged once per chooser.
/// </summary>
public sealed class LetteringChooser
{
    private readonly IFontFinder _finder;
    private readonly Action<string> _warn;
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    /// <summary><paramref name="warn"/> receives the fallback notes; the platform log by default.</summary>
    public LetteringChooser(IFontFinder finder, Action<string>? warn = null)
    {
        _finder = finder;
        _warn = warn ?? Log.Warn;
    }

    public Lettering<T> Choose<T>(string code, T words, T english, Func<T, string> glyphsOf)
    {
        if (_finder.TryFindFor(glyphsOf(words), out var path)) return new(words, path, false);

        var fallbackFont = _finder.TryFindFor(glyphsOf(english), out var englishPath) ? englishPath : null;
        lock (_warned)
        {
            if (_warned.Add(code))
                _warn($"no installed font has the glyphs of language '{code}'; its pictures show the English text");
        }
        return new(english, fallbackFont, code != "en");
    }
}
