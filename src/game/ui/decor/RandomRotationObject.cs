namespace Ruvo;

/// <summary>
/// Rocks between its angle and a random one. Once disabled it stays still until <see cref="SetTween"/> is called again.
/// </summary>
public sealed class RandomRotationObject : RandomMotion
{
    internal float _minRotationTime = 1;
    internal float _maxRotationTime = 2;
    internal float _minRotation = 0;
    internal float _maxRotation = 0;
    internal Ease[] _aniTweenType = [];

    [NotCopied] private bool _isRotation;
    private Tween? _rotationTween;

    public void SetTween()
    {
        // An endless tween that lost its handle could never be stopped.
        _rotationTween?.Kill();
        _isRotation = false;
        _rotationTween = Node
            .TweenRotation(Between(_minRotation, _maxRotation), Between(_minRotationTime, _maxRotationTime), shortest: true)
            .Ease(AnyOf(_aniTweenType)).Loops(Tween.Endless, yoyo: true).OnLoop(() => _isRotation = false).Pause();
        StartRotation();
    }

    public void StartRotation()
    {
        if (!_isActive || _isRotation) return;

        _isRotation = true;
        _rotationTween?.Play();
    }

    protected override void OnEnable()
    {
        if (_rotationTween is null) SetTween();
        _isActive = true;
        StartRotation();
    }

    protected override void OnDisable()
    {
        _isActive = _isRotation = false;
        _rotationTween?.Kill();
    }
}
