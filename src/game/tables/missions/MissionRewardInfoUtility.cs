namespace Ruvo;

/// <summary>A reward of a mission or of a stamp.</summary>
public sealed class MissionRewardInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int Grade { get; init; }
    [CSVColumn] public int RewardType { get; init; }
    [CSVColumn] public int RewardValue { get; init; }
}

/// <summary>Finds and draws mission rewards.</summary>
public static class MissionRewardInfoUtility
{
    public static List<MissionRewardInfoCSVData>? MissionRewardTableData => CSVDataManager.Instance.MISSION_REWARDINFO;

    public static MissionRewardInfoCSVData? GetMissionRewardInfoData(int index) =>
        MissionRewardTableData?.Find(row => row.Index == index);

    /// <summary>Draws one reward of a grade; 0 when the grade has none.</summary>
    public static int GetMissionRewardInfoIndexbyGrade(int grade) =>
        MissionRewardTableData?.FindAll(row => row.Grade == grade) is [_, ..] rows ? Rng.Pick(rows).Index : 0;

    public static void CheckEnumList() =>
        MissionRewardTableData.RemoveBeyond(RewardType.GuitarMusic, row => row.RewardType, "MissionReward");
}
