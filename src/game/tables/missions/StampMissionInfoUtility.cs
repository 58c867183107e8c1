namespace Ruvo;

/// <summary>A stamp card.</summary>
public sealed class StampMissionInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int Order { get; init; }
    [CSVColumn] public string IconName { get; init; } = null!;

    /// <summary>The card's look; 0 for the plain one.</summary>
    [CSVColumn] public int StampThemaIndex { get; init; }

    /// <summary>One mission reward for each stamp.</summary>
    [CSVColumn] public int[] Rewards { get; init; } = null!;

    /// <summary>The recipe that a full card grants.</summary>
    [CSVColumn] public int RewardCollection { get; init; }
}

/// <summary>Finds stamp cards.</summary>
public static class StampMissionInfoUtility
{
    /// <summary>The order of the card that repeats after the last numbered one.</summary>
    public const int DefaultOrder = 10000;

    public static List<StampMissionInfoCSVData>? StampMissionTableData => CSVDataManager.Instance.STAMPMISSIONINFO;

    public static StampMissionInfoCSVData? GetStampMissionInfoData(int index) =>
        StampMissionTableData?.Find(row => row.Index == index);

    public static StampMissionInfoCSVData? GetStampMissionInfoDatabyOrder(int order) =>
        StampMissionTableData?.Find(row => row.Order == order);

    public static int GetStampMaxOrder() =>
        StampMissionTableData?.Select(row => row.Order).Where(order => order != DefaultOrder).DefaultIfEmpty().Max()
        ?? DefaultOrder;

    public static int GetStampMaxThemaIndex() => StampMissionTableData?.Max(row => (int?)row.StampThemaIndex) ?? 0;
}
