using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// An orthographic 2D camera at its object's position. The orthographic size is half the visible height in
/// world units; the visible width follows from the screen's aspect.
/// </summary>
public sealed class Camera2D : Component
{
    /// <summary>The object stages and the title give the camera that draws them.</summary>
    public const string MainCameraName = "Main Camera";

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>What the screen is cleared to before the world draws.</summary>
    public Color BackgroundColor { get; set; } = new(0.49f, 0.74f, 0.92f);

    /// <summary>The mapping to a screen of the given size, from the camera's current position and size.</summary>
    public WorldView ViewFor(int screenWidth, int screenHeight)
    {
        var p = Transform.Position;
        return new WorldView(new Vector2(p.X, p.Y), OrthographicSize, screenWidth, screenHeight);
    }

    /// <summary>World point to screen pixels (origin top-left, y down).</summary>
    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize) => ViewFor((int)screenSize.X, (int)screenSize.Y).ToScreen(world);

    /// <summary>Screen pixels (origin top-left, y down) to a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize) => ViewFor((int)screenSize.X, (int)screenSize.Y).ToWorld(screen);

    /// <summary>
    /// A point as input reports it (pixels, origin bottom-left, on this frame's screen) to the world, at the
    /// camera's depth; what touch handling needs.
    /// </summary>
    public Vector3 ScreenPointToWorld(Vector2 inputPosition)
    {
        var input = Scene!.Runtime.Input;
        var size = new Vector2(input.ScreenWidth, input.ScreenHeight);
        var world = ScreenToWorld(new Vector2(inputPosition.X, size.Y - inputPosition.Y), size);
        return new Vector3(world, Transform.Position.Z);
    }

    /// <summary>The camera that draws <paramref name="scene"/>: the one on "Main Camera", else the first live one.</summary>
    public static Camera2D? MainOf(Scene scene) => RenderList.For(scene).MainCamera;

    protected override void OnEnable() => RenderList.For(Scene!).Add(this);

    protected override void OnDisable() => Scene?.TryGetSystem<RenderList>()?.Remove(this);
}
