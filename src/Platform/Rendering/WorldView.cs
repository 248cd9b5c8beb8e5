/*
 * Turns a camera centre, zoom and screen size into one scale and one matrix at construction, which
 * the point mappings and the visible rectangle then share.
 */
using System.Numerics;

namespace PumloTruck.Platform.Rendering;

/// <summary>The camera's mapping from world units (y up) to screen pixels (origin top-left, y down).</summary>
public readonly struct WorldView
{
    public WorldView(Vector2 centre, float orthographicSize, int screenWidth, int screenHeight)
    {
        Centre = centre;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        // The orthographic size is half the visible height: 5 on a 600-pixel screen gives 60. The
        // floor stops zero or negative sizes dividing by zero or flipping the picture.
        PixelsPerUnit = screenHeight / (2f * MathF.Max(orthographicSize, 1e-4f));
        // Applied left to right, so the centre must reach the origin before scaling. With centre
        // (2, 1), 800x600 and scale 60, world (3, 2) becomes (1, 1), (60, -60), then (460, 240).
        WorldToScreen = Matrix3x2.CreateTranslation(-centre)
                        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
                        * Matrix3x2.CreateTranslation(screenWidth * 0.5f, screenHeight * 0.5f);
    }

    public Vector2 Centre { get; }
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }
    public Matrix3x2 WorldToScreen { get; }

    public Vector2 ToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreen);

    /// <summary>
    /// Inverts the matrix's steps by hand; y is subtracted because the screen's y points down.
    /// </summary>
    public Vector2 ToWorld(Vector2 screen) =>
        new(Centre.X + (screen.X - ScreenWidth * 0.5f) / PixelsPerUnit, Centre.Y - (screen.Y - ScreenHeight * 0.5f) / PixelsPerUnit);

    /// <summary>The visible world rectangle.</summary>
    public Bounds2D VisibleWorld
    {
        get
        {
            var half = new Vector2(ScreenWidth, ScreenHeight) * (0.5f / PixelsPerUnit);
            return new Bounds2D(Centre - half, Centre + half);
        }
    }

    /// <summary>True when a screen-space quad could touch the screen.</summary>
    public bool MayShow(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // Tests only the bounding box, so a slanted quad near a corner can pass without touching.
        return max.X >= 0 && max.Y >= 0 && min.X <= ScreenWidth && min.Y <= ScreenHeight;
    }
}
