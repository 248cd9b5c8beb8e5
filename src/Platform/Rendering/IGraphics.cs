using System.Numerics;

namespace PumloTruck.Platform.Rendering;

/// <summary>A rectangle in float coordinates.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
}

/// <summary>
/// What the runtime draws with, in screen pixels (origin top-left, y down). The window backend implements it
/// with raylib; headless runs draw nothing. Keeping raylib behind this lets the runtime and its tests run
/// without a window.
/// </summary>
public interface IGraphics
{
    int Width { get; }
    int Height { get; }

    /// <summary>
    /// Draws the <paramref name="source"/> pixels of a texture (may reach outside it on repeating textures,
    /// which then wrap) onto the quad given by its corners: top-left, top-right, bottom-right, bottom-left.
    /// </summary>
    void DrawTexture(Texture2D texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint);

    /// <summary>
    /// Draws textured triangles, three corners each, in either winding. Texture coordinates go 0..1 across the
    /// texture (v down); beyond that they wrap on repeating textures (terrain fills and edges).
    /// </summary>
    void DrawTriangles(Texture2D texture, ReadOnlySpan<Vector2> screenPositions, ReadOnlySpan<Vector2> uvs, Color tint);

    void FillRect(RectF rect, Color color);

    void FillRoundedRect(RectF rect, float radius, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void DrawCircleOutline(Vector2 centre, float radius, Color color);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>; size is the pixel height.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    Vector2 MeasureText(string text, float size);

    /// <summary>Limits drawing to a rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(RectF rect);

    void PopClip();
}

/// <summary>
/// Something drawn over the whole game (house-ad banner and card, consent dialog, toast). Overlays are offered
/// the pointer before the UI and the world.
/// </summary>
public interface IScreenOverlay
{
    /// <summary>Higher orders draw on top and see the pointer first.</summary>
    int Order { get; }

    void Draw(IGraphics graphics);

    /// <summary>
    /// A pointer press or release at a screen pixel (origin top-left). Returns true when the overlay takes it,
    /// so nothing under it sees it.
    /// </summary>
    bool HandlePointer(Vector2 screenPosition, bool pressed);
}
