/*
 * Turns taps, watched ads and shop purchases into a finished craft. A tap takes the guard
 * _playBtnOneTimePushCheck through TakeTap, and OnClickEvent picks the way to pay from _state.
 * Lobby operations do the paying and return a code; IsPaid releases the guard and lets Success go
 * on to CraftResult. Ads take a detour: their callback puts the reward in a queue, and PopAdResult
 * later hands it to PlayAdResultProc. A new path must release the guard on each way out, or the
 * buttons stay dead.
 */
using static Ruvo.CollectState;

namespace Ruvo;

// The ways to get an item. Each pays and then calls CraftResult in the same frame, so one save holds the price and the item.
public sealed partial class CollectionDetailUI
{
    /// <summary>The shop row of the set that is offered before an item's own package.</summary>
    private const int RecommendedPackage = 39;

    /// <summary>
    /// Holds rewards between the ad's callback and the moment PopAdResult is called, so the
    /// callback itself crafts nothing.
    /// </summary>
    private readonly AdResultQueue _adResultQueue = new();

    /// <summary>The main button, whatever it says.</summary>
    public void OnClickEvent()
    {
        // The item is checked first, so a tap with nothing shown does not take the guard.
        if (Item is not { } item || !TakeTap()) return;

        _isAction = true;
        // The order matters: the states that sell or craft come before the test for ownership. A
        // special object in Collecting matches none of the cases and ends in the default, which
        // just releases the guard.
        switch (_state)
        {
            case CollectReady: CraftFromMaterials(item); break;
            case CollectRuby: BuyWithRubies(item.RubyCount); break;
            case Collecting when !IsSpecial: CraftWithRubies(item); break;
            case CollectCash: OnClickPackageDetail(); break;
            case var _ when IsOwned && !IsSpecial: ApplyOrTakeOff(); break;
            default: ClearGuard(); break;
        }
    }

    public void OnTutorialComplete()
    {
        // Nothing is paid here, so the tutorial and ownership checks are what keep this from
        // giving items away.
        if (IsTutorialPlaying && !IsOwned) CraftResult(true);
    }

    public void OnClickPackageDetail()
    {
        // Released before a window opens, because the shop answers through its own callback and
        // not through the tap.
        ClearGuard();
        // The set is offered if the item lists it, its shop row exists and the player owns none of
        // its content. Otherwise the item's own package opens directly.
        if (Item?.ShopIndexs.Contains(RecommendedPackage) != true
            || ShopInfoUtility.GetShopInfoData(RecommendedPackage) is not { } set || ShopInfoUtility.HoldsOwnedContent(set))
        {
            OpenOwnPackage();
            return;
        }

        string pitch = Say("RECOMMENDED_PACKAGE_39_TXT", _shopData?.GetItemName());
        LobbyScene.Current?.OpenShopInducePopup(ShopPopUpType.TypeA, isRandom: false, RecommendedPackage, pitch, isBought =>
        {
            if (isBought) OnPackageClosed(true);
            else OpenOwnPackage();
        });
    }

    /// <summary>An ad pays for the materials that are missing.</summary>
    public void OnClickAdCraft() => WatchAd(RewardAdType.CraftCollection);

    /// <summary>One of the ads that together pay for an item sold for rubies.</summary>
    public void OnClickAdCraftRemainCount() => WatchAd(RewardAdType.CraftRemainAd);

    public void PlayRewardAdVideo(RewardAdType type)
    {
        // When ShowAd returns false the guard is released here; otherwise OnAdClosed or OnAdFailed
        // releases it.
        if (!ADManager.Instance.ShowAd(AdFormat.REWARDED_VIDEO, type, null, OnAdClosed, _ => OnAdFailed())) ClearGuard();
    }

    public void PushAdResult(bool rewardResult, RewardAdType adtype) => _adResultQueue.PushAdResult(rewardResult, adtype);

    public void PopAdResult()
    {
        // A null result does not match the pattern, so nothing is played.
        if (_adResultQueue.PopAdResult() is var (rewardResult, adtype)) PlayAdResultProc(rewardResult, adtype);
    }

    public void ClearAdResult() => _adResultQueue.ClearAdResult();

    public void PlayAdResultProc(bool rewardResult, RewardAdType adtype)
    {
        // A reward that arrives after the item was obtained some other way is dropped, as is one
        // for a detail without a recipe.
        if (!rewardResult || _recipeData is not { } recipe || IsOwned) return;

        if (adtype == RewardAdType.CraftRemainAd)
        {
            CountAd();
        }
        else if (adtype == RewardAdType.CraftCollection)
        {
            // Counts again, because the stock may have changed while the ad ran. The payment is 0
            // rubies; the fresh price goes to Craft for the log.
            CountMaterials(recipe);
            Craft(PlayDataManager.Lobby.CraftUseRubyMaterial(0, _materialPopInfos), _buyMaterialRubyCount);
        }
    }

    /// <summary>False while an earlier tap is still being answered.</summary>
    private bool TakeTap()
    {
        // _oneTimeBuyCheck is set by CraftResult, so taps are also refused once an item has been
        // granted.
        if (_playBtnOneTimePushCheck || _oneTimeBuyCheck) return false;
        return _playBtnOneTimePushCheck = true;
    }

    private void ClearGuard() => _playBtnOneTimePushCheck = false;

    // The rows are counted again before they pay: the operations write what is left from the counts in them.
    private void CraftFromMaterials(ICraftable item) =>
        Craft(CountMaterials(item) ? PlayDataManager.Lobby.CraftUseMaterial(_materialPopInfos) : PlayDataResult.Refused, 0);

    private void CraftWithRubies(ICraftable item)
    {
        // Refreshes both the price and the counts in the rows before either is used.
        CountMaterials(item);
        int price = _buyMaterialRubyCount;
        if (CanAfford(price)) Craft(PlayDataManager.Lobby.CraftUseRubyMaterial(price, _materialPopInfos), price);
    }

    private void BuyWithRubies(int price)
    {
        // Whichever test fails has already released the guard: CanAfford does it when rubies are
        // short, IsPaid after the operation.
        if (!CanAfford(price) || !IsPaid(PlayDataManager.Lobby.CraftUseRuby(price))) return;

        CraftResult(true);
        AnalyticsManager.Instance.LogEvent("BuyCraft",
            ("RecipeIndex", _collectionindex), ("CurRuby", Player.Ruby), ("CurFloorLv", Player.FloorLevel));
    }

    /// <summary>
    /// The payment has already been made when this is entered, since callers pass the operation's
    /// result as the argument. The price is used for the log alone and charges nothing.
    /// </summary>
    private void Craft(short payment, int rubyPrice)
    {
        if (!IsPaid(payment)) return;

        CraftResult(true);
        // This query runs when string.Join reads it, after CraftResult, so the log shows the stock
        // left over: four materials and then the tickets, as in "3|0|12|5|1".
        var stock = _materialPopInfos.Select(row => Player.MaterialInfo.GetMatrialCount(row.materialIndex))
            .Append(Player.GoldenTicket);
        AnalyticsManager.Instance.LogEvent("MakeCraft",
            ("RecipeIndex", _collectionindex), ("UseRuby", rubyPrice), ("CurRuby", Player.Ruby),
            ("CurMetarial", string.Join('|', stock)), ("CurFloorLv", Player.FloorLevel));
    }

    private bool IsPaid(short payment)
    {
        // Released for a refusal too, so the player can try again.
        ClearGuard();
        return payment == PlayDataResult.Success;
    }

    /// <summary>Offers the way to the shop when the rubies fall short.</summary>
    private bool CanAfford(int rubies)
    {
        // Holding exactly the price is enough.
        if (Player.Ruby >= rubies) return true;

        ClearGuard();
        MessageBoxUtility.MessageBoxConfirmCancel(Say("NOT_ENOUGH_RUBY_MSG"), () =>
        {
            LeaveCollection();
            CommonTopUIPopup.Instance.OnOpenShopPopup(ShopLocationType.RubyShop);
        });
        return false;
    }

    private void LeaveCollection()
    {
        Close();
        LobbyScene.Current?.AllClosePopUp();
    }

    private void OpenOwnPackage()
    {
        // Without a shop row nothing opens.
        if (_shopData is { } package)
            CommonTopUIPopup.Instance.OpenShopDetailPop(package.Index, _musicIndex, _dataIndex, OnPackageClosed);
    }

    // The purchase itself hands the item over; whatever else the shop may have sold meanwhile earns nothing here.
    private void OnPackageClosed(bool isBought) => CraftResult(isBought && IsOwned && _state == CollectCash);

    private void WatchAd(RewardAdType type)
    {
        if (!TakeTap()) return;

        if (ADManager.Instance.IsValidAd(AdFormat.REWARDED_VIDEO)) PlayRewardAdVideo(type);
        else OnAdFailed();
    }

    private void OnAdClosed(bool isRewarded, RewardAdType type)
    {
        // An ad closed without its reward queues nothing but still releases the guard.
        if (isRewarded) PushAdResult(true, type);
        ClearGuard();
    }

    private void OnAdFailed()
    {
        ClearGuard();
        ADManager.Instance.ShowErrorMsg(AdFormat.REWARDED_VIDEO);
    }

    private void CountAd()
    {
        // The new count is stored before it is compared, so the save that follows, here or in
        // CraftResult, contains this ad.
        int watched = Amounts.Next(Player.RecipeInfo.GetOrAddRecipeInfo(_collectionindex).RemainAdCount);
        Player.RecipeInfo.SstRemainAdCount(_collectionindex, watched);
        AnalyticsManager.Instance.LogEvent(string.Format("FreeCraft_{0}", watched), true);
        ShowAdsToGo();
        // Saves and stops while ads are still to go. The last ad needs no save of its own, because
        // CraftResult saves the count together with the item.
        if (watched < AdsForFreeCraft)
        {
            Save();
            return;
        }

        CraftResult(true);
        AnalyticsManager.Instance.LogEvent($"GetFreeCraft_{_collectionindex}", true);
    }
}
