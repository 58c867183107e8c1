using static Ruvo.Tests.Belongings;

namespace Ruvo.Tests;

/// <summary>A song costs gold, so someone without gold or rubies needs a way back at every stage of the game.</summary>
public sealed class PennilessJourneys
{
    private const int AdRubies = 1, SmallestGold = 8;

    [Fact]
    public void The_visitor_pays_for_a_song_however_often_the_purse_is_empty()
    {
        using var player = Player.Returning(() => Me.CurrGameMode = GameModeType.ChallengeMode).SettleInLobby();

        // More often than any of the day's other gifts may be taken.
        for (int times = 0; times < 8; times++)
        {
            player.Do(LoseEverything).CatchVisitor().DismissPopups().Buy(SmallestGold).LeaveShop().DismissPopups();
            Assert.True(player.Ask(() => Me.Gold >= SongRules.PlayCost));
        }

        player.PlayFromPanel(Skill.Beginner);
    }

    [Fact]
    public void Before_the_visitor_comes_the_shop_has_rubies_for_ads()
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo("TUTORIAL_NEXT_PIANO", Skill.Beginner).AnswerTutorial();
        player.AwaitSong().Do(LoseEverything).Relaunch().SettleInLobby();

        player.Buy(AdRubies).Wait(3).Buy(AdRubies).Wait(3).Buy(SmallestGold).LeaveShop().DismissPopups();

        player.Tap("PlayButton").AwaitSong();
    }

    // Walking out of the first song over and over spends the gold while the tutorial still keeps the shop shut.
    [Fact]
    public void Before_the_shop_opens_the_wheel_has_gold()
    {
        using var player = Player.New().EnterLobby().FollowTutorialTo("TUTORIAL_START_SONG").AnswerTutorial();
        player.Wait(2).Do(LoseEverything).Relaunch();

        for (int spins = 0; spins < 20 && player.Ask(() => Me.Gold < SongRules.PlayCost); spins++)
            player.SpinRoulette(skip: true).MoveDate(TimeSpan.FromDays(1));

        player.Tap("PlayButton").AwaitSong();
    }

    private static void LoseEverything()
    {
        Me.RealGold = Me.EventGold = Me.RealRuby = Me.EventRuby = 0;
        OffLineDataManager.Instance.SaveGameData();
    }
}
