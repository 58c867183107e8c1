namespace Ruvo.Driver;

public sealed partial class Player
{
    /// <summary>Turns to the shop if need be, and scrolls until the row's price button is within reach.</summary>
    public Player FindInShop(int row) => Do(() => Shopper.Find(row));

    /// <summary>
    /// From the tower or the shop, buys a row whatever its price is in: confirms, goes through the detail popup or watches the
    /// ad. It stays in the shop, and leaves open what the goods bring with them, such as a box or a question.
    /// </summary>
    public Player Buy(int row) => Do(() => Shopper.Buy(row));

    public Player LeaveShop() => Tap("LeaveShopButton").DoesNotSee("ShopPage");
}

internal static class Shopper
{
    public static void Find(int index)
    {
        if (!Stage.IsVisible("ShopPage")) Stage.Tap("ShopButton");
        string button = PriceButton(index);
        Stage.Reach("LeaveShopButton");
        if (Stage.CanReach(button)) return;

        var section = ShopGroupInfoUtility.ShopGroupInfoTableData!.Find(group => group.ShopIndex.Contains(index));
        bool isFeatured = section is null || LobbyScene.Current!.LobbyShopInduceData?.Index == index;
        Stage.Tap($"{(isFeatured ? ShopLocationType.RecommendedShop : (ShopLocationType)section!.ShopType)}Tab");
        Stage.Wait(0.4f);
        Stage.ScrollTo(button, "ShopList");
        Stage.Wait(0.4f);
    }

    public static void Buy(int index)
    {
        var row = ShopInfoUtility.GetShopInfoData(index)!;
        var price = (ShopPurchaseType)row.PurchaseType;
        Find(index);
        Stage.Tap(PriceButton(index));
        if (price == ShopPurchaseType.Ad) Stage.WatchAd();
        else if (price != ShopPurchaseType.Free && row.ProductInfos.Length > 1) Stage.Tap($"ShopItemPopup/{price}Button");

        if (price == ShopPurchaseType.Ruby)
        {
            Stage.SeesText(LanguageUtility.GetDescription("SHOP_PURCHASE_MSG_1"));
            Stage.Tap("MessageBox/ConfirmButton");
        }

        Stage.Wait(0.5f);
    }

    private static string PriceButton(int index) =>
        $"Item{index}/{(ShopPurchaseType)ShopInfoUtility.GetShopInfoData(index)!.PurchaseType}Button";
}
