namespace Ruvo;

// The records of a floor's support cycle, which a floor far down the tower keeps without a view of its own.
public sealed partial class TowerManager
{
    /// <summary>
    /// Starts a floor's support cycle, unless the floor is not owned or one is under way: a delay and a count are drawn,
    /// and that many of <paramref name="asking"/>, the orders of the slots that can ask in the floor's own order, are marked
    /// to wait for it. Saving is left to the caller.
    /// </summary>
    public bool StartSupportCycle(int tower, int floorIndex, IReadOnlyList<int> asking)
    {
        var slots = Player.TowerInteriorInfo;
        if (asking is [] || asking.Any(order => slots.GetTowerInteriorInfo(tower, floorIndex, order) is { IsWaitSupport: true }))
            return false;
        if (Player.TowerInfo.GetTowerInfo(tower, floorIndex) is not { IsSupportStart: false }) return false;

        int delay = GetSupportTime(), count = GetSupportActiveCount();
        Player.TowerInfo.SetTime(tower, floorIndex, DateText.Now, delay, count);
        foreach (int order in asking.Take(count)) slots.SetWaitSupport(tower, floorIndex, order, true);
        return true;
    }
}
