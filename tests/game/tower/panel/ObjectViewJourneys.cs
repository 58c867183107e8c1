/*
 * Exercises the panel that opens for a single object: earning the last ticket, making a variant,
 * shortening or finishing its construction, and swapping it once it stands. Each test sets its
 * starting point with InParlour, where the order of the next object decides the ticket price.
 * Outcomes are read with Look, as the variant and state in the record, and often only after
 * AfterCrash has killed and relaunched the game, so that they prove what was saved and not just
 * what was shown.
 */
using static Ruvo.TowerInteriorState;
using static Ruvo.TowerInteriorType;

namespace Ruvo.Tests;

public sealed class ObjectViewJourneys : PanelJourney
{
    [Fact]
    public void The_last_ticket_comes_from_an_ad_and_an_object_made_with_it_is_placed_on_a_later_visit()
    {
        // With the rug placed, the piano is next at 3 tickets, so 2 tickets leave exactly one to
        // earn.
        using var player = InParlour(placed: 1, tickets: 2);
        player.SeesText("2/3").Screenshot("panel-rest").Tap("TicketAdButton").SkipAd();
        // An ad closed early earns nothing, so the count stays at 2.
        Assert.Equal(2, player.Ask(() => Me.Ticket));

        player.Tap("TicketAdButton").WatchAd().DismissPopups().DoesNotSee("TicketAdButton").Screenshot("panel-ready");
        player.Tap("PlayButton").Tap("TypeBChoice").SeesText("Baby Grand").Wait(0.5f).Screenshot("panel-making")
            .Tap("MakeButton");
        // The relaunch comes an hour later, long after the half minute shown has run out, so the
        // piano waits only for its tap.
        player.SeesText("00:29").SeesText("0/4").Relaunch(after: TimeSpan.FromHours(1)).TapObject(Piano);

        AfterCrash(player);
        Assert.Equal((TypeB, BatchComplete), Look(player, Piano));
        // The 2 saved tickets and the one from the ad all went into the price of 3.
        Assert.Equal(0, player.Ask(() => Me.Ticket));
    }

    [FontTheory]
    [MemberData(nameof(Languages.Each), MemberType = typeof(Languages))]
    public void The_ad_for_the_last_ticket_stands_beside_the_bar_of_tickets(LanguageType language)
    {
        using var player = InParlour(placed: 1, tickets: 2, arrange: () => OptionDataManager.Instance.LanguageType = language)
            .Relaunch().SettleInLobby().Sees("TicketAdButton");
        player.Screenshot($"languages/{language}-panel-ticket-ad".ToLowerInvariant());

        // Both rectangles are taken in one Ask, so they belong to the same moment, and before the
        // ad, since the button is gone afterwards.
        var (bar, button) =
            player.Ask(() => (Stage.OnScreen(Stage.Sees("NextStepGauge")), Stage.OnScreen(Stage.Sees("TicketAdButton"))));
        Assert.False(bar.Overlaps(button), $"the bar {bar} runs under the button {button}");

        // Once the ticket has come, the bar runs on from where it began into the place that the button had.
        player.Tap("TicketAdButton").WatchAd().DismissPopups().DoesNotSee("TicketAdButton");
        var whole = player.Ask(() => Stage.OnScreen(Stage.Sees("NextStepGauge")));
        Assert.Equal(bar.Left, whole.Left, tolerance: 0.5f);
        // The bar must grow past the middle of the old button yet not beyond its right edge.
        Assert.True(whole.Right > button.Centre.X && whole.Right <= button.Right,
            $"the bar {whole} stops short of where the button stood, {button}");
    }

    [Fact]
    public void A_variant_behind_an_ad_opens_on_its_own_button_and_costs_its_tickets_too()
    {
        // Three objects stand, so the painting is next and its price of 5 tickets is just covered.
        // Only the ad can then be what is missing.
        using var player = InParlour(placed: 3, tickets: 5);
        // Reflection writes 1 into the CreatType of the current object's data, which puts
        // MakeAdButton in the place of MakeButton.
        player.Do(() => typeof(TowerInteriorInfoCSVData).GetProperty(nameof(TowerInteriorInfoCSVData.CreatType))!
            .SetValue(TowerManager.Instance.GetInteriorData(), 1));
        player.Tap("PlayButton").Sees("MakeAdButton").DoesNotSee("MakeButton").Wait(1).Screenshot("panel-making-ad");
        player.Tap("MakeAdButton").SkipAd();
        Assert.Equal(5, player.Ask(() => Me.Ticket));

        // Only the ad watched to its end starts the painting. The panel then names the plant as
        // the next object, while the painting's record waits for its construction.
        player.Tap("MakeAdButton").WatchAd().SeesText("Next up: Houseplant");
        Assert.Equal((TypeA, TowerInteriorState.Wait), Look(player, Painting));
    }

    [Fact]
    public void An_ad_that_fails_leaves_the_panel_working()
    {
        // Nothing is placed, so the rug at 2 tickets is next. One ticket leaves it one short,
        // which brings up the ad button and keeps PlayButton for playing a song.
        using var player = InParlour(tickets: 1);
        player.Break(Outage.AdShow).Tap("TicketAdButton");
        player.Tap("MessageBox/ConfirmButton").Tap("PlayButton").WaitForScene("Loading");
    }

    [Fact]
    public void Finishing_at_once_takes_the_price_at_the_tap_whatever_happens_while_the_rubies_fly()
    {
        // Four finished objects and isBuilding put the plant, order 5, under construction with the
        // default 20 rubies.
        using var player = InParlour(placed: 4, isBuilding: true);
        player.TapObject(Plant).Wait(1).Screenshot("panel-immediate");
        Assert.Contains("2", player.Ask(() => Stage.TextOf("FinishButton/Amount")));

        // Escape and a five-minute jump both arrive after the tap. The jump would end the
        // construction by itself, yet the price of 2 must still be taken once.
        player.Tap("FinishButton").Press(Key.Escape).MoveDate(TimeSpan.FromMinutes(5));
        // The wait for the rubies to drop comes before the crash, so the relaunch reads a save
        // made after the payment.
        AfterCrash(player.WaitUntil(() => Me.Ruby < 20));
        Assert.Equal((TypeA, BatchComplete), Look(player, Plant));
        // Lights must still be untouched: finishing the plant may not start the object after it.
        Assert.Equal(Default, Look(player, Lights).Item1);
        Assert.Equal(18, player.Ask(() => Me.Ruby));
    }

    // The shop would take the panel out of sight before the clocks set off, and leave the lobby blocked for good.
    [Fact]
    public void The_top_bar_keeps_the_shop_shut_while_the_ad_takes_its_minutes_off()
    {
        // Marking the floor as a clone gives the plant a countdown that starts near 50 minutes. On
        // a plain floor it ends within five, too short to show ten minutes being taken off.
        using var player = InParlour(placed: 4, isBuilding: true, rubies: 0, arrange: () =>
            Me.TowerInfo.GetTowerInfo(1, 1)!.IsClone = true);
        // The shop is tapped straight after the ad, before the view is known to have closed, and
        // the two seconds give a wrongly opened page time to appear.
        player.TapObject(Plant).SeesText("49:").Tap("ShortenButton").WatchAd().Tap("RubyShopButton").Wait(2);

        player.DoesNotSee("ShopPage").TapObject(Plant);
        // 49 minutes less the ad's ten leaves 39, so the tap on the shop did not lose the
        // reduction.
        Assert.StartsWith("39:", player.TextOf("TimeLeft"));
    }

    [Fact]
    public void An_ad_takes_ten_minutes_off_and_then_cools_down()
    {
        using var player = InParlour(placed: 4, isBuilding: true, rubies: 0, arrange: () =>
            Me.TowerInfo.GetTowerInfo(1, 1)!.IsClone = true);
        player.TapObject(Plant).SeesText("49:").Tap("ShortenButton").WatchAd().Wait(0.9f).Screenshot("panel-shorten")
            .Press(Key.Escape);

        // The cool-down is looked for after a crash, so it has to come from the save.
        AfterCrash(player.Sees("PlayButton")).TapObject(Plant).Sees("CoolDown").Wait(1).Screenshot("panel-cool-down");
        Assert.StartsWith("39:", player.TextOf("TimeLeft"));
        player.MoveDate(TimeSpan.FromMinutes(3)).Sees("ShortenButton");

        // With no rubies the finish button leads through a message to the shop, and the plant must
        // stay under construction.
        player.Tap("FinishButton").Tap("MessageBox/ConfirmButton").Sees("ShopPage");
        Assert.Equal((TypeA, TowerInteriorState.Wait), Look(player, Plant));
    }

    [Fact]
    public void The_view_closes_when_the_countdown_runs_out_under_it_even_during_an_ad()
    {
        using var player = InParlour(placed: 4, isBuilding: true);
        // The order matters: the ad is opened first, the clock then passes the end of the
        // construction, and only after that is the ad watched.
        player.TapObject(Plant).Tap("ShortenButton").MoveDate(TimeSpan.FromMinutes(5)).WatchAd().DismissPopups();

        // The accelerator must still be available, since the construction had ended before the ad
        // could shorten it.
        Assert.True(player.Ask(() => Me.IsValidBatchAccelUse));
        player.TapObject(Plant).WaitUntil(() => Record(Plant).State == BatchComplete);
    }

    /// <summary>
    /// Out of 20 rubies the plain swap costs 3, while the ad and the VIP's free swap cost none.
    /// </summary>
    [Theory]
    [InlineData("SwapButton", 17)]
    [InlineData("SwapAdButton", 20)]
    [InlineData("FreeSwapButton", 20)]
    public void A_held_object_is_swapped_and_saved(string button, int rubiesLeft)
    {
        using var player = InParlour(placed: 3).Do(() => Me.IsVip = button == "FreeSwapButton");
        // InParlour places objects as TypeA, so that choice reads as in use and TypeB is the real
        // change.
        player.HoldObject(Window).Tap("TypeAChoice").Sees("InUse").Tap("TypeBChoice").Wait(0.5f)
            .Screenshot("panel-swap").Tap(button);
        // The paid and free swaps get an Escape right after the tap, which must not undo them.
        if (button == "SwapAdButton") player.WatchAd();
        else player.Press(Key.Escape);

        AfterCrash(player.WaitUntil(() => Record(Window).SelectType == TypeB));
        Assert.Equal((TypeB, BatchComplete), Look(player, Window));
        Assert.Equal(rubiesLeft, player.Ask(() => Me.Ruby));
    }

    [Fact]
    public void A_crafted_special_object_is_placed_for_nothing_and_stays_on_offer()
    {
        using var player = InParlour(placed: 6);
        // Before the special piano is crafted, a hold offers no such choice, and leaving the view
        // asks no question.
        player.HoldObject(Piano).DoesNotSee("SpecialTypeAChoice").Wait(1).Press(Key.Escape).DoesNotSee("MessageBox")
            .Sees("PlayButton");

        player.Do(() =>
        {
            // 24 is the record of the special piano. It is marked complete before the swap view is
            // opened on it.
            Me.SpecialTowerInteriorInfo.SetSpecialTowerinteriorComplete(24, true);
            TowerItemController.Instance!.SetSwapSpecialObject(1, Piano, SpecialTypeA, isFree: true);
        });
        AfterCrash(player.SeesText("Music Box Piano").Wait(1).Screenshot("panel-swap-special").Tap("FreeSwapButton"));
        Assert.Equal((SpecialTypeA, BatchComplete), Look(player, Piano));
        Assert.Equal(20, player.Ask(() => Me.Ruby));
        // The special variant was just placed, so a new hold must list it and show it as in use.
        player.HoldObject(Piano).Tap("SpecialTypeAChoice").Sees("InUse");
    }
}
