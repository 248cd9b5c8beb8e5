/*
 * Takes the place of a real drawing surface, so that tests can read the exact geometry, tints and
 * texts a draw produced. The lists only grow: drawing twice into one instance puts the second
 * frame after the first. Each kind of call has its own list, so the order between kinds is lost,
 * and lines, circle outlines and clipping leave no trace.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.Tests.Rendering;

/// <summary>An <see cref="IGraphics"/> that remembers what was drawn, in order.</summary>
public sealed class RecordingGraphics(int width = 1280, int height = 720) : IGraphics
{
    public sealed record Quad(Texture2D Texture, RectF Source, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft, Color Tint);
    public sealed record Triangles(Texture2D Texture, Vector2[] ScreenPositions, Vector2[] Uvs, Color Tint);

    public int Width => width;
    public int Height => height;
    public List<Quad> Quads { get; } = new();
    public List<Triangles> TriangleBatches { get; } = new();
    public List<RectF> FilledRects { get; } = new();
    public List<Color> FillColors { get; } = new();
    public List<string> Texts { get; } = new();

    public void DrawTexture(Texture2D texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) =>
        Quads.Add(new Quad(texture, source, topLeft, topRight, bottomRight, bottomLeft, tint));

    /// <summary>
    /// Spans are valid only during the call, so their contents are copied into arrays.
    /// </summary>
    public void DrawTriangles(Texture2D texture, ReadOnlySpan<Vector2> screenPositions, ReadOnlySpan<Vector2> uvs, Color tint) =>
        TriangleBatches.Add(new Triangles(texture, screenPositions.ToArray(), uvs.ToArray(), tint));

    public void FillRect(RectF rect, Color color)
    {
        // Both lists grow together, so one index describes one fill. Rounded fills arrive here
        // too, without their radius.
        FilledRects.Add(rect);
        FillColors.Add(color);
    }

    public void FillRoundedRect(RectF rect, float radius, Color color) => FillRect(rect, color);
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void DrawCircleOutline(Vector2 centre, float radius, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color) => Texts.Add(text);
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    public void PushClip(RectF rect) { }
    public void PopClip() { }
}
