namespace Ruvo;

/// <summary>The overlay that lifts a copy of one slot above the dimmed tower while the panel deals with it.</summary>
public sealed partial class ObjectCopy : DontDestroyOnLoadObject<ObjectCopy>
{
    private readonly List<Node> _linkGoList = [], _copyLinkList = [];
    private Node? _go;
    private TowerInteriorItem? _copy, _copy2;
    private ObjectPoolWrapper<Skeleton>? _recipeWrapper, _rewardWrapper;

    /// <summary>What the swap mark plays.</summary>
    public enum SwapSpineState { Idle_On, On, Off }

    /// <summary>
    /// Shows the object that is about to be made or, in the immediate view, its outline over its finished ghost.
    /// </summary>
    public void CopyGameObject(Node go, TowerInteriorType type, TowerUIType towerUIType)
    {
        bool dims = !TutorialManager.Instance.IsTutorialPlay;
        _uiBg.SetActive(dims);
        _blocker.SetActive(dims);

        bool isImmediate = towerUIType == TowerUIType.Immediate;
        Lift(go, type, isGhost: isImmediate);
        if (isImmediate) ShowUnderConstruction(go, type);
        TowerItemController.AllowScrolling(false);
    }

    public void SwapStart(int order, Node go, TowerInteriorType type)
    {
        _blocker.SetActive(true);
        SetSpineTrasform(Lift(go, type, isGhost: false).SwapTr, SwapSpineState.Idle_On);
    }

    /// <summary>Shows only the swap mark, filling up over an object that is being held.</summary>
    public void SwapReady(Node go, TowerInteriorType type, TowerUIType towerUIType)
    {
        var copy = BeginWith(go);
        copy.HideVariants();
        copy.Node.SetActive(true);

        var tutorial = TutorialManager.Instance;
        SetSpineTrasform(tutorial.IsTutorialPlay ? tutorial._swapParent ?? copy.SwapTr : copy.SwapTr, SwapSpineState.On);
    }

    /// <summary>Dims the tower behind a previewed floor and the construction site, which are on the overlay already.</summary>
    public void CopyTower(Node? go, Node? go2)
    {
        _uiBg.SetActive(true);
        _uiObject.SetActive(true);
    }

    public void CopyLinkItem(TowerInteriorItem item, TowerInteriorType type)
    {
        DestroyLinkCopies();
        foreach (var linked in item.GetLinkItemList())
        {
            _linkGoList.Add(linked.Node);
            linked.Node.SetActive(false);

            var copy = Duplicate(linked.Node);
            _copyLinkList.Add(copy.Node);
            copy.Get<CommonButton>()!.Enabled = false;
            Show(copy, linked.CurInteriorType, linked.CurState, isGhost: false);
        }
    }

    public void SetCopyTransform(Node obj, Node standardObj)
    {
        obj.LocalZ = 0;
        obj.SetParent(_parent);
        (obj.AnchorMin, obj.AnchorMax, obj.LocalScale) = (standardObj.AnchorMin, standardObj.AnchorMax, standardObj.LocalScale);
        obj.Position = standardObj.Position;
    }

    public void SetSpineTrasform(Node parent, SwapSpineState state)
    {
        _swapSpine.Initialize();
        _swapSpine.Node.SetParent(parent);
        _swapSpine.Node.SetActive(true);
        SpineUtility.SetAnimation(_swapSpine, 0, state.ToString(), loop: state != SwapSpineState.On);
    }

    /// <summary>The copy, readied for the tickets or rubies that fly to it.</summary>
    public TowerInteriorItem? GetCurBatchItme(TowerInteriorType type)
    {
        _copy?.SetCreateEvent(type);
        return _copy;
    }

    /// <summary>The copy, readied for the clocks that fly to it.</summary>
    public TowerInteriorItem? GetCurImmidiateItem(TowerInteriorType type)
    {
        _copy2?.Node.SetActive(false);
        _copy?.SetAccelEvent(type);
        return _copy;
    }

    public void ReleaseSwapSpine()
    {
        _swapSpine.Node.SetActive(false);
        _swapSpine.Node.SetParent(_swapSpineParent);
    }

    /// <summary>Ends the overlay: the copies go, and their sources come back as their records have them.</summary>
    public void DestroyGameObject(Action? complete = null)
    {
        _uiBg.SetActive(false);
        _blocker.SetActive(false);
        _uiObject.SetActive(false);
        TowerItemController.Instance.OrNull()?.CancelPendingView();
        TowerItemController.AllowScrolling(true);
        DestroyCopies();
        Restore(_go);
    }

    private static void Show(TowerInteriorItem copy, TowerInteriorType type, TowerInteriorState state, bool isGhost)
    {
        copy.CurState = state;
        copy.ViewItem(type, state, isGhost);
        copy.Node.SetActive(true);
    }

    private static void Restore(Node? source)
    {
        source.OrNull()?.SetActive(true);
        source.OrNull()?.Get<TowerInteriorItem>()?.Refresh();
    }

    private TowerInteriorItem Lift(Node source, TowerInteriorType type, bool isGhost)
    {
        source.SetActive(false);
        var copy = BeginWith(source);
        Show(copy, type, TowerInteriorState.BatchComplete, isGhost);
        CopyLinkItem(copy, type);
        return copy;
    }

    private void ShowUnderConstruction(Node source, TowerInteriorType type)
    {
        var copy = _copy2 = Duplicate(source);
        copy.Node.SiblingIndex = _copy!.Node.SiblingIndex + 1;
        Show(copy, type, TowerInteriorState.Wait, isGhost: false);
        if (copy.IsRecipe) _recipeWrapper = Attach(TowerItemController.Instance.TakeRecipeBadge(copy.CurCollectionType));
        if (copy.HasUntakenReward) _rewardWrapper = Attach(TowerItemController.Instance.TakeRewardBadge());

        ObjectPoolWrapper<Skeleton> Attach(ObjectPoolWrapper<Skeleton> badge)
        {
            badge.Value.Node.SetParent(copy.Node);
            badge.Value.Node.Position = copy.TimerTr.Position;
            badge.Value.Node.SetActive(true);
            return badge;
        }
    }

    private TowerInteriorItem BeginWith(Node source)
    {
        DestroyCopies();
        if (_go != source && _go is { ActiveSelf: false }) Restore(_go);
        _go = source;
        _uiObject.SetActive(true);
        return _copy = Duplicate(source);
    }

    private TowerInteriorItem Duplicate(Node source)
    {
        var node = source.CopyDormant().Hidden();
        SetCopyTransform(node, source);

        var copy = node.Get<TowerInteriorItem>()!;
        copy.KeepMarksInLine();
        return copy;
    }

    private void DestroyCopies()
    {
        // These are only lent to the copies, and would be destroyed with them.
        _recipeWrapper?.Release();
        _rewardWrapper?.Release();
        _recipeWrapper = _rewardWrapper = null;
        ReleaseSwapSpine();

        _copy?.Node.DestroyNow();
        _copy2?.Node.DestroyNow();
        _copy = _copy2 = null;
        DestroyLinkCopies();
    }

    private void DestroyLinkCopies()
    {
        _copyLinkList.ForEach(copy => copy.DestroyNow());
        _copyLinkList.Clear();
        _linkGoList.ForEach(Restore);
        _linkGoList.Clear();
    }
}
