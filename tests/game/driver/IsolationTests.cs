/*
 * These tests check the promises the other tests build on: each game test starts with fresh
 * statics, and a Player runs a launch of the game apart from the test, with its own statics. Do
 * and Ask carry code into that launch, where captured values and results cross as copies. A
 * relaunch keeps only files and the date, and a launch that is over must leave memory.
 */
using System.Runtime.Loader;

namespace Ruvo.Tests;

public class IsolationTests
{
    private static int _visits;

    private sealed record Note(Outage Outage, List<Color> Colours);

    [GameTheory]
    [InlineData(Outage.AdLoad)]
    [InlineData(Outage.Share)]
    public void Each_row_starts_with_fresh_statics(Outage outage)
    {
        // Each row raises the count and leaves an outage behind. Whichever row runs second would
        // see 2 and a broken service if statics were shared.
        Assert.Equal(1, ++_visits);
        Assert.Equal(Outage.None, Platform.Local.Outages);
        Stage.Break(outage);
    }

    [GameFact]
    public void A_routine_runs_to_its_end_on_the_stepped_clock()
    {
        Stage.Run(Nap());

        // The clock moves in steps, so the routine can end slightly after 2 seconds. The tolerance
        // covers about one step.
        Assert.Equal(2, (Clock.Now - Stage.FirstDay).TotalSeconds, 0.02);

        static IEnumerator Nap()
        {
            yield return Wait.Seconds(2);
        }
    }

    [Fact]
    public void A_relaunch_keeps_the_files_and_the_date_but_nothing_in_memory()
    {
        using var player = Player.New();
        // The preference has to be saved before the relaunch, since the static beside it shows
        // that memory is lost.
        player.Do(() => _visits = 7).Do(() => Preferences.SetInt("Kept", 3)).Do(Preferences.Save).MoveDate(TimeSpan.FromDays(-2));
        Assert.Equal(7, player.Ask(() => _visits));

        player.Relaunch(after: TimeSpan.FromHours(1));

        Assert.Equal((0, 3), player.Ask(() => (_visits, Preferences.GetInt("Kept"))));
        // Two days back and one hour on make -48 + 1 = -47 hours from the first day.
        Assert.Equal(Stage.FirstDay.AddHours(-47), player.Ask(() => Clock.Now));
    }

    [Fact]
    public void A_returning_player_finds_what_was_arranged()
    {
        using var player = Player.Returning(() => DataManager.PlayerInfo.IsAdFree = true);

        // The policy is already accepted although only the ad setting was arranged, so that
        // belongs to any returning player.
        Assert.True(player.Ask(() => DataManager.PlayerInfo.IsAdFree && OptionDataManager.Instance.CheckPolicy));
    }

    [Fact]
    public void Captured_values_and_results_cross_as_copies()
    {
        using var player = Player.New();
        var note = new Note(Outage.Links, [Color.White]);

        var answer = player.Ask(() => new Dictionary<Outage, Note> { [note.Outage] = note with { Outage = Outage.Push } });

        Assert.Equal(Outage.Push, answer[Outage.Links].Outage);
        Assert.Equal([Color.White], answer[Outage.Links].Colours);
        // The answer is a query not yet run, and still it arrives as values. The copied note also
        // keeps its Links, as the answer above changed only a new record.
        Assert.Equal([Outage.Links], player.Ask(() => note.Colours.Select(_ => note.Outage)));
        Assert.Contains("stays in the game", Assert.ThrowsAny<Exception>(() => player.Ask(() => Stage.World.Root)).Message);
    }

    [Fact]
    public void A_reported_fault_fails_the_journey()
    {
        using var player = Player.New();
        // The exception waits in the world's queue and is thrown only when a step runs it, so Step
        // is where it surfaces.
        player.Do(() => Stage.World.Post(() => throw new FormatException("Out of tune")));

        Assert.Contains("Out of tune", Assert.ThrowsAny<Exception>(() => player.Step()).Message);
    }

    [Fact]
    public void A_finished_launch_leaves_memory()
    {
        var launch = Visit();

        // The JSON library remembers the types it has met for a second, and forgets them only when it is next used.
        for (var attempt = 0; launch.IsAlive && attempt < 200; attempt++)
        {
            Visit();
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(launch.IsAlive);

        // The visit has a function of its own, so that none of its locals keeps the launch alive
        // while the loop collects. Only a weak reference comes out, and it tracks the load context
        // until the memory is really gone, past any finalizer.
        static WeakReference Visit()
        {
            using var player = Player.New().Do(Stage.Boot).Do(() => OffLineDataManager.Instance.SaveGameData()).Wait(1);
            return player.Ask(() => new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(Game).Assembly), true));
        }
    }
}
