namespace Ruvo;

// Passes what the panel, the checklist and the slots ask for to the right floor or to the overlay.
public sealed partial class TowerItemController
{
    private const float TimeToObject = 0.25f;

    /// <summary>What to show on the overlay once the tower has scrolled to its object.</summary>
    private Action? _pendingView;

    public void CreateTowerInteriorItem(int order, TowerInteriorType type, Action? complete)
    {
        if (CurTower is null) return;

        CurTower.SetCreate(order, type, complete);
        LobbyScene.Current?.SetSecretMusicNotice();
        AppearTopUI();
    }

    public void ImmdiateTowerInteriorItem(int order, int toweridx, int flooridx, TowerInteriorType type, Action? complete)
    {
        if (Floor(toweridx, flooridx) is not { } floor) return;

        floor.SetImmdiate(order, type, complete);
        AppearTopUI();
    }

    public void BatchCompleteTowerInteriorItem(int order, int toweridx, int flooridx)
    {
        if (Floor(toweridx, flooridx) is not { } floor) return;

        floor.SetBatchComplete(order);
        AppearTopUI();
    }

    public void SwapTowerInteriorItem(int order, int toweridx, int floorIdx, TowerInteriorType type, Action? complete) =>
        Floor(toweridx, floorIdx)?.SetSwap(order, type, complete);

    public void PreviewTowerInteriorItem(int order, int toweridx, int floorIdx, TowerInteriorType type, TowerUIType uiType) =>
        GoToObject(order, toweridx, floorIdx, slot => ObjectCopy.Instance.CopyGameObject(slot, type, uiType));

    public void SwapStartTowerInteriorItem(int order, int toweridx, int floorIdx, TowerInteriorType type) =>
        GoToObject(order, toweridx, floorIdx, slot => ObjectCopy.Instance.SwapStart(order, slot, type));

    public void SwapReadyTowerInteriorItem(int order, int toweridx, int floorIdx, TowerInteriorType type, TowerUIType uiType)
    {
        if (Floor(toweridx, floorIdx)?.GetOrderObject(order) is { } slot) ObjectCopy.Instance.SwapReady(slot, type, uiType);
    }

    public void SwapEndTowerInteriorItem(int toweridx, int floorIdx)
    {
        if (Floor(toweridx, floorIdx) is null) return;

        TowerManager.Instance.IsSwapMode = false;
        ObjectCopy.Instance.DestroyGameObject();
    }

    public void SetTowerSupport(int towerIdx, int floorIdx) => Floor(towerIdx, floorIdx)?.SetSupportTime();

    /// <summary>
    /// Opens one of the panel's views of an object. Only a swap can be free or have a variant chosen beforehand.
    /// </summary>
    public void SetTowerUI(
        int order, int towerIdx, int floor, TowerInteriorType itemType, TowerUIType uiType,
        bool isFree = false, TowerInteriorType selectType = TowerInteriorType.TypeA)
    {
        if (uiType == TowerUIType.None || Floor(towerIdx, floor) is null) return;
        if (uiType != TowerUIType.Swap) (isFree, selectType) = (false, TowerInteriorType.TypeA);

        Tower.SetSelectGroup(TowerManager.Instance.GetInteriorData(order, towerIdx), floor, itemType, uiType, isFree, selectType);
    }

    /// <summary>Offers a special object, just crafted, for its slot on the lowest floor of its tower.</summary>
    public void SetSwapSpecialObject(int towerindex, int interiorindex, TowerInteriorType interiorType, bool isFree)
    {
        if (TowerInteriorInfoUtility.GetInteriorData(interiorindex) is not { } row) return;
        if (MadeAt(_stories.FindIndex(story => story.Tower == towerindex))?.GetOrderItem(row.Order) is not { } slot) return;

        SetTowerUI(slot.Order, slot.TowerIdx, slot.FloorIndx, slot.CurInteriorType, TowerUIType.Swap, isFree, interiorType);
        LobbyScrollController.Instance.OrNull()?.ScrollRectEnable(false);
    }

    /// <summary>A view that is closed while the tower is still on its way must not put up the overlay afterwards.</summary>
    internal void CancelPendingView() => _pendingView = null;

    private void GoToObject(int order, int tower, int floorIndex, Action<Node> show)
    {
        if (GetTowerItem(tower, floorIndex, out int place) is not { } floor) return;

        _pendingView = () =>
        {
            DisAppearTopUI();
            if (floor.GetOrderObject(order) is { } slot) show(slot);
        };
        ScrollTo(place, AtFloor, TimeToObject).OnComplete(() =>
        {
            (var view, _pendingView) = (_pendingView, null);
            view?.Invoke();
        });
    }
}
