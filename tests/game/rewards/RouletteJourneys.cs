/*
 * Spins the lobby's roulette and checks that the prize under the pointer is the one paid, once for
 * each spin. PrizeShown reads the prize from where the segments stand on the stage, so it does not
 * depend on what the popup thinks it gave. Purse and Spins then tell what was paid and counted.
 * The last two tests look at the motion itself: how the wheel comes to rest and which angle it
 * rests at.
 */
namespace Ruvo.Tests;

public sealed class RouletteJourneys : RewardJourneys
{
    private const string Wheel = "RoulettePopup", Start = "RouletteStartButton", Skip = "RoulettePopup/SkipButton";

    /// <summary>The row whose picture is highest on the wheel, and so under the pointer.</summary>
    private static RouletteInfoCSVData UnderThePointer() => RouletteInfoUtility.RouletteInfoTableData!
        .MaxBy(row => Stage.Named($"Segment{row.Index}/Prize").Single().Position.Y)!;

    /// <summary>
    /// The var pattern matches whatever it is given and only names the row, so the reward type
    /// alone decides. A prize that is not gold counts as rubies.
    /// </summary>
    private static (int Gold, int Ruby) PrizeShown(Player player) => player.Ask(() =>
        UnderThePointer() is var row && row.rewardType == (int)RewardType.Gold ? (row.rewardValue, 0) : (0, row.rewardValue));

    private static (bool FreeUsed, int Counted) Spins(Player player) =>
        player.Ask(() => (Me.IsUseFreeRoulette, DataManager.MissionInfo.UseRoulletteCount));

    [Fact]
    public void The_first_spin_of_a_day_is_free_and_the_next_costs_an_ad_and_a_wait()
    {
        using var player = Penniless().Tap("RouletteButton").Wait(1.5f).Screenshot("roulette-free");

        player.StartSpin().Wait(1).Screenshot("roulette-spinning").DoesNotSee(Skip).Wait(0.1f).Screenshot("roulette-result");
        var first = PrizeShown(player);
        Assert.Equal(first, Purse(player));

        // An ad that is skipped earns no spin and is not counted, so the count below is still two.
        player.Screenshot("roulette-ad").Tap(Start).SkipAd().Wait(2).DoesNotSee(Skip, 0).StartSpin().DoesNotSee(Skip);
        var second = PrizeShown(player);
        Assert.Equal((first.Gold + second.Gold, first.Ruby + second.Ruby), Purse(player));

        // The text fits 09:50 to 09:59, the first seconds of a ten-minute wait during which a tap
        // on the start button does nothing.
        player.SeesText("09:5").Screenshot("roulette-wait").Tap(Start).Wait(2).DoesNotSee(Skip, 0);
        player.MoveDate(TimeSpan.FromMinutes(10)).Sees("RB_AD", 2);
        Assert.Equal((true, 2), Spins(player));
        player.Tap($"{Wheel}/CloseButton").Wait(0.5f).Sees("RouletteButton/AdMark").Screenshot("roulette-tile-ad");

        player.Relaunch(after: TimeSpan.FromDays(1)).Do(() => Me.SetNextShopInduceOpenTime(Clock.Now));
        player.SkipDailyReward().DoesNotSee("RouletteButton/AdMark").SpinRoulette();
        Assert.DoesNotContain("AD_Impression_Roulette", player.Events);
    }

    // Under the dim, a button over the lobby's own would read as the lobby's.
    [Fact]
    public void The_skip_stands_on_the_wheel_s_stand_clear_of_the_lobby_s_buttons()
    {
        using var player = Penniless().Tap("RouletteButton").StartSpin().Screenshot("roulette-skip");

        Assert.Empty(player.Ask(() =>
        {
            var skip = Stage.OnScreen(Stage.Sees(Skip));
            // Names are returned instead of a yes or no, so a failure tells which button is
            // covered.
            return new[] { "SongsButton", "PlayButton", "GameModeButton" }.SelectMany(Stage.Named)
                .Where(button => Stage.OnScreen(button).Overlaps(skip)).Select(button => button.Name).ToList();
        }));
    }

    [Fact]
    public void A_skip_pays_the_prize_it_stops_on_once_and_nothing_skips_before_a_spin()
    {
        using var player = Penniless().Tap("RouletteButton");
        // The skip button is not on show before a spin, so its handler is called directly.
        player.Do(() => Stage.Named(Wheel).Single().Get<RoulettePopup>()!.OnClickSkip());
        Assert.Equal(0, player.Wait(6).Ask(() => Me.Gold + Me.Ruby));

        Hammer(player, Start);
        Hammer(player, Skip);

        Assert.Equal(PrizeShown(player), Purse(player));
        Assert.Equal((true, 1), Spins(player));
    }

    [Fact]
    public void The_back_key_waits_for_the_result_and_then_loses_nothing()
    {
        using var player = Penniless().Tap("RouletteButton").Tap(Start);

        // Escape is pressed until the stop sound is heard. Checking the wheel too ends the loop if
        // Escape should close it early.
        player.Do(() =>
        {
            while (Stage.IsVisible(Wheel) && !Stage.Heard.Any(clip => clip.Contains("RouletStop"))) Stage.Press(Key.Escape);
        });
        var prize = PrizeShown(player.Hears("SE_RouletStop", 0));
        player.Press(Key.Escape).DoesNotSee(Wheel, 1);

        Assert.Equal(prize, Purse(player));
        Assert.Equal((true, 1), Spins(player));
    }

    /// <summary>
    /// Quitting in the middle of a spin keeps both the spin and its prize, while a crash loses
    /// both. Neither may leave one without the other.
    /// </summary>
    [Theory]
    [InlineData(Interruption.Quit, 1)]
    [InlineData(Interruption.Crash, 0)]
    public void A_spin_and_its_prize_are_saved_together(Interruption how, int spins)
    {
        using var player = Penniless().Tap("RouletteButton").StartSpin();

        Interrupt(player, how);

        Assert.Equal((spins == 1, spins), Spins(player));
        Assert.Equal(spins == 1, Purse(player) != (0, 0));
    }

    [Fact]
    public void The_wheel_coasts_into_every_segment_without_a_jump()
    {
        using var player = Penniless().Tap("RouletteButton").Wait(1);

        player.Do(() =>
        {
            var (rows, face) = (RouletteInfoUtility.RouletteInfoTableData!, Stage.Named($"{Wheel}/Face").First());
            foreach (var row in rows.ToArray())
            {
                // With a single row in the table, the wheel has only this segment to stop at.
                CSVDataManager.Instance.ROULETTEINFO = [row];
                Stage.Named(Wheel).Single().Get<RoulettePopup>()!.TestRoulette();
                Stage.Sees(Skip);
                float coasted = 0;
                // This ends with the angle of the last frame in which the skip was visible. The
                // frame after it must lie within half a degree, or the wheel would be seen to
                // jump.
                for (; Stage.IsVisible(Skip); Stage.Step()) coasted = face.LocalRotation;

                // The full table has to be back before UnderThePointer, which compares the height
                // of all segments.
                CSVDataManager.Instance.ROULETTEINFO = rows;
                Assert.Equal((row.Index, true), (UnderThePointer().Index, MathF.Abs(face.LocalRotation - coasted) < 0.5f));
                Stage.Wait(4);
            }
        });
    }

    /// <summary>
    /// Segment 1 runs from 342 through 0 to 18. 710 less a full turn is 350, which is inside and
    /// stays. For segment 3, 400 comes to 40 and goes up to 72, while 200 goes back to 108. 100 and
    /// 460 point the same way yet rest at 18 and 342, so the full turn counts too.
    /// </summary>
    [Theory]
    [InlineData(1, 342, 18, 100, 18)]
    [InlineData(1, 342, 18, 460, 342)]
    [InlineData(1, 342, 18, 710, 350)]
    [InlineData(3, 72, 108, 400, 72)]
    [InlineData(3, 72, 108, 200, 108)]
    public void A_wheel_stopped_elsewhere_snaps_into_the_winning_segment(
        int index, float min, float max, float turned, float shown) =>
        Assert.Equal(shown,
            RoulettePopup.RestingAngle(turned, new() { Index = index, RouletMinDegree = min, RouletMaxDegree = max }));
}
