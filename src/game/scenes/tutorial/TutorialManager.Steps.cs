namespace Ruvo;

// One step, from its speech to its release.
public sealed partial class TutorialManager
{
    private const float _bgAlphaMaxValue = 0.8f, _useBgValue = 0.1f;
    private const float _descDuration = 0.5f;
    private const float TapPause = 0.25f, GrowthPerLine = 16.6f, LeastLinesToGrow = 1.3f;

    private static readonly Key[] ReadOnKeys = [Key.Space, Key.Enter, Key.Escape];

    private Tween? _typingTween, _iconTween, _layerTween, _dimTween;
    private Routine? _speechProcess, _delayProcess;
    private Action? _dialogComplete;
    private NarratorType _curNarratorType;
    private bool _isTap, _isTyping, _playBtnOneTimePushCheck;
    private bool _touchEnabled = true;
    private float _currentTouchDelay, _boxHeight;

    private FXSound Voice => _curNarratorType == NarratorType.Guitar ? FXSound.TutorialSpeak_Guitar : FXSound.TutorialSpeak_Piano;

    /// <summary>A tap anywhere: it completes the typing, or else finishes a step that waits for a tap.</summary>
    public void OnTapToCompelete()
    {
        if (!_touchEnabled || _playBtnOneTimePushCheck || _speechProcess is { IsDone: false }) return;

        if (_isTyping)
        {
            _typingTween?.Complete();
        }
        else if (_isTap)
        {
            AwaitTap(false);
            CompleteTutorial();
        }

        // Last, because the end of a speech enables taps, and a double click would skip it unread.
        SetTouchEnabled(false, TapPause);
    }

    /// <param name="touchDelay">How long taps stay off; 0 keeps them off until they are enabled.</param>
    public void SetTouchEnabled(bool enabled, float touchDelay)
    {
        _touchEnabled = enabled;
        _playBtnOneTimePushCheck = !enabled;
        _currentTouchDelay = enabled ? 0 : touchDelay;
    }

    /// <summary>Finishes the current step.</summary>
    public void CompleteTutorial()
    {
        if (_curData is not { } step) return;

        StopEvent();
        _delayProcess?.Stop();
        if (EventOf(step) == TutorialEventType.DestoryTower) ShakeRoomApart();
        if (step.FinishDelay > 0) _delayProcess = StartRoutine(StandAside(step));
        else Release(step);
    }

    protected override void OnUpdate()
    {
        if (_currentTouchDelay > 0 && (_currentTouchDelay -= Time.Delta) <= 0) SetTouchEnabled(true, 0);

        // We ask for fingers on the keys, so reading on must not take the mouse. A talk cannot be left, so the back key
        // reads on too, rather than reach what lies under the talk.
        if (objMainUIGroup.IsActive && Array.Exists(ReadOnKeys, Input.WasPressed)) OnTapToCompelete();
    }

    private static TutorialEventType EventOf(TutorialDataCSVData step) => (TutorialEventType)step.EventType;

    private static float DimOf(TutorialDataCSVData? step) => step is { BG: true } ? _bgAlphaMaxValue : _useBgValue;

    private void Init()
    {
        _isSameLoad = false;
        ClearStep();
        _descRt.KillTweens();
        _descRt.SizeDelta = _defaultSize;
        _descRt.SetActive(false);
        CommonUtility.SetActive(_narrotrs, false);
    }

    private void OpenLayer(float dim, Action opened)
    {
        _layerTween?.Kill();
        _layerTween = TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, dim, opened);
    }

    private void CloseLayer()
    {
        _layerTween?.Kill();
        _dimTween?.Kill();
        _bgImage.Node.SetActive(false);
        TweenAnimationUtility.ClosePopUpTween(objMainUIGroup);
    }

    private void Present(TutorialDataCSVData step, TutorialDataCSVData? next)
    {
        AwaitTap(EventOf(step) is not (TutorialEventType.ObjectCopy or TutorialEventType.SpineCopy));
        _dimTween?.Kill();
        if (_layerTween is not { IsActive: true }) FadeDim(step);

        if (EventOf(step) == TutorialEventType.ObjectLoad)
        {
            LoadObject(step, () => Speak(step, null));
            _isSameLoad = next is not null && ObjectOf(next) == ObjectOf(step);
            return;
        }

        Speak(step, () =>
        {
            SetTouchEnabled(true, 0);
            Highlight(step);
        });
    }

    private void FadeDim(TutorialDataCSVData? step) => _dimTween = _bgImage.TweenAlpha(DimOf(step), 0.1f);

    private void AwaitTap(bool isTap)
    {
        _isTap = isTap;
        _tapObject.SetActive(isTap);
        _iconTween?.Kill();
        _tapIcon.LocalScale = Vector2.One;
        if (isTap) _iconTween = _tapIcon.TweenScale(1.15f, 0.5f).Ease(Ease.OutQuad).Loops(Tween.Endless, yoyo: true);
    }

    private void Speak(TutorialDataCSVData step, Action? complete) => _speechProcess =
        StartRoutine(TutorialDialog(step.NarratorPostion, (NarratorType)step.Narrator, step.Description ?? "", complete));

    private IEnumerator TutorialDialog(int narratorPosition, NarratorType narrator, string description, Action? complete)
    {
        yield return null;

        (_dialogComplete, _curNarratorType) = (complete, narrator);
        foreach (var (index, figure) in _narrotrs.Index()) figure.SetActive(index == (int)narrator);
        var bird = _narrotrs[(int)narrator].GetInChildren<Skeleton>();
        SpineUtility.SetAnimation(bird, 0, "Talk", loop: false);
        SpineUtility.AddAnimation(bird, 0, "Idle", loop: true);

        SizeBox(_defaultSize.Y);
        _descRt.TweenAnchoredPosition(_descPosArr[Math.Clamp(narratorPosition, 0, _descPosArr.Length - 1)], 0.2f)
            .OnComplete(() => _descRt.SetActive(true));

        _isTyping = true;
        Voice.Play(volume: 1);
        _typingTween = _descTxt.TweenText(LanguageUtility.GetDescription(description), _descDuration).Ease(Ease.OutQuad)
            .OnUpdate(FitBox).OnComplete(OnTyped);
    }

    private void FitBox()
    {
        float lines = _descTxt.PreferredHeight / _defaultTextHeight;
        float height = _defaultImgHeight + GrowthPerLine * lines;
        if (lines >= LeastLinesToGrow && height != _boxHeight) SizeBox(height);
    }

    private void SizeBox(float height) => _descRt.TweenSize(_defaultSize with { Y = _boxHeight = height }, 0.1f);

    private void OnTyped()
    {
        FitBox();
        _isTyping = false;
        SoundManager.Instance.EffectSound.Stop();
        (var complete, _dialogComplete) = (_dialogComplete, null);
        complete?.Invoke();
    }

    /// <summary>Leaves the screen to whatever the step has set going, and then goes on.</summary>
    private IEnumerator StandAside(TutorialDataCSVData step)
    {
        yield return null;

        CommonTopUIPopup.Instance.SetBlockImg(true);
        CloseLayer();
        yield return Wait.Seconds(step.FinishDelay);

        Release(step);
        OpenLayer(DimOf(step), () =>
        {
            CommonTopUIPopup.Instance.SetBlockImg(false);
            FadeDim(_curData);
        });

        // The end of the phase may close the layer before it has opened.
        if (step.End) CommonTopUIPopup.Instance.SetBlockImg(false);
    }

    private void Release(TutorialDataCSVData step)
    {
        if (step.End)
        {
            _isSameLoad = false;
            StartEnd();
        }

        _isNext = true;
        ClearStep();
    }

    private void ClearStep()
    {
        _speechProcess?.Stop();
        _typingTween?.Kill();
        (_curData, _dialogComplete, _isTyping, _descTxt.text) = (null, null, false, "");
        AwaitTap(false);
        ClearEvent();
    }
}
