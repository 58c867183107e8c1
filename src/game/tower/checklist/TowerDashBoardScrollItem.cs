/*
 * Turns the saved record of one floor object into a checklist row: name, picture, button and,
 * during construction, a running countdown. SetUI is the centre: it resets the row through Init,
 * works out the cost and the badge flags, then picks one Show method by the record's state. The
 * Show methods paint through SetItemUI, which also stores the state in _dashBoardState, and
 * OnComplteEvent reads that field to decide what a press does. The countdown runs on between
 * calls; reset, disabling and destruction stop it, and when it runs out it switches the row to the
 * built look itself.
 */
namespace Ruvo;

/// <summary>What the button of a checklist row does.</summary>
public enum DashBoardItemState { Reward, Complete, Creating, Wating, Ready }

/// <summary>One object in the floor checklist, with the button for its next step.</summary>
public sealed partial class TowerDashBoardScrollItem : TableViewCell<TowerDashBoardScrollItemInfo>
{
    private TowerDashBoardScrollItemInfo? _currentData;
    private DashBoardItemState _dashBoardState = DashBoardItemState.Wating;
    /// <summary>
    /// Has a meaning only while _isGetRecipe is true; BadgeSkin reads it to choose between the two
    /// recipe badges.
    /// </summary>
    private CollectionType _recipe;
    private Routine? _timeProcess;
    private int _cost, _haveTicket;
    private bool _isGetRecipe, _isBonusReward, _isClone;

    public DashBoardItemState DashBoardItemState => _dashBoardState;

    private Sprite? PendingBackground => _isGetRecipe || _isBonusReward ? _recipeBgSprite : _readySpirteBgSprite;

    public override void UpdateContent(TowerDashBoardScrollItemInfo currentData) => SetUI(currentData);

    public override void RefreshContent()
    {
        base.RefreshContent();
        SetUI(_currentData);
    }

    public override void DisableContent()
    {
        base.DisableContent();
        StopCountdown();
    }

    public void Init()
    {
        StopCountdown();
        // These pieces are switched on by some states only, so they are hidden here or they would
        // survive from the item or state shown before.
        CommonUtility.SetActive([_clockRt, _blockObj, _completeBtn, _recipeSpine.Node, _btnSpine.Node], false);
        // ShowPlaced turns this image off once the reward is taken, and no other Show method turns
        // it back on.
        _buttnonImg.Enabled = true;
        Tint(_normalColor);
        (_recipe, _isGetRecipe, _isBonusReward, _dashBoardState) = (CollectionType.None, false, false, DashBoardItemState.Wating);
    }

    public void SetUI(TowerDashBoardScrollItemInfo? currentData)
    {
        // Stored before the check for an active node, so a row that is given its data while
        // inactive can still draw it at the next RefreshContent.
        _currentData = currentData;
        if (!Node.ActiveSelf || currentData is not var (tower, floor, item, record)) return;

        Init();
        Node.Name = $"Row{item.Order}";
        _isClone = DataManager.PlayerInfo.TowerInfo.GetTowerInfo(tower, floor) is { IsClone: true };
        _haveTicket = DataManager.PlayerInfo.Ticket;
        _cost = _isClone ? item.CloneCost : item.Cost;
        _isGetRecipe = !_isClone && RecipeInfoUtility.IsGetRecipeItem(item.Index);
        if (_isGetRecipe) _recipe = RecipeInfoUtility.GetCollectionType(item.Index);
        // Without a record the row keeps the waiting state from Init, and OnComplteEvent ignores
        // presses for it too.
        if (record is null) return;

        // Must be known before a Show method runs, because PendingBackground and BadgeSkin both
        // read it.
        _isBonusReward = !record.IsGetBonusReward
            && TowerInteriorInfoUtility.IsBonusRewardInteriorData(tower, item.Order, _isClone);
        // A record that is locked or still marked default counts as not started, whatever its
        // State says, so State is looked at only after this test.
        bool isStarted = record is { IsUnLock: true, IsDefault: false };
        SetItemName(isStarted ? record.SelectType : TowerInteriorType.Default);
        if (!isStarted) ShowUnstarted(isNext: TowerManager.Instance.CurOrder == item.Order);
        else if (record.State == TowerInteriorState.Wait)
            ShowConstruction(record, _isClone ? item.CloneBatchTime : item.BatchTime);
        else if (record.State == TowerInteriorState.WaitComplete) ShowBuilt();
        else if (record.State == TowerInteriorState.BatchComplete) ShowPlaced(record.IsGetCompleteReward);
    }

    /// <summary>Shows the name and the picture of that variant.</summary>
    public void SetItemName(TowerInteriorType type)
    {
        if (_currentData is not { interiorInfo: var item } shown) return;

        var variant = TowerInteriorEtcInfoUtility.GetInteriorEtcDataByType(item.TowerIndex, item.Index, type);
        string? key = type == TowerInteriorType.Default ? item.ItemName : variant?.ItemName;
        _itemName.text = key is null ? "" : LanguageUtility.GetDescription(key);
        // The picture stays hidden until the atlas arrives, and for good if there is no such
        // variant, so the former item's picture is not seen under the new name.
        _objectImg.Enabled = false;
        TowerManager.Instance.GetFloorAtlas(item.TowerIndex, atlas =>
        {
            // The atlas may arrive after the row has been given other data; the late sprite is
            // then dropped.
            if (_currentData != shown || variant is null) return;

            _objectImg.Sprite = atlas.GetSprite(variant.TypeSprite);
            _objectImg.Enabled = _objectImg.Sprite is not null;
        });
    }

    public void SetItemUI(
        DashBoardItemState boardState, Sprite? bgSprite, Sprite? buttonSprite, Sprite? iconSprite, int cost, string btnStr)
    {
        _dashBoardState = boardState;
        (_bgStateImg.Sprite, _buttnonImg.Sprite) = (bgSprite, buttonSprite);
        Tint(boardState == DashBoardItemState.Wating ? _waitColor : _normalColor);

        string? badge = BadgeSkin(boardState);
        // Badge and icon exclude each other: with a badge the icon's sprite is null and its image
        // is off. ShowConstruction relies on this to know whether the clock has a place.
        _iconStateImg.Sprite = badge is null ? iconSprite : null;
        _iconStateImg.Enabled = _iconStateImg.Sprite is not null;
        _recipeSpine.Node.SetActive(badge is not null);
        if (badge is not null)
        {
            _recipeSpine.Initialize();
            SpineUtility.SetAnimationSkin(_recipeSpine, badge);
            SpineUtility.SetAnimation(_recipeSpine, 0, "Idle", loop: true);
        }

        _costGroup.SetActive(boardState is DashBoardItemState.Ready or DashBoardItemState.Wating);
        _remaindTimeGroup.SetActive(boardState == DashBoardItemState.Creating);
        // The name moves up only when the cost or the remaining time is shown along with it;
        // otherwise it sits at 0.
        _itemName.Node.Y(_costGroup.ActiveSelf || _remaindTimeGroup.ActiveSelf ? NameAboveDetail : 0);
        _costTxt.text = $"{cost}";
        _btnTxt.Say(btnStr);
    }

    /// <summary>The row's button.</summary>
    public void OnComplteEvent()
    {
        if (_currentData is not var (tower, floor, item, record) || record is null) return;

        switch (_dashBoardState)
        {
            case DashBoardItemState.Reward:
                TowerDashBoardScrollController.Instance?.Collect([_currentData], Node.Position);
                break;
            // Complete stands both for an object that is built but not placed and for one whose
            // reward is taken; the check lets only the first through. A row whose countdown has
            // just ended may still hold a record in Wait, and that passes as well.
            case DashBoardItemState.Complete when record.State != TowerInteriorState.BatchComplete:
                var view = HandOver();
                // Placing is handed over as a callback of the scroll instead of being done at
                // once.
                view.SetAutoScroll(tower, floor, () => view.BatchCompleteTowerInteriorItem(item.Order, tower, floor));
                break;
            case DashBoardItemState.Creating:
                HandOver().SetTowerUI(item.Order, tower, floor, record.SelectType, TowerUIType.Immediate);
                break;
            case DashBoardItemState.Ready:
                HandOver().SetTowerUI(item.Order, tower, floor, TowerInteriorType.TypeA, TowerUIType.Making);
                break;
        }
    }

    protected override void OnDestroy() => StopCountdown();

    private static TowerItemController HandOver()
    {
        LobbyScene.Current?.CloseDashBoard(true);
        return TowerItemController.Instance!;
    }

    /// <summary>
    /// The order of the arms settles which badge wins. An item with both a recipe and a bonus shows
    /// "Theme" or "Tile" while waiting, ready or under construction, then "RewardBox" in the Reward
    /// state, and nothing once Complete.
    /// </summary>
    private string? BadgeSkin(DashBoardItemState state) => state switch
    {
        DashBoardItemState.Complete => null,
        not DashBoardItemState.Reward when _isGetRecipe => _recipe == CollectionType.Thema ? "Theme" : "Tile",
        _ => _isBonusReward ? "RewardBox" : null,
    };

    private void Tint(Color color) => _bgStateImg.Color = _buttnonImg.Color = _iconStateImg.Color = _recipeSpine.Color = color;

    private void ShowUnstarted(bool isNext)
    {
        // Both conditions are needed: with a cost of 3 and 2 tickets even the next object in order
        // stays waiting and blocked.
        bool isReady = isNext && _haveTicket >= _cost;
        SetItemUI(isReady ? DashBoardItemState.Ready : DashBoardItemState.Wating, PendingBackground,
            _readyBtnSprite, _readyIconsprite, _cost,
            isReady ? "BUTTON_OBJ_SETTING_START" : "LOBBY_OBJ_CHECKLIST_PREPAIR_BUTTON");
        _btnOutline.OutlineColor = isReady ? _blueOutColor : _blueGrayOutColor;
        _blockObj.SetActive(!isReady);
    }

    private void ShowConstruction(TowerInteriorInfo record, int buildTime)
    {
        SetItemUI(DashBoardItemState.Creating, PendingBackground, _immdiateBtnSprite, _timerIconSprite, _cost,
            "LOBBY_OBJ_CHECKLIST_IMMEDIATELY_BUTTON");
        _btnOutline.OutlineColor = _orangeOutColor;
        // The clock belongs to the timer icon, so it is shown only when no badge has taken the
        // icon's place.
        _clockRt.SetActive(_iconStateImg.Enabled);
        // While the tutorial holds the time, no routine is started and the fixed text stays until
        // the row is drawn again.
        if (Countdown.IsHeldByTutorial) _remaindTimeTxt.text = BuildClock.TutorialText;
        else _timeProcess = CommonUtility.StartCoroutine(CountingDown(BuildClock.StartOf(record), buildTime));
    }

    /// <summary>
    /// Reached from SetUI and also from the end of CountingDown, which does not pass through Init;
    /// that is why the clock is hidden here explicitly.
    /// </summary>
    private void ShowBuilt()
    {
        SetItemUI(DashBoardItemState.Complete, _readySpirteBgSprite, _readyBtnSprite, _readyIconsprite, 0,
            "LOBBY_OBJ_CHECKLIST_READY_BUTTON");
        _btnOutline.OutlineColor = _blueOutColor;
        _clockRt.SetActive(false);
    }

    private void ShowPlaced(bool isRewardTaken)
    {
        if (isRewardTaken) SetItemUI(DashBoardItemState.Complete, _completeBgSprite, _completeBtnSprite, null, 0, "COMPLETE");
        else SetItemUI(DashBoardItemState.Reward, _completeBgSprite, _readyBtnSprite, null, 0, "BUTTON_GET_REWARD");
        _btnOutline.OutlineColor = isRewardTaken ? _grayOutColor : _blueOutColor;
        _btnSpine.Node.SetActive(!isRewardTaken);
        _buttnonImg.Enabled = !isRewardTaken;
        CommonUtility.SetActive([_blockObj, _completeBtn], isRewardTaken);
    }

    private IEnumerator CountingDown(DateTime start, int buildTime)
    {
        BuildClock.Turn(_clockRt, _progressClockRt);
        while (Countdown.Left(start, buildTime) is > 0 and var left)
        {
            _remaindTimeTxt.text = Countdown.Text(left);
            // The share of time still left, so the ring empties: 30 left of 120 gives 0.25. The
            // cast keeps the division from being done in whole numbers.
            _remindTimeImg.FillAmount = (float)left / buildTime;
            BuildClock.Tick(_clockRt, _progressClockRt);
            while (Countdown.Left(start, buildTime) == left) yield return null;
            // Leaves without ShowBuilt, so a row caught by the tutorial in mid-count stays under
            // construction.
            if (Countdown.IsHeldByTutorial) yield break;
        }

        BuildClock.Stop(_clockRt, _progressClockRt);
        // Changes only the look and the button of the row; the record itself is not written here.
        ShowBuilt();
    }

    private void StopCountdown()
    {
        CommonUtility.StopCoroutineAndInitialize(ref _timeProcess);
        BuildClock.Stop(_clockRt, _progressClockRt);
    }
}
