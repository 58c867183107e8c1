namespace Ruvo.Engine;

/// <summary>How a control shows that it is pressed or out of use.</summary>
public enum Transition
{
    None,
    Tint,
}

/// <summary>Something the player presses. Out of use, it still takes the press, so nothing behind it does.</summary>
public abstract class Control : Component, IPressHandler
{
    [NotCopied] private bool _isPressed;

    public bool Interactable { get; set => Restyle(ref field, value); } = true;

    public Transition Transition { get; set => Restyle(ref field, value); } = Transition.Tint;

    /// <summary>What the transition tints; the graphic on the control's own node unless another is set.</summary>
    public Graphic? TargetGraphic { get => field ?? Node?.Get<Graphic>(); set; }

    public Color PressedColor { get; set => Restyle(ref field, value); } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledColor { get; set => Restyle(ref field, value); } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Raised when the pressed look comes and goes, for looks beyond a tint; never without a transition.</summary>
    public Signal<bool> PressedChanged { get; } = new();

    /// <summary>Interactable, and not inside a group that forbids it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Node);

    public bool IsUsable => IsRunning && IsInteractable;

    public virtual void OnPointerDown(PointerEvent pointer) => SetPressed(IsUsable);

    public virtual void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    public virtual void OnPointerClick(PointerEvent pointer) { }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        SetPressed(false);
        ApplyTint();
    }

    private void SetPressed(bool pressed)
    {
        if (_isPressed == pressed) return;
        Restyle(ref _isPressed, pressed);
        if (Transition != Transition.None) PressedChanged.Raise(pressed);
    }

    private void Restyle<T>(ref T slot, T value)
    {
        slot = value;
        if (IsRunning) ApplyTint();
    }

    private void ApplyTint() => TargetGraphic?.Tint =
        !IsRunning || Transition == Transition.None ? Color.White
        : !Interactable ? DisabledColor
        : _isPressed ? PressedColor
        : Color.White;
}
