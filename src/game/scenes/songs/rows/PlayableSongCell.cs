namespace Ruvo;

/// <summary>A row whose song can be played for gold or, while it is secret, for an ad.</summary>
public abstract class PlayableSongCell<TRow> : SongCell<TRow>
{
    /// <summary>The coming play tries out the theme or note skin of an offer.</summary>
    private bool _isSpecial;

    /// <summary>What analytics calls a play for gold from this list, and the ad play of a secret song.</summary>
    protected abstract (string Paid, string Secret) Location { get; }

    protected static PlayerInfoData Player => DataManager.PlayerInfo;

    public void OnClickPlay()
    {
        if (Song is { AdPlaysLeft: > 0 })
        {
            PlaySecretByAd();
            return;
        }

        if (!Choose()) return;

        _playBtnOneTimePushCheck = true;
        _isSpecial = false;
        AfterSpecialChance(() =>
        {
            if (!TryShowInterstitial()) InGamePlayProc();
        });
    }

    public void OnClickCustomCollection()
    {
        if (Song is { } song) LobbyScene.Current?.OpenCollectionPopup(CollectionOpenType.Custom, song.Index);
    }

    protected static void OfferShop(string messageKey, ShopLocationType section) =>
        MessageBoxUtility.MessageBoxConfirmCancel(LanguageUtility.GetDescription(messageKey), () =>
        {
            LobbyScene.Current?.AllClosePopUp();
            CommonTopUIPopup.Instance.OnOpenShopPopup(section);
        });

    protected void PlaySecretByAd()
    {
        if (!Choose()) return;

        _isSpecial = false;
        if (Player.IsVip) AfterSpecialChance(PlaySecret);
        else ShowRewardedAd(RewardAdType.SecretMusicBox);
    }

    protected override void PlayAdResultProc(RewardAdType type)
    {
        if (type == RewardAdType.GamePlayCount) AfterSpecialChance(InGamePlayProc);
        else if (type == RewardAdType.SecretMusicBox) AfterSpecialChance(PlaySecret);
    }

    protected void StartPlay(string location, bool isHighlight = false)
    {
        _playBtnOneTimePushCheck = true;
        LeaveForSong(isHighlight, _isSpecial && !isHighlight);
        LobbyScene.Current?.AllClosePopUp();
        AnalyticsManager.Instance.LogSongStart(Chosen.Index, location);
    }

    // A chance that was accepted before an interstitial holds after it; asking again would drop it.
    private void AfterSpecialChance(Action goOn)
    {
        if (_isSpecial || LobbyScene.Current is not { } lobby
            || !ShopInfoUtility.Instance.VaildCollectionInduce(out var offer, out int recipe))
        {
            goOn();
            return;
        }

        lobby.OpenCollectionPurchasePop(recipe, offer, isAccepted =>
        {
            _isSpecial = isAccepted;
            goOn();
        });
    }

    private void InGamePlayProc()
    {
        if (PlayDataManager.Lobby.PlayGameUseGold(SongRules.PlayCost) == PlayDataResult.Success)
        {
            StartPlay(Location.Paid);
            return;
        }

        _playBtnOneTimePushCheck = false;
        OfferShop("NOT_ENOUGH_GOLD_MSG", ShopLocationType.GoldShop);
    }

    private void PlaySecret()
    {
        if (PlayDataManager.Lobby.SecretBoxAdsPlay(Chosen.Index) == PlayDataResult.Success) StartPlay(Location.Secret);
    }
}
