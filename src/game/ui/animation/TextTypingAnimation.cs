/*
 * Builds a single paused tween on creation, which the enable and disable hooks then play and
 * pause, so a label hidden halfway through its phrase carries on from there. On a node without a
 * label, no tween is built and the hooks do nothing.
 */
namespace Ruvo;

/// <summary>Types a phrase into its node's label, over and over.</summary>
public sealed class TextTypingAnimation : CommonBehaviour
{
    internal string _targetStr = "";
    internal float _durationTime = 1.2f;
    internal int _loopCount = Tween.Endless;
    internal Ease _easeType = Ease.Linear;

    private Tween? _textTween;

    protected override void OnCreate()
    {
        if (Get<Text>() is not { } label) return;

        label.Value = "";
        _textTween = label.TweenText(_targetStr, _durationTime).Ease(_easeType).Loops(_loopCount).Keep().Pause();
    }

    protected override void OnEnable() => _textTween?.Play();

    protected override void OnDisable() => _textTween?.Pause();

    protected override void OnDestroy() => _textTween?.Kill();
}
