namespace Ruvo;

/// <summary>What earns an achievement.</summary>
public enum AchievementType
{
    None,
    TowerComplete,
}

/// <summary>An achievement.</summary>
public sealed class GameServiceInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public string GlobalID { get; init; } = null!;
    [CSVColumn] public int AchievementType { get; init; }

    /// <summary>The tower whose completion earns it.</summary>
    [CSVColumn] public int NumberofSteps { get; init; }
}
