/*
 * Shows the current song and starts it, by gold or by ad, and handles redraws and doubled rewards.
 * A tap takes the latch _playBtnOneTimePushCheck, which playing and redrawing share, and a refusal
 * or an ad result releases it. Ad results arrive through _adResultQueue, which OnUpdate polls, and
 * PlayAdResultProc sends each to its action. SetMarbleMusicInfo has to run whenever the mission's
 * song changes, since the click handlers use the values it stores.
 */
namespace Ruvo;

// The song that wins a throw, and the ads of the page.
public sealed partial class MarbleMissionController
{
    private const string Location = "Lobby_MarbleMissionPlay";

    private readonly AdResultQueue _adResultQueue = new();
    private MusicInfoCSVData? _musicInfo;
    private bool _playBtnOneTimePushCheck, _isAdPlayType, _isWait;
    /// <summary>
    /// Kept because the ad's result comes later through the queue, outside the call that made the
    /// offer.
    /// </summary>
    private Action<bool>? _onDoubleAnswered;

    private static int Price => KeyValueInfoUtility.GetValue<int>("CHALLENGEPLAY_USE_GOLD");

    /// <summary>
    /// Whether the song is played by ad and whether the player must wait are read here and kept
    /// until the next call; the buttons do not ask again.
    /// </summary>
    public void SetMarbleMusicInfo()
    {
        _musicInfo = MusicInfoUtility.GetMusicInfoData(Missions.MarbleMissionMusicIndex);
        _isAdPlayType = MissionPlay.IsPlayedByAd(_musicInfo);
        _isWait = TowerManager.Instance.IsPlayWait();
        if (_musicInfo is not null)
        {
            _songTitle.text = _musicInfo.Title;
            _songDisc.Sprite = Art.Of(ChallengeMissionScrollController.DiscOf(_musicInfo));
            _songScore.text = MissionPlay.ScoreLine(Missions.MarbleMissionCurScore, Missions.MarbleMissionGoalScore);
        }

        // With no song the whole group is hidden, so the texts skipped above cannot show old
        // values.
        _song.SetActive(_musicInfo is not null);
        _closedNote.SetActive(_musicInfo is null);
        _playCost.text = $"{Price}";
        _playButton.SetActive(!_isWait);
        _waitButton.SetActive(_isWait);
    }

    public void OnClickPlayMusic()
    {
        if (_playBtnOneTimePushCheck) return;

        if (_isWait)
        {
            OnClickBack();
        }
        else if (_musicInfo is { } song)
        {
            _playBtnOneTimePushCheck = true;
            // An ad song goes through its own offer. Otherwise an interstitial is tried: if it
            // starts, PlayMusic waits for its result in the queue, and if it returns false the
            // song begins directly.
            if (_isAdPlayType) MissionPlay.OfferSecretSong(song.Index, OnSecretSongClosed);
            else if (!MissionAds.PlayInterstitalAD(_adResultQueue, ReleaseTap)) PlayMusic();
        }
    }

    public void RefreshMarbleMusic()
    {
        if (_playBtnOneTimePushCheck) return;

        _playBtnOneTimePushCheck = true;
        MissionAds.OfferRedraw(
            () => MissionAds.PlayRewardAdVideo(RewardAdType.RefreshMarbleMusic, _adResultQueue, ReleaseTap), ReleaseTap);
    }

    /// <summary>Offers twice a square's reward for an ad. A player whose ad fails or is cut short is asked again.</summary>
    public void OfferDouble(Action<bool> answered)
    {
        _onDoubleAnswered = answered;
        MessageBoxUtility.MessageBoxAdCancel(
            LanguageUtility.GetDescription("MARBLE_DOUBLE_REWARD_MSG"),
            () => MissionAds.PlayRewardAdVideo(RewardAdType.MarbleRewardDouble, _adResultQueue, () => OfferDouble(answered)),
            () => answered(false),
            () => answered(false),
            BtnStringType.Double_GetReward);
    }

    /// <summary>Turns to another song; that saves the game.</summary>
    public void DrawNextSong()
    {
        // The mission is refreshed first, because the panel and the piece both read the new song's
        // index from it.
        MissionManager.Instance.RefreshMarbleMusicMission();
        SetMarbleMusicInfo();
        _marbleCharactor.ChangeCharactor();
    }

    protected override void OnUpdate()
    {
        // Takes at most one result per frame.
        if (_adResultQueue.PopAdResult() is { } result) PlayAdResultProc(result);
    }

    private static void OnClickBack() => LobbyScrollController.Instance?.OnClickMoveContent(
        LobbyScrollType.Main, ShopLocationType.RecommendedShop, isAnimation: true, LobbyScrollController.MoveTime);

    private static void Choose(MusicInfoCSVData song)
    {
        var player = DataManager.PlayerInfo;
        // The current mode is stored as the previous one before it is overwritten; swapped, both
        // would hold ChallengeMode.
        player.SetPreGameMode(player.CurrGameMode);
        player.CurrGameMode = GameModeType.ChallengeMode;
        DataManager.InGameInfo.SetSelectedMusicIndex(
            song.Index, ishighlight: false, isSpecialChance: false, isMarbleMission: true);
    }

    private void PlayAdResultProc(AdResutInfo result)
    {
        // The tap is released for every result, earned or not. An action that starts a song takes
        // it again.
        ReleaseTap();
        switch (result)
        {
            case (true, RewardAdType.GamePlayCount):
                PlayMusic();
                break;
            case (true, RewardAdType.RefreshMarbleMusic):
                DrawNextSong();
                break;
            // Unlike the other ads, an unearned one is handled here too: the offer is made again
            // with the same callback, so the reward still gets its answer.
            case (var isEarned, RewardAdType.MarbleRewardDouble) when _onDoubleAnswered is { } answered:
                if (isEarned) answered(true);
                else OfferDouble(answered);
                break;
        }
    }

    private void ReleaseTap() => _playBtnOneTimePushCheck = false;

    private void OnSecretSongClosed(bool isEarned)
    {
        ReleaseTap();
        if (isEarned && _musicInfo is { } song) AdProcPlayMusic(song);
    }

    /// <summary>
    /// Starts without gold and without the performer's animation.
    /// </summary>
    private void AdProcPlayMusic(MusicInfoCSVData song)
    {
        _playBtnOneTimePushCheck = true;
        Choose(song);
        MissionPlay.StartFree(song.Index, Location);
    }

    // The gold is tested before anything is chosen, so that a refusal leaves the player's mode alone.
    private void PlayMusic()
    {
        if (_musicInfo is not { } song || !MissionPlay.CanAfford(Price))
        {
            // The caller may still hold the tap, and no ad result will follow to release it, so it
            // is given back here.
            ReleaseTap();
            return;
        }

        _playBtnOneTimePushCheck = true;
        FXSound.Ap_Use.Play();
        _mainCharactor.Node.SetActive(true);
        SpineUtility.SetAnimation(
            _mainCharactor, 0, song.instrumentType == (int)InstrumentType.PIANO ? "Piano" : "Guitar", loop: false);
        // The blocker and the top bar's block cover the time the performer plays, since the song
        // is chosen and paid for only afterwards. The callback uses the song captured above, even
        // if _musicInfo has changed by then.
        _turnBlock.SetActive(true);
        CommonTopUIPopup.Instance.SetBlockImg(true);
        Tween.After(SpineUtility.GetAnimationTime(_mainCharactor, "Guitar"), () =>
        {
            _turnBlock.SetActive(false);
            CommonTopUIPopup.Instance.SetBlockImg(false);
            Choose(song);
            if (MissionPlay.Pay(Price, song.Index, Location)) ObjectCopy.Instance.OrNull()?.DestroyGameObject();
        });
    }
}
