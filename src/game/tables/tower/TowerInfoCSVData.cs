namespace Ruvo;

/// <summary>One of the rooms that a floor can be dressed as.</summary>
public sealed class TowerInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public string TowerName { get; init; } = null!;
    [CSVColumn] public bool Use { get; init; }

    /// <summary>How many backgrounds the player chooses from.</summary>
    [CSVColumn] public int BgCount { get; init; }

    [CSVColumn] public string PrefabName { get; init; } = null!;
    [CSVColumn] public string IconName { get; init; } = null!;
    [CSVColumn] public string BG_PrefabName { get; init; } = null!;

    /// <summary>The skin of the floor-complete animation.</summary>
    [CSVColumn] public string CompleteSpine { get; init; } = null!;

    [CSVColumn] public int[] ColorGroup { get; init; } = null!;
}
