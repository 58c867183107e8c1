namespace Ruvo;

/// <summary>A place for an object on a floor. The clone columns hold on a floor that repeats a tower.</summary>
public sealed class TowerInteriorInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public string ItemName { get; init; } = null!;
    [CSVColumn] public int InteriorCount { get; init; }

    /// <summary>The variants to choose from, in display order.</summary>
    [CSVColumn] public int[] InteriorGroup { get; init; } = null!;

    /// <summary>The object stands there from the start.</summary>
    [CSVColumn] public bool Default { get; init; }

    [CSVColumn] public bool Support { get; init; }
    [CSVColumn] public int SupportTime { get; init; }
    [CSVColumn] public int TowerIndex { get; init; }

    /// <summary>Each a <see cref="RewardType"/>, paired with the amounts in the next column; so are the bonuses.</summary>
    [CSVColumn] public int[] CompleteReward { get; init; } = null!;

    [CSVColumn] public int[] CompleteRewardValue { get; init; } = null!;
    [CSVColumn] public int[] BonusReward { get; init; } = null!;
    [CSVColumn] public int[] BonusRewardValue { get; init; } = null!;
    [CSVColumn] public int[] CloneBonusReward { get; init; } = null!;
    [CSVColumn] public int[] CloneBonusRewardValue { get; init; } = null!;

    /// <summary>The building order from 1; default objects have 0 or less.</summary>
    [CSVColumn] public int Order { get; init; }

    /// <summary>In tickets.</summary>
    [CSVColumn] public int Cost { get; init; }

    /// <summary>The construction time in seconds.</summary>
    [CSVColumn] public int BatchTime { get; init; }

    [CSVColumn] public int CloneCost { get; init; }
    [CSVColumn] public int CloneBatchTime { get; init; }

    /// <summary>The position, from 1, of the variant that takes a rewarded ad; 0 for none.</summary>
    [CSVColumn] public int CreatType { get; init; }
}

/// <summary>Finds the object places of a tower.</summary>
public static class TowerInteriorInfoUtility
{
    public static List<TowerInteriorInfoCSVData>? TowerInteriorData => CSVDataManager.Instance.TOWERINTERIORINFO;

    /// <summary>A tower's objects in building order.</summary>
    public static List<TowerInteriorInfoCSVData>? GetTowerInteriorsData(int index) =>
        TowerInteriorData?.Where(row => row.TowerIndex == index).OrderBy(row => row.Order).ToList();

    public static TowerInteriorInfoCSVData? GetInteriorData(int towerIdx, int order) =>
        TowerInteriorData?.Find(row => row.TowerIndex == towerIdx && row.Order == order);

    public static TowerInteriorInfoCSVData? GetInteriorData(int index) => TowerInteriorData?.Find(row => row.Index == index);

    public static int GetFloorLastOrder(int floorIdx) =>
        GetTowerInteriorsData(floorIdx) is [.., var last] ? Math.Max(last.Order, 0) : 0;

    public static bool IsBonusRewardInteriorData(int towerIdx, int order, bool isClone) =>
        TowerInteriorData?.Exists(row => row.TowerIndex == towerIdx && row.Order == order && HasBonus(row, isClone)) ?? false;

    public static void CheckEnumList() =>
        TowerInteriorData.RemoveBeyond(RewardType.GuitarMusic, row => row.CompleteReward?.Max() ?? 0, "TowerinteriorInfo");

    private static bool HasBonus(TowerInteriorInfoCSVData row, bool isClone) =>
        isClone ? row is { CloneBonusReward: [_, ..], CloneBonusRewardValue: [not 0, ..] } : row.BonusReward is [not 0, ..];
}
