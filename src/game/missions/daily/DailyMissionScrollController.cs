namespace Ruvo;

/// <summary>The tab of today's missions and the stamp that they earn.</summary>
public sealed partial class DailyMissionScrollController() : MissionList<DailyMissionScrollItemInfo>(rowHeight: 136)
{
    private const float StampTabDelay = 0.5f;

    private MissionState _curDailyStampState;

    /// <summary>Whether the stamp being celebrated is doubled; null while none is.</summary>
    private bool? _isStampDoubled;

    public static DailyMissionScrollController? Instance { get => field.OrNull(); private set; }

    private static MissionManager Manager => MissionManager.Instance;

    public void StampInfoUpdate()
    {
        SettleStamp();
        Manager.InitDailyMission(false);
        _curDailyStampState = Missions.DailyStampGet ? MissionState.Complete
            : Manager.IsDailyStampAvailable ? MissionState.CompleteWait
            : MissionState.Progress;

        _prize.Show(_curDailyStampState, Missions.DailyMissionInfo.GetCompleteCount(), Manager.DailyStampGoal);
        if (_curDailyStampState == MissionState.Progress) _prize.Button.ShowWaiting("MISSION_DOING");
        _adBtnGroup.SetActive(_curDailyStampState == MissionState.CompleteWait);
    }

    public void OnGetDailyStamp()
    {
        if (TakeStampTap()) CelebrateStamp(isDoubled: false);
    }

    public void OnAdGetDailyStamp()
    {
        if (TakeStampTap()) PlayRewardAdVideo(RewardAdType.StampGet);
    }

    protected override void UpdatePrize() => StampInfoUpdate();

    protected override IEnumerable<DailyMissionScrollItemInfo> ReadRows() => Missions.DailyMissionInfo.DailyMissionInfoList
        .Select(ReadRow)
        .OfType<DailyMissionScrollItemInfo>()
        .OrderBy(row => row is { IsComplete: true, IsGetReward: true })
        .ThenByDescending(row => row.progressPer)
        .ThenByDescending(row => row.IsComplete);

    protected override void StartCountdown() => _clock.CountDownTo(MissionManager.NextDailyReset(), StampInfoUpdate);

    protected override void PlayAdResultProc(AdResutInfo result)
    {
        if (result is (true, RewardAdType.StampGet)) CelebrateStamp(isDoubled: true);
        else ReleaseTap();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    // Cutting the celebration short must not waste the ad that was watched for it.
    protected override void OnDisable() => SettleStamp();

    protected override void OnAppQuit() => SettleStamp();

    protected override void OnAppPause(bool paused)
    {
        if (!paused && Node.IsActive && Missions.RefreshTodayDailyMission()) LoadData();
    }

    private static DailyMissionScrollItemInfo? ReadRow(DailyMissionInfo record)
    {
        if (MissionInfoUtility.GetMissionInfoData(record.MissionIndex) is not { } mission
            || MissionRewardInfoUtility.GetMissionRewardInfoData(record.RewardIndex) is not { } reward)
            return null;

        var kind = (MissionType)mission.MissionType;
        if (Manager.CheckDailyMission(kind, mission.MissionValue, false, 0)) OffLineDataManager.Instance.SaveGameData();

        return new(
            mission.Index,
            LanguageUtility.GetDescription(mission.MissionName),
            mission.MissionDesc,
            (RewardType)reward.RewardType,
            reward.RewardValue,
            record.IsComplete,
            record.IsGetReward,
            record.IsComplete ? 1 : Manager.GetDailyMissionValue(kind, out _) / (float)mission.MissionValue);
    }

    private bool TakeStampTap()
    {
        if (_curDailyStampState != MissionState.CompleteWait || _oneTimeCheck) return false;
        return _oneTimeCheck = true;
    }

    private void CelebrateStamp(bool isDoubled)
    {
        _isStampDoubled = isDoubled;
        _prize.Celebrate(() =>
        {
            StampInfoUpdate();
            Invoke(TurnToCard, StampTabDelay);
        });
    }

    private void SettleStamp()
    {
        if (_isStampDoubled is not { } isDoubled) return;

        _isStampDoubled = null;
        if (!Manager.IsDailyStampAvailable) return;

        PlayDataManager.Lobby.DailyStampGet(isDoubled);
        OffLineDataManager.Instance.SaveGameData();
    }

    private void TurnToCard()
    {
        ReleaseTap();
        LobbyScene.Current?.SelectMissionTab(MissionOpenType.Stamp);
    }
}
