/*
 * Looks up rows in the list that CSVDataManager holds and keeps no copy, so a lookup gives null
 * while that list is missing as well as for an unknown index. CheckEnumList hands the same list to
 * RemoveBeyond, once for each of the two enum columns.
 */
namespace Ruvo;

/// <summary>One kind of goods that a purchase grants.</summary>
public sealed class ShopProductInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }

    /// <summary>A <see cref="Ruvo.ShopProductInfoType"/>.</summary>
    [CSVColumn] public int ProductInfoType { get; init; }

    [CSVColumn] public string ItemFileName { get; init; } = null!;
    [CSVColumn] public string ItemName { get; init; } = null!;
    [CSVColumn] public string ItemNameDesc { get; init; } = null!;
    /// <summary>
    /// The column is named after the enum, not the property, so the attribute must spell it out.
    /// </summary>
    [CSVColumn("ShopProductType")] public int ProductType { get; init; }

    /// <summary>The amount; minutes for a ticket boost.</summary>
    [CSVColumn] public int Value { get; init; }
}

/// <summary>Finds the shop's products.</summary>
public static class ShopProductInfoUtility
{
    public static List<ShopProductInfoCSVData>? ShopProductTableData => CSVDataManager.Instance.SHOPPRODUCTONFO;

    public static ShopProductInfoCSVData? GetShopProductInfoData(int index) =>
        ShopProductTableData?.Find(row => row.Index == index);

    public static void CheckEnumList()
    {
        // VIP and Non_Consumable are the last members of their enums; a member added after either
        // must take its place here.
        ShopProductTableData.RemoveBeyond(ShopProductInfoType.VIP, row => row.ProductInfoType, "ShopProductInfo");
        ShopProductTableData.RemoveBeyond(ShopProductType.Non_Consumable, row => row.ProductType, "ShopProductInfo");
    }
}
