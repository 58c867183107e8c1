namespace Ruvo.Driver;

/// <summary>Leaves behind what a returning player's data folder holds, without playing through it all.</summary>
internal static class EarlierVisit
{
    private const int LastTutorialPhase = 14;

    public static void Play(Action? arrange)
    {
        Stage.Boot();
        OptionDataManager.Instance.CheckPolicy = true;
        foreach (var phase in Enumerable.Range(1, LastTutorialPhase))
            DataManager.PlayerInfo.TutorialInfo.SetTutorialInfo(phase, isComplete: true);

        // A new player's file has no version, and migrating it at the next launch would roll the arranged boxes again.
        OffLineDataManager.Instance.MigrationToTarget(null);
        SeeTodaysPopups();
        arrange?.Invoke();
        OptionDataManager.Instance.SaveOptionData();
        OffLineDataManager.Instance.SaveGameData();
    }

    /// <summary>The daily reward and all of the day's offers have been shown, so nothing opens over the lobby.</summary>
    private static void SeeTodaysPopups()
    {
        DataManager.PlayerInfo.SetGetDailyReward(true);
        DataManager.PlayerInfo.SetDailyRewardUseTime(Clock.Now);
        DataManager.PlayerInfo.SetNextShopInduceOpenTime(Clock.Now);
        foreach (var offer in ShopInfoUtility.ShopInfoTableData!.Where(row => row.ShowPopUpType != 0))
            DataManager.ShopInduceInfo.SetShopInduceInfo(offer.Index, DateText.Now);
    }
}
