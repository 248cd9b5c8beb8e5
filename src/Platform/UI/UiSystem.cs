using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>
/// The interface of one scene: its canvases and scroll panels, and the pointer. Once per frame, before
/// physics and Update, the mouse (the desktop's finger) goes first to the screen overlays, then to the
/// topmost interface element under it. <see cref="PointerOverUi"/> and <see cref="IsPointerCaptured"/> tell
/// the world's touch dispatch to leave the pointer alone.
/// </summary>
public sealed class UiSystem : ISceneSystem
{
    /// <summary>Reference pixels a press must travel before it becomes a drag of a scroll panel.</summary>
    public const float DragThreshold = 10f;

    private readonly Scene _scene;
    private readonly List<Canvas> _canvases = new();
    private readonly List<ScrollPanel> _panels = new();
    private readonly List<UiElement> _elements = new();
    private Canvas[]? _sorted;
    private Button? _hovered;
    private Button? _pressed;
    private ScrollPanel? _dragPanel;
    private bool _dragging;
    private Vector2 _pressAt;
    private bool _overlayHasPress;
    private bool _uiHasPress;

    private UiSystem(Scene scene) => _scene = scene;

    public static UiSystem For(Scene scene) => scene.GetSystem(s => new UiSystem(s));

    /// <summary>Gives every scene of the run a UI system, so overlays get the pointer even in scenes without a canvas.</summary>
    public static void Install(GameRuntime runtime)
    {
        runtime.Scenes.SceneLoaded += scene => For(scene);
        if (runtime.Scenes.Active is { } active) For(active);
    }

    /// <summary>The pointer is over an interface element, or an overlay took this frame's press or release.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>A press that began on the interface or an overlay is held, or was released in this frame.</summary>
    public bool IsPointerCaptured { get; private set; }

    /// <summary>The world's touch dispatch leaves this frame's pointer alone: the interface or an overlay has it.</summary>
    public bool TookPointer => PointerOverUi || IsPointerCaptured;

    /// <summary>Whether the interface of a scene took this frame's pointer (false for a scene without one).</summary>
    public static bool PointerTaken(Scene scene) => scene.TryGetSystem<UiSystem>()?.TookPointer == true;

    /// <summary>The topmost element under the pointer this frame, or null.</summary>
    public GameObject? PointerTarget { get; private set; }

    /// <summary>Root canvases in drawing order: sorting order, then creation.</summary>
    public IReadOnlyList<Canvas> Canvases => _sorted ??= _canvases
        .Where(c => c.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null)
        .OrderBy(c => c.SortingOrder).ThenBy(c => c.Sequence).ToArray();

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _sorted = null;
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _sorted = null;
    }

    internal void Add(ScrollPanel panel)
    {
        if (!_panels.Contains(panel)) _panels.Add(panel);
    }

    internal void Remove(ScrollPanel panel)
    {
        _panels.Remove(panel);
        if (_dragPanel == panel) _dragPanel = null;
    }

    void ISceneSystem.OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.FrameStart) return;
        var input = _scene.Runtime.Input;
        _sorted = null;
        var screen = new Vector2(input.ScreenWidth, input.ScreenHeight);
        foreach (var canvas in Canvases) canvas.ScreenSize = screen;
        var dt = _scene.Runtime.Time.UnscaledDeltaTime;
        HandlePointer(input.Current.MousePosition, input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0), dt);
        foreach (var panel in _panels.ToArray()) panel.Tick(dt);
    }

    void ISceneSystem.OnUnload()
    {
        _canvases.Clear();
        _panels.Clear();
        _sorted = null;
        _hovered = _pressed = null;
        _dragPanel = null;
    }

    private void HandlePointer(Vector2 pos, bool down, bool held, bool up, float dt)
    {
        // A release seen last frame ends the capture now; the world saw nothing of that press.
        if (!_overlayHasPress && !_uiHasPress) IsPointerCaptured = false;
        PointerTarget = TopmostAt(pos);
        PointerOverUi = PointerTarget != null;
        SetHovered(PointerTarget == null ? null : HandlerAbove<Button>(PointerTarget));

        if (down) Press(pos);
        else if (held && _uiHasPress) Hold(pos, dt);
        if (up) Release(pos);
    }

    private void Press(Vector2 pos)
    {
        if (ScreenOverlays.Of(_scene.Runtime).HandlePointer(pos, true))
        {
            _overlayHasPress = true;
            IsPointerCaptured = true;
            PointerOverUi = true;
            return;
        }
        if (PointerTarget == null) return;
        _uiHasPress = true;
        IsPointerCaptured = true;
        _pressAt = pos;
        _dragging = false;
        _dragPanel = HandlerAbove<ScrollPanel>(PointerTarget);
        _dragPanel?.Catch();
        _pressed = _hovered is { Interactable: true } ? _hovered : null;
        if (_pressed != null) _pressed.IsPressed = true;
    }

    private void Hold(Vector2 pos, float dt)
    {
        if (_dragPanel == null) return;
        if (!_dragging)
        {
            var threshold = DragThreshold * (Canvases.Count > 0 ? Canvases[0].ScaleFactor : 1);
            if (Vector2.Distance(pos, _pressAt) < threshold) return;
            // Dragging the row takes the press away from the button it began on: no click on release.
            _dragging = true;
            ReleaseButton();
            _dragPanel.BeginDrag(_pressAt);
        }
        _dragPanel.Drag(pos, dt);
    }

    private void Release(Vector2 pos)
    {
        if (_overlayHasPress)
        {
            _overlayHasPress = false;
            PointerOverUi = true;
            ScreenOverlays.Of(_scene.Runtime).HandlePointer(pos, false);
            return;
        }
        if (!_uiHasPress)
        {
            if (ScreenOverlays.Of(_scene.Runtime).HandlePointer(pos, false))
            {
                IsPointerCaptured = true;
                PointerOverUi = true;
            }
            return;
        }
        _uiHasPress = false;
        if (_dragging)
        {
            _dragPanel?.EndDrag();
            _dragging = false;
        }
        var clicked = _pressed != null && _pressed == _hovered ? _pressed : null;
        ReleaseButton();
        _dragPanel = null;
        if (clicked != null) _scene.Runtime.Guard(clicked, clicked.Click);
    }

    private void ReleaseButton()
    {
        if (_pressed != null) _pressed.IsPressed = false;
        _pressed = null;
    }

    private void SetHovered(Button? button)
    {
        if (_hovered == button) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = button;
        if (button != null) button.IsHovered = true;
    }

    /// <summary>The topmost element that catches the pointer at a screen point: last drawn, topmost canvas first.</summary>
    private GameObject? TopmostAt(Vector2 pos)
    {
        var canvases = Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            _elements.Clear();
            UiWalker.Collect(canvases[c], _elements);
            for (var i = _elements.Count - 1; i >= 0; i--)
                if (Catches(_elements[i], pos)) return _elements[i].Object;
        }
        return null;
    }

    private static bool Catches(in UiElement element, Vector2 pos)
    {
        if (element.Clip is { } clip && !clip.Contains(pos)) return false;
        foreach (var component in element.Object.Components)
        {
            var catches = component switch
            {
                Graphic g => g.RaycastTarget && g.Enabled && !g.IsDestroyed,
                ScrollPanel p => p.RaycastTarget && p.Enabled && !p.IsDestroyed,
                _ => false,
            };
            if (catches && element.Frame.Contains(pos)) return true;
        }
        return false;
    }

    /// <summary>The nearest enabled handler of the pointer at or above the element, as far as its canvas.</summary>
    private static T? HandlerAbove<T>(GameObject element) where T : Component
    {
        for (var t = element.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { Enabled: true } handler) return handler;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }
}
