/*
 * Carries one icon through its flight. Once it is taken from the pool, the setters store its kind,
 * value and goal; SetBezierTransform must come before SetStartPos, which reads it. Play or PlayUse
 * then builds one tween sequence: PopOut, the flight with TakeOff at its start, and Arrive at its
 * end. Arrive informs the listeners and releases the icon, and Clear stops what still runs and
 * hides the spare pictures for the next use.
 */
namespace Ruvo;

/// <summary>
/// One flying icon. It pops out of its source and waits; a gain then curves to what receives it, and a spend jumps to where it is
/// used and bursts there.
/// </summary>
public partial class GoodsGetBase : CommonBehaviour
{
    internal GoodsGetStartCallBack? _startCallBack;
    internal GoodsGetEndCallBack? _endCallBack;
    internal GoodsUseEndCallBack? _useEndCallBack;

    private readonly List<Node> _materialList = [];
    private Node? _material1, _material2, _material3, _material4;
    private Node? _recipeThema, _recipeNoteSkin;
    private bool _loop;
    private Image? _baseImg;
    private Sprite?[] _sprites = [];
    private float _delayTime, _createMoveTime, _moveTime, _scaleTime, _readyIdleTime, _startIdleTime;
    private float _randomCreateDistanceX, _randomBeziorMinVlaue, _randomBeziorMaxVlaue;
    private Vector2 _useScaleValue, _useStartScaleValue;

    private GoodsType _type;
    private int _count;
    private float _randomDelay, _totalTime;
    private Tween? _moveSequence;
    private Routine? _spriteAni;
    private Node? _bezierTransform, _parentTr;
    private Vector2 _startPos, _moveEndPosition, p1;
    private int _goodsValue, _maxValue;
    private bool _isLast;
    private ObjectPoolWrapper<GoodsGetBase>? _pointWrapper;

    public GoodsType Type => _type;

    /// <summary>Seconds from being played to being gone.</summary>
    public float TotalTime => _totalTime;

    public bool IsEnd { get; private set; }

    /// <summary>Its latest flight is a spend.</summary>
    internal bool IsUse { get; private set; }

    /// <summary>
    /// The wrapper is held from the take until ReleaseWrapper, so it doubles as the mark of an icon
    /// in use.
    /// </summary>
    internal bool IsOutOfPool => _pointWrapper is not null;

    private static CommonTopUIPopup? TopBar => CommonTopUIPopup.Instance.OrNull();

    public virtual void SetPointWrapper(ObjectPoolWrapper<GoodsGetBase> wrapper) => _pointWrapper = wrapper;

    public virtual void ReleaseWrapper()
    {
        // An icon that was made without a pool is destroyed instead, and OnDestroy does the
        // clearing.
        if (_pointWrapper is null)
        {
            Node.Destroy();
            return;
        }

        // Must come before the release: a tween or routine still running would go on driving an
        // icon that the pool may hand out again.
        Clear();
        _pointWrapper.Release();
        _pointWrapper = null;
    }

    public void SetType(GoodsType type)
    {
        _type = type;
        var picture = type switch
        {
            GoodsType.Material_1 => _material1,
            GoodsType.Material_2 => _material2,
            GoodsType.Material_3 => _material3,
            GoodsType.Material_4 => _material4,
            GoodsType.RecipeThema => _recipeThema,
            GoodsType.RecipeNoteSkin => _recipeNoteSkin,
            _ => null,
        };
        // Shows one picture without hiding the others, so it relies on Clear having run since the
        // last kind was set.
        picture?.SetActive(true);
    }

    public void SetBezierTransform(Node transform) => _bezierTransform = transform;

    public void SetParentTr(Node? transform) => _parentTr = transform;

    public void SetGoodsValue(int value) => _goodsValue = value;

    public void SetMaxValue(int value) => _maxValue = value;

    public void SetEndPos(Vector2 pos) => _moveEndPosition = pos;

    /// <summary>Its arrival ends the counter's highlight.</summary>
    public void SetLast() => _isLast = true;

    internal bool IsLast => _isLast;

    public void SetStartPos(Vector2 pos, float delay, bool isRandom)
    {
        _randomDelay = delay;
        // Has to match the steps that PopOut and the flight really take. A coin with a delay of
        // 0.1 gives 0.25 + 0.1 + 0 + 0 + 0.55 + 0 = 0.9 seconds.
        _totalTime = _createMoveTime + delay + _readyIdleTime + _startIdleTime + _moveTime + _scaleTime;
        // The curve's control point: its height comes from the bezier transform, or from pos
        // without one, and its x is drawn between -2.6 and 2.6. It is drawn once per launch and
        // kept, so that icon and trail bend alike.
        p1 = (_bezierTransform?.Position ?? pos).SetX(Rng.Range(_randomBeziorMinVlaue, _randomBeziorMaxVlaue));
        // The node begins at pos, while _startPos is where PopOut pushes it: up to 1.5 units away
        // for a common icon, 0.4 for a rare one. Without isRandom both are the same point.
        _startPos = isRandom ? pos + InsideUnitCircle() * _randomCreateDistanceX : pos;
        Node.Position = pos;
    }

    public void Play(Action? startPlay, Action? endPlayCallBack, bool isRandom) => StartMove(startPlay, endPlayCallBack);

    public void PlayUse(Action? startPlay, Action? endPlayCallBack, bool isRandom) => StartUseMove(startPlay, endPlayCallBack);

    /// <summary>Runs through the frames, from the one at which it last stopped.</summary>
    public IEnumerator StartAnimation()
    {
        // Also covers an icon without frames, as 0 >= 0 ends it here before the modulo below could
        // divide by zero.
        if (_baseImg is null || _count >= _sprites.Length) yield break;

        var frameTime = Wait.Seconds(_delayTime);
        do
        {
            _baseImg.Sprite = _sprites[_count];
            yield return frameTime;
            // Without _loop the run ends when the index wraps to 0, so with eight frames after
            // number 7.
            _count = (_count + 1) % _sprites.Length;
        }
        while (_loop || _count > 0);
    }

    public void Clear()
    {
        _moveSequence?.Kill();
        CommonUtility.StopCoroutineAndInitialize(ref _spriteAni);
        CommonUtility.SetActive([.. _materialList, _recipeThema, _recipeNoteSkin], false);
        _isLast = false;
    }

    protected override void OnDestroy() => Clear();

    private static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Rng.Value * MathF.Tau);
        // The square root spreads the points evenly over the disc instead of crowding them at the
        // centre: a roll of 0.25 gives radius 0.5, and that inner circle holds a quarter of the
        // area.
        return new Vector2(cos, sin) * MathF.Sqrt(Rng.Value);
    }

    private void StartMove(Action? startPlay, Action? endPlayCallBack)
    {
        // Asked once, when play begins, so a receiver that moves during the flight is not
        // followed. Without a live receiver the position from SetEndPos stands.
        _moveEndPosition = MovingGoal() ?? _moveEndPosition;
        _moveSequence = PopOut(isUse: false).Append(
            Tween.Progress(_moveTime, t => Node.Position = CommonUtility.BezierCurve(t, _startPos, p1, _moveEndPosition))
                .OnStart(() => TakeOff(startPlay))
                .OnComplete(() =>
                {
                    FxEffectManager.Instance.StartCurrencyGetEffect(_type, _moveEndPosition, _parentTr);
                    if (_type == GoodsType.TicketBoost) FxEffectManager.Instance.StartExplosionEffect(_moveEndPosition);
                    // Comes last because it ends in ReleaseWrapper, after which the icon may
                    // already serve another flight.
                    Arrive(endPlayCallBack);
                }));
    }

    private void StartUseMove(Action? startPlay, Action? endPlayCallBack)
    {
        // Tickets start at 0.8 of their size; like every spend they then grow to 1.35 on the way.
        if (_type == GoodsType.Ticket) Node.LocalScale = _useStartScaleValue;
        // Join lets the growth run beside the jump over the same _moveTime. The end of the jump
        // sets off the burst, the end of the growth delivers the icon.
        _moveSequence = PopOut(isUse: true)
            .Append(Node.TweenJump(_moveEndPosition, height: 1, jumps: 1, _moveTime)
                .OnStart(() => TakeOff(startPlay))
                .OnComplete(Burst))
            .Join(Node.TweenScale(_useScaleValue, _moveTime).OnComplete(() => Arrive(endPlayCallBack)));
    }

    /// <summary>Where the receiver is now, for those that come and go with a screen.</summary>
    private Vector2? MovingGoal() => _type switch
    {
        _ when _type.IsMaterial() => TopBar?.CounterOf(_type)?.IconPosition,
        _ when _type.IsRecipe() => TowerItemController.Instance.OrNull()?.Tower.CollectionTr.Position,
        GoodsType.PianoMusic or GoodsType.GuitarMusic => TowerItemController.Instance.OrNull()?.Tower.MusicListTr.Position,
        GoodsType.BonusBox => GoodsGetManager.Instance.GetBonusBoxPosition(),
        GoodsType.MaterialBox => GoodsGetManager.Instance.GetMaterialBoxPosition(),
        _ => null,
    };

    private TweenSequence PopOut(bool isUse)
    {
        (IsUse, IsEnd) = (isUse, false);
        Node.SetActive(true);
        // A routine left from an earlier play has to stop first, or two of them would advance
        // _count together.
        CommonUtility.StopCoroutine(_spriteAni);
        _spriteAni = CommonUtility.StartCoroutine(StartAnimation());
        return Tween.Sequence()
            .AppendInterval(_readyIdleTime)
            .Append(Node.TweenPosition(_startPos, _createMoveTime))
            .AppendInterval(_randomDelay + _startIdleTime);
    }

    private void TakeOff(Action? startPlay)
    {
        startPlay?.Invoke();
        // The trail gets the icon's own start, goal, control point and time, which keeps the two
        // together.
        FxEffectManager.Instance.StartGoodEffect(_startPos, _moveEndPosition, p1, _moveTime, IsUse);
        _startCallBack?.Invoke(_goodsValue, _maxValue);
        // Dropped after one call, so that a reused icon does not report its next flight to the old
        // listener.
        _startCallBack = null;
    }

    private void Burst()
    {
        // Only these three kinds make a sound, and the last icon of a spend has its own; the
        // explosion is shown for all.
        if (_type is GoodsType.Ticket or GoodsType.Ruby or GoodsType.Clock)
            (_isLast ? FXSound.UseGoodsExplosion_End : FXSound.UseGoodsExplosion).Play();
        FxEffectManager.Instance.StartExplosionEffect(_moveEndPosition);
    }

    private void Arrive(Action? endPlayCallBack)
    {
        // Set before the listeners run, so that one which checks IsEnd already counts this icon as
        // landed.
        IsEnd = true;

        // A listener that fails must not keep the icon in the air: a screen is waiting for it.
        Faults.Guard(() => _endCallBack?.Invoke(_type, _goodsValue));
        Faults.Guard(() => _useEndCallBack?.Invoke(_goodsValue, _maxValue));
        // Heard once per spend, whereas _endCallBack is kept here for later flights.
        _useEndCallBack = null;
        Faults.Guard(endPlayCallBack);

        // Has to precede ReleaseWrapper, whose Clear resets _isLast.
        if (_isLast) TopBar?.CounterOf(_type)?.StopGetAnimation();
        ReleaseWrapper();
    }
}
