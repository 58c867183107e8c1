namespace Ruvo;

public sealed partial class LobbyScene
{
    private ShopCSVData? _shopData;

    /// <summary>The recommended offer of this visit.</summary>
    public ShopCSVData? LobbyShopInduceData => _shopData;

    /// <summary>Nothing opens by itself before the tutorial has shown the shop, nor over one of its steps.</summary>
    private static bool MayInterrupt => HasFinished(OffersPhase) && !IsTutorialPlaying;

    public void OnOpenShopInducePop()
    {
        if (ShopInfoUtility.IsVaildShopInduce()) OpenUntypedOffer(_shopData);
    }

    /// <summary>Offers a row of that kind, or the forced row while it is unbought.</summary>
    /// <param name="isRandom">Offers only every other time or so.</param>
    /// <param name="onClosed">Hears whether anything was bought, also when nothing was offered.</param>
    public void OpenShopInducePopup(
        ShopPopUpType popUpType, bool isRandom, int forceIdx = 0, string desc = "", Action<bool>? onClosed = null)
    {
        bool isDue = ShopInfoUtility.IsVaildShopInduce() && (!isRandom || Rng.Range(0, 2) == 1);
        if (isDue && TypedOffer(popUpType, forceIdx) is { } offer)
            _shopInducePopInstance?.Open(offer, isType: true, desc, onClosed, null);
        else
            onClosed?.Invoke(false);
    }

    private static ShopCSVData? TypedOffer(ShopPopUpType popUpType, int forceIdx)
    {
        if (forceIdx != 0)
        {
            if (ShopInfoUtility.GetShopInfoData(forceIdx) is not { } forced) return null;
            if (DataManager.ShopInfo.GetShopInfo(forced.GetProductID()) is not { PurchaseCount: >= 1 }) return forced;
        }

        return ShopInfoUtility.Instance.GetShopInduceDataByType(popUpType);
    }

    private void CheckDailyReward()
    {
        if (MayInterrupt && Player.IsVaildDailyRewardUse) _rewardPopInstance?.Open(CheckShopInducePop);
    }

    private void CheckShopInducePop()
    {
        if (!MayInterrupt || !ShopInfoUtility.IsVaildShopInduce()) return;

        if (Player.IsVaildShopInduceOpen) OpenUntypedOffer(_shopData);
        else if (IsBackFromSong) OfferAfterSong();
    }

    private void OfferAfterSong()
    {
        int specialChance = GlobalValueUtility.gSpecialChanceShopIndex;
        if (specialChance <= 0)
        {
            OpenShopInducePopup(ShopPopUpType.TypeA, isRandom: true);
            return;
        }

        OpenUntypedOffer(ShopInfoUtility.GetShopInfoData(specialChance));
        GlobalValueUtility.gSpecialChanceShopIndex = 0;
    }

    private void OpenUntypedOffer(ShopCSVData? offer)
    {
        if (offer is not null) _shopInducePopInstance?.Open(offer, isType: false, "", null, null);
    }
}
