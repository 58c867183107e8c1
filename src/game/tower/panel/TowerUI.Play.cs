/*
 * Takes a request to play through to the song. CheckPlayMusic stores the request in fields,
 * because a purchase offer and an interstitial may come between it and PlayMusic. PlayMusic takes
 * the guard, settles on a song and sends it down the secret path, which costs no gold, or through
 * PlayForGold and PayForSong. Each refusal after that point has to call ClearGuard, or the panel's
 * buttons would stay dead. The game mode matters here through PlayPrice, which reads
 * Player.CurrGameMode.
 */
namespace Ruvo;

// The way from the main button into a song, and the game mode that sets its price.
public sealed partial class TowerUI
{
    /// <summary>
    /// The mode that the toggle shows. The price goes by Player.CurrGameMode, so a change has to
    /// reach both.
    /// </summary>
    private GameModeType _curGameMode;
    /// <summary>
    /// _musicIdx is the song asked for, with 0 for none in particular; _defaultMusicIndex is the
    /// one PlayMusic settled on.
    /// </summary>
    private int _defaultMusicIndex, _musicIdx;
    private MusicInfoCSVData? _musicInfo;
    private bool _isSpecial, _isSecret;

    /// <summary>
    /// Every mode but ClearMode is priced as a challenge, whereas the toggle lights up for
    /// ChallengeMode alone.
    /// </summary>
    private static bool IsChallenge => Player.CurrGameMode != GameModeType.ClearMode;

    private static int PlayPrice => Tuning(IsChallenge ? "CHALLENGEPLAY_USE_GOLD" : "PLAY_USE_GOLD");

    /// <summary>Asks to play, by way of a special chance and an interstitial when they are due.</summary>
    public void CheckPlayMusic(int musicIdx, bool isSecret)
    {
        (_isSpecial, _isSecret, _musicIdx) = (false, isSecret, musicIdx);
        // The offer needs a valid collection and a lobby to show it in. Its answer comes back
        // through PlayAfterPacing, which the other branch calls directly.
        if (ShopInfoUtility.Instance.VaildCollectionInduce(out var offer, out int recipe) && LobbyScene.Current is { } lobby)
            lobby.OpenCollectionPurchasePop(recipe, offer, PlayAfterPacing);
        else
            PlayAfterPacing(withOfferedItem: false);
    }

    public void PlayMusic(int musicidx)
    {
        if (!TakeGuard()) return;

        // The index asked for counts only for a secret song: 12 with isSecret false still ends in
        // the default choice, as does 0.
        _defaultMusicIndex = _isSecret && musicidx != 0 ? musicidx : MusicGroupInfoUtility.GetDefaultMusicIndex(_isSecret, false);

        // The choice leaves out the song played last, which may be the only one there is.
        if (_defaultMusicIndex < 0) _defaultMusicIndex = DataManager.InGameInfo.SelectMusicIndex;
        _musicInfo = MusicInfoUtility.GetMusicInfoData(_defaultMusicIndex);
        if (_musicInfo is null)
        {
            ClearGuard();
            InstanceMessageUtility.SetInstanceMessage(LanguageUtility.GetDescription("TOWER_PANEL_NO_SONG"));
            return;
        }

        DataManager.InGameInfo.SetSelectedMusicIndex(_defaultMusicIndex, false, _isSpecial, false);
        // Both must hold. A song that is not marked secret costs gold even if the request was for
        // a secret one.
        if (_isSecret && IsSecretSong(_musicInfo)) PlaySecretSong();
        else PlayForGold(_musicInfo, PlayPrice);
    }

    public void OnGameModeChange()
    {
        // Keeps the mode, and so the price on show, from changing during a payment.
        if (_playBtnOneTimePushCheck) return;

        Player.CurrGameMode = _curGameMode == GameModeType.ClearMode ? GameModeType.ChallengeMode : GameModeType.ClearMode;
        SetGameModeChange(Player.CurrGameMode);
    }

    /// <summary>Follows a change of mode that was made in a song list.</summary>
    public void SetGameModeChange(GameModeType gamemode)
    {
        // An undefined mode leaves the toggle alone, but the panel is still refreshed.
        if (Enum.IsDefined(gamemode)) ShowGameMode(gamemode);
        Refresh(false);
    }

    private static bool IsSecretSong(MusicInfoCSVData? song) => song?.OptionType == (int)MusicOptionType.Stage_Secret;

    // Only once, or every view that closes would undo the player's next switch.
    private static void GiveBackGameMode()
    {
        if (GlobalValueUtility.IsMarbleMissionPlay) Player.CurrGameMode = Player.PreGameMode;
        GlobalValueUtility.IsMarbleMissionPlay = false;
    }

    private void ShowGameMode(GameModeType mode)
    {
        _curGameMode = mode;
        bool isOn = mode == GameModeType.ChallengeMode;
        SpineUtility.SetAnimation(_gameModeToggleSpine, 0, isOn ? "On" : "Off", loop: false);
        _gameModeTxt.Say(isOn ? "TOWER_PANEL_MODE_CHALLENGE" : "TOWER_PANEL_MODE_CLEAR");
    }

    private void RequestDefaultSong()
    {
        int song = MusicGroupInfoUtility.GetDefaultMusicIndex(true, true);
        // A song without a record counts as wanting ads; only a record with 0 or fewer left does
        // not.
        bool wantsAds = Player.MusicInfo.GetMusicInfo(song) is not { RemainAdCount: <= 0 };
        // The popup's answer becomes isSecret. If it is false, PlayMusic disregards the song's
        // index and takes the default.
        if (wantsAds && IsSecretSong(MusicInfoUtility.GetMusicInfoData(song)))
            CommonTopUIPopup.Instance.OpenSecretMusicPop(song, SecretMusicPopType.Play, isOpen => CheckPlayMusic(song, isOpen));
        else
            CheckPlayMusic(0, false);
    }

    private void PlayAfterPacing(bool withOfferedItem)
    {
        _isSpecial = withOfferedItem;
        var ads = ADManager.Instance;
        // Secret songs skip the interstitial.
        if (ads.IsInterstitialShow() && ads.IsValidAd(AdFormat.INTERSTITIAL) && !_isSecret)
            PlayInterstitalAD(RewardAdType.GamePlayCount);
        else PlayMusic(_musicIdx);
    }

    private void PlaySecretSong()
    {
        if (PlayDataManager.Lobby.SecretBoxAdsPlay(_defaultMusicIndex) != PlayDataResult.Success)
        {
            ClearGuard();
            return;
        }

        LeaveForSong();
        // No gold is paid on this path, so no counter will start the scene change and it is done
        // here.
        SceneLoader.FadeTo(SceneType.Ingame);
    }

    private void PlayForGold(MusicInfoCSVData song, int price)
    {
        // Checked before the performance, so that a player without the gold doesn't sit through
        // it.
        if (Player.Gold < price)
        {
            RefuseSong();
            return;
        }

        FXSound.Ap_Use.Play();
        SpineUtility.SetAnimation(_mainCharactor, 0,
            song.instrumentType == (int)InstrumentType.PIANO ? "Piano" : "Guitar", loop: false);
        _mainCharactor.Node.SetActive(true);
        // Blocks input until PayForSong lifts it, which it does whether or not the payment
        // succeeds.
        CommonTopUIPopup.Instance.SetBlockImg(true);
        Tween.After(SpineUtility.GetAnimationTime(_mainCharactor, "Guitar"), () => PayForSong(price));
    }

    // The gold counter hears of the payment and starts the scene change.
    private void PayForSong(int price)
    {
        bool isPaid = PlayDataManager.Lobby.PlayGameUseGold(price) == PlayDataResult.Success;
        CommonTopUIPopup.Instance.SetBlockImg(false);
        if (isPaid) LeaveForSong();
        else RefuseSong();
    }

    /// <summary>
    /// Serves both the check before the performance and a payment that fails after it, hence the
    /// hiding of a performer that may not be on show.
    /// </summary>
    private void RefuseSong()
    {
        ClearGuard();
        _mainCharactor.Node.SetActive(false);

        // The offer of a secret song stops the music, since one song or another was to follow it.
        if (!SoundManager.Instance.BGMSound.IsPlaying) FXSound.Default_BGM.Play(volume: 1, loop: true);
        MessageBoxUtility.MessageBoxConfirmCancel(LanguageUtility.GetDescription("NOT_ENOUGH_GOLD_MSG"),
            () => CommonTopUIPopup.Instance.OnOpenShopPopup(ShopLocationType.GoldShop));
    }

    private void LeaveForSong()
    {
        _mainCharactor.Node.SetActive(false);
        AnalyticsManager.Instance.LogSongStart(_defaultMusicIndex, "Lobby_MainPlay");
        EndOverlay();
        View.TowerSuportUI.Release();
    }
}
