/*
 * Shows one day's reward and whether it has been taken, is today's or is still to come. SetItem
 * fills the cell and must come before SetStateUI is used alone, because the state display compares
 * the stored order with the player's current one. SetGetAnimation plays the stamp over the cell,
 * and a later SetStateUI with Get puts the still mark in its place.
 */
namespace Ruvo;

/// <summary>Where a reward's cell stands.</summary>
public enum RewardState { None, Get, Today, Wait }

/// <summary>One day of the daily board.</summary>
public sealed partial class DailyRewardItem : CommonBehaviour
{
    /// <summary>
    /// Bound by Build, and null until then.
    /// </summary>
    private Image _rewardImg = null!, _rewardBgImg = null!;
    private CommonText _orderTxt = null!, _rewardCount = null!;
    private Node _todayRewardObj = null!, _getStateObject = null!, _spineObj = null!;
    private Skeleton _checkSpine = null!;

    private int _rewardOrder, _curDailyOrder;
    private RewardState _curState;

    public int RewardOrder => _rewardOrder;

    /// <summary>
    /// A null sprite switches its image off instead of leaving the former picture.
    /// </summary>
    public void SetItem(int order, RewardState state, Sprite? rewardSprite, Sprite? rewardBgSprite, int count)
    {
        (_rewardOrder, _curDailyOrder) = (order, DataManager.PlayerInfo.DailyRewardOrder);
        // Relies on the two orders stored just above to decide whether this is today's cell.
        SetStateUI(state);
        _orderTxt.Say("DAILY_BOARD_DAY", order);
        _rewardCount.text = $"x{count}";
        (_rewardImg.Sprite, _rewardImg.Enabled) = (rewardSprite, rewardSprite is not null);
        (_rewardBgImg.Sprite, _rewardBgImg.Enabled) = (rewardBgSprite, rewardBgSprite is not null);
    }

    public void SetStateUI(RewardState state)
    {
        _curState = state;
        // None and Today are stored but leave the display as it was; today's highlight comes from
        // Wait.
        if (_curState is not (RewardState.Get or RewardState.Wait)) return;

        bool isTaken = _curState == RewardState.Get;
        _getStateObject.SetActive(isTaken);
        _spineObj.SetActive(false);
        // Day 3 lights up when the stored current order is 3 and the reward is unclaimed. The
        // claim flag is read afresh, but the current order dates from the last SetItem.
        _todayRewardObj.SetActive(!isTaken && _rewardOrder == _curDailyOrder && !DataManager.PlayerInfo.IsGetDailyReward);
    }

    public void SetGetAnimation()
    {
        // SetStateUI leaves this node inactive, so it is woken before the skeleton is set up and
        // played.
        _spineObj.SetActive(true);
        _checkSpine.Initialize();
        SpineUtility.SetAnimation(_checkSpine, 0, "Intro", loop: false, spineEvent: OnStampEvent);
    }

    public float GetAnimationTime() => SpineUtility.GetAnimationTime(_checkSpine, "Intro");

    private static void OnStampEvent(SkeletonEvent cue)
    {
        // The stamp clip raises "Sound" at the moment of impact, which keeps the sound in time
        // with the picture.
        if (cue is ("Sound", 1)) FXSound.AttandenceCheck.Play();
    }
}
