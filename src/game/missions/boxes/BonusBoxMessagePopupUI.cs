/*
 * Runs the prompt from opening to the reported choice. Open stores the callbacks, fills the texts
 * through Init and starts a tween, whose end plays the box's intro; a cue in that intro reveals
 * the buttons. For queued gift or material boxes, ChooseKey keeps _useGoldKey, the button and the
 * message in step with the toggle, while a reward box has no key to choose. Confirming reports the
 * choice and closes. Close drops the choice callbacks at once, but the close callback waits until
 * OnClosed, after the fade.
 */
namespace Ruvo;

/// <summary>
/// Shows what is in the boxes and asks how to open them. It only reports the choice: the top bar runs the ad and the opening.
/// </summary>
public sealed partial class BonusBoxMessagePopupUI : PopUpBehaviour
{
    private const string KeyProduct = "SHOP_ITEM_10_KEY";

    private readonly float _bgAlphaMaxValue = 0.8f;
    private readonly List<BonusRewardInfo> _rewardInfo = [], _bonusMaterialInfo = [];

    private Image _bgImage = null!;
    private Node _mainUIGroup = null!, _activeGroup = null!;
    private Node _bonusMaterialGroup = null!, _rewardBoxGroup = null!, _bonusBoxGroup = null!;
    private Node _adBtnGroup = null!, _goldKeyGroup = null!, _useGoldKeyObj = null!, _shopBtn = null!;
    private Node _vipIconObj = null!, _adBtnIcon = null!, _vipBtnIcon = null!;
    private CommonText _titleTxt = null!, _messageTxt = null!, _messageRewardTxt = null!, _haveGoldKeyTxt = null!;
    private CommonText _useKeyTxt = null!, _buyKeyTxt = null!, _openTxt = null!, _cancelTxt = null!, _tooltipTxt = null!;
    private CommonText _remainCountTxt = null!, _rewardOpenTxt = null!, _rewardDoubleOpenTxt = null!;
    private Skeleton _boxSpine = null!;
    private Toggle _toggle = null!;

    private int _curGoldKey, _boxCount;
    /// <summary>
    /// _haveKey says that a key could pay, which holds for a VIP even with 0 keys; _useGoldKey says
    /// that one will. _isOpen is already false while the prompt fades.
    /// </summary>
    private bool _haveKey, _useGoldKey, _isVip, _isOpen;
    private BoxType _curBoxType;
    private ShopCSVData? _shopData;
    private string _interiorName = "";
    private Tween? _popTween;
    private Action<bool>? _onConfrimCallback;
    private Action? _onCloseCallback, _onDoubleCallback;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    /// <summary>
    /// Everything that is neither a reward box nor a material box is presented as a gift box.
    /// </summary>
    private bool HoldsMaterials => _curBoxType == BoxType.MaterialBox;

    /// <param name="onConfrimCallback">Hears whether a key pays for the opening.</param>
    /// <param name="onCloseCallback">Runs after every close, also after a choice.</param>
    public void Open(int boxCount, BoxType boxType, Action<bool>? onConfrimCallback, Action? onCloseCallback,
        Action? onDoubleCallback, string interiorName)
    {
        // A prompt that is still fading owes its opener the news.
        if (!_isOpen) _popTween?.Complete();
        // Stops the tween of a prompt that is still open. A fading one was completed above, before
        // the fields below are set, because OnClosed clears the close callback and hides the node.
        _popTween?.Kill();
        _isOpen = true;
        AddPopUpIInterface();
        _messageTxt.text = _messageRewardTxt.text = "";
        Node.SetActive(true);
        CommonUtility.SetActive([_rewardBoxGroup, _bonusMaterialGroup, _bonusBoxGroup], false);

        (_onConfrimCallback, _onCloseCallback, _onDoubleCallback) = (onConfrimCallback, onCloseCallback, onDoubleCallback);
        (_boxCount, _curBoxType, _interiorName, _useGoldKey) = (boxCount, boxType, interiorName, false);
        // ShowContents touches just the lines it has an amount for, so lines from the last box
        // must be hidden first.
        foreach (var line in _rewardInfo.Concat(_bonusMaterialInfo)) line.Hide();

        // Reads the box type, count and interior name, so it has to follow their assignment.
        Init();
        SetFixedLabels();
        _popTween = TweenAnimationUtility.OpenPopUpTween(_mainUIGroup, _bgImage, _bgAlphaMaxValue, PresentBox);
    }

    /// <summary>Fills the prompt from the player's data, as it stands now.</summary>
    public void Init()
    {
        // Runs again after a purchase while the prompt is up, so it should do nothing that cannot
        // be repeated.
        _isVip = Player.IsVip;
        if (_curBoxType == BoxType.RewardBox) FillRewardBox();
        else FillQueuedBoxes();
    }

    public void Close()
    {
        if (!_isOpen) return;

        // With the choice callbacks cleared at once, a tap during the fade has nothing to report
        // to. The close callback is kept for OnClosed.
        _isOpen = false;
        (_onConfrimCallback, _onDoubleCallback) = (null, null);
        RemovePopUpIInterface();
        _popTween?.Kill();
        _popTween = TweenAnimationUtility.ClosePopUpTween(_mainUIGroup, _bgImage, _bgAlphaMaxValue, OnClosed);
    }

    public override void ClosePopUp(bool isUnconditional = false) => Close();

    /// <summary>
    /// The toggle cannot be turned off by a VIP or on without a key. For example, a player with 0
    /// keys turns it on: it is set back to off, which calls this again with false and ends in
    /// ChooseKey(false), and then the message offers keys.
    /// </summary>
    public void ToggleValueChanged(bool isOn)
    {
        // Setting the toggle calls this again, with the state that it has to keep.
        if (_isVip && !isOn)
        {
            _toggle.IsOn = true;
        }
        else if (isOn && !_haveKey)
        {
            _toggle.IsOn = false;
            MessageBoxUtility.MessageBoxConfirmCancel(LanguageUtility.GetDescription("NOT_ENOUGH_BOXKEY_MSG"), LeadToKeys);
        }
        else
        {
            ChooseKey(isOn);
        }
    }

    public void OnClickConfirm()
    {
        // The take button of a reward box ends here as well; Open left _useGoldKey false, so it
        // reports false.
        if (_onConfrimCallback is { } confirm)
        {
            // Opening without a key needs the network, while a key works offline. An unknown
            // network state does not block. The prompt stays open, so the player can still choose
            // a key.
            if (!_useGoldKey && GameManager.NetworkState is { IsOnLine: false })
            {
                MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("OFFLINE_MSG_02"));
                return;
            }

            // The key is taken before the opener hears, so whatever it saves from then on has the
            // lower count.
            if (_useGoldKey) SpendKey();
            confirm(_useGoldKey);
        }

        Close();
    }

    public void OnAdClickConfirm()
    {
        // Has to come before Close, which clears this callback.
        _onDoubleCallback?.Invoke();
        Close();
    }

    public void OnClickClose()
    {
        // Without a close callback the button does nothing; ClosePopUp has no such condition.
        if (_onCloseCallback is not null) Close();
    }

    public void OnClickGotoShop()
    {
        if (_shopData is not null) CommonTopUIPopup.Instance.OpenShopDetailPop(_shopData.Index, onComplete: OnKeysOffered);
    }

    private static void ShowContents(List<BonusRewardInfo> lines, IEnumerable<KeyValuePair<RewardType, int>> contents)
    {
        // A kind that has no line in the layout is skipped.
        foreach (var (reward, amount) in contents) lines.Find(line => line.rewardType == reward)?.Show(amount);
    }

    private static Dictionary<RewardType, int> QueuedGifts() => new()
    {
        [RewardType.Gold] = DataManager.BonusBoxInfo.RewardBoxGoldValue,
        [RewardType.Ruby] = DataManager.BonusBoxInfo.RewardBoxRubyValue,
    };

    private static Dictionary<RewardType, int> QueuedMaterials() => new()
    {
        [RewardType.Material_1] = DataManager.MaterialBoxInfo.MaterialValue_1,
        [RewardType.Material_2] = DataManager.MaterialBoxInfo.MaterialValue_2,
        [RewardType.Material_3] = DataManager.MaterialBoxInfo.MaterialValue_3,
        [RewardType.Material_4] = DataManager.MaterialBoxInfo.MaterialValue_4,
    };

    private void FillQueuedBoxes()
    {
        // Kept as a snapshot, which SpendKey later counts down from.
        _curGoldKey = Player.GoldKey;
        _haveKey = _curGoldKey > 0 || _isVip;
        _shopData = ShopInfoUtility.GetShopInfoData(KeyProduct);

        _vipIconObj.SetActive(_isVip);
        _toggle.Node.SetActive(!_isVip);
        // Setting the toggle can run ToggleValueChanged, which checks _isVip and _haveKey, so both
        // must be up to date by now.
        _toggle.IsOn = _haveKey;
        _useGoldKeyObj.SetActive(_haveKey);
        _shopBtn.SetActive(!_haveKey);
        // Called directly too, so the button and message are right even if the toggle already had
        // this value.
        ChooseKey(_haveKey);

        _titleTxt.Say(HoldsMaterials ? "LOBBY_MATERIALBOX_TITLE" : "LOBBY_GIFTBOX_TITLE");
        // Gift and material boxes share six lines, so zero amounts are left out. With 300 gold and
        // 0 ruby, a single line reads x300.
        ShowContents(_bonusMaterialInfo, (HoldsMaterials ? QueuedMaterials() : QueuedGifts()).Where(item => item.Value > 0));
        _bonusBoxGroup.SetActive(true);
        _haveGoldKeyTxt.text = _isVip ? LanguageUtility.GetDescription("INFINITY_TXT") : $"x{_curGoldKey}";
    }

    private void FillRewardBox()
    {
        _adBtnIcon.SetActive(!_isVip);
        _vipBtnIcon.SetActive(_isVip);
        _titleTxt.Say("OBJ_COMPLETE_BONUS_REWARD_TITLE");
        _messageRewardTxt.Say("OBJ_COMPLETE_BONUS_REWARD_TXT", _interiorName);
        ShowContents(_rewardInfo, TowerManager.Instance.RewardBoxDic);
    }

    private void SetFixedLabels()
    {
        _useKeyTxt.Say("LOBBY_USE_BOXKEY_TXT");
        _buyKeyTxt.Say("BUTTON_BUY_KEY");
        _openTxt.Say("CONFIRM");
        _cancelTxt.Say("CANCEL");
        _tooltipTxt.Say("LOBBY_BOXKEY_TIP");
        _remainCountTxt.Say("LOBBY_KEYCOUNT_TXT");
        _rewardOpenTxt.Say("BUTTON_GET");
        _rewardDoubleOpenTxt.Say("BUTTON_DOUBLE_REWARD");
    }

    /// <summary>
    /// After Open has reset the choice, it changes here alone, together with the button and message
    /// that depend on it.
    /// </summary>
    private void ChooseKey(bool useKey)
    {
        _useGoldKey = useKey;
        _adBtnGroup.SetActive(!useKey);
        _goldKeyGroup.SetActive(useKey);
        _messageTxt.Say(
            (HoldsMaterials, useKey) switch
            {
                (true, true) => "LOBBY_MATERIALBOX_KEYOPEN_MSG",
                (true, false) => "LOBBY_MATERIALBOX_OPEN_MSG",
                (false, true) => "LOBBY_GIFTBOX_KEYOPEN_MSG",
                (false, false) => "LOBBY_GIFTBOX_OPEN_MSG",
            },
            _boxCount);
    }

    // Not saved here: the key leaves the file together with the boxes that it opened.
    private void SpendKey()
    {
        // A VIP opens without paying, so the key count stays as it is.
        if (_isVip)
        {
            AnalyticsManager.Instance.LogEvent("OpenBoxByVIP", true);
            return;
        }

        Player.SetGoldKey(_curGoldKey - 1);
        // Logs the count after spending: with 3 keys it reports 2.
        AnalyticsManager.Instance.LogEvent("OpenBoxByKey", ("CurKey", $"{Player.GoldKey}"));
    }

    private void LeadToKeys()
    {
        // In a game the offer opens over the prompt, which stays and is refilled by OnKeysOffered.
        // In the lobby the prompt closes first and the whole shop opens. Other scenes do nothing.
        switch (GameManager.SceneCtr.CurrentScene)
        {
            case SceneType.Ingame:
                OnClickGotoShop();
                break;
            case SceneType.Lobby:
                Close();
                CommonTopUIPopup.Instance._openBonusBoxMessagePop = false;
                CommonTopUIPopup.Instance.OnOpenShopPopup(ShopLocationType.SpecialShop);
                break;
        }
    }

    private void OnKeysOffered(bool isBought)
    {
        // The fresh key count turns the toggle on and hides the shop button.
        if (isBought) Init();
    }

    private void PresentBox()
    {
        // The skin is looked up by the enum's name, so renaming a BoxType value would break the
        // match with the rig.
        SpineUtility.SetAnimationSkin(_boxSpine, _curBoxType.ToString());
        _boxSpine.Node.SetActive(true);
        SpineUtility.SetAnimation(_boxSpine, 0, "Intro", loop: false, spineEvent: OnIntroEvent);
        // Queued on the same track, so it follows when Intro ends.
        SpineUtility.AddAnimation(_boxSpine, 0, "Idle", loop: true);
    }

    /// <summary>
    /// The animation itself times the sound and the buttons. The choices are revealed here and
    /// nowhere else, so an intro without the TXT cue would leave the player none.
    /// </summary>
    private void OnIntroEvent(SkeletonEvent cue)
    {
        if (cue is ("Sound", 1)) FXSound.BonusBoxOpenPop.Play();
        if (cue is not ("TXT", 1)) return;

        _activeGroup.SetActive(true);
        (_curBoxType == BoxType.RewardBox ? _rewardBoxGroup : _bonusMaterialGroup).SetActive(true);
    }

    // Put away before the opener hears of it, because the opener may answer with another prompt.
    private void OnClosed()
    {
        CommonUtility.SetActive([Node, _activeGroup, _boxSpine.Node, _useGoldKeyObj, _shopBtn], false);
        _boxSpine.Initialize();
        (var closed, _onCloseCallback, _popTween) = (_onCloseCallback, null, null);
        // The fields are emptied beforehand, so a prompt opened from here keeps its own callback
        // and tween.
        closed?.Invoke();
    }

    /// <summary>One line of a box's contents.</summary>
    private sealed class BonusRewardInfo
    {
        /// <summary>
        /// The key by which ShowContents finds the line for an amount.
        /// </summary>
        public RewardType rewardType;
        public Node obj = null!;
        public CommonText rewardCountTxt = null!;

        public void Show(int amount)
        {
            obj.SetActive(true);
            rewardCountTxt.text = $"x{amount}";
        }

        public void Hide()
        {
            obj.SetActive(false);
            rewardCountTxt.text = "";
        }
    }
}
