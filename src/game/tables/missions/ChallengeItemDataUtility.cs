namespace Ruvo;

/// <summary>An item that helps in the challenge mode.</summary>
public sealed class ChallengeItemCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int RewardType { get; init; }
    [CSVColumn] public int ShopIndex { get; init; }
    [CSVColumn] public string ItemName { get; init; } = null!;
    [CSVColumn] public string ItemDesc { get; init; } = null!;

    /// <summary>A factor: on what a potion gives back of the drain, on the drain itself, or on each rise in tempo.</summary>
    [CSVColumn] public float Value { get; init; }
}

/// <summary>Finds challenge items.</summary>
public static class ChallengeItemDataUtility
{
    public static List<ChallengeItemCSVData>? ChallengeItemTableData => CSVDataManager.Instance.CHALLENGEITEMDATA;

    public static ChallengeItemCSVData? GetChallengeItemData(int index) =>
        ChallengeItemTableData?.Find(row => row.Index == index);

    public static ChallengeItemCSVData? GetChallengeItemData(RewardType rewardType) =>
        ChallengeItemTableData?.Find(row => row.RewardType == (int)rewardType);

    public static void CheckEnumList() =>
        ChallengeItemTableData.RemoveBeyond(RewardType.GuitarMusic, row => row.RewardType, "ChallengeItem");
}
