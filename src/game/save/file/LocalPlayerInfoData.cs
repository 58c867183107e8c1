/*
 * Holds the player's part of the save tree: plain values, times and one object per nested section.
 * There are two sets of starting values. The field initialisers apply when a tree is built, and so
 * remain for members an older file lacks, while DefaultData sets up a new player. They differ in
 * places, for example Level is 0 by the first and 1 by the second. Field names and order are the
 * file format, so renaming or moving a field changes what can be read.
 */
namespace Ruvo;

/// <summary>The player in the save. A member that an older file lacks keeps the value it is given here.</summary>
public sealed partial class LocalPlayerInfoData
{
    /// <summary>
    /// Shared by the initialisers and DefaultData, so an older file without a style and a new
    /// player get the same one.
    /// </summary>
    private const int BasicStyle = 10000;

    public int Level;
    public int FloorLevel;
    public int FloorIndex;
    public int Order;
    public string StoreAccount = "";
    public bool IsFirstLogin;
    public bool IsFirstPurchase;
    public bool IsAdFree;
    public int DailyRewardOrder;
    public bool IsGetDailyReward;
    public bool IsUseFreeRoulette;
    public bool IsFirstOpen;
    public int RealGold;
    public int EventGold;
    public int RealRuby;
    public int EventRuby;
    public int RealTicket;
    public int EventTicket;
    public int RealGoldenTicket;
    public int EventGoldenTicket;
    public int ADFreeRubyCount;
    public BinaryDate NextADFreeRubyTime;
    public BinaryDate NextDailyRewardUseTime;
    public BinaryDate FreeRouletteUseTime;
    public LocalMusicInfoData MusicInfo = new();
    /// <summary>
    /// Stored marks a private field that belongs to the file, so its name is as fixed as those of
    /// the public fields.
    /// </summary>
    [Stored] private LocalSpecialMusicInfoData _specialMusicInfoData = new();
    public LocalTowerInfoData TowerInfo = new();
    public LocalTowerinteriorInfoData TowerInteriorInfo = new();
    public LocalSpecialTowerInteriorInfoData SpecialTowerinteriorInfo = new();
    public LocalTutorialData TutorialInfo = new();
    public LocalBonusBoxData BonusBoxInfo = new();
    public LocalThemaInfoData ThemaInfo = new();
    public LocalNoteSkinInfoData NoteSkinInfo = new();
    public LocalRecipeInfoData RecipeInfo = new();
    public LocalMaterialInfoData MaterialInfo = new();
    public LocalMaterialBoxData MaterialBoxInfo = new();
    public LocalShopInfoData ShopInfo = new();
    public LocalMissionInfoData MissionInfo = new();
    public LocalDailyMissionInfoData DailyMissionInfo = new();
    public LocalStampRewardInfoData StampRewardInfo = new();
    public LocalChallengeMissionInfoData ChallengeMissionInfo = new();
    public LocalMarbleMissionInfoData MarbleMissionInfo = new();
    public LocalShopInduceInfoData ShopInduceInfo = new();
    public int AttendenceUseCount;
    public BinaryDate NextAttendenceUseTime;
    public BinaryDate NextRouletUseTime;
    public int LastBonusBoxIndex;
    public BinaryDate NextBatchAccelTime;
    public int ShareRewardCount;
    public string FirstOpenTime = "";
    public int GlobalThemaIndex = BasicStyle;
    public int GlobalNoteSkindIndex = BasicStyle;
    public int LastMaterialBoxIndex = 1;
    public BinaryDate NextFreeItemTime;
    public int GoldKey;
    public BinaryDate TicketBoostEndTime;
    public int TicketBoostTime;
    /// <summary>
    /// This initialiser runs whenever a tree is built, even one about to be filled from a file, so
    /// the tuning values must be available before that.
    /// </summary>
    public int ADTicketBoostCount = Tuning("DAILY_TICKET_BOOST_AD_COUNT");
    public BinaryDate ADTicketBoostTime;
    public BinaryDate NextShopInduceOpenTime;
    /// <summary>
    /// This time is text, and it starts as a date string and not as an empty one because
    /// LoadProfile hands it to SavedDate.Restore.
    /// </summary>
    public string NotificationRewardGetTime = SavedDate.LongAgo;
    public GameModeType CurrGameMode;
    public GameModeType PreGameMode;
    public int SuperRecoveryPotion;
    public int BombRemovalItem;
    public int SlowdownItem;
    public int EnduranceItem;
    public int CollectionInduceOrder = 1;
    public bool IsGetDoubleGold;
    public int DoubleGold;
    public bool IsVip;
    public int ADAngelWingCount = Tuning("DAILY_ANGEL_AD_COUNT");
    public int AngelWingTime = AngelWingMinutes;
    public BinaryDate AngelWingEndTime;
    public BinaryDate ADAngelWingTime;

    /// <summary>
    /// Whole-number division drops the remainder: a tuned 1800 gives 30, and 90 gives 1.
    /// </summary>
    private static int AngelWingMinutes => Tuning("DAILY_ANGEL_AD_TIME") / 60;

    /// <summary>Makes this a new player.</summary>
    public void DefaultData()
    {
        // LastBonusBoxIndex and most of these have no initialiser, so 1 comes from here alone;
        // CollectionInduceOrder starts at 1 either way.
        Level = FloorLevel = FloorIndex = Order = DailyRewardOrder = CollectionInduceOrder = 1;
        IsFirstOpen = true;
        IsFirstLogin = IsFirstPurchase = IsAdFree = IsVip = IsGetDailyReward = IsUseFreeRoulette = IsGetDoubleGold = false;
        StoreAccount = FirstOpenTime = "";
        CurrGameMode = PreGameMode = GameModeType.ClearMode;
        GlobalThemaIndex = GlobalNoteSkindIndex = BasicStyle;
        LastBonusBoxIndex = LastMaterialBoxIndex = 1;

        // The starting balance goes into the Real counts, and the Event counts of the same
        // currencies start at 0.
        RealGold = Tuning("FIRST_GOLD");
        RealRuby = Tuning("FIRST_RUBY");
        RealTicket = Tuning("FIRST_TICKET");
        EventGold = EventRuby = EventTicket = DoubleGold = GoldKey = TicketBoostTime = ShareRewardCount = 0;
        SuperRecoveryPotion = BombRemovalItem = SlowdownItem = EnduranceItem = 0;

        ADFreeRubyCount = Tuning("FREE_RUBY_AD_COUNT");
        AttendenceUseCount = Tuning("ROULETTET_DAYLIMIT_COUNT");
        // This and the two angel wing values below use the same tuning as their initialisers, so a
        // new player and an older file without them start alike.
        ADTicketBoostCount = Tuning("DAILY_TICKET_BOOST_AD_COUNT");
        ADAngelWingCount = Tuning("DAILY_ANGEL_AD_COUNT");
        AngelWingTime = AngelWingMinutes;

        // A chained assignment reads the clock once, so these five times are the same moment. The
        // next statement reads it again and may be slightly later.
        NextAttendenceUseTime = NextDailyRewardUseTime = FreeRouletteUseTime = NextBatchAccelTime = NextFreeItemTime = Clock.Now;
        TicketBoostEndTime = ADTicketBoostTime = AngelWingEndTime = ADAngelWingTime = Clock.Now;
        // A fixed day already past, not a time counted from now. Its kind is unspecified, so it is
        // stored without the local mark and reads back as the same clock time in any time zone.
        NextShopInduceOpenTime = new DateTime(2020, 8, 19);
        NotificationRewardGetTime = SavedDate.LongAgo;

        DefaultRecords();
    }

    /// <summary>
    /// Nothing is kept here, so each new tree and each DefaultData asks for the values again.
    /// </summary>
    private static int Tuning(string key) => KeyValueInfoUtility.GetValue<int>(key);
}
