namespace Ruvo;

/// <summary>The numbers that grow with the player's floor level.</summary>
public sealed class TowerCostInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int FloorLevel { get; init; }
    [CSVColumn] public int NextFloorCost { get; init; }
    [CSVColumn] public int CurrencyType { get; init; }

    /// <summary>The most gold that a clear-mode score pays.</summary>
    [CSVColumn] public int GoodsLimit { get; init; }

    [CSVColumn] public int ChallengeGoodsLimit { get; init; }

    /// <summary>The longest wait for support bubbles, in seconds.</summary>
    [CSVColumn] public int SupportTimeMax { get; init; }

    [CSVColumn] public int ActiveSupportCountMax { get; init; }
    [CSVColumn] public int BonusBoxLimit { get; init; }
    [CSVColumn] public int MaterialBoxLimit { get; init; }
}

/// <summary>Finds the costs and limits of a floor level.</summary>
public static class TowerCostInfoUtility
{
    public static List<TowerCostInfoCSVData>? TowerCostData => CSVDataManager.Instance.TOWERCOSTINFO;

    /// <summary>The last row serves every higher level.</summary>
    public static TowerCostInfoCSVData? GetTowerCostInfo(int floorLevel) =>
        TowerCostData is [.., var last] && floorLevel >= last.FloorLevel
            ? last
            : TowerCostData?.Find(row => row.FloorLevel == floorLevel);
}
