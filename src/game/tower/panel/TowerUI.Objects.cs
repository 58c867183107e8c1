/*
 * Runs the views in which one object is made, swapped or set at once. SetSelectGroup records the
 * object, waits for the floor's atlas and opens the view that was asked for; each pick then comes
 * through SelectUI, which sets _selectType and _isComplete and with them the buttons on show. The
 * paid paths copy Chosen and the price first, fly the icons, and change the tower when the flight
 * is over. The goods are charged in the callback of that change, and Init(true) ends each path.
 * _playBtnOneTimePushCheck keeps a second tap from starting another payment meanwhile.
 */
namespace Ruvo;

// The views of one object, and what making and swapping it cost.
public sealed partial class TowerUI
{
    /// <summary>
    /// The variant picked now, and the one the object had when the view opened. A swap needs them
    /// to differ.
    /// </summary>
    private TowerInteriorType _selectType, _oriType;
    /// <summary>
    /// _isComplete tells whether the player may have the variant picked last; it says nothing about
    /// construction. SelectUI sets it.
    /// </summary>
    private bool _isFreeSwap, _isComplete;

    /// <summary>The running amount while tickets, coins or clocks fly.</summary>
    private int _eventValue;

    /// <summary>Taken at the tap, because the panel may have moved on by the time the icons land.</summary>
    private Target Chosen => new(_curSelectTowerIndex, _curSelectFloor, _curSelectOrder, _selectType);

    private static bool _isVip => Player.IsVip;

    /// <summary>
    /// A CreatType of 1 puts TypeA behind an ad, 2 puts TypeB there, and any other value, or no
    /// data, neither. SelectUI chooses its button by its own isAdType argument instead, so the two
    /// have to agree.
    /// </summary>
    private bool IsAdVariant => (_data?.CreatType, _selectType) is (1, TowerInteriorType.TypeA) or (2, TowerInteriorType.TypeB);

    /// <summary>
    /// On an object that has TypeA, picking TypeB passes if the player may have it, while picking
    /// TypeA again does not.
    /// </summary>
    private bool CanSwap => _selectType != TowerInteriorType.None && _selectType != _oriType && _isComplete;

    /// <param name="itemType">The variant that the object has now.</param>
    /// <param name="selectType">The variant that a free swap opens on.</param>
    public void SetSelectGroup(
        TowerInteriorInfoCSVData? data, int flooridx, TowerInteriorType itemType, TowerUIType uiType, bool isFree,
        TowerInteriorType selectType)
    {
        // Done before the null check, so a call without data still takes the old header away. It
        // also leaves _data null, which makes OnBatchItem and MakeResult return at once.
        CommonUtility.SetActive([_largyBgGroup, _normalBgGroup], false);
        _data = data;
        if (data is null) return;

        (_curSelectTowerIndex, _curSelectFloor, _curSelectOrder) = (data.TowerIndex, flooridx, data.Order);
        (_oriType, _selectType, _curUiType, _isFreeSwap) = (itemType, itemType, uiType, isFree);
        // Set before the atlas is there, so that OnProgressUIEvent turns away further taps during
        // the wait.
        _isViewOpen = true;
        Towers.GetFloorAtlas(data.TowerIndex, atlas =>
        {
            // The atlas may come frames later, and to a panel that has been closed since.
            if (IsDestroyed || !_isViewOpen) return;

            HideViewParts();
            _tooltipGroup.SetActive(true);
            // Touches come back in OnViewArrived, which SlideToView gets as its callback. Without
            // that call they would not be turned on again here.
            TutorialManager.Instance.SetTouchEnabled(false, 3);
            SlideToView(OnViewArrived);
            switch (uiType)
            {
                case TowerUIType.Making: OpenMaking(data, atlas); break;
                case TowerUIType.Swap: OpenSwap(data, atlas, selectType); break;
                case TowerUIType.Immediate: OpenImmediate(data, atlas); break;
            }
        });
    }

    /// <summary>A variant was picked.</summary>
    /// <param name="isComplete">Whether the player may have it.</param>
    public void SelectUI(TowerInteriorType type, bool isAdType, bool isComplete)
    {
        _hideBG.SetActive(true);
        (_selectType, _isComplete) = (type, isComplete);
        switch (_curUiType)
        {
            // Here isComplete has no say: the title and the preview follow every pick.
            case TowerUIType.Immediate:
                _batchTitle_normal.Say("LOBBY_OBJ_IMMEDIATELY_SETTING_TITLE", GetItemName(type));
                PreviewChosen();
                break;
            case TowerUIType.Swap:
                // Relies on the two fields set above. A variant the player may not have shows no
                // swap button, gets the lock texts and leaves the object as it looks.
                ShowSwapButtons();
                Describe("LOBBY_OBJ_CHANGE_TITLE", "LOBBY_OBJ_CHANGE_TIP");
                if (isComplete) View.SwapStartTowerInteriorItem(_curSelectOrder, _curSelectTowerIndex, _curSelectFloor, type);
                break;
            case TowerUIType.Making:
                // At most one of the two buttons shows: the plain one, or the ad one for an ad
                // variant. Both stay away when the variant is locked.
                _batchGroup.SetActive(isComplete && !isAdType);
                _batchAdGroup.SetActive(isComplete && isAdType);
                Describe("LOBBY_OBJ_SETTING_TITLE", "LOBBY_OBJ_READY_TIP");
                if (isComplete) PreviewChosen();
                break;
        }
    }

    /// <summary>
    /// Any number but 1 and 2 picks None, which OnBatchItem and CanSwap both refuse.
    /// </summary>
    public void OnSelectType(int select) => SelectUI(
        select switch { 1 => TowerInteriorType.TypeA, 2 => TowerInteriorType.TypeB, _ => TowerInteriorType.None }, false, true);

    /// <summary>
    /// Gives an empty text when there is no object or no row for the variant, so titles can use it
    /// unchecked.
    /// </summary>
    public string GetItemName(TowerInteriorType type) =>
        _data is not null
            && TowerInteriorEtcInfoUtility.GetInteriorEtcDataByType(_data.TowerIndex, _data.Index, type) is { } variant
            ? LanguageUtility.GetDescription(variant.ItemName)
            : "";

    /// <summary>Makes the picked variant. One behind an ad costs its tickets too.</summary>
    public void OnBatchItem()
    {
        if (_playBtnOneTimePushCheck || _selectType == TowerInteriorType.None || _data is null) return;

        // Tickets are checked ahead of the ad, so that nobody watches one for an object they can't
        // pay for. An unknown network state (null) counts as online.
        if (Player.Ticket < TicketCostOf(_data)) SayWhatIsMissing(tickets: true);
        else if (!IsAdVariant) MakeResult();
        else if (GameManager.NetworkState is not { IsOnLine: false }) OfferAd(RewardAdType.CreateInterior);
        else MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("OFFLINE_MSG_02"));
    }

    /// <summary>The tickets are taken when construction starts, so no save made while they fly holds the price alone.</summary>
    public void MakeResult()
    {
        if (_data is null) return;

        // Both are fixed before the flight, as Chosen reads fields that a refresh changes.
        var (target, cost) = (Chosen, TicketCostOf(_data));
        // Checked again because this method is public and can be entered without OnBatchItem. The
        // guard is taken only if the tickets suffice.
        _playBtnOneTimePushCheck = Player.Ticket >= cost;
        if (!_playBtnOneTimePushCheck) return;

        // CreateAction counts down from here, so it has to be set before the flight starts.
        _eventValue = cost;
        var copy = ObjectCopy.Instance.GetCurBatchItme(target.Type);
        // Only queues the flight; StartGoodsUseAnimation below sets it going. The copy is looked
        // up through OrNull on landing, as it may be gone by then.
        QueueSpend(GoodsType.Ticket, GoodsUseType.CREATE_ITEM, _batchCurrecyImg.Node, copy, cost, CreateAction,
            (value, total) => copy.OrNull()?.CreateEvent(value, total));
        GoodsGetManager.Instance.StartGoodsUseAnimation(0, () =>
        {
            EndOverlay();
            View.CreateTowerInteriorItem(target.Order, target.Type, () => OnConstructionStarted(cost));
        });
    }

    /// <summary>Runs the view's gauge down as each ticket or coin sets off.</summary>
    public void CreateAction(int goodsValue, int maxValue)
    {
        // With a cost of 5, the first single ticket leaves 4, a bar of 0.8 and the text 4/5. The
        // cast keeps the division from dropping to 0.
        _eventValue -= goodsValue;
        Fill(_batchProgressImg, _completeSprite[1], (float)_eventValue / maxValue);
        _batchCreateProgressTxt.text = $"{_eventValue}/{maxValue}";
    }

    public void OnSwapItem()
    {
        // The price is read once, so the rubies that fly and the rubies charged are the same
        // number.
        var (target, price) = (Chosen, Towers.SwapRuby);
        if (!CanSwap) return;

        ThrowRubies(target, price, () => Swap(target, () =>
        {
            PlayDataManager.Lobby.SwapUseRuby(price);
            Init(true);
        }));
    }

    /// <summary>The swap of a VIP, and of a special object that has just been crafted.</summary>
    public void OnSwapItemFree()
    {
        // The order matters: a swap that can't be made must not take the guard.
        if (CanSwap && TakeGuard()) SwapForNothing();
    }

    public void OnSwapItemTutorial()
    {
        if (!CanSwap) return;

        var target = Chosen;
        // Closes the view first and swaps when the resting display is back, without charging
        // anything. The target was copied above because the panel moves on in between.
        _selectBatchUI.DisAppearAction();
        _progressUI.AppearAction(doneCallback: () => Swap(target, () =>
        {
            // The resting display is in place already, so no slide is left to bring the save.
            Save();
            Init(true);
        }));
    }

    /// <summary>
    /// The view takes the order before tower and floor, unlike Target. All three are numbers, so
    /// the compiler would not notice a mix-up.
    /// </summary>
    private static void Swap(Target target, Action swapped) =>
        View.SwapTowerInteriorItem(target.Order, target.Tower, target.Floor, target.Type, swapped);

    /// <summary>
    /// Takes nothing from the player; the charge is made by the caller's callback. When the goal no
    /// longer exists, the icons fly to the zero position.
    /// </summary>
    private static void QueueSpend(
        GoodsType goods, GoodsUseType use, Node from, Component? to, int amount, GoodsGetStartCallBack? setsOff = null,
        GoodsUseEndCallBack? lands = null) =>
        GoodsGetManager.Instance.SetGoodsUseAnimation(
            goods, use, from.Position, to.OrNull()?.Node.Position ?? Vector2.Zero, amount, false, false, false,
            setsOff, lands, true);

    private void OpenMaking(TowerInteriorInfoCSVData row, SpriteAtlas atlas)
    {
        ShowHeader(large: true, _makingStateSprite);
        _batchProgressObj.SetActive(true);
        OpenPicker(row, atlas, TowerInteriorType.None);
    }

    private void OpenSwap(TowerInteriorInfoCSVData row, SpriteAtlas atlas, TowerInteriorType wanted)
    {
        // A free swap opens on the wanted variant if that is a real one and not the object's own.
        // Otherwise the other variant is offered: TypeB for an object with TypeA, and TypeA for
        // anything else.
        _selectType = _isFreeSwap && wanted >= TowerInteriorType.TypeA && wanted != _oriType ? wanted
            : _oriType == TowerInteriorType.TypeA ? TowerInteriorType.TypeB
            : TowerInteriorType.TypeA;
        ShowHeader(large: true, _swapStateSprite);
        _swapGroup.SetActive(true);
        _tutorialSwap.SetActive(IsTutorialPlay);
        _swapPriceTxt.text = $"{Towers.SwapRuby}";
        OpenPicker(row, atlas, _selectType);
    }

    private void OpenPicker(TowerInteriorInfoCSVData row, SpriteAtlas atlas, TowerInteriorType offered)
    {
        _selectItemGroup.SetActive(true);
        var picker = _interiorSelectScrollController;
        picker.LoadData(atlas, row, _curUiType, _isFreeSwap, offered);
        // SelectInfo is read after LoadData has filled the picker. If it has no selection, the
        // variant in _selectType is picked.
        picker.SelectInteriorItem(picker.SelectInfo?.InteriorType ?? _selectType);
    }

    private void OnViewArrived()
    {
        TutorialManager.Instance.SetTouchEnabled(true, 0);
        // Set on arrival and not at the tap. While IsSwapMode holds, IsObjectHeld blocks the main
        // button and the song button.
        Towers.IsImmediateMode = _curUiType == TowerUIType.Immediate;
        Towers.IsSwapMode = _curUiType == TowerUIType.Swap;
    }

    private void OnConstructionStarted(int cost)
    {
        // The charge comes first and Init last, so that the panel starts over with the lower
        // ticket count and the new order.
        PlayDataManager.Lobby.CreateUseTicket(cost);
        TutorialManager.Instance.CheckTutorial(CheckType.Lobby);
        Towers.SetLastOrder();
        Init(true);
    }

    private void ShowHeader(bool large, Sprite? sign)
    {
        _largyBgGroup.SetActive(large);
        _normalBgGroup.SetActive(!large);
        (large ? _batchStateImg_largy : _batchStateImg_normal).Sprite = sign;
    }

    private void Describe(string title, string tip)
    {
        _batchTitle_largy.Say(_isComplete ? title : "LOBBY_OBJ_LOCK_TITLE", GetItemName(_selectType));
        _description.Say(_isComplete ? tip : "LOBBY_OBJ_LOCK_SPECIAL_TIP");
    }

    private void PreviewChosen() =>
        View.PreviewTowerInteriorItem(_curSelectOrder, _curSelectTowerIndex, _curSelectFloor, _selectType, _curUiType);

    /// <summary>
    /// At most one group shows, and free goes before VIP: a VIP with a free swap sees the free
    /// button. Within it, the object's own variant gets the disabled look.
    /// </summary>
    private void ShowSwapButtons()
    {
        _freeSwapGroup.SetActive(_isComplete && _isFreeSwap);
        _vipSwapGroup.SetActive(_isComplete && !_isFreeSwap && _isVip);
        _normalSwapGroup.SetActive(_isComplete && !_isFreeSwap && !_isVip);
        CommonUtility.SetActive([_freeAbleObj, _vipableObj, _ableObj], _selectType != _oriType);
        CommonUtility.SetActive([_freeDisableObj, _vipdisableObj, _disableObj], _selectType == _oriType);
    }

    /// <summary>
    /// Nothing flies here, so Chosen can be read on the spot.
    /// </summary>
    private void SwapForNothing()
    {
        EndOverlay();
        Swap(Chosen, () => Init(true));
    }

    /// <summary>Flies rubies at the object when the player has them. They are taken only once the object has changed.</summary>
    private void ThrowRubies(Target target, int price, Action landed)
    {
        if (_playBtnOneTimePushCheck) return;
        // Comes before the guard is taken, so a player short of rubies can go on using the panel.
        if (Player.Ruby < price)
        {
            MessageBoxUtility.MessageBoxConfirmCancel(LanguageUtility.GetDescription("NOT_ENOUGH_RUBY_MSG"), LeaveForRubyShop);
            return;
        }

        _playBtnOneTimePushCheck = true;
        StopTimers();
        QueueSpend(GoodsType.Ruby, GoodsUseType.CREATE_ITEM, CommonTopUIPopup.Instance._myRuby.RubyIconTr,
            ObjectCopy.Instance.GetCurBatchItme(target.Type), price);
        GoodsGetManager.Instance.StartGoodsUseAnimation(0, landed);
    }

    private void LeaveForRubyShop()
    {
        CloseView();
        CommonTopUIPopup.Instance.OnOpenShopPopup(ShopLocationType.RubyShop);
    }

    /// <summary>One object of the tower, in one variant.</summary>
    private readonly record struct Target(int Tower, int Floor, int Order, TowerInteriorType Type);
}
