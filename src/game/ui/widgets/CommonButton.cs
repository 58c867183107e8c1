/*
 * Puts guards and extra signals around the base button's click. Pressing starts a LongPress, and
 * release or disabling cancels it. A click passes the delay, the sound and the online check in
 * that order before the base and _onClickEvent get it.
 */
namespace Ruvo;

/// <summary>The game's button: a click sound, a long press, and optional guards against double taps and being offline.</summary>
public class CommonButton : Button
{
    public EventDelegateList _onClickEvent = new();
    public FXSound _clickSound = FXSound.Btn_Click;
    public float _clickSoundVolume = 1;
    public bool _onlineCheck;
    public bool _useClickDelay;
    public float _clickDelayTime = 0.5f;

    private readonly Signal _onLongClick = new();
    private readonly LongPress _longPress = new();
    private float _longClickDuration = 1;
    private double _clickTime;

    public float _LongClickDuration { get => _longClickDuration; set => _longClickDuration = value; }

    public Signal onLongClick => _onLongClick;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _longPress.Begin(this, pointer, _longClickDuration, _onLongClick.Raise);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        // LongPress calls this itself when the time is up, but forgets its routine first, so the
        // cancel does not stop it before the held action runs.
        _longPress.Cancel();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (_useClickDelay)
        {
            // With 0.5 seconds, a click at 10.0 counts, one at 10.3 is dropped without prolonging
            // the wait, and one at 10.5 counts again.
            if (Time.Real < _clickTime + _clickDelayTime) return;
            _clickTime = Time.Real;
        }

        if (IsInteractable) ClickSound.Play(_clickSound, _clickSoundVolume);
        // An absent network state does not match the pattern, so it lets the click through.
        if (_onlineCheck && GameManager.NetworkState is { IsOnLine: false })
        {
            MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("OFFLINE_MSG_02"));
            return;
        }

        base.OnPointerClick(pointer);
        if (IsInteractable) _onClickEvent.Execute();
    }

    protected override void OnStart() => _clickSound = ClickSound.Uniform(_clickSound);

    protected override void OnDisable()
    {
        base.OnDisable();
        _longPress.Cancel();
    }
}
