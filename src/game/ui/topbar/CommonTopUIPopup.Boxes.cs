/*
 * Offers, opens and settles reward boxes for the top bar, with or without a rewarded ad.
 * OnOpenBonusBoxPop puts up the message popup, whose answer leads straight to OpenBoxes or through
 * OpenAfterAd. On the ad path the caller's callback waits in _complete; the end of the ad only
 * queues a result, which OnUpdate later takes out so that PlayAdResultProc can open the boxes or
 * answer false. While queued boxes are on offer, one flag turns away a second request and the
 * other shuts the shop; ClearGuards lowers both together.
 */
namespace Ruvo;

public sealed partial class CommonTopUIPopup
{
    /// <summary>The box message is up, and the ways to the shop are shut.</summary>
    public bool _openBonusBoxMessagePop;

    private readonly AdResultQueue _adResultQueue = new();
    private BonusBoxOpenPopupUI? _bonusBoxPopInstance;
    private BonusBoxMessagePopupUI? _bonusBoxMsgPopInstance;
    private int _bonusBoxCount, _materialBoxCount;
    /// <summary>
    /// Holds the caller's callback while an ad decides the outcome; a direct opening passes it
    /// along as an argument instead. Take it out through TakeCompletion, so that it is answered
    /// only once.
    /// </summary>
    private Action<bool>? _complete;
    private bool _oneTimeCheck;

    public BonusBoxOpenPopupUI? BonusBoxPopInstance => _bonusBoxPopInstance;

    public BonusBoxMessagePopupUI? BonusBoxPopMsgInstance => _bonusBoxMsgPopInstance;

    /// <summary>
    /// Tells what the last CheckBonusBox counted, not what the list holds now.
    /// </summary>
    private bool _IsVaildBonusBox => _bonusBoxCount != 0;

    private bool _IsVaildMaterialBox => _materialBoxCount != 0;

    public void CheckBonusBox() => _bonusBoxCount = DataManager.BonusBoxInfo.BonusBoxList.Count;

    public void CheckMaterialBox() => _materialBoxCount = DataManager.MaterialBoxInfo.MaterialBoxList.Count;

    /// <summary>
    /// Offers to open the boxes that go with an ad kind; <see cref="RewardAdType.None"/> opens a lucky box at once.
    /// </summary>
    /// <param name="complete">Hears whether the boxes were opened, unless the player never asked for that.</param>
    /// <param name="cancel">Runs whenever the box message has closed, also after a yes.</param>
    public void OnOpenBonusBoxPop(
        RewardAdType rewardType, Action<bool>? complete = null, Action? cancel = null, int freeBoxidx = 0,
        bool isNotificationReward = false, string interiorName = "", Action? onConfirm = null)
    {
        if (_bonusBoxPopInstance is null || _oneTimeCheck) return;

        // The case guards below read these counts, so both are taken afresh first. With no box of
        // the requested queued kind, no case matches and neither complete nor cancel runs.
        CheckBonusBox();
        CheckMaterialBox();
        switch (rewardType)
        {
            case RewardAdType.NormalGiftBox when _IsVaildBonusBox:
                OfferQueuedBoxes(BoxType.BonusBox, _bonusBoxCount, rewardType, complete, cancel);
                break;
            case RewardAdType.MaterialBox when _IsVaildMaterialBox:
                OfferQueuedBoxes(BoxType.MaterialBox, _materialBoxCount, rewardType, complete, cancel);
                break;
            case RewardAdType.None:
                _bonusBoxPopInstance.Open(BoxType.LuckyBox, () =>
                {
                    _oneTimeCheck = false;
                    complete?.Invoke(true);
                }, freeBoxidx, isNotificationReward, false);
                break;
            case RewardAdType.TowerRewardBox:
                OfferRewardBox(complete, cancel, onConfirm);
                break;
        }
    }

    public void PlayRewardAdVideo(RewardAdType rewardType) => ADManager.Instance.ShowAd(
        AdFormat.REWARDED_VIDEO, rewardType, onStarted: null,
        onClosed: (rewardResult, adtype) =>
        {
            // Only queues the result; the boxes open from OnUpdate, which takes out at most one
            // result per update.
            PushAdResult(rewardResult, adtype);
            ClearGuards();
        },
        onError: _ => FailAd());

    public void PushAdResult(bool rewardResult, RewardAdType adtype) => _adResultQueue.PushAdResult(rewardResult, adtype);

    public void PopAdResult()
    {
        if (_adResultQueue.PopAdResult() is { } result) PlayAdResultProc(result._rewardResult, result._adType);
    }

    public void PlayAdResultProc(bool rewardResult, RewardAdType adtype)
    {
        ClearGuards();
        // An ad closed early still answers the flow that waits on it: a tower object that offered its box doubled holds its
        // floor's celebration, and the recipe it reveals, until it hears how the box went.
        if (!rewardResult) TakeCompletion()?.Invoke(false);
        else if (adtype == RewardAdType.TowerRewardBox) OpenBoxes(BoxType.RewardBox, isDouble: true, TakeCompletion());
        else if (adtype == RewardAdType.MaterialBox) OpenBoxes(BoxType.MaterialBox, isDouble: false, TakeCompletion());
        else if (adtype == RewardAdType.NormalGiftBox) OpenBoxes(BoxType.BonusBox, isDouble: false, TakeCompletion());
    }

    public void ClearAdResult() => _adResultQueue.ClearAdResult();

    protected override void OnUpdate() => PopAdResult();

    private void OfferQueuedBoxes(BoxType kind, int count, RewardAdType ad, Action<bool>? complete, Action? cancel)
    {
        _oneTimeCheck = _openBonusBoxMessagePop = true;
        _bonusBoxMsgPopInstance?.Open(count, kind, Confirm, Closed, null, "");

        void Confirm(bool useKey)
        {
            if (useKey) OpenBoxes(kind, isDouble: false, complete);
            else OpenAfterAd(ad, complete);
        }

        void Closed()
        {
            cancel?.Invoke();
            ClearGuards();
        }
    }

    private void OfferRewardBox(Action<bool>? complete, Action? cancel, Action? onConfirm)
    {
        // The count is 0 because this box comes from no list, and Double fills the extra answer
        // for which the queued kinds pass null.
        _bonusBoxMsgPopInstance?.Open(0, BoxType.RewardBox, Single, Closed, Double, "");

        void Single(bool _)
        {
            onConfirm?.Invoke();
            OpenBoxes(BoxType.RewardBox, isDouble: false, complete);
        }

        void Double()
        {
            // Runs before any ad, so the caller has heard the yes even when the ad then fails and
            // complete gets false.
            onConfirm?.Invoke();
            if (DataManager.PlayerInfo.IsVip) OpenBoxes(BoxType.RewardBox, isDouble: true, complete);
            else OpenAfterAd(RewardAdType.TowerRewardBox, complete);
        }

        void Closed()
        {
            cancel?.Invoke();
            _oneTimeCheck = false;
        }
    }

    private void OpenBoxes(BoxType kind, bool isDouble, Action<bool>? complete) => _bonusBoxPopInstance?.Open(kind, () =>
    {
        if (_bonusBoxMsgPopInstance is { Node.IsActive: true }) _bonusBoxMsgPopInstance.Close();
        CheckBonusBox();
        CheckMaterialBox();
        ClearGuards();
        // Runs last: the counts are fresh and _oneTimeCheck is down by now, so the callback may
        // itself offer the next boxes.
        complete?.Invoke(true);
    }, 0, false, isDouble);

    private void OpenAfterAd(RewardAdType ad, Action<bool>? complete)
    {
        // Stored before the check because both outcomes read it from the field: FailAd at once, or
        // PlayAdResultProc when the ad's result is popped.
        _complete = complete;
        if (ADManager.Instance.IsValidAd(AdFormat.REWARDED_VIDEO)) PlayRewardAdVideo(ad);
        else FailAd();
    }

    private void FailAd()
    {
        ClearGuards();
        ADManager.Instance.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
        TakeCompletion()?.Invoke(false);
    }

    private Action<bool>? TakeCompletion()
    {
        var complete = _complete;
        // Emptied before the caller invokes it, so a callback that starts another ad can store its
        // own completion here, and a later failure cannot answer the old one again.
        _complete = null;
        return complete;
    }

    private void ClearGuards()
    {
        // The flags go down first, because CheckButtonEvent shows the shop buttons by
        // IsShopWithinReach, which is false while _openBonusBoxMessagePop is set.
        _oneTimeCheck = _openBonusBoxMessagePop = false;
        CheckButtonEvent();
    }
}
