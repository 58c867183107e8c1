/*
 * Saves the tower's floors, the object slots on them and the special objects, each as a SavedList
 * over its own part of PlayerInfo. Floors and slots replace the usual load with RestoreDescribed,
 * which passes on only the records whose tower index is in the tower table and reports how many it
 * skips. Both share the test in IsTower, so a floor and its slots are kept or dropped by the same
 * rule. Special objects are not tied to a tower here and load without a filter.
 */
namespace Ruvo;

/// <summary>The floors in the save.</summary>
public sealed class LocalTowerInfoData : SavedList<LocalTowerInfoData.LocalTowerInfo>
{
    [Stored] private List<LocalTowerInfo> _towerInfos = [];

    protected override List<LocalTowerInfo> Items => _towerInfos;
    private static TowerInfoData Model => DataManager.PlayerInfo.TowerInfo;

    protected override IEnumerable<LocalTowerInfo> Snapshot() =>
        Model.TowerInfoList.Select(info => new LocalTowerInfo
        {
            Index = info.Index,
            FloorIndex = info.FloorIndex,
            IsUnLock = info.IsUnLock,
            IsSupportStart = info.IsSupportStart,
            SupportTime = info.SupportTime,
            RandomTime = info.RandomTime,
            ActiveCount = info.ActiveCount,
            BgType = info.BgType,
            IsClone = info.IsClone,
        });

    // A floor or slot of a tower that is not in the table has no room to show, and the lobby would build it regardless.
    public override void LoadDataUpdate() => RestoreDescribed(item => IsTower(item.Index), "floors");

    /// <summary>Whether the tower table has the row; before the table is read every tower is taken as there.</summary>
    internal static bool IsTower(int index) =>
        TowerInfoUtility.TowerInfoTableData is not [_, ..] rows || rows.Exists(row => row.Index == index);

    protected override void ClearModel() => Model.Clear();

    /// <summary>
    /// RandomTime and ActiveCount are neighbouring ints, as are the two indexes, so their order
    /// must be checked by eye against the setter.
    /// </summary>
    protected override void Restore(LocalTowerInfo item) => Model.SetTowerInfo(
        item.Index, item.FloorIndex, item.IsUnLock, item.IsSupportStart, item.SupportTime, item.RandomTime, item.ActiveCount,
        item.BgType, item.IsClone);

    public sealed class LocalTowerInfo
    {
        public int Index, FloorIndex;
        public bool IsUnLock, IsSupportStart;
        public string SupportTime = "";
        public int RandomTime, ActiveCount;
        public FloorBgType BgType;
        public bool IsClone;
    }
}

/// <summary>The object slots in the save.</summary>
public sealed class LocalTowerinteriorInfoData : SavedList<LocalTowerinteriorInfoData.LocalTowerInteriorInfo>
{
    [Stored] private List<LocalTowerInteriorInfo> _towerInteriorInfos = [];

    protected override List<LocalTowerInteriorInfo> Items => _towerInteriorInfos;
    private static TowerInteriorInfoData Model => DataManager.PlayerInfo.TowerInteriorInfo;

    /// <summary>
    /// ParentIndex, FloorIndex and Order together place a slot: the tower, the floor and the
    /// position. The model's StartTime is stored under the name time.
    /// </summary>
    protected override IEnumerable<LocalTowerInteriorInfo> Snapshot() =>
        Model.TowerInteriorInfoList.Select(info => new LocalTowerInteriorInfo
        {
            ParentIndex = info.ParentIndex,
            FloorIndex = info.FloorIndex,
            Order = info.Order,
            IsUnLock = info.IsUnLock,
            SelectType = info.SelectType,
            State = info.State,
            time = info.StartTime,
            IsWaitSupport = info.IsWaitSupport,
            IsGetCompleteReward = info.IsGetCompleteReward,
            IsGetBonusReward = info.IsGetBonusReward,
        });

    /// <summary>
    /// The test looks at the tower table and not at the restored floors, so slots need not wait for
    /// the floors to load. It checks the tower alone: a slot with a known tower passes whatever its
    /// FloorIndex is.
    /// </summary>
    public override void LoadDataUpdate() =>
        RestoreDescribed(item => LocalTowerInfoData.IsTower(item.ParentIndex), "object slots");

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalTowerInteriorInfo item) => Model.SetTowerInteriorInfo(
        item.ParentIndex, item.FloorIndex, item.Order, item.IsUnLock, item.SelectType, item.State, item.time,
        item.IsWaitSupport, item.IsGetCompleteReward, item.IsGetBonusReward);

    public sealed class LocalTowerInteriorInfo
    {
        public int ParentIndex, FloorIndex, Order;
        public bool IsUnLock;
        public TowerInteriorType SelectType;
        public TowerInteriorState State;
        public string time = "";
        public bool IsWaitSupport, IsGetCompleteReward, IsGetBonusReward;
    }
}

/// <summary>The special objects in the save.</summary>
public sealed class LocalSpecialTowerInteriorInfoData : SavedList<LocalSpecialTowerInteriorInfoData.LocalSpecialTowerInteriorInfo>
{
    /// <summary>
    /// The name does not follow the pattern of the other lists, but the save file carries it, so it
    /// has to stay.
    /// </summary>
    [Stored] private List<LocalSpecialTowerInteriorInfo> _specialTowerinteriorList = [];

    protected override List<LocalSpecialTowerInteriorInfo> Items => _specialTowerinteriorList;
    private static SpecialTowerInteriorInfoData Model => DataManager.PlayerInfo.SpecialTowerInteriorInfo;

    protected override IEnumerable<LocalSpecialTowerInteriorInfo> Snapshot() =>
        Model.SpecialTowerInteriorInfoList.Select(info => new LocalSpecialTowerInteriorInfo
        {
            Index = info.Index,
            IsUnLock = info.IsUnLock,
            IsComplete = info.IsComplete,
            IsNew = info.IsNew,
        });

    protected override void ClearModel() => Model.Clear();

    /// <summary>
    /// Reached through the inherited load, so every saved record is passed on, whatever its index.
    /// </summary>
    protected override void Restore(LocalSpecialTowerInteriorInfo item) =>
        Model.SetSpecialTowerinteriorInfo(item.Index, item.IsUnLock, item.IsComplete, item.IsNew);

    public sealed class LocalSpecialTowerInteriorInfo
    {
        public int Index;
        public bool IsUnLock, IsComplete, IsNew;
    }
}
