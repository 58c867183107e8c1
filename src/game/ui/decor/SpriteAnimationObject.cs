/*
 * Play starts the frame routine, a shrinking tween and a jump side by side, plus an effect over
 * the same path. It reads the positions and the end size as it builds them, so they must be set
 * beforehand. The frames keep their own time and are not tied to the arrival, which only runs the
 * two callbacks.
 */
namespace Ruvo;

/// <summary>An icon that flips through its frames while it jumps to a target and shrinks.</summary>
public sealed class SpriteAnimationObject : CommonBehaviour
{
    public delegate void BonusPointEndPosCallBack();

    public BonusPointEndPosCallBack? _endPosCallBack;

    internal bool _loop = false;
    internal Image _baseImg = null!;
    internal Sprite?[] _sprites = [];

    /// <summary>Seconds that each frame stays; frames beyond its end stay as long as its last.</summary>
    internal float[] _delayTimes = [];
    internal float _moveTime = 0.5f;
    internal Vector2 _bonusIconStartSize = new(128);

    private int _count;
    private Routine? _frames;
    private Tween? _scaleTween;
    private Tween? _moveSequence;
    private Vector2 _moveEndPosition;
    private Vector2 _endDeltaSize;

    public void SetStartPos(Vector2 pos) => Node.Position = pos;

    public void SetEndPos(Vector2 pos) => _moveEndPosition = pos;

    /// <summary>
    /// Keeps half of what is passed: 128 makes the icon end at 64.
    /// </summary>
    public void SetEndSize(Vector2 deltasize) => _endDeltaSize = deltasize / 2;

    public void Play(Action? endPlayCallBack = null)
    {
        _count = 0;
        Clear();
        _frames = StartRoutine(ShowFrames());

        FxEffectManager.Instance.StartGoodEffect(Node.Position, _moveEndPosition, Vector2.Zero, _moveTime, isUse: true);
        _scaleTween = Node.TweenSize(_endDeltaSize, _moveTime).From(_bonusIconStartSize);
        _moveSequence = Node.TweenJump(_moveEndPosition, height: 1, jumps: 1, _moveTime).Ease(Ease.OutQuad).OnComplete(() =>
        {
            _endPosCallBack?.Invoke();
            endPlayCallBack?.Invoke();
        });
    }

    public void Clear()
    {
        StopRoutine(_frames);
        _scaleTween?.Kill();
        _moveSequence?.Kill();
    }

    protected override void OnDestroy() => Clear();

    private IEnumerator ShowFrames()
    {
        // With no sprites the loop is never entered, which also keeps the remainder below from
        // dividing by zero.
        while (_count < _sprites.Length)
        {
            _baseImg.Sprite = _sprites[_count];
            // Delays of 0.1 and 0.2 over four frames give 0.1, 0.2, 0.2, 0.2. An empty list asks
            // for index -1, which yields 0.
            yield return Wait.Seconds(_delayTimes.ElementAtOrDefault(Math.Min(_count, _delayTimes.Length - 1)));

            _count = (_count + 1) % _sprites.Length;
            if (_count == 0 && !_loop) yield break;
        }
    }
}
