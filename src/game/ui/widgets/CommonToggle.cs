/*
 * Adds callback lists, a sound, a long press and a default state to the base toggle. Changes of
 * value arrive through ValueChanged and run one of two lists. A toggle with isOnDefault turns
 * itself on at every enabling, not just the first.
 */
namespace Ruvo;

/// <summary>The game's toggle: callback lists for on and off, a click sound and a long press.</summary>
public class CommonToggle : Toggle
{
    public EventDelegateList onSelected = new();
    public EventDelegateList onUnselected = new();
    public EventDelegateList onLongClick = new();
    public bool isOnDefault;
    public bool isSendEvent = true;
    public FXSound _clickSound = FXSound.Btn_Click;
    public float _clickSoundVolume = 1;
    public float LongClickDuration = 1;

    private readonly LongPress _longPress = new();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _longPress.Begin(this, pointer, LongClickDuration, onLongClick.Execute);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        _longPress.Cancel();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        ClickSound.Play(_clickSound, _clickSoundVolume);
    }

    protected override void OnCreate() => ValueChanged.Add(OnValueChanged);

    protected override void OnStart() => _clickSound = ClickSound.Uniform(_clickSound);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!isOnDefault) return;

        // The rest of the group may not have been enabled yet.
        if (Group is null) IsOn = true;
        else CommonUtility.Invoke(TakeOverGroup, InvokeDelayType.EndOfFrame);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _longPress.Cancel();
    }

    private void TakeOverGroup()
    {
        // This runs at the end of the frame, by which time the toggle may be gone.
        if (IsDestroyed) return;
        // A toggle that is already on has no change to make, so the group is told directly.
        if (IsOn) Group?.NotifyOn(this);
        else IsOn = true;
    }

    private void OnValueChanged(bool isOn)
    {
        // The flag doubles as a lock: if an onSelected callback turns the toggle off again, the
        // nested call returns here and onUnselected does not run. A caller that clears the flag
        // silences both lists until it is set again.
        if (!isSendEvent) return;
        isSendEvent = false;
        (isOn ? onSelected : onUnselected).Execute();
        isSendEvent = true;
    }
}
