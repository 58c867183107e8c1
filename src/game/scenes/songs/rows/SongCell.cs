namespace Ruvo;

/// <summary>A row of a song list that can ask for an ad and leave for its song.</summary>
public abstract class SongCell<TRow> : TableViewCell<TRow>
{
    protected SongCard _card = null!;
    protected bool _playBtnOneTimePushCheck;

    [NotCopied] private readonly AdResultQueue _adResultQueue = new();

    /// <summary>The song that was pressed. The cell may be showing another by the time an ad or an offer is over.</summary>
    protected MusicInfoCSVData Chosen { get; private set; } = null!;

    protected abstract MusicInfoCSVData? Song { get; }

    protected virtual ScrollPos RememberedAs => ScrollPos.SP_Music_Stage;

    private static ADManager Ads => ADManager.Instance;

    public override void DisableContent() => _card.Rest();

    /// <summary>Goes on after an ad that was watched to its end.</summary>
    protected abstract void PlayAdResultProc(RewardAdType type);

    protected override void OnUpdate()
    {
        if (_adResultQueue.PopAdResult() is { _rewardResult: true } result) PlayAdResultProc(result._adType);
    }

    protected override void OnDestroy() => _adResultQueue.ClearAdResult();

    /// <summary>Takes the row's song as the one to play, unless a press is still being answered.</summary>
    protected bool Choose()
    {
        if (_playBtnOneTimePushCheck || Song is not { } song) return false;

        Chosen = song;
        return true;
    }

    protected void ShowRewardedAd(RewardAdType type)
    {
        if (!Ads.IsValidAd(AdFormat.REWARDED_VIDEO)) Ads.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
        else Ads.ShowAd(AdFormat.REWARDED_VIDEO, type, null, OnAdClosed, OnRewardedAdFailed);
    }

    /// <summary>Answers whether one was due and ready.</summary>
    protected bool TryShowInterstitial()
    {
        if (!Ads.IsInterstitialShow() || !Ads.IsValidAd(AdFormat.INTERSTITIAL)) return false;

        Ads.ShowAd(AdFormat.INTERSTITIAL, RewardAdType.GamePlayCount, null, OnAdClosed, _ => _playBtnOneTimePushCheck = false);
        return true;
    }

    protected void LeaveForSong(bool isHighlight, bool isSpecialChance)
    {
        DataManager.Instance.MusicScrollPos[(int)RememberedAs] = Node.GetInParents<ScrollView>()!.VerticalPosition;
        DataManager.InGameInfo.SetSelectedMusicIndex(Chosen.Index, isHighlight, isSpecialChance, isMarbleMission: false);
        SceneLoader.FadeTo(SceneType.Ingame);
    }

    private void OnAdClosed(bool isRewarded, RewardAdType type)
    {
        _adResultQueue.PushAdResult(isRewarded, type);
        _playBtnOneTimePushCheck = false;
    }

    private void OnRewardedAdFailed(string reason)
    {
        _playBtnOneTimePushCheck = false;
        Ads.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
    }
}
