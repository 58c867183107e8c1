/*
 * Sells the goods of the lobby shop and takes the payment for collection crafts. A purchase first
 * checks the product and its limit, then spends rubies, and only then counts, grants, saves and
 * shows the toast; payment comes after the other checks because nothing here gives rubies back.
 * Single items and packages share Grant and the table of goods, while recipes and VIP are set
 * directly on the player. The craft operations only pay and announce, so their caller must save.
 */
using static Ruvo.PlayData.Protocol.PlayDataResult;

namespace Ruvo;

public sealed partial class LobbyPlayDataProc
{
    private const string Purchased = "SHOP_PURCHASE_MSG_2";

    public short ChargeRuby(ShopCSVData? product)
    {
        // No in-game currency is spent here; the method only hands over the rubies of the
        // product's first entry.
        if (FirstEntryOf(product) is not { } entry)
            return Refused;

        Add(RewardType.Ruby, entry.Value);
        Save();
        Toast(Purchased);
        ADManager.Instance.ClearInterstitialShowCount();
        // Logged after the gain, so CurRuby is the new balance. The amount is part of the event
        // name: 500 rubies log as RubyBuy_500.
        Log(string.Format("RubyBuy_{0}", entry.Value), ("CurRuby", Player.Ruby));
        return Announce(LOBBY.CHARGE_RUBY);
    }

    public short ChargeGold(string productName)
    {
        // Both lookups come before the payment, so an unknown product costs nothing.
        if (ShopInfoUtility.GetShopInfoData(productName) is not { } product || FirstEntryOf(product) is not { } entry)
            return Refused;
        if (!TrySpend(RewardType.Ruby, RubyPriceOf(product)))
            return NotEnoughRuby;

        Add(RewardType.Gold, entry.Value);
        Save();
        Toast(Purchased);
        ADManager.Instance.AddInterstitlaShowCount(ADManager.IAC_GoldCharge);
        Log(string.Format("GoldBuy_{0}", entry.Value), ("CurGold", Player.Gold));
        return Announce(LOBBY.CHARGE_GOLD);
    }

    /// <summary>Hands over a thema or note skin that is sold whole.</summary>
    public short BuyCollectionItem(ShopCSVData? product)
    {
        // Only the first entry is looked at, and it must be a recipe. No rubies are taken; the
        // sale is announced as a cash craft.
        if (product is null || IsSoldOut(product) || FirstEntryOf(product) is not { } entry || !IsRecipe(entry))
            return Refused;

        var purchases = DataManager.ShopInfo.GetOrAddShopInfo(product.GetProductID());
        // Counts only products with a limit, unlike CountPurchase, which counts every sale.
        if (product.PurchaseCount > 0)
            purchases.PurchaseCount = Amounts.Next(purchases.PurchaseCount);
        Player.RecipeInfo.SetRecipeComplete(entry.Value, true);
        Save();
        Toast(Purchased);
        return Announce(LOBBY.CRAFT_USE_CASH);
    }

    /// <summary>Buys one lot of anything but gold and rubies, which have operations of their own.</summary>
    public short BuySepcialItem(ShopCSVData? product)
    {
        if (product is null || IsSoldOut(product) || FirstEntryOf(product) is not { } entry)
            return Refused;
        // Goods without a purchase code are refused along with gold and rubies, still before any
        // payment.
        if (GoodsOf(entry) is not { Kind: not (RewardType.Gold or RewardType.Ruby), Bought: { } code } goods)
            return Refused;
        if (!TrySpend(RewardType.Ruby, RubyPriceOf(product)))
            return NotEnoughRuby;

        CountPurchase(product);
        LogPlayItem(PlayItemGained, goods.Kind, entry.Value);
        // The result of Grant can be ignored because a save follows in either case. Grant also
        // announces the purchase code, at once or, for banked boost minutes, after the player's
        // answer, so the method ends with a plain Success.
        Grant(goods.Kind, entry.Value, code);
        Save();
        Toast(Purchased);
        FXSound.BuySpecialItem.Play();
        return Success;
    }

    public short BuyPackageItem(ShopCSVData? product)
    {
        if (product is null || IsSoldOut(product))
            return Refused;
        if (!TrySpend(RewardType.Ruby, RubyPriceOf(product)))
            return NotEnoughRuby;

        CountPurchase(product);
        // Entries that can't be found come back as null and are dropped by OfType; the others are
        // still granted. The list is built once because it is walked twice.
        var entries = product.ProductInfos.Select(ShopProductInfoUtility.GetShopProductInfoData)
            .OfType<ShopProductInfoCSVData>().ToList();
        entries.ForEach(GrantPackageEntry);
        // The guide is shown once, however many recipes the package holds.
        if (entries.Exists(IsRecipe))
            ShowWhereToApplyIt();
        Toast(Purchased);
        FXSound.BuyPackageItem.Play();
        // Comes after the codes of the single entries. The save follows it, so changes that
        // listeners make while handling the code are stored as well.
        Announce(LOBBY.BUY_PACKAGE);
        Save();
        return Success;
    }

    public short BuyRecommendedItem(ShopCSVData? product) => BuyPackageItem(product);

    /// <summary>Pays a craft in rubies alone. As with the other two, the collection marks the recipe and saves.</summary>
    public short CraftUseRuby(int value)
    {
        // Too few rubies give Refused here, not NotEnoughRuby as in the shop.
        if (!TrySpend(RewardType.Ruby, value))
            return Refused;
        ADManager.Instance.AddInterstitlaShowCount(ADManager.IAC_CollectionRuby);
        return Announce(LOBBY.CRAFT_USE_RUBY);
    }

    /// <summary>Pays a craft with the materials at hand, and rubies for the rest; with no rubies, an ad paid for it.</summary>
    public short CraftUseRubyMaterial(int value, IEnumerable<MaterialPopInfo>? materials)
    {
        // The null check comes first, so a missing list costs no rubies. A value of 0 spends
        // nothing and selects the ad code below.
        if (materials is null || !TrySpend(RewardType.Ruby, value))
            return Refused;
        UseUp(materials);
        return Announce(value != 0 ? LOBBY.CRAFT_USE_RUBY : LOBBY.CRAFT_USE_AD);
    }

    public short CraftUseMaterial(IReadOnlyList<MaterialPopInfo>? materials)
    {
        // Checks every line before using anything up, so a craft is never half paid: holding 3 of
        // a needed 5 refuses it all. Lines with useMaterial off are ignored.
        if (materials is null || materials.Any(line => line.useMaterial && line.haveCount < line.needCount))
            return Refused;
        UseUp(materials);
        return Announce(LOBBY.CRAFT_USE_MATERAIL);
    }

    private static void UseUp(IEnumerable<MaterialPopInfo> materials)
    {
        // Writes the new count from the line itself instead of subtracting from the player's, so
        // haveCount must be current. Holding 7 and needing 5 leaves 2; holding 3 leaves 0, the
        // case where rubies or an ad cover the rest.
        foreach (var line in materials.Where(line => line.useMaterial))
            Player.MaterialInfo.SetMaterialCount(line.materialIndex, Math.Max(0, line.haveCount - line.needCount));
        ADManager.Instance.AddInterstitlaShowCount(ADManager.IAC_CollectionCraft);
    }

    /// <summary>
    /// Null when the product is null, lists no entries, or its first entry can't be found, so
    /// callers need a single check.
    /// </summary>
    private static ShopProductInfoCSVData? FirstEntryOf(ShopCSVData? product) =>
        product?.ProductInfos is [var first, ..] ? ShopProductInfoUtility.GetShopProductInfoData(first) : null;

    private static bool IsRecipe(ShopProductInfoCSVData entry) =>
        (ShopProductInfoType)entry.ProductInfoType is ShopProductInfoType.Thema or ShopProductInfoType.NoteSkin;

    /// <summary>
    /// Products not priced in rubies cost 0 here, so TrySpend takes nothing for them.
    /// </summary>
    private static int RubyPriceOf(ShopCSVData product) => product.PurchaseType == (int)ShopPurchaseType.Ruby ? product.Price : 0;

    /// <summary>
    /// A PurchaseCount of 0 means no limit. Without a purchase record the comparison with null is
    /// false, so the product is still for sale; with a limit of 1 it is sold out after one
    /// purchase.
    /// </summary>
    private static bool IsSoldOut(ShopCSVData product) =>
        product.PurchaseCount > 0
        && DataManager.ShopInfo.GetShopInfo(product.GetProductID())?.PurchaseCount >= product.PurchaseCount;

    private static void CountPurchase(ShopCSVData product)
    {
        var purchases = DataManager.ShopInfo.GetOrAddShopInfo(product.GetProductID());
        purchases.PurchaseCount = Amounts.Next(purchases.PurchaseCount);
    }

    /// <summary>
    /// Without a lobby pager, or on any page but the shop, the guide is left out.
    /// </summary>
    private static void ShowWhereToApplyIt()
    {
        // The pager lives only as long as the lobby scene.
        if (LobbyScrollController.Instance.OrNull()?.CurScrollType != LobbyScrollType.Shop)
            return;
        MessageBoxUtility.MessageBoxWithImg(
            LanguageUtility.GetDescription("SHOP_CRAFT_SET_GUIDE_TXT"), null, null, null, BtnStringType.Confirm_Cancel,
            ResourceLoad.Load<Sprite>("Textures/MessageBoxImg/Img_CollectionTutorial"));
    }

    private void GrantPackageEntry(ShopProductInfoCSVData entry)
    {
        // Unlike a single purchase, a package may contain gold and rubies. An entry that is
        // neither goods, recipe nor VIP is passed over.
        if (GoodsOf(entry) is { Bought: { } code } goods)
        {
            Grant(goods.Kind, entry.Value, code);
        }
        else if (IsRecipe(entry))
        {
            Player.RecipeInfo.SetRecipeComplete(entry.Value, true);
            Announce(LOBBY.CRAFT_USE_CASH);
        }
        else if (entry.ProductInfoType == (int)ShopProductInfoType.VIP)
        {
            // A VIP's attendance board starts at once, from its first day.
            Player.IsVip = true;
            Player.IsGetDailyReward = false;
            Player.DailyRewardOrder = 1;
            Announce(LOBBY.BUY_VIP);
        }
    }
}
