namespace Ruvo;

/// <summary>A section of the shop and its rows in display order.</summary>
public sealed class ShopGroupCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int ShopType { get; init; }
    [CSVColumn] public int[] ShopIndex { get; init; } = null!;
}

/// <summary>Finds the shop's sections.</summary>
public static class ShopGroupInfoUtility
{
    public static List<ShopGroupCSVData>? ShopGroupInfoTableData => CSVDataManager.Instance.SHOPGROUP;

    /// <summary>By position from 1, whatever the row's index says.</summary>
    public static ShopGroupCSVData? GetShopGroupInfoData(int groupIndex) =>
        ShopGroupInfoTableData?.ElementAtOrDefault(groupIndex - 1);

    public static ShopGroupCSVData? GetShopGroupInfoData(ShopLocationType shopType) =>
        ShopGroupInfoTableData?.Find(row => row.ShopType == (int)shopType);

    public static void CheckEnumList() =>
        ShopGroupInfoTableData.RemoveBeyond(ShopLocationType.PackageShop, row => row.ShopType, "ShopGroupInfo");
}
