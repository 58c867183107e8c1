namespace Ruvo;

/// <summary>One screen of a tutorial.</summary>
public sealed class TutorialDataCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int Phase { get; init; }

    /// <summary>A <see cref="Ruvo.NarratorType"/>.</summary>
    [CSVColumn] public int Narrator { get; init; }

    /// <summary>A <see cref="Ruvo.NarratorPosType"/>.</summary>
    [CSVColumn] public int NarratorPostion { get; init; }

    [CSVColumn] public string? Description { get; init; }

    /// <summary>A <see cref="Ruvo.TutorialEventType"/>.</summary>
    [CSVColumn] public int EventType { get; init; }

    /// <summary>Which offset places the arrow; 0 for no arrow.</summary>
    [CSVColumn] public int ArrowPosType { get; init; }

    [CSVColumn] public int ArrowType { get; init; }

    /// <summary>The nodes that the step copies or points at.</summary>
    [CSVColumn] public string[]? ObjectName { get; init; }

    /// <summary>Above 0 the step ends by itself after so many seconds.</summary>
    [CSVColumn] public float FinishDelay { get; init; }

    [CSVColumn] public bool End { get; init; }

    /// <summary>The background dims fully.</summary>
    [CSVColumn] public bool BG { get; init; }

    [CSVColumn] public bool Save { get; init; }
}

/// <summary>Finds tutorial steps.</summary>
public static class TutorialDataUtility
{
    public static List<TutorialDataCSVData>? TutorialTableData => CSVDataManager.Instance.TUTORIALDATA;

    /// <summary>An empty row when there is no such step.</summary>
    public static TutorialDataCSVData? GetTutorialInfoDataByIndex(int Index) =>
        TutorialTableData?.FindOrEmpty(row => row.Index == Index);

    public static List<TutorialDataCSVData>? GetTutorialDatas(int pahse) => TutorialTableData?.FindAll(row => row.Phase == pahse);

    public static void CheckEnumList()
    {
        TutorialTableData.RemoveBeyond(NarratorType.Piano, row => row.Narrator, "TutorialData");
        TutorialTableData.RemoveBeyond(TutorialEventType.DestoryTower, row => row.EventType, "TutorialData");
    }
}
