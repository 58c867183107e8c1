/*
 * Each scaling starts the next when it completes, with a new target, duration and ease. Disabling
 * kills the tween and clears the flag that would otherwise block the next start.
 */
namespace Ruvo;

/// <summary>Keeps growing and shrinking to scales on the line between two.</summary>
public sealed class RandomScaleObject : RandomMotion
{
    internal float _minScaleTime = 1;
    internal float _maxScaleTime = 2;
    internal Vector2 _minScale = Vector2.One;
    internal Vector2 _maxScale = Vector2.One;
    internal Ease[] _aniTweenType = [];

    [NotCopied] private bool _isScale;
    private Tween? _scaleTween;

    public void StartScale()
    {
        if (!_isActive || _isScale) return;

        _isScale = true;
        // One draw serves both axes: between (1, 1) and (2, 3), 0.5 gives (1.5, 2).
        _scaleTween = Node.TweenScale(Vector2.Lerp(_minScale, _maxScale, Rng.Value), Between(_minScaleTime, _maxScaleTime))
            .Ease(AnyOf(_aniTweenType)).OnComplete(OnScaled);
    }

    protected override void OnEnable()
    {
        _isActive = true;
        StartScale();
    }

    protected override void OnDisable()
    {
        _isActive = _isScale = false;
        _scaleTween?.Kill();
    }

    private void OnScaled()
    {
        _isScale = false;
        StartScale();
    }
}
