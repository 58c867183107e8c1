namespace Ruvo;

/// <summary>The steps from a mission into its song.</summary>
internal static class MissionPlay
{
    private static PlayerInfoData Player => DataManager.PlayerInfo;

    /// <summary>A secret song that is still paid for with ads.</summary>
    public static bool IsPlayedByAd(MusicInfoCSVData? song) => song?.AdPlaysLeft > 0;

    /// <summary>The best score in teal, or a dash, before the goal in amber.</summary>
    public static string ScoreLine(int score, int goal) =>
        $"<color=#2FD0B5>{(score > 0 ? score : "-")}</color><color=#FFB938>/{goal}</color>";

    /// <summary>A player who can't is shown the way to the shop.</summary>
    public static bool CanAfford(int price)
    {
        if (Player.Gold >= price) return true;

        MessageBoxUtility.MessageBoxConfirmCancel(LanguageUtility.GetDescription("NOT_ENOUGH_GOLD_MSG"), () =>
        {
            LobbyScene.Current?.AllClosePopUp();
            CommonTopUIPopup.Instance.OnOpenShopPopup(ShopLocationType.GoldShop);
        });
        return false;
    }

    /// <summary>The gold counter hears of the payment and starts the scene change.</summary>
    public static bool Pay(int price, int song, string location)
    {
        if (!CanAfford(price) || PlayDataManager.Lobby.PlayGameUseGold(price) != PlayDataResult.Success) return false;

        AnalyticsManager.Instance.LogSongStart(song, location);
        LobbyScene.Current?.AllClosePopUp();
        TowerItemController.Instance.TowerSuportUI.Release();
        return true;
    }

    /// <summary>Offers a secret song for an ad; <paramref name="closed"/> hears whether a play was earned.</summary>
    public static void OfferSecretSong(int song, Action<bool> closed) => CommonTopUIPopup.Instance.OpenSecretMusicPop(
        song,
        SecretMusicPopType.Icon,
        isUnlocked => closed(isUnlocked && PlayDataManager.Lobby.SecretBoxAdsPlay(song) == PlayDataResult.Success));

    /// <summary>Leaves for the chosen song without paying.</summary>
    public static void StartFree(int song, string location)
    {
        LobbyScene.Current?.AllClosePopUp();
        SceneLoader.FadeTo(SceneType.Ingame);
        AnalyticsManager.Instance.LogSongStart(song, location);
    }
}
