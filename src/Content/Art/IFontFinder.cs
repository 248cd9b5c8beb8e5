namespace PumloTruck.Content.Art;

/// <summary>Finds a font file able to draw a given text; pictures ask it before they bake their words.</summary>
public interface IFontFinder
{
    /// <summary>True with the file of an installed font that has a glyph for every visible character of text.</summary>
    bool TryFindFor(string text, out string path);
}
