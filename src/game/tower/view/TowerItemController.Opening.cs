namespace Ruvo;

// From one floor to the next: the previews of the rooms on offer, and the construction site that raises the chosen one.
public sealed partial class TowerItemController
{
    private const float PreviewGrowTime = 0.1f;

    private static readonly string[] SiteIdles = ["Idle_1", "Idle_2"];
    private static readonly Color SiteInShadow = new(0.5f, 0.5f, 0.5f);

    /// <summary>One for each tower, in table order.</summary>
    private readonly List<TowerItem> _previews = [];
    private TowerItem? _shownPreview;

    /// <summary>A new floor that the site has not uncovered yet.</summary>
    private TowerItem? _veiledFloor;

    public IEnumerator SetPreLoadTower(Action? complete)
    {
        DestroyPreviews();
        if (HasTowerTable)
        {
            foreach (var row in TowerManager.Instance.TowerInfoCSVData)
                TowerManager.Instance.GetTowerObject(row.Index)?.Copy(ObjectCopy.Instance.FloorParent).Scaled(0).Bind(_previews);
            yield return null;
        }

        complete?.Invoke();
    }

    public void PreviewTower(int idx, FloorBgType bgType) => CommonUtility.StartCoroutine(SetNextPreViewTower(idx, bgType));

    /// <summary>Shows a tower's room where the next floor would be.</summary>
    public IEnumerator SetNextPreViewTower(int idx, FloorBgType bgType)
    {
        var preview = _previews.ElementAtOrDefault(idx - 1);
        if (preview != _shownPreview) Present(preview, bgType);
        else if (preview is not null && preview.CurPreviewFloorBgType != bgType) preview.SetPrivewTower(bgType);

        CurTower = preview ?? CurTower;
        yield break;
    }

    /// <summary>Gives up the choice of a floor, and leaves the tower as it was before.</summary>
    public void CancelPreviewTower()
    {
        if (_previews is []) return;

        int top = _floors.Count - 1;
        EndPreview(top);
        CurTower = MadeAt(top);
        ShowGoldInfo();
        AppearTopUI();

        // The content shrinks only when the view is back within it, or the tower would jump.
        ContentRect.KillTweens();
        ScrollTo(top, AtRest, 0.4f).OnComplete(() => MakeRoomFor(_shownPreview is null ? _floors.Count - 1 : _floors.Count));
    }

    /// <summary>Raises the floor that the panel has just entered in the player's records.</summary>
    public IEnumerator SetNextTower(int nextTowerIdx)
    {
        if (!HasTowerTable) yield break;

        int place = _floors.Count;
        EndPreview(place - 1);
        GoodsGetManager.Instance.StartGoodsUseAnimation(0, () =>
        {
            if (this.IsAlive()) Tower.Init(false);
            CommonTopUIPopup.Instance._myGlod.StopGetAnimation();
        });

        if (Stack(TowerManager.Instance.CurTowerIndex, TowerManager.Instance.CurFloorIndex) is not { } floor) yield break;

        CurTower = _veiledFloor = floor;
        floor.InitSupport();
        PlaceSite(_floorParent, place, Color.White);
        _goldInfoGroup.SetActive(false);
        SpineUtility.SetAnimation(
            _site, 0, "Open", loop: false, complete: () => OnFloorOpened(nextTowerIdx), spineEvent: OnSiteEvent);
        GlobalValueUtility.MusicListScrollPosition = 1;
    }

    private void Present(TowerItem? preview, FloorBgType bgType)
    {
        _shownPreview?.Node.KillTweens();
        _shownPreview?.Node.TweenScale(0, PreviewGrowTime);
        _shownPreview = preview;
        if (preview is null) return;

        int place = _floors.Count;
        var overlay = ObjectCopy.Instance;
        SetContentSize(place, isNew: false, () =>
        {
            // By now the choice may have moved on, or be over.
            if (_shownPreview != preview) return;

            DisAppearTopUI();
            overlay.CopyTower(preview.Node, _site.Node);
        });
        overlay.TowerContent.SizeDelta = ContentRect.SizeDelta;
        overlay.TowerContent.AnchoredPosition = ScrollPosition(place, AtPreview);

        preview.Node.LocalPosition = GetTowerPosition(place);
        preview.Node.SetActive(true);
        preview.Node.KillTweens();
        preview.Node.TweenScale(1, PreviewGrowTime);
        preview.SetPrivewTower(bgType);

        _goldInfoGroup.SetActive(false);
        PlaceSite(overlay.FloorParent, place, SiteInShadow);
        IdleSite();
    }

    private void EndPreview(int top)
    {
        PlaceSite(_floorParent, top, Color.White);
        ObjectCopy.Instance.DestroyGameObject();
        DestroyPreviews();
    }

    private void DestroyPreviews()
    {
        _previews.ForEach(preview => preview.Node.DestroyNow());
        _previews.Clear();
        _shownPreview = null;
    }

    private void PlaceSite(Node parent, int place, Color tint)
    {
        _site.Node.SetParent(parent);
        _site.Node.MoveToFront();
        _site.Node.LocalPosition = GetTowerPosition(place);
        _site.Color = tint;
        _site.Node.SetActive(true);
    }

    private void IdleSite() => SpineUtility.SetAnimation(_site, 0, Rng.Pick(SiteIdles), loop: true);

    private void OnSiteEvent(SkeletonEvent passed)
    {
        switch (passed)
        {
            case ("Gauge", 1):
                ShowGoldInfo();
                break;
            case ("Sound", 1):
                FXSound.OpenFloor.Play();
                break;
            case ("Open", 1):
                _veiledFloor?.SetAnimation(IsLobby: true);
                _veiledFloor = null;
                ShowNearbyFloors();
                break;
        }
    }

    private void OnFloorOpened(int tower)
    {
        IdleSite();
        int bonus = KeyValueInfoUtility.GetValue<int>("FLOOR_OPEN_BONUS_GOLD");
        if (PlayDataManager.Lobby.CreateTowerGetGold(bonus) != PlayDataResult.Success) return;

        _floorCompletePopup?.Open(tower, FloorPopType.Open, () =>
        {
            GoodsGetManager.Instance.SetGoodsGetAnimation(GoodsType.Gold, _recipeGetObject.Position, bonus, true, true, true);
            GoodsGetManager.Instance.StartGoodsGetAnimation(0, AfterBonus);
        });

        void AfterBonus()
        {
            if (!this.IsAlive()) return;

            ShowGoldInfo();
            OpenRateAppPop();
        }
    }

    /// <summary>The sign on the scaffolding, which names the next floor over the gauge of its price.</summary>
    private void ShowGoldInfo()
    {
        _nextFloorName.Say("TOWER_NEXT_FLOOR", DataManager.PlayerInfo.FloorLevel + 1);
        _goldInfoGroup.SetActive(true);
        _goldInfoGroup.TweenScale(1, 0.3f).From(0).Ease(Ease.OutBack);
    }
}
