namespace Ruvo;

/// <summary>The white flash of a screenshot. It plays whenever its node is switched on, and switches it off again.</summary>
public sealed class ScreenShotEf : CommonBehaviour
{
    internal readonly EventDelegateList _completeEvent = new();
    internal Image _bg = null!;
    internal float _duration = 0.2f;

    private Tween? _colorTweener;

    protected override void OnEnable()
    {
        _bg.Color = Color.White;
        _colorTweener?.Kill();
        _colorTweener = _bg.TweenAlpha(0, _duration).OnComplete(OnFaded);
    }

    private void OnFaded()
    {
        _completeEvent.Execute();
        Node.SetActive(false);
    }
}
