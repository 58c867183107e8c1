namespace Ruvo;

/// <summary>A cell of the shop's list. It borrows a row view from the page for as long as it shows a row.</summary>
public sealed class ShopScrollItem : TableViewCell<ShopScrollItemInfo>
{
    private ShopScrollItemInfo? _data;
    private ObjectPoolWrapper<ShopListItemUI>? _view;

    public override void UpdateContent(ShopScrollItemInfo data)
    {
        RemoveUI();
        _data = data;
        _view = ShopScrollController.Instance!.RowPool.Take();
        _view.Value.Node.SetParent(Node);
        _view.Value.SetShopItemList(data.infoList, data.SlotSize);
    }

    public override void RefreshContent()
    {
        if (_data is not null) UpdateContent(_data);
    }

    public override void DisableContent() => RemoveUI();

    public void RemoveUI()
    {
        _view?.Value.Release();
        _view?.Release();
        _view = null;
    }
}
