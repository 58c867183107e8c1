namespace Ruvo;

/// <summary>The support bubbles that stand over the tower.</summary>
public sealed class TowerSupportUI : CommonBehaviour
{
    private static readonly Vector2 AboveSlot = new(0, 1.5f);

    private readonly List<TowerSupportItem> _supoortList = [];

    /// <summary>What holds the bubbles.</summary>
    public Node _parent => Node;

    /// <summary>Shows the bubbles that a floor is owed.</summary>
    public void AddSupoortItem(TowerItem? toweritem)
    {
        if (toweritem.OrNull()?.GetSupportItems() is not { } items) return;
        if (DataManager.PlayerInfo.TowerInfo.GetTowerInfo(toweritem!.TowerIndex, toweritem.FloorIndex) is not { } floor) return;

        // An object finished since the cycle began may come before those that wait, so it must not use up the count.
        foreach (var item in items.Where(item => item.IsWaitSupport || !floor.IsSupportStart).Take(floor.ActiveCount))
        {
            if (!floor.IsSupportStart)
            {
                item.SetWaitSupport(true);
                OffLineDataManager.Instance.SaveGameData();
            }

            if (item.GetSupportItem() is null) ShowOver(item);
        }
    }

    public TowerSupportItem? GetSupportItem(int flooridx, int order) =>
        _supoortList.Find(bubble => bubble.CurItem?.FloorIndx == flooridx && bubble.CurItem.Order == order);

    /// <summary>Takes every bubble down.</summary>
    public void Release()
    {
        foreach (var bubble in _supoortList.ToArray()) bubble.Close();
    }

    public void Release(TowerSupportItem item) => _supoortList.Remove(item);

    private void ShowOver(TowerInteriorItem item)
    {
        var bubble = TowerItemController.Instance.TowerSupportItemPool.Take().Value;
        bubble.Node.LocalScale = item.RectTr.LocalScale;
        bubble.Node.Position = item.RectTr.Position + AboveSlot;
        bubble.SetItem(item);
        _supoortList.Add(bubble);
    }
}
