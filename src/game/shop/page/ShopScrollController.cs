/*
 * Fills and scrolls the shop's list. LoadData rebuilds _tableData from the section groups and then
 * scrolls to the section asked for. ShopAutoScroll finds its target with OffsetOf, which reads
 * _tableData, so the rows must be in place first. OnDisable empties the table, and OnLateUpdate
 * takes an empty table as the sign to load the page again. The row views come from RowPool, which
 * is set up in OnCreate and disposed of in OnDestroy.
 */
namespace Ruvo;

/// <summary>The lobby's shop page: the whole catalogue in one list, with a tab for each section.</summary>
public sealed partial class ShopScrollController : TableViewController<ShopScrollItemInfo>
{
    private const float TabScrollTime = 0.25f;

    // A tab reckons every row outside the special section at the default height, and spacers at none.
    private readonly float _shopDefaultItemHeight = ShopItemUI.TallHeight, _shopMideumItemHeight = ShopItemUI.TallHeight;
    private readonly float _shopILargytemHeight = ShopItemUI.TallHeight, _shopSpecialItemHeight = ShopItemUI.LowHeight;
    private readonly float _baseLineHeight = 0, _topOffset = 60;

    private readonly List<ShopTabButtonUI> _tabs = [];
    private CommonScrollRect _scrollRect = null!;
    private CommonText _tipTxt = null!;
    private Node _idleParent = null!;
    private Tween? _tabMove;

    /// <summary>Null outside the lobby.</summary>
    public static ShopScrollController? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// A returned row is hidden and parked under _idleParent but not cleared, so its own Release
    /// has to be called separately.
    /// </summary>
    public ObjectPool<ShopListItemUI> RowPool { get; private set; } = null!;

    private float Scrolled
    {
        get => _scrollRect.Content.AnchoredPosition.Y;
        set => _scrollRect.Content.AnchoredPosition = new Vector2(0, value);
    }

    public void LoadData(ShopLocationType shopType)
    {
        _tipTxt.Say("SHOP_ADS_FREE_TXT");
        _bubble.Node.SetActive(false);
        _tableData.Clear();
        _tabs.ForEach(tab => tab.Node.SetActive(false));

        // Tabs left without a section stay hidden, as the line above set them.
        foreach (var (group, tab) in (ShopGroupInfoUtility.ShopGroupInfoTableData ?? []).Zip(_tabs))
        {
            tab.SetTabItem((ShopLocationType)group.ShopType);
            tab.Node.SetActive(true);
            if (ShopGroupInfoUtility.GetShopGroupInfoData(group.Index) is { } named)
                _tableData.AddRange(ShopRows.Of(named, LobbyScene.Current?.LobbyShopInduceData));
        }

        UpdateContentsFromTop();
        ShopAutoScroll(shopType);
    }

    public void ShopAutoScroll(ShopLocationType shopType)
    {
        _tabs.ForEach(tab => tab.SetAlpha(0));
        var chosen = _tabs.FindLast(tab => tab.ShopType == shopType);
        // The start is read once, because the tween itself writes Scrolled and reading it at each
        // step would compound the movement.
        float from = Scrolled, to = OffsetOf(shopType);

        _scrollRect.StopMovement();
        // Two tab tweens at once would both write the scroll position.
        _tabMove?.Kill();
        _tabMove = Tween.Value(0, 1, TabScrollTime, share =>
        {
            chosen?.SetAlpha(share);
            Scrolled = float.Lerp(from, to, share);
        }).Ease(Ease.OutQuad).Link(this);
    }

    /// <summary>
    /// The title is tested before the sizes because its size is None and would otherwise fall
    /// through to the base line of 0, as the spacer does.
    /// </summary>
    public override float CellHeightAtIndex(int index) => _tableData.ElementAtOrDefault(index) switch
    {
        null => 0,
        { infoList: [{ PositionType: ShopPositionType.Top }, ..] } => _topOffset,
        { SlotSize: ShopSlotSize.Default } => _shopDefaultItemHeight,
        { SlotSize: ShopSlotSize.Medium } => _shopMideumItemHeight,
        { SlotSize: ShopSlotSize.Largy or ShopSlotSize.Super } => _shopILargytemHeight,
        { SlotSize: ShopSlotSize.Special } => _shopSpecialItemHeight,
        _ => _baseLineHeight,
    };

    /// <summary>The list cannot be pulled down past its top.</summary>
    public void ScrollLimit(PointerEvent data)
    {
        if (Scrolled <= 0) Scrolled = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        _scrollRect._onDragAction += ScrollLimit;
        RowPool = new()
        {
            InitializeCreateCount = 5,
            ExpandCreateCount = 1,
            OnTake = view => view.Node.SetActive(true),
            OnRelease = view => view.Node.Hidden().SetParent(_idleParent),
            OnObjectDestroy = view => view.Node.Destroy(),
            OnCreate = () => ShopListItemUI.Build().Hidden().Spawn(_idleParent).Get<ShopListItemUI>()!,
        };
    }

    protected override void OnStart()
    {
        base.OnStart();
        _idleParent.SetActive(false);
    }

    // A drag shows the page before the pager has decided to load it.
    protected override void OnLateUpdate()
    {
        if (_tableData.Count == 0) LoadData(ShopLocationType.RecommendedShop);
    }

    protected override void OnDisable()
    {
        DisableContent();
        _tableData.Clear();
    }

    protected override void OnDestroy()
    {
        _scrollRect._onDragAction -= ScrollLimit;
        RowPool.Dispose();
    }

    private float OffsetOf(ShopLocationType shopType)
    {
        if (shopType == ShopLocationType.RecommendedShop) return 0;
        if (ShopGroupInfoUtility.GetShopGroupInfoData(shopType)?.Index is not { } place) return 0;

        // The group's index serves as a place counted from 1, so place - 1 sections lie above.
        // Titles and spacers carry the default section rather than their own, so they are reckoned
        // by formula below.
        var above = ShopGroupInfoUtility.ShopGroupInfoTableData!.Take(place - 1)
            .SelectMany(group => _tableData.Where(row => (int)row.ShopType == group.ShopType)).ToList();
        float height = above.Sum(row =>
            row.ShopType == ShopLocationType.SpecialShop ? _shopSpecialItemHeight : _shopDefaultItemHeight);
        // Each section above adds a title of 60, and its title and closing spacer bring two more
        // spacings. For place 3 with four rows of slots above, that is 2 × 60 = 120 plus 2 × 3 + 4
        // - 1 = 9 spacings, on top of the row heights.
        return height + _topOffset * (place - 1) + _spacingHeight * (2 * place + above.Count - 1);
    }
}
