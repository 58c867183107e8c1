/*
 * Plays through the daily missions window: starting a song from a row, claiming rewards, and
 * earning the stamp, doubled by an ad. The tests start from a prepared number of done and rewarded
 * missions, act through the window, and then interrupt it by double taps, Escape, a crash, a
 * relaunch or the daily reset. Gold and stamp counts are read afterwards, often from a restarted
 * game, so that they show what was really stored.
 */
using Ruvo.Services;
using static Ruvo.MissionOpenType;

namespace Ruvo.Tests;

public class DailyMissionJourneys : MissionJourney
{
    private const string Claim = "DailyMissionItem/ClaimButton", ClaimStamp = "MissionPrize/ClaimButton";

    [Fact]
    public void A_mission_is_played_from_its_row_and_claimed_once()
    {
        using var player = WithMissions(done: 1, rewarded: 1, () => Missions.ShortNoteSuccesCount = 280).OpenMissions(Daily);
        player.SeesText("280/300").SeesText("Earn 2 stars in Ode to Joy.");

        // The two taps must charge the fee of 10 once.
        TapTwice(player, "DailyMissionItem/PlayButton").AwaitSong();
        Assert.Equal(Gold - 10, player.Ask(() => Me.Gold));
        player.PlaySong().Do(() => Builder.LeaveScene("HomeButton", "MainButton")).SettleInLobby().DismissPopups();

        // Gold is read again after the song, so that the comparison below covers the claim alone:
        // 50 for two taps.
        int gold = player.Ask(() => Me.Gold);
        TapTwice(player.OpenMissions(Daily).Wait(1).Screenshot("missions-daily"), Claim).Wait(8);
        Assert.Contains("Today_Mission_Reward_2", player.Events);
        AssertHolds(player, gold + 50);
    }

    [Fact]
    public void A_claim_outlasts_a_closed_window_and_a_new_day_and_is_still_owed_after_a_crash()
    {
        using var player = WithMissions(done: 2);

        // A crash one second after the tap comes before the payment, so the gold is unchanged and
        // the claim can be tapped again.
        Crash(player.OpenMissions(Daily).Tap(Claim).Wait(1));
        Assert.Equal((Gold, 0), player.Ask(() => (Me.Gold, Missions.DailyMissionInfo.GetCompleteCount())));

        AssertHolds(player.OpenMissions(Daily).Tap(Claim).Press(Key.Escape), Gold + 50);

        // The day changes while the claim is still under way. It is paid all the same, bringing
        // the total to 100 above the start.
        player.OpenMissions(Daily).Tap(Claim).MoveDate(TimeSpan.FromDays(1)).DoesNotSee("MissionListPopup");
        AssertHolds(player, Gold + 100);
        // The late payment must not mark a mission of the new day as rewarded.
        Assert.DoesNotContain(true, player.Ask(() =>
            Missions.DailyMissionInfo.DailyMissionInfoList.Select(m => m.IsGetReward).ToArray()));
    }

    [Fact]
    public void The_fifth_reward_earns_one_stamp_however_its_celebration_is_interrupted()
    {
        using var player = WithMissions(done: 5, rewarded: 4).OpenMissions(Daily);
        // Four rewards are not enough, even though five missions are done.
        Assert.False(player.IsVisible(ClaimStamp));

        player.Tap(Claim).Sees(ClaimStamp).Wait(1).Screenshot("missions-stamp-earned");
        // The double tap and the change of tabs disturb the celebration. The crash below then
        // shows that one stamp was stored, neither lost nor counted twice.
        TapTwice(player, ClaimStamp).Tap("StampTabButton").Tap("DailyTabButton").Wait(4).Screenshot("missions-stamp-taken");
        Assert.False(player.IsVisible(ClaimStamp));
        Assert.Equal((1, true), Crash(player).Ask(() => (Missions.StampMissionCount, Missions.DailyStampGet)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_finished_ad_doubles_the_stamp(bool closesEarly)
    {
        using var player = WithMissions(done: 6, rewarded: 6).OpenMissions(Daily).Tap("DoubleButton").SkipAd().Wait(2);
        Assert.Equal(0, player.Ask(() => Missions.StampMissionCount));

        player.Tap("DoubleButton").WatchAd().Hears("SE_MissionComplete");
        // Either way out comes after the sound, when the ad has been earned but the window is
        // still celebrating.
        if (closesEarly) player.Press(Key.Escape).DoesNotSee("MissionListPopup");
        else player.Sees("StampTab");
        Assert.Equal(2, Crash(player).Ask(() => Missions.StampMissionCount));
    }

    [Fact]
    public void A_failed_ad_leaves_the_stamp_on_offer_and_a_quit_does_not_waste_a_watched_one()
    {
        using var player = WithMissions(done: 6, rewarded: 6).OpenMissions(Daily);

        // With ads failing, the tap leads to a message box. The DoubleButton must still work after
        // that, as the next line uses it.
        player.Break(Outage.AdShow).Tap("DoubleButton").Tap("MessageBox/ConfirmButton").Mend(Outage.AdShow).Wait(5);
        player.Tap("DoubleButton").WatchAd().Hears("SE_MissionComplete");
        // The stamps are not yet counted when the sound plays. The relaunch at this moment must
        // still bring both.
        Assert.Equal(0, player.Ask(() => Missions.StampMissionCount));
        Assert.Equal(2, player.Relaunch().Ask(() => Missions.StampMissionCount));
    }

    [Fact]
    public void A_stamp_whose_ad_runs_past_the_reset_is_the_old_days_and_still_doubled()
    {
        // The reset falls 2.5 seconds ahead, so it passes while the ad is running.
        using var player = WithMissions(done: 6, rewarded: 6).Do(() => Stage.SetDate(Missions.DailyRefreshTime.AddSeconds(-2.5)));

        player.OpenMissions(Daily).Tap("DoubleButton").WatchAd().DoesNotSee("MissionListPopup");
        // Both stamps are paid for the old day, while the false flag leaves the new day's stamp
        // open.
        Assert.Equal((2, false), Crash(player).Ask(() => (Missions.StampMissionCount, Missions.DailyStampGet)));
    }

    [Fact]
    public void The_reset_closes_an_open_window_and_reloads_one_left_in_the_background()
    {
        using var player = WithMissions(done: 2).Do(() => Stage.SetDate(Missions.DailyRefreshTime.AddSeconds(-5.7)));
        player.OpenMissions(Daily).SeesText("New in 00:00:03").DoesNotSee("MissionListPopup");
        Assert.False(player.Ask(() => Missions.DailyMissionInfo.IsGetReward()));

        // The reset has just passed, so 23 hours stay within the same mission day. The 2 hours
        // added in the background make 25 and cross the next reset, after which the rows are new
        // and nothing can be claimed.
        player.Do(() => Missions.DailyMissionInfo.DailyMissionInfoList[0].IsComplete = true).MoveDate(TimeSpan.FromHours(23));
        player.OpenMissions(Daily).Sees(Claim).Background().MoveDate(TimeSpan.FromHours(2)).Foreground().Wait(2);
        Assert.Equal((true, false), (player.IsVisible("DailyMissionItem"), player.IsVisible(Claim)));
    }

    [Fact]
    public void A_row_does_not_play_for_one_who_can_build_or_cannot_pay()
    {
        using var builder = InParlour(tickets: 2).DismissPopups().OpenMissions(Daily).Sees("DailyMissionItem");
        Assert.False(builder.IsVisible("DailyMissionItem/PlayButton"));

        // Nine gold is one short of the fee. Confirming the message leads to the shop and leaves
        // the nine untouched.
        using var pauper = WithMissions(arrange: () => Me.RealGold = 9).OpenMissions(Daily);
        pauper.Tap("DailyMissionItem/PlayButton").Tap("MessageBox/ConfirmButton").DoesNotSee("MissionListPopup").Sees("ShopPage");
        Assert.Equal(9, pauper.Ask(() => Me.Gold));
    }
}
