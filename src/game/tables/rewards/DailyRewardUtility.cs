namespace Ruvo;

/// <summary>The gift of one day of the attendance cycle.</summary>
public sealed class DailyRewardCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int RewardType { get; init; }
    [CSVColumn] public int Count { get; init; }
    [CSVColumn] public int VipRewardType { get; init; }
    [CSVColumn] public int VipCount { get; init; }
}

/// <summary>Finds the daily gifts.</summary>
public static class DailyRewardUtility
{
    public static List<DailyRewardCSVData>? DailyRewardData => CSVDataManager.Instance.DAILYREWARD;

    /// <summary>A day that is not in the table gives an empty row, which grants nothing.</summary>
    public static DailyRewardCSVData? GetDailyReward(int index) => DailyRewardData?.FindOrEmpty(row => row.Index == index);

    public static int GetDailyLastDay() => DailyRewardData?.Count ?? 0;

    public static void CheckEnumList() =>
        DailyRewardData.RemoveBeyond(RewardType.GuitarMusic, row => row.RewardType, "DailyReward");
}
