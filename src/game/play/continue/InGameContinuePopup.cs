/*
 * Runs the offer from Open to one of two ends: Continue, after a payment or a rewarded ad, or
 * GiveUp, after the cross or the end of the gauge. Both call their callback and then Close. Three
 * flags arbitrate between inputs that can overlap: _isValidClose admits the cross, _isTimeOut ends
 * the offer, and _adContinueOneTimeCheck blocks the other choices while an ad is pending. The same
 * node serves again and again, so Open resets this state first.
 */
namespace Ruvo;

/// <summary>The offer of one more try after a failure, for rubies or an ad, while a gauge runs out.</summary>
public sealed partial class InGameContinuePopup : PopUpBehaviour
{
    private const int AllStars = 3;

    /// <summary>
    /// The times are in seconds: the gauge lasts 8, and the star changes every 0.5, so a full blink
    /// takes 1.
    /// </summary>
    private readonly float _bgAlphaMaxValue = 0.8f, _pointBlinkTime = 0.5f, _waitTime = 8;
    private readonly AdResultQueue _adResultQueue = new();
    private int _getStar, _continueCount, _nextNeedScore;
    private Action? _onContinueCallback, _onCloseCallback;
    private bool _isValidClose, _isTimeOut, _adContinueOneTimeCheck;
    private Routine? _blink;
    private Tween? _gaugeTween, _closeFade;

    /// <param name="isTutorial">Shows how a tile is tapped.</param>
    /// <param name="continueCount">The continues already made in this play.</param>
    /// <param name="nextNeedScore">The points still missing to the next star.</param>
    public void Open(
        int getStar, bool isTutorial, bool isHighLightPlay, int continueCount, int nextNeedScore,
        Action? onContinueCallBack, Action? onCloseCallBack)
    {
        AddPopUpIInterface();
        // Has to come before the opening tween, or the flags and the gauge of the last offer would
        // still act on this one.
        Reset();
        (_getStar, _continueCount, _nextNeedScore) = (getStar, continueCount, nextNeedScore);
        (_onContinueCallback, _onCloseCallback) = (onContinueCallBack, onCloseCallBack);
        Node.SetActive(true);

        _tutorialSpine.Node.SetActive(isTutorial);
        if (isTutorial) SpineUtility.SetAnimation(_tutorialSpine, 0, "BasicNote", loop: true);
        else SpineUtility.StopAnimation(_tutorialSpine);

        _goodsBtnText.Say("RETRY_BY_GEM", GuitarGameModeUtililty.Instance.ContinueNeedGoods(continueCount));
        TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, OnOpened);
    }

    /// <summary>
    /// Ignores isUnconditional: the popup closes under the same conditions as a tap on the cross.
    /// </summary>
    public override void ClosePopUp(bool isUnconditional = false) => OnClickClose();

    public void OnClickClose()
    {
        // Escape can come between the end of an ad and the continue that it has earned.
        if (_isValidClose && !_isTimeOut && !_adContinueOneTimeCheck) GiveUp();
    }

    public void OnClickItem()
    {
        if (_isTimeOut || _adContinueOneTimeCheck) return;
        // A failed payment leaves the offer open and the gauge running, so the player can still
        // choose the ad.
        if (PlayDataManager.Ingame.InGameUseGoodsContinue(_continueCount) != PlayDataResult.Success) return;

        FXSound.Purchase.Play();
        Continue($"Continue_Play_Goods_{_continueCount}");
    }

    public void OnClickAD()
    {
        if (_isTimeOut || _adContinueOneTimeCheck) return;

        // Set before the ad is requested, so that a second tap can't ask for another and the ruby
        // button is locked meanwhile. ResumeOffer clears it if the ad brings no reward.
        _adContinueOneTimeCheck = true;
        _gaugeTween?.Pause();
        if (ADManager.Instance.IsValidAd(AdFormat.REWARDED_VIDEO))
            ADManager.Instance.ShowAd(AdFormat.REWARDED_VIDEO, RewardAdType.Continue, null, OnAdClosed, _ => OnAdFailed());
        else
            OnAdFailed();
    }

    /// <summary>
    /// Picks up the reward that OnAdClosed queued, so the continue happens in an update and not
    /// inside the ad's callback.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_adResultQueue.PopAdResult() is { _rewardResult: true, _adType: RewardAdType.Continue })
            Continue($"Continue_Play_Ad_{_continueCount}");
    }

    private void Reset()
    {
        _blink?.Stop();
        _gaugeTween?.Kill();
        _isValidClose = _isTimeOut = _adContinueOneTimeCheck = false;
        _timeGaugeImage.Node.SetActive(false);
        TweenAnimationUtility.ConcealCloseButton(_closeBtnImage);
    }

    private void OnOpened()
    {
        // A quick player has paid already, and the gauge must not end the play that goes on.
        if (!Node.ActiveSelf) return;

        // The cross counts only once its fade has finished; until then OnClickClose does nothing.
        _closeFade = TweenAnimationUtility.RevealCloseButton(_closeBtnImage, () => _isValidClose = true);
        StartGauge();
        // Outside 0 to 3 the stars and the text stay as they were, though the gauge already runs.
        if (_getStar is < 0 or > AllStars) return;

        // Lights the earned stars and the next one, which then blinks. With 1 star earned, indexes
        // 0 and 1 are lit and index 1 blinks; with 3, nothing is left to blink.
        foreach (var (index, star) in _starIconOnList.Index()) star.SetActive(index <= _getStar);
        if (_getStar < _starIconOnList.Count) _blink = StartRoutine(Blink(_starIconOnList[_getStar]));
        if (_nextNeedScore > 0) _descText.Say("COUNTINUE_CASE_1_1", _nextNeedScore);
        else _descText.Say("COUNTINUE_CASE_1_3");
    }

    private void StartGauge()
    {
        _timeGaugeImage.Node.SetActive(true);
        _gaugeTween = Tween.Value(1, 0, _waitTime, fill => _timeGaugeImage.FillAmount = fill).Link(this).OnComplete(() =>
        {
            _isTimeOut = true;
            GiveUp();
        });
        // The ad can be chosen while the popup is still opening, before this gauge exists for
        // OnClickAD to pause.
        if (_adContinueOneTimeCheck) _gaugeTween.Pause();
    }

    private IEnumerator Blink(Node star)
    {
        var halfPeriod = Wait.Seconds(_pointBlinkTime);
        while (true)
        {
            yield return halfPeriod;
            star.SetActive(!star.ActiveSelf);
        }
    }

    private void OnAdClosed(bool isRewarded, RewardAdType type)
    {
        // After a reward the gauge stays paused and the flag stays set until OnUpdate continues
        // the play; without one the offer goes on where it stopped.
        if (isRewarded) _adResultQueue.PushAdResult(true, type);
        else ResumeOffer();
    }

    private void OnAdFailed()
    {
        ResumeOffer();
        ADManager.Instance.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
    }

    private void ResumeOffer()
    {
        _gaugeTween?.Play();
        _adContinueOneTimeCheck = false;
    }

    /// <summary>
    /// The number in the event is the count of continues before this one, so the first reports 0.
    /// </summary>
    private void Continue(string analyticsEvent)
    {
        _onContinueCallback?.Invoke();
        Close();
        AnalyticsManager.Instance.LogEvent(analyticsEvent, true);
    }

    private void GiveUp()
    {
        _onCloseCallback?.Invoke();
        Close();
    }

    /// <summary>
    /// Kills both tweens, because a gauge left running would call GiveUp after the play had
    /// resumed, and a late fade would set _isValidClose again.
    /// </summary>
    private void Close()
    {
        RemovePopUpIInterface();
        _gaugeTween?.Kill();
        _closeFade?.Kill();
        _isValidClose = false;
        MessageBoxUtility.MessageBoxClear();
        Node.SetActive(false);
    }
}
