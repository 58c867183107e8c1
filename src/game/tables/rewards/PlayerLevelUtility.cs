/*
 * Carries gained experience up the levels, one table row per step. GetMaxLV takes the last row as
 * the top, so rows must stand in ascending level order. A level without a row costs 0, which
 * AddExp treats as the end of the curve.
 */
namespace Ruvo;

/// <summary>One step of the experience curve.</summary>
public sealed class PlayerLevelCSVData
{
    [CSVColumn(primaryKey: true)] public int Level { get; init; }

    /// <summary>0 ends the curve.</summary>
    [CSVColumn] public int NextLevelUpExp { get; init; }

    [CSVColumn] public int MaxAp { get; init; }
    [CSVColumn] public int RewardAp { get; init; }
    [CSVColumn] public int RewardCoin { get; init; }
}

/// <summary>The experience curve and its arithmetic.</summary>
public static class PlayerLevelUtility
{
    public static List<PlayerLevelCSVData>? PlayerLevelTableData => CSVDataManager.Instance.PLAYERLEVELINFO;

    public static int GetNextExp(int curLevel) => Find(curLevel)?.NextLevelUpExp ?? 0;
    public static int GetMaxAp(int curLevel) => Find(curLevel)?.MaxAp ?? 0;
    public static int GetRewardAp(int level) => Find(level)?.RewardAp ?? 0;
    public static int GetRewardCoin(int level) => Find(level)?.RewardCoin ?? 0;
    public static int GetMaxLV() => PlayerLevelTableData?.LastOrDefault()?.Level ?? 0;
    /// <summary>
    /// Level 0 is ruled out because GetMaxLV also gives 0 when there are no rows.
    /// </summary>
    public static bool IsMaxLevel(int level) => level != 0 && level == GetMaxLV();

    /// <summary>
    /// With steps of 100 and 250, level 1 with 80 plus 200 makes 280, pays 100 and stops at level 2
    /// with 180.
    /// </summary>
    public static void AddExp(int curLevel, long curExp, int addExp, out int lastLevel, out long lastExp)
    {
        int max = GetMaxLV();
        lastExp = curExp + addExp;
        for (lastLevel = Math.Min(curLevel, max); lastLevel < max && GetNextExp(lastLevel) is not 0 and var next; lastLevel++)
        {
            if (lastExp < next)
                return;
            lastExp -= next;
        }

        // Reached at the top level or a step of 0: surplus experience is dropped.
        lastExp = 0;
    }

    private static PlayerLevelCSVData? Find(int level) => PlayerLevelTableData?.Find(row => row.Level == level);
}
