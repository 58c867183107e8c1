/*
 * Saves two shop lists, the purchase count per product and the show time per offer. SavedList runs
 * the copying: Snapshot reads the model into new records on save, and on load the model is cleared
 * before Restore passes each record to its setter.
 */
namespace Ruvo;

/// <summary>The purchase counts in the save.</summary>
public sealed class LocalShopInfoData : SavedList<LocalShopInfoData.LocalShopInfo>
{
    [Stored] private List<LocalShopInfo> _shopInfoList = [];

    protected override List<LocalShopInfo> Items => _shopInfoList;
    private static ShopInfoData Model => DataManager.ShopInfo;

    /// <summary>
    /// The model spells its property ProdcutID and the record spells it ProductID; both are real
    /// names, and this line is where they meet.
    /// </summary>
    protected override IEnumerable<LocalShopInfo> Snapshot() =>
        Model.ShopInfoList.Select(info => new LocalShopInfo { ProductID = info.ProdcutID, PurchaseCount = info.PurchaseCount });

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalShopInfo item) => Model.SetShopInfo(item.ProductID, item.PurchaseCount);

    public sealed class LocalShopInfo
    {
        public string ProductID = "";
        public int PurchaseCount;
    }
}

/// <summary>The show times of the offers in the save.</summary>
public sealed class LocalShopInduceInfoData : SavedList<LocalShopInduceInfoData.LocalShopInduceInfo>
{
    [Stored] private List<LocalShopInduceInfo> _shopInduceInfoList = [];

    protected override List<LocalShopInduceInfo> Items => _shopInduceInfoList;
    private static ShopInduceInfoData Model => DataManager.ShopInduceInfo;

    /// <summary>
    /// ShowTime is carried as text in both directions, so its format is neither checked nor changed
    /// here.
    /// </summary>
    protected override IEnumerable<LocalShopInduceInfo> Snapshot() =>
        Model.ShopInduceInfoList.Select(info => new LocalShopInduceInfo { ShopIndex = info.ShopIndex, ShowTime = info.ShowTime });

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalShopInduceInfo item) => Model.SetShopInduceInfo(item.ShopIndex, item.ShowTime);

    public sealed class LocalShopInduceInfo
    {
        public int ShopIndex;
        public string ShowTime = "";
    }
}
