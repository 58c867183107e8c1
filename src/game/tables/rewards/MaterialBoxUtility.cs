namespace Ruvo;

/// <summary>A material box and the reward rows that it holds.</summary>
public sealed class MaterialBoxCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int[] MaterialBoxRewardList { get; init; } = null!;
}

/// <summary>A material in a box; the amount is drawn from Min to Max, both included.</summary>
public sealed class MaterialBoxRewardCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int MaterialIndex { get; init; }
    [CSVColumn] public int Value { get; init; }
    [CSVColumn] public int Min { get; init; }
    [CSVColumn] public int Max { get; init; }
}

/// <summary>Finds material boxes and their contents.</summary>
public static class MaterialBoxUtility
{
    public static List<MaterialBoxCSVData>? MaterialBoxTableData => CSVDataManager.Instance.MATERIALBOXINFO;
    public static List<MaterialBoxRewardCSVData>? MaterialBoxRewardTableData => CSVDataManager.Instance.MATERIALBOX_REWARDINFO;

    public static MaterialBoxCSVData? GetMaterialBox(int index) => MaterialBoxTableData?.Find(row => row.Index == index);

    public static MaterialBoxRewardCSVData? GetMaterialRewardData(int index) =>
        MaterialBoxRewardTableData?.Find(row => row.Index == index);

    /// <summary>The number of rows: boxes are numbered from 1 without gaps.</summary>
    public static int GetMaterialBoxLastIndex() => MaterialBoxTableData?.Count ?? 0;
}
