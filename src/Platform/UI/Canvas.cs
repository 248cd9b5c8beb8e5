using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>
/// The root of an interface drawn over the world in screen space. Its children are laid out on a
/// reference screen (1920×1080 by default) scaled by height, so the interface keeps its height on every
/// screen and gains or loses width.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2? _screenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>Canvases with a higher order draw later (on top) and see the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// The screen in pixels the canvas is laid out for. The UI system sets it from the input each frame,
    /// the renderer from the picture it draws; before either, the runtime's input tells.
    /// </summary>
    public Vector2 ScreenSize
    {
        get => _screenSize ?? DefaultScreenSize();
        // A minimised window reports no size; keep laying out for the last real one.
        set => _screenSize = value.X > 0 && value.Y > 0 ? value : _screenSize;
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor => ScreenSize.Y / ReferenceResolution.Y;

    /// <summary>The frame children are laid out in: origin bottom-left, y up, reference pixels.</summary>
    public UiFrame Frame => FrameFor(ScreenSize, ReferenceResolution);

    /// <summary>A canvas frame for a screen: reference height, width from the screen's shape.</summary>
    public static UiFrame FrameFor(Vector2 screenSize, Vector2 referenceResolution)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) screenSize = referenceResolution;
        var s = screenSize.Y / referenceResolution.Y;
        return new UiFrame(new RectF(0, 0, screenSize.X / s, referenceResolution.Y), new Matrix3x2(s, 0, 0, -s, 0, screenSize.Y));
    }

    protected override void OnEnable()
    {
        if (Scene != null) UiSystem.For(Scene).Add(this);
    }

    protected override void OnDisable() => Scene?.TryGetSystem<UiSystem>()?.Remove(this);

    protected internal override void OnCloned() => _screenSize = null;

    private Vector2 DefaultScreenSize()
    {
        var input = Scene?.Runtime.Input;
        return input is { ScreenWidth: > 0, ScreenHeight: > 0 } ? new Vector2(input.ScreenWidth, input.ScreenHeight) : ReferenceResolution;
    }
}
