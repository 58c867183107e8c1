/*
 * Builds the local notifications that are to reach the player later. Rebuild clears the old
 * schedule and hands each row in use to Schedule, which works out a delay for the row's category
 * and registers it through the local function Add. Nothing is kept between calls, and delays to a
 * clock time are measured from Clock.Now at the moment of the call.
 */
namespace Ruvo;

/// <summary>The reminders that call the player back, drawn from the notification table and the state of their game.</summary>
public static class ReminderSchedule
{
    /// <summary>
    /// Counts the copies after the first, so a repeating daily reminder is registered 11 times, the
    /// last of them 10 days after the first.
    /// </summary>
    private const int DailyRepeats = 10;

    /// <summary>Replaces the whole schedule. For when the game goes to the background or quits.</summary>
    public static void Rebuild()
    {
        if (!NotificationManager.HasInstance || !OptionDataManager.Instance.LocalPush) return;
        if (!NotificationInfoUtility.IsvalidPush) return;

        NotificationManager.Instance.CancelAllScheduledNotifications();
        foreach (var row in NotificationInfoUtility.NotificationInfoData?.Where(row => row.Use) ?? []) Schedule(row);
    }

    private static void Schedule(NotificationInfoCSVData row)
    {
        var category = (NotificationCategory)row.Type;
        var missions = DataManager.MissionInfo;
        var repeats = row.Repeatinterval > 0;
        var title = LanguageUtility.GetDescription(row.Title);
        var body = LanguageUtility.GetDescription(row.Contents);

        switch (category)
        {
            case NotificationCategory.CommonNoty:
                var first = UntilNext(row.StartHour, row.StartMin);
                Add(first, again: false);
                for (var i = 0; repeats && i < DailyRepeats; i++) Add(first + TimeSpan.FromDays(i + 1), false, $"_Repeat_{i}");
                break;
            case NotificationCategory.InteriorActiveNoty:
                var seconds = TowerManager.Instance.GetMinBatchTime(out var objectName);
                if (seconds < 0 || string.IsNullOrEmpty(objectName)) break;
                // Add reads the local body when it is called, so the text with the object's name
                // must be set before it.
                body = LanguageUtility.GetDescriptionFormat(row.Contents, objectName);
                Add(TimeSpan.FromSeconds(seconds), repeats);
                break;
            // When the guard is false no case matches, and the row schedules nothing.
            case NotificationCategory.DailyMissionNoty when missions.DailyStampGet:
                Add(MissionManager.NextDailyReset() - Clock.Now, repeats);
                break;
            case NotificationCategory.ChallengeMissionNoty when missions.ChallengeMissionGetReward:
                Add(missions.ChallengeRefreshTime - Clock.Now, repeats);
                break;
        }

        void Add(TimeSpan delay, bool again, string suffix = "") =>
            NotificationManager.Instance.RegistLocalNotification(category + suffix, title, body, delay.TotalSeconds, again);
    }

    private static TimeSpan UntilNext(int hour, int minute)
    {
        // At 21:30 a 20:00 reminder gives -1:30, so a day is added and it is due in 22:30. A time
        // equal to now also moves to tomorrow.
        var delay = new TimeSpan(hour, minute, 0) - Clock.Now.TimeOfDay;
        return delay > TimeSpan.Zero ? delay : delay + TimeSpan.FromDays(1);
    }
}
