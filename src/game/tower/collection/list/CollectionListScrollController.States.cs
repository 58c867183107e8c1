/*
 * Works out an item's CollectState from the player's records, and updates those records on the
 * way. GetCollectState sends recipes and special objects to their own StateOf, and both use
 * StateOfUnowned for what the player lacks. For an owned look the answer also depends on
 * _curOpenType and _musicIdx, so these must be set first.
 */
namespace Ruvo;

public sealed partial class CollectionListScrollController
{
    /// <summary>Also writes into the item's record what has been unlocked, and what is owned from the start.</summary>
    public CollectState GetCollectState(CollectionType type, int collectionIndex) => type switch
    {
        CollectionType.Thema or CollectionType.NoteSkin when RecipeInfoUtility.GetRecipeInfoData(collectionIndex) is { } recipe =>
            StateOf(recipe),
        CollectionType.SpecialObject when TowerInteriorEtcInfoUtility.GetInteriorEtcDataByIndex(collectionIndex) is { } special =>
            StateOf(special),
        _ => CollectState.None,
    };

    /// <summary>Whether the object that holds a recipe has been built, on the lowest floor that has a place for it.</summary>
    internal static bool IsObjectBuilt(int towerIndex, int interiorIndex) =>
        TowerInteriorInfoUtility.GetInteriorData(interiorIndex) is { } interior
        && Enumerable.Range(0, Player.FloorLevel + 1)
            .Select(floor => Player.TowerInteriorInfo.GetTowerInteriorInfo(towerIndex, floor, interior.Order))
            .FirstOrDefault(placed => placed is not null) is { State: TowerInteriorState.BatchComplete, IsDefault: false };

    /// <summary>
    /// The unlock flag is assigned afresh from the tower each time, unlike a recipe's, which once
    /// set stays set. Ownership wins over the lock.
    /// </summary>
    private static CollectState StateOf(TowerInteriorEtcInfoCSVData row)
    {
        var record = Player.SpecialTowerInteriorInfo.GetOrAddSpecialTowerinteriorInfo(row.Index);
        record.IsUnLock = TowerManager.Instance.IsCompleteTower(row.TowerIndex);
        return record.IsComplete ? CollectState.CollectComplete : StateOfUnowned(row, record.IsUnLock, row.GoldenTicketCount);
    }

    /// <summary>
    /// The lock is tested first, so a locked ruby or package item reads as locked and not as for
    /// sale.
    /// </summary>
    private static CollectState StateOfUnowned(ICraftable row, bool isUnLock, int goldenTickets) => (CraftType)row.Craft switch
    {
        _ when !isUnLock => CollectState.CollectLock,
        CraftType.Ruby => CollectState.CollectRuby,
        CraftType.Cash => CollectState.CollectCash,
        _ when HasMaterials(row) && Player.GoldenTicket >= goldenTickets => CollectState.CollectReady,
        _ => CollectState.Collecting,
    };

    /// <summary>
    /// Pairs each material with its count by position. Needs of 3 and 2 against a stock of 3 and 1
    /// fail on the second; an empty list passes.
    /// </summary>
    private static bool HasMaterials(ICraftable row) =>
        row.MaterialList.Zip(row.MaterialConsumeCounts)
            .All(need => Player.MaterialInfo.GetMatrialCount(need.First) >= need.Second);

    private CollectState StateOf(RecipeInfoCSVData row)
    {
        var (record, kind, craft) = (RecordOf(row), (CollectionType)row.Recipe, (CraftType)row.Craft);
        int? look = kind.LookOfRecipe(row.Index);
        // Looks that come with the game are entered as owned the first time they are met. The
        // check on IsComplete keeps later calls from resetting the like and the date.
        if (look is not null && craft == CraftType.Default && !record.IsComplete)
        {
            Player.RecipeInfo.SetRecipeInfo(
                row.Index, isUnLock: true, isComplete: true, isLike: false, isNew: false, DateText.Now, record.RemainAdCount);
            return CollectState.CollectComplete;
        }

        // Recipes sold for rubies or in a package need no finding; others need their object built.
        record.IsUnLock |= craft is CraftType.Ruby or CraftType.Cash || IsObjectBuilt(row.TowerIndex, row.InteriorIndex);
        // Recipes cost no golden tickets, so only the materials count.
        if (!record.IsComplete) return StateOfUnowned(row, record.IsUnLock, goldenTickets: 0);
        if (look is null) return CollectState.None;
        // In a song's list only the song's own choice is told apart here; the card marks the
        // choice for all songs itself.
        if (_curOpenType == CollectionOpenType.Custom)
            return look == kind.LookOfSong(_musicIdx) ? CollectState.CollectCustomApplying : CollectState.CollectComplete;

        return look == kind.GlobalLook ? CollectState.CollectApplying : CollectState.CollectComplete;
    }
}
