using System.Globalization;

namespace Ruvo;

/// <summary>A number that counts to its new value with a pulse, set directly or fed with increments that play in turn.</summary>
public sealed class TextCountAnimation : CommonBehaviour
{
    internal Text? _animationText;
    internal Curve _sclaeCurve = new((0, 0), (0.3f, 0.15f), (1, 0));
    internal bool viewZero;
    internal bool _useComma;
    internal float _animationTime = 0.5f;
    internal float _scaleRate = 1.2f;
    internal bool _valueChangeAnimation = true;
    internal bool _usePlusMark;

    private readonly Queue<int> _countQueue = [];
    private int _currentValue;
    private int _prevValue;
    private Vector2 _orgScale = Vector2.One;
    [NotCopied] private bool _isAnimation;
    [NotCopied] private Tween? _pulse;

    public float AnimationTime => _animationTime;

    public void Initialize()
    {
        (_currentValue, _prevValue) = (0, 0);
        _countQueue.Clear();
        if (!_animationText.IsAlive()) return;

        // A label caught in mid-pulse would have its swollen scale taken for its own.
        if (_pulse is not { IsDone: false }) _orgScale = _animationText.Node.LocalScale;
        SetCountText(0);
    }

    public void SetCount(int count, bool isAnimation = true, Action? onComplete = null)
    {
        if (!_animationText.IsAlive()) return;

        _currentValue = count;
        int step = count - _prevValue;
        Animate(isAnimation, v => SetCountText(_valueChangeAnimation ? Between(step, v) : count), onComplete);
    }

    /// <summary>Only the pulse; the number changes at its end.</summary>
    public void SetAnimation(bool isAnimation = true, Action? onComplete = null)
    {
        if (_animationText.IsAlive()) Animate(isAnimation, null, onComplete);
    }

    public void AddCount(int count) => _countQueue.Enqueue(count);

    public void SetCountText(int count)
    {
        string digits = count.ToString(_useComma ? "n0" : "d", CultureInfo.InvariantCulture);
        _animationText.OrNull()?.Value = count == 0 && !viewZero ? "" : count > 0 && _usePlusMark ? "+" + digits : digits;
    }

    public void UpdateEnd(Action? onComplete = null)
    {
        SetCountText(_currentValue);
        _prevValue = _currentValue;
        _animationText.OrNull()?.Node.LocalScale = _orgScale;
        _isAnimation = false;
        onComplete?.Invoke();
    }

    protected override void OnCreate()
    {
        _animationText ??= Get<Text>();
        Initialize();
    }

    protected override void OnUpdate()
    {
        // A change of scene kills every tween, and the queue must not wait for ever on that one.
        if (_isAnimation && _pulse is { IsDone: true }) UpdateEnd();
        if (_isAnimation || !_countQueue.TryDequeue(out int step)) return;

        _isAnimation = true;
        _currentValue = _prevValue + step;
        Animate(true, v => SetCountText(_valueChangeAnimation ? Between(step, v) : _prevValue), null);
    }

    // Kept between the two ends: a pulse that outlasts an earlier one would otherwise count past the target.
    private int Between(int step, float v) => Math.Clamp(
        (int)(step * (double)v + _prevValue), Math.Min(_prevValue, _currentValue), Math.Max(_prevValue, _currentValue));

    private void Animate(bool isAnimation, Action<float>? show, Action? onComplete)
    {
        if (!isAnimation || _animationTime <= 0 || _currentValue == _prevValue)
        {
            UpdateEnd(onComplete);
            return;
        }

        _pulse = Tween.Progress(_animationTime, v =>
        {
            _animationText.OrNull()?.Node.LocalScale = _orgScale + new Vector2(_sclaeCurve.At(v) * _scaleRate);
            show?.Invoke(v);
        }).Link(this).OnComplete(() => UpdateEnd(onComplete));
    }
}
