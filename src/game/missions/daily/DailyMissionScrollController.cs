/*
 * Turns today's mission records into sorted rows and pays out the stamp for completing them. A tap
 * passes TakeStampTap and leads, at once or after an ad, to CelebrateStamp, which only notes in
 * _isStampDoubled that a stamp is due. SettleStamp then pays and saves it, whether the celebration
 * ends, the tab is disabled or the ad results are dropped.
 */
namespace Ruvo;

/// <summary>The tab of today's missions and the stamp that they earn.</summary>
public sealed partial class DailyMissionScrollController() : MissionList<DailyMissionScrollItemInfo>(rowHeight: 136)
{
    private const float StampTabDelay = 0.5f;

    private MissionState _curDailyStampState;

    /// <summary>Whether the stamp being celebrated is doubled; null while none is.</summary>
    private bool? _isStampDoubled;

    /// <summary>The end of the day whose stamp was last asked for.</summary>
    private DateTime _stampDay;

    public static DailyMissionScrollController? Instance { get => field.OrNull(); private set; }

    private static MissionManager Manager => MissionManager.Instance;

    public void StampInfoUpdate()
    {
        // Comes first so that a stamp still due is paid before the state below is read.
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
        // The tap stays taken while the ad runs; PlayAdResultProc releases it if no stamp was
        // earned.
        if (TakeStampTap()) PlayRewardAdVideo(RewardAdType.StampGet);
    }

    protected override void UpdatePrize() => StampInfoUpdate();

    /// <summary>
    /// False sorts before true, so claimed rows sink to the end. The rest run from most to least
    /// progress, a complete row ahead of an unfinished one that also stands at 1.
    /// </summary>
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

    protected override void OnAppQuit() => DropAdResults();

    // The renewal closes the window, and may do so while the ad for the stamp is still showing.
    protected override void DropAdResults()
    {
        // Empties the queue without a celebration: an earned stamp is only marked as due, for
        // SettleStamp below to pay.
        while (_adResultQueue.PopAdResult() is { } result)
        {
            if (result is (true, RewardAdType.StampGet)) _isStampDoubled = true;
        }

        _adResultQueue.ClearAdResult();
        SettleStamp();
    }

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
        // Checked before the record's flags are read below, and saved only when the check reports
        // true.
        if (Manager.CheckDailyMission(kind, mission.MissionValue, false, 0)) OffLineDataManager.Instance.SaveGameData();

        // The cast to float keeps the share from being cut to a whole number: 3 of 4 gives 0.75.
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

        // Remembered now because the missions may renew before the stamp is settled.
        _stampDay = Missions.DailyRefreshTime;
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

        // Cleared before paying, so that the other callers, such as OnDisable, find nothing due
        // and the stamp is paid once.
        _isStampDoubled = null;

        // A stamp that was asked for before the missions renewed, by an ad that ended after, is still the old day's.
        bool isToday = _stampDay == Missions.DailyRefreshTime;
        // Availability is asked only for today's stamp, since for an older one it would speak of
        // the wrong day.
        if (isToday && !Manager.IsDailyStampAvailable) return;

        bool isTakenToday = Missions.DailyStampGet;
        PlayDataManager.Lobby.DailyStampGet(isDoubled);
        // Paying an old day's stamp must not use up today's, so the flag goes back to what it was
        // before the payment.
        if (!isToday) Missions.DailyStampGet = isTakenToday;
        OffLineDataManager.Instance.SaveGameData();
    }

    private void TurnToCard()
    {
        // After a celebration the tap is released only here, half a second after the stamp is
        // settled.
        ReleaseTap();
        LobbyScene.Current?.SelectMissionTab(MissionOpenType.Stamp);
    }
}
