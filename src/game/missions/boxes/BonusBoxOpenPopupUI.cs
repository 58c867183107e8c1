/*
 * Plays the opening of a batch of boxes and pays each group once. Open tallies the groups, copies
 * them into _unpaid and, after the popup's tween, starts OpenBoxes, which runs OpenGroup for one
 * group after another. The goods fly, and OnLanded pays the group through Pay, which first takes
 * it out of _unpaid. Close and OnAppQuit go through Settle, which pays whatever is left there and
 * tells the opener.
 */
namespace Ruvo;

/// <summary>
/// Opens boxes, flies what they hold to the counters and grants it. From the moment it opens the contents are the player's: they
/// are paid when they land, or sooner if the popup or the game is closed.
/// </summary>
public sealed partial class BonusBoxOpenPopupUI : PopUpBehaviour
{
    private static readonly GoodsType[] Currencies = [GoodsType.Ticket, GoodsType.Gold, GoodsType.Ruby];

    private static readonly GoodsType[] Materials =
        [GoodsType.Material_1, GoodsType.Material_2, GoodsType.Material_3, GoodsType.Material_4];

    /// <summary>
    /// Goods that are missing here are still paid, but no icon flies for them and Settle does not
    /// update their counter.
    /// </summary>
    private static readonly GoodsType[] FlightOrder =
    [
        .. Currencies, .. Materials, GoodsType.GoldKey, GoodsType.TicketBoost,
        GoodsType.BombRemovalItem, GoodsType.SlowdownItem, GoodsType.EnduranceItem, GoodsType.SuperRecoveryPotion,
    ];

    private readonly float _bgAlphaMaxValue = 0.88f, _boxFadeTime = 0.1f;
    private readonly BoxType _testType = BoxType.LuckyBox;
    private readonly List<BoxIconInfo> _boxIconGroups = [];
    private readonly MaterialBoxIconInfo _materialBoxIcon = new();
    private readonly List<Graphic> _centerSpineFadeList = [];
    /// <summary>
    /// _groups is what the show walks through; _unpaid is what the player is still owed.
    /// </summary>
    private readonly List<BoxGroup> _groups = [], _unpaid = [];

    private Image _bgImage = null!;
    private Node _mainUIGroup = null!, _closeBtnObject = null!, _countBadge = null!;
    private Skeleton _boxSpine = null!;
    private CommonText _centerBonusBoxCountText = null!;

    private BoxType _boxType;
    private List<int> _boxIDList = [];
    /// <summary>
    /// _boxTouchWait holds OpenGroup until the animation ends or a tap clears it. _oneTimeSkipCheck
    /// remembers that tap, and _isValidClose turns true when the last group has been opened.
    /// </summary>
    private bool _isOpen, _isValidClose, _boxTouchWait, _isNotificationReward, _isDouble, _oneTimeSkipCheck;
    private Action? _onCloseCallback;
    private Tween? _popTween, _boxFade;
    private Routine? _opening;

    private static CommonTopUIPopup TopBar => CommonTopUIPopup.Instance;

    /// <param name="onCloseCallback">Runs once, after the grant.</param>
    /// <param name="luckyBoxIndex">The shop product in a lucky box.</param>
    public void Open(BoxType boxType, Action? onCloseCallback, int luckyBoxIndex, bool isNotificationReward, bool isDouble)
    {
        AddPopUpIInterface();
        Init();
        (_isOpen, _onCloseCallback) = (true, onCloseCallback);
        (_boxType, _isNotificationReward, _isDouble) = (boxType, isNotificationReward, isDouble);
        // Reads the box type and the double flag, so both are set above.
        DateSetting(luckyBoxIndex);
        // Filled before the tween starts, so closing or quitting during it still pays everything.
        _unpaid.AddRange(_groups);

        Node.SetActive(true);
        _popTween = TweenAnimationUtility.OpenPopUpTween(
            _mainUIGroup, _bgImage, _bgAlphaMaxValue, () => _opening = StartRoutine(OpenBoxes()));
    }

    public void Close()
    {
        if (!_isOpen) return;

        _isOpen = false;
        // Stops the routine as well, so no further group opens while the popup fades.
        StopMoving();
        RemovePopUpIInterface();
        if (_boxType != BoxType.BonusBox) TopBar.MaterialBarUI.Node.SetActive(false);
        _popTween = TweenAnimationUtility.ClosePopUpTween(_mainUIGroup, _bgImage, _bgAlphaMaxValue, () => Node.SetActive(false));
        // Comes after the fade has been stored: if the opener opens the popup again from its
        // callback, Init can kill that fade before it hides the new show.
        Settle();
    }

    public override void ClosePopUp(bool isUnconditional = false)
    {
        // An ordinary close request is ignored until the last group has been opened.
        if (isUnconditional || _isValidClose) Close();
    }

    public void OnClickClose() => Close();

    /// <summary>A tap on the box skips the rest of its opening.</summary>
    public void OnClickBonusBox()
    {
        // One skip for each opening; later taps do nothing.
        if (_oneTimeSkipCheck) return;

        (_oneTimeSkipCheck, _boxTouchWait) = (true, false);
        FadeBox();
    }

    [Button(nameof(OpenTest))]
    public void OpenTest() => Open(_testType, null, 0, false, false);

    [Button(nameof(CloseTest))]
    public void CloseTest() => Close();

    protected override void OnAppQuit() => Settle();

    private void Init()
    {
        StopMoving();
        _groups.Clear();
        _unpaid.Clear();
        _isValidClose = _oneTimeSkipCheck = false;
        CommonUtility.SetActive(
            [_closeBtnObject, _countBadge, _boxSpine.Node, _materialBoxIcon._groupObject, TopBar.MaterialBarUI.Node], false);
        _boxIconGroups.ForEach(icon => icon._groupObject.SetActive(false));
        _boxSpine.Initialize();
        // The last show may have faded the box out.
        SetBoxAlpha(1);
    }

    private void StopMoving()
    {
        _popTween?.Kill();
        _boxFade?.Kill();
        _opening?.Stop();
    }

    private IEnumerator OpenBoxes()
    {
        yield return null;

        // The tap that confirmed may have bounced; it should not cost the player the show.
        _boxFade?.Kill();
        _oneTimeSkipCheck = false;
        SetBoxAlpha(1);
        SpineUtility.SetAnimationSkin(_boxSpine, _boxType.ToString());
        _boxSpine.Node.SetActive(true);
        SpineUtility.SetAnimation(_boxSpine, 0, "idle", loop: true);

        // Waits for each group's animation but not for its flight, so one group can land while the
        // next is opening.
        foreach (var group in _groups) yield return OpenGroup(group);
        _isValidClose = true;
    }

    private IEnumerator OpenGroup(BoxGroup group)
    {
        _countBadge.SetActive(group.boxList.Count > 0);
        _centerBonusBoxCountText.text = $"{group.boxList.Count}";
        // Set before the animation starts, because its end or a tap clears it.
        _boxTouchWait = true;
        SpineUtility.SetAnimation(_boxSpine, 0, "open", loop: false, complete: () => _boxTouchWait = false);
        FXSound.BonusBox_Open.Play();
        while (_boxTouchWait) yield return null;

        group.isActive = false;
        UpdateIconGroup();
        ShowCounters(group);
        SetGoodsGet(group);
        GoodsGetManager.Instance.StartGoodsGetAnimation(0, () => OnLanded(group));
    }

    private void ShowCounters(BoxGroup group)
    {
        // A material box brings up the material bar in any case, other boxes just when the group
        // holds materials.
        if (_boxType == BoxType.MaterialBox || Materials.Any(Holds))
        {
            TopBar.MaterialBarUI.Node.SetActive(true);
            TopBar.MaterialBarUI.Init();
        }

        if (_boxType is BoxType.BonusBox or BoxType.MaterialBox || Currencies.Any(Holds)) TopBar.AppearTopUI(false);

        bool Holds(GoodsType goods) => group.AmountOf(goods) > 0;
    }

    // Queued only as they take off, so that a popup closed sooner leaves no icons behind for the next flight.
    private void SetGoodsGet(BoxGroup group)
    {
        foreach (var goods in FlightOrder.Where(goods => group.AmountOf(goods) > 0))
        {
            // A ticket boost is shown as 1 whatever its total; Pay still receives the full amount.
            int shown = goods == GoodsType.TicketBoost ? 1 : group.AmountOf(goods);
            GoodsGetManager.Instance.SetGoodsGetAnimation(
                goods, Node.Position, shown, useBG: true, isRandom: true, isAlpha: false);
        }
    }

    private void OnLanded(BoxGroup group)
    {
        // Stops if Settle has already paid this group after an early close, or if other groups are
        // still due.
        if (!Pay(group) || _unpaid.Count > 0) return;

        // The opener writes its own record of the box, so it hears in the frame of the grant rather than after the fade.
        if (_oneTimeSkipCheck) Close();
        else FadeBox().OnComplete(Close);
        // After a direct Close this finds nothing left to do. Otherwise it tells the opener now,
        // and the Close after the fade finds nothing left.
        Settle();
    }

    /// <summary>Pays whatever has not landed yet and tells the opener.</summary>
    private void Settle()
    {
        // Walks a copy, because Pay removes from the list.
        foreach (var group in _unpaid.ToArray())
        {
            Pay(group);
            // No icon will bring these gains to the counters any more, so they are told to catch
            // up. Goods without a counter are skipped.
            foreach (var goods in FlightOrder) TopBar.CounterOf(goods)?.CatchUpAfterGain();
        }

        (var closed, _onCloseCallback) = (_onCloseCallback, null);
        // The field is emptied first, so a later Settle does not tell the opener again.
        closed?.Invoke();
    }

    /// <summary>False for a group that has been paid already.</summary>
    private bool Pay(BoxGroup group)
    {
        // Removal comes before the grant and doubles as the check, so a second call for the same
        // group pays nothing.
        if (!_unpaid.Remove(group)) return false;

        switch (group)
        {
            case BonusBoxInfo boxes:
                PlayDataManager.Lobby.LobbyBonusBoxOpen(boxes);
                // Follows the grant, so the balances it logs include the new goods.
                AnalyticsEvent(_boxIDList.Count);
                break;
            case MaterialBoxInfo boxes:
                PlayDataManager.Lobby.LobbyMaterialBoxOpen(boxes);
                break;
            case LuckyBoxInfo box:
                PlayDataManager.Lobby.LobbyLuckyBoxOpen(box, _isNotificationReward);
                break;
            case RewardBoxInfo box:
                PlayDataManager.Lobby.LobbyRewardBoxOpen(box);
                break;
        }

        return true;
    }

    private static void AnalyticsEvent(int boxCount) => AnalyticsManager.Instance.LogEvent(
        $"GiftBox_Open_{boxCount}", ("CurRuby", $"{DataManager.PlayerInfo.Ruby}"), ("CurGold", $"{DataManager.PlayerInfo.Gold}"));

    private void UpdateIconGroup()
    {
        // There is a first group here, since this runs while a group is being opened.
        if (_boxType == BoxType.MaterialBox) _materialBoxIcon.Show(_groups[0]);
        if (_boxType != BoxType.BonusBox) return;

        _boxIconGroups.ForEach(icon => icon._groupObject.SetActive(true));
        foreach (var group in _groups)
        {
            // A box type without an icon is logged and ends the update, so the groups after it
            // keep their old text.
            if (_boxIconGroups.Find(icon => (int)icon._boxType == group.boxType) is not { } match)
            {
                CommonDebug.Log("타입에 맞는 아이콘 없음!! " + group.boxType);
                return;
            }

            match.Show(group);
        }
    }

    /// <summary>
    /// Returned so that OnLanded can close when it ends, and stored so that StopMoving can kill it.
    /// </summary>
    private Tween FadeBox() => _boxFade = Tween.Value(1, 0, _boxFadeTime, SetBoxAlpha);

    private void SetBoxAlpha(float alpha) => _centerSpineFadeList.ForEach(graphic => graphic.Alpha = alpha);

    /// <summary>A small box and how many of its kind were opened.</summary>
    private class MaterialBoxIconInfo
    {
        public Node _groupObject = null!;
        public CommonText _valueText = null!;

        public void Show(BoxGroup group)
        {
            _groupObject.SetActive(true);
            _valueText.text = $"x {group.boxList.Count}";
        }
    }

    /// <summary>The same for one group of bonus boxes.</summary>
    private sealed class BoxIconInfo : MaterialBoxIconInfo
    {
        public BonusBoxType _boxType;
    }
}
