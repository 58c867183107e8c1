/*
 * Holds the player's progress on daily missions, challenge songs, marble squares and the stamp
 * card. The first three derive from RecordList, which keeps the records in the order they were
 * made and finds them by index; the stamp card is a bare list of indexes. Completion and reward
 * are separate flags on daily and challenge missions, so a caller sets one and later the other,
 * and the two queries read the pair together. Nothing here grants goods or decides that a goal was
 * met; callers do that and record the outcome.
 */
namespace Ruvo.GameData;

/// <summary>One of today's missions.</summary>
public sealed class DailyMissionInfo
{
    /// <summary>
    /// The lookup key. The list does not rekey itself, so changing this on a stored record leaves
    /// it findable only under its old number.
    /// </summary>
    public int MissionIndex;
    /// <summary>
    /// Stays 1 when a record is first made by a complete or reward call, since those set just their
    /// own flag.
    /// </summary>
    public int RewardIndex = 1;
    public bool IsComplete;
    public bool IsGetReward;
}

/// <summary>Today's missions.</summary>
public sealed class DailyMissionInfoData() : RecordList<int, DailyMissionInfo>(
    mission => mission.MissionIndex, index => new() { MissionIndex = index })
{
    public IReadOnlyList<DailyMissionInfo> DailyMissionInfoList => Records;

    public DailyMissionInfo? GetMissionInfo(int missionIndex) => Find(missionIndex);
    public DailyMissionInfo GetOrAddMissionInfo(int missionIndex) => GetOrAdd(missionIndex);

    /// <summary>Counts the missions that are both complete and rewarded.</summary>
    public int GetCompleteCount() => Records.Count(mission => mission is { IsComplete: true, IsGetReward: true });

    /// <summary>Whether a reward waits to be taken.</summary>
    public bool IsGetReward() => Records.Exists(mission => mission is { IsComplete: true, IsGetReward: false });

    // Makes the record if the mission is unknown, so the flag is never lost. The reward flag is
    // left alone: a mission that is complete but not rewarded makes IsGetReward true and adds
    // nothing to GetCompleteCount.
    public void SetDailyMissionComplete(int missionIndex) => GetOrAdd(missionIndex).IsComplete = true;
    public void SetDailyMissionGetReward(int missionIndex) => GetOrAdd(missionIndex).IsGetReward = true;

    public void SetDailyMission(int missionIndex, int rewardIndex, bool isComplete, bool isGetReward)
    {
        var mission = GetOrAdd(missionIndex);
        mission.RewardIndex = rewardIndex;
        mission.IsComplete = isComplete;
        mission.IsGetReward = isGetReward;
    }
}

/// <summary>A score to reach in one song.</summary>
public sealed class ChallengeMissionInfo
{
    /// <summary>
    /// The lookup key, so a song can have just one mission in the set.
    /// </summary>
    public int MusicIndex;
    public int MissionLevel;
    public int CurScore;
    public int GoalScore;
    public int RewardIndex;
    public bool IsComplete;
    public bool IsGetReward;
}

/// <summary>The missions of the current challenge set.</summary>
public sealed class ChallengeMissionInfoData() : RecordList<int, ChallengeMissionInfo>(
    mission => mission.MusicIndex, index => new() { MusicIndex = index })
{
    public IReadOnlyList<ChallengeMissionInfo> ChallengeMissionInfoList => Records;

    public ChallengeMissionInfo? GetMissionInfo(int musicIndex) => Find(musicIndex);
    public ChallengeMissionInfo GetOrAddMissionInfo(int musicIndex) => GetOrAdd(musicIndex);

    /// <summary>Counts the missions that are both complete and rewarded.</summary>
    public int GetCompleteCount() => Records.Count(mission => mission is { IsComplete: true, IsGetReward: true });

    /// <summary>Whether a reward waits to be taken.</summary>
    public bool IsGetReward() => Records.Exists(mission => mission is { IsComplete: true, IsGetReward: false });

    /// <summary>Whether the song has an open mission; only then are its goal and level written.</summary>
    public bool IsChallengeMission(int musicIndex, ref int goalScore, ref int missionLv)
    {
        // A mission that is complete or already rewarded counts as closed. The early return leaves
        // both ref arguments as the caller had them, so they need usable values beforehand.
        if (Find(musicIndex) is not { IsComplete: false, IsGetReward: false } mission)
            return false;
        goalScore = mission.GoalScore;
        missionLv = mission.MissionLevel;
        return true;
    }

    // Unlike the daily setters, this one and the two below ignore a song without a mission. Adding
    // a record here would turn any played song into a challenge with a goal of 0.
    public void SetChallengeMissionComplete(int musicIndex) => Find(musicIndex)?.IsComplete = true;
    public void SetChallengeMissionGetReward(int musicIndex) => Find(musicIndex)?.IsGetReward = true;

    /// <summary>Keeps the better of the stored score and this one.</summary>
    public void SetChallengeMissionScore(int musicIndex, int score)
    {
        // With 500 stored, a score of 300 leaves 500 and one of 700 replaces it. Reaching
        // GoalScore does not mark the mission complete; that takes a separate call.
        if (Find(musicIndex) is { } mission)
            mission.CurScore = Math.Max(mission.CurScore, score);
    }

    public void SetChallengeMission(
        int musicIndex, int missionLevel, int curScore, int goalScore, int rewardIndex, bool isComplete, bool isGetReward)
    {
        var mission = GetOrAdd(musicIndex);
        mission.MissionLevel = missionLevel;
        // Written as given, so a full store can lower the score, which SetChallengeMissionScore
        // never does.
        mission.CurScore = curScore;
        mission.GoalScore = goalScore;
        mission.RewardIndex = rewardIndex;
        mission.IsComplete = isComplete;
        mission.IsGetReward = isGetReward;
    }
}

/// <summary>One square of the marble board.</summary>
public sealed class MarbleMissionInfo
{
    public int MarbleIndex;
    public MarbleEventType MarbleEventType;
    public RewardType MarbleRewardType;
    public int MarbleRewardValue;
    public bool IsComplete;
}

/// <summary>The squares of the current marble board.</summary>
public sealed class MarbleMissionInfoData() : RecordList<int, MarbleMissionInfo>(
    square => square.MarbleIndex, index => new() { MarbleIndex = index })
{
    public IReadOnlyList<MarbleMissionInfo> MarbleMissionInfoList => Records;

    public MarbleMissionInfo? GetMissionInfo(int marbleIndex) => Find(marbleIndex);
    public MarbleMissionInfo GetOrAddMissionInfo(int marbleIndex) => GetOrAdd(marbleIndex);
    // On a square not yet in the list this adds one with default event, reward type and value, so
    // SetMarbleMission should fill the board first.
    public void SetMarbleMissionComplete(int marbleIndex) => GetOrAdd(marbleIndex).IsComplete = true;

    public void SetMarbleMission(
        int marbleIndex, MarbleEventType marbleEventType, RewardType marbleRewardType, int marbleRewardValue, bool isComplete)
    {
        var square = GetOrAdd(marbleIndex);
        square.MarbleEventType = marbleEventType;
        square.MarbleRewardType = marbleRewardType;
        square.MarbleRewardValue = marbleRewardValue;
        square.IsComplete = isComplete;
    }
}

/// <summary>The slot rewards taken from the current stamp card, in the order they were taken.</summary>
public sealed class StampRewardInfoData
{
    private readonly List<int> _received = [];

    public IReadOnlyList<int> StampRewardInfoList => _received;

    public bool GetStampRewardInfo(int rewardIndex) => _received.Contains(rewardIndex);
    /// <summary>
    /// Appends without looking for the index first, so taking the same slot twice lists it twice;
    /// ask GetStampRewardInfo before calling.
    /// </summary>
    public void SetStampRewardInfo(int rewardIndex) => _received.Add(rewardIndex);
    public void Clear() => _received.Clear();
}
