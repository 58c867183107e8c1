/*
 * Plays rewarded ads and pays out what they earn. A click takes the guard and calls
 * PlayRewardAdVideo; a rewarded close puts its type in _adResultQueue, which OnUpdate empties into
 * HandleAdResult. The guard is held until then, and failing or closing early releases it. The
 * boosts use the same path.
 */
namespace Ruvo;

public sealed partial class LobbyScene
{
    private readonly AdResultQueue _adResultQueue = new();

    private Node _goldBonusObj = null!;
    private CommonText _goldCount = null!;

    /// <summary>Shows the doubling that the player passed over after the last song.</summary>
    public void CheckGoldBonus()
    {
        _goldBonusObj.SetActive(Player.IsGetDoubleGold);
        _goldCount.text = $"+{Player.DoubleGold}";
    }

    public void OnClickDoubleGold()
    {
        // The button lingers while the gold that it paid is flying.
        if (Player.IsGetDoubleGold && TakeGuard()) PlayRewardAdVideo(RewardAdType.InGameResultDouble);
    }

    private static void RequestInterstitialAD()
    {
        // Asks for an ad only when none is ready, so that one can be loaded ahead of need.
        if (!ADManager.Instance.IsValidAd(AdFormat.INTERSTITIAL))
            ADManager.Instance.Request(AdFormat.INTERSTITIAL, RewardAdType.GamePlayCount);
    }

    private void PlayRewardAdVideo(RewardAdType type)
    {
        if (ADManager.Instance.IsValidAd(AdFormat.REWARDED_VIDEO))
            ADManager.Instance.ShowAd(AdFormat.REWARDED_VIDEO, type, null, OnAdClosed, _ => OnAdFailed());
        else
            OnAdFailed();
    }

    private void OnAdClosed(bool isRewarded, RewardAdType type)
    {
        // Only queued here; the payment happens in OnUpdate, in the scene's own update.
        if (isRewarded) _adResultQueue.PushAdResult(true, type);
        else ReleaseGuard();
    }

    private void OnAdFailed()
    {
        ReleaseGuard();
        ADManager.Instance.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
    }

    private void HandleAdResult(AdResutInfo result)
    {
        // Released for every result, including those without a case, so the buttons cannot stay
        // locked.
        ReleaseGuard();
        switch (result)
        {
            case (true, RewardAdType.InGameResultDouble):
                PayDoubleGold();
                break;
            case (true, RewardAdType.TicketBoostAD):
                SetAdTicketBoostInfo();
                break;
            case (true, RewardAdType.AngelWingAD):
                SetAdAngelWingInfo();
                break;
        }
    }

    private void PayDoubleGold()
    {
        // Read once, so the amount paid and the amount shown flying are the same.
        int gold = Player.DoubleGold;
        if (PlayDataManager.Lobby.LobbyDoubleGold(gold) != PlayDataResult.Success) return;

        GoodsGetManager.Instance.SetGoodsGetAnimation(
            GoodsType.Gold, _defaultCanvas.Node.Position, gold, useBG: true, isRandom: true, isAlpha: true);
        // The tile is refreshed when the animation ends, not before.
        GoodsGetManager.Instance.StartGoodsGetAnimation(0, CheckGoldBonus);
    }
}
