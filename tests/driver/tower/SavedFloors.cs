/*
 * Writes a returning player's progress straight into the live player data, with no taps or
 * waiting. Stack comes first, since it sets the top floor that Begin compares against; Place and
 * Build then add objects through Begin, and OweSupport marks support on top. Start times are
 * counted back from the game's clock, so set the date beforehand.
 */
namespace Ruvo.Driver;

/// <summary>Arranges the floors and objects that a returning player finds.</summary>
internal static class SavedFloors
{
    public const int Objects = 6;

    private static PlayerInfoData Me => DataManager.PlayerInfo;

    /// <summary>
    /// Floors cycle through four towers: floor 4 gives 3 % 4 + 1 = 4, and floor 5 gives 1 again.
    /// </summary>
    public static int TowerOf(int floor) => (floor - 1) % 4 + 1;

    public static TowerItem View(int floor) => TowerItemController.Instance.GetTowerItem(TowerOf(floor), floor, out _)!;

    public static TowerInteriorInfo Record(int floor, int order) =>
        Me.TowerInteriorInfo.GetOrAddTowerinteriorInfo(TowerOf(floor), floor, order);

    /// <summary>That many floors, all but the top one finished.</summary>
    public static void Stack(int floors)
    {
        for (int floor = 1; floor <= floors; floor++)
        {
            Me.TowerInfo.SetTowerInfo(
                TowerOf(floor), floor, true, false, "", 0, 0, (FloorBgType)(floor / 5 % 2), isClone: floor > 4);
            (Me.FloorLevel, Me.TowerIndex, Me.Order) = (floor, TowerOf(floor), 1);
            for (int order = 0; order >= -1; order--) Record(floor, order);
            // Filling a floor while it is the top one pushes Me.Order to 7; the next pass resets
            // it to 1.
            if (floor < floors) Place(floor, Enumerable.Range(1, Objects));
        }
    }

    /// <summary>Finished objects, with their boxes taken.</summary>
    public static void Place(int floor, params IEnumerable<int> orders)
    {
        foreach (int order in orders)
            Begin(floor, order, TowerInteriorState.BatchComplete, TimeSpan.FromDays(1)).IsGetBonusReward = true;
    }

    public static void Build(int floor, int order, int secondsLeft)
    {
        var row = TowerInteriorInfoUtility.GetInteriorData(TowerOf(floor), order)!;
        // Back-dates the start: a batch time of 600 with 30 seconds left began 570 seconds ago.
        Begin(floor, order, TowerInteriorState.Wait,
            TimeSpan.FromSeconds((floor > 4 ? row.CloneBatchTime : row.BatchTime) - secondsLeft));
    }

    /// <summary>A support cycle whose time is up, for those objects.</summary>
    public static void OweSupport(int floor, params int[] orders)
    {
        Me.TowerInfo.SetTime(TowerOf(floor), floor, DateText.From(Clock.Now.AddHours(-1)), 60, orders.Length);
        foreach (int order in orders) Record(floor, order).IsWaitSupport = true;
    }

    private static TowerInteriorInfo Begin(int floor, int order, TowerInteriorState state, TimeSpan ago)
    {
        var record = Record(floor, order);
        (record.IsUnLock, record.SelectType, record.State) = (true, TowerInteriorType.TypeA, state);
        record.StartTime = DateText.From(Clock.Now - ago);
        // Only the top floor moves the next order, and never backwards: beginning 3, then 1,
        // leaves 4.
        if (floor == Me.FloorLevel) Me.Order = Math.Max(Me.Order, order + 1);
        return record;
    }
}
