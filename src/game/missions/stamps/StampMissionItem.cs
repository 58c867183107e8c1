/*
 * Takes one slot from its tap to its reward. SetMissionItem copies the saved state into the slot;
 * a tap plays the stamp animation, whose cue swaps the reward for the mark and whose end sends the
 * goods flying. Nothing is recorded until they land and Grant runs, which checks the saved data
 * again and then reloads the tab, so that the other slots learn how many stamps are left.
 */
namespace Ruvo;

/// <summary>One slot of a stamp card: a reward that one stamp claims.</summary>
public sealed class StampMissionItem : CommonBehaviour
{
    private int _rewardIndex;
    private MissionRewardInfoCSVData? _missionRewardData;
    private bool _isGetReward, _oneTimeCheck;

    /// <summary>Every stamp has been used.</summary>
    private bool _useStamp;

    private Node _reward = null!, _mark = null!, _call = null!;
    private Image _icon = null!;
    private CommonText _count = null!;
    private Skeleton _stamp = null!;

    /// <summary>Whether a tap would claim it.</summary>
    public bool IsOpen => _missionRewardData is not null && !_isGetReward && !_useStamp;

    private static StampRewardInfoData Received => DataManager.MissionInfo.StampRewardInfo;

    /// <summary>
    /// Each claimed slot uses up one earned stamp, so with 3 earned and 3 claimed there is none in
    /// hand.
    /// </summary>
    private static bool HasStampInHand => Received.StampRewardInfoList.Count < DataManager.MissionInfo.StampMissionCount;

    /// <param name="tilt">Degrees by which its mark is askew.</param>
    public static Node Build(float tilt) => Kit.Picture("Missions/Missions/Slot").RunBy<StampMissionItem>(slot =>
    [
        Skeleton.Create(MissionRigs.SlotCall, loop: "Idle").Node.Bind(out slot._call),
        Kit.Group("Reward",
            Kit.Picture((Sprite?)null, 76).Y(12).Bind(out slot._icon),
            Kit.Number(25, Palette.Ink).Wide(90).Y(-37).Bind(out slot._count)).Bind(out slot._reward),
        Kit.Picture("Missions/Missions/Mark").Turned(tilt).Bind(out slot._mark),
        Skeleton.Create(MissionRigs.SlotStamp).Node.AtDepth(Depth.Window + 1).Bind(out slot._stamp).Hidden(),
    ]).Set<StampMissionItem>(slot => slot.Node.Pressable(slot.OnClickGetReward));

    public void SetMissionItem(int rewardIndex)
    {
        // Everything is hidden and reset first, so an index without reward data leaves the slot
        // blank and closed to taps.
        Release();
        _rewardIndex = rewardIndex;
        _isGetReward = Received.GetStampRewardInfo(rewardIndex);
        _missionRewardData = MissionRewardInfoUtility.GetMissionRewardInfoData(rewardIndex);
        _useStamp = !HasStampInHand;
        if (_missionRewardData is not { } reward) return;

        (_icon.Sprite, _count.text) = (Art.Of((RewardType)reward.RewardType), $"x{reward.RewardValue}");
        _mark.SetActive(_isGetReward);
        _reward.SetActive(!_isGetReward);
        _call.SetActive(IsOpen);
    }

    public void OnClickGetReward()
    {
        // IsOpen rests on values copied when the slot was filled, and they do not change during
        // the animation; _oneTimeCheck is what turns away a second tap.
        if (!IsOpen || _oneTimeCheck) return;

        _oneTimeCheck = true;
        // The whole tab is blocked, not just this slot, since the stamp is not yet counted as used
        // and another slot would still look open.
        StampMissionController.Instance?.SetBlock(true);
        _stamp.Node.SetActive(true);
        FXSound.Stamp.Play();
        SpineUtility.SetAnimation(_stamp, 0, "Intro", loop: false, complete: FlyReward, spineEvent: OnStampEvent);
    }

    public void Release()
    {
        (_rewardIndex, _missionRewardData) = (0, null);
        _isGetReward = _useStamp = _oneTimeCheck = false;
        _stamp.Initialize();
        CommonUtility.SetActive([_reward, _mark, _call, _stamp.Node], false);
    }

    // The slot may be gone by the time its goods land.
    private static void Grant(int rewardIndex, RewardType type, int amount)
    {
        var tab = StampMissionController.Instance;
        // Asked again of the saved data, because the tab may have been reloaded and tapped while
        // the goods were in the air. A slot already claimed, or a lack of stamps, pays nothing.
        if (HasStampInHand && !Received.GetStampRewardInfo(rewardIndex))
        {
            Received.SetStampRewardInfo(rewardIndex);
            MissionGoods.Grant(type, amount);
            tab?.IsAction = true;
        }

        // The reload happens even when nothing was paid, as it also lifts the block.
        tab?.LoadData();
    }

    private void OnStampEvent(SkeletonEvent cue)
    {
        // The picture changes at this cue, partway through the animation; both the name and the
        // value must match.
        if (cue is not { Name: "Stapm", Value: 1 }) return;

        CommonUtility.SetActive([_reward, _call], false);
        _mark.SetActive(true);
    }

    private void FlyReward()
    {
        // The values are copied before the flight because Release resets the fields, and the
        // landing would otherwise claim index 0.
        var (index, type, amount) = (_rewardIndex, (RewardType)_missionRewardData!.RewardType, _missionRewardData.RewardValue);
        MissionGoods.Fly(type, amount, Node.Position, () => Grant(index, type, amount));
    }
}
