/*
 * Tests what the lobby gives away: the passed-over gold doubling, the evening box, the bonus and
 * material boxes, and the hint at a secret song. Most tests arrange the saved player through Me,
 * act through a Player, and often relaunch to show that a payment was stored and is not offered
 * again. The prize draw needs no Player and runs on a booted stage alone. IsHinted sets up one
 * complete case and reports whether the button shows.
 */
namespace Ruvo.Tests;

public sealed class LobbyRewardJourneys
{
    private const int BoostProduct = 7, GoldProduct = 1;

    private static PlayerInfoData Me => DataManager.PlayerInfo;

    [Fact]
    public void A_doubling_that_was_passed_over_is_paid_once()
    {
        using var player = Player.Returning(() => (Me.RealGold, Me.IsGetDoubleGold, Me.DoubleGold) = (100, true, 240));

        // Skipping the ad pays nothing and keeps the offer, since the same button is tapped again
        // below.
        player.SeesText("+240").Tap("DoubleGoldButton").SkipAd();
        Assert.Equal(100, player.Ask(() => Me.Gold));

        // The extra click comes two steps after the ad, when the payment is barely through. It
        // must neither pay another 240 on top of 340 nor bring up a second ad.
        player.Wait(2).Tap("DoubleGoldButton").WatchAd().Step(2).Do(() => LobbyScene.Current!.OnClickDoubleGold());
        player.DoesNotSee("DoubleGoldButton").SeesText("340");
        Assert.Null(player.Ask(() => Ruvo.Services.Platform.Local.Ads.Showing?.ToString()));

        player.Relaunch().SettleInLobby();
        Assert.Equal(340, player.Ask(() => Me.Gold));
        Assert.False(player.IsVisible("DoubleGoldButton"));
    }

    [Fact]
    public void The_evening_box_greets_a_player_who_comes_back_for_it_and_goes_when_its_hours_are_over()
    {
        using var player = Player.Returning().SettleInLobby();
        Assert.False(player.IsVisible("NotificationRewardButton"));

        // The clock is put ten seconds before 21:00 while the game is in the background, so the
        // box has to appear on the return and then count down its last seconds.
        player.Background().Do(() => Stage.SetDate(Stage.FirstDay.Date + new TimeSpan(20, 59, 50))).Foreground();

        player.Sees("NotificationRewardButton").SeesText("00:05").DoesNotSee("NotificationRewardButton", 7);
    }

    [Fact]
    public void The_evening_box_is_taken_once_and_the_morning_brings_another()
    {
        using var player = Player.Returning().Relaunch(after: TimeSpan.FromHours(7.5));

        player.Tap("NotificationRewardButton").WaitUntil(() => Me.NotificationRewardGetTime.Date == Clock.Today);

        player.Relaunch().SettleInLobby();
        Assert.False(player.IsVisible("NotificationRewardButton"));
        // Thirteen hours further on it is the next day, and the claim stored for the evening no
        // longer blocks the box.
        player.Relaunch(after: TimeSpan.FromHours(13)).Sees("NotificationRewardButton");
    }

    [Fact]
    public void A_quit_over_the_open_evening_box_pays_it_and_does_not_bring_it_back()
    {
        using var player = Player.Returning().Relaunch(after: TimeSpan.FromHours(7.5)).SettleInLobby();
        int gold = player.Ask(() => Me.Gold);

        player.Tap("NotificationRewardButton").Wait(0.6f).Relaunch().SettleInLobby();

        // The prize is drawn, so the test asks for more gold than before and not for an exact sum.
        Assert.True(player.Ask(() => Me.Gold) > gold);
        Assert.False(player.IsVisible("NotificationRewardButton"));
    }

    /// <summary>
    /// With no minutes banked both products can come up. With 5 banked the boost drops out as long
    /// as gold is left, but stays when it is the sole content. Product 9999 yields no prize, which
    /// the test records as 0.
    /// </summary>
    [GameTheory]
    [InlineData(0, new[] { BoostProduct, GoldProduct }, new[] { GoldProduct, BoostProduct })]
    [InlineData(5, new[] { BoostProduct, GoldProduct }, new[] { GoldProduct })]
    [InlineData(5, new[] { BoostProduct }, new[] { BoostProduct })]
    [InlineData(5, new[] { 9999 }, new[] { 0 })]
    public void The_box_holds_no_second_boost_unless_it_has_nothing_else(int bankedMinutes, int[] contents, int[] prizes)
    {
        Stage.Boot();
        Me.TicketBoostTime = bankedMinutes;
        var box = new ShopCSVData { ProductInfos = contents };

        // Forty draws give each possible product ample chance to turn up, since the check wants
        // the exact set and not just a subset.
        var drawn = Enumerable.Range(0, 40).Select(_ => LobbyScene.DrawPrize(box)?.Index ?? 0);

        Assert.Equal(prizes, drawn.Distinct().Order());
    }

    [Fact]
    public void The_box_buttons_follow_their_queues_and_the_keys()
    {
        using var player = Player.Returning(() => Me.GoldKey = 0).SettleInLobby();
        Assert.Equal("0/5", player.TextOf("BonusBoxButton/Tag"));
        // With 0/5 boxes the tap must open nothing, or the TicketBoostButton could not be tapped
        // next.
        player.TapAnyway("BonusBoxButton").Tap("TicketBoostButton").Tap("MessageBox/CancelButton");

        player.Do(() =>
        {
            for (int i = 0; i < 5; i++) DataManager.BonusBoxInfo.SetBonusBoxInfo(1);
            DataManager.MaterialBoxInfo.SetMaterialBoxInfo(1);
            // Full boxes alone do not bring up the key badge. It appears once the daily reward has
            // added a key to the zero set at the start.
            Assert.False(Stage.IsVisible("BonusBoxButton/GoldKey"));
            PlayDataManager.Lobby.GetDailyReward(1, LOBBY.DAILY_REWARD_GOLD_KEY);
        });

        player.Sees("BonusBoxButton/GoldKey", 1).Sees("BonusBoxButton/FullBox", 1);
        Assert.Equal(("Full", "1/5"), (player.TextOf("BonusBoxButton/Tag"), player.TextOf("MaterialBoxButton/Tag")));
    }

    [Fact]
    public void The_secret_song_is_hinted_only_to_a_player_who_is_stuck_with_nothing_new_to_play()
    {
        using var player = Player.Returning().SettleInLobby();

        player.Do(() =>
        {
            // The second case is the one that hints, and the others differ from it in one value:
            // four songs played instead of five, tickets exactly equal to the next cost, or no ad
            // plays left.
            Assert.False(IsHinted(tickets: 0, songsPlayed: 4, adPlaysLeft: 2));
            Assert.True(IsHinted(tickets: 0, songsPlayed: 5, adPlaysLeft: 2));
            Assert.False(IsHinted(tickets: TowerManager.Instance.GetInteriorData()!.Cost, songsPlayed: 5, adPlaysLeft: 2));
            Assert.False(IsHinted(tickets: 0, songsPlayed: 5, adPlaysLeft: 0));
        });
    }

    private static bool IsHinted(int tickets, int songsPlayed, int adPlaysLeft)
    {
        Me.RealTicket = tickets;
        // Flags are written for all five songs, false as well as true, so a case does not inherit
        // songs from the one before.
        for (int song = 1; song <= 5; song++) Me.MusicInfo.GetOrAddMusicInfo(song).IsPlay = song <= songsPlayed;
        Me.MusicInfo.SetRemainAdCount(21, adPlaysLeft);
        LobbyScene.Current!.SetSecretMusicNotice();
        Stage.Step();
        return Stage.IsVisible("SecretSongButton");
    }
}
