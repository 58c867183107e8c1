/*
 * Saves the four mission lists that hang from DataManager.MissionInfo: daily missions, stamp
 * rewards, challenge missions and the marble board. Each class maps one model list to plain
 * records in Snapshot and sends each record back through a setter in Restore, while SavedList
 * decides when these run. On load the model list is cleared first, so entries made before the load
 * do not survive it. The single mission values, such as refresh times and current orders, are not
 * in these lists and have to be saved and loaded separately.
 */
namespace Ruvo;

/// <summary>Today's missions in the save.</summary>
public sealed class LocalDailyMissionInfoData : SavedList<LocalDailyMissionInfoData.LocalDailyMissionInfo>
{
    [Stored] private List<LocalDailyMissionInfo> _dailyMissionInfos = [];

    protected override List<LocalDailyMissionInfo> Items => _dailyMissionInfos;
    private static DailyMissionInfoData Model => DataManager.MissionInfo.DailyMissionInfo;

    /// <summary>
    /// Completion and the taking of the reward are two separate flags, and both are saved; without
    /// IsGetReward, a reward already taken could not be told from one still waiting.
    /// </summary>
    protected override IEnumerable<LocalDailyMissionInfo> Snapshot() =>
        Model.DailyMissionInfoList.Select(info => new LocalDailyMissionInfo
        {
            MissionIndex = info.MissionIndex,
            RewardIndex = info.RewardIndex,
            IsComplete = info.IsComplete,
            IsGetReward = info.IsGetReward,
        });

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalDailyMissionInfo item) =>
        Model.SetDailyMission(item.MissionIndex, item.RewardIndex, item.IsComplete, item.IsGetReward);

    public sealed class LocalDailyMissionInfo
    {
        public int MissionIndex, RewardIndex;
        public bool IsComplete, IsGetReward;
    }
}

/// <summary>The stamp rewards taken, in the save.</summary>
public sealed class LocalStampRewardInfoData : SavedList<LocalStampRewardInfoData.LocalStampRewardInfo>
{
    [Stored] private List<LocalStampRewardInfo> _stampRewardInfos = [];

    protected override List<LocalStampRewardInfo> Items => _stampRewardInfos;
    private static StampRewardInfoData Model => DataManager.MissionInfo.StampRewardInfo;

    /// <summary>
    /// The model holds bare indexes, and each is wrapped in a record of its own. Being in the list
    /// is the whole information: rewards 1 and 3 taken give two records, and there is no flag for
    /// those not taken.
    /// </summary>
    protected override IEnumerable<LocalStampRewardInfo> Snapshot() =>
        Model.StampRewardInfoList.Select(index => new LocalStampRewardInfo { StampRewardIndex = index });

    protected override void ClearModel() => Model.Clear();

    /// <summary>
    /// Unwraps the index again. An empty saved list makes no call at all, which leaves the model
    /// cleared, with no reward taken.
    /// </summary>
    protected override void Restore(LocalStampRewardInfo item) => Model.SetStampRewardInfo(item.StampRewardIndex);

    public sealed class LocalStampRewardInfo
    {
        public int StampRewardIndex;
    }
}

/// <summary>The challenge missions in the save.</summary>
public sealed class LocalChallengeMissionInfoData : SavedList<LocalChallengeMissionInfoData.LocalChallengeMissionInfo>
{
    [Stored] private List<LocalChallengeMissionInfo> _challengeMissionInfos = [];

    protected override List<LocalChallengeMissionInfo> Items => _challengeMissionInfos;
    private static ChallengeMissionInfoData Model => DataManager.MissionInfo.ChallengeMissionInfo;

    /// <summary>
    /// The goal and the reward are saved along with the score, so a load brings back the same
    /// challenge and has no need to choose one again.
    /// </summary>
    protected override IEnumerable<LocalChallengeMissionInfo> Snapshot() =>
        Model.ChallengeMissionInfoList.Select(info => new LocalChallengeMissionInfo
        {
            MusicIndex = info.MusicIndex,
            MissionLevel = info.MissionLevel,
            CurScore = info.CurScore,
            GoalScore = info.GoalScore,
            RewardIndex = info.RewardIndex,
            IsComplete = info.IsComplete,
            IsGetReward = info.IsGetReward,
        });

    protected override void ClearModel() => Model.Clear();

    /// <summary>
    /// The first five arguments are all ints matched by position, so a swap, say of CurScore and
    /// GoalScore, would pass the compiler and corrupt the progress.
    /// </summary>
    protected override void Restore(LocalChallengeMissionInfo item) => Model.SetChallengeMission(
        item.MusicIndex, item.MissionLevel, item.CurScore, item.GoalScore, item.RewardIndex, item.IsComplete,
        item.IsGetReward);

    public sealed class LocalChallengeMissionInfo
    {
        public int MusicIndex, MissionLevel, CurScore, GoalScore, RewardIndex;
        public bool IsComplete, IsGetReward;
    }
}

/// <summary>The marble board in the save.</summary>
public sealed class LocalMarbleMissionInfoData : SavedList<LocalMarbleMissionInfoData.LocalMarbleMissionInfo>
{
    [Stored] private List<LocalMarbleMissionInfo> _marbleMissionInfos = [];

    protected override List<LocalMarbleMissionInfo> Items => _marbleMissionInfos;
    private static MarbleMissionInfoData Model => DataManager.MissionInfo.MarbleMissionInfo;

    /// <summary>
    /// Each record takes the square's event, reward type and amount along with its index, so the
    /// board comes back as it was laid out and not just how far it was played.
    /// </summary>
    protected override IEnumerable<LocalMarbleMissionInfo> Snapshot() =>
        Model.MarbleMissionInfoList.Select(info => new LocalMarbleMissionInfo
        {
            MarbleIndex = info.MarbleIndex,
            MarbleEventType = info.MarbleEventType,
            MarbleRewardType = info.MarbleRewardType,
            MarbleRewardValue = info.MarbleRewardValue,
            IsComplete = info.IsComplete,
        });

    protected override void ClearModel() => Model.Clear();

    /// <summary>
    /// Called once per square in saved order. SavedList rejects a list with a null entry when it is
    /// read from the file, so item needs no null check here.
    /// </summary>
    protected override void Restore(LocalMarbleMissionInfo item) => Model.SetMarbleMission(
        item.MarbleIndex, item.MarbleEventType, item.MarbleRewardType, item.MarbleRewardValue, item.IsComplete);

    public sealed class LocalMarbleMissionInfo
    {
        public int MarbleIndex;
        public MarbleEventType MarbleEventType;
        public RewardType MarbleRewardType;
        public int MarbleRewardValue;
        public bool IsComplete;
    }
}
