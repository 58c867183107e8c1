namespace Ruvo;

/// <summary>A tutorial: when it starts, the steps that it plays and what follows it.</summary>
public sealed class TutorialDataGroupCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int CheckType { get; init; }

    /// <summary>Each a <see cref="TriggerType"/>; all must hold.</summary>
    [CSVColumn] public int[]? TriggerTypes { get; init; }

    /// <summary>One argument for each condition.</summary>
    [CSVColumn] public int[]? Value { get; init; }

    /// <summary>The first of these that is not complete starts next.</summary>
    [CSVColumn] public int[]? LinkPhase { get; init; }

    /// <summary>The tutorials recorded as complete when this one ends.</summary>
    [CSVColumn] public int[]? SavePhases { get; init; }

    [CSVColumn] public int[]? SavePhaseTrigger { get; init; }

    /// <summary>The steps; a first entry of 0 means none.</summary>
    [CSVColumn] public int[]? TutorialDatas { get; init; }

    public static TutorialDataGroupCSVData GetTempTutorial(
        int index, CheckType checkType, int[] triggerType, int[] value,
        int[] linkPhases, int[] savePhases, int[] savePhaseTrigger, int[] tutorialDatas) => new()
        {
            Index = index,
            CheckType = (int)checkType,
            TriggerTypes = triggerType,
            Value = value,
            LinkPhase = linkPhases,
            SavePhases = savePhases,
            SavePhaseTrigger = savePhaseTrigger,
            TutorialDatas = tutorialDatas,
        };
}

/// <summary>Finds tutorials.</summary>
public static class TutorialDataGroupUtility
{
    public static List<TutorialDataGroupCSVData>? TutorialGroupTableData => CSVDataManager.Instance.TUTORIALDATA_GROUP;

    /// <summary>An empty row when there is no such tutorial.</summary>
    public static TutorialDataGroupCSVData? GetTutorialInfoData(int Index) =>
        TutorialGroupTableData?.FindOrEmpty(row => Index > 0 && row.Index == Index);

    public static List<TutorialDataGroupCSVData>? GetTutorialInfDataForType(CheckType type) =>
        TutorialGroupTableData?.FindAll(row => row.CheckType == (int)type);

    public static void CheckEnumList()
    {
        TutorialGroupTableData.RemoveBeyond(CheckType.InGameResult, row => row.CheckType, "TutorialDataGroup");
        TutorialGroupTableData.RemoveBeyond(TriggerType.CompleteObject, row => row.TriggerTypes?.Max() ?? 0, "TutorialDataGroup");
        TutorialGroupTableData.RemoveBeyond(
            SavePhaseTrigger.AutoSaveOn, row => row.SavePhaseTrigger?.Max() ?? 0, "TutorialDataGroup");
    }
}
