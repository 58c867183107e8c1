/*
 * Rebuilds the local notifications from the rows of the notification table. UpdatePush cancels
 * what is scheduled and hands each row in use to Schedule, which works out a delay by category and
 * registers it through Remind. A row whose category has nothing to announce, such as a batch
 * without a name, sets no reminder.
 */
namespace Ruvo;

// The reminders that are set whenever the player leaves.
public abstract partial class SceneBase
{
    private const int DailyRepeats = 10;

    private static void UpdatePush()
    {
        if (!NotificationManager.HasInstance || !OptionDataManager.Instance.LocalPush || !NotificationInfoUtility.IsvalidPush) return;

        // Clearing first keeps repeated calls from piling up reminders.
        NotificationManager.Instance.CancelAllScheduledNotifications();
        foreach (var row in NotificationInfoUtility.NotificationInfoData ?? [])
            if (row.Use) Schedule(row);
    }

    private static void Schedule(NotificationInfoCSVData row)
    {
        var category = (NotificationCategory)row.Type;
        var missions = DataManager.MissionInfo;
        bool repeats = row.Repeatinterval > 0;
        switch (category)
        {
            case NotificationCategory.CommonNoty:
                var first = UntilNext(row.StartHour, row.StartMin);
                Remind($"{category}", first, false);
                // Each repeat is a single reminder with its own id, 1 to 10 days after the first,
                // so a repeating row makes 11 in all.
                for (int index = 0; repeats && index < DailyRepeats; index++)
                    Remind($"{category}_Repeat_{index}", first + TimeSpan.FromDays(index + 1), false);
                break;
            case NotificationCategory.InteriorActiveNoty
                when TowerManager.Instance.GetMinBatchTime(out var name) is >= 0 and var seconds && !string.IsNullOrEmpty(name):
                Remind($"{category}", TimeSpan.FromSeconds(seconds), repeats, LanguageUtility.GetDescriptionFormat(row.Contents, name));
                break;
            case NotificationCategory.DailyMissionNoty when missions.DailyStampGet:
                Remind($"{category}", UntilNext(KeyValueInfoUtility.GetValue<int>("DAILYMISSION_RESET_TIME"), 0), repeats);
                break;
            case NotificationCategory.ChallengeMissionNoty when missions.ChallengeMissionGetReward:
                Remind($"{category}", missions.ChallengeRefreshTime - Clock.Now, repeats);
                break;
        }

        void Remind(string id, TimeSpan delay, bool again, string? body = null) => NotificationManager.Instance.RegistLocalNotification(
            id, LanguageUtility.GetDescription(row.Title), body ?? LanguageUtility.GetDescription(row.Contents), delay.TotalSeconds, again);
    }

    private static TimeSpan UntilNext(int hour, int minute)
    {
        // At 21:30 a target of 08:00 gives -13:30, and the added day makes that 10:30. A target
        // equal to the present moment waits a full day.
        var delay = new TimeSpan(hour, minute, 0) - Clock.Now.TimeOfDay;
        return delay > TimeSpan.Zero ? delay : delay + TimeSpan.FromDays(1);
    }
}
