/*
 * Lets the player earn the counted gold a second time by watching a rewarded ad. OfferDoubling
 * starts it once the rows are counted, as it needs the final _goldTotal. The offer ends in
 * DismissOffer or, by way of the ad queue and OnUpdate, in DoubleGold. Both call WithdrawOffer
 * first and then reach EndOffer, which lets the gains fly and brings in the buttons.
 */
namespace Ruvo;

// The offer to double the gold of a three-star play for an ad.
public sealed partial class InGameResultPopup
{
    private const float GoodsCloseDelay = 0.5f;

    /// <summary>
    /// The first two are set and cleared together. The third is set while an ad runs and stays set
    /// once the offer is withdrawn.
    /// </summary>
    private bool _isValidClose, _closeEscapeCheck, _adRewardDoubleOneTimeCheck;
    private Tween? _closeFade;

    /// <summary>Turns the offer down. The lobby makes it once more.</summary>
    public void OnClickClose()
    {
        if (_isValidClose && !_closeBtnOneTimeCheck) DismissOffer();
    }

    public void OnClickAdRewardGoldDouble()
    {
        if (_adRewardDoubleOneTimeCheck) return;

        _adRewardDoubleOneTimeCheck = true;
        var ads = ADManager.Instance;
        if (ads.IsValidAd(AdFormat.REWARDED_VIDEO))
            ads.ShowAd(AdFormat.REWARDED_VIDEO, RewardAdType.InGameResultDouble, null, OnAdClosed, _ => OnAdFailed());
        else
            OnAdFailed();
    }

    private void ResetOffer()
    {
        // Has to come first, because WithdrawOffer sets the flag that the next line clears for the
        // new offer.
        WithdrawOffer();
        _adRewardDoubleOneTimeCheck = false;
        ShowDoublingUsed(false);
        TweenAnimationUtility.ConcealCloseButton(_closeBtnImage);
    }

    private void OfferDoubling()
    {
        // Stored with the player so that a declined offer outlives this popup: DoubleGold clears
        // both values, DismissOffer leaves them.
        Player.SetDoubleGoldFlag(true);
        Player.SetDoubleGold(_goldTotal);
        _doubledGold.text = $"+{_goldTotal}";
        // Closing becomes possible only after the offer has slid in and its close button has faded
        // in.
        _bottomAppearMoveObject.AppearAction(doneCallback: () =>
            _closeFade = TweenAnimationUtility.RevealCloseButton(_closeBtnImage, () => _isValidClose = _closeEscapeCheck = true));
    }

    /// <summary>Whichever way the offer ends, the other is shut, so the gains fly once.</summary>
    private void WithdrawOffer()
    {
        // If the fade ran on, its end would make closing valid again.
        _closeFade?.Kill();
        _isValidClose = _closeEscapeCheck = false;
        _adRewardDoubleOneTimeCheck = true;
    }

    private void DismissOffer()
    {
        // Escape can come between the end of the ad and its reward.
        if (_adRewardDoubleOneTimeCheck) return;

        WithdrawOffer();
        EndOffer();
    }

    private void OnAdClosed(bool isRewarded, RewardAdType type)
    {
        // The flag stays set while the reward waits in the queue. Without a reward it is freed, so
        // the ad can be tried again.
        if (isRewarded) _adResultQueue.PushAdResult(true, type);
        else _adRewardDoubleOneTimeCheck = false;
    }

    private void OnAdFailed()
    {
        _adRewardDoubleOneTimeCheck = false;
        ADManager.Instance.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
    }

    private void DoubleGold()
    {
        WithdrawOffer();
        ShowDoublingUsed(true);
        GoldTotalText.AddCount(_goldTotal);
        Player.SetRealGold(Amounts.Gain(Player.RealGold, Player.EventGold, _goldTotal));
        // Cleared before the save, so that the offer is not saved as still open.
        Player.SetDoubleGoldFlag(false);
        Player.SetDoubleGold(0);
        OffLineDataManager.Instance.SaveGameData();

        // Doubled last, since the steps above add the single amount: with 120 counted, 120 more is
        // paid and FlyGains then shows 240.
        _goldTotal *= 2;
        Invoke(EndOffer, GoldTotalText.AnimationTime + 0.2f);
    }

    /// <summary>The offer stays in sight while its gold is counted and flies, greyed, so that nobody looks for a second ad.</summary>
    private void ShowDoublingUsed(bool isUsed)
    {
        _doubleButton.Interactable = !isUsed;
        foreach (var graphic in _doubleButton.Node.GetAllInChildren<Graphic>(includeInactive: true)) graphic.Grey = isUsed;
    }

    private void EndOffer()
    {
        _closeBtnOneTimeCheck = true;
        // The doubled gold may now pay for a floor, so the main button is decided again before it
        // slides in.
        DecideMainButton();
        FlyGains(() =>
        {
            _bottomAppearMoveObject.DisAppearAction(actionTime: 0);
            _btnGroupAppearMoveObject.AppearAction();
            _closeBtnOneTimeCheck = false;
        });
    }

    private void FlyGains(Action landed)
    {
        var goods = GoodsGetManager.Instance;
        Fly(GoodsType.Gold, GoldTotalText, _goldTotal);
        // _ticketTotal leaves out the boost, so the bonus is added here.
        Fly(GoodsType.Ticket, TicketTotalText, _ticketTotal + _bonusTicket);
        goods.StartGoodsGetAnimation(GoodsCloseDelay, landed);

        void Fly(GoodsType type, TextCountAnimation from, int value) =>
            goods.SetGoodsGetAnimation(type, from.Node.Position, value, useBG: true, isRandom: true, isAlpha: true);
    }
}
