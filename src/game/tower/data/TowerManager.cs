namespace Ruvo;

/// <summary>Answers every question about the player's tower: what comes next, what it costs and what is finished.</summary>
public sealed partial class TowerManager : PersistentManager<TowerManager>
{
    public const int SUPPORT_ACTIVE_MIN_VALUE = 1;
    public const int SUPPORT_TIME_MIN_VALUE = 60;
    public const string TowerIconName = "Icon_Tower";

    /// <summary>The tower that the top floor is built with.</summary>
    public int CurTowerIndex { get; set; } = 1;

    public int CurFloorIndex { get; set; } = 1;

    /// <summary>The next object to start on the top floor; one past the last when all are started.</summary>
    public int CurOrder { get; set; } = 1;

    /// <summary>The tower highlighted in the picker of the next floor.</summary>
    public int SelectTowerIdx { get; set; }

    public bool IsSwapMode { get; set; }
    public bool IsImmediateMode { get; set; }

    /// <summary>The player is choosing the tower of the next floor.</summary>
    public bool IsBuildTower { get; set; }

    /// <summary>The object under a press that may become a long one.</summary>
    public TowerInteriorItem? TochItem { get; set; }

    /// <summary>The variant chosen in the interior picker.</summary>
    public TowerInteriorType SelectInteriorType { get; set; }

    public int ImmediateRuby { get; private set; }
    public int SwapRuby { get; private set; }

    /// <summary>The tower of each floor, bottom first.</summary>
    public List<int> FloorIndexList { get; } = [];

    public List<TowerInfoCSVData> TowerInfoCSVData { get; private set; } = [];

    /// <summary>The object rows of each tower, in building order.</summary>
    public Dictionary<int, List<TowerInteriorInfoCSVData>> TowerInteriorDic { get; } = [];

    /// <summary>The contents of the reward box that an object is offering.</summary>
    public Dictionary<RewardType, int> RewardBoxDic { get; set; } = [];

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    /// <summary>Reads the player's progress at once, and calls back when the floor templates have loaded too.</summary>
    public void Initialize(Action? loadedComplete)
    {
        CurTowerIndex = Player.TowerIndex;
        CurFloorIndex = Player.FloorLevel;
        CurOrder = Player.Order;
        ImmediateRuby = KeyValueInfoUtility.GetValue<int>("IMMEDIATE_USE_RUBY");
        SwapRuby = KeyValueInfoUtility.GetValue<int>("CHANGE_OBJECT_COST");
        TowerInfoCSVData = TowerInfoUtility.TowerInfoTableData ?? [];
        IsBuildTower = false;
        GroupObjectRows();
        ListFloors();
        LoadAsyncTowerIcon(null);
        StartRoutine(LoadTemplates(loadedComplete));
    }

    /// <summary>Makes a newly opened floor the top one. The caller has already raised the player's floor level.</summary>
    public void SetCurFloorIndex(int Toweridx, int FloorIndex)
    {
        CurTowerIndex = Player.TowerIndex = Toweridx;
        CurFloorIndex = FloorIndex;
        CurOrder = Player.Order = 1;
        OffLineDataManager.Instance.SaveGameData();
        ListFloors();
    }

    /// <summary>Moves on to the next object, once one has been started.</summary>
    public void SetLastOrder()
    {
        if (GetLastOrder() == 0)
            return;

        Player.Order = ++CurOrder;
        OffLineDataManager.Instance.SaveGameData();
    }

    /// <summary>The next object to start; null when every object of the top floor is started.</summary>
    public TowerInteriorInfoCSVData? GetInteriorData() => RowOf(CurTowerIndex, CurOrder);

    /// <summary>An empty row when the tower has no such object.</summary>
    public TowerInteriorInfoCSVData GetInteriorData(int selectOrder, int seleTowerIndex) =>
        RowOf(seleTowerIndex, selectOrder) ?? new();

    /// <summary>Whether the object of tower <paramref name="index"/> stands on its floor from the start.</summary>
    public bool IsDefaultData(int order, int index) => order <= 0 || RowOf(index, order) is { Default: true };

    public bool IsSupport(int toweridx, int order) => RowOf(toweridx, order) is { Support: true };

    /// <summary>Whether no object is left to start on the top floor.</summary>
    public bool IsEnd() => GetLastOrder() > 0 && GetLastOrder() < CurOrder;

    public int GetLastOrder() => TowerInteriorDic.GetValueOrDefault(CurTowerIndex)?.Count ?? 0;

    private TowerInteriorInfoCSVData? RowOf(int tower, int order) =>
        TowerInteriorDic.GetValueOrDefault(tower)?.Find(row => row.Order == order);

    private void GroupObjectRows()
    {
        if (TowerInteriorInfoUtility.TowerInteriorData is null)
            return;

        TowerInteriorDic.Clear();
        foreach (var tower in TowerInfoCSVData)
        {
            if (TowerInteriorInfoUtility.GetTowerInteriorsData(tower.Index) is [_, ..] rows)
                TowerInteriorDic.TryAdd(tower.Index, rows);
        }
    }

    private void ListFloors()
    {
        FloorIndexList.Clear();
        FloorIndexList.AddRange(Player.TowerInfo.TowerInfoList.Select(floor => floor.Index));
    }
}
