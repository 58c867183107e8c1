namespace Ruvo;

/// <summary>The lobby's tower: the stack of floors, and the way by which everything else reaches one of them.</summary>
public sealed partial class TowerItemController : CommonBehaviour, IPlayDataCallbackBase
{
    /// <summary>
    /// The top floors that are made with the lobby. Below them a floor is made only when it first comes near the view or is
    /// asked for, since a tower of tens of thousands of floors would otherwise copy every room before the lobby shows.
    /// </summary>
    private const int FloorsMadeAtOnce = 200;

    /// <summary>Bottom to top, one a floor on the stack; null for a floor not made yet.</summary>
    private readonly List<TowerItem?> _floors = [];

    /// <summary>The tower and the floor number of each place on the stack.</summary>
    private readonly List<(int Tower, int Floor)> _stories = [];

    private readonly Dictionary<(int Tower, int Floor), int> _places = [];

    // What the floors made so far have been through, for a floor made later to catch up on.
    private bool _isDressed, _isSupportStarted;
    private bool? _isLobbyLook;

    // A copy: what a floor does as it is walked over may make one below it that was not needed before.
    private TowerItem[] MadeFloors => [.. _floors.OfType<TowerItem>()];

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
        foreach (var record in records) StackPlace(record.Index, record.FloorIndex);
        for (int place = 0; place < _floors.Count; place++)
        {
            var (tower, floor) = _stories[place];
            if (place >= _floors.Count - FloorsMadeAtOnce || floor == TowerManager.Instance.CurFloorIndex)
                LoadFloor(tower, floor, place);
        }

        _scrollRect.Scrolled.Add(OnScrolled);
        ShowNearbyFloors();
        yield return Wait.EndOfFrame;

        InitializedComplete?.Invoke();
        OffLineDataManager.Instance.SaveGameData();
        PlaceSite(_floorParent, top, Color.White);
        StartEverySupportCycle();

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
        foreach (var floor in MadeFloors) floor.Refresh();
    }

    /// <param name="idxNum">Its place in the stack; 0 when there is no such floor.</param>
    public TowerItem? GetTowerItem(int toweridx, int flooridx, out int idxNum)
    {
        int place = _places.GetValueOrDefault((toweridx, flooridx), -1);
        idxNum = Math.Max(place, 0);
        return MadeAt(place);
    }

    public int GetTowerIndex(int toweridx, int floorIdx) => _places.GetValueOrDefault((toweridx, floorIdx));

    public Vector2 GetTowerPosition(int idx) => new(0, House.FloorHeight * idx);

    public TowerInteriorItem? GetCreateItem(int idx) => CurTower?.GetOrderItem(idx);

    public List<TowerInteriorItem> GetSupportList() => [.. MadeFloors.SelectMany(floor => floor.GetSupportItems() ?? [])];

    public Node GetFloorSiteObject() => _site.Node;

    public Sprite? GetSprite(TowerInteriorState state) => state switch
    {
        TowerInteriorState.Wait => _waitSprite,
        TowerInteriorState.WaitComplete => _completeSprite,
        _ => null,
    };

    public bool IsWaitTower() => CurTower?.IsWaitTower() ?? false;

    public bool IsLastCreateInteriorItem() => CurTower?.IsLastCreateInteriorItem() ?? false;

    /// <summary>A floor not made yet answers from its records, so that asking after every floor makes none.</summary>
    public bool IsBatchCompleteTower(int toweridx, int flooridx) =>
        _places.TryGetValue((toweridx, flooridx), out int place)
        && (_floors[place]?.IsBatchCompleteTower() ?? TowerManager.Instance.IsBatchCompleteTower(toweridx, flooridx));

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
        foreach (var floor in MadeFloors) floor.Release();
    }

    private TowerItem? Floor(int tower, int floor) => GetTowerItem(tower, floor, out _);

    private void LoadFloor(int tower, int floorIndex, int place)
    {
        if (Make(place) is not { } floor || floorIndex != TowerManager.Instance.CurFloorIndex) return;

        CurTower = floor;
        TowerManager.Instance.CurTowerIndex = tower;
        DataManager.PlayerInfo.SetTowerIndex(tower);
        ShowOpeningStoryRoom();
    }

    /// <summary>Puts a floor on the stack without making it; its tower must have a template.</summary>
    private void StackPlace(int tower, int floorIndex)
    {
        if (TowerManager.Instance.GetTowerObject(tower) is null) return;

        _places.TryAdd((tower, floorIndex), _floors.Count);
        _stories.Add((tower, floorIndex));
        _floors.Add(null);
    }

    /// <summary>Puts a hidden floor on the top of the stack; null when its tower has no template.</summary>
    private TowerItem? Stack(int tower, int floorIndex)
    {
        StackPlace(tower, floorIndex);
        if (_stories is not [.., var top] || top != (tower, floorIndex)) return null;

        return Build(_floors.Count - 1);
    }

    /// <summary>The floor at that place, made now if it was not yet; null when there is no such place.</summary>
    private TowerItem? MadeAt(int place) => place >= 0 && place < _floors.Count ? _floors[place] ?? Make(place) : null;

    /// <summary>Makes a floor that was not made yet, and brings it to where those made with the lobby are.</summary>
    private TowerItem? Make(int place)
    {
        if (Build(place) is not { } floor) return null;

        floor.Node.SetActive(true);
        if (_isDressed) floor.InitTowerAnimation();
        if (_isLobbyLook is { } isLobby) floor.SetAnimation(isLobby);
        if (_isSupportStarted) floor.InitSupport();
        ShowIfNear(place, NearestFloor);
        return floor;
    }

    private TowerItem? Build(int place)
    {
        var (tower, floorIndex) = _stories[place];
        if (TowerManager.Instance.GetTowerObject(tower)?.Copy(_floorParent).Get<TowerItem>() is not { } floor) return null;

        floor.Node.LocalPosition = GetTowerPosition(place);
        floor.Node.SiblingIndex = _floors.Take(place).Count(made => made is not null);
        _floors[place] = floor;
        floor.SetTowerInfo(tower, floorIndex);
        floor.Initialized();
        return floor;
    }

    /// <summary>
    /// Every floor's support cycle goes on, or starts, with the lobby. A floor not made yet starts its cycle in its records,
    /// and the view made for it later takes the timer up from there; one save holds the cycles of them all.
    /// </summary>
    private void StartEverySupportCycle()
    {
        _isSupportStarted = true;
        bool isNew = false;
        for (int place = 0; place < _floors.Count; place++)
        {
            var (tower, floorIndex) = _stories[place];
            isNew |= _floors[place] is { } floor
                ? floor.ResumeSupport()
                : TowerManager.Instance.GetTowerObject(tower)?.Get<TowerItem>()?.GetSupportOrders(tower, floorIndex) is { } asking
                    && TowerManager.Instance.StartSupportCycle(tower, floorIndex, asking);
        }

        if (isNew) OffLineDataManager.Instance.SaveGameData();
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
        _isLobbyLook = false;
        foreach (var floor in MadeFloors) floor.SetAnimation(IsLobby: false);
    }
}
