namespace Ruvo.Engine;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised for every change, also one made from code.</summary>
    public Signal<bool> ValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Node? Mark { get; set; }

    /// <summary>Set it before the toggle is enabled: a toggle is a member while it runs.</summary>
    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value || (!value && IsRunning && Group?.InsistsOn(this) == true)) return;
            _isOn = value;
            Mark?.SetActive(value);
            if (value && IsRunning) Group?.NotifyOn(this);
            ValueChanged.Raise(value);
        }
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Mark?.SetActive(_isOn);
        Group?.Members.Add(this);
        if (_isOn) Group?.NotifyOn(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Members.Remove(this);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the one toggle that is on may be switched off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    [field: NotCopied]
    internal List<Toggle> Members { get; } = [];

    /// <summary>Switches off every member but <paramref name="toggle"/>.</summary>
    public void NotifyOn(Toggle toggle)
    {
        foreach (var other in Members.FindAll(member => member != toggle)) other.IsOn = false;
    }

    internal bool InsistsOn(Toggle toggle) => !AllowSwitchOff && !Members.Exists(member => member != toggle && member.IsOn);
}
