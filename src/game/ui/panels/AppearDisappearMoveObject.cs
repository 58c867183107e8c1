namespace Ruvo;

/// <summary>Where a sliding panel is, or is on its way to.</summary>
public enum MoveObjectState { None, Appear, Disappear }

/// <summary>What a sliding panel's images do while it moves.</summary>
public enum AlphaObjectState { None, FadeIn, FadeOut }

/// <summary>A panel that slides in from an offset and out to it. Requests made during a slide are dropped.</summary>
public class AppearDisappearMoveObject : CommonBehaviour, IAppearDisappearObject
{
    private const float DefaultTime = -1;

    /// <summary>From its place in the layout to where it hides.</summary>
    public Vector2 _disAppearPosition;
    public Ease _tweenType = Ease.Linear;
    public float _defaultMoveTime = 0.2f;
    public bool _startDisAppear;
    public Image[] _fadeImage = [];

    /// <summary>Switched on as the panel starts to appear, and off as it starts to go.</summary>
    public Node[] _directOnOffObj = [];
    public bool _ignoreTimeScale;
    public float _testDelayTime;

    private Vector2 _originePos;
    private bool _isAction;
    private MoveObjectState _state;
    [NotCopied] private Tween? _move;

    public float DurationTime => _defaultMoveTime;
    public float DuRationTime => _defaultMoveTime;
    public Ease TweenType => _tweenType;
    public bool IsAction => _isAction && !WasCutShort;
    public bool IsAppear => _state == MoveObjectState.Appear;

    private static SceneBase? Scene => GameManager.SceneCtr?.GetScene<SceneBase>();

    // The end of a scene kills every tween, also those of the panels that outlive it.
    private bool WasCutShort => _isAction && _move is null or { IsActive: false, IsComplete: false };

    public void AddInterface() => Scene?.AddAppearDisappear(this);

    public void RemoveInterface() => Scene?.RemoveAppearDisappear(this);

    public void AppearAction(float actionTime = DefaultTime, float delayTime = 0, Action? doneCallback = null,
        AlphaObjectState objAlphaState = AlphaObjectState.None) =>
        Slide(MoveObjectState.Appear, actionTime, delayTime, doneCallback, objAlphaState);

    public void DisAppearAction(float actionTime = DefaultTime, float delayTime = 0, Action? doneCallback = null,
        AlphaObjectState objAlphaState = AlphaObjectState.None) =>
        Slide(MoveObjectState.Disappear, actionTime, delayTime, doneCallback, objAlphaState);

    public void DisAppear(bool isUnconditional = false) => DisAppearAction();

    /// <summary>Sets the state without moving.</summary>
    public void SetState(MoveObjectState state)
    {
        _state = state;
        if (state == MoveObjectState.Appear) AddInterface();
        else if (state == MoveObjectState.Disappear) RemoveInterface();
    }

    /// <summary>Ends a running slide at once, with its callback.</summary>
    public void FinishSlide() => _move?.Complete();

    /// <summary>Puts the panel in or out of view without a slide.</summary>
    public void JumpTo(MoveObjectState state)
    {
        FinishSlide();
        SetState(state);
        Node.LocalPosition = PlaceOf(state);
    }

    [Button(nameof(TestAppearAction))]
    public void TestAppearAction() => AppearAction(_defaultMoveTime, _testDelayTime, null, AlphaObjectState.FadeIn);

    [Button(nameof(TestDisAppearAction))]
    public void TestDisAppearAction() => DisAppearAction(_defaultMoveTime, _testDelayTime, null, AlphaObjectState.FadeOut);

    protected override void OnCreate()
    {
        _originePos = Node.LocalPosition;
        SetState(_startDisAppear ? MoveObjectState.Disappear : MoveObjectState.Appear);
        if (!_startDisAppear) return;

        Node.LocalPosition = PlaceOf(_state);
        foreach (var image in _fadeImage) image.Alpha = 0;
    }

    protected override void OnUpdate()
    {
        if (!WasCutShort) return;

        _isAction = false;
        Node.LocalPosition = PlaceOf(_state);
    }

    protected override void OnDestroy() => RemoveInterface();

    private Vector2 PlaceOf(MoveObjectState state) =>
        state == MoveObjectState.Disappear ? _originePos + _disAppearPosition : _originePos;

    private void Slide(MoveObjectState to, float seconds, float delay, Action? done, AlphaObjectState fade)
    {
        if (_state == to || IsAction) return;

        // A panel that was never active learns its home only now.
        Node.SetActive(true);
        bool appears = to == MoveObjectState.Appear;
        foreach (var companion in _directOnOffObj) companion.SetActive(appears);
        _isAction = true;
        SetState(to);
        if (seconds == DefaultTime) seconds = _defaultMoveTime;

        var from = PlaceOf(appears ? MoveObjectState.Disappear : MoveObjectState.Appear);
        _move = Timed(Node.TweenLocalPosition(PlaceOf(to), seconds).From(from)).OnComplete(() =>
        {
            Faults.Guard(done);
            _isAction = false;
        });
        if (fade == AlphaObjectState.None) return;

        float alpha = fade == AlphaObjectState.FadeIn ? 1 : 0;
        foreach (var image in _fadeImage) Timed(image.TweenAlpha(alpha, seconds).From(1 - alpha));

        Tween Timed(Tween tween) => tween.Delay(delay).Ease(_tweenType).Unscaled(_ignoreTimeScale);
    }
}
