namespace Ruvo;

/// <summary>One row of the detail popup: a content of the shop row or, with no index, the closing description.</summary>
/// <param name="Object">The one description of the popup, which goes to whichever cell shows the closing row.</param>
/// <param name="ItemValue">The amount or, for a theme or note skin, the recipe.</param>
public sealed record ShopDetailItemInfo(
    Node Object, int index = 0, string ItemName = "", string ItemDesc = "", int ItemValue = 0, Sprite? ItemSprite = null,
    ShopProductInfoType ProductType = ShopProductInfoType.None);

/// <summary>Fills the detail popup from a shop row.</summary>
public sealed class ShopDetailScrollController : TableViewController<ShopDetailItemInfo>
{
    internal CommonText _titleTxt = null!, _summaryTxt = null!, _cashPriceTxt = null!, _rubyPriceTxt = null!;
    internal Node _cashBtnObj = null!, _rubyBtnObj = null!;
    internal Image _icon = null!;
    internal ShopDescriptionUI _description = null!;

    private readonly float _baseitemHeight = ShopScrollDetailItem.RowHeight;

    public static ShopDetailScrollController? Instance { get; private set; }

    public int MusicIndex { get; private set; }

    public int CollectionIndex { get; private set; }

    /// <summary>The shop row shown.</summary>
    public int ParentIndex { get; private set; }

    public override float CellHeightAtIndex(int index) => _baseitemHeight;

    public void LoadData(int shopIndex, int musicIndex, int collectionIndex)
    {
        _tableData.Clear();
        var row = ShopInfoUtility.GetShopInfoData(shopIndex);
        _cashBtnObj.SetActive(row?.PriceKind == ShopPurchaseType.Cash);
        _rubyBtnObj.SetActive(row?.PriceKind == ShopPurchaseType.Ruby);
        (ParentIndex, MusicIndex, CollectionIndex) = (shopIndex, musicIndex, collectionIndex);
        if (row is not null) Fill(row);

        UpdateContentsFromTop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    private void Fill(ShopCSVData row)
    {
        (_titleTxt.text, _cashPriceTxt.text, _rubyPriceTxt.text) = (row.GetItemName(), row.PriceText, $"{row.Price}");
        _icon.Sprite = ShopInfoUtility.GetShopItemSprite(ParentIndex);
        _summaryTxt.Say(row.ItemDesc);
        _description.ShowTexts();

        _tableData.AddRange(row.Contents.Select(content => new ShopDetailItemInfo(
            _description, content.Index, LanguageUtility.GetDescription(content.ItemName),
            LanguageUtility.GetDescription(content.ItemNameDesc), content.Value,
            ShopInfoUtility.LoadShopItemSprite(content.ItemFileName), (ShopProductInfoType)content.ProductInfoType)));
        _tableData.Add(new ShopDetailItemInfo(_description));
    }
}
