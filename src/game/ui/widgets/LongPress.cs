namespace Ruvo;

/// <summary>Times a press on a control. One that is held long enough ends there and then, and does not click.</summary>
[NotCopied]
internal sealed class LongPress
{
    private Routine? _waiting;

    public void Begin(Control control, PointerEvent pointer, float duration, Action held)
    {
        Cancel();
        if (control.IsUsable) _waiting = control.StartRoutine(Hold(control, pointer, duration, held));
    }

    public void Cancel()
    {
        _waiting?.Stop();
        _waiting = null;
    }

    private IEnumerator Hold(Control control, PointerEvent pointer, float duration, Action held)
    {
        yield return WaitSecond.Get(duration);
        _waiting = null;
        pointer.Pressed = null;
        control.OnPointerUp(pointer);
        held();
    }
}
