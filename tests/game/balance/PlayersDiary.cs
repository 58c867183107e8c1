/*
 * Turns the state of a running game into dated entries. Note stamps a first with Now, NoteProgress
 * does that for whatever Achieved yields at the moment, and CloseTheDay writes the summary and
 * starts new daily counts. CloseTheDay has to run before the clock moves on to the next day,
 * because Now adds the minutes saved there to those of the running day.
 */
using Xunit.Abstractions;
using static Ruvo.Tests.Belongings;

namespace Ruvo.Tests;

/// <summary>How long it took to get somewhere.</summary>
/// <param name="Minutes">In front of the game, any wait for an object included.</param>
internal sealed record Effort(int Day, int Songs, double Minutes)
{
    public override string ToString() => $"day {Day}, {Songs} songs, {Minutes:F0} min";
}

/// <summary>Keeps the dates of a player's firsts, and writes them to the test's output for whoever tunes the tables.</summary>
internal sealed class PlayersDiary(Player player, ITestOutputHelper output)
{
    private readonly Dictionary<string, Effort> _firsts = [];
    private readonly Dictionary<string, int> _triesToday = [];
    /// <summary>
    /// The running total of placed objects at the end of each closed day. LongestLull counts equal
    /// totals: 3, 5, 5, 5 holds three fives, so two days brought nothing. With no day closed yet,
    /// its Max throws.
    /// </summary>
    private readonly List<int> _objectsByDay = [];
    private double _minutesBeforeToday;

    public Effort Now
    {
        get
        {
            // Whole days since the start give the day number, and only the remainder counts as
            // play: 2 days and 30 minutes in, with 40 minutes saved, reads as day 3 and 70
            // minutes.
            var (since, songs) = player.Ask(static () => (Clock.Now - Stage.FirstDay, SongsPlayed));
            return new(since.Days + 1, songs, _minutesBeforeToday + (since - TimeSpan.FromDays(since.Days)).TotalMinutes);
        }
    }

    /// <summary>The most days in a row on which no object was placed.</summary>
    public int LongestLull => _objectsByDay.CountBy(objects => objects).Max(same => same.Value) - 1;

    public Effort this[string first] =>
        _firsts.GetValueOrDefault(first) ?? throw new InvalidOperationException($"Never got to \"{first}\".");

    public bool Has(string first) => _firsts.ContainsKey(first);

    /// <summary>Nobody tries the same thing all evening.</summary>
    public bool MayTry(string what, int timesADay) => (_triesToday[what] = _triesToday.GetValueOrDefault(what) + 1) <= timesADay;

    public void Note(string first)
    {
        if (!Has(first)) output.WriteLine($"  {first}: {_firsts[first] = Now}");
    }

    public void NoteProgress()
    {
        // Achieved is a lazy iterator, so ToArray makes it read the game inside Ask and not in the
        // loop.
        foreach (string first in player.Ask(static () => Achieved().ToArray())) Note(first);
    }

    public void CloseTheDay()
    {
        NoteProgress();
        var now = Now;
        // Now already includes the earlier days, so this replaces the sum; adding would count them
        // twice.
        _minutesBeforeToday = now.Minutes;
        _triesToday.Clear();
        _objectsByDay.Add(player.Ask(static () => TowerManager.Instance.GetTotalCompleteItemCount()));
        output.WriteLine($"{now}: {player.Ask(static () => Summary())}");
    }

    private static IEnumerable<string> Achieved()
    {
        for (int floor = 2; floor <= Me.FloorLevel; floor++) yield return $"floor {floor} open";
        for (int tower = 1; tower <= FurnishedTowers; tower++) yield return $"tower {tower} furnished";
        if (!MissingSongs.Any()) yield return "every song";
        if (!MissingRecipes.Any()) yield return "every recipe";
        if (!MissingObjects.Any()) yield return "every special object";
    }

    private static string Summary()
    {
        var challenges = Missions.ChallengeMissionInfo.ChallengeMissionInfoList.Select(row => $"{row.CurScore}/{row.GoalScore}");
        var uncrafted = MissingRecipes.Select(recipe => recipe.Index).Concat(MissingObjects.Select(special => special.Index));
        return $"{Purse}; {TowerManager.Instance.GetTotalCompleteItemCount()} objects; undone [{string.Join(' ', Errands)}]; "
            + $"challenges [{string.Join(' ', challenges)}]; "
            + $"{MissingSongs.Count()} songs and [{string.Join(' ', uncrafted)}] to get";
    }
}
