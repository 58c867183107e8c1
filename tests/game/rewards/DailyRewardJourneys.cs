/*
 * Takes the daily gifts from the board that opens in the lobby and checks that each is paid once
 * and moves the player on by a day. OnDay starts a player with an empty purse and a gift waiting
 * on a given day. Later days are reached by relaunching with the date moved on.
 */
namespace Ruvo.Tests;

public sealed class DailyRewardJourneys : RewardJourneys
{
    private const string Board = "DailyRewardPopup", Take = "DailyRewardPopup/TakeButton";

    private static Player OnDay(int day, bool isVip = false) =>
        Penniless(() => (Me.IsGetDailyReward, Me.DailyRewardOrder, Me.IsVip) = (false, day, isVip));

    [Fact]
    public void A_week_of_gifts_is_taken_in_order_and_begins_again()
    {
        using var player = OnDay(1).Sees(Board).Wait(0.5f).Screenshot("daily-first");
        var before = player.Ask(Stores);

        for (int day = 1; day <= 7; day++) player.TakeDailyReward().Relaunch(after: TimeSpan.FromDays(1));
        player.Sees("Day1/Today").DoesNotSee("Day7/Taken", 0).TakeDailyReward();

        // The eighth gift is day 1 again, hence 150 gold twice. Of the rubies, 10 come from day 3
        // and 30 from day 7.
        Assert.Equal((2 * 150, 10 + 30), Purse(player));
        Assert.Equal([3, 5, 15, 10], player.Ask(Stores).Zip(before, (now, then) => now - then));
        Assert.Contains("Attendance_Count_1", player.Events);

        static int[] Stores() => [Me.GoldKey, Me.Ticket, Me.MaterialInfo.GetMatrialCount(1), Me.MaterialInfo.GetMatrialCount(3)];
    }

    [Theory]
    [InlineData(Interruption.None)]
    [InlineData(Interruption.BackKey)]
    [InlineData(Interruption.ShopButton)]
    [InlineData(Interruption.Quit)]
    [InlineData(Interruption.Crash)]
    public void A_day_is_never_saved_without_its_goods(Interruption how)
    {
        using var player = OnDay(3);
        Hammer(player, Take);

        Interrupt(player, how);

        // Eight quick taps pay day 3 only once, and even a crash right after them must find both
        // the rubies and the move to day 4 saved.
        Assert.Equal((0, 10), Purse(player));
        Assert.Equal((4, false), (player.Ask(() => Me.DailyRewardOrder), player.IsVisible(Board)));
    }

    [Fact]
    public void A_gift_that_was_passed_over_waits_and_a_VIP_takes_it_from_the_other_column()
    {
        using var player = OnDay(7, isVip: true).SkipDailyReward();
        Assert.Equal((0, 0), Purse(player));

        player.Relaunch().Tap(Take).Wait(0.45f).Screenshot("daily-vip-stamp");
        Assert.Equal("0", player.TextOf("RubyCounter"));
        player.DoesNotSee(Board).Do(() => LobbyScene.Current!.OnOpenDailyPopup());
        // Reopened on the same day, the board can still be tapped but pays nothing more: the 60
        // below is one VIP gift, twice the usual 30.
        player.Sees("Day7/Taken").Tap(Take).Screenshot("daily-taken");
        Assert.Equal("Come back tomorrow", player.TextOf(Take));
        player.Tap($"{Board}/CloseButton");

        Assert.Equal((0, 60), Purse(player));
    }
}
