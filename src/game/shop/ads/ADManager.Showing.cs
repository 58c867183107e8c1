/*
 * Shows one ad at a time and turns its events into the callbacks of the screen that asked. ShowAd
 * keeps those callbacks in fields, stops the game's sound and calls Show; the Opened, Closed and
 * Failed events, hooked up when the ad was loaded, then reach the handlers here. Closing and
 * failing both pass through EndShow, which lifts _isPlayAd and leaves the sound to the next
 * OnUpdate. The slots and the interstitial are the ones that the request methods fill.
 */
namespace Ruvo;

public sealed partial class ADManager
{
    private Action? _onStartCallback;
    private AdCloseCallback? _onCloseCallback;
    private Action<string>? _onErrorCallback;
    private RewardAdType _rewardVideoAd;
    private int _curShowRewardAdindex;
    private float _refreshStartTime;
    private bool _isPlayAd;
    private bool _rewardSuccess;
    private bool _isLoadingComplete;
    private bool _checkRestoreSound;

    public bool IsPlayAD => _isPlayAd;

    /// <summary>The real time at which the last ad ended or the game last went to the background.</summary>
    public float RefreshAdTime { get => _refreshStartTime; set => _refreshStartTime = value; }

    private static string FailureText => LanguageUtility.GetDescription("AD_REQUEST_FAILED_MSG");

    /// <summary>Answers whether the ad was started, or skipped as watched.</summary>
    /// <param name="isLoading">Locks input until the ad is over.</param>
    public bool ShowAd(AdFormat format, RewardAdType rewardadType, Action? onStarted, AdCloseCallback? onClosed,
        Action<string>? onError, bool isLoading = true)
    {
        // A player without ads still gives the caller its start and an earned close, both before
        // ShowAd returns.
        if (format == AdFormat.INTERSTITIAL && DataManager.PlayerInfo.IsAdFree)
        {
            onStarted?.Invoke();
            onClosed?.Invoke(true, rewardadType);
            return true;
        }

        // Refused without a callback: the fields set below still belong to the ad that is playing.
        if (_isPlayAd) return false;
        if (!IsReadyAD || TakeAdToShow(format) is not { } ad)
        {
            onError?.Invoke(FailureText);
            return false;
        }

        (_onStartCallback, _onCloseCallback, _onErrorCallback) = (onStarted, onClosed, onError);
        _rewardVideoAd = rewardadType;
        // Clearing _checkRestoreSound cancels a restore still pending when a close callback starts
        // the next ad before OnUpdate has run.
        _rewardSuccess = _isLoadingComplete = _checkRestoreSound = false;
        AnalyticsManager.Instance.LogEvent($"AD_Impression_{rewardadType}", true);
        AnalyticsManager.Instance.AdViewEvent(rewardadType);
        if (isLoading) LoadingBlockUtility.Loading(GameManager.Instance.Node, () => _isLoadingComplete);

        SoundManager.Instance.StopSoundForAD();
        _isPlayAd = true;
        ad.Show(onReward: () => _rewardSuccess = true);
        return true;
    }

    /// <summary>Says that there is no ad. However the box is dismissed, the format is requested again.</summary>
    public void ShowErrorMsg(AdFormat format) =>
        MessageBoxUtility.MessageBoxConfirm(FailureText, () => RequestFormat(format), () => RequestFormat(format));

    protected override void OnUpdate()
    {
        if (!_checkRestoreSound) return;

        _checkRestoreSound = false;
        SoundManager.Instance.RestoreSoundForAD();
        _refreshStartTime = (float)Time.Real;
    }

    private IAd? TakeAdToShow(AdFormat format)
    {
        if (IsValidAd(format) && (format == AdFormat.INTERSTITIAL ? _interstitial : NextRewardAd()) is { } ad) return ad;

        AnalyticsManager.Instance.LogEvent($"NO FILL : {format}", true);
        // IsValidAd looks only at the ad object, NextRewardAd at the slot's state too, so the
        // first can pass and the second find nothing. Emptied slots are back in STATE_NONE, which
        // RequestRewardAd accepts.
        if (format == AdFormat.REWARDED_VIDEO) ClearRewardAds();
        return null;
    }

    private IAd? NextRewardAd()
    {
        // The current slot has priority, then the lowest loaded one. With the index at 1, slot 1
        // still loading and slot 0 loaded, slot 0 is taken and the index becomes 0.
        var index = IsLoaded(_rewrdedAdContainer[_curShowRewardAdindex])
            ? _curShowRewardAdindex
            : Array.FindIndex(_rewrdedAdContainer, IsLoaded);
        if (index < 0) return null;

        _curShowRewardAdindex = index;
        return _rewrdedAdContainer[index]._adObj;

        static bool IsLoaded(RewardAdInfo slot) => slot is { _adState: RewardAdState.STATE_LOADEED, _adObj.CanShow: true };
    }

    private void ReportStarted() => Take(ref _onStartCallback)?.Invoke();

    private void OnInterstitialClosed()
    {
        // Set by hand so that the close callback hears true, even after a failed show, which is
        // routed here as well.
        _rewardSuccess = true;
        _interstitialAppearPlayCount = 0;
        RequestInterstitial();
        Close();
    }

    private void OnRewardAdOpened(IAd ad)
    {
        SetState(ad, RewardAdState.STATE_SHOW);
        ReportStarted();
    }

    private void OnRewardAdClosed(IAd ad)
    {
        // Has to precede the request, which skips a slot still in STATE_SHOW. The index then moves
        // on, from 0 to 1 or from 1 to 0.
        SetState(ad, RewardAdState.STATE_CLOSEED);
        RequestMultiRewardAd();
        _curShowRewardAdindex = (_curShowRewardAdindex + 1) % _maxRewardAd;
        Close();
    }

    private void OnRewardAdFailed(IAd ad, string message)
    {
        // Nothing is reloaded here, but a slot in this state is open to the next request.
        SetState(ad, RewardAdState.STATE_SHOW_ERROR);
        EndShow();
        Take(ref _onErrorCallback)?.Invoke(message);
    }

    // The screen hears last, so that a fault in its callback cannot leave the game locked and silent.
    private void Close()
    {
        // Read first, because EndShow resets it.
        var isEarned = _rewardSuccess;
        EndShow();
        Take(ref _onCloseCallback)?.Invoke(isEarned, _rewardVideoAd);
    }

    private void EndShow()
    {
        _isPlayAd = _rewardSuccess = false;
        _isLoadingComplete = _checkRestoreSound = true;
    }

    private void SetState(IAd ad, RewardAdState state)
    {
        foreach (var slot in _rewrdedAdContainer.Where(slot => slot._adObj == ad)) slot._adState = state;
    }
}
