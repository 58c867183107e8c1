using static Ruvo.MissionOpenType;

namespace Ruvo.Tests;

public class WeeklyChallengeJourneys : MissionJourney
{
    private const string ClaimPrize = "MissionPrize/ClaimButton";

    private static IReadOnlyList<ChallengeMissionInfo> Week => Missions.ChallengeMissionInfo.ChallengeMissionInfoList;

    private static string Draw =>
        string.Join(' ', Week.Select(mission => $"{mission.MusicIndex}:{mission.CurScore}/{mission.GoalScore}"));

    [Fact]
    public void The_last_goal_of_the_week_earns_its_reward_and_the_special_songs()
    {
        using var player = WithMissions(arrange: () => SetWeek(rewarded: 2)).OpenMissions(Challenge);
        player.Tap("PreviewButton").SeesText("An Evening with Bach").Wait(1).Screenshot("missions-week-songs").Press(Key.Escape);

        player.PlayChallenge().OpenMissions(Challenge).Sees("ChallengeMissionItem/ClaimButton")
            .Wait(1).Screenshot("missions-week-won");
        int gold = player.Ask(() => Me.Gold);
        AssertHolds(player.ClaimMissions(), gold + 50);
        Assert.Equal((true, false), player.Ask(() => (IsWon(1), IsWon(2))));

        // The songs of the week wait among the special songs, and those of the next week are still only tried.
        player.Tap("SongsButton").Tap("SpecialTab").Sees("Song25/PlayButton").Sees("Song26/PlayButton").Sees("Song27/AdButton");
    }

    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(4, 4, 40)]
    public void The_prize_is_paid_once_though_the_tab_is_reloaded_and_tapped_again(int order, int next, int rubies)
    {
        using var player = WithMissions(arrange: () => SetWeek(rewarded: 3, order)).OpenMissions(Challenge);

        TapTwice(player.Tap(ClaimPrize).Tap("DailyTabButton").Tap("ChallengeTabButton"), ClaimPrize)
            .Sees("MissionPrize/ClaimedButton");
        player.Tap("RedrawButton").Wait(1);
        Assert.False(player.IsVisible("MessageBox/AdButton"));
        AssertHolds(player, Gold, Rubies + rubies);
        Assert.Equal((next, true), player.Ask(() => (Missions.ChallengeMissionOrder, Missions.ChallengeMissionGetReward)));
    }

    [Fact]
    public void A_redraw_takes_a_whole_ad_and_is_saved()
    {
        using var player = WithMissions(arrange: () => SetWeek(rewarded: 0)).OpenMissions(Challenge)
            .Wait(1).Screenshot("missions-week");
        string before = player.Ask(() => Draw);

        Assert.Equal(before, player.Tap("RedrawButton").Tap("MessageBox/AdButton").SkipAd().Wait(1).Ask(() => Draw));
        string redrawn = player.Tap("RedrawButton").Tap("MessageBox/AdButton").WatchAd().Wait(1).Ask(() => Draw);
        Assert.NotEqual(before, redrawn);
        Assert.Equal(redrawn, Crash(player).Ask(() => Draw));
    }

    [Fact]
    public void After_the_paced_ad_a_challenge_costs_the_price_of_the_mode_that_it_is_started_from()
    {
        using var player = WithMissions(arrange: () => SetWeek(rewarded: 1)).Do(MakeAdDue).OpenMissions(Challenge);

        player.Tap("ChallengeMissionItem/PlayButton").WatchAd().AwaitSong();
        Assert.Equal((2, Gold - 10, GameModeType.ChallengeMode), player.Ask(() => Play));
    }

    [Fact]
    public void A_secret_song_is_paid_for_with_an_ad()
    {
        using var player = WithMissions(arrange: () =>
        {
            SetWeek(rewarded: 0);
            Week[0].MusicIndex = SecretSong;
        });

        player.OpenMissions(Challenge).Tap("ChallengeMissionItem/PlayButton").Tap("UnlockMusicButton").WatchAd().AwaitSong();
        Assert.Equal((SecretSong, Gold, GameModeType.ChallengeMode), player.Ask(() => Play));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_of_the_week_closes_the_window_and_draws_a_full_set(bool inBackground)
    {
        using var player = WithMissions(arrange: () => SetWeek(rewarded: 3));
        player.OpenMissions(Challenge).SeesText("New in 1d 01:01").Tap("MissionListPopup/CloseButton");
        player.Do(() => Stage.SetDate(Missions.ChallengeRefreshTime.AddSeconds(-4.5))).OpenMissions(Challenge);

        if (inBackground) player.Background().MoveDate(TimeSpan.FromHours(1)).Foreground();
        player.DoesNotSee("MissionListPopup");
        Assert.Equal((3, 0), player.Ask(() => (Week.Count, Missions.ChallengeMissionInfo.GetCompleteCount())));
    }

    [Fact]
    public void The_tab_is_hidden_until_challenge_mode_is_taught()
    {
        using var player = WithMissions().Do(() => Me.TutorialInfo.GetOrAddTutorialInfo(14).IsComplete = false)
            .OpenMissions(Daily);

        Assert.Equal((true, false), (player.IsVisible("StampTabButton"), player.IsVisible("ChallengeTabButton")));
    }

    private static bool IsWon(int order) => SongRules.IsWon(SpecialMusicGroupUtility.GetSpecialMusicGroupInfo(order)!);

    private static void SetWeek(int rewarded, int order = 1)
    {
        (Missions.ChallengeMissionOrder, Missions.ChallengeRefreshTime) = (order, Clock.Now + new TimeSpan(1, 1, 1, 55));
        for (int level = 1; level <= 3; level++)
        {
            bool isDone = level <= rewarded;
            Missions.ChallengeMissionInfo.SetChallengeMission(level, level, (level - 1) * 12, 30, FiftyGold, isDone, isDone);
        }
    }
}
