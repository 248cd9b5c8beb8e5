using System.Numerics;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// Drawing settings shared by every renderer that names the same material: a tint ("_Color") multiplied into
/// the sprite colour, and an offset of the main texture ("_MainTex") that scrolls wrapping textures.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    public Material(string name) => Name = name;

    public string Name { get; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Main texture offset in texture units: 1 is one whole repeat. Only wrapping textures scroll.</summary>
    public Vector2 MainTextureOffset { get; set; }

    public void SetColor(string property, Color color)
    {
        Expect(property, ColorProperty);
        Color = color;
    }

    public Color GetColor(string property)
    {
        Expect(property, ColorProperty);
        return Color;
    }

    public void SetTextureOffset(string property, Vector2 offset)
    {
        Expect(property, MainTextureProperty);
        MainTextureOffset = offset;
    }

    public Vector2 GetTextureOffset(string property)
    {
        Expect(property, MainTextureProperty);
        return MainTextureOffset;
    }

    // A misspelt property would silently do nothing; say which ones exist instead.
    private void Expect(string property, string known)
    {
        if (property != known)
            throw new ArgumentException($"material '{Name}' has no property '{property}' (it has {ColorProperty} and {MainTextureProperty})", nameof(property));
    }

    public override string ToString() => $"material '{Name}'";
}
