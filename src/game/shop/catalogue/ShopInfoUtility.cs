namespace Ruvo;

/// <summary>Finds the shop's rows and their pictures, and chooses what to offer.</summary>
public sealed partial class ShopInfoUtility
{
    private ShopInfoUtility() { }

    public static ShopInfoUtility Instance { get; } = new();

    public static List<ShopCSVData>? ShopInfoTableData => CSVDataManager.Instance.SHOPINFO;

    /// <summary>By position from 1, whatever the row's index says.</summary>
    public static ShopCSVData? GetShopInfoData(int index) => ShopInfoTableData?.ElementAtOrDefault(index - 1);

    public static ShopCSVData? GetShopInfoData(int index, ShopLocationType shopType) =>
        ShopInfoTableData?.Find(row => row.Index == index && row.ShopType == (int)shopType);

    public static ShopCSVData? GetShopInfoData(string ItmeCodeName) =>
        ShopInfoTableData?.Find(row => row.ItemCodeName == ItmeCodeName);

    /// <summary>Another row that sells one of a package's contents.</summary>
    public static ShopCSVData? GetShopInfoDatabyProductInfo(int packageIdx, int ProduectInfo) =>
        ShopInfoTableData?.Find(row => row.Index != packageIdx && row.ProductInfos.Contains(ProduectInfo));

    public static ShopCSVData? GetFreeItem() => ShopInfoTableData?.Find(row => row.PurchaseType == (int)ShopPurchaseType.Free);

    /// <summary>The row that is offered once row <paramref name="shopIdx"/> is bought.</summary>
    public static ShopCSVData? GetLinkItem(int shopIdx) => ShopInfoTableData?.Find(row => row.LinkPurchaseIndex == shopIdx);

    /// <summary>The one switch that allows offers at all.</summary>
    public static bool IsVaildShopInduce() => true;

    public static void CheckEnumList()
    {
        ShopInfoTableData.RemoveBeyond(ShopPurchaseType.Free, row => row.PurchaseType, "ShopInfo");
        ShopInfoTableData.RemoveBeyond(ShopLocationType.PackageShop, row => row.ShopType, "ShopInfo");
        ShopInfoTableData.RemoveBeyond(ShopSlotSize.Super, row => row.SlotSize, "ShopInfo");
        ShopInfoTableData.RemoveBeyond(ShopPopUpType.TypeC, row => row.ShowPopUpType, "ShopInfo");
    }
}
