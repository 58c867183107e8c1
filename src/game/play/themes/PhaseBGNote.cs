namespace Ruvo;

/// <summary>A small picture that drifts along a curve behind the lanes, for ever and even through a pause.</summary>
public class PhaseBGNote : CommonBehaviour
{
    private const float FadeTime = 0.3f;
    private const float LongestDelay = 7;

    internal float _moveTime = 3;
    internal float _randomCreateDistanceY = 5;

    private Image? _baseImg;
    private Sprite?[] _sprites = [];
    private float _randomDelay;
    private Tween? _phaseTween;
    private RandomRotationObject? _rotationTween;
    private RandomColorObject? _colorTween;
    private Node? _bezierTransform;
    private Vector2 _startPos, _moveEndPosition;
    private ObjectPoolWrapper<PhaseBGNote>? _pahseWrapper;

    public static Node Build(params Sprite?[] sprites)
    {
        var node = Kit.Picture(sprites.FirstOrDefault(), 44).Named(nameof(PhaseBGNote)).Tinted(Palette.Cream);
        return node.Having(new PhaseBGNote
        {
            _baseImg = node.Get<Image>(),
            _sprites = sprites,
            _rotationTween = node.Add(new RandomRotationObject { _minRotation = -30, _maxRotation = 30 }),
            _colorTween = node.Add(new RandomColorObject { _minColor = Palette.Amber, _maxColor = Color.White }),
        });
    }

    public virtual void SetPointWrapper(ObjectPoolWrapper<PhaseBGNote> wrapper) => _pahseWrapper = wrapper;

    public virtual void ReleaseWrapper()
    {
        if (_pahseWrapper is null) Node.Destroy();
        _pahseWrapper?.Release();
        _pahseWrapper = null;
    }

    public void SetSrpite() => _baseImg?.Sprite = Rng.Pick(_sprites);

    /// <summary>Lays out its own path, some way below the given one, and waits at the start.</summary>
    public void SetTransform(Vector2 starPos, Vector2 endPos, Node bezierTr)
    {
        var drop = new Vector2(0, Rng.Range(-_randomCreateDistanceY, 0));
        Node.Position = _startPos = starPos + drop;
        _moveEndPosition = endPos + drop;
        _bezierTransform = bezierTr;

        var control = _bezierTransform.Position;
        _phaseTween?.Kill();
        _phaseTween = Tween.Progress(
                Rng.Range(2 * _moveTime, 4 * _moveTime),
                t => Node.Position = CommonUtility.BezierCurve(t, _startPos, control, _moveEndPosition))
            .Delay(_randomDelay).Loops(Tween.Endless).Unscaled().Ease(Ease.InOutQuad).Link(this).Pause();
        _rotationTween?.SetTween();
        _colorTween?.SetTween();
    }

    /// <summary>Sets off after a delay of its own, so that a wave of them spreads out.</summary>
    public void Play(Action? callback = null)
    {
        _randomDelay = Rng.Range(0, LongestDelay);
        StartMove(callback);
    }

    /// <summary>The path has no end, so <paramref name="callback"/> never runs.</summary>
    public void StartMove(Action? callback = null)
    {
        _phaseTween?.Restart();
        _phaseTween?.Delay(_randomDelay);
    }

    public void FadeIn(Action? onComplete = null) => _baseImg?.TweenAlpha(1, FadeTime).From(0).OnComplete(onComplete);

    public void FadeOut(Action? onComplete = null) => _baseImg?.TweenAlpha(0, FadeTime).From(1).OnComplete(onComplete);
}
