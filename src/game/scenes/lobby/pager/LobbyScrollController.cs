namespace Ruvo;

/// <summary>The pages of the lobby.</summary>
public enum LobbyScrollType { None, Main, Shop, Marble, End }

/// <summary>One page, and the scroll view whose drags turn it.</summary>
public sealed record LobbyScrollItemInfo(LobbyScrollType Type, Node UIGroup, CommonScrollRect ScrollRect);

/// <summary>The lobby's strip of pages. From left to right: the shop, the tower and the marble board.</summary>
public sealed partial class LobbyScrollController : TableViewController<LobbyScrollItemInfo>
{
    /// <summary>The usual seconds from one page to the next.</summary>
    public const float MoveTime = 0.2f;

    private const int UnlockPhase = 11;
    private const float ShopPosition = 0, MainPosition = 0.5f, MarblePosition = 1;

    private readonly float _baseWidth = 720;
    private readonly Ease _scrollEaseType = Ease.OutQuad;

    private LobbyScrollItemInfo[] _scrollItemList = [];
    private CommonScrollRect _scrollRect = null!;
    private ShopScrollController _shopScrollController = null!;
    private TowerItemController _towerScrollController = null!;
    private MarbleMissionController _marbleController = null!;
    private Skeleton _NpcSpine = null!;

    private LobbyScrollType _curScrollType = LobbyScrollType.Main, _destination = LobbyScrollType.Main;
    private ShopLocationType _shopType = ShopLocationType.RecommendedShop;
    private Tween? _move;

    /// <summary>Null outside the lobby.</summary>
    public static LobbyScrollController? Instance { get => field.OrNull(); private set; }

    /// <summary>Changes when a move has ended.</summary>
    public LobbyScrollType CurScrollType => _curScrollType;

    /// <summary>The page of the tower, which slides aside while another is shown.</summary>
    public Node TowerPage => _scrollItemList[0].UIGroup;

    private static bool IsLocked => !DataManager.PlayerInfo.TutorialInfo.GetOrAddTutorialInfo(UnlockPhase).IsComplete;

    public override float CellWidthAtIndex(int index) => _baseWidth;

    public void OnClickMoveContent(LobbyScrollType scrollType, ShopLocationType shopType, bool isAnimation, float duration)
    {
        _shopType = shopType;
        GotoContent(scrollType, isAnimation, duration);
    }

    /// <param name="isAnimation">Whether the shop keeper welcomes the player; the pages slide either way.</param>
    public void GotoContent(LobbyScrollType scrollType, bool isAnimation, float duration)
    {
        if (scrollType is LobbyScrollType.None or LobbyScrollType.End) return;

        if (scrollType == LobbyScrollType.Shop) ReadyKeeper(isAnimation);
        MoveContents(scrollType, duration, isAnimation);
    }

    /// <summary>Away from the tower, the back key returns to it. Answers whether the key was spent here.</summary>
    public bool TakeBackKey()
    {
        if (_curScrollType == LobbyScrollType.Main && _destination == LobbyScrollType.Main) return false;

        // While the pages move, or the piece is on its way round the board, the key waits for them.
        bool isBusy = _destination != _curScrollType || (_curScrollType == LobbyScrollType.Marble && _marbleController.IsInTurn);
        if (!isBusy) GotoContent(LobbyScrollType.Main, isAnimation: true, MoveTime);
        return true;
    }

    public void LoadData(LobbyScrollType type)
    {
        ShowPage(type);
        switch (type)
        {
            case LobbyScrollType.Marble:
                _marbleController.InitMarbleBoard();
                break;
            case LobbyScrollType.Shop:
                _shopScrollController.LoadData(_shopType);
                break;
            case LobbyScrollType.Main:
                _towerScrollController.RefreshTowers();
                _shopType = ShopLocationType.RecommendedShop;
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        _scrollRect.HorizontalPosition = MainPosition;
        foreach (var page in _scrollItemList)
        {
            page.ScrollRect._onBeginDragAction += OnBeginDrag;
            page.ScrollRect._onDragAction += OnDrag;
            page.ScrollRect._onEndDragAction += OnEndDrag;
        }

        ShowOnly(LobbyScrollType.Main);
    }

    // The scene leaves the back key to the pager while the shop is shown.
    protected override void OnUpdate()
    {
        if (_curScrollType != LobbyScrollType.Shop || !Input.WasPressed(Key.Escape)) return;

        if (GameManager.SceneCtr?.GetScene<SceneBase>() is { } scene && scene.IsOpenPop()) scene.AllClosePopUp();
        else GotoContent(LobbyScrollType.Main, isAnimation: true, MoveTime);
    }

    protected override void OnDestroy()
    {
        foreach (var page in _scrollItemList)
        {
            page.ScrollRect._onBeginDragAction -= OnBeginDrag;
            page.ScrollRect._onDragAction -= OnDrag;
            page.ScrollRect._onEndDragAction -= OnEndDrag;
        }
    }

    private void MoveContents(LobbyScrollType page, float duration, bool isAnimation)
    {
        if (IsLocked) return;

        float end = page switch
        {
            LobbyScrollType.Shop => ShopPosition,
            LobbyScrollType.Marble => MarblePosition,
            _ => MainPosition,
        };
        (_destination, _finger) = (page, null);
        _move?.Kill();
        _move = Tween.Value(_scrollRect.HorizontalPosition, end, duration, position => _scrollRect.HorizontalPosition = position)
            .Ease(_scrollEaseType)
            .OnStart(() =>
            {
                if (page != _curScrollType) LoadData(page);
            })
            .OnComplete(() => Arrive(page, isAnimation));
    }

    private void Arrive(LobbyScrollType page, bool isAnimation)
    {
        _curScrollType = page;
        ShowOnly(page);
        if (page == LobbyScrollType.Shop) GreetShopper(isAnimation);
        if (page == LobbyScrollType.Marble) _marbleController.TakeWaitingTurn();
    }

    private void ShowPage(LobbyScrollType type) =>
        Array.Find(_scrollItemList, page => page.Type == type)?.UIGroup.SetActive(true);

    private void ShowOnly(LobbyScrollType type)
    {
        foreach (var page in _scrollItemList) page.UIGroup.SetActive(page.Type == type);
    }

    /// <summary>Lights the shop's lamp; with <paramref name="isHiding"/> the keeper ducks, to pop up on arrival.</summary>
    private void ReadyKeeper(bool isHiding)
    {
        SpineUtility.SetAnimation(_NpcSpine, 1, "Idle_Light", loop: true, isTrack: true);
        if (isHiding) SpineUtility.SetAnimation(_NpcSpine, 0, "Intro_Hold", loop: false);
    }

    private void GreetShopper(bool isAnimation)
    {
        if (isAnimation)
        {
            FXSound.ShopOpen.Play();
            SpineUtility.SetAnimation(_NpcSpine, 0, "Intro", loop: false, spineEvent: OnKeeperEvent);
        }

        SpineUtility.AddAnimation(_NpcSpine, 0, "Idle", loop: true);
    }

    private void OnKeeperEvent(SkeletonEvent cue)
    {
        if (cue is { Name: "Talk", Value: 1 }) _shopScrollController.SetNpcSpeach();
    }
}
