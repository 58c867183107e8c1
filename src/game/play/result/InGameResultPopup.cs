/*
 * Shows the outcome of a play and leads on from it. Open stores the figures, resets what an
 * earlier play left behind and tweens the popup in; when that is done, OpenSequence shows the
 * stars and the score, counts the rows and ends with either the doubling offer or the buttons. The
 * fields set in Open and Reset are read by the rewards, the offer and the buttons, so they must be
 * in place before the sequence starts. In challenge mode ShowScore also records mission results
 * and saves them.
 */
namespace Ruvo;

/// <summary>The screen that ends a play. What it counts up has been paid already; only the doubling is granted here.</summary>
public sealed partial class InGameResultPopup : PopUpBehaviour
{
    private const int AllStars = 3;

    /// <summary>The glow of the horizon in each game mode, from the ground up.</summary>
    private static readonly uint[][] _nextColor =
    [
        [0xE9E1D2, 0xDAF9BE, 0x6CE8DF, 0x84D2FF],
        [0xFFF6BE, 0xF0E893, 0xF8C457, 0xF89373],
    ];

    private readonly float _bgAlphaMaxValue = 1;
    private readonly AlphaKey[] _alphaKeys = [new(1, 0), new(1, 1)];
    private int _musicIndex, _score, _getStar, _bonusTicket;
    private bool _isNewRocord;
    private GameModeType _curGameMode;
    /// <summary>
    /// Start methods call this with ?., so without a callback a request for a song does nothing.
    /// </summary>
    private Action<int, bool>? _nextMusicCallBack;
    private Routine? _openSequence;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    private static MissionInfoData Missions => DataManager.MissionInfo;

    /// <summary>
    /// Reads the mode that Reset copied, so during an opening it is right only after that step.
    /// </summary>
    private bool IsChallenge => _curGameMode == GameModeType.ChallengeMode;

    /// <summary>
    /// Reaching the goal exactly counts. DecideMainButton and RecordMarble share this test, so the
    /// button and the dice agree.
    /// </summary>
    private bool IsMarbleGoalReached => _score >= Missions.MarbleMissionGoalScore;

    /// <summary>With the offer, the gains fly to the top bar when it ends; without it, when the player leaves.</summary>
    private bool OffersDoubling => _getStar >= AllStars && !TutorialManager.Instance.IsTutorialPlay;

    /// <param name="doneCallBack">Runs once the popup covers the screen.</param>
    /// <param name="nextMusicCallBack">Starts a song, and is told whether it is a secret one.</param>
    public void Open(
        int musicindex, int score, int getStar, int getGold, int getBonusGold, int getStarGold, int getTotlaStarGold,
        int getTotalInteriorGold, int getTicket, int getBonusTicket, bool isNewRecord, bool isHighLightPlay,
        List<int> getBonusBoxList, List<int> getMaterialBoxList, Action? doneCallBack, Action<int, bool>? nextMusicCallBack)
    {
        (_musicIndex, _score, _getStar, _bonusTicket) = (musicindex, score, getStar, getBonusTicket);
        (_isNewRocord, _nextMusicCallBack) = (isNewRecord, nextMusicCallBack);
        // The two bonuses for totals count only with all three stars; with fewer they are entered
        // as 0, and their rows show as not paying. Of the box lists only the number of entries is
        // used.
        _rewardmap = new()
        {
            [GoldBonusType.ScoreBonus] = getGold,
            [GoldBonusType.StarBonus] = getStarGold,
            [GoldBonusType.FirstClearBonus] = getBonusGold,
            [GoldBonusType.TotalStarBonus] = getStar >= AllStars ? getTotlaStarGold : 0,
            [GoldBonusType.TotalInteriorBonus] = getStar >= AllStars ? getTotalInteriorGold : 0,
            [GoldBonusType.TicketBonus] = getTicket,
            [GoldBonusType.BonusBox] = getBonusBoxList.Count,
            [GoldBonusType.MaterialBox] = getMaterialBoxList.Count,
        };

        PaceInterstitials();
        // Runs before the node is shown, so that nothing of the previous result is seen, and after
        // the fields above are set, since it reads the song and the score.
        Reset();
        Node.SetActive(true);
        FXSound.ResultBGM.Play(loop: true);
        Tween.Value(0, 1, TweenAnimationUtility.OPEN_POP_DURATION_TIME, alpha => _backdrop.Alpha = alpha).Link(this);
        TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, () =>
        {
            doneCallBack?.Invoke();
            // Both groups are built hidden, and Close deactivates the offer, so they are made
            // active before the sequence can slide one in.
            CommonUtility.SetActive([_bottomAppearMoveObject.Node, _btnGroupAppearMoveObject.Node], true);
            _openSequence = StartRoutine(OpenSequence());
        });
    }

    public override void ClosePopUp(bool isUnconditional = false)
    {
        // While the offer can be declined, a close request only ends the offer, even an
        // unconditional one. At other times a conditional request is ignored.
        if (_closeEscapeCheck && _isValidClose) DismissOffer();
        else if (isUnconditional) Close();
    }

    protected override void OnStart() => AddPopUpIInterface();

    protected override void OnDestroy() => RemovePopUpIInterface();

    private static bool HasMissionNews()
    {
        var daily = Missions.DailyMissionInfo;
        // Any one of four signs is enough: a stamp count that differs from the length of the
        // reward list, a daily or a challenge reward to collect, or a daily stamp still to be had
        // with one mission to go, such as 4 of 5 complete.
        return Missions.StampMissionCount != Missions.StampRewardInfo.StampRewardInfoList.Count
            || daily.IsGetReward()
            || Missions.ChallengeMissionInfo.IsGetReward()
            || (!Missions.DailyStampGet && daily.DailyMissionInfoList.Count == daily.GetCompleteCount() + 1);
    }

    private static void ShowLooping(Skeleton skeleton, bool isShown)
    {
        // Activated first and animated only when shown.
        skeleton.Node.SetActive(isShown);
        if (isShown) SpineUtility.SetAnimation(skeleton, 0, "Idle", loop: true);
    }

    private static void OnRankEvent(SkeletonEvent cue)
    {
        // Value 1 plays the first star's sound; other values play ResultGetStar3.
        if (cue.Name == "RankSound") (cue.Value == 1 ? FXSound.ResultGetStar1 : FXSound.ResultGetStar3).Play();
    }

    private static void OnFireworksEvent(SkeletonEvent cue)
    {
        if (cue.Name == "Sound") FXSound.FireWork.Play();
    }

    private void PaceInterstitials()
    {
        int[] weights = [ADManager.IAC_GetStar_1, ADManager.IAC_GetStar_2, ADManager.IAC_GetStar_3];
        // Stars 1 to 3 map to indexes 0 to 2. A play without stars adds no weight, and the range
        // test also keeps the index inside the array.
        if (_getStar is >= 1 and <= AllStars) ADManager.Instance.AddInterstitlaShowCount(weights[_getStar - 1]);
        // Asked for at the opening, so that an ad has time to arrive before the player leaves.
        if (!ADManager.Instance.IsValidAd(AdFormat.INTERSTITIAL))
            ADManager.Instance.Request(AdFormat.INTERSTITIAL, RewardAdType.GamePlayCount);
    }

    private void Reset()
    {
        // Stopped first, or the sequence of an earlier opening could go on filling rows that are
        // being reset.
        _openSequence?.Stop();
        // Has to precede the tint and the resets below, which depend on the mode.
        _curGameMode = Player.CurrGameMode;
        TintBackdrop();

        // Groups still in view are put away with no slide, ready for the next AppearAction.
        foreach (var group in new[] { _bottomAppearMoveObject, _btnGroupAppearMoveObject }.Where(group => group.IsAppear))
            group.DisAppearAction(actionTime: 0);
        CommonUtility.SetActive(
        [
            _twinkleSpineObj.Node, _pointRankSpineObj.Node, _newRecordSpineObj.Node, _fireWorkSpineObj.Node,
            _challengeMissionClearSpine.Node, _missionNotice.Node, _ticketBoostSpine.Node, _scoreText.Node, _shareBtnObj,
        ], false);

        if (MusicInfoUtility.GetMusicInfoData(_musicIndex) is { } song)
            (_musicTitle.text, _artist.text) = (song.Title, song.Artist);
        _scoreText.Initialize();
        ResetRows();
        ResetOffer();
        ResetButtons();
    }

    private void TintBackdrop()
    {
        var gradient = _gradientImage.EffectGradient;
        // Each stop keeps its position and takes only a new colour, which lets the same gradient
        // be tinted again on the next opening.
        var keys = gradient.ColorKeys.Zip(_nextColor[(int)_curGameMode], (key, rgb) => key with { Color = Color.Hex(rgb) });
        gradient.SetKeys([.. keys], _alphaKeys);
        _gradientImage.RefreshGradient();
        _bgLoad.Color = _loadColor[(int)_curGameMode];
    }

    private IEnumerator OpenSequence()
    {
        ShowStars();
        ShowScore();
        ShowLooping(_missionNotice, HasMissionNews());
        // Waits until the rows are done. The steps below need the finished totals and the open
        // buttons that the count has revealed.
        yield return CountRows();

        ShowTicketBoost();
        // Buttons of stores that are not full are inactive, so their skeletons are left out.
        foreach (var skeleton in _syncSpineObjects.Where(skeleton => skeleton.Node.IsActive))
        {
            SpineUtility.SetAnimation(skeleton, 0, "Full", loop: true);
            SpineUtility.AnimationSync(skeleton);
        }

        TutorialManager.Instance.CheckTutorial(CheckType.InGameResult);
        yield return Wait.Seconds(0.5f);

        CommonTopUIPopup.Instance.AppearTopUI(false);
        _shareBtnObj.SetActive(_isNewRocord);
        if (OffersDoubling)
        {
            OfferDoubling();
        }
        else
        {
            // Touch stays off until the buttons have slid in, so they cannot be pressed on the
            // way.
            TutorialManager.Instance.SetTouchEnabled(false, 3);
            _btnGroupAppearMoveObject.AppearAction(doneCallback: () => TutorialManager.Instance.SetTouchEnabled(true, 0));
        }
    }

    private void ShowStars()
    {
        ShowLooping(_twinkleSpineObj, _getStar > 0);
        _twinkleSpineObj.TweenAlpha(1, 0.4f).From(0);

        _fireWorkSpineObj.Initialize();
        _fireWorkSpineObj.Node.SetActive(_getStar >= AllStars);
        if (_getStar >= AllStars)
            SpineUtility.SetAnimation(_fireWorkSpineObj, 0, "Idle", loop: false, spineEvent: OnFireworksEvent);

        _pointRankSpineObj.Node.SetActive(true);
        _pointRankSpineObj.SetSkin(IsChallenge ? "Challenge" : "Basic");
        // Zero stars have an intro too, Intro_0, but no idle loop follows it.
        SpineUtility.SetAnimation(_pointRankSpineObj, 0, $"Intro_{_getStar}", loop: false, spineEvent: OnRankEvent);
        if (_getStar > 0) SpineUtility.AddAnimation(_pointRankSpineObj, 0, $"Idle_{_getStar}", loop: true);
    }

    private void ShowScore()
    {
        ShowLooping(_newRecordSpineObj, _isNewRocord);
        if (IsChallenge)
        {
            // The two methods also store the score, so they are called for that as well as for
            // their answer.
            ShowLooping(_challengeMissionClearSpine, DataManager.InGameInfo.IsMarbleMission ? RecordMarble() : RecordChallenge());

            // The play itself was saved before this popup opened.
            OffLineDataManager.Instance.SaveGameData();
        }

        _scoreText.Node.SetActive(true);
        _scoreText.SetCount(_score);
    }

    /// <summary>True when the score has won the dice.</summary>
    private bool RecordMarble()
    {
        // The score is handed over whether or not the goal is reached; the dice are given only
        // when it is.
        Missions.SetMarbleMusicMissionScore(_score);
        if (IsMarbleGoalReached) Missions.SetDice(true);
        return IsMarbleGoalReached;
    }

    /// <summary>True when the score has just completed the song's challenge mission.</summary>
    private bool RecordChallenge()
    {
        // The score goes in first, so that the check below can take it into account.
        Missions.ChallengeMissionInfo.SetChallengeMissionScore(_musicIndex, _score);
        return MissionManager.Instance.CheckChallengeMission(_musicIndex);
    }

    /// <summary>
    /// Hides the popup and stops its music, but leaves the flags and totals as they are; Reset
    /// clears them at the next opening.
    /// </summary>
    public void Close()
    {
        _bottomAppearMoveObject.Node.SetActive(false);
        Node.SetActive(false);
        CommonTopUIPopup.Instance.DisappearTopUI();
        SoundManager.Instance.ClearAudioSource(SoundManager.Instance.BGMSound);
        SoundManager.Instance.ClearAudioSource(SoundManager.Instance.EffectSoundLoop);
    }
}
