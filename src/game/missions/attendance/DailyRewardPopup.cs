/*
 * Runs the daily reward board from opening to claim and close. Open calls Init, which may first
 * start a new day in the player's record, then copies the player's state into fields and fills the
 * cells. A tap reaches OnGetReward, which sets _isGetReward, records and saves the claim, and then
 * lets the goods fly; their landing closes the board. Close plays a tween that ends in OnClosed,
 * where the opener is told.
 */
namespace Ruvo;

/// <summary>The attendance board: one reward a day, taken in order, starting over after the last.</summary>
public sealed partial class DailyRewardPopup : PopUpBehaviour
{
    private const float CloseDelay = 0.25f;

    private readonly float _bgAlphaMaxValue = 0.8f;
    private readonly List<DailyRewardItem> _rewardItems = [];

    private Image _bgImage = null!, _dailyBgImg = null!, _btnImg = null!;
    private Node objMainUIGroup = null!, _closeBtn = null!, _spotLightBtnObj = null!;
    private Text _titleTxtOutLine = null!;
    private CommonText _btnTxt = null!;

    private DailyRewardCSVData? _dailyReward;
    private int _curDailyOrder;
    private bool _isGetReward, _isValidClose, _isVip;
    private Action? _onClosed;
    private Tween? _popTween;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    public void Open(Action? onClosed)
    {
        AddPopUpIInterface();
        Init();
        _onClosed = onClosed;
        Node.SetActive(true);
        // Stops a fade that is still running, so that two tweens do not drive the same group and
        // background.
        _popTween?.Kill();
        _popTween = TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue);
    }

    /// <param name="isDelay">Makes no difference.</param>
    public void Close(bool isDelay = false)
    {
        // Init sets the flag and the first Close clears it, so a second call during the fade does
        // nothing and the opener is not told twice.
        if (!_isValidClose) return;

        _isValidClose = false;
        RemovePopUpIInterface();
        _popTween?.Kill();
        _popTween = TweenAnimationUtility.ClosePopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, OnClosed);
    }

    public override void ClosePopUp(bool isUnconditional = false) => Close();

    public void OnClose() => Close();

    // The day and its goods are saved together at the tap. The stamp and the flight only show what has happened.
    public void OnGetReward()
    {
        // Stops a second tap, a day already taken and a missing row before anything is granted.
        if (_isGetReward || _dailyReward is not { Index: > 0 } row) return;

        _isGetReward = true;
        var (type, amount) = RewardOf(row);
        var (goods, code) = GrantOf(type);
        // Without a matching cell the claim still goes through; there is no stamp and the flight
        // starts after 0 seconds.
        var cell = _rewardItems.Find(item => item.RewardOrder == _curDailyOrder);
        cell?.SetGetAnimation();
        GoodsGetManager.Instance.SetGoodsGetAnimation(
            goods, objMainUIGroup.Position, amount, useBG: true, isRandom: true, isAlpha: true);

        RecordClaim();
        PlayDataManager.Lobby.GetDailyReward(amount, code);
        OffLineDataManager.Instance.SaveGameData();

        // A tween rather than a routine: the queued goods have to fly even if the board is closed meanwhile.
        Tween.After(cell?.GetAnimationTime() ?? 0, () => FlyReward(row.Index)).Link(this);
    }

    /// <summary>
    /// With order 3, days 1 and 2 show as taken and day 3 onwards as waiting. A claim stores order
    /// 4, so day 3 shows as taken when the board is next opened.
    /// </summary>
    public RewardState GetRewardState(int index) => index < _curDailyOrder ? RewardState.Get : RewardState.Wait;

    /// <summary>
    /// Types count from 1, so type 1 reads element 0. Type 0 or one past the end gives null.
    /// </summary>
    public Sprite? GetSprite(int type) => _rewardSprites.ElementAtOrDefault(type - 1);

    public Sprite? GetBgSprite(int type) => (RewardType)type switch
    {
        RewardType.Gold or RewardType.Ticket => _rewardBgSprite[0],
        RewardType.Ruby => _rewardBgSprite[1],
        >= RewardType.Material_1 and <= RewardType.TicketBoost => _rewardBgSprite[2],
        _ => null,
    };

    private static (GoodsType Goods, LOBBY Code) GrantOf(int type) => (GoodsType)type switch
    {
        GoodsType.Gold => (GoodsType.Gold, LOBBY.DAILY_REWARD_GOLD),
        GoodsType.Ticket => (GoodsType.Ticket, LOBBY.DAILY_REWARD_TICKET),
        GoodsType.Ruby => (GoodsType.Ruby, LOBBY.DAILY_REWARD_RUBY),
        >= GoodsType.Material_1 and <= GoodsType.Material_4 and var material =>
            (material, LOBBY.DAILY_REWARD_MATERIAL_1 + (ushort)(material - GoodsType.Material_1)),
        GoodsType.GoldKey => (GoodsType.GoldKey, LOBBY.DAILY_REWARD_GOLD_KEY),
        GoodsType.TicketBoost => (GoodsType.TicketBoost, LOBBY.DAILY_REWARD_TICKET_BOOST),
        _ => (GoodsType.END, default),
    };

    private static void StartNewDay()
    {
        Player.SetGetDailyReward(false);
        // The order wraps here and not at the claim, so a full board stays stamped until the next
        // day. With 7 days, the last claim stores 8, and 8 > 7 sets it back to 1.
        if (Player.DailyRewardOrder > DailyRewardUtility.GetDailyLastDay()) Player.SetDailyRewardOrder(1);
        OffLineDataManager.Instance.SaveGameData();
    }

    /// <summary>
    /// Both the cells and the grant read the reward here, so what is shown is what is paid.
    /// </summary>
    private (int Type, int Amount) RewardOf(DailyRewardCSVData row) =>
        _isVip ? (row.VipRewardType, row.VipCount) : (row.RewardType, row.Count);

    private void Init()
    {
        // Has to come before the fields are read, because it resets the order and the taken flag
        // that they copy.
        if (Player.IsVaildDailyRewardUse) StartNewDay();
        (_isVip, _curDailyOrder, _isGetReward) = (Player.IsVip, Player.DailyRewardOrder, Player.IsGetDailyReward);
        _dailyReward = DailyRewardUtility.GetDailyReward(_curDailyOrder);
        _isValidClose = true;

        (_dailyBgImg.Sprite, _titleTxtOutLine.OutlineColor) =
            _isVip ? (_vipBgSprite, _titleTxtVipColor) : (_normalBgSprite, _titleTxtNormalColor);
        (_btnImg.Sprite, _btnTxt.OutlineColor) =
            _isGetReward ? (_btnSprite[1], _btnTxtGrayColor) : (_btnSprite[0], _btnTxtGreenColor);
        _btnTxt.Say(_isGetReward ? "DAILY_BOARD_TAKEN" : "BUTTON_GET_REWARD");
        _spotLightBtnObj.SetActive(!_isGetReward);
        // Until the reward is taken there is no close button; the board then closes after the
        // flight or through ClosePopUp.
        _closeBtn.SetActive(_isGetReward);

        // Zip stops at the shorter side, so cells without a row keep what they had.
        foreach (var (cell, row) in _rewardItems.Zip(DailyRewardUtility.DailyRewardData ?? []))
        {
            var (type, amount) = RewardOf(row);
            cell.SetItem(row.Index, GetRewardState(row.Index), GetSprite(type), GetBgSprite(type), amount);
        }
    }

    private void RecordClaim()
    {
        Player.SetDailyRewardOrder(_curDailyOrder + 1);
        Player.SetDailyRewardUseTime(Clock.Now);
        Player.SetGetDailyReward(true);
        Player.SetShareRewardCount(0);
        LobbyScene.Current?.CheckShareNotice();
    }

    private void FlyReward(int day)
    {
        GoodsGetManager.Instance.StartGoodsGetAnimation(CloseDelay, () => this.OrNull()?.Close());
        AnalyticsManager.Instance.LogEvent($"Attendance_Count_{day}", true);
    }

    private void OnClosed()
    {
        Node.SetActive(false);
        (var closed, _onClosed) = (_onClosed, null);
        // The field is emptied first, so an opener that opens the board again from here keeps its
        // new callback.
        closed?.Invoke();
    }
}
