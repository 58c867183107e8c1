namespace Ruvo;

// When a phase is due, and when it stands in for others.
public sealed partial class TutorialManager
{
    private static TowerItemController? Tower => TowerItemController.Instance.OrNull();

    /// <summary>Whether all of the group's conditions hold. One that cannot be judged passes, unless it comes first.</summary>
    public bool IsVaildTrigger(TutorialDataGroupCSVData group)
    {
        bool holds = false;
        foreach (var (place, trigger) in (group.TriggerTypes ?? []).Index())
        {
            holds = Judge((TriggerType)trigger, group.Value?.ElementAtOrDefault(place) ?? 0) ?? holds;
            if (!holds) return false;
        }

        return holds;
    }

    /// <summary>Whether the group's save phases are marked done with it. The last entry that has a say decides.</summary>
    public bool IsVaildLinkSave(TutorialDataGroupCSVData? group) =>
        (group?.SavePhaseTrigger ?? []).Aggregate(false, (saves, entry) => (SavePhaseTrigger)entry switch
        {
            SavePhaseTrigger.Auto => true,
            SavePhaseTrigger.AutoSaveOn => OptionDataManager.Instance.AutoSave,
            _ => saves,
        });

    private static bool? Judge(TriggerType trigger, int value) => trigger switch
    {
        TriggerType.FristPlay => Player.IsFirstOpen,
        TriggerType.ClearPhase => Player.TutorialInfo.GetTutorialInfo(value)?.IsComplete,
        TriggerType.EnoughGold => Player.Gold >= value,
        TriggerType.EnoughTicket => Player.Ticket >= value,
        TriggerType.RemindTime => Tower?.IsWaitTower() ?? false,
        TriggerType.AutoSaveOn => OptionDataManager.Instance.AutoSave,
        TriggerType.AutoSaveOff => !OptionDataManager.Instance.AutoSave,
        TriggerType.LogOut => !Platform.Account.IsSignedIn,
        TriggerType.LogIn => Platform.Account.IsSignedIn,
        TriggerType.CompleteAllObject => TowerManager.Instance.IsLastCreateInteriorItem(),
        TriggerType.NotEnoughTicket => !IsDone(ResultPhase) && !IsDone(BuildPhase) && Player.Ticket < value,
        TriggerType.TowerInteriorCheck => HasRecipeToCraft(value),
        TriggerType.CompleteObject => ChosenObject(value) is { State: TowerInteriorState.BatchComplete },
        _ => null,
    };

    /// <summary>The object's record on the lowest floor that has one; null until the player has started to build it.</summary>
    private static TowerInteriorInfo? ChosenObject(int interiorIndex)
    {
        if (TowerInteriorInfoUtility.GetInteriorData(interiorIndex) is not { } row) return null;

        var record = Enumerable.Range(1, Player.FloorLevel)
            .Select(floor => Player.TowerInteriorInfo.GetTowerInteriorInfo(row.TowerIndex, floor, row.Order))
            .FirstOrDefault(found => found is not null);
        return record?.SelectType == TowerInteriorType.Default ? null : record;
    }

    private static bool HasRecipeToCraft(int interiorIndex)
    {
        if (ChosenObject(interiorIndex) is not { } built) return false;
        if (RecipeInfoUtility.GetRecipeInfoDataByInteriorIdx(interiorIndex) is not { } row) return false;
        if (Player.RecipeInfo.GetRecipeInfo(row.Index) is not { } recipe) return false;
        if (!recipe.IsComplete) return built.State == TowerInteriorState.BatchComplete;

        // The player has found the collection without our help.
        MarkDone(CollectionPhase);
        return false;
    }
}
