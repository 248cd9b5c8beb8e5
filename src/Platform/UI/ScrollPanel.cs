using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>
/// A horizontal window onto a wider content rectangle (a child). The player drags the content; it glides on
/// after release and slows down; the ends are elastic or hard. <see cref="NormalizedPosition"/> is 0 with
/// the content's left edge at the window's left, 1 with its right edge at the window's right; code can set
/// and tween it. Children are clipped to the window and see the pointer only inside it.
/// </summary>
public sealed class ScrollPanel : Component
{
    private float _velocity;
    private bool _dragging;
    private float _dragStartPointer;
    private float _dragStartContent;

    /// <summary>The moving rectangle; the first child with a rect transform when not given.</summary>
    public RectTransform? Content { get; set; }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The part of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The window catches the pointer, so a drag can start between the content's elements.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Content speed in reference pixels per second.</summary>
    public float Velocity => _velocity;

    public bool IsDragging => _dragging;

    public float NormalizedPosition
    {
        get
        {
            if (!TryMeasure(out var m)) return 0;
            var hidden = m.ContentWidth - m.ViewWidth;
            return hidden <= 0 ? 0 : (m.ViewMin - m.ContentMin) / hidden;
        }
        set
        {
            // A position set by code (or a tween) takes over from any glide.
            _velocity = 0;
            if (!TryMeasure(out var m)) return;
            var hidden = Math.Max(0, m.ContentWidth - m.ViewWidth);
            MoveContent(m.ViewMin - value * hidden - m.ContentMin);
        }
    }

    protected override void Awake() => Content ??= FirstChildRect();

    protected override void OnEnable()
    {
        if (Scene != null) UiSystem.For(Scene).Add(this);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = 0;
        Scene?.TryGetSystem<UiSystem>()?.Remove(this);
    }

    protected internal override void OnCloned()
    {
        _dragging = false;
        _velocity = 0;
    }

    /// <summary>A finger put down on the panel stops its glide, as a hand stops a spinning wheel.</summary>
    internal void Catch() => _velocity = 0;

    internal void BeginDrag(Vector2 screen)
    {
        if (!TryContentLocal(screen, out var p) || Content == null) return;
        _dragging = true;
        _velocity = 0;
        _dragStartPointer = p.X;
        _dragStartContent = Content.AnchoredPosition.X;
    }

    internal void Drag(Vector2 screen, float dt)
    {
        if (!_dragging || Content == null || !TryContentLocal(screen, out var p)) return;
        var before = Content.AnchoredPosition.X;
        SetContentX(_dragStartContent + p.X - _dragStartPointer);
        if (TryMeasure(out var m))
        {
            var over = Overshoot(m);
            if (over != 0)
            {
                if (Movement == ScrollMovement.Clamped) MoveContent(-over);
                else MoveContent(-over + RubberBand(over, m.ViewWidth));
            }
        }
        if (dt > 0)
        {
            var speed = (Content.AnchoredPosition.X - before) / dt;
            _velocity += (speed - _velocity) * Math.Min(1, dt * 10);
        }
    }

    internal void EndDrag() => _dragging = false;

    /// <summary>The glide and the spring-back after release, in real seconds (they run in paused menus too).</summary>
    internal void Tick(float dt)
    {
        if (_dragging || dt <= 0 || Content == null || !TryMeasure(out var m)) return;
        var over = Overshoot(m);
        if (Movement == ScrollMovement.Elastic && over != 0)
        {
            var x = Content.AnchoredPosition.X;
            var target = x - over;
            SetContentX(SmoothDamp(x, target, ref _velocity, Elasticity, dt));
            if (MathF.Abs(_velocity) < 1 && MathF.Abs(Content.AnchoredPosition.X - target) < 0.5f)
            {
                SetContentX(target);
                _velocity = 0;
            }
            return;
        }
        if (Movement == ScrollMovement.Clamped && over != 0)
        {
            MoveContent(-over);
            _velocity = 0;
            return;
        }
        if (!Inertia || _velocity == 0)
        {
            _velocity = 0;
            return;
        }
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(_velocity) < 1) _velocity = 0;
        MoveContent(_velocity * dt);
        if (Movement == ScrollMovement.Clamped && TryMeasure(out m) && Overshoot(m) is var o and not 0)
        {
            MoveContent(-o);
            _velocity = 0;
        }
    }

    /// <summary>How far the content's edges stand inside the window (positive: moved too far right).</summary>
    private static float Overshoot(in Measure m)
    {
        var hidden = m.ContentWidth - m.ViewWidth;
        if (hidden <= 0) return m.ContentMin - m.ViewMin;
        if (m.ContentMin > m.ViewMin) return m.ContentMin - m.ViewMin;
        var contentMax = m.ContentMin + m.ContentWidth;
        var viewMax = m.ViewMin + m.ViewWidth;
        return contentMax < viewMax ? contentMax - viewMax : 0;
    }

    /// <summary>The pull that is shown for an overshoot: less and less per pixel the further it goes.</summary>
    private static float RubberBand(float over, float viewWidth) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / viewWidth + 1)) * viewWidth * MathF.Sign(over);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    private void MoveContent(float dx) => SetContentX(Content!.AnchoredPosition.X + dx);

    private void SetContentX(float x) => Content!.AnchoredPosition = new Vector2(x, Content.AnchoredPosition.Y);

    /// <summary>Window and content extents along x, in the space the content moves in.</summary>
    private readonly record struct Measure(float ViewMin, float ViewWidth, float ContentMin, float ContentWidth);

    private bool TryMeasure(out Measure measure)
    {
        measure = default;
        Content ??= FirstChildRect();
        if (Content == null || Content.IsDestroyed) return false;
        var parent = UiLayout.ParentFrameOf(Content.GameObject);
        var view = UiLayout.FrameOf(GameObject);
        var content = Content.LayOut(parent);
        if (!Matrix3x2.Invert(parent.ToScreen, out var toParent)) return false;
        var viewToParent = view.ToScreen * toParent;
        var contentToParent = content.ToScreen * toParent;
        var (v0, v1) = SpanX(view.Rect, viewToParent);
        var (c0, c1) = SpanX(content.Rect, contentToParent);
        measure = new Measure(v0, v1 - v0, c0, c1 - c0);
        return true;
    }

    private static (float Min, float Max) SpanX(Rendering.RectF rect, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), m).X;
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Y), m).X;
        return (Math.Min(a, b), Math.Max(a, b));
    }

    /// <summary>A screen point in the space the content moves in.</summary>
    private bool TryContentLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        return Content != null && UiLayout.ParentFrameOf(Content.GameObject).TryToLocal(screen, out local);
    }

    private RectTransform? FirstChildRect() =>
        Transform.Children.Select(c => c.GameObject.GetComponent<RectTransform>()).FirstOrDefault(r => r != null);
}
