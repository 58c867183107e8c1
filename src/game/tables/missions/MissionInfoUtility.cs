/*
 * Looks up daily missions by index or by pool in the table that CSVDataManager holds. Rows store
 * pool and type as the enums' numbers, so reordering or inserting members changes what existing
 * rows mean. Both lookups give null while there is no table.
 */
namespace Ruvo;

/// <summary>The pools that a day's missions are drawn from.</summary>
public enum MissionGroupType
{
    None,
    GamePlay,
    AD,
    ETC,
}

/// <summary>What a daily mission counts.</summary>
public enum MissionType
{
    /// <summary>
    /// Numbered by position, from 0 here to 16 for CompleteNextObject.
    /// </summary>
    None,
    GetStar,
    ShortNote,
    ChallengeStart,
    ChallengePoint,
    ChangeObject,
    UseRoulette,
    CatchUFO,
    OpenBonusBox,
    OpenMaterialBox,
    ThemaSetting,
    NoteSkinSetting,
    ShareSNS,
    CreateObject,
    CreateNextObject,
    CompleteObject,
    CompleteNextObject,
}

/// <summary>A daily mission.</summary>
public sealed class MissionInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int MissionGroupType { get; init; }

    /// <summary>The reward is drawn among the reward rows of this grade.</summary>
    [CSVColumn] public int Grade { get; init; }

    [CSVColumn] public int MissionType { get; init; }

    /// <summary>The goal.</summary>
    [CSVColumn] public int MissionValue { get; init; }

    [CSVColumn] public string MissionName { get; init; } = null!;
    [CSVColumn] public string MissionDesc { get; init; } = null!;
}

/// <summary>Finds daily missions.</summary>
public static class MissionInfoUtility
{
    public static List<MissionInfoCSVData>? MissionTableData => CSVDataManager.Instance.MISSIONINFO;

    public static MissionInfoCSVData? GetMissionInfoData(int index) => MissionTableData?.Find(row => row.Index == index);

    /// <summary>
    /// Builds a new list, so adding or removing entries leaves the table intact; a pool without
    /// rows gives an empty list.
    /// </summary>
    public static List<MissionInfoCSVData>? GetMissionInfoListByGroupType(MissionGroupType type) =>
        MissionTableData?.FindAll(row => row.MissionGroupType == (int)type);

    public static void CheckEnumList()
    {
        // The bound is the enum's last member, here 3; a member added after ETC must replace it.
        MissionTableData.RemoveBeyond(MissionGroupType.ETC, row => row.MissionGroupType, "MissionInfo");
        MissionTableData.RemoveBeyond(MissionType.CompleteNextObject, row => row.MissionType, "MissionInfo");
    }
}
