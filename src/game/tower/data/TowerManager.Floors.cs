namespace Ruvo;

// How far the floors are furnished. What came with a floor is not counted as an object.
public sealed partial class TowerManager
{
    private static IEnumerable<TowerInteriorInfo> AllObjects =>
        Player.TowerInteriorInfo.TowerInteriorInfoList.Where(slot => !slot.IsDefault);

    private List<TowerInteriorInfo> TopFloorSlots =>
        Player.TowerInteriorInfo.GetTowerInteriorInfoList(CurTowerIndex, CurFloorIndex);

    private IEnumerable<TowerInteriorInfo> TopFloorObjects => TopFloorSlots.Where(slot => !slot.IsDefault);

    /// <summary>The objects of the top floor that are started but not yet placed.</summary>
    public int GetWaitCount() =>
        TopFloorObjects.Count(item => item.State is TowerInteriorState.Wait or TowerInteriorState.WaitComplete);

    /// <summary>The placed objects of the top floor.</summary>
    public int GetCompleteItemCount() => TopFloorObjects.Count(item => item.State == TowerInteriorState.BatchComplete);

    /// <summary>The placed objects of all floors.</summary>
    public int GetTotalCompleteItemCount() => AllObjects.Count(item => item.State == TowerInteriorState.BatchComplete);

    /// <summary>The objects of all floors whose variant has been chosen.</summary>
    public int GetTotalSettingtemCount() => AllObjects.Count(item => item.SelectType != TowerInteriorType.None);

    /// <summary>Whether something is being built on the top floor.</summary>
    public bool IsWaitTower() => TopFloorObjects.Any(item => item is { Order: not 0, State: TowerInteriorState.Wait });

    /// <summary>Whether every object of the top floor is placed.</summary>
    public bool IsBatchCompleteTower() => IsBatchCompleteTower(CurTowerIndex, CurFloorIndex);

    /// <summary>
    /// Whether every object of a floor is placed, as its records say. What came with the floor, from order 0 down, is not
    /// counted, so a floor with no records of objects is complete. Nor is a record past the room's last slot, which a room
    /// that lost a slot leaves in the save: the floor's view has no slot for it, and the two must agree.
    /// </summary>
    public bool IsBatchCompleteTower(int tower, int floorIndex)
    {
        int slots = SlotCount(tower);
        return AreAllPlaced(Player.TowerInteriorInfo.GetTowerInteriorInfoList(tower, floorIndex)
            .Where(slot => slot.Order >= 1 && slot.Order <= slots)
            .Select(slot => (slot.State, slot.SelectType)));
    }

    /// <summary>
    /// The objects that a floor of the tower has room for: the slots of its template, as its view has them, or the rows of
    /// its objects until the template is there.
    /// </summary>
    private int SlotCount(int tower) =>
        GetTowerObject(tower)?.Get<TowerItem>()?.GetTowerInteriorItems().Count
        ?? TowerInteriorDic.GetValueOrDefault(tower)?.Count ?? 0;

    /// <summary>The rule for a finished floor, whether its objects are read from a view or from the records.</summary>
    public static bool AreAllPlaced(IEnumerable<(TowerInteriorState State, TowerInteriorType Type)> objects) =>
        objects.All(item => IsPlaced(item.State, item.Type));

    /// <summary>An object stands finished, in a variant that the player chose.</summary>
    public static bool IsPlaced(TowerInteriorState state, TowerInteriorType type) =>
        (state, type) is (TowerInteriorState.BatchComplete, not TowerInteriorType.Default);

    /// <summary>
    /// Whether the last object of the top floor has been started. The last is the one of the highest order, which is not
    /// always the last record made: a room that gains a slot has its record made after the others.
    /// </summary>
    public bool IsLastCreateInteriorItem() =>
        TopFloorSlots.MaxBy(slot => slot.Order) is { IsDefault: false } last
        && last.State is TowerInteriorState.Wait or TowerInteriorState.WaitComplete or TowerInteriorState.BatchComplete;

    /// <summary>While this holds there is nothing to spend tickets on, so stars earn none.</summary>
    public bool IsLastInteriorItemCheckForGetTicket() => IsLastCreateInteriorItem();

    /// <summary>Whether a floor of that tower is fully furnished. The lobby's views answer, so elsewhere it is false.</summary>
    public bool IsCompleteTower(int towerIndex) =>
        Player.TowerInfo.IsOpenTower(towerIndex)
        && TowerItemController.Instance is { } view && view.IsAlive()
        && Enumerable.Range(0, Player.FloorLevel + 1).Any(floor => view.IsBatchCompleteTower(towerIndex, floor));

    /// <summary>Whether the player can afford the tower's next step: the next object, or else the next floor.</summary>
    public bool IsPlayWait() => GetInteriorData() is not null
        ? Player.Ticket >= TicketCost(CurOrder)
        : (IsLastCreateInteriorItem() || IsBatchCompleteTower()) && Player.Gold >= GetNextFloorCost();
}
