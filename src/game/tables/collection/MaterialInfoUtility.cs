namespace Ruvo;

/// <summary>One of the four crafting materials.</summary>
public sealed class MaterialInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public string MaterialName { get; init; } = null!;

    /// <summary>The rubies that stand in for one missing unit.</summary>
    [CSVColumn] public float RubyWeight { get; init; }
}

/// <summary>Finds materials.</summary>
public static class MaterialInfoUtility
{
    public static List<MaterialInfoCSVData>? MaterialTableData => CSVDataManager.Instance.MATERIALINFO;

    public static MaterialInfoCSVData? GetMaterialData(int index) => MaterialTableData?.Find(row => row.Index == index);
}
