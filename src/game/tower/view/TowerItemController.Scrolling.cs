namespace Ruvo;

// Moving the tower, and the buttons that slide in and out around it.
public sealed partial class TowerItemController
{
    // How far beyond a floor's place the content is scrolled for each purpose.
    private const float AtFloor = 174, AtRest = 250, Overshoot = 450, BeforeEntry = 600 - House.FloorHeight;

    /// <summary>A previewed room stands on the panel's sheet.</summary>
    private const float AtPreview = House.FirstFloor - House.Sill - TowerUI.ViewHeight;
    private const float MaskOffset = 250;
    private const int TutorialPhaseThatClearsTheScreen = 12;

    private Vector2 _restPosition, _contentInitialSize;
    private Routine? _groupSlide;

    /// <summary>Locks or frees the tower and the lobby's pages together, as far as they exist.</summary>
    public static void AllowScrolling(bool isAllowed)
    {
        Instance.OrNull()?.ScrollRectEnable(isAllowed);
        LobbyScrollController.Instance.OrNull()?.ScrollRectEnable(isAllowed);
    }

    public void ScrollRectEnable(bool isEnable) => _scrollRect.Enabled = isEnable;

    /// <summary>
    /// Makes room for floors up to <paramref name="idx"/> and goes there: at once when the lobby <paramref name="isNew"/>.
    /// </summary>
    public void SetContentSize(int idx, bool isNew, Action? complete)
    {
        MakeRoomFor(idx);
        if (!isNew)
        {
            ScrollTo(idx, AtPreview, 0.5f).OnComplete(complete);
            return;
        }

        DressFloors();
        IdleSite();
        ContentRect.AnchoredPosition = ScrollPosition(idx, AtFloor);
        ShowNearbyFloors();
        ShowControls();
    }

    /// <summary>The tower rises into view, the scaffolding goes up, and the view settles on the top floor.</summary>
    public void StartScrollAction(int idx, Action? complete)
    {
        ContentRect.SizeDelta += GetTowerPosition(idx);
        Node.TweenAnchoredPosition(Vector2.Zero, 1)
            .OnStart(() => ContentRect.AnchoredPosition = ScrollPosition(idx, BeforeEntry))
            .OnComplete(LookAtRoof);

        void LookAtRoof() => ScrollTo(idx, Overshoot, 0.75f).OnStart(BringToLife).OnComplete(Settle);

        void Settle() => ScrollTo(idx, AtRest, 1).OnStart(ShowControls).OnComplete(complete);
    }

    public void SetAutoScroll(int idx, int flooridx, Action? complete) =>
        ScrollTo(GetTowerIndex(idx, flooridx), AtFloor, 0.1f).Delay(0.2f).OnComplete(complete);

    /// <summary>Goes to the street for a picture, and back.</summary>
    public void SetScreenShotScroll(bool isShot)
    {
        if (isShot) _restPosition = ContentRect.AnchoredPosition;
        ContentRect.AnchoredPosition = isShot ? Vector2.Zero : _restPosition;
        ShowNearbyFloors();
    }

    public void AppearTopUI() => SlideGroups(group => group.AppearAction());

    public void DisAppearTopUI()
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial.IsTutorialPlay && tutorial.GetCurPhase() != TutorialPhaseThatClearsTheScreen) return;

        SlideGroups(group => group.DisAppearAction());
    }

    public void TowerProgressUIAppear(bool isAppear) => Tower.SetProgressUI(isAppear);

    // A group drops what it is asked while it moves, which would leave the buttons away after a view that is closed at once.
    private void SlideGroups(Action<AppearDisappearMoveObject> slide)
    {
        _groupSlide?.Stop();
        _groupSlide = CommonUtility.StartCoroutine(WhenStill());

        IEnumerator WhenStill()
        {
            while (this.IsAlive() && _slidingGroups.Exists(group => group.IsAction)) yield return null;
            if (this.IsAlive()) _slidingGroups.ForEach(slide);
        }
    }

    private void MakeRoomFor(int place) => ContentRect.SizeDelta = _contentInitialSize + GetTowerPosition(place);

    private Vector2 ScrollPosition(int place, float beyond) => new(_restPosition.X, -(House.FloorHeight * place + beyond));

    private Tween ScrollTo(int place, float beyond, float seconds)
    {
        _scrollRect.StopMovement();
        return ContentRect.TweenAnchoredPosition(ScrollPosition(place, beyond), seconds);
    }

    private void DressFloors()
    {
        _isDressed = true;
        foreach (var floor in MadeFloors) floor.InitTowerAnimation();
        Preparations.Expect(ContentRect);
    }

    private void BringToLife()
    {
        DressFloors();
        ShowOpeningStoryRoom();
        FXSound.BuildingSite.Play();
        SpineUtility.SetAnimation(_site, 0, "Intro", loop: false, spineEvent: OnSiteEvent);
        SpineUtility.AddAnimation(_site, 0, Rng.Pick(SiteIdles), loop: true);
        _isLobbyLook = true;
        foreach (var floor in MadeFloors) floor.SetAnimation(IsLobby: true);
    }

    private void ShowControls()
    {
        AppearTopUI();
        Tower.Init(false);
        CommonTopUIPopup.Instance.AppearTopUI(true);
    }

    private void StopAtStreet(PointerEvent pointer)
    {
        if (ContentRect.AnchoredPosition.Y > 0) ContentRect.AnchoredPosition = Vector2.Zero;
    }

    private void OnScrolled(Vector2 position) => ShowNearbyFloors();

    private int NearestFloor => (int)((MathF.Abs(ContentRect.AnchoredPosition.Y) - MaskOffset) / House.FloorHeight);

    /// <summary>However tall the tower, four floors are drawn and animated; those are made when they are first near.</summary>
    private void ShowNearbyFloors()
    {
        int nearest = NearestFloor;
        for (int place = Math.Max(nearest - 1, 0); place <= nearest + 2 && place < _floors.Count; place++)
            if (_floors[place] is null) Make(place);
        for (int place = 0; place < _floors.Count; place++) ShowIfNear(place, nearest);
    }

    private void ShowIfNear(int place, int nearest)
    {
        if (_floors[place] is not { } floor) return;

        bool isNear = place >= nearest - 1 && place <= nearest + 2 && floor != _veiledFloor;
        if (isNear == floor.Node.ActiveSelf) return;

        floor.Node.SetActive(isNear);
        floor.SetActiveIcon(isNear);
    }
}
