/*
 * Opens and closes the mission window, switches its tabs and keeps their notices up to date. Open
 * registers for play data callbacks and shows the remembered tab; each selection ends in
 * SetTabMenu, which shows one content, loads it and redraws the notices. Close unregisters at
 * once, while OnClosed does the rest after the closing tween: a possible shop offer, remembering
 * the tab, and releasing the tabs and the atlas.
 */
namespace Ruvo;

/// <summary>The tabs of the mission window.</summary>
public enum MissionOpenType { Daily, Stamp, Challenge }

/// <summary>Where a mission, a day's stamp, a card or a week stands.</summary>
public enum MissionState { None, Progress, CompleteWait, Complete }

/// <summary>The lobby's window of daily missions, the stamp card and the weekly challenge.</summary>
[PlayDataCallback(LOBBY.DAILY_MISSION_CLEAR), PlayDataCallback(LOBBY.DAILY_MISSION_REWARD)]
[PlayDataCallback(LOBBY.STAMP_MISSION_REWARD), PlayDataCallback(LOBBY.STAMP_DAILY_GET)]
public sealed partial class MissionListPopup : PopUpBehaviour, IPlayDataCallbackBase
{
    private const int ChallengePhase = 14;

    private readonly float _bgAlphaMaxValue = 0.7f;
    private MissionOpenType _curOpenType;

    public PopUpType curPopUpType => PopUpType.Mission;

    public bool ValidPlayDataRecvState => true;

    private static MissionInfoData Missions => DataManager.MissionInfo;

    private static bool IsChallengeOpen => DataManager.PlayerInfo.TutorialInfo.GetOrAddTutorialInfo(ChallengePhase).IsComplete;

    /// <summary>
    /// True when the stamp records and the stamp count differ, or when today's stamp is untaken
    /// though the daily missions are all done. With equal counts and no stamp today, 3 of 3
    /// missions give true and 2 of 3 give false.
    /// </summary>
    private static bool IsStampWaiting => Missions.StampRewardInfo.StampRewardInfoList.Count != Missions.StampMissionCount
        || (!Missions.DailyStampGet
            && Missions.DailyMissionInfo.GetCompleteCount() == Missions.DailyMissionInfo.DailyMissionInfoList.Count);

    public void Open()
    {
        Node.SetActive(true);
        _uiGroup.SetActive(true);
        AddPlayDataBaseCallback();
        AddPopUpIInterface();

        // Paired with ReleaseAtlas in OnClosed, and called before SelectTab loads a tab.
        MissionManager.Instance.LoadStampRewardAtlasLoad();
        _dailyTabTxts.ForEach(label => label.Say("MISSION_TODAY_TAB"));
        _stampTabTxts.ForEach(label => label.Say("MISSION_STAMP_TAB"));
        _challengeTabTxts.ForEach(label => label.Say("MISSION_CHALLENGE_TAB"));
        SelectTab(GlobalValueUtility.gSelectedMissionOpenType);

        // Stays off as long as the window is open; Close has to turn it on again.
        Input.MultiTouch = false;
        TweenAnimationUtility.OpenPopUpTween(_uiGroup, _bg, _bgAlphaMaxValue);
    }

    public void Close()
    {
        RemovePopUpIInterface();
        RemovePlayDataBaseCallback();
        Input.MultiTouch = true;
        LobbyScene.Current?.CheckMissionNotice();
        TweenAnimationUtility.ClosePopUpTween(_uiGroup, _bg, _bgAlphaMaxValue, OnClosed);
    }

    public override void ClosePopUp(bool isUnconditional = false) => Close();

    /// <summary>
    /// The check on the challenge guards taps only: SelectTab shows whatever tab it is given.
    /// </summary>
    public void OnClickTab(MissionOpenType type)
    {
        if (type != MissionOpenType.Challenge || IsChallengeOpen) SelectTab(type);
    }

    public void SelectTab(MissionOpenType type)
    {
        _curOpenType = type;
        SetTabMenu();
    }

    /// <summary>Shows the current tab, freshly loaded.</summary>
    public void SetTabMenu()
    {
        foreach (var tab in Enum.GetValues<MissionOpenType>())
        {
            bool isShown = tab == _curOpenType;
            _tabOnGroups[(int)tab].SetActive(isShown);
            // While the challenge is closed and not selected, neither of its faces shows, so there
            // is nothing to tap.
            _tabOffGroups[(int)tab].SetActive(!isShown && (tab != MissionOpenType.Challenge || IsChallengeOpen));
            _contentGroups[(int)tab].SetActive(isShown);
        }

        // Loading must follow the switch above, because MissionList.LoadData returns early while
        // its node is inactive.
        if (_curOpenType == MissionOpenType.Daily) _dailyTab.LoadData();
        else if (_curOpenType == MissionOpenType.Stamp) _stampTab.LoadData();
        else _challengeTab.LoadData();
        UpdateNotyIcon();
    }

    public void UpdateNotyIcon()
    {
        var manager = MissionManager.Instance;
        _dailyNoticeSpine.Node.SetActive(manager.IsDailyNew || Missions.DailyMissionInfo.IsGetReward());
        // A new set is marked only if the challenge is open; without a new set, the mark depends
        // on the rewards in the records.
        _challengeNoticeSpine.Node.SetActive(
            manager.IsChallengeNew ? IsChallengeOpen : Missions.ChallengeMissionInfo.IsGetReward());
        _stampNoticeSpine.Node.SetActive(IsStampWaiting);
        // Cleared after both were read, so news is marked until the next call, when only the other
        // conditions count.
        manager.IsDailyNew = manager.IsChallengeNew = false;
    }

    public void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        // The range relies on the order of the LOBBY members: one inserted between these two would
        // refresh the notices as well.
        if ((MAJOR)major == MAJOR.LOBBY && result == PlayDataResult.Success
            && (LOBBY)minor is >= LOBBY.DAILY_MISSION_CLEAR and <= LOBBY.STAMP_DAILY_GET)
            UpdateNotyIcon();
    }

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);

    /// <summary>
    /// Covers a window that is destroyed without passing through Close.
    /// </summary>
    protected override void OnDestroy() => RemovePlayDataBaseCallback();

    private void OnClickDailyTab() => OnClickTab(MissionOpenType.Daily);

    private void OnClickStampTab() => OnClickTab(MissionOpenType.Stamp);

    private void OnClickChallengeTab() => OnClickTab(MissionOpenType.Challenge);

    private void OnClosed()
    {
        // An offer that opened on the way into a song would use up its turn unseen.
        if (_stampTab.IsAction && !SceneLoader.IsBetweenScenes)
            LobbyScene.Current?.OpenShopInducePopup(ShopPopUpType.TypeC, isRandom: false);
        // Cleared even when no offer opened, so that one skipped between scenes does not come up
        // at a later closing.
        _stampTab.IsAction = false;

        GlobalValueUtility.gSelectedMissionOpenType = _curOpenType;
        _stampTab.Release();
        _dailyTab.Close();
        // Stops the countdown and drops queued ad results, so none is acted on after the window is
        // gone.
        _challengeTab.Close();
        MissionManager.Instance.ReleaseAtlas();
        Node.SetActive(false);
    }
}
