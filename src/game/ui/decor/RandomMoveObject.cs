/*
 * Strings one leg after another: MoveStart draws a duration, an ease and a target in the box, and
 * OnArrived clears the moving flag and calls it again. Disabling kills the leg and clears both
 * flags, so enabling sets off afresh from wherever the node stands, while the box stays where
 * creation put it.
 */
namespace Ruvo;

/// <summary>Wanders about inside a box centred on where it was created.</summary>
public sealed class RandomMoveObject : RandomMotion
{
    internal float _minMoveTime = 2;
    internal float _maxMoveTime = 3;
    internal Vector2 _moveDistance = Vector2.Zero;
    internal Ease[] _AniTweenType = [];
    internal bool _isSpline = false;

    /// <summary>
    /// Start, pull and end of the current curve. The running tween reads them at each step, so they
    /// may change only between legs.
    /// </summary>
    private readonly Vector2[] _splinePos = new Vector2[3];
    [NotCopied] private bool _isMoving;
    private Rect _bound;
    private Tween? _moveTween;
    private Vector2 _movePos;

    public static Vector2 BezierCurve(float t, Vector2 p0, Vector2 p1) => (1 - t) * p0 + t * p1;

    /// <summary>
    /// Blends the two simpler curves: for 0, 10, 0 at t = 0.5 both give 5, so the result is 5 and
    /// the middle point is never reached.
    /// </summary>
    public static Vector2 BezierCurve(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        BezierCurve(t, BezierCurve(t, p0, p1), BezierCurve(t, p1, p2));

    public void MoveStart()
    {
        if (!_isActive || _isMoving) return;

        _isMoving = true;
        float time = Between(_minMoveTime, _maxMoveTime);
        _moveTween = (_isSpline ? Curved(2 * time) : Straight(time)).Ease(AnyOf(_AniTweenType)).OnComplete(OnArrived);
    }

    protected override void OnCreate() => _bound = Rect.Around(Node.LocalPosition, _moveDistance);

    protected override void OnEnable()
    {
        _isActive = true;
        MoveStart();
    }

    protected override void OnDisable()
    {
        _isActive = _isMoving = false;
        _moveTween?.Kill();
    }

    private Tween Straight(float time)
    {
        _movePos = AnyPoint();
        return Node.TweenLocalPosition(_movePos, time);
    }

    private Tween Curved(float time)
    {
        (_splinePos[0], _splinePos[1], _splinePos[2]) = (Node.LocalPosition, AnyPoint(), AnyPoint());
        return Tween.Progress(time, t => Node.LocalPosition = BezierCurve(t, _splinePos[0], _splinePos[1], _splinePos[2]));
    }

    private Vector2 AnyPoint() => new(Between(_bound.Left, _bound.Right), Between(_bound.Bottom, _bound.Top));

    private void OnArrived()
    {
        _isMoving = false;
        MoveStart();
    }
}
