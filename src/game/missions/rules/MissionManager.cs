namespace Ruvo;

/// <summary>Draws the daily, stamp, challenge and marble missions, and decides when one is complete.</summary>
public sealed partial class MissionManager : PersistentManager<MissionManager>
{
    /// <summary>Some missions were renewed since the lobby opened; the lobby clears it once it has shown its mark.</summary>
    public bool IsNew { get; set; }

    public bool IsDailyNew { get; set; }
    public bool IsChallengeNew { get; set; }

    private static MissionInfoData Missions => DataManager.MissionInfo;

    /// <summary>Brings the missions up to date, each time the lobby opens.</summary>
    public void Init()
    {
        IsNew = false;
        InitDailyMission(false);
        InitStampMission();
        InitChallengeMission();
    }

    /// <summary>A number from min to max, both included, that is not among the values; 0 when none is left.</summary>
    public static int GetRandomNumber(int min, int max, int[] values) => Draw(Enumerable.Range(min, max - min + 1), values);

    /// <summary>A member of the list that is not among the values, whatever min and max are; 0 when none is left.</summary>
    public static int GetRandomNumber(int min, int max, int[] values, int[] randomList) => Draw(randomList, values);

    /// <summary>What the pool lists twice is twice as likely.</summary>
    private static int Draw(IEnumerable<int> pool, IEnumerable<int> excluded) =>
        pool.Where(number => !excluded.Contains(number)).ToList() is [_, ..] candidates ? Rng.Pick(candidates) : 0;

    private static void Save() => OffLineDataManager.Instance.SaveGameData();
}
