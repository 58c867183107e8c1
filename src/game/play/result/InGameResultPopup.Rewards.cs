/*
 * Reveals the reward rows one after another and adds them up into the gold and ticket totals.
 * CountRows walks the rows in the order they were built and gives each its value from _rewardmap;
 * CountRow chooses how it is shown. The sums in _goldTotal and _ticketTotal are later used by the
 * doubling offer and by FlyGains, so the count has to finish before either. ShowTicketBoost then
 * plays the boost, whose tickets are kept apart in _bonusTicket.
 */
namespace Ruvo;

// The count-up of the reward rows, and the ticket boost that adds to them.
public sealed partial class InGameResultPopup
{
    private const string NothingWon = "  -";

    private readonly Wait _rowPause = Wait.Seconds(0.3f);
    private Dictionary<GoldBonusType, int> _rewardmap = [];
    /// <summary>
    /// _goldTotal grows only by rows that pay gold; _ticketTotal holds the tickets without the
    /// boost.
    /// </summary>
    private int _goldTotal, _ticketTotal;
    private bool _isSkip;
    private Routine? _boostCountdown;

    /// <summary>What a reward row pays for.</summary>
    public enum GoldBonusType
    {
        ScoreBonus, StarBonus, FirstClearBonus, TotalStarBonus, TotalInteriorBonus, TicketBonus, BonusBox, MaterialBox, Max,
    }

    /// <summary>The two totals under the rows.</summary>
    public enum RewardGroupType { Gold, Ticket }

    private TextCountAnimation GoldTotalText => _rewardGroupTexts[(int)RewardGroupType.Gold];

    private TextCountAnimation TicketTotalText => _rewardGroupTexts[(int)RewardGroupType.Ticket];

    public void OnClickSkip() => _isSkip = true;

    private void ResetRows()
    {
        _isSkip = false;
        _goldTotal = _ticketTotal = 0;
        foreach (var row in _goldBonusInfos)
        {
            CommonUtility.SetActive([row._obj, row._effectObj], false);
            row._rewardText.Initialize();
        }

        _rewardGroupTexts.ForEach(total => total.Initialize());
        CommonUtility.SetActive([.. _totalRewardObj, _bonusBoxOpenBtn, _materialBoxOpenBtn], false);
    }

    private IEnumerator CountRows()
    {
        foreach (var row in _goldBonusInfos)
        {
            CountRow(row, _rewardmap.GetValueOrDefault(row._type));
            // A skip does not cut short a pause that has begun; it drops the later ones, so the
            // remaining rows appear together.
            if (!_isSkip) yield return _rowPause;
        }
    }

    private void CountRow(GoldBonusResultInfo row, int value)
    {
        bool pays = value > 0;
        row._obj.SetActive(!IsChallenge || row._type != GoldBonusType.FirstClearBonus);
        row._effectObj.SetActive(pays);
        row._iconImg.Color = pays ? Color.White : _rewardTextDisableColor;
        row.Ink(pays ? _rewardTextEnableColor : _rewardTextDisableColor);
        if (pays) FXSound.ResultSubReward.Play();

        switch (row._type)
        {
            // The two guarded cases catch a full store and must stay above the general box case,
            // which would otherwise take both types. Boxes never go into a total.
            case GoldBonusType.BonusBox when DataManager.BonusBoxInfo.IsFullBox(0):
                ShowFullStore(row, value, _bonusBoxOpenBtn, _bonusBoxGoldKey);
                break;
            case GoldBonusType.MaterialBox when DataManager.MaterialBoxInfo.IsFullBox(0):
                ShowFullStore(row, value, _materialBoxOpenBtn, _materialBoxGoldKey);
                break;
            case GoldBonusType.BonusBox or GoldBonusType.MaterialBox:
                row.Count(value);
                break;
            case GoldBonusType.TicketBonus:
                CountTickets(row, value);
                break;
            default:
                row.Count(value);
                if (pays) _goldTotal += AddToTotal(RewardGroupType.Gold, value);
                break;
        }
    }

    private void CountTickets(GoldBonusResultInfo row, int value)
    {
        // With 3 tickets and a boost of 2, the row shows +5 at once, without counting, while the
        // total counts only to 3 until the boost lands.
        if (_bonusTicket > 0) row.Figures.Value = Boosted(value);
        else row._rewardText.SetCount(value);

        // With no tickets but a boost, zero is added all the same, because this makes the ticket
        // total visible for the boost to fly to.
        if (value > 0 || _bonusTicket > 0) _ticketTotal += AddToTotal(RewardGroupType.Ticket, value);
    }

    private int AddToTotal(RewardGroupType total, int value)
    {
        _totalRewardObj[(int)total].SetActive(true);
        _rewardGroupTexts[(int)total].AddCount(value);
        // Returned so that the caller can add it to its own sum; this method only changes what is
        // shown.
        return value;
    }

    private void ShowFullStore(GoldBonusResultInfo row, int won, Node openButton, Node goldKey)
    {
        // Overrides the colour that CountRow has just set, so a full store stands out even when
        // nothing was won.
        row.Ink(_boxTextFullColor);
        row.Figures.Value = won > 0
            ? LanguageUtility.GetDescriptionFormat("INGAME_SUB_REWARD_GIFTBOX_MAX_TXT", won)
            : LanguageUtility.GetDescription("BONUSBOX_FULL");
        goldKey.SetActive(Player.GoldKey > 0);
        openButton.SetActive(true);
    }

    private string Boosted(int tickets) => $"<color=#{_bonusTicketColor.ToHex()}>+{tickets + _bonusTicket}</color>";

    private void ShowTicketBoost()
    {
        _ticketBoostTime.text = "";
        // Stops the countdown of an earlier showing, so that two routines do not write the same
        // label.
        _boostCountdown?.Stop();
        _ticketBoostSpine.Node.SetActive(Player.IsVaildTicketBoost());
        if (!_ticketBoostSpine.Node.ActiveSelf) return;

        _ticketBoostSpine.Initialize();
        SpineUtility.SetAnimation(_ticketBoostSpine, 0, "Intro", loop: false, spineEvent: OnTicketBoostEvent);
        SpineUtility.AddAnimation(_ticketBoostSpine, 0, "Idle", loop: false);
    }

    private void OnTicketBoostEvent(SkeletonEvent cue)
    {
        // The animation itself gives the cue: the countdown and the flight of the bonus wait for
        // this event.
        if (cue is not { Name: "Time", Value: 1 }) return;

        _boostCountdown = StartRoutine(CountBoostDown());
        var goods = GoodsGetManager.Instance;
        goods._ticketBoostGoal = _ticketBoostGoalTr.Position;
        goods.SetGoodsGetAnimation(
            GoodsType.TicketBoost, _ticketBoostSpine.Node.Position, _bonusTicket, useBG: false, isRandom: true, isAlpha: true);
        // On landing, the total is overwritten as a whole: 3 counted tickets and a boost of 2
        // become +5.
        goods.StartGoodsGetAnimation(0, () => TicketTotalText.Get<Text>()!.Value = Boosted(_ticketTotal));
    }

    // It counts through the last, broken second too: a boost that still ran at the end would make its entrance again.
    private IEnumerator CountBoostDown()
    {
        var second = Wait.RealSeconds(1);
        while (Player.IsVaildTicketBoost())
        {
            var left = Player.TicketBoostEndTime - Clock.Now;
            // Hours appear only from one hour up and are not cut at a day: 25 hours, 3 minutes and
            // 9 seconds give 25:03:09, while 3 minutes and 9 seconds give 03:09.
            string hours = left.TotalHours >= 1 ? $"{(int)left.TotalHours:00}:" : "";
            _ticketBoostTime.text = $"{hours}{left.Minutes:00}:{left.Seconds:00}";
            yield return second;
        }

        // The boost is over by now, so this call only hides the badge.
        ShowTicketBoost();
    }

    /// <summary>One reward row.</summary>
    [CopiedByValue]
    public sealed class GoldBonusResultInfo
    {
        public Node _obj = null!;
        public Image _iconImg = null!;
        public GoldBonusType _type;
        public CommonText _descText = null!;
        public TextCountAnimation _rewardText = null!;

        /// <summary>Shown when the row pays.</summary>
        public Node _effectObj = null!;

        public Text Figures => _rewardText.Get<Text>()!;

        public void Ink(Color color) => _descText.Color = Figures.Color = color;

        public void Count(int value)
        {
            // Zero is shown as NothingWon and not counted, which sets an empty row apart from a
            // paying one.
            if (value > 0) _rewardText.SetCount(value);
            else Figures.Value = NothingWon;
        }
    }
}
