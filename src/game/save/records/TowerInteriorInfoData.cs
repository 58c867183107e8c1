/*
 * Keeps the building state of the object slots on the player's floors: what was chosen, how far
 * construction is, and which rewards were taken. A slot is keyed by tower, floor and order
 * together, because a tower can be repeated on several floors. Setting the type or storing a whole
 * slot creates a missing record, while the narrower setters change only a slot that exists. Saves
 * whose slots have floor 0 must pass through the migration, after that of TowerInfoData, before
 * slots can be found by their real floor.
 */
namespace Ruvo.GameData;

/// <summary>One object slot of a floor.</summary>
public sealed class TowerInteriorInfo
{
    /// <summary>The tower that the floor belongs to.</summary>
    public int ParentIndex;
    /// <summary>
    /// Part of the key, so a change to it on a stored slot has to be followed by Rekey, as the
    /// migration does.
    /// </summary>
    public int FloorIndex;
    public int Order;
    public bool IsUnLock;
    public TowerInteriorType SelectType;
    public TowerInteriorState State;

    /// <summary>When construction started, as <see cref="DateText"/>.</summary>
    public string StartTime = "";
    public bool IsWaitSupport;
    public bool IsGetCompleteReward;
    public bool IsGetBonusReward;

    /// <summary>The object came with the floor; the player did not build it.</summary>
    public bool IsDefault => SelectType == TowerInteriorType.Default;
}

/// <summary>The object slots of all floors, in the order they were made.</summary>
public sealed class TowerInteriorInfoData() : RecordList<(int Tower, int Floor, int Order), TowerInteriorInfo>(
    slot => (slot.ParentIndex, slot.FloorIndex, slot.Order),
    key => new() { ParentIndex = key.Tower, FloorIndex = key.Floor, Order = key.Order })
{
    public IReadOnlyList<TowerInteriorInfo> TowerInteriorInfoList => Records;

    // Matches the floor exactly. Floor 0 is not read as floor 1 here, as it is in TowerInfoData.
    public TowerInteriorInfo? GetTowerInteriorInfo(int parentIdx, int floorIndex, int order) =>
        Find((parentIdx, floorIndex, order));

    public TowerInteriorInfo GetOrAddTowerinteriorInfo(int parentIdx, int floorIndex, int order) =>
        GetOrAdd((parentIdx, floorIndex, order));

    // Walks all slots and builds a new list on each call, but its elements are the stored records,
    // so changing one changes the player's data.
    public List<TowerInteriorInfo> GetTowerInteriorInfoList(int parentIdx, int floorIndex) =>
        Records.FindAll(slot => slot.ParentIndex == parentIdx && slot.FloorIndex == floorIndex);

    public bool IsWaitSupportItem(int parentIdx, int floorIndex) =>
        GetTowerInteriorInfoList(parentIdx, floorIndex).Exists(slot => slot.IsWaitSupport);

    /// <summary>Whether a finished object of the floor still has its reward to give.</summary>
    public bool IsCompleteReward(int parentIdx, int floorIndex) =>
        GetTowerInteriorInfoList(parentIdx, floorIndex).Exists(slot =>
            slot is { Order: > 0, IsGetCompleteReward: false, State: TowerInteriorState.BatchComplete, IsDefault: false });

    public void SetTowerInteriorInfo(
        int parentIdx, int floorIndex, int order, bool isUnLock, TowerInteriorType type, TowerInteriorState state,
        string time, bool isWaitSupport, bool isGetCompleteReward, bool isGetBonusReward)
    {
        // Overwrites all fields outside the key, including both reward flags, so pass the current
        // values of those that should stay.
        var slot = GetOrAdd((parentIdx, floorIndex, order));
        slot.IsUnLock = isUnLock;
        slot.SelectType = type;
        slot.State = state;
        slot.StartTime = time;
        slot.IsWaitSupport = isWaitSupport;
        slot.IsGetCompleteReward = isGetCompleteReward;
        slot.IsGetBonusReward = isGetBonusReward;
    }

    public void SetSelectType(int parentIdx, int floorIndex, int order, TowerInteriorType type) =>
        GetOrAdd((parentIdx, floorIndex, order)).SelectType = type;

    // Does nothing for an unknown slot, as with the time and support setters below; choose a type
    // first, which creates the slot.
    public void SetState(int parentIdx, int floorIndex, int order, TowerInteriorState state) =>
        Find((parentIdx, floorIndex, order))?.State = state;

    public void SetTime(int parentIdx, int floorIndex, int order, string time) =>
        Find((parentIdx, floorIndex, order))?.StartTime = time;

    public void SetWaitSupport(int parentIdx, int floorIndex, int order, bool flag) =>
        Find((parentIdx, floorIndex, order))?.IsWaitSupport = flag;

    public void SetCompleteReward(int parentIdx, int floorIndex, int order, bool flag) =>
        FindRewarding(parentIdx, floorIndex, order)?.IsGetCompleteReward = flag;

    public void SetBonusReward(int parentIdx, int floorIndex, int order, bool flag) =>
        FindRewarding(parentIdx, floorIndex, order)?.IsGetBonusReward = flag;

    /// <summary>Puts the slots of an old save on their tower's floor, so the floors have to be numbered first.</summary>
    public void MigrationTowerInteriorInfoData()
    {
        // If tower 3 first appears third in the floor list, its floor was numbered 3, and slot (3,
        // 0, 2) becomes (3, 3, 2). A repeated tower gets its slots on its lowest floor. A slot
        // whose tower is not owned stays on floor 0.
        foreach (var slot in Records.Where(slot => slot.FloorIndex == 0))
            slot.FloorIndex = DataManager.PlayerInfo.TowerInfo.GetPreTowerInfo(slot.ParentIndex)?.FloorIndex ?? 0;
        // Until this runs, the lookup still holds the old floor 0 keys and the moved slots cannot
        // be found by their new floor.
        Rekey();
    }

    // Orders of 0 and below carry no rewards, so both reward setters skip them, in line with the
    // Order check in IsCompleteReward.
    private TowerInteriorInfo? FindRewarding(int parentIdx, int floorIndex, int order) =>
        order > 0 ? Find((parentIdx, floorIndex, order)) : null;
}
