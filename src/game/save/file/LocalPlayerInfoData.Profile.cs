/*
 * Copies the player's own values, such as level, currencies, counters and times, between the save
 * tree and the runtime model in DataManager.PlayerInfo. SaveDataUpdate fills the tree from the
 * model and LoadDataUpdate fills the model from the tree; both handle the profile first and then
 * the nested records. SaveProfile and LoadProfile mirror each other and must cover the same
 * fields, or a value is lost on the way round. Loading also reports on the tree's dates before the
 * copy and corrects amounts after it.
 */
namespace Ruvo;

public sealed partial class LocalPlayerInfoData
{
    /// <summary>
    /// The model has to hold the player already, because the copy overwrites the tree without
    /// comparing. Called before LoadDataUpdate, it would replace the values read from a file with
    /// whatever the model starts with.
    /// </summary>
    public void SaveDataUpdate()
    {
        SaveProfile(DataManager.PlayerInfo);
        SaveRecords();
    }

    /// <summary>
    /// Nothing here catches an exception, so one thrown part way leaves the model partly loaded,
    /// and the log with a Start but no End.
    /// </summary>
    public void LoadDataUpdate()
    {
        AnalyticsManager.Instance.LogEvent("LocalPlayerInfoData.LoadDataUpdate Start", false);

        // The profile goes first, because its floor level decides how many boxes the queues take.
        PossibleDates.Report(this);
        // A BinaryDate that becomes a plain DateTime loses its Impossible number, so the report
        // above reads the tree before any date is copied out.
        LoadProfile(DataManager.PlayerInfo);
        LoadRecords();
        // This takes no tree, unlike the date report, and comes last so that both the profile and
        // the records are already in the model.
        PossibleAmounts.Correct();
        AnalyticsManager.Instance.LogEvent("LocalPlayerInfoData.LoadDataUpdate End", false);
    }

    /// <summary>
    /// A new stored value needs a field, a line here and a line in LoadProfile. Without the line in
    /// LoadProfile the model keeps its own value, and the next save writes that over the stored
    /// one.
    /// </summary>
    private void SaveProfile(PlayerInfoData player)
    {
        Level = player.Level;
        FloorLevel = player.FloorLevel;
        // The two sides use different names: FloorIndex in the tree is TowerIndex in the model.
        // Field names are part of the file format, so the tree's name has to stay.
        FloorIndex = player.TowerIndex;
        Order = player.Order;
        StoreAccount = player.StoreAccount;
        IsFirstLogin = player.IsFirstLogin;
        IsFirstPurchase = player.IsFirstPurchase;
        IsAdFree = player.IsAdFree;
        DailyRewardOrder = player.DailyRewardOrder;
        IsGetDailyReward = player.IsGetDailyReward;
        IsUseFreeRoulette = player.IsUseFreeRoulette;
        IsFirstOpen = player.IsFirstOpen;
        // Gold, ruby, ticket and golden ticket are each kept as two counts, Real and Event, and no
        // total is stored.
        RealGold = player.RealGold;
        EventGold = player.EventGold;
        RealRuby = player.RealRuby;
        EventRuby = player.EventRuby;
        RealTicket = player.RealTicket;
        EventTicket = player.EventTicket;
        RealGoldenTicket = player.RealGoldenTicket;
        EventGoldenTicket = player.EventGoldenTicket;
        ADFreeRubyCount = player.ADFreeRubyCount;
        NextADFreeRubyTime = player.NextADFreeRubyTime;
        NextDailyRewardUseTime = player.NextDailyRewardUseTime;
        FreeRouletteUseTime = player.FreeRouletteUseTime;
        AttendenceUseCount = player.AttendenceUseCount;
        NextAttendenceUseTime = player.NextAttendenceUseTime;
        NextRouletUseTime = player.NextRouletUseTime;
        LastBonusBoxIndex = player.LastBonusBoxIndex;
        NextBatchAccelTime = player.NextBatchAccelTime;
        ShareRewardCount = player.ShareRewardCount;
        FirstOpenTime = player.FirstOpenTime;
        GlobalThemaIndex = player.GlobalThemaIndex;
        // The tree spells this Skind and the model Skin; the tree's spelling is the one in the
        // file.
        GlobalNoteSkindIndex = player.GlobalNoteSkinIndex;
        LastMaterialBoxIndex = player.LastMaterialBoxIndex;
        NextFreeItemTime = player.NextFreeItemTime;
        GoldKey = player.GoldKey;
        TicketBoostEndTime = player.TicketBoostEndTime;
        TicketBoostTime = player.TicketBoostTime;
        ADTicketBoostCount = player.ADTicketBoostCount;
        ADTicketBoostTime = player.ADTicketBoostTime;
        NextShopInduceOpenTime = player.NextShopInduceOpenTime;
        // Unlike the BinaryDate times around it, this one is a string in the tree, so it is turned
        // into text here and read back by SavedDate.Restore in LoadProfile.
        NotificationRewardGetTime = DateText.From(player.NotificationRewardGetTime);
        CurrGameMode = player.CurrGameMode;
        PreGameMode = player.PreGameMode;
        SuperRecoveryPotion = player.SuperRecoveryPotion;
        BombRemovalItem = player.BombRemovalItem;
        SlowdownItem = player.SlowdownItem;
        EnduranceItem = player.EnduranceItem;
        CollectionInduceOrder = player.CollectionInduceOrder;
        IsGetDoubleGold = player.IsGetDoubleGold;
        DoubleGold = player.DoubleGold;
        IsVip = player.IsVip;
        ADAngelWingCount = player.ADAngelWingCount;
        AngelWingTime = player.AngelWingTime;
        AngelWingEndTime = player.AngelWingEndTime;
        ADAngelWingTime = player.ADAngelWingTime;
    }

    /// <summary>
    /// A field that an older file lacked arrives here with the value from its declaration, for
    /// example 1 for LastMaterialBoxIndex and 0 for GoldKey.
    /// </summary>
    private void LoadProfile(PlayerInfoData player)
    {
        player.Level = Level;
        player.FloorLevel = FloorLevel;
        player.TowerIndex = FloorIndex;
        player.Order = Order;
        player.StoreAccount = StoreAccount;
        player.IsFirstLogin = IsFirstLogin;
        player.IsFirstPurchase = IsFirstPurchase;
        player.IsAdFree = IsAdFree;
        player.DailyRewardOrder = DailyRewardOrder;
        player.IsGetDailyReward = IsGetDailyReward;
        player.IsUseFreeRoulette = IsUseFreeRoulette;
        player.IsFirstOpen = IsFirstOpen;
        player.RealGold = RealGold;
        player.EventGold = EventGold;
        player.RealRuby = RealRuby;
        player.EventRuby = EventRuby;
        player.RealTicket = RealTicket;
        player.EventTicket = EventTicket;
        player.RealGoldenTicket = RealGoldenTicket;
        player.EventGoldenTicket = EventGoldenTicket;
        player.ADFreeRubyCount = ADFreeRubyCount;
        player.NextADFreeRubyTime = NextADFreeRubyTime;
        player.NextDailyRewardUseTime = NextDailyRewardUseTime;
        player.FreeRouletteUseTime = FreeRouletteUseTime;
        player.AttendenceUseCount = AttendenceUseCount;
        player.NextAttendenceUseTime = NextAttendenceUseTime;
        player.NextRouletUseTime = NextRouletUseTime;
        player.LastBonusBoxIndex = LastBonusBoxIndex;
        player.NextBatchAccelTime = NextBatchAccelTime;
        player.ShareRewardCount = ShareRewardCount;
        player.FirstOpenTime = FirstOpenTime;
        player.GlobalThemaIndex = GlobalThemaIndex;
        player.GlobalNoteSkinIndex = GlobalNoteSkindIndex;
        player.LastMaterialBoxIndex = LastMaterialBoxIndex;
        player.NextFreeItemTime = NextFreeItemTime;
        player.GoldKey = GoldKey;
        player.TicketBoostEndTime = TicketBoostEndTime;
        player.TicketBoostTime = TicketBoostTime;
        player.ADTicketBoostCount = ADTicketBoostCount;
        player.ADTicketBoostTime = ADTicketBoostTime;
        player.NextShopInduceOpenTime = NextShopInduceOpenTime;
        player.CurrGameMode = CurrGameMode;
        player.PreGameMode = PreGameMode;
        player.SuperRecoveryPotion = SuperRecoveryPotion;
        player.BombRemovalItem = BombRemovalItem;
        player.SlowdownItem = SlowdownItem;
        player.EnduranceItem = EnduranceItem;
        player.CollectionInduceOrder = CollectionInduceOrder;
        player.IsGetDoubleGold = IsGetDoubleGold;
        player.DoubleGold = DoubleGold;
        player.IsVip = IsVip;
        player.ADAngelWingCount = ADAngelWingCount;
        player.AngelWingTime = AngelWingTime;
        player.AngelWingEndTime = AngelWingEndTime;
        player.ADAngelWingTime = ADAngelWingTime;
        // Restore is given the setter, so there is no assignment here. The two strings name this
        // place and the field, and a rename does not update them.
        SavedDate.Restore(
            NotificationRewardGetTime, player.SetNotificationRewardGetTime,
            "LocalPlayerInfoData.LoadDataUpdate()", "NotificationRewardGetTime");
    }
}
