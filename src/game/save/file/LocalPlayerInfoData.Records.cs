/*
 * Passes saving, loading and defaulting on to the nested sections of the player's save, such as
 * music, tower, boxes, shop and missions. Each section has one public method per direction, which
 * forwards to the section object that does the copying. SaveRecords, LoadRecords and
 * DefaultRecords run these for all nineteen sections in the same order, and are called by
 * SaveDataUpdate, LoadDataUpdate and DefaultData. A new section therefore needs a field, three
 * forwarding methods and a line in each of the three lists.
 */
namespace Ruvo;

public sealed partial class LocalPlayerInfoData
{
    /// <summary>
    /// One section can be brought up to date alone through its method. The profile and the other
    /// sections in the tree then stay as they were at their own last update.
    /// </summary>
    public void SaveMusicData() => MusicInfo.SaveDataUpdate();
    /// <summary>
    /// The special music section is a private field, so code outside this class reaches it through
    /// this method and its Load and Default counterparts.
    /// </summary>
    public void SaveSpecialMusicData() => _specialMusicInfoData.SaveDataUpdate();
    public void SaveTowerInfoData() => TowerInfo.SaveDataUpdate();
    public void SaveTowerInteriorInfoData() => TowerInteriorInfo.SaveDataUpdate();
    public void SaveSpecialTowerinteriorInfoData() => SpecialTowerinteriorInfo.SaveDataUpdate();
    public void SaveTutorialData() => TutorialInfo.SaveDataUpdate();
    public void SaveBonusBoxData() => BonusBoxInfo.SaveDataUpdate();
    public void SaveMaterialBoxData() => MaterialBoxInfo.SaveDataUpdate();
    public void SaveMaterialData() => MaterialInfo.SaveDataUpdate();
    public void SaveThemaData() => ThemaInfo.SaveDataUpdate();
    public void SaveNoteSkinData() => NoteSkinInfo.SaveDataUpdate();
    public void SaveRecipeData() => RecipeInfo.SaveDataUpdate();
    public void SaveShopInfoData() => ShopInfo.SaveDataUpdate();
    public void SaveMissionData() => MissionInfo.SaveDataUpdate();
    public void SaveDailyMissionData() => DailyMissionInfo.SaveDataUpdate();
    public void SaveStampRewardData() => StampRewardInfo.SaveDataUpdate();
    public void SaveChallengeMissionData() => ChallengeMissionInfo.SaveDataUpdate();
    public void SaveMarbleMissionData() => MarbleMissionInfo.SaveDataUpdate();
    public void SaveShopInduceInfoData() => ShopInduceInfo.SaveDataUpdate();

    /// <summary>
    /// The section must not be null, since nothing here checks. The field initialisers see to that
    /// for a new tree and for a section that an older file lacks.
    /// </summary>
    public void LoadMusicData() => MusicInfo.LoadDataUpdate();
    public void LoadSpecialMusicData() => _specialMusicInfoData.LoadDataUpdate();
    public void LoadTowerInfoData() => TowerInfo.LoadDataUpdate();
    public void LoadTowerInteriorInfoData() => TowerInteriorInfo.LoadDataUpdate();
    public void LoadSpecialTowerinteriorInfoData() => SpecialTowerinteriorInfo.LoadDataUpdate();
    public void LoadTutorialData() => TutorialInfo.LoadDataUpdate();
    /// <summary>
    /// The box queues depend on the floor level in the model, so a caller that loads boxes alone
    /// needs the profile loaded first, as LoadDataUpdate does.
    /// </summary>
    public void LoadBonusBoxData() => BonusBoxInfo.LoadDataUpdate();
    public void LoadMaterialBoxData() => MaterialBoxInfo.LoadDataUpdate();
    public void LoadMaterialData() => MaterialInfo.LoadDataUpdate();
    public void LoadThemaData() => ThemaInfo.LoadDataUpdate();
    public void LoadNoteSkinData() => NoteSkinInfo.LoadDataUpdate();
    public void LoadRecipeData() => RecipeInfo.LoadDataUpdate();
    public void LoadShopInfoData() => ShopInfo.LoadDataUpdate();
    public void LoadMissionData() => MissionInfo.LoadDataUpdate();
    public void LoadDailyMissionData() => DailyMissionInfo.LoadDataUpdate();
    public void LoadStampRewardData() => StampRewardInfo.LoadDataUpdate();
    public void LoadChallengeMissionData() => ChallengeMissionInfo.LoadDataUpdate();
    public void LoadMarbleMissionData() => MarbleMissionInfo.LoadDataUpdate();
    public void LoadShopInduceInfoData() => ShopInduceInfo.LoadDataUpdate();

    /// <summary>
    /// The default methods go to the sections of this tree. LoadDataUpdate is what carries a new
    /// player's values on into the model.
    /// </summary>
    public void DefaultMusicData() => MusicInfo.DefaultData();
    public void DefaultSpecialMusicData() => _specialMusicInfoData.DefaultData();
    /// <summary>
    /// The three tower methods drop the Info that their Save and Load counterparts have in their
    /// names, so a search for TowerInfoData does not find them.
    /// </summary>
    public void DefaultTowerData() => TowerInfo.DefaultData();
    public void DefaultTowerInteriorData() => TowerInteriorInfo.DefaultData();
    public void DefaultSpecialTowerinteriorData() => SpecialTowerinteriorInfo.DefaultData();
    public void DefaultTutorialData() => TutorialInfo.DefaultData();
    public void DefaultBonusBoxData() => BonusBoxInfo.DefaultData();
    public void DefaultMaterialBoxData() => MaterialBoxInfo.DefaultData();
    public void DefaultMaterialData() => MaterialInfo.DefaultData();
    public void DefaultThemaData() => ThemaInfo.DefaultData();
    public void DefaultNoteSkinData() => NoteSkinInfo.DefaultData();
    public void DefaultRecipeData() => RecipeInfo.DefaultData();
    public void DefaultShopInfoData() => ShopInfo.DefaultData();
    public void DefaultMissionData() => MissionInfo.DefaultData();
    public void DefaultDailyMissionData() => DailyMissionInfo.DefaultData();
    public void DefaultStampRewardData() => StampRewardInfo.DefaultData();
    public void DefaultChallengeMissionData() => ChallengeMissionInfo.DefaultData();
    public void DefaultMarbleMissionData() => MarbleMissionInfo.DefaultData();
    public void DefaultShopInduceInfoData() => ShopInduceInfo.DefaultData();

    /// <summary>
    /// A section left out of this list keeps its earlier contents in the tree, and those are what a
    /// full save then holds.
    /// </summary>
    private void SaveRecords()
    {
        SaveMusicData();
        SaveSpecialMusicData();
        SaveTowerInfoData();
        SaveTowerInteriorInfoData();
        SaveSpecialTowerinteriorInfoData();
        SaveTutorialData();
        SaveBonusBoxData();
        SaveMaterialBoxData();
        // The order of these calls does not shape the file, which follows the order of the fields.
        // Materials are updated before themes here, for instance, though ThemaInfo is declared
        // before MaterialInfo.
        SaveMaterialData();
        SaveThemaData();
        SaveNoteSkinData();
        SaveRecipeData();
        SaveShopInfoData();
        SaveMissionData();
        SaveDailyMissionData();
        SaveStampRewardData();
        SaveChallengeMissionData();
        SaveMarbleMissionData();
        SaveShopInduceInfoData();
    }

    /// <summary>
    /// Runs after LoadProfile, so the sections can rely on the player's level, floor and other
    /// profile values being in the model. An exception in one section stops the ones after it from
    /// loading.
    /// </summary>
    private void LoadRecords()
    {
        LoadMusicData();
        LoadSpecialMusicData();
        LoadTowerInfoData();
        LoadTowerInteriorInfoData();
        LoadSpecialTowerinteriorInfoData();
        LoadTutorialData();
        LoadBonusBoxData();
        LoadMaterialBoxData();
        LoadMaterialData();
        LoadThemaData();
        LoadNoteSkinData();
        LoadRecipeData();
        LoadShopInfoData();
        LoadMissionData();
        LoadDailyMissionData();
        LoadStampRewardData();
        LoadChallengeMissionData();
        LoadMarbleMissionData();
        LoadShopInduceInfoData();
    }

    /// <summary>
    /// A section left out here would keep its constructed state, or on a tree already in use its
    /// old contents, instead of a new player's values.
    /// </summary>
    private void DefaultRecords()
    {
        DefaultMusicData();
        DefaultSpecialMusicData();
        DefaultTowerData();
        DefaultTowerInteriorData();
        DefaultSpecialTowerinteriorData();
        DefaultTutorialData();
        DefaultBonusBoxData();
        DefaultMaterialBoxData();
        DefaultMaterialData();
        DefaultThemaData();
        DefaultNoteSkinData();
        DefaultRecipeData();
        DefaultShopInfoData();
        DefaultMissionData();
        DefaultDailyMissionData();
        DefaultStampRewardData();
        DefaultChallengeMissionData();
        DefaultMarbleMissionData();
        DefaultShopInduceInfoData();
    }
}
