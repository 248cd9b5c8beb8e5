using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>
/// A pressable element. A click is a press and a release both over the button while it is interactable;
/// it raises <see cref="OnClick"/> and calls the operation bound in data.
/// </summary>
public sealed class Button : Component
{
    [Data.DataField] private ButtonBinding? onClick;

    public bool Interactable { get; set; } = true;

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    /// <summary>The graphic that shows the looks; the image on the same object when not given.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HoveredColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Sprite? HoveredSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    /// <summary>The operation scene data bound to the button.</summary>
    public ButtonBinding? Binding
    {
        get => onClick;
        set => onClick = value;
    }

    public event Action? OnClick;

    /// <summary>The pointer is over the button (set by the UI system each frame).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A press began on the button and is still held.</summary>
    public bool IsPressed { get; internal set; }

    public ButtonState State =>
        !Interactable ? ButtonState.Disabled
        : IsPressed && IsHovered ? ButtonState.Pressed
        : IsHovered ? ButtonState.Hovered
        : ButtonState.Normal;

    internal Color CurrentTint => Transition != ButtonTransition.ColorTint ? Color.White : State switch
    {
        ButtonState.Disabled => DisabledColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Hovered => HoveredColor,
        _ => NormalColor,
    };

    internal Sprite? CurrentSprite => Transition != ButtonTransition.SpriteSwap ? null : State switch
    {
        ButtonState.Disabled => DisabledSprite,
        ButtonState.Pressed => PressedSprite,
        ButtonState.Hovered => HoveredSprite,
        _ => null,
    };

    /// <summary>Clicks the button from code: only an interactable button on an active object reacts.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
        onClick?.Invoke();
    }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Image>();
        if (TargetGraphic != null) TargetGraphic.DrivenBy = this;
        if (Scene != null) onClick = onClick?.ResolvedIn(Scene);
        // A binding that cannot work is bad data: say so now, with the object, not at the first touch.
        if (onClick?.Problem() is { } problem)
            throw new InvalidOperationException($"button '{GameObject.Path}': {problem}");
    }

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    protected internal override void OnCloned()
    {
        OnClick = null;
        IsHovered = false;
        IsPressed = false;
    }
}
