/*
 * Finds the first shop row with exactly this code name, or null if the table is absent or nothing
 * matches.
 */
namespace Ruvo;

public static class ShopInfoUtility
{
    public static void CheckEnumList() { }

    public static ShopCSVData? GetShopInfoData(string itemCodeName) =>
        CSVDataManager.Instance.SHOPINFO?.Find(row => row.ItemCodeName == itemCodeName);
}
