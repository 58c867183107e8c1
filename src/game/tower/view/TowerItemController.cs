namespace Ruvo;

/// <summary>The lobby's tower: the stack of floors, and the way by which everything else reaches one of them.</summary>
public sealed partial class TowerItemController : CommonBehaviour, IPlayDataCallbackBase
{
    /// <summary>Bottom to top.</summary>
    private readonly List<TowerItem> _floors = [];

    /// <summary>That of the current lobby; outside the lobby it is null or dead.</summary>
    public static TowerItemController Instance { get; private set; } = null!;

    /// <summary>The top floor or, while one is on show, the previewed floor.</summary>
    public TowerItem? CurTower { get; private set; }

    /// <summary>How long the opening story's earthquake lasts.</summary>
    public float DestoryDuration { get; set; } = 2;

    public bool ValidPlayDataRecvState => Node.IsActive;

    private static bool HasTowerTable => TowerManager.Instance.TowerInfoCSVData is [_, ..];

    /// <summary>Builds the floors and brings the tower into view.</summary>
    public IEnumerator LoadSAsyncTowerData(Action? InitializedComplete, Action? scrollComplete)
    {
        _scrollRect._onDragAction += StopAtStreet;
        if (!HasTowerTable) yield break;

        var records = DataManager.PlayerInfo.TowerInfo.TowerInfoList;
        int top = records.Count - 1;
        _goldInfoGroup.SetActive(false);
        Node.AnchoredPosition = new(0, -(House.FloorHeight * records.Count + Screen.Height));
        _contentInitialSize = ContentRect.SizeDelta;
        foreach (var (place, record) in records.Index()) LoadFloor(record, place);

        _scrollRect.Scrolled.Add(OnScrolled);
        ShowNearbyFloors();
        yield return Wait.EndOfFrame;

        InitializedComplete?.Invoke();
        OffLineDataManager.Instance.SaveGameData();
        PlaceSite(_floorParent, top, Color.White);
        _floors.ForEach(floor => floor.InitSupport());

        if (GameManager.SceneCtr.PrevGeneralScene == SceneType.Ingame) ShowAtOnce(top);
        else yield return Arrive(top);

        scrollComplete?.Invoke();
        StartLobbyCloudStream();
        CreateFloorCompletePop();
        CreateRateAppPop();
    }

    public void RefreshTowers()
    {
        // The site's entrance and the opening of a floor have events that must not be lost.
        if (_site.State?.Current() is not { Loop: false }) IdleSite();
        _floors.ForEach(floor => floor.Refresh());
    }

    /// <param name="idxNum">Its place in the stack; 0 when there is no such floor.</param>
    public TowerItem? GetTowerItem(int toweridx, int flooridx, out int idxNum)
    {
        int place = _floors.FindIndex(floor => floor.TowerIndex == toweridx && floor.FloorIndex == flooridx);
        idxNum = Math.Max(place, 0);
        return _floors.ElementAtOrDefault(place);
    }

    public int GetTowerIndex(int toweridx, int floorIdx)
    {
        GetTowerItem(toweridx, floorIdx, out int place);
        return place;
    }

    public Vector2 GetTowerPosition(int idx) => new(0, House.FloorHeight * idx);

    public TowerInteriorItem? GetCreateItem(int idx) => CurTower?.GetOrderItem(idx);

    public List<TowerInteriorItem> GetSupportList() => [.. _floors.SelectMany(floor => floor.GetSupportItems() ?? [])];

    public Node GetFloorSiteObject() => _site.Node;

    public Sprite? GetSprite(TowerInteriorState state) => state switch
    {
        TowerInteriorState.Wait => _waitSprite,
        TowerInteriorState.WaitComplete => _completeSprite,
        _ => null,
    };

    public bool IsWaitTower() => CurTower?.IsWaitTower() ?? false;

    public bool IsLastCreateInteriorItem() => CurTower?.IsLastCreateInteriorItem() ?? false;

    public bool IsBatchCompleteTower(int toweridx, int flooridx) => Floor(toweridx, flooridx)?.IsBatchCompleteTower() ?? false;

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);

    // No code is declared for it: clouds that vanished while the gold is still flying would look like a fault.
    public void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        if (((MAJOR)major, (LOBBY)minor, result) is (MAJOR.LOBBY, LOBBY.PLAY_GAME_USE_GOLD, 0)) StopLobbyCloudStream();
    }

    protected override void OnCreate()
    {
        Instance = this;
        AddPlayDataBaseCallback();
        _restPosition = ContentRect.AnchoredPosition;
        CreatePools();
        if (!ObjectCopy.HasInstance) ObjectCopy.Build().Spawn();
    }

    protected override void OnDestroy()
    {
        RemovePlayDataBaseCallback();

        // The overlay outlives the lobby, and may still hold a copy, the previews or the site.
        if (ObjectCopy.HasInstance) ObjectCopy.Instance.DestroyGameObject();
        DestroyPreviews();
        _site.Node.DestroyNow();
        _floorCompletePopup?.Node.DestroyNow();
        _floors.ForEach(floor => floor.Release());
    }

    private TowerItem? Floor(int tower, int floor) => GetTowerItem(tower, floor, out _);

    private void LoadFloor(TowerInfo record, int place)
    {
        if (Stack(record.Index, record.FloorIndex, place) is not { } floor) return;

        floor.Node.SetActive(true);
        if (record.FloorIndex != TowerManager.Instance.CurFloorIndex) return;

        CurTower = floor;
        TowerManager.Instance.CurTowerIndex = record.Index;
        DataManager.PlayerInfo.SetTowerIndex(record.Index);
        ShowOpeningStoryRoom();
    }

    /// <summary>Puts a hidden floor on the stack; null when its tower has no template.</summary>
    private TowerItem? Stack(int tower, int floorIndex, int place)
    {
        if (TowerManager.Instance.GetTowerObject(tower)?.Copy(_floorParent).Get<TowerItem>() is not { } floor) return null;

        floor.Node.LocalPosition = GetTowerPosition(place);
        floor.Node.SiblingIndex = place;
        _floors.Add(floor);
        floor.SetTowerInfo(tower, floorIndex);
        floor.Initialized();
        return floor;
    }

    /// <summary>A new player first sees the room as it was before the earthquake.</summary>
    private void ShowOpeningStoryRoom()
    {
        if (!DataManager.PlayerInfo.TutorialInfo.IsTutorialPhaseComplete(1))
            CurTower?.SetTutorialViewTower(TowerInteriorType.TypeA, TowerInteriorState.BatchComplete, isReverse: false);
    }

    private IEnumerator Arrive(int top)
    {
        bool hasArrived = false;
        StartRoutine(DistantView.Instance.StartAutoScroll(() => StartScrollAction(top, () => hasArrived = true)));
        return Wait.Until(() => hasArrived);
    }

    private void ShowAtOnce(int top)
    {
        DistantView.Instance.SetDefaultView();
        Node.AnchoredPosition = Vector2.Zero;
        ShowGoldInfo();
        SetContentSize(top, isNew: true, complete: null);
        _floors.ForEach(floor => floor.SetAnimation(IsLobby: false));
    }
}
