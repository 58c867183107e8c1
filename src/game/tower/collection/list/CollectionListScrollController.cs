/*
 * Fills the scrolling collection list and answers lookups and notice checks for it. LoadData turns
 * the table rows of one CollectionType and the player's records into entries in _infolist, sorts
 * them and cuts them into rows in _tableData. The scroll cells then borrow their row views from
 * the pool made in OnCreate, which must therefore run before the list is drawn. _curType,
 * _curOpenType and _musicIdx carry the request to the entry builders, and Refresh reuses the first
 * two.
 */
namespace Ruvo;

/// <summary>The items of one kind, sorted, three to a row.</summary>
public sealed partial class CollectionListScrollController : TableViewController<CollectionScrollItemInfo>
{
    /// <summary>
    /// Counted in rows of three cards, so 10 stands for 30 cards and 5 for 15.
    /// </summary>
    private const int PoolSize = 10, PoolGrowth = 5;

    private CollectionType _curType;
    private CollectionOpenType _curOpenType;
    private CollectSortType _selectSortType;
    private ObjectPool<CollectionListItemUI> _collectionItemListUIPool = null!;
    private List<CollectionItemInfo> _infolist = [];
    private int _musicIdx;

    public static CollectionListScrollController Instance { get; private set; } = null!;

    public ObjectPool<CollectionListItemUI> CollectionItemListUIPool => _collectionItemListUIPool;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    /// <summary>The icons of an item. A special object's is added later, when its room's atlas has arrived.</summary>
    public static List<Sprite> GetSrpites(CollectionType type, string spriteName, int towerindex, Action? loadedComplete)
    {
        // The callback adds to the same list that is returned, so an entry holding it gains the
        // icon without a new assignment. With the atlas already cached, the callback runs before
        // the return. Other types never call loadedComplete.
        var sprites = CollectionIcons.Of(type, spriteName);
        if (type == CollectionType.SpecialObject)
            TowerManager.Instance.GetFloorAtlas(towerindex, atlas =>
            {
                if (atlas.GetSprite(spriteName) is { } sprite) sprites.Add(sprite);
                loadedComplete?.Invoke();
            });
        return sprites;
    }

    /// <param name="isRefresh">Keeps the list where it is scrolled to.</param>
    public IEnumerator LoadData(
        CollectionOpenType openType, CollectionType type, int musicIdx, bool isRefresh, Action? onComplete)
    {
        SetActive(true);
        // A tutorial moves the list to 1 even on a refresh. The move waits a frame, while LoadData
        // has no yield return, so the rows are filled before the position is set.
        if (TutorialManager.Instance.OrNull()?.IsTutorialPlay == true) CommonUtility.StartCoroutine(SetScrollRectPos(1));
        else if (!isRefresh) CommonUtility.StartCoroutine(SetScrollRectPos(GlobalValueUtility.CollectionListScrollPosition));

        _tableData.Clear();
        _infolist.Clear();
        // Without a recipe table the routine ends with both lists empty and onComplete not called.
        if (RecipeInfoUtility.GetCollectionTypeOfList(type) is not { } recipes) yield break;

        (_musicIdx, _curType, _curOpenType) = (musicIdx, type, openType);
        var specials = type == CollectionType.SpecialObject ? TowerInteriorEtcInfoUtility.GetSpecialItemList() ?? [] : null;
        // NewEntry and GetSrpites read the fields set just above, so those must be assigned before
        // the entries are built.
        _infolist = [.. specials?.Select(EntryOf) ?? recipes.Where(IsListed).Select(EntryOf)];
        // Unfinished event recipes are not listed but still count in the total: with 20 recipes, 2
        // of them such events, 18 are listed, and 5 finished ones give 5 and 20.
        _collectionCountTxt.Say("CRAFT_COUNT", _infolist.Count(entry => entry.IsComplete), specials?.Count ?? recipes.Count);

        // Special objects have neither likes nor grades.
        bool isUnsortable = specials is not null && StoredSort >= CollectSortType.Like;
        _selectSortType = isUnsortable ? CollectSortType.OrderNumberAsc : StoredSort;
        UpdateSortUI();
        Sort(_selectSortType);

        // Rows follow the order of _infolist, so sorting has to come first. Seven entries become
        // rows of 3, 3 and 1.
        _tableData.AddRange(_infolist.Chunk(CollectionListItemUI.Columns)
            .Select(row => new CollectionScrollItemInfo { infoList = [.. row] }));
        UpdateNotyIcon();
        UpdateContents();
        TowerManager.Instance.LoadAsyncTowerIcon(_ => onComplete?.Invoke());
    }

    public void Refresh(int musicIndex) =>
        CommonUtility.StartCoroutine(LoadData(_curOpenType, _curType, musicIndex, isRefresh: true, null));

    public void SetActive(bool active) => _scrollGroup.SetActive(active);

    public void Close() => DisableContent();

    public CollectionItemInfo? GetCollectionInfo(int recipeIndex) => _infolist.Find(entry => entry.Index == recipeIndex);

    /// <summary>
    /// Reads the records instead of _infolist, so it can answer for a type that is not loaded. A
    /// missing recipe table counts as no notice.
    /// </summary>
    public bool GetNotice(CollectionType type) => type == CollectionType.SpecialObject
        ? Player.SpecialTowerInteriorInfo.SpecialTowerInteriorInfoList.Any(special => special.IsNew)
        : RecipeInfoUtility.GetCollectionTypeOfList(type)?.Exists(row => RecordOf(row).IsNew) == true;

    public void UpdateNotyIcon()
    {
        _themaNoticeSpine.LoopWhile(GetNotice(CollectionType.Thema));
        _noteSkineNoteiceSpine.LoopWhile(GetNotice(CollectionType.NoteSkin));
    }

    public IEnumerator SetScrollRectPos(float x)
    {
        yield return null;
        // The list may be destroyed during the frame of waiting, hence the check.
        if (this.IsAlive()) CachedScrollRect.VerticalPosition = x;
    }

    /// <summary>
    /// The index counts rows, not items: seven items give indices 0 to 2, and anything outside has
    /// no height.
    /// </summary>
    public override float CellHeightAtIndex(int index) => index >= 0 && index < _tableData.Count ? _baseItemHeight : 0;

    public override float CellWidthAtIndex(int index) => index >= 0 && index < _tableData.Count ? _baseItemWidth : 0;

    protected override void OnCreate()
    {
        Instance = this;
        base.OnCreate();
        _collectionItemListUIPool = new()
        {
            InitializeCreateCount = PoolSize,
            ExpandCreateCount = PoolGrowth,
            OnTake = row => row.Node.SetActive(true),
            OnRelease = row => row.Node.Hidden().SetParent(_uiParent),
            OnObjectDestroy = row => row.Node.Destroy(),
            OnCreate = () => _collectionItemListUI.Copy(_uiParent).Get<CollectionListItemUI>()!,
        };
    }

    protected override void OnDestroy() => _collectionItemListUIPool.Dispose();

    private static RecipeInfo RecordOf(RecipeInfoCSVData row) => Player.RecipeInfo.GetOrAddRecipeInfo(row.Index);

    private static bool IsListed(RecipeInfoCSVData row) => !row.Event || RecordOf(row).IsComplete;

    // Working out the state updates the record, so the flags are copied after it.
    private CollectionItemInfo EntryOf(RecipeInfoCSVData row)
    {
        var (entry, record) = (NewEntry(row.Index, row.RecipeSortOrder), RecordOf(row));
        entry.RecipeCSVData = row;
        // Recipes are built only when the type is not SpecialObject, so GetSrpites never uses the
        // 0 or the null.
        entry.iconSprites = GetSrpites(_curType, row.SpriteIcon, 0, null);
        (entry.IsUnLock, entry.IsComplete) = (record.IsUnLock, record.IsComplete);
        (entry.IsNew, entry.IsLike) = (record.IsNew, record.IsLike);
        return entry;
    }

    private CollectionItemInfo EntryOf(TowerInteriorEtcInfoCSVData row)
    {
        var entry = NewEntry(row.Index, row.CollectionSortOrder);
        var record = Player.SpecialTowerInteriorInfo.GetOrAddSpecialTowerinteriorInfo(row.Index);
        entry.TowerInteriorEtcCsvData = row;
        entry.SpecailSortOrder = (int)entry.stateType;
        entry.iconSprites = GetSrpites(_curType, row.TypeSprite, row.TowerIndex, ShowLateIcons);
        (entry.IsUnLock, entry.IsComplete, entry.IsNew) = (record.IsUnLock, record.IsComplete, record.IsNew);
        return entry;
    }

    private CollectionItemInfo NewEntry(int index, int number) => new()
    {
        Index = index,
        SortOrder = number,
        musicIndex = _musicIdx,
        collectionType = _curType,
        collectionOpenType = _curOpenType,
        stateType = GetCollectState(_curType, index),
    };

    private void ShowLateIcons()
    {
        // A cached atlas calls back while LoadData is still building entries. _tableData is empty
        // then, so the redraw is skipped and the coming UpdateContents shows the icon.
        if (this.IsAlive() && _tableData.Count > 0) RefreshContentList();
    }
}
