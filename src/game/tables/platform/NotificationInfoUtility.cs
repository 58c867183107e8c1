namespace Ruvo;

/// <summary>The kinds of local notification; the names are their identifiers.</summary>
public enum NotificationCategory
{
    None,
    CommonNoty,
    InteriorActiveNoty,
    DailyMissionNoty,
    ChallengeMissionNoty,
}

/// <summary>A local notification. The daily ones also open a window in which the lobby has a gift.</summary>
public sealed class NotificationInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public bool Use { get; init; }

    /// <summary>A <see cref="Ruvo.NotificationCategory"/>.</summary>
    [CSVColumn] public int Type { get; init; }

    [CSVColumn] public string Title { get; init; } = null!;
    [CSVColumn] public string Contents { get; init; } = null!;
    [CSVColumn] public int StartHour { get; init; }
    [CSVColumn] public int StartMin { get; init; }
    [CSVColumn] public int EndHour { get; init; }
    [CSVColumn] public int EndMin { get; init; }

    /// <summary>Above 0 the notification repeats.</summary>
    [CSVColumn] public int Repeatinterval { get; init; }
}

/// <summary>The daily windows of the notification gift.</summary>
public static class NotificationInfoUtility
{
    // Times of day, dated when asked for: a game left open past midnight must offer the new day's gifts.
    private static List<(TimeSpan Start, TimeSpan End)>? _windows;

    public static List<NotificationInfoCSVData>? NotificationInfoData => CSVDataManager.Instance.NOTIFICATIONINFO;

    public static List<DateTime> NotificationStartTimes => [.. Today.Select(window => window.Start)];
    public static List<DateTime> NotificationEndTimes => [.. Today.Select(window => window.End)];
    public static bool IsvalidPush => _windows is [_, ..];

    private static IEnumerable<NotificationInfoCSVData> DailyRows =>
        NotificationInfoData?.Where(row => row is { Use: true, Type: (int)NotificationCategory.CommonNoty }) ?? [];

    private static IEnumerable<(DateTime Start, DateTime End)> Today =>
        _windows?.Select(window => (Clock.Today + window.Start, Clock.Today + window.End)) ?? [];

    public static void InitTimeData() => _windows ??= [.. DailyRows.Select(WindowOf)];

    /// <summary>Whether a window is open, its last minute included. If none is, the times are the last window's.</summary>
    public static bool GetVaildNotificationTime(out DateTime startTime, out DateTime endTime)
    {
        startTime = endTime = Clock.Now;
        var now = MinuteOf(startTime);
        foreach (var window in Today)
        {
            (startTime, endTime) = window;
            if (MinuteOf(startTime) <= now && now <= MinuteOf(endTime))
                return true;
        }

        return false;
    }

    public static int GetCurrentNotificationIndex(DateTime startTime, DateTime endTime) =>
        DailyRows.FirstOrDefault(row => WindowOf(row) == (MinuteOf(startTime), MinuteOf(endTime)))?.Index ?? 0;

    private static (TimeSpan Start, TimeSpan End) WindowOf(NotificationInfoCSVData row) =>
        (new TimeSpan(row.StartHour, row.StartMin, 0), new TimeSpan(row.EndHour, row.EndMin, 0));

    private static TimeSpan MinuteOf(DateTime time) => new(time.Hour, time.Minute, 0);
}
