namespace Ruvo;

// What a step shows besides its speech: copies of the controls to press, an arrow, a prepared picture.
public sealed partial class TutorialManager
{
    private const string Tag = "Tutorial", ChecklistButton = "DashBoardBtn";

    /// <summary>How long a step looks for a control whose screen may still be opening.</summary>
    private const float SearchTime = 2;

    private readonly List<(Node Copy, Node Source)> _copys = [];
    private readonly List<Node> _findTagList = [], _findObjectList = [];
    private Node? _loadObj;
    private Routine? _objectLoadProcess, _copyProcess;
    private bool _isSameLoad;

    /// <summary>Where the swap mark goes while the copy of a tower object is held.</summary>
    public Node? _swapParent { get; private set; }

    // A control that is still sliding in would otherwise leave its copy behind.
    protected override void OnLateUpdate()
    {
        foreach (var (copy, source) in _copys)
            if (source.IsAlive() && IsOnScreen(source)) copy.Position = source.Position;
    }

    private static string ObjectOf(TutorialDataCSVData step) => step.ObjectName?.FirstOrDefault() ?? "";

    private static void ShakeRoomApart() =>
        Tower?.CurTower?.SetTutorialViewTower(TowerInteriorType.TypeA, TowerInteriorState.BatchComplete, isReverse: true);

    private static bool IsOnScreen(Node node) =>
        Screen.FromWorld(node.Position) is var point && point == Vector2.Clamp(point, Vector2.Zero, Screen.Size);

    private IEnumerable<Node> FindTutorialObejct(string name)
    {
        var matches = _findTagList.Where(node => node.Name == name && IsOnScreen(node));
        return name == ChecklistButton ? matches.Where(IsOfConstruction).Take(1) : matches;

        static bool IsOfConstruction(Node button) =>
            button.GetInParents<TowerDashBoardScrollItem>() is { DashBoardItemState: DashBoardItemState.Creating };
    }

    /// <summary>Looks for the objects with those names, and answers whether there is one for each.</summary>
    private bool FindAll(string[] names)
    {
        ForgetFound();
        _findTagList.AddRange(Scenes.FindTagged(Tag));
        _findObjectList.AddRange(names.SelectMany(FindTutorialObejct).Take(names.Length));
        return _findObjectList.Count == names.Length;
    }

    private void ForgetFound()
    {
        _findTagList.Clear();
        _findObjectList.Clear();
    }

    private void Highlight(TutorialDataCSVData step)
    {
        if (EventOf(step) is TutorialEventType.ObjectCopy or TutorialEventType.SpineCopy)
            _copyProcess = StartRoutine(CopyObjects(step, isHeld: EventOf(step) == TutorialEventType.SpineCopy));
    }

    private IEnumerator CopyObjects(TutorialDataCSVData step, bool isHeld)
    {
        if (!isHeld) yield return PrepareScreen();

        string[] names = isHeld ? [ObjectOf(step)] : step.ObjectName ?? [];
        for (float spent = 0; !FindAll(names) && spent < SearchTime; spent += Time.Delta) yield return null;

        bool canBePressed = false;
        foreach (var source in _findObjectList) canBePressed |= Wire(Lift(source), isHeld);

        if (canBePressed) SetArrow(step);
        else AwaitTap(true);
    }

    private IEnumerator PrepareScreen()
    {
        switch (GetCurPhase())
        {
            case 7 or 8:
                LobbyScene.Current?.OnOpenOptionPop();
                yield return WaitSecond.Get(0.2f);
                break;
            case ResultPhase or ShopPhase or OffersPhase:
                yield return WaitSecond.Get(0.4f);
                break;
        }
    }

    /// <summary>Puts a copy above the dimming, exactly over its source.</summary>
    private Node Lift(Node source)
    {
        var copy = source.CopyDormant().Tagged("").Hidden();
        (copy.AnchorMin, copy.AnchorMax, copy.LocalZ) = (new Vector2(0.5f), new Vector2(0.5f), 0);
        (copy.SizeDelta, copy.LocalScale) = (source.Size, source.LocalScale);
        copy.Spawn(_copyParent).Position = source.Position;
        copy.SetActive(true);
        _copys.Add((copy, source));

        copy.Get<CollectionItemUI>()?.SetTutorialView();
        if (copy.Get<TowerInteriorItem>() is { } item)
        {
            item.KeepMarksInLine();
            item.ViewItem(item.CurInteriorType, TowerInteriorState.BatchComplete, isAlpha: false);
            _swapParent = item.SwapTr;
        }

        return copy;
    }

    /// <summary>Has the copy's button finish the step, after what it does anyway. False when it has none in use.</summary>
    private bool Wire(Node copy, bool isHeld)
    {
        if (copy.GetInChildren<CommonButton>() is not { Interactable: true } button) return false;

        (isHeld ? button.onLongClick : button.Clicked).Add(CompleteTutorial);
        return true;
    }

    private void SetArrow(TutorialDataCSVData step)
    {
        if (step.ArrowPosType == 0) return;

        _arrowObj.SetParent(_copys[0].Copy);
        (_arrowObj.AnchoredPosition, _arrowObj.LocalRotation) = _arrowOffsets.ElementAtOrDefault(step.ArrowPosType);
        _arrowObj.LocalScale = Vector2.One;
        _arrowSpine.Initialize();
        if (step.ArrowType is 0 or 1)
            SpineUtility.SetAnimation(_arrowSpine, step.ArrowType, step.ArrowType == 1 ? "UP" : "Down", loop: true);
        _arrowObj.SetActive(true);
    }

    private void LoadObject(TutorialDataCSVData step, Action complete)
    {
        if (_isSameLoad)
        {
            complete();
            return;
        }

        _objectLoadProcess?.Stop();
        _objectLoadProcess = CommonUtility.StartCoroutine(Load());

        // A picture that fails to come is no reason to keep the speech back.
        IEnumerator Load()
        {
            yield return ResourceLoad.LoadAsync<Template>(ObjectOf(step), Show, AssetType.Tutorial, isBundle: true);
            complete();
        }

        void Show(Template? template)
        {
            _loadObj = template?.Spawn(_parent);
            _loadObj?.Get<CommonButton>()?.Clicked.Add(CompleteTutorial);
        }
    }

    private void StopEvent()
    {
        _objectLoadProcess?.Stop();
        _copyProcess?.Stop();
    }

    private void ClearEvent()
    {
        StopEvent();
        ForgetFound();

        // The arrow and the swap mark are only lent to the copies, and would be destroyed with them.
        _arrowObj.SetActive(false);
        _arrowObj.SetParent(_parent);
        ObjectCopy.Instance.OrNull()?.ReleaseSwapSpine();
        _swapParent = null;
        _copys.ForEach(lifted => lifted.Copy.DestroyNow());
        _copys.Clear();
        if (_isSameLoad) return;

        _loadObj?.DestroyNow();
        _loadObj = null;
    }
}
