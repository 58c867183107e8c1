namespace Ruvo;

/// <summary>One floor of the tower: its wall, its complete sign and its slots.</summary>
public sealed partial class TowerItem : CommonBehaviour
{
    private readonly List<TowerInteriorItem> _defaultItems = [], _interiorItems = [];
    [NotCopied] private TowerInfo? _info;
    private bool _wasCelebrated;

    public int TowerIndex { get; private set; }

    /// <summary>From 1; 0 for a preview.</summary>
    public int FloorIndex { get; private set; }

    public FloorBgType CurPreviewFloorBgType { get; private set; }

    private IEnumerable<TowerInteriorItem> AllItems => _defaultItems.Concat(_interiorItems);

    /// <summary>Every slot with its order: what came with the room from 0 down, then its objects from 1 up.</summary>
    private IEnumerable<(int Order, TowerInteriorItem Item)> Slots =>
        _defaultItems.Select((item, place) => (-place, item)).Concat(_interiorItems.Select((item, place) => (place + 1, item)));

    public void SetTowerInfo(int towerIndex, int flooridx)
    {
        (TowerIndex, FloorIndex) = (towerIndex, flooridx);
        Node.Name = $"Floor{flooridx}";
        _number.text = $"{flooridx}";
        _numberPlate.SetActive(true);
    }

    /// <summary>Joins the floor and its slots with their records; a new floor's object records are made here.</summary>
    public void Initialized(Action? complete = null)
    {
        _info = DataManager.PlayerInfo.TowerInfo.GetTowerInfo(TowerIndex, FloorIndex);
        if (_info is not null) ShowBackground(_info.BgType);

        foreach (var (order, item) in Slots)
        {
            item.Init(
                DataManager.PlayerInfo.TowerInteriorInfo.GetOrAddTowerinteriorInfo(TowerIndex, FloorIndex, order),
                _info?.BgType ?? FloorBgType.A);
        }

        complete?.Invoke();
    }

    /// <summary>
    /// Makes the records that a view of this room makes for a floor, without making the view: those of slots that have none
    /// and, for what came with the room, placed. An older save, or a room that has gained a slot, leaves slots without one,
    /// and a floor far down the tower would read as finished until it came into sight.
    /// </summary>
    internal void SettleRecords(int tower, int floorIndex)
    {
        var records = DataManager.PlayerInfo.TowerInteriorInfo;
        foreach (var (order, _) in Slots)
            TowerInteriorItem.PlaceFromTheStart(records.GetOrAddTowerinteriorInfo(tower, floorIndex, order));
    }

    public void InitTowerAnimation()
    {
        _completeSign.Node.SetActive(IsBatchCompleteTower());
        if (_completeSign.Node.ActiveSelf) SpineUtility.SetAnimation(_completeSign, 0, "Idle", loop: true);
    }

    public void Refresh()
    {
        foreach (var item in AllItems) item.Refresh();
        InitTowerAnimation();
    }

    public void SetAnimation(bool IsLobby)
    {
        foreach (var item in AllItems) item.SetAnimation(IsLobby);
    }

    public void SetActiveIcon(bool active)
    {
        foreach (var item in AllItems) item.ActiveIcon(active);
    }

    public void Release()
    {
        CommonUtility.StopCoroutineAndInitialize(ref _supportTimer);
        foreach (var item in AllItems) item.Release();
    }

    public void SetCreate(int idx, TowerInteriorType type, Action? complete) => GetOrderItem(idx)?.CreateItem(type, complete);

    public void SetSwap(int idx, TowerInteriorType type, Action? complete) => GetOrderItem(idx)?.SwapItem(type, complete);

    public void SetImmdiate(int idx, TowerInteriorType type, Action? complete) => GetOrderItem(idx)?.ImmdiateTime(type, complete);

    public void SetBatchComplete(int idx) => GetOrderItem(idx)?.BatchComplete();

    public TowerInteriorItem? GetOrderItem(int idx) => _interiorItems.ElementAtOrDefault(idx - 1);

    /// <summary>A slot's node, cleared of its marks so that the overlay can copy it.</summary>
    public Node? GetOrderObject(int idx)
    {
        var item = GetOrderItem(idx);
        item?.SetStateUI(isWait: false, isCopy: false);
        return item?.Node;
    }

    public List<TowerInteriorItem> GetTowerInteriorItems() => _interiorItems;

    public bool IsWaitTower() =>
        _interiorItems.Exists(item =>
            item is { CurState: TowerInteriorState.Wait, CurInteriorType: not TowerInteriorType.Default });

    public bool IsLastCreateInteriorItem() => _interiorItems.Exists(item => item.IsUnderConstruction);

    public bool IsBatchCompleteTower() =>
        TowerManager.AreAllPlaced(_interiorItems.Select(item => (item.CurState, item.CurInteriorType)));

    /// <summary>Shows the room as a new floor would have it.</summary>
    public void SetPrivewTower(FloorBgType type)
    {
        CurPreviewFloorBgType = type;
        ShowBackground(type);
        foreach (var item in AllItems) item.ViewDefaultItem(type);
    }

    /// <summary>
    /// For the opening story: the room fully furnished or, with <paramref name="isReverse"/>, shaken to pieces.
    /// </summary>
    public void SetTutorialViewTower(TowerInteriorType type, TowerInteriorState state, bool isReverse)
    {
        if (_info is not null) _background.SetSkin(nameof(FloorBgType.A));
        foreach (var item in _defaultItems) View(item, TowerInteriorType.Default);

        if (isReverse) StartRoutine(FallApart(type));
        else _interiorItems.ForEach(item => View(item, type));
    }

    /// <summary>Hangs up the sign of a finished floor.</summary>
    public void SetThemaSpine()
    {
        _completeSign.Node.SetActive(true);
        _completeSign.Initialize();
        SpineUtility.SetAnimation(_completeSign, 0, "Intro", loop: false, spineEvent: OnSignEvent);
        SpineUtility.AddAnimation(_completeSign, 0, "Idle", loop: true);
        GameServiceManager.Instance.UpdateAchievements();
    }

    /// <summary>
    /// True only once: the last two objects may be finished so close together that both find the floor complete.
    /// </summary>
    internal bool ClaimCelebration() => !_wasCelebrated && (_wasCelebrated = true);

    private static void View(TowerInteriorItem item, TowerInteriorType type, bool isReverse = false, bool isDefault = false) =>
        item.ViewTutorial(type, TowerInteriorState.BatchComplete, isReverse, isDefault);

    private static void OnSignEvent(SkeletonEvent passed)
    {
        if (passed is ("Sound", 1)) FXSound.CompleteSign.Play();
    }

    private void ShowBackground(FloorBgType type)
    {
        _background.Initialize();
        _background.SetSkin(type.ToString());
        SpineUtility.SetAnimation(_background, 0, "Idle", loop: true);
    }

    private IEnumerator FallApart(TowerInteriorType type)
    {
        var tower = TowerItemController.Instance;
        tower.ContentRect.Shake(tower.DestoryDuration, 50).OnStart(() => FXSound.Earthquake.Play());
        yield return null;

        foreach (var item in _interiorItems)
        {
            View(item, type, isReverse: true);
            yield return WaitSecond.Get(tower.DestoryDuration / _interiorItems.Count);
        }

        foreach (var item in _interiorItems) View(item, type, isDefault: true);
    }
}
