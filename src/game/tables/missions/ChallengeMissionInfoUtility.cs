namespace Ruvo;

/// <summary>One level of the weekly challenge: which songs it draws, and what share of their scores it asks for.</summary>
public sealed class ChallengeMissionInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int Level { get; init; }
    [CSVColumn] public int RewardGrade { get; init; }
    [CSVColumn] public float MinBpm { get; init; }
    [CSVColumn] public float MaxBpm { get; init; }
    [CSVColumn] public float MinScoreRatio { get; init; }
    [CSVColumn] public float MaxScoreRatio { get; init; }
    [CSVColumn] public int MusicCount { get; init; }
}

/// <summary>Finds the levels of the weekly challenge.</summary>
public static class ChallengeMissionInfoUtility
{
    public static List<ChallengeMissionInfoCSVData>? ChallengeTableData => CSVDataManager.Instance.CHALLENGE_MISSIONINFO;

    public static ChallengeMissionInfoCSVData? GetChallengeMissionInfoDataByLevel(int level) =>
        ChallengeTableData?.Find(row => row.Level == level);
}
