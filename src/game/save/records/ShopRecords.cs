namespace Ruvo.GameData;

/// <summary>How often one product was bought.</summary>
public sealed class ShopInfo
{
    public string ProdcutID = "";
    public int PurchaseCount;
}

/// <summary>Purchase counts by product id, which the purchase limits are held against.</summary>
public sealed class ShopInfoData() : RecordList<string, ShopInfo>(product => product.ProdcutID, id => new() { ProdcutID = id })
{
    public IReadOnlyList<ShopInfo> ShopInfoList => Records;

    public ShopInfo? GetShopInfo(string productID) => Find(productID);
    public ShopInfo GetOrAddShopInfo(string productID) => GetOrAdd(productID);
    public void SetShopInfo(string productID, int purchaseCount) => GetOrAdd(productID).PurchaseCount = purchaseCount;
}

/// <summary>When the offer of one shop row was last closed.</summary>
public sealed class ShopInduceInfo
{
    public int ShopIndex;

    /// <summary>As <see cref="DateText"/>; empty for an offer never shown.</summary>
    public string ShowTime = "";
}

/// <summary>Lets the shop show each offer at most once a day.</summary>
public sealed class ShopInduceInfoData() : RecordList<int, ShopInduceInfo>(
    offer => offer.ShopIndex, index => new() { ShopIndex = index })
{
    public IReadOnlyList<ShopInduceInfo> ShopInduceInfoList => Records;

    public ShopInduceInfo? GetShopInduceInfo(int shopIndex) => Find(shopIndex);
    public ShopInduceInfo GetOrAddShopInduceInfo(int shopIndex) => GetOrAdd(shopIndex);
    public void SetShopInduceInfo(int shopIndex, string showTime) => GetOrAdd(shopIndex).ShowTime = showTime;
}
