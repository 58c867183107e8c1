namespace Ruvo.Services;

/// <summary>The leaderboards of the game services.</summary>
public interface ILeaderboards
{
    void Report(string boardId, long value);

    void Show(TimeScope scope);
}

/// <summary>How far back a leaderboard looks.</summary>
public enum TimeScope { Today, Week, AllTime }

/// <summary>The best value reported on one day.</summary>
public sealed record Score(DateOnly Day, long Value);

/// <summary>One board. With a single player, the days compete with each other.</summary>
public sealed record Leaderboard(string Id, IReadOnlyList<Score> Scores)
{
    /// <summary>The scores within the scope, best first.</summary>
    public IEnumerable<Score> Ranking(TimeScope scope)
    {
        var today = DateOnly.FromDateTime(Clock.Now);
        var firstDay = scope switch
        {
            TimeScope.Today => today,
            TimeScope.Week => DateOnly.FromDateTime(Clock.Now.PlusDays(-6)),
            _ => DateOnly.MinValue,
        };
        return Scores.Where(score => score.Day >= firstDay).OrderByDescending(score => score.Value);
    }
}

/// <summary>Keeps each day's best value in the profile.</summary>
public sealed class LocalLeaderboards(LocalServices services) : ILeaderboards
{
    private const int DaysKept = 50;

    public IReadOnlyList<Leaderboard> Boards =>
    [
        .. services.Profile.Record.Scores.Select(board =>
            new Leaderboard(board.Key, [.. board.Value.Select(best => new Score(best.Key, best.Value))])),
    ];

    public void Report(string boardId, long value)
    {
        if (!services.Account.IsSignedIn || services.IsDown(Outage.Leaderboards)) return;

        services.Profile.Change(record => record.Scores[boardId] = record.Scores.GetValueOrDefault(boardId, [])
            .Append(new(DateOnly.FromDateTime(Clock.Now), value))
            .OrderByDescending(best => best.Value).DistinctBy(best => best.Key).Take(DaysKept).ToDictionary());
    }

    public void Show(TimeScope scope) => Later.Run(() => services.Screens.ShowLeaderboards(Boards, scope));
}
