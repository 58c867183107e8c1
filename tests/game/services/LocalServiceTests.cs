using System.Text.Json.Nodes;

namespace Ruvo.Tests;

public class LocalServiceTests
{
    [GameFact]
    public void Only_web_and_mail_links_reach_the_desktop()
    {
        string[] safe = ["https://example.org/a?b=c", "http://example.org/", "mailto:help@example.org?subject=Two%20words"];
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
        for (var i = 0; i < 700; i++) journal.Write("test", $"Event{i}", [("Text", new string('\n', 500)), ("Rate", double.NaN)]);

        Assert.InRange(new FileInfo(journal.FilePath).Length, Journal.MaxBytes / 4, Journal.MaxBytes);
        var names = File.ReadLines(journal.FilePath).Select(line => (string?)JsonNode.Parse(line)!["Name"]).ToList();
        Assert.Equal("Event699", names[^1]);
    }

    [GameFact]
    public void A_board_ranks_the_best_of_each_day_within_its_scope()
    {
        Platform.Leaderboards.Report("Stars", 99);
        Platform.Account.SignIn();
        Stage.Step();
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
        if (text is not null) File.WriteAllText(path, text);

        Assert.Contains(explanation, Assert.Throws<SettingsException>(() => Settings.Load(path)).Message);
    }
}
