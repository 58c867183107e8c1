/*
 * Exercises the game's local platform services, from ads, sign-in and links to the journal, the
 * boards and the settings file. Most tests call through Platform, move time with Stage.Step and
 * then read what the local services recorded, since answers arrive on a later frame and not inside
 * the call. Two tests build a second LocalServices over the same data folder to see what a
 * relaunch reads from disk. Ask turns the differing callbacks and events of the services into one
 * bool, so that a single theory covers them.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Ruvo.Tests;

public class LocalServiceTests
{
    /// <summary>
    /// Each request is asked twice in one run, first with all in order and then with the outage, so
    /// the expected answers are true and then false. The second pass also shows that an earlier
    /// success, such as being signed in, does not hide the outage.
    /// </summary>
    [GameTheory]
    [InlineData("ad", Outage.AdLoad)]
    [InlineData("ad", Outage.Network)]
    [InlineData("sign-in", Outage.SignIn)]
    [InlineData("sign-in", Outage.GameServices)]
    [InlineData("achievements", Outage.Achievements)]
    [InlineData("analytics", Outage.Analytics)]
    [InlineData("notification permission", Outage.Notifications)]
    [InlineData("notification schedule", Outage.Notifications)]
    [InlineData("social", Outage.Social)]
    [InlineData("cloud", Outage.CloudSync)]
    [InlineData("cloud", Outage.Network)]
    public void A_service_answers_on_a_later_frame_and_fails_when_it_is_out_of_order(string request, Outage outage)
    {
        Platform.Account.SignIn();
        Stage.Step();
        foreach (var isDown in new[] { false, true })
        {
            Platform.Local.Outages = isDown ? outage : Outage.None;
            List<bool> answers = [];
            Ask(request, answers.Add);
            // Nothing may be answered inside the call itself, or callers would be re-entered
            // before their own line had finished.
            Assert.Empty(answers);

            Stage.Step(2);
            // Comparing whole lists also catches a second answer to the same request, and an
            // unanswered one.
            Assert.Equal([!isDown], answers);
        }
    }

    [GameFact]
    public void Out_of_order_boards_and_achievements_take_no_scores()
    {
        // Signing in first leaves the outage as the only reason for the reports to be dropped.
        Platform.Account.SignIn();
        Stage.Step();
        Stage.Break(Outage.Leaderboards | Outage.Achievements);
        Platform.Leaderboards.Report("Stars", 5);
        Platform.Achievements.Report("FirstSong", 100);
        Stage.Mend(Outage.Leaderboards | Outage.Achievements);

        Assert.Empty(Platform.Local.Leaderboards.Boards);
        Assert.Empty(Platform.Local.Achievements.Reported);
    }

    [GameFact]
    public void Only_web_and_mail_links_reach_the_desktop()
    {
        string[] safe = ["https://example.org/a?b=c", "http://example.org/", "mailto:help@example.org?subject=Two%20words"];
        // A check for an absolute address would not be enough here: .NET reads the drive path, and
        // on Unix the rooted path too, as a file URI. The scheme itself has to be matched.
        string[] others =
            ["", "/bin/sh", "file:///etc/passwd", "javascript:alert(1)", @"C:\a.exe", "example.org", "ruvo://privacy-policy"];

        foreach (var url in others.Concat(safe)) Platform.Links.Open(url);
        Stage.Step();

        Assert.Equal(safe, Stage.Desktop.OpenedLinks);
    }

    [GameFact]
    public void The_journal_stays_under_its_cap_and_keeps_the_newest_lines_whole()
    {
        var journal = Platform.Local.Journal;
        // JSON needs at least two characters for an escaped line break, so each entry takes over
        // 1,000 bytes. A raw break would split the entry over several lines, and NaN has no JSON
        // number form, so both must be converted on writing.
        for (var i = 0; i < 700; i++) journal.Write("test", $"Event{i}", [("Text", new string('\n', 500)), ("Rate", double.NaN)]);

        // The lower bound shows that trimming keeps a good share of the older lines and does not
        // simply start an empty file.
        Assert.InRange(new FileInfo(journal.FilePath).Length, Journal.MaxBytes / 4, Journal.MaxBytes);
        // ToList forces each line through the parser, so a line cut in half by trimming would
        // throw here.
        var names = File.ReadLines(journal.FilePath).Select(line => (string?)JsonNode.Parse(line)!["Name"]).ToList();
        Assert.Equal("Event699", names[^1]);
    }

    [GameTheory]
    [InlineData("pipe")]
    [InlineData("link")]
    public void A_pipe_or_a_link_in_place_of_the_services_files_is_neither_waited_on_nor_followed(string kind)
    {
        var folder = Path.Combine(App.DataFolder, "Services");
        Directory.CreateDirectory(folder);
        string[] files = [Path.Combine(folder, "Profile.json"), Path.Combine(folder, "Events.jsonl")];
        var elsewhere = Path.Combine(App.DataFolder, "elsewhere.json");
        // The score makes a followed link visible: read through the link, it would turn up as a
        // board, and a journal line written through it would change this text.
        const string Profile = """{ "Scores": { "Stars": { "2020-09-01": 77 } } }""";
        File.WriteAllText(elsewhere, Profile);
        foreach (var file in files)
        {
            // Neither a pipe nor a link can be made at a path that is taken. File.Delete does
            // nothing if the file is missing.
            File.Delete(file);
            if (kind == "link") File.CreateSymbolicLink(file, elsewhere);
            else using (var made = Process.Start("mkfifo", [file])) made.WaitForExit();
        }

        // Opening a pipe with nobody at its other end can block for good, so the relaunch runs
        // aside, where the wait can be given a limit.
        var relaunching = Aside.Run(() =>
        {
            var relaunched = new LocalServices(Platform.Settings, App.DataFolder, Stage.Desktop, Platform.Local.Screens);
            relaunched.Journal.Write("test", "Event", []);
            return relaunched.Leaderboards.Boards.Count;
        });
        if (!relaunching.Wait(TimeSpan.FromSeconds(10)))
        {
            // Opened both ways, a pipe lets go of its reader and its writer, so that the test host can end.
            foreach (var file in files) using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite)) { }
            Assert.Fail("The services waited on a pipe.");
        }

        Assert.Equal(0, relaunching.Result);
        Assert.Equal(Profile, File.ReadAllText(elsewhere));
    }

    [GameFact]
    public void A_board_ranks_the_best_of_each_day_within_its_scope()
    {
        // Reported before sign-in, this 99 must not appear in either ranking below.
        Platform.Leaderboards.Report("Stars", 99);
        Platform.Account.SignIn();
        Stage.Step();
        // The moves add up: 50 falls on day 0, then 10, 30 and 20 on day 7, and 40 on day 8. Day 7
        // keeps its best, 30. Seen from day 8, the week leaves out day 0 and ranks 40, 30, while
        // all time ranks 50, 40, 30.
        foreach (var (daysLater, value) in new[] { (0, 50), (7, 10), (0, 30), (0, 20), (1, 40) })
        {
            Stage.MoveDate(TimeSpan.FromDays(daysLater));
            Platform.Leaderboards.Report("Stars", value);
        }

        var relaunched = new LocalServices(Platform.Settings, App.DataFolder, Stage.Desktop, Platform.Local.Screens);
        var board = Assert.Single(relaunched.Leaderboards.Boards);
        Assert.Equal([40, 30], board.Ranking(TimeScope.Week).Select(score => score.Value));
        Assert.Equal([50, 40, 30], board.Ranking(TimeScope.AllTime).Select(score => score.Value));
    }

    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{ \"SaveKey\": ", "is not valid")]
    [InlineData("{ \"SaveKey\": \"short\" }", "SaveKey must be")]
    [InlineData("{ \"SaveKey\": null }", "SaveKey must be")]
    public void Broken_settings_are_explained_in_one_line(string? text, string explanation)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "settings.json");
        // With null no file is written, so that case loads a path that does not exist.
        if (text is not null) File.WriteAllText(path, text);

        Assert.Contains(explanation, Assert.Throws<SettingsException>(() => Settings.Load(path)).Message);
    }

    /// <summary>
    /// Starts the named request and passes on its outcome as one bool. A name without a case starts
    /// nothing, which the caller notices as a missing answer.
    /// </summary>
    private static void Ask(string request, Action<bool> answer)
    {
        switch (request)
        {
            case "ad":
                Platform.Ads.Load(AdKind.Rewarded, TestAdUnits.Rewarded, _ => answer(true), _ => answer(false));
                break;
            case "sign-in":
                void Signed(string? error)
                {
                    // The handler removes itself, otherwise the second pass would be answered by
                    // the first pass's handler as well.
                    Platform.Account.StatusChanged -= Signed;
                    answer(error is null);
                }

                Platform.Account.StatusChanged += Signed;
                Platform.Account.SignIn();
                break;
            case "achievements":
                Platform.Achievements.Load(list => answer(list is not null));
                break;
            case "analytics":
                Platform.Analytics.CheckDependencies(app => answer(app is not null));
                break;
            case "notification permission":
                Platform.Notifications.RequestPermission(
                    NotificationOptions.Alert, explainFirst: false, _ => answer(true), _ => answer(false));
                break;
            case "notification schedule":
                Platform.Notifications.GetScheduled(list => answer(list is not null));
                break;
            case "social":
                // Success is read from IsInitialised inside the first callback, because that
                // callback is expected to run during an outage too. The second callback is
                // ignored.
                Platform.Social.Initialise(() => answer(Platform.Social.IsInitialised), _ => { });
                break;
            case "cloud":
                void Synchronised(bool succeeded)
                {
                    Platform.Cloud.Synchronised -= Synchronised;
                    answer(succeeded);
                }

                Platform.Cloud.Synchronised += Synchronised;
                Platform.Cloud.Synchronise();
                break;
        }
    }
}
