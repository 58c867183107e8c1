namespace Ruvo;

/// <summary>The steps of a purchase that the slot, the detail popup and the offer share.</summary>
internal static class Checkout
{
    extension(ShopCSVData row)
    {
        public ShopPurchaseType PriceKind => (ShopPurchaseType)row.PurchaseType;

        /// <summary>A row of several contents is bought in the detail popup, which lists them.</summary>
        public bool IsBundle => row.ProductInfos.Length >= 2;

        public int TimesBought => DataManager.ShopInfo.GetShopInfo(row.GetProductID())?.PurchaseCount ?? 0;

        public List<ShopProductInfoCSVData> Contents =>
            [.. row.ProductInfos.Select(ShopProductInfoUtility.GetShopProductInfoData).OfType<ShopProductInfoCSVData>()];

        /// <summary>The game takes no money, so a cash row is a gift and says so.</summary>
        public string PriceText => row.PriceKind == ShopPurchaseType.Ruby
            ? LanguageUtility.GetDescriptionFormat("SHOP_PRICE_RUBIES", row.Price)
            : LanguageUtility.GetDescription("SHOP_PRICE_FREE");
    }

    /// <summary>Purchases are recorded by product, so a row without one is refused aloud.</summary>
    public static bool CheckProductId(ShopCSVData row)
    {
        if (!string.IsNullOrEmpty(row.GetProductID())) return true;

        MessageBoxUtility.MessageBoxConfirm("doest exsis index in csv");
        return false;
    }

    /// <summary>Tells the player when the rubies are too few.</summary>
    public static bool CheckRubies(ShopCSVData row)
    {
        if (row.PriceKind != ShopPurchaseType.Ruby || DataManager.PlayerInfo.Ruby >= row.Price) return true;

        MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("PURCHASE_ERROR_07"));
        return false;
    }

    /// <param name="decline">Runs on the cancel button and on the back key alike.</param>
    public static void Confirm(Action accept, Action decline) =>
        MessageBoxUtility.MessageBoxConfirmCancel(
            LanguageUtility.GetDescription("SHOP_PURCHASE_MSG_1"), accept, decline, decline);

    /// <summary>Pays, grants and saves in one operation. False when nothing changed hands.</summary>
    public static bool Buy(ShopCSVData row)
    {
        var till = PlayDataManager.Lobby;
        short result = (ShopLocationType)row.ShopType switch
        {
            ShopLocationType.RecommendedShop => till.BuyRecommendedItem(row),
            ShopLocationType.SpecialShop => till.BuySepcialItem(row),
            ShopLocationType.GoldShop => till.ChargeGold(row.ItemCodeName),
            ShopLocationType.PackageShop => till.BuyPackageItem(row),

            // That operation charges nothing.
            ShopLocationType.RubyShop when row.PriceKind != ShopPurchaseType.Ruby => till.ChargeRuby(row),
            _ => row.IsBundle ? till.BuyPackageItem(row) : PlayDataResult.Refused,
        };
        return result == PlayDataResult.Success;
    }
}
