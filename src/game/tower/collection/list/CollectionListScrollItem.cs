/*
 * Shows one row of the collection list inside a recycled scroll cell. On UpdateContent the cell
 * takes a row view from the controller's pool, moves it under its own node and hands it up to
 * three entries; RemoveUI clears the view and gives it back. _scrollController must be set before
 * the first update.
 */
namespace Ruvo;

/// <summary>A row's place in the list, which borrows its three cards from the list's pool.</summary>
public sealed class CollectionListScrollItem : TableViewCell<CollectionScrollItemInfo>
{
    internal CollectionListScrollController _scrollController = null!;

    private ObjectPoolWrapper<CollectionListItemUI>? _currentInfoUIWrapper;
    private CollectionScrollItemInfo? _currentData;

    public override void UpdateContent(CollectionScrollItemInfo itemData)
    {
        // Returns the previous view first, or it would be lost to the pool. RemoveUI also clears
        // _currentData, so the new data is stored after it.
        RemoveUI();
        _currentData = itemData;
        _currentInfoUIWrapper = _scrollController.CollectionItemListUIPool.Take();
        _currentInfoUIWrapper.Value.Node.SetParent(Node);
        _currentInfoUIWrapper.Value.SetCollectionItemList(itemData.infoList);
    }

    public override void RefreshContent()
    {
        if (_currentData is not null) UpdateContent(_currentData);
    }

    public override void DisableContent()
    {
        base.DisableContent();
        RemoveUI();
    }

    public void RemoveUI()
    {
        // The cards are cleared while the cell still holds the view, then the view goes back.
        // Nulling the fields makes a second call do nothing.
        _currentInfoUIWrapper?.Value.Release();
        _currentInfoUIWrapper?.Release();
        (_currentInfoUIWrapper, _currentData) = (null, null);
    }
}

/// <summary>Three cards side by side.</summary>
public sealed class CollectionListItemUI : CommonBehaviour
{
    public const int Columns = 3;

    /// <summary>
    /// The last card ends at the row's right edge: a row 640 wide with cards of 200 would give 220,
    /// placing them at 0, 220 and 440.
    /// </summary>
    private const float Pitch = (SongSheet.RowWidth - CollectionItemUI.Width) / (Columns - 1);

    private readonly List<CollectionItemUI> _collectionItemUI = [];

    public static Node Build() => Kit.Make<CollectionListItemUI>(row =>
        Enumerable.Range(0, Columns)
            .Select(column => CollectionItemUI.Build().Left(column * Pitch).Bind(row._collectionItemUI))).Fill();

    public void SetCollectionItemList(IReadOnlyList<CollectionItemInfo> list)
    {
        foreach (var (column, card) in _collectionItemUI.Index())
        {
            // A last row with one entry enables column 0 only; columns 1 and 2 are disabled and
            // given null.
            card.SetEnable(column < list.Count);
            card.SetCollectionItem(list.ElementAtOrDefault(column));
        }
    }

    public void Release()
    {
        foreach (var card in _collectionItemUI)
        {
            card.Release();
            card.SetEnable(false);
        }
    }
}
