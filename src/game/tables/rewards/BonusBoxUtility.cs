namespace Ruvo;

/// <summary>The groups by which boxes are opened.</summary>
public enum BonusBoxType
{
    Normal,
}

/// <summary>A bonus box and the reward rows that it holds.</summary>
public sealed class BonusBoxCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn("Type")] public int BoxType { get; init; }
    [CSVColumn("BonusBoxRewardList")] public int[] RewardList { get; init; } = null!;
}

/// <summary>Goods in a bonus box; the amount is drawn from Min to Max, both included.</summary>
public sealed class BonusBoxRewardCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int RewardType { get; init; }
    [CSVColumn] public int Value { get; init; }
    [CSVColumn] public int Min { get; init; }
    [CSVColumn] public int Max { get; init; }
}

/// <summary>Finds bonus boxes and their contents.</summary>
public static class BonusBoxUtility
{
    public static List<BonusBoxCSVData>? BonusBoxTableData => CSVDataManager.Instance.BONUSBOXINFO;
    public static List<BonusBoxRewardCSVData>? BonusBoxRewardTableData => CSVDataManager.Instance.BONUSBOX_REWARDINFO;

    public static BonusBoxCSVData? GetBonusBox(int boxIndex) => BonusBoxTableData?.Find(row => row.Index == boxIndex);

    public static BonusBoxRewardCSVData? GetRewardData(int rewardIndex) =>
        BonusBoxRewardTableData?.Find(row => row.Index == rewardIndex);

    /// <summary>The number of rows: boxes are numbered from 1 without gaps.</summary>
    public static int GetBonusBoxLastIndex() => BonusBoxTableData?.Count ?? 0;

    public static void CheckEnumList()
    {
        BonusBoxTableData.RemoveBeyond(BonusBoxType.Normal, row => row.BoxType, "BonusBox");
        BonusBoxRewardTableData.RemoveBeyond(RewardType.GuitarMusic, row => row.RewardType, "BonusBoxReward");
    }
}
