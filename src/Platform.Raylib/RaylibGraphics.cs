using System.Numerics;
using PumloTruck.Platform.Rendering;
using Raylib_cs;
using Color = PumloTruck.Platform.Rendering.Color;
using Texture2D = PumloTruck.Platform.Rendering.Texture2D;

namespace PumloTruck.Platform.Raylib;

/// <summary>
/// <see cref="IGraphics"/> on raylib: textured quads through rlgl (any four corners, so rotated and mirrored
/// sprites need no special cases), filled and rounded rectangles, lines, TTF text and a scissor clip stack.
/// Use between BeginDrawing and EndDrawing, on the thread that opened the window.
/// </summary>
public sealed class RaylibGraphics : IGraphics, IDisposable
{
    private const int RoundedSegments = 8;

    private readonly RaylibTextures _textures = new();
    private readonly RaylibFonts _fonts;
    private readonly Stack<RectF> _clips = new();

    /// <param name="uiFontFile">The TTF for text; null uses raylib's small built-in font.</param>
    /// <param name="fontFileFor">Finds a TTF that has the glyphs of a non-Latin text, or null.</param>
    public RaylibGraphics(string? uiFontFile, Func<string, string?>? fontFileFor = null)
    {
        _fonts = new RaylibFonts(uiFontFile, fontFileFor);
    }

    public int Width => Raylib_cs.Raylib.GetScreenWidth();
    public int Height => Raylib_cs.Raylib.GetScreenHeight();

    /// <summary>How many textures have been uploaded so far.</summary>
    public int TextureCount => _textures.Count;

    public void DrawTexture(Texture2D texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint)
    {
        var gpu = _textures.Get(texture);
        var u0 = source.X / texture.Width;
        var v0 = source.Y / texture.Height;
        var u1 = source.Right / texture.Width;
        var v1 = source.Bottom / texture.Height;
        var c = tint.ToRaylib();
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawTriangles(Texture2D texture, ReadOnlySpan<Vector2> screenPositions, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        var count = Math.Min(screenPositions.Length, uvs.Length) / 3 * 3;
        if (count == 0) return;
        var gpu = _textures.Get(texture);
        var c = tint.ToRaylib();
        // As quads with the last corner doubled, the way raylib draws its own triangles: a change of draw mode
        // would drop the texture just set, and this way they batch with the sprites around them.
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        for (var i = 0; i < count; i += 3)
        {
            // Raylib culls back faces; on this y-down screen the kept winding is the one DrawTexture uses.
            var (second, third) = Cross(screenPositions[i], screenPositions[i + 1], screenPositions[i + 2]) > 0 ? (i + 2, i + 1) : (i + 1, i + 2);
            Vertex(screenPositions[i], uvs[i]);
            Vertex(screenPositions[second], uvs[second]);
            Vertex(screenPositions[third], uvs[third]);
            Vertex(screenPositions[third], uvs[third]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    public void FillRect(RectF rect, Color color) =>
        Raylib_cs.Raylib.DrawRectangleRec(ToRectangle(rect), color.ToRaylib());

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0) return;
        // Raylib's roundness is the corner radius as a fraction of half the shorter side.
        var roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        Raylib_cs.Raylib.DrawRectangleRounded(ToRectangle(rect), roundness, RoundedSegments, color.ToRaylib());
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Raylib_cs.Raylib.DrawLineEx(from, to, thickness, color.ToRaylib());

    public void DrawCircleOutline(Vector2 centre, float radius, Color color) =>
        Raylib_cs.Raylib.DrawCircleLinesV(centre, radius, color.ToRaylib());

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        Raylib_cs.Raylib.DrawTextEx(_fonts.For(text), text, position, size, Spacing(size), color.ToRaylib());
    }

    public Vector2 MeasureText(string text, float size) =>
        string.IsNullOrEmpty(text) ? new Vector2(0, size) : Raylib_cs.Raylib.MeasureTextEx(_fonts.For(text), text, size, Spacing(size));

    public void PushClip(RectF rect)
    {
        if (_clips.Count > 0) rect = Intersect(_clips.Peek(), rect);
        _clips.Push(rect);
        Scissor(rect);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) Scissor(_clips.Peek());
        else Raylib_cs.Raylib.EndScissorMode();
    }

    /// <summary>Ends any clip left open, so a frame never starts clipped.</summary>
    public void ResetClip()
    {
        if (_clips.Count == 0) return;
        _clips.Clear();
        Raylib_cs.Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _textures.Dispose();
    }

    private static float Spacing(float size) => size * 0.02f;

    private static void Scissor(RectF r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Raylib_cs.Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(0, MathF.Min(a.Right, b.Right) - x), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - y));
    }

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
