using System.Text;
using PumloTruck.Platform.Diagnostics;
using Raylib_cs;

namespace PumloTruck.Platform.Raylib;

/// <summary>
/// One TTF file as a raylib font. Raylib rasterises only the codepoints it is given, so the set grows with the
/// texts drawn: a text with a new character reloads the font with it (rare after the first screens).
/// </summary>
internal sealed class RaylibFont : IDisposable
{
    /// <summary>Rasterised big and filtered, so large captions stay smooth and small ones are scaled down.</summary>
    private const int BaseSize = 64;

    private readonly string? _path;
    private readonly HashSet<int> _codepoints = new();
    private Font _font;
    private bool _owned;
    private bool _loaded;
    private bool _broken;

    public RaylibFont(string? path)
    {
        _path = path;
        for (var c = 32; c < 127; c++) _codepoints.Add(c);
        for (var c = 160; c < 256; c++) _codepoints.Add(c);
        foreach (var c in "…’‘“”–—•★☆←→↑↓") _codepoints.Add(c);
    }

    public string? Path => _path;

    /// <summary>The font with every character of <paramref name="text"/> rasterised.</summary>
    public Font For(string text)
    {
        var missing = false;
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune) && _codepoints.Add(rune.Value)) missing = true;
        if (!_loaded || missing) Load();
        return _font;
    }

    private void Load()
    {
        // Pending quads may still use the old glyph texture: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        Unload();
        _loaded = true;
        if (_path != null && !_broken)
        {
            var codepoints = _codepoints.ToArray();
            var font = Raylib_cs.Raylib.LoadFontEx(_path, BaseSize, codepoints, codepoints.Length);
            if (Raylib_cs.Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                _font = font;
                _owned = true;
                return;
            }
            _broken = true;
            Log.Warn($"font: cannot load '{_path}'; drawing text with the built-in font");
        }
        _font = Raylib_cs.Raylib.GetFontDefault();
        _owned = false;
    }

    private void Unload()
    {
        if (_owned) Raylib_cs.Raylib.UnloadFont(_font);
        _owned = false;
    }

    public void Dispose()
    {
        Unload();
        _loaded = false;
    }
}
