/*
 * Plays the game day by day until every goal is reached or the days run out, then checks that
 * progress came neither too fast nor too slow. One player drives the game, a helper carries out
 * the daily habits through it, and the diary records when each milestone fell. The limits at the
 * end are read from that diary.
 */
using Xunit.Abstractions;
using static Ruvo.Tests.Belongings;

namespace Ruvo.Tests;

/// <summary>The whole game as an ordinary player lives it. Run with detailed console output to read the diary.</summary>
public sealed class BalanceJourneys(ITestOutputHelper output)
{
    private const int SongsADay = 12, LastDay = 30;

    private static readonly string[] Goals =
        ["tower 4 furnished", "floor 5 open", "every song", "every recipe", "every special object"];

    [Fact]
    public void An_ordinary_player_gets_everything_within_a_month()
    {
        using var player = Player.New().EnterLobby();
        var diary = new PlayersDiary(player, output);
        var me = new Regular(player, diary);

        player.FollowTutorialTo("TUTORIAL_FINISH_NOW", Skill.Ordinary);
        diary.Note("first object");
        player.FinishTutorial(Skill.Ordinary);
        diary.Note("tutorial over");

        // Day 30 is still played in full. Missing a goal ends the loop too, so the goals are
        // checked again below.
        while (!Goals.All(diary.Has) && diary.Now.Day <= LastDay)
        {
            me.TakeTheDailyGift();
            // Missions are read before the songs and claimed after them, so the day's play can
            // count towards them.
            me.ReadTheMissions();
            me.TendTheTower();
            me.PopBubbles();
            me.SpinTheWheel();
            me.RunErrands();
            for (int songs = 0; songs < SongsADay; songs++) me.PlayASong();
            me.RunErrands();
            me.ClaimMissions();
            me.Craft();
            me.TendTheTower();
            diary.CloseTheDay();
            me.Sleep();
        }

        Assert.All(Goals, goal => Assert.True(diary.Has(goal), $"No \"{goal}\" after {LastDay} days."));
        Assert.InRange(diary["first object"].Songs, 1, 3);
        Assert.InRange(diary["tower 1 furnished"].Minutes, 10, 35);
        Assert.InRange(diary["floor 5 open"].Day, 6, 20);
        Assert.InRange(diary.LongestLull, 0, 3);

        // Counting after a relaunch shows that the collection was saved and not merely held in
        // memory.
        player.Relaunch().SettleInLobby();
        Assert.Equal((0, 0, 0), player.Ask(static () => (MissingSongs.Count(), MissingRecipes.Count(), MissingObjects.Count())));
    }
}
