/*
 * Serves the fixed fade time, easing and rewind speed through a static Instance, which is null
 * until OnCreate has run, so nothing may read it before then.
 */
namespace Ruvo;

/// <summary>How the objects of every floor fade and rewind.</summary>
public sealed class TowerModeSetting : CommonBehaviour
{
    private readonly float _fadeTime = 0.25f;
    private readonly Ease _tweenCurve = Ease.Linear;
    private readonly float _reversTimeScale = 0.85f;

    public static TowerModeSetting Instance { get; private set; } = null!;

    public float FadeTime => _fadeTime;

    public Ease TweenCurve => _tweenCurve;

    public float ReverseTimeScale => _reversTimeScale;

    protected override void OnCreate() => Instance = this;
}
