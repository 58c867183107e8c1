using static Ruvo.MissionType;

namespace Ruvo;

// When a daily mission is complete, and when the day's stamp is earned.
public sealed partial class MissionManager
{
    /// <summary>The rewarded missions that earn the day's stamp: all but one.</summary>
    public int DailyStampGoal => Missions.DailyMissionInfo.DailyMissionInfoList.Count - 1;

    /// <summary>Whether the day's stamp may be taken. A day without missions earns none.</summary>
    public bool IsDailyStampAvailable =>
        !Missions.DailyStampGet && DailyStampGoal >= 0 && Missions.DailyMissionInfo.GetCompleteCount() >= DailyStampGoal;

    /// <summary>
    /// True when this call completed today's mission of that kind; the caller saves. Without <paramref name="isAction"/>
    /// it is a silent sweep, which only counters can pass and which announces nothing.
    /// </summary>
    public bool CheckDailyMission(MissionType type, int value, bool isAction, int towerIndex)
    {
        if (OpenDailyMission(type) is not { } row)
            return false;

        bool isMet = CounterOf(type) is { } count
            ? count >= row.MissionValue
            : isAction && Fulfils(type, value, row.MissionValue, towerIndex);
        if (!isMet)
            return false;

        Missions.DailyMissionInfo.SetDailyMissionComplete(row.Index);
        if (isAction)
            PlayDataManager.Lobby.DailyMissionClear();
        return true;
    }

    /// <summary>Today's count for the kind. A simple kind has none: it is either done or not.</summary>
    public int GetDailyMissionValue(MissionType type, out bool isSimple)
    {
        int? count = CounterOf(type);
        isSimple = count is null && type is >= GetStar and <= CompleteNextObject;
        return count ?? 0;
    }

    private static MissionInfoCSVData? OpenDailyMission(MissionType type)
    {
        foreach (var mission in Missions.DailyMissionInfo.DailyMissionInfoList)
        {
            if (MissionInfoUtility.GetMissionInfoData(mission.MissionIndex) is { } row && row.MissionType == (int)type)
                return mission.IsComplete ? null : row;
        }
        return null;
    }

    private static int? CounterOf(MissionType type) => type switch
    {
        ShortNote => Missions.ShortNoteSuccesCount,
        ChangeObject => Missions.ChangeObjectCount,
        UseRoulette => Missions.UseRoulletteCount,
        CatchUFO => Missions.CatchUFOCount,
        OpenBonusBox => Missions.OpenBonusBoxCount,
        OpenMaterialBox => Missions.OpenMaterialBoxCount,
        ShareSNS => Missions.ShareSNSCount,
        _ => null,
    };

    private static bool Fulfils(MissionType type, int value, int goal, int towerIndex) => type switch
    {
        GetStar => DataManager.InGameInfo.SelectMusicIndex == Missions.GetStarMusicIndex && value >= goal,
        ChallengePoint => value > goal,
        ChallengeStart or ThemaSetting or NoteSkinSetting => true,
        CreateObject => IsMissionTower(towerIndex) && value == Missions.CreateObjectOrder,
        CreateNextObject => IsMissionTower(towerIndex) && value == Missions.CreateNextObjectOrder,
        CompleteObject => IsMissionTower(towerIndex) && value == Missions.CompleteObjectOrder,
        CompleteNextObject => IsMissionTower(towerIndex) && value == Missions.CompleteNextObjectOrder,
        _ => false,
    };

    private static bool IsMissionTower(int towerIndex) =>
        towerIndex == (Missions.CreateMissionTowerIndex == 0 ? Tower.CurTowerIndex : Missions.CreateMissionTowerIndex);
}
