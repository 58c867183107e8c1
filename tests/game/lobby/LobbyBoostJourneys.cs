/*
 * Covers the lobby's timed offers: the ticket boost, the angel wing and the roulette's next spin.
 * Each test arranges the remaining times and daily counts, acts through the buttons, and compares
 * the countdown on screen with the player's data. Some move the clock while the game is closed or
 * in the background, since the countdowns must follow real time and not play time.
 */
namespace Ruvo.Tests;

public sealed class LobbyBoostJourneys
{
    private static PlayerInfoData Me => DataManager.PlayerInfo;

    [Theory]
    [InlineData("TicketBoostButton", "15:00", "09:")]
    [InlineData("AngelWingButton", "10:00", "04:")]
    public void An_ad_starts_a_boost_that_runs_on_while_the_game_is_closed(string button, string atFirst, string later)
    {
        using var player = Player.Returning(() => (Me.TicketBoostTime, Me.AngelWingTime) = (0, 0));

        player.Tap(button).Wait(0.3f).Screenshot($"lobby-{button}-offer");
        player.Tap("MessageBox/AdButton").WatchAd().SeesText(atFirst, 1);
        // Both boosts start with 3 ads a day, so one watched ad leaves 3 + 2 = 5 whichever button
        // was used.
        Assert.Equal(5, player.Ask(() => Me.ADTicketBoostCount + Me.ADAngelWingCount));

        player.Tap(button).Wait(0.5f);
        // While the boost runs, its button must not offer another.
        Assert.False(player.IsVisible("MessageBox/Message"));

        player.Kill().MoveDate(TimeSpan.FromMinutes(5)).Launch().EnterLobby().SettleInLobby();
        // Five minutes on, 15:00 has fallen just below 10:00 and 10:00 just below 5:00; the
        // seconds depend on how long start-up took, so only the minutes are compared.
        Assert.StartsWith(later, player.TextOf($"{button}/Tag"));
    }

    [Fact]
    public void Every_way_of_not_getting_the_boost_leaves_it_on_offer()
    {
        using var player = Player.Returning(() => Me.TicketBoostTime = 0);

        player.Tap("TicketBoostButton").Tap("MessageBox/CancelButton");
        player.Tap("TicketBoostButton").Sees("MessageBox/AdButton").Press(Key.Escape);
        player.Tap("TicketBoostButton").Tap("MessageBox/AdButton").SkipAd();
        // With the ad service down a notice appears instead of the ad, and has to be confirmed
        // before the next attempt.
        player.Break(Outage.AdShow).Tap("TicketBoostButton").Tap("MessageBox/AdButton").Tap("MessageBox/ConfirmButton");
        player.Mend(Outage.AdShow).Break(Outage.Network).Wait(3);
        player.Tap("TicketBoostButton").Tap("MessageBox/AdButton").Tap("MessageBox/ConfirmButton");

        // After five failed attempts all 3 ads are left and no boost is running.
        Assert.Equal((3, false), player.Ask(() => (Me.ADTicketBoostCount, Me.IsVaildTicketBoost())));
        player.Tap("TicketBoostButton").Sees("MessageBox/AdButton");
    }

    [Fact]
    public void Banked_minutes_start_when_asked_and_a_VIP_needs_no_ad()
    {
        using var player = Player.Returning(() => (Me.IsVip, Me.TicketBoostTime, Me.AngelWingTime) = (true, 60, 0));

        player.Tap("TicketBoostButton").SeesText("60 minutes").Tap("MessageBox/CancelButton");
        player.Tap("TicketBoostButton").Tap("MessageBox/ConfirmButton").SeesText("01:00:00", 1).SeesText("59:59", 2);
        player.Tap("AngelWingButton").Tap("MessageBox/ConfirmButton").SeesText("10:00", 1);

        // The ticket boost used up its 60 banked minutes and no daily use, while the wing had
        // nothing banked and took one of its 3.
        Assert.Equal((0, 3, 2), player.Ask(() => (Me.TicketBoostTime, Me.ADTicketBoostCount, Me.ADAngelWingCount)));
    }

    [Fact]
    public void The_last_wing_of_the_day_takes_its_button_along_and_leaves_the_other_countdown_running()
    {
        using var player = Player.Returning(() =>
        {
            Me.CheckADAngelWingCount();
            // Set after the daily check, so that the check cannot replace the 0.
            Me.SetADAngelWingCount(0);
            Me.AddAngelWingTime(1);
            Me.AddTicketBoostTime(30);
        }).Sees("AngelWingButton");

        // The wing's minute runs out within 62 seconds. The ticket boost then reads 28:55 once 65
        // of its 30 minutes' seconds have passed.
        player.DoesNotSee("AngelWingButton", seconds: 62).SeesText("28:55", 7);

        // A new day refills the wing's count, which brings its button back, and the ticket boost
        // has long run out.
        player.Background().MoveDate(TimeSpan.FromDays(1)).Foreground().Sees("AngelWingButton");
        Assert.Equal("Free", player.TextOf("TicketBoostButton/Tag"));
        Assert.Equal("3", player.TextOf("AngelWingButton/Number"));
    }

    [Fact]
    public void The_roulette_counts_down_to_its_next_spin()
    {
        using var player = Player.Returning(() => Me.SetNextRouletUseTime(Clock.Now.AddSeconds(20))).SettleInLobby();

        Assert.False(player.IsVisible("RouletteButton/Ready"));
        // The countdown must be seen near its end first, then the ready mark has to follow within
        // 5 seconds.
        player.SeesText("00:03").Sees("RouletteButton/Ready", 5);
    }
}
