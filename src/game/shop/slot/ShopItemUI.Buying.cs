/*
 * Handles the taps on a slot's buttons and the play data results that follow. A purchase tap
 * passes the checks and then takes the path for its price or bundle, while an advert's result
 * travels through a queue to OnUpdate, which asks for the reward. One flag guards the buy button
 * while a question or box is open. OnCreate registers the slot for results and OnDestroy removes
 * it, so the two must stay paired.
 */
namespace Ruvo;

// The taps on a slot's buttons, and what it hears back.
[PlayDataCallback(LOBBY.CHANGE_NETWORK_STATE), PlayDataCallback(LOBBY.CHARGE_RUBY), PlayDataCallback(LOBBY.CHARGE_GOLD)]
[PlayDataCallback(LOBBY.AD_FREE_RUBY), PlayDataCallback(LOBBY.LUCKYBOX_OPEN)]
public sealed partial class ShopItemUI : IPlayDataCallbackBase
{
    /// <summary>
    /// The advert's callback only pushes its result here; the slot acts on it in its own update.
    /// </summary>
    private readonly AdResultQueue _adResultQueue = new();

    /// <summary>Set only while a question or a box of this slot is open.</summary>
    private bool _oneTimeBuyCheck;

    /// <summary>
    /// A slot whose group is switched off ignores play data results, so it relies on a full redraw
    /// when it is shown again.
    /// </summary>
    public bool ValidPlayDataRecvState => _uiGroup.IsActive;

    public void OnClickBuy()
    {
        if (_isLimit || _oneTimeBuyCheck || Row is not { } row || !Checkout.CheckProductId(row)) return;
        // Adverts have their own button and handler, so such a row never goes on from here.
        if (row.PriceKind == ShopPurchaseType.Ad || !Checkout.CheckRubies(row)) return;

        // The order decides: a bundle priced in rubies opens the detail popup and not the ruby
        // question, because IsBundle is tested first. What is left, such as a single cash item,
        // goes straight to Checkout.
        if (row.PriceKind == ShopPurchaseType.Free) OpenLuckyBox(row);
        else if (row.IsBundle) CommonTopUIPopup.Instance.OpenShopDetailPop(row.Index, 0, 0, RestockIfBought);
        else if (row.PriceKind == ShopPurchaseType.Ruby) AskToBuy(row);
        else RestockIfBought(Checkout.Buy(row));
    }

    public void OnClickAdVideoPlay()
    {
        if (!Player.IsValidADFreeRuby) return;

        // Disabled until a result is popped or FailAd runs, so one advert can't be asked for
        // twice.
        _adBtn.Interactable = false;
        var ads = ADManager.Instance;
        if (ads.IsValidAd(AdFormat.REWARDED_VIDEO))
            ads.ShowAd(AdFormat.REWARDED_VIDEO, RewardAdType.GetFreeRuby, null, _adResultQueue.PushAdResult, _ => FailAd());
        else
            FailAd();
    }

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);

    public void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        // The minor codes are read as LOBBY values, which holds only under the LOBBY major.
        if (major != (ushort)MAJOR.LOBBY || !ValidPlayDataRecvState) return;

        bool isSuccess = result == PlayDataResult.Success;
        switch ((LOBBY)minor)
        {
            case LOBBY.CHANGE_NETWORK_STATE:
                ShowConnection(isOnLine: isSuccess);
                break;
            // Success or failure alike frees the buy button, since the charge is over in both
            // cases.
            case LOBBY.CHARGE_RUBY or LOBBY.CHARGE_GOLD:
                ClearGuard();
                break;
            // A failed result matches no case and changes nothing; the button was already enabled
            // when the advert's result was popped.
            case LOBBY.AD_FREE_RUBY when isSuccess:
                _adBtn.Interactable = true;
                UpdateUI();
                break;
            case LOBBY.LUCKYBOX_OPEN when isSuccess:
                UpdateUI();
                break;
        }
    }

    protected override void OnCreate() => AddPlayDataBaseCallback();

    protected override void OnUpdate()
    {
        // Takes at most one result per update; others stay queued for later ones.
        if (_adResultQueue.PopAdResult() is not { } ad) return;

        _adBtn.Interactable = true;
        // Without a reward, as when the advert gives none, the button comes back but no rubies are
        // asked for.
        if (ad is { _rewardResult: true, _adType: RewardAdType.GetFreeRuby }) PlayDataManager.Lobby.AdFreeRuby();
    }

    protected override void OnAppPause(bool pause)
    {
        // Leaving the app frees the buy button, even if the question never reports back.
        if (pause) ClearGuard();
    }

    protected override void OnDestroy()
    {
        RemovePlayDataBaseCallback();
        _adResultQueue.ClearAdResult();
        StopCountdown();
    }

    // What a purchase adds to the shelves or takes off them is the page's to work out, and that redraws this slot too.
    private static void RestockIfBought(bool isBought)
    {
        // Reloads only while the shop is the current page of the lobby.
        if (isBought && LobbyScrollController.Instance is { CurScrollType: LobbyScrollType.Shop } pager)
            pager.LoadData(LobbyScrollType.Shop);
    }

    private void AskToBuy(ShopCSVData row)
    {
        // Set before the question opens; both answers clear it, or the slot would refuse further
        // taps.
        _oneTimeBuyCheck = true;
        Checkout.Confirm(() =>
        {
            ClearGuard();
            if (!Checkout.Buy(row)) return;

            UpdateUI();
            // A package makes the whole page reload; for other sections redrawing this slot is
            // enough.
            RestockIfBought(row.ShopType == (int)ShopLocationType.PackageShop);
        }, ClearGuard);
    }

    private void OpenLuckyBox(ShopCSVData row)
    {
        // The prize is drawn only when a free item is due, because the test on the left ends the
        // condition first.
        if (!Player.IsValidFreeItem || LobbyScene.DrawPrize(row) is not { } prize) return;

        _oneTimeBuyCheck = true;
        CommonTopUIPopup.Instance.OnOpenBonusBoxPop(RewardAdType.None, _ => ClearGuard(), null, prize.Index);
    }

    private void FailAd()
    {
        ADManager.Instance.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
        _adBtn.Interactable = true;
    }

    private void ClearGuard() => _oneTimeBuyCheck = false;
}
