/*
 * Checks the managers that stand between the game and the platform services: analytics,
 * notifications, network state, game services and sharing. Each test calls a manager, steps frames
 * or advances time, and reads what reached the local service, the desktop or a recording Screens.
 * Outages are set with Stage.Break before the call they should affect, and most need a frame
 * before the managers notice them.
 */
using static Ruvo.GameServiceManager;

namespace Ruvo.Tests;

public class PlatformAdapterTests
{
    [GameTheory]
    [InlineData(Outage.None)]
    [InlineData(Outage.Analytics)]
    public void Events_are_sent_once_and_only_after_the_service_is_found_available(Outage outage)
    {
        Stage.Break(outage);
        var analytics = AnalyticsManager.Instance;
        analytics.Init();
        // The availability check has not been answered yet, so this event is dropped and not held
        // back for later; it is missing from the list below.
        analytics.LogEvent("Early", true);
        Stage.Step();

        analytics.LogEventDateFormat("Load", "Joined", "31/31", "No such day");

        string[] sent = ["attribution Start", "analytics [Doubt] DateFormat"];
        // Without analytics nothing is sent at all, not even the start of attribution.
        Assert.Equal(outage == Outage.None ? sent : [], Stage.Reports.Select(entry => $"{entry.Service} {entry.Name}"));
        if (outage == Outage.None)
            Assert.Equal([("Func", "Load"), ("Joined", "31/31"), ("Exception", "No such day")], Stage.Reports[1].Parameters);
    }

    [GameFact]
    public void Reminders_flash_the_window_when_they_fall_due_in_the_background()
    {
        var notifications = NotificationManager.Instance;
        notifications.RegistLocalNotification("DailyMissionNoty", "Title", "Cancelled", 1, repeats: false);
        notifications.CancelScheduledNotification("DailyMissionNoty");
        notifications.RegistLocalNotification("CommonNoty", "Title", "Body", 3600, repeats: false);
        notifications.RegistLocalNotification("InteriorActiveNoty", "Title", "Body", 7200, repeats: true);
        notifications.RegistLocalNotification("ChallengeMissionNoty", "Title", "Already over", -5, repeats: true);
        // The cancelled reminder and the one whose time had already passed are gone, though the
        // latter was set to repeat.
        Assert.Equal(["SE_Push1.mp3", "SE_Push2.mp3"], Platform.Local.Notifications.Scheduled.Select(entry => entry.Sound));
        Stage.Background();

        // The steps add up to 3599, 3600, 7200, 10800 and 14400 seconds. The single reminder fires
        // at 3600, and the repeating one at 7200 and 14400, which gives 0, 1, 2, 2, 3. ToList runs
        // the steps once and in order, as each one moves the clock.
        Assert.Equal([0, 1, 2, 2, 3], new[] { 3599, 1, 3600, 3600, 3600 }.Select(seconds =>
        {
            Stage.Advance(seconds);
            return Stage.Desktop.FlashCount;
        }).ToList());

        notifications.CancelAllScheduledNotifications();
        Stage.Advance(7200);
        Assert.Equal(3, Stage.Desktop.FlashCount);
    }

    [GameFact]
    public void The_schedule_holds_the_daily_reminders_and_those_that_the_player_has_earned()
    {
        Stage.Boot();
        NotificationInfoUtility.InitTimeData();
        // At the end of the last window none of today's windows lies ahead, so the first reminders
        // belong to tomorrow.
        Stage.SetDate(Clock.Today.AddHours(NotificationInfoUtility.NotificationEndTimes[^1].Hour));
        var tomorrow = Clock.Today.AddDays(1);
        var windows = NotificationInfoUtility.NotificationStartTimes.ToList();

        OptionDataManager.Instance.LocalPush = false;
        Assert.Empty(Rebuild());

        OptionDataManager.Instance.LocalPush = true;
        var schedule = Rebuild();
        // Count is the number of different ids, not of reminders: an id covers one time for each
        // window.
        Assert.Equal(11, schedule.Count);
        Assert.Equal(windows.Select(start => start.AddDays(1)), schedule["CommonNoty"]);
        // The last repeat falls ten days after the first reminder.
        Assert.Equal(windows.Select(start => start.AddDays(11)), schedule["CommonNoty_Repeat_9"]);

        DataManager.MissionInfo.DailyStampGet = DataManager.MissionInfo.ChallengeMissionGetReward = true;
        DataManager.MissionInfo.ChallengeRefreshTime = Clock.Now.AddDays(3);
        schedule = Rebuild();
        var resetHour = KeyValueInfoUtility.GetValue<int>("DAILYMISSION_RESET_TIME");
        Assert.Equal([tomorrow.AddHours(resetHour)], schedule["DailyMissionNoty"]);
        // Exact times can be compared because the clock stands still between frames. A lookup
        // gives an empty sequence for an unknown id, so a missing reminder fails the comparison
        // instead of throwing.
        Assert.Equal([Clock.Now.AddDays(3)], schedule["ChallengeMissionNoty"]);

        static ILookup<string, DateTime> Rebuild()
        {
            ReminderSchedule.Rebuild();
            return Platform.Local.Notifications.Scheduled.ToLookup(due => due.Id, due => Clock.Now.AddSeconds(due.Seconds));
        }
    }

    [GameTheory]
    [InlineData(Outage.None, "Authorized")]
    [InlineData(Outage.Notifications, "error")]
    public void Nobody_waits_for_the_notification_permission(Outage outage, string answer)
    {
        List<string> heard = [];
        Stage.Break(outage);

        NotificationManager.Instance.RequestPermission(false, result => heard.Add($"{result}"), _ => heard.Add("error"));
        // The first answer comes inside the call, so the game can go on at once. The real one
        // follows a frame later, and callers must expect to be called twice.
        Assert.Equal([""], heard);

        Stage.Step();
        Assert.Equal(["", answer], heard);
    }

    [GameFact]
    public void The_watcher_reports_each_change_of_reachability_once()
    {
        List<NetworkReachability> heard = [];
        // Touching the instance creates the manager, without which nobody would watch the network.
        _ = GameManager.Instance;
        GameManager.NetworkState.StateChangeCallback += heard.Add;
        Assert.False(GameManager.NetworkState.IsOnLine);

        Stage.Step(3);
        Stage.Break(Outage.Network);
        Stage.Step(3);

        // Three frames pass in each state, yet each state is heard once. The state before the
        // first frame counts as offline and is not reported.
        Assert.Equal([NetworkReachability.ReachableViaLocalAreaNetwork, NetworkReachability.NotReachable], heard);
    }

    [GameFact]
    public void Scores_are_reported_only_while_signed_in_and_online()
    {
        Stage.Boot();
        var services = GameServiceManager.Instance;
        services.UpdateLeaderBoard(LeaderBoardType.MaxStar, 1);
        SignIn();
        services.UpdateLeaderBoard(LeaderBoardType.MaxFloor, 2);
        Stage.Break(Outage.Network);
        // The manager learns of the outage on the next frame, so the score may be sent only after
        // this step.
        Stage.Step();
        services.UpdateLeaderBoard(LeaderBoardType.MaxScore, 3);

        Assert.Equal(GLOBAL_LEADERBOARD_ID_TOPFLOOR, Assert.Single(Platform.Local.Leaderboards.Boards).Id);
    }

    [GameTheory]
    [InlineData(Outage.None, true)]
    [InlineData(Outage.SignIn, false)]
    [InlineData(Outage.GameServices, false)]
    public void The_boards_open_after_a_successful_sign_in(Outage outage, bool opens)
    {
        Stage.Boot();
        var screens = Screens.Install();
        Stage.Break(outage);

        // The player is not signed in here, so opening the boards has to sign in first and show
        // them only if that succeeds.
        GameServiceManager.Instance.OpenGameServiceUI(GameServiceType.LeaderBoard);
        Stage.Step(5);

        Assert.Equal(opens ? ["Boards Week"] : [], screens.Shown);
    }

    [GameFact]
    public void Only_the_achievements_of_the_named_tower_are_completed()
    {
        Stage.Boot();
        SignIn();
        CSVDataManager.Instance.GAMESERVICEINFO =
            [Row("First", 1, 1), Row("Newer", 2, 2), Row("Newest", 3, 2), Row("Second", 1, 2)];

        // Types 2 and 3 are unknown. Removing the first moves the second to position 1, where it
        // must be checked too.
        Assert.Equal(["GameServiceInfo RemoveAt : 1", "GameServiceInfo RemoveAt : 1"], Stage.FaultsOf(CheckEnumList));
        // Without a tower nothing is reported. With tower 2 only "Second" is, as "First" belongs
        // to tower 1.
        GameServiceManager.Instance.UpdateAchievements();
        GameServiceManager.Instance.UpdateAchievements(2);
        Stage.Step();

        Assert.Equal(["First", "Second"], CSVDataManager.Instance.GAMESERVICEINFO.Select(row => row.GlobalID));
        Assert.Equal([new Achievement("Second", 100)], Platform.Local.Achievements.Reported);

        static GameServiceInfoCSVData Row(string id, int type, int tower) =>
            new() { GlobalID = id, AchievementType = type, NumberofSteps = tower };
    }

    [GameTheory]
    [InlineData(Outage.None, "Screenshot_1.png Screenshot_2.png")]
    [InlineData(Outage.Share, "unsaved unsaved")]
    public void A_share_completes_whatever_its_outcome_and_overwrites_no_picture(Outage outage, string shown)
    {
        Stage.Boot();
        var screens = Screens.Install();
        var completions = 0;
        Stage.Break(outage);

        // Both shares start before a frame has passed, so the second must find a free name
        // although the first picture is only just being made.
        ShareManager.Instance.ShareScreenShotUsingShareSheet(() => completions++);
        ShareManager.Instance.ShareScreenShotUsingShareSheet(() => completions++);
        Stage.Step();

        Assert.Equal((2, shown), (completions, string.Join(' ', screens.Shown)));
    }

    private static void SignIn()
    {
        Platform.Account.SignIn();
        Stage.Step(2);
    }

    /// <summary>
    /// Stands in for the real screens and notes what it was asked to show, so the tests can check
    /// this without drawing anything.
    /// </summary>
    private sealed class Screens : IServiceScreens
    {
        public List<string> Shown { get; } = [];

        /// <summary>
        /// An assignment has the type of the property, here the interface, hence the cast back to
        /// reach Shown.
        /// </summary>
        public static Screens Install() => (Screens)(Platform.Local.Screens = new Screens());

        public void ShowAdCard(AdCard card) => Shown.Add("Ad");

        public void ShowLeaderboards(IReadOnlyList<Leaderboard> boards, TimeScope scope) => Shown.Add($"Boards {scope}");

        public void ShowAchievements(IReadOnlyList<Achievement> achievements) => Shown.Add("Achievements");

        public void ShowDocument(Document document) => Shown.Add(document.ToString());

        public void ShowPictureSaved(string? path, Action onClosed)
        {
            // File.Exists is false for null, so a failed save is noted as unsaved, and so is an
            // empty file.
            Shown.Add(File.Exists(path) && new FileInfo(path).Length > 0 ? Path.GetFileName(path) : "unsaved");
            // Closing at once stands for the player's tap; a share waits for this call before it
            // completes.
            onClosed();
        }
    }
}
