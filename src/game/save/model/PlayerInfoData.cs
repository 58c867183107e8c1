namespace Ruvo.GameData;

/// <summary>The player's profile. It checks nothing and never saves itself: both are up to whoever changes it.</summary>
public sealed partial class PlayerInfoData
{
    public int Level { get; set; }

    /// <summary>The number of floors built.</summary>
    public int FloorLevel { get; set; }

    /// <summary>The tower of the floor being furnished.</summary>
    public int TowerIndex { get; set; }

    /// <summary>The order of the next object to build on that floor.</summary>
    public int Order { get; set; }

    /// <summary>The signed-in account that this save belongs to; empty when there never was one.</summary>
    public string StoreAccount { get; set; } = "";
    public bool IsFirstLogin { get; set; }
    public bool IsFirstPurchase { get; set; }
    public bool IsAdFree { get; set; }
    public bool IsFirstOpen { get; set; }

    public int EventRuby { get; set; }
    public int RealRuby { get; set; }
    public int EventGold { get; set; }
    public int RealGold { get; set; }
    public int RealTicket { get; set; }
    public int EventTicket { get; set; }
    public int RealGoldenTicket { get; set; }
    public int EventGoldenTicket { get; set; }

    public bool IsGetDailyReward { get; set; }

    /// <summary>The day of the attendance board that comes next, from 1.</summary>
    public int DailyRewardOrder { get; set; }
    public bool IsUseFreeRoulette { get; set; }

    /// <summary>Cycles through the bonus box table, as <see cref="LastMaterialBoxIndex"/> does through its own.</summary>
    public int LastBonusBoxIndex { get; set; }
    public int ShareRewardCount { get; set; }

    /// <summary>The thema of every song without one of its own; 10000 is the basic one, for note skins too.</summary>
    public int GlobalThemaIndex { get; set; }
    public int GlobalNoteSkinIndex { get; set; }
    public int LastMaterialBoxIndex { get; set; }
    public GameModeType CurrGameMode { get; set; }

    /// <summary>The mode to return to after a play for the marble board.</summary>
    public GameModeType PreGameMode { get; set; }
    public int CollectionInduceOrder { get; set; }

    /// <summary>A result's doubled gold, <see cref="DoubleGold"/>, waits to be paid in the lobby.</summary>
    public bool IsGetDoubleGold { get; set; }
    public int DoubleGold { get; set; }
    public bool IsVip { get; set; }

    public int ADFreeRubyCount { get; set; }
    public DateTime NextADFreeRubyTime { get; set; }
    public DateTime NextFreeItemTime { get; set; }
    public int AttendenceUseCount { get; set; }
    public DateTime NextAttendenceUseTime { get; set; }
    public DateTime NextRouletUseTime { get; set; }

    /// <summary>When the daily reward was last taken.</summary>
    public DateTime NextDailyRewardUseTime { get; set; }
    public DateTime FreeRouletteUseTime { get; set; }
    public DateTime NextBatchAccelTime { get; set; }

    /// <summary>The day of the first play, as <see cref="DateText.Today"/> gave it.</summary>
    public string FirstOpenTime { get; set; } = "";

    /// <summary>When the shop's daily offer was last closed.</summary>
    public DateTime NextShopInduceOpenTime { get; set; }
    public DateTime NotificationRewardGetTime { get; set; }

    public int GoldKey { get; set; }
    public DateTime TicketBoostEndTime { get; set; }

    /// <summary>Boost minutes banked for later.</summary>
    public int TicketBoostTime { get; set; }
    public int ADTicketBoostCount { get; set; }

    /// <summary>When <see cref="ADTicketBoostCount"/> was last refilled.</summary>
    public DateTime ADTicketBoostTime { get; set; }

    public int SuperRecoveryPotion { get; set; }
    public int BombRemovalItem { get; set; }
    public int SlowdownItem { get; set; }
    public int EnduranceItem { get; set; }

    public int ADAngelWingCount { get; set; }
    public DateTime AngelWingEndTime { get; set; }

    /// <summary>Angel wing minutes banked for later.</summary>
    public int AngelWingTime { get; set; }

    /// <summary>When <see cref="ADAngelWingCount"/> was last refilled.</summary>
    public DateTime ADAngelWingTime { get; set; }

    public MusicInfoData MusicInfo { get; } = new();
    public SpecialMusicInfoData SpecialMusicInfo { get; } = new();
    public TowerInfoData TowerInfo { get; } = new();
    public TowerInteriorInfoData TowerInteriorInfo { get; } = new();
    public SpecialTowerInteriorInfoData SpecialTowerInteriorInfo { get; } = new();
    public TutorialInfoData TutorialInfo { get; } = new();
    public MaterialInfoData MaterialInfo { get; } = new();
    public ThemaInfoData ThemaInfo { get; } = new();
    public NoteSkinInfoData NoteSkinInfo { get; } = new();
    public RecipeInfoData RecipeInfo { get; } = new();

    // Screens show these totals and costs are held against them, but gains and spends change only the real part.
    public int Gold => Amounts.Sum(RealGold, EventGold);
    public int Ruby => Amounts.Sum(RealRuby, EventRuby);
    public int Ticket => Amounts.Sum(RealTicket, EventTicket);
    public int GoldenTicket => Amounts.Sum(RealGoldenTicket, EventGoldenTicket);

    /// <summary>The stars of all songs in clear mode.</summary>
    public int TotalStarCount => Amounts.Sum(MusicInfo.MusicInfoList.Select(song => song.GetStar));

    /// <summary>The stars of all songs in both modes.</summary>
    public int TotalAllGetStarCount =>
        Amounts.Sum(MusicInfo.MusicInfoList.Select(song => Amounts.Sum(song.GetStar, song.GetChallengeStar)));

    /// <summary>The best single score of any song in either mode.</summary>
    public int TotalModeMaxScore =>
        MusicInfo.MusicInfoList.Select(song => Math.Max(song.MaxScore, song.ChallengeScore)).DefaultIfEmpty().Max();

    public int GetStarCountByType(eStageType type) => Amounts.Sum(SongsOf(type).Select(song => song.GetStar));
    public int GetChallengeStarCountByType(eStageType type) => Amounts.Sum(SongsOf(type).Select(song => song.GetChallengeStar));

    private IEnumerable<MusicInfo> SongsOf(eStageType type) =>
        MusicInfo.MusicInfoList.Where(song => MusicInfoUtility.GetMusicInfoData(song.MusicIndex)?.StageType == (int)type);
}
