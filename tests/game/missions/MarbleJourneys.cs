using Ruvo.Services;

namespace Ruvo.Tests;

public class MarbleJourneys : MissionJourney
{
    private const string Single = "MessageBox/CancelButton", Double = "MessageBox/AdButton";

    private static MarbleMissionController Board => MarbleMissionController.Instance!;

    private static int Square => Missions.CurMarbleIndex;

    [Fact]
    public void Reaching_the_goal_wins_one_throw()
    {
        using var player = WithMissions().PlayForDice().Sees("MarbleButton/Notice");
        Assert.Equal(GameModeType.ClearMode, player.Ask(() => Me.CurrGameMode));
        int song = player.Ask(() => Missions.MarbleMissionMusicIndex);

        // A throw that is cut short is thrown again.
        Crash(player.Tap("MarbleButton").Wait(1.6f).Screenshot("marble-dice")).ThrowDice();
        int square = player.Ask(() => Square);
        Assert.InRange(square, 1, 12);
        Assert.NotEqual(song, player.Ask(() => Missions.MarbleMissionMusicIndex));
        Assert.Equal(square, Crash(player).ThrowDice().Ask(() => Square));
    }

    [Fact]
    public void A_gift_is_doubled_only_for_a_whole_ad()
    {
        using var player = Throw(On(0).Wait(1).Screenshot("marble-board"), 1);

        player.Tap(Double).SkipAd().Tap(Double).WatchAd().FinishTurn();
        AssertHolds(player, Gold + 200);
    }

    [Theory]
    [InlineData(Outage.AdShow)]
    [InlineData(Outage.Network)]
    public void A_gift_whose_ad_cannot_be_had_is_still_paid(Outage outage)
    {
        using var player = Throw(On(0), 1).Sees(Double).Break(outage).Wait(2);

        player.Tap(Double).Tap("MessageBox/ConfirmButton").FinishTurn().Mend(outage);
        AssertHolds(player, Gold + 100);
    }

    [Fact]
    public void A_gift_that_a_crash_left_unpaid_is_paid_once()
    {
        using var player = Throw(On(0), 1).Tap(Single).Wait(1);

        Crash(player).Sees("MarbleButton/Notice").Tap("MarbleButton").Sees(Single).Wait(0.5f).Press(Key.Escape).FinishTurn();
        AssertHolds(player, Gold + 100);
        AssertHolds(player.ThrowDice(), Gold + 100);
    }

    [Fact]
    public void A_dice_square_throws_again_even_after_a_crash()
    {
        using var player = Throw(On(0), 3).WaitUntil(() => Square == 3).Wait(0.5f);

        Assert.InRange(Crash(player).ThrowDice().Ask(() => Square), 4, 12);
    }

    [Theory]
    [InlineData(3, 6, 6)]
    [InlineData(1, 10, 12)]
    public void A_weathervane_keeps_the_piece_and_a_portal_carries_it_on(int face, int nearest, int farthest)
    {
        using var player = Throw(On(face == 3 ? 3 : 8), face).Wait(2.9f).Screenshot($"marble-moving-{face}").FinishTurn();

        Assert.InRange(Crash(player).Ask(() => Square), nearest, farthest);
        Assert.False(player.IsVisible("MarbleButton/Notice"));
    }

    [Fact]
    public void A_portal_ends_on_the_last_square_at_the_latest()
    {
        using var player = On(15).Do(() =>
            CSVDataManager.Instance.MARBLEMISSIONINFO![16] =
                new() { Index = 16, MarbleEventType = 3, MarbleEventValue = 100_000 });

        Assert.Equal(23, Throw(player, 1).FinishTurn().Ask(() => Square));
        AssertHolds(player, Gold + 300);
    }

    [Theory]
    [InlineData(3, 0, 0, false)]
    [InlineData(4, 1, 100, false)]
    [InlineData(4, 1, 100, true)]
    public void Passing_the_start_pays_one_golden_ticket_and_lays_a_new_board(int face, int square, int gold, bool crashes)
    {
        using var player = Throw(On(21).Do(() => Missions.MarbleMissionInfo.SetMarbleMissionComplete(1)), face);

        if (crashes) Crash(player.WaitUntil(() => Me.GoldenTicket > 0)).Tap("MarbleButton");
        Assert.Equal("1", player.FinishTurn().TextOf("MarblePage/GoldenTickets"));
        AssertHolds(player, Gold + gold);
        Assert.Equal((1, square), player.Ask(() => (Me.GoldenTicket, Square)));
    }

    [Theory]
    [InlineData(1, Gold - 20)]
    [InlineData(SecretSong, Gold)]
    public void The_song_starts_after_the_paced_ad_or_a_secret_song_after_its_own(int song, int gold)
    {
        using var player = WithMissions().Do(MakeAdDue).Tap("MarbleButton").FinishTurn().Do(() =>
        {
            Missions.MarbleMissionMusicIndex = song;
            Board.InitMarbleBoard();
        });

        player.Tap("PlayMusicButton");
        if (song == SecretSong) player.Tap("UnlockMusicButton");
        Assert.Equal((song, gold, GameModeType.ChallengeMode), player.WatchAd().AwaitSong().Ask(() => Play));
    }

    [Fact]
    public void Too_little_gold_leaves_the_mode_alone_and_an_ad_draws_another_song()
    {
        using var player = On(0).Do(() => Me.RealGold = 19).Tap("PlayMusicButton").Tap("MessageBox/CancelButton");
        Assert.Equal((GameModeType.ClearMode, false), player.Ask(() =>
            (Me.CurrGameMode, GlobalValueUtility.IsMarbleMissionPlay)));

        string song = player.TextOf("SongPanel/Title");
        player.Tap("RedrawButton").Tap("MessageBox/AdButton").WatchAd().Wait(2);
        Assert.NotEqual(song, player.TextOf("SongPanel/Title"));
    }

    [Fact]
    public void The_board_waits_for_a_furnished_floor_and_sends_a_builder_back_to_the_tower()
    {
        using var early = InParlour().DismissPopups().Tap("MarbleButton").SeesText("The garden opens")
            .Wait(1).Screenshot("marble-closed");
        Assert.False(early.IsVisible("PlayMusicButton"));

        using var rich = WithMissions(arrange: () => Me.RealGold = 99_999);
        rich.Tap("MarbleButton").Tap("GoToTowerButton").DoesNotSee("MarblePage");
    }

    private static Player On(int square) => WithMissions().Tap("MarbleButton").FinishTurn().Do(() =>
    {
        Missions.CurMarbleIndex = square;
        Board.InitMarbleBoard();
    });

    private static Player Throw(Player player, int face) => player.Do(() => Board.SetTestDiceSpot(face));
}
