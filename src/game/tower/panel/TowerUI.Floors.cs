/*
 * Leads the player through opening a floor in two steps, then pays and records it. SelectFloorUI
 * keeps the chosen theme and background in two fields and previews them; SetSelectTowerGroup shows
 * the same choice for confirmation, and OnClickRetryPartySelect goes back with it intact.
 * OnCreateTower takes the gold first and only then starts TowerResultProc, which writes the floor,
 * reveals it and saves. Clicks that change the step take the guard, and the step they lead to
 * clears it.
 */
namespace Ruvo;

// Opening the next floor: the choice of its theme and background, the confirmation and the payment.
public sealed partial class TowerUI
{
    /// <summary>
    /// Zero means that no theme has been picked, and OnCreateTower refuses it.
    /// </summary>
    private int _selectNextTowerIndex;
    private FloorBgType _selectFloorType;

    public void SetSelectFloorGroup()
    {
        ClearGuard();
        _selectFloorGroup.SetActive(true);
        _floorSelectController.LoadData();
        SelectFloorUI(_floorSelectController.SelectInfoIdx, FloorBgType.A);
    }

    /// <summary>Shows the choice with that theme and background previewed as the next floor.</summary>
    public void SelectFloorUI(int selectFloor, FloorBgType selectFloorType)
    {
        if (TowerInfoUtility.GetTowerInfoData(selectFloor) is not { } theme) return;

        ShowHeader(large: false, _lockStateSprite);
        ShowFloorStep(confirming: false);
        _batchTitle_normal.Say("LOBBY_FLOOR_TYPE_SELECT_TITLE");
        (_selectNextTowerIndex, _selectFloorType) = (selectFloor, selectFloorType);
        // The selection has to be stored before this call: a toggle switched on here can reach
        // ToggleValueChanged, which previews from those fields.
        SetToggleGroup(theme.BgCount, selectFloorType);
        Towers.GetFloorAtlas(selectFloor, atlas => ShowWalls(theme, atlas));
        // The songs button is offered only for a theme that the player hasn't opened yet.
        CommonUtility.SetActive(_previewBtnGroup, !Player.TowerInfo.IsOpenTower(selectFloor));
        View.PreviewTower(selectFloor, selectFloorType);
        _hideBG.SetActive(true);
        SlideToView();
        ClearGuard();
    }

    /// <summary>
    /// Treats the position in the list as the background's enum value. With a count of 2, positions
    /// 0 and 1 are shown and the rest stay hidden. The selected background must be a valid
    /// position, as it indexes the list at the end.
    /// </summary>
    public void SetToggleGroup(int count, FloorBgType selectFloorType)
    {
        foreach (var (position, choice) in _toggleGroup.Index())
        {
            choice.Node.SetActive(false);
            choice._floorBGType = (FloorBgType)position;
            if (choice._floorBGType != selectFloorType) choice._toggle.IsOn = false;
            choice.Node.SetActive(position < count);
        }

        _toggleGroup[(int)selectFloorType]._toggle.IsOn = true;
    }

    public void ToggleValueChanged(FloorToggleGroup toggleInfo)
    {
        // Picking another swatch also reports the old one switching off; ignoring that leaves one
        // preview for each pick.
        if (!toggleInfo._toggle.IsOn) return;

        _selectFloorType = toggleInfo._floorBGType;
        View.PreviewTower(_selectNextTowerIndex, _selectFloorType);
    }

    public void OnClickThemeSongs() => LobbyScene.Current?.OnOpenPrevMusicPop();

    public void OnClickPartySelect()
    {
        if (TakeGuard()) SetSelectTowerGroup();
    }

    /// <summary>Shows the picked theme and its price for a last look.</summary>
    public void SetSelectTowerGroup() => Towers.LoadAsyncTowerIcon(atlas =>
    {
        // Comes before the null check, so that a failed atlas load still gives the buttons back.
        ClearGuard();
        if (atlas is null || TowerInfoUtility.GetTowerInfoData(_selectNextTowerIndex) is not { } theme) return;

        Towers.SelectTowerIdx = theme.Index;
        ShowFloorStep(confirming: true);
        _batchTitle_normal.Say("LOBBY_FLOOR_SELECT_TITLE", LanguageUtility.GetDescription(theme.TowerName));
        _description.Say("LOBBY_FLOOR_SELECT_TIP");
        _selectTowerImg.Sprite = atlas.GetSprite(theme.IconName);
        _newSongSpine.Node.SetActive(_floorSelectController.IsNewSong);
        SpineUtility.SetAnimation(_newSongSpine, 0, "Idle", loop: true);
        foreach (var (position, wall) in _selectTowerTypes.Index()) wall.SetActive(position == (int)_selectFloorType);
    });

    public void OnClickRetryPartySelect()
    {
        if (!TakeGuard()) return;

        Towers.IsBuildTower = true;
        SelectFloorUI(_selectNextTowerIndex, _selectFloorType);
    }

    public void OnCreateTower()
    {
        // The index is tested first, so a refused click never takes the guard.
        if (_selectNextTowerIndex == 0 || !TakeGuard()) return;

        int cost = Towers.GetNextFloorCost();
        // Nothing is recorded until the gold is paid; a failed payment frees the guard and leaves
        // the confirmation open for another try.
        if (PlayDataManager.Lobby.CreateTowerUseGold(cost) != PlayDataResult.Success)
        {
            ClearGuard();
            SayWhatIsMissing(tickets: false);
            return;
        }

        _hideBG.SetActive(false);
        _eventValue = cost;

        // Only queued: the coins set off when the new floor is revealed.
        QueueSpend(GoodsType.Gold, GoodsUseType.CREATE_TOWER, _batchCurrecyImg.Node, null, cost, CreateAction);
        StartRoutine(TowerResultProc());
    }

    public IEnumerator TowerResultProc()
    {
        // Copied before the level is raised and before the routine waits, so that every later step
        // speaks of the same floor: from level 4, floor stays 5 throughout.
        var (theme, floor) = (_selectNextTowerIndex, Player.FloorLevel + 1);
        // Must be asked before SetTowerInfo below records the theme as open, or a first opening
        // would count as a repeat.
        bool isRepeat = Player.TowerInfo.IsOpenTower(theme);
        Player.SetFloorLevel(floor);
        AnalyticsManager.Instance.LogEvent("Party_Open",
            ("OpenPartyIndex", theme), ("DuplicatedIndex", isRepeat ? theme : 0), ("CurFloorLv", floor),
            ("CurGold", Player.RealGold));
        AnalyticsManager.Instance.LogEventWithFirstDay($"Floor_LvUp_{floor}",
            ("CurRuby", Player.RealRuby), ("CreatedDate", Player.FirstOpenTime is null or "" ? "Legacy" : Player.FirstOpenTime));

        // The record comes first: making the floor current saves, and a level without its floor must never reach the file.
        Player.TowerInfo.SetTowerInfo(theme, floor, isUnLock: true, isSupportStart: false, supportTime: "",
            randomTime: 0, activeCount: 0, _selectFloorType, isRepeat);
        Towers.SetCurFloorIndex(theme, floor);
        GameServiceManager.Instance.UpdateLeaderBoard(GameServiceManager.LeaderBoardType.MaxFloor, floor);
        Towers.IsBuildTower = false;
        yield return View.SetNextTower(theme);
        Save();
    }

    private void PreloadFloors()
    {
        // Set before loading begins. SetSelectFloorGroup runs only from the callback, so the
        // choice isn't shown until the floors are loaded.
        _playBtnOneTimePushCheck = true;
        CommonUtility.StartCoroutine(View.SetPreLoadTower(() =>
        {
            Towers.IsBuildTower = true;
            SetSelectFloorGroup();
        }));
    }

    /// <summary>
    /// The two lists are always switched oppositely, so choosing and confirming can't be on screen
    /// together.
    /// </summary>
    private void ShowFloorStep(bool confirming)
    {
        CommonUtility.SetActive([_selectFloorGroup, _floorGroup], !confirming);
        CommonUtility.SetActive([_selectTowerGroup, _towerGroup, _batchProgressObj, _tooltipGroup], confirming);
    }

    private void ShowWalls(TowerInfoCSVData theme, SpriteAtlas atlas)
    {
        // The atlas may arrive after the player has moved on to another theme; its walls would
        // then overwrite the newer ones.
        if (theme.Index != _selectNextTowerIndex) return;

        // Keeps what follows the first underscore: "Icon_Jazz" gives "Jazz", and so the sprite
        // "Jazz_Wall_A". Without an underscore IndexOf returns -1, the slice starts at 0 and the
        // whole name is used.
        string room = theme.IconName[(theme.IconName.IndexOf('_') + 1)..];
        foreach (var (choice, confirmed) in _toggleGroup.Zip(_selectTowerTypes))
            choice._wallImg.Sprite = confirmed.Get<Image>()!.Sprite = atlas.GetSprite($"{room}_Wall_{choice._floorBGType}");
    }
}
