namespace Ruvo;

/// <summary>
/// Shimmers between its image's colour and a random one. Once disabled it needs <see cref="SetTween"/> to start again.
/// </summary>
public sealed class RandomColorObject : RandomMotion
{
    internal float _minColorTime = 1;
    internal float _maxColorTime = 2;
    internal Color _minColor = Color.White;
    internal Color _maxColor = Color.Black;
    internal Ease[] _aniTweenType = [];

    [NotCopied] private bool _isColor;
    private Tween? _colorTween;
    private Image? _tartgetImg;
    private Color _setColor;

    public void SetTween()
    {
        // A pooled note is set up before it is first shown, and so before this component is created.
        _tartgetImg ??= Get<Image>();

        // An endless tween that lost its handle could never be stopped.
        _colorTween?.Kill();
        _isColor = false;
        _setColor = new Color(
            Between(_minColor.R, _maxColor.R), Between(_minColor.G, _maxColor.G),
            Between(_minColor.B, _maxColor.B), Between(_minColor.A, _maxColor.A));
        _colorTween = _tartgetImg?.TweenColor(_setColor, Between(_minColorTime, _maxColorTime))
            .Ease(AnyOf(_aniTweenType)).Loops(Tween.Endless, yoyo: true).OnLoop(() => _isColor = false).Pause();
        StartColor();
    }

    public void StartColor()
    {
        if (!_tartgetImg.IsAlive() || _isColor || !_isActive) return;

        _isColor = true;
        _colorTween?.Play();
    }

    protected override void OnCreate() => _tartgetImg = Get<Image>();

    protected override void OnEnable()
    {
        if (_colorTween is null) SetTween();
        _isActive = true;
        StartColor();
    }

    protected override void OnDisable()
    {
        _isActive = _isColor = false;
        _colorTween?.Kill();
    }
}
