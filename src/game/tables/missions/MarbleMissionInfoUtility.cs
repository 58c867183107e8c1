namespace Ruvo;

/// <summary>What happens on a square of the marble board.</summary>
public enum MarbleEventType
{
    None,
    Reward,
    Dice,
    Portal,
    Direction,
}

/// <summary>A square of the marble board.</summary>
public sealed class MarbleMissionInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int MarbleEventType { get; init; }
    [CSVColumn] public int MarbleEventValue { get; init; }
    [CSVColumn] public int RewardType { get; init; }
    [CSVColumn] public int RewardValue { get; init; }
}

/// <summary>Finds the squares of the marble board.</summary>
public static class MarbleMissionInfoUtility
{
    public static List<MarbleMissionInfoCSVData>? MarbleMissionTableData => CSVDataManager.Instance.MARBLEMISSIONINFO;

    public static MarbleMissionInfoCSVData? GetMarbleMissionInfoData(int index) =>
        MarbleMissionTableData?.Find(row => row.Index == index);
}
