/*
 * Handles the ways out of the result. Songs and retries go through PlayOn, which checks the price,
 * lets the gains fly if they have not yet done so, and runs a start method that ends in
 * _nextMusicCallBack. Ads report through _adResultQueue, from which OnUpdate takes one result at a
 * time, so that a play goes on from the update and not from inside the ad's callback. The one-time
 * flags shut out double presses and rival choices until the step ends or ResetButtons clears them.
 */
namespace Ruvo;

// The ways on from the result: home, the next song or the same again.
public sealed partial class InGameResultPopup
{
    private const int GoldPackShopIndex = 8;

    private readonly AdResultQueue _adResultQueue = new();
    /// <summary>
    /// _isSecret and _secretIndex keep the answer of the secret-song popup, so that StartChosenSong
    /// can still read it when an ad comes in between.
    /// </summary>
    private bool _isLike, _isHome, _isSecret;
    private int _secretIndex;
    /// <summary>
    /// _closeBtnOneTimeCheck is also held while the box popup is open and while EndOffer lets the
    /// gains fly. The other two last until the next opening, except that OnPlayRefused frees the
    /// one for songs.
    /// </summary>
    private bool _closeBtnOneTimeCheck, _nextMusicBtnOneTimeCheck, _homeBtnOneTimeCheck;

    private int PlayCost => KeyValueInfoUtility.GetValue<int>(IsChallenge ? "CHALLENGEPLAY_USE_GOLD" : "PLAY_USE_GOLD");

    /// <summary>The main button: home when there is something to build, else the next song.</summary>
    public void OnClickNextEvent()
    {
        if (_nextMusicBtnOneTimeCheck) return;

        // Decided afresh on the press, because gold or tickets may have changed since the button
        // was drawn, for example in the shop.
        DecideMainButton();
        if (_isHome) OnClickHome();
        else OnClickNext();
    }

    public void OnClickNext() => PlayOn(NextSong);

    public void OnClickRetry() => PlayOn(() => AfterInterstitial(RewardAdType.GamePlayCount_Retry, Retry));

    /// <summary>The song that was asked for could not be started, so the player chooses again.</summary>
    public void OnPlayRefused() => _nextMusicBtnOneTimeCheck = false;

    public void OnClickHome()
    {
        // A song that has been asked for is about to be paid for.
        if (_homeBtnOneTimeCheck || _closeBtnOneTimeCheck || _nextMusicBtnOneTimeCheck) return;

        _homeBtnOneTimeCheck = _closeBtnOneTimeCheck = true;
        if (_getStar >= AllStars) GoHome();
        else FlyGains(GoHome);
    }

    public void OnClickLike()
    {
        // ShowLike stores the flipped value in _isLike, so the line below saves the new state and
        // not the old one.
        ShowLike(!_isLike);
        Player.MusicInfo.SetMusicLike(_musicIndex, _isLike);
    }

    public void OnOpenScreenShotShare()
    {
        FXSound.ShutterSound.Play();
        _screenShotBG.SetActive(true);
    }

    public void OpenSharePop() => CommonTopUIPopup.Instance.OpenSharePop(canvas[0], null);

    public void OnOpenBonusBoxPop(RewardAdType rewardType)
    {
        if (_closeBtnOneTimeCheck) return;

        // Both callbacks free the flag again, so a popup that ends without opened boxes does not
        // leave home and the offer's close button blocked.
        _closeBtnOneTimeCheck = true;
        CommonTopUIPopup.Instance.OnOpenBonusBoxPop(rewardType, OnBoxesDone, () => _closeBtnOneTimeCheck = false);

        void OnBoxesDone(bool isOpened)
        {
            _closeBtnOneTimeCheck = false;
            if (!isOpened) return;

            (rewardType == RewardAdType.MaterialBox ? _materialBoxOpenBtn : _bonusBoxOpenBtn).SetActive(false);
            CommonUtility.SetActive([_bonusBoxGoldKey, _materialBoxGoldKey], Player.IsVip || Player.GoldKey > 0);
        }
    }

    protected override void OnUpdate()
    {
        // A result without a reward is taken off the queue and dropped. AfterInterstitial pushes
        // its results as rewarded so that they pass this test.
        if (_adResultQueue.PopAdResult() is not { _rewardResult: true } result) return;

        if (result._adType == RewardAdType.InGameResultDouble) DoubleGold();
        else if (result._adType == RewardAdType.GamePlayCount_Retry) Retry();
        else if (result._adType == RewardAdType.GamePlayCount_Next) StartChosenSong();
    }

    /// <summary>Whether the player can pay for the tower's next floor or object; null when no object is next.</summary>
    private static bool? CanBuild()
    {
        var tower = TowerManager.Instance;
        // A floor is paid for in gold, an object in tickets, and the exact price is enough: 500
        // gold covers a floor that costs 500.
        if (tower.IsLastCreateInteriorItem() || tower.IsBatchCompleteTower()) return Player.Gold >= tower.GetNextFloorCost();
        if (TowerInteriorInfoUtility.GetInteriorData(tower.CurTowerIndex, tower.CurOrder) is not { } next) return null;

        bool isClone = Player.TowerInfo.GetTowerInfo(tower.CurTowerIndex, tower.CurFloorIndex) is { IsClone: true };
        return Player.Ticket >= (isClone ? next.CloneCost : next.Cost);
    }

    private void OnClickOpenBonusBoxes() => OnOpenBonusBoxPop(RewardAdType.NormalGiftBox);

    private void OnClickOpenMaterialBoxes() => OnOpenBonusBoxPop(RewardAdType.MaterialBox);

    private void ResetButtons()
    {
        _closeBtnOneTimeCheck = _nextMusicBtnOneTimeCheck = _homeBtnOneTimeCheck = false;
        // PlayCost depends on the game mode, so _curGameMode has to be set before this runs, as
        // Reset does.
        _nextPrices.ForEach(price => price.text = $"{PlayCost}");
        ShowLike(Player.MusicInfo.GetMusicInfo(_musicIndex) is { IsLike: true });
        DecideMainButton();
    }

    private void ShowLike(bool isLike)
    {
        _isLike = isLike;
        _likeBtnImg.Sprite = _likeBtnSprites[isLike ? 1 : 0];
    }

    private void DecideMainButton()
    {
        _isHome = false;
        // On null, _isHome stays false and the buttons keep the state they had.
        if (CanBuild() is not { } canBuild) return;

        _isHome = canBuild;
        // Building outranks the marble mission. If the player can build, the main button shows the
        // build face and retry is hidden. If not, a marble mission shows the main button with the
        // play face: amber with retry before the goal, teal without retry once it is reached. In
        // the remaining case the next button and retry are shown.
        bool isMarble = !_isHome && DataManager.InGameInfo.IsMarbleMission;
        bool isMarbleWon = isMarble && IsMarbleGoalReached;
        _mainBtnImg.Sprite = _mainBtnSrpite[isMarbleWon ? 1 : 0];
        var ink = Palette.On(isMarbleWon ? Tone.Teal : Tone.Amber);
        foreach (var label in _playFace.GetAllInChildren<Text>(includeInactive: true)) label.Color = ink;
        _retryBtnObject.SetActive(!_isHome && !isMarbleWon);

        // The two share the middle place.
        _nextBtnObject.SetActive(!_isHome && !isMarble);
        // Reads the state that was set just before, so that one of the two is active and the other
        // is not.
        _mainBtnImg.Node.SetActive(!_nextBtnObject.ActiveSelf);
        _buildFace.SetActive(_isHome);
        _playFace.SetActive(!_isHome);
    }

    private void PlayOn(Action play)
    {
        if (_nextMusicBtnOneTimeCheck || _homeBtnOneTimeCheck) return;
        // The flag is not set yet at this point, so the player can press again after the shop. No
        // gold is taken here; this is only the check.
        if (Player.Gold < PlayCost)
        {
            CommonTopUIPopup.Instance.OpenShopDetailPop(GoldPackShopIndex);
            return;
        }

        _nextMusicBtnOneTimeCheck = true;
        // Where doubling was offered, EndOffer has already let the gains fly. Otherwise they fly
        // now, and the play starts when they have landed.
        if (OffersDoubling) play();
        else FlyGains(play);
    }

    private void NextSong()
    {
        int song = MusicGroupInfoUtility.GetDefaultMusicIndex(true, true);
        (_isSecret, _secretIndex) = (false, 0);
        // The old choice is cleared just above; if it were kept, StartChosenSong could start an
        // earlier secret song after the ad.
        if (!IsLockedSecret(song))
        {
            AfterInterstitial(RewardAdType.GamePlayCount_Next, () => StartDefaultSong(allowsSecret: true));
            return;
        }

        // A chosen secret song starts without an interstitial. Declining it may show one and then
        // leads to the default song.
        CommonTopUIPopup.Instance.OpenSecretMusicPop(song, SecretMusicPopType.Play, isChosen =>
        {
            (_isSecret, _secretIndex) = (isChosen, song);
            if (isChosen) StartChosenSong();
            else AfterInterstitial(RewardAdType.GamePlayCount_Next, StartChosenSong);
        });

        // A secret song is locked when the player has no entry for it or its RemainAdCount is
        // above 0. A song without data counts as not locked.
        static bool IsLockedSecret(int song) =>
            MusicInfoUtility.GetMusicInfoData(song)?.OptionType == (int)MusicOptionType.Stage_Secret
            && Player.MusicInfo.GetMusicInfo(song) is null or { RemainAdCount: > 0 };
    }

    private void StartChosenSong()
    {
        if (_isSecret) _nextMusicCallBack?.Invoke(_secretIndex, true);
        else StartDefaultSong(allowsSecret: false);
    }

    // With no other song to choose, the same one is played again.
    private void StartDefaultSong(bool allowsSecret) => _nextMusicCallBack?.Invoke(
        MusicGroupInfoUtility.GetDefaultMusicIndex(allowsSecret, false) is > 0 and var song ? song : _musicIndex, false);

    private void Retry() => _nextMusicCallBack?.Invoke(_musicIndex, false);

    /// <summary>When an ad is due, the play goes on from <paramref name="queued"/> instead, even if the ad fails.</summary>
    private void AfterInterstitial(RewardAdType queued, Action withoutAd)
    {
        var ads = ADManager.Instance;
        // The ad must be both due and valid; if either fails, withoutAd runs at once, within this
        // call.
        if (ads.IsInterstitialShow() && ads.IsValidAd(AdFormat.INTERSTITIAL))
            ads.ShowAd(AdFormat.INTERSTITIAL, RewardAdType.GamePlayCount, null, (_, _) => GoOn(), _ => GoOn());
        else
            withoutAd();

        void GoOn() => _adResultQueue.PushAdResult(true, queued);
    }

    private void GoHome()
    {
        Close();
        SceneLoader.FadeTo(SceneType.Lobby);
    }
}
