/*
 * Offers rewarded ads and carries out what they pay for. OfferAd takes the guard and starts the
 * ad; its close callback queues a reward, and PopAdResult later takes it out and passes it to
 * PlayAdResultProc, which picks the action by ad type. Keeping the two apart means that the reward
 * runs when PopAdResult is called, not inside the ad's callback.
 */
namespace Ruvo;

// The panel's ads. The guard is held while a rewarded one plays, so the reward finds the view as it was left.
public sealed partial class TowerUI
{
    private readonly AdResultQueue _adResultQueue = new();

    /// <summary>The offer of the one ticket that is missing.</summary>
    public void OnClickTicketAd() => OfferAd(RewardAdType.TicketBonus);

    /// <summary>The ad button of the immediate view and of the swap view.</summary>
    public void OnClickAdVideoPlay()
    {
        if (!_isViewOpen) return;

        // A swap ad is offered only while CanSwap holds, so nobody watches one for a swap that
        // can't be made.
        if (_curUiType == TowerUIType.Immediate) OfferAd(RewardAdType.ImmdiateItem);
        else if (_curUiType == TowerUIType.Swap && CanSwap) OfferAd(RewardAdType.SwapItem);
    }

    public void PlayRewardAdVideo(RewardAdType type)
    {
        // When ShowAd returns false the guard is freed here, since no closing callback is counted
        // on to do it.
        if (!ADManager.Instance.ShowAd(AdFormat.REWARDED_VIDEO, type, null, OnRewardAdClosed, _ => ReportNoAd())) ClearGuard();
    }

    public void PlayInterstitalAD(RewardAdType type) =>
        ADManager.Instance.ShowAd(AdFormat.INTERSTITIAL, type, null, PushAdResult, null);

    public void PushAdResult(bool rewardResult, RewardAdType adtype) => _adResultQueue.PushAdResult(rewardResult, adtype);

    public void PopAdResult()
    {
        // The deconstructing pattern doesn't match null, so a null result runs nothing.
        if (_adResultQueue.PopAdResult() is var (rewarded, type)) PlayAdResultProc(rewarded, type);
    }

    public void ClearAdResult() => _adResultQueue.ClearAdResult();

    public void PlayAdResultProc(bool rewardResult, RewardAdType adtype)
    {
        // Interstitials queue their result whatever it is, so an unrewarded one can get this far
        // and is dropped.
        if (!rewardResult) return;

        switch (adtype)
        {
            case RewardAdType.GamePlayCount: PlayMusic(_musicIdx); break;
            case RewardAdType.ImmdiateItem: BatchAccel(); break;
            case RewardAdType.SwapItem: SwapForNothing(); break;
            case RewardAdType.CreateInterior: MakeResult(); break;
            case RewardAdType.TicketBonus: GrantBonusTicket(); break;
        }
    }

    private void OfferAd(RewardAdType type)
    {
        if (!TakeGuard()) return;

        if (ADManager.Instance.IsValidAd(AdFormat.REWARDED_VIDEO)) PlayRewardAdVideo(type);
        else ReportNoAd();
    }

    private void OnRewardAdClosed(bool rewarded, RewardAdType type)
    {
        if (rewarded) PushAdResult(true, type);
        else ClearGuard();
    }

    private void ReportNoAd()
    {
        ClearGuard();
        ADManager.Instance.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
    }

    private void GrantBonusTicket()
    {
        ClearGuard();
        // The ticket is credited before the animation, which is only for show; the offer
        // disappears once that has finished.
        if (PlayDataManager.Lobby.LobbyTicketBonus(1) != PlayDataResult.Success) return;

        GoodsGetManager.Instance.SetGoodsGetAnimation(GoodsType.Ticket, Node.Position, 1, useBG: true,
            isRandom: true, isAlpha: true);
        GoodsGetManager.Instance.StartGoodsGetAnimation(0, () => ShowTicketAd(false));
    }
}
