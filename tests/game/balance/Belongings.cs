namespace Ruvo.Tests;

/// <summary>What the player has, lacks and can do about it. It is read inside the game.</summary>
internal static class Belongings
{
    public static PlayerInfoData Me => DataManager.PlayerInfo;

    public static MissionInfoData Missions => DataManager.MissionInfo;

    public static int SongsPlayed => Stage.Events.Count(name => name == "PlayMusic_End");

    public static int FurnishedTowers =>
        TowerInfoUtility.TowerInfoTableData!.Count(tower => TowerManager.Instance.IsCompleteTower(tower.Index));

    public static IEnumerable<TowerInteriorItem> TopFloor =>
        TowerItemController.Instance.CurTower!.GetTowerInteriorItems().Where(item => item.Order > 0);

    /// <summary>An object whose building time is over, and that has yet to be placed.</summary>
    public static (int Floor, int Order)? BuiltObject => Stage.World.Root.GetAllInChildren<TowerItem>(includeInactive: true)
        .SelectMany(floor => floor.GetTowerInteriorItems())
        .FirstOrDefault(item => item.CurState == TowerInteriorState.WaitComplete) is { } built
        ? (built.FloorIndx, built.Order)
        : null;

    /// <summary>The songs that are not yet the player's, or that they have yet to play.</summary>
    public static IEnumerable<MusicInfoCSVData> MissingSongs =>
        Tables.MUSICINFO!.Where(song => song.Use && (song.AdPlaysLeft > 0 || song.Record is not { IsPlay: true }));

    public static IEnumerable<RecipeInfoCSVData> MissingRecipes => Tables.RECIPEINFO!.Where(recipe => !Owns(recipe));

    public static IEnumerable<TowerInteriorEtcInfoCSVData> MissingObjects => TowerInteriorEtcInfoUtility.GetSpecialItemList()!
        .Where(special => Me.SpecialTowerInteriorInfo.GetSpecialTowerinteriorInfo(special.Index) is not { IsComplete: true });

    public static (int Recipe, Payment Payment)? AffordableRecipe =>
        MissingRecipes.FirstOrDefault(recipe => PaymentFor(recipe) is not null) is { } row
            ? (row.Index, PaymentFor(row)!.Value)
            : null;

    public static int? AffordableObject => MissingObjects.FirstOrDefault(CanCraft)?.Index;

    /// <summary>The kinds of today's missions that are still to do.</summary>
    public static IEnumerable<MissionType> Errands => Missions.DailyMissionInfo.DailyMissionInfoList
        .Where(mission => !mission.IsComplete)
        .Select(mission => (MissionType)MissionInfoUtility.GetMissionInfoData(mission.MissionIndex)!.MissionType);

    public static string Purse =>
        $"{Me.Gold} gold, {Me.Ruby} rubies, {Me.Ticket} tickets, {Me.GoldenTicket} golden, {Me.GoldKey} keys, materials "
        + string.Join('/', Enumerable.Range(1, 4).Select(Me.MaterialInfo.GetMatrialCount));

    private static CSVDataManager Tables => CSVDataManager.Instance;

    public static bool IsListedToPlay(MusicInfoCSVData song) => MusicInfoUtility.isVaildMusic(song.Index)
        || Tables.SPECIAL_MUSICGROUP!.Exists(set => SongRules.IsWon(set) && set.MusicIndex.Contains(song.Index));

    /// <summary>An owned theme or note skin that is not the one in use.</summary>
    public static int? SpareLook(CollectionType kind) => RecipeInfoUtility.GetCollectionTypeOfList(kind)!
        .Find(recipe => Owns(recipe) && kind.LookOfRecipe(recipe.Index) != kind.GlobalLook)?.Index;

    /// <summary>How the recipe can be paid for now, with neither ads nor rubies in place of materials.</summary>
    private static Payment? PaymentFor(RecipeInfoCSVData recipe) => (CraftType)recipe.Craft switch
    {
        CraftType.Material when Me.RecipeInfo.IsRecipeUnLock(recipe.Index) && HasMaterials(recipe) => Payment.Materials,
        CraftType.Ruby when Me.Ruby >= recipe.RubyCount => Payment.Rubies,
        CraftType.Cash => Payment.Package,
        _ => null,
    };

    private static bool CanCraft(TowerInteriorEtcInfoCSVData special) => TowerManager.Instance.IsCompleteTower(special.TowerIndex)
        && HasMaterials(special) && Me.GoldenTicket >= special.GoldenTicketCount;

    private static bool Owns(RecipeInfoCSVData recipe) =>
        recipe.Craft == (int)CraftType.Default || Me.RecipeInfo.GetRecipeInfo(recipe.Index) is { IsComplete: true };

    private static bool HasMaterials(ICraftable item) =>
        item.MaterialList.Zip(item.MaterialConsumeCounts).All(need => Me.MaterialInfo.GetMatrialCount(need.First) >= need.Second);
}
