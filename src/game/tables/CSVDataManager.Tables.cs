/*
 * Holds the game's tables as typed collections and lists how each of them is filled. An entry in
 * Tables ties a CSVType to a row type and to the property that takes the finished rows, with a
 * check of the enum columns for some. The loading code elsewhere in the class works from that
 * list, while readers use the properties. Each property is null until something assigns it, so
 * readers have to allow for that.
 */
namespace Ruvo;

public sealed partial class CSVDataManager
{
    /// <summary>
    /// Has no entry in Tables, so it must be assigned in some other way; loading CSVType.Language
    /// fills LANGUAGE and leaves this one alone.
    /// </summary>
    public Dictionary<string, LanguageCSVData>? DEFAULT_LANGUAGE { get; set; }
    /// <summary>
    /// Keyed by string, unlike the lists below, so a text is found by its key and not by its place.
    /// </summary>
    public Dictionary<string, LanguageCSVData>? LANGUAGE { get; set; }
    public Dictionary<string, KeyValueInfoCSVData>? KEYVALUEINFO { get; set; }
    /// <summary>
    /// An assignment swaps the whole list. Code that kept a reference to an earlier list goes on
    /// reading the old rows.
    /// </summary>
    public List<MusicInfoCSVData>? MUSICINFO { get; set; }
    public List<PlayerLevelCSVData>? PLAYERLEVELINFO { get; set; }
    public List<MusicGroupCSVData>? MUSICGROUPINFO { get; set; }
    public List<TowerInfoCSVData>? TOWERINFO { get; set; }
    public List<TowerInteriorInfoCSVData>? TOWERINTERIORINFO { get; set; }
    public List<TowerInteriorEtcInfoCSVData>? TOWERINTERIORETCINFO { get; set; }
    public List<TowerCostInfoCSVData>? TOWERCOSTINFO { get; set; }
    public List<DailyRewardCSVData>? DAILYREWARD { get; set; }
    /// <summary>
    /// Slots of the shop page refer to their rows by index, so moving rows about in this table can
    /// change what a stored index means.
    /// </summary>
    public List<ShopCSVData>? SHOPINFO { get; set; }
    public List<RouletteInfoCSVData>? ROULETTEINFO { get; set; }
    /// <summary>
    /// The boxes and their rewards are separate tables with separate entries, so one can be filled
    /// while the other is still null.
    /// </summary>
    public List<BonusBoxCSVData>? BONUSBOXINFO { get; set; }
    public List<BonusBoxRewardCSVData>? BONUSBOX_REWARDINFO { get; set; }
    public List<MusicThemaInfoCSVData>? MUSIC_THEMAINFO { get; set; }
    public List<TutorialDataCSVData>? TUTORIALDATA { get; set; }
    public List<TutorialDataGroupCSVData>? TUTORIALDATA_GROUP { get; set; }
    /// <summary>
    /// Its check sits on GameServiceManager, not on a utility class as with the other checked
    /// tables.
    /// </summary>
    public List<GameServiceInfoCSVData>? GAMESERVICEINFO { get; set; }
    public List<MusicNoteSkinInfoCSVData>? MUSIC_NOTESKININFO { get; set; }
    public List<RecipeInfoCSVData>? RECIPEINFO { get; set; }
    public List<MaterialInfoCSVData>? MATERIALINFO { get; set; }
    public List<MaterialBoxCSVData>? MATERIALBOXINFO { get; set; }
    public List<MaterialBoxRewardCSVData>? MATERIALBOX_REWARDINFO { get; set; }
    /// <summary>
    /// Filled from CSVType.ShopProductInfo; the property's spelling differs from the type's, so
    /// search for both when changing it.
    /// </summary>
    public List<ShopProductInfoCSVData>? SHOPPRODUCTONFO { get; set; }
    public List<ShopGroupCSVData>? SHOPGROUP { get; set; }
    public List<NotificationInfoCSVData>? NOTIFICATIONINFO { get; set; }
    public List<MissionInfoCSVData>? MISSIONINFO { get; set; }
    public List<MissionRewardInfoCSVData>? MISSION_REWARDINFO { get; set; }
    public List<StampMissionInfoCSVData>? STAMPMISSIONINFO { get; set; }
    public List<ChallengeItemCSVData>? CHALLENGEITEMDATA { get; set; }
    public List<ChallengeMissionInfoCSVData>? CHALLENGE_MISSIONINFO { get; set; }
    public List<SpecialMusicGroupCSVData>? SPECIAL_MUSICGROUP { get; set; }
    /// <summary>
    /// Like DEFAULT_LANGUAGE, this has no entry in Tables and stays null unless other code sets it.
    /// </summary>
    public List<TitleBIInfoCSVData>? DEFAULT_TITLEBIINFO { get; set; }
    public List<MarbleMissionInfoCSVData>? MARBLEMISSIONINFO { get; set; }

    /// <summary>
    /// Each read builds a new array with new delegates, so keep the result in a local when going
    /// through it more than once. Keyed entries deliver a dictionary and Listed entries a list, and
    /// the lambda puts it into its property. A new table needs a property above and an entry here
    /// with the same row type; without the entry, nothing in this list would ever fill the
    /// property. The optional last argument is the table's own CheckEnumList, left out where a
    /// table has none to pass.
    /// </summary>
    private Table[] Tables =>
    [
        Keyed<LanguageCSVData>(CSVType.Language, rows => LANGUAGE = rows),
        Keyed<KeyValueInfoCSVData>(CSVType.KeyValueInfo, rows => KEYVALUEINFO = rows),
        Listed<MusicInfoCSVData>(CSVType.MusicInfo, rows => MUSICINFO = rows, MusicInfoUtility.CheckEnumList),
        Listed<PlayerLevelCSVData>(CSVType.PlayerLevel, rows => PLAYERLEVELINFO = rows),
        Listed<MusicGroupCSVData>(CSVType.MusicGroup, rows => MUSICGROUPINFO = rows),
        Listed<TowerInfoCSVData>(CSVType.TowerInfo, rows => TOWERINFO = rows),
        Listed<TowerInteriorInfoCSVData>(CSVType.TowerInteriorInfo, rows => TOWERINTERIORINFO = rows),
        Listed<TowerInteriorEtcInfoCSVData>(CSVType.TowerInteriorEtcInfo, rows => TOWERINTERIORETCINFO = rows),
        Listed<TowerCostInfoCSVData>(CSVType.TowerCostInfo, rows => TOWERCOSTINFO = rows),
        Listed<DailyRewardCSVData>(CSVType.DailyReward, rows => DAILYREWARD = rows, DailyRewardUtility.CheckEnumList),
        Listed<ShopCSVData>(CSVType.Shop, rows => SHOPINFO = rows, ShopInfoUtility.CheckEnumList),
        Listed<RouletteInfoCSVData>(CSVType.RouletteInfo, rows => ROULETTEINFO = rows, RouletteInfoUtility.CheckEnumList),
        Listed<BonusBoxCSVData>(CSVType.BonusBox, rows => BONUSBOXINFO = rows),
        Listed<BonusBoxRewardCSVData>(CSVType.BonusBoxReward, rows => BONUSBOX_REWARDINFO = rows, BonusBoxUtility.CheckEnumList),
        Listed<MusicThemaInfoCSVData>(CSVType.MusicThemaInfo, rows => MUSIC_THEMAINFO = rows,
            MusicThemaInfoUtility.CheckEnumList),
        Listed<TutorialDataCSVData>(CSVType.TutorialData, rows => TUTORIALDATA = rows, TutorialDataUtility.CheckEnumList),
        Listed<TutorialDataGroupCSVData>(CSVType.TutorialDataGroup, rows => TUTORIALDATA_GROUP = rows,
            TutorialDataGroupUtility.CheckEnumList),
        Listed<GameServiceInfoCSVData>(CSVType.GameServiceInfo, rows => GAMESERVICEINFO = rows, GameServiceManager.CheckEnumList),
        Listed<MusicNoteSkinInfoCSVData>(CSVType.MusicNoteSkinInfo, rows => MUSIC_NOTESKININFO = rows),
        Listed<RecipeInfoCSVData>(CSVType.RecipeInfo, rows => RECIPEINFO = rows, RecipeInfoUtility.CheckEnumList),
        Listed<MaterialInfoCSVData>(CSVType.MaterialInfo, rows => MATERIALINFO = rows),
        Listed<MaterialBoxCSVData>(CSVType.MaterialBox, rows => MATERIALBOXINFO = rows),
        Listed<MaterialBoxRewardCSVData>(CSVType.MaterialBoxReward, rows => MATERIALBOX_REWARDINFO = rows),
        Listed<ShopProductInfoCSVData>(CSVType.ShopProductInfo, rows => SHOPPRODUCTONFO = rows,
            ShopProductInfoUtility.CheckEnumList),
        Listed<ShopGroupCSVData>(CSVType.ShopGroup, rows => SHOPGROUP = rows, ShopGroupInfoUtility.CheckEnumList),
        Listed<NotificationInfoCSVData>(CSVType.NotificationInfo, rows => NOTIFICATIONINFO = rows),
        Listed<MissionInfoCSVData>(CSVType.MissionInfo, rows => MISSIONINFO = rows, MissionInfoUtility.CheckEnumList),
        Listed<MissionRewardInfoCSVData>(CSVType.MissionRewardInfo, rows => MISSION_REWARDINFO = rows,
            MissionRewardInfoUtility.CheckEnumList),
        Listed<StampMissionInfoCSVData>(CSVType.StampMissionInfo, rows => STAMPMISSIONINFO = rows),
        Listed<ChallengeItemCSVData>(CSVType.ChallengeItemData, rows => CHALLENGEITEMDATA = rows,
            ChallengeItemDataUtility.CheckEnumList),
        Listed<ChallengeMissionInfoCSVData>(CSVType.ChallengeMissionInfo, rows => CHALLENGE_MISSIONINFO = rows),
        Listed<SpecialMusicGroupCSVData>(CSVType.SpecialMusicGroup, rows => SPECIAL_MUSICGROUP = rows),
        Listed<MarbleMissionInfoCSVData>(CSVType.MarbleMissionInfo, rows => MARBLEMISSIONINFO = rows),
    ];
}
