/*
 * Checks that crafting takes the right price exactly once, by materials, rubies, ads, packages or
 * golden tickets, and that ownership and payment are saved together. Journeys start with a chosen
 * stock, craft or back out through the popups, then usually crash the game and compare what is
 * owned with what is left. The amounts are picked to sit at or just beside a price, so a change in
 * rounding or in the order of payment shows up as a wrong remainder.
 */
namespace Ruvo.Tests;

/// <summary>What is paid for is owned, and nothing is owned unpaid.</summary>
public sealed class CraftingJourneys : CollectionJourney
{
    [Theory]
    [InlineData(Candy, Payment.Materials, 7, 6, 1, 2, 200)]
    [InlineData(Candy, Payment.Rubies, 3, 5, 0, 1, 198)]
    [InlineData(Blossom, Payment.Rubies, 1, 1, 0, 0, 181)]
    [InlineData(Candy, Payment.Ads, 3, 5, 0, 1, 200)]
    [InlineData(Neon, Payment.Rubies, 3, 5, 3, 5, 80)]
    [InlineData(Neon, Payment.Ads, 3, 5, 3, 5, 200)]
    public void A_craft_takes_its_price_and_outlasts_a_crash(
        int recipe, Payment payment, int wood, int strings, int woodLeft, int stringsLeft, int rubiesLeft)
    {
        using var player = Collector(wood: wood, strings: strings, rubies: 200);
        Crashed(player.CraftRecipe(recipe, payment));

        Assert.True(Owns(player, recipe));
        Assert.Equal((woodLeft, stringsLeft, rubiesLeft), Stock(player));
    }

    [Fact]
    public void A_craft_is_paid_once_and_owned_before_its_animation_ends()
    {
        using var player = Collector(wood: 60, strings: 60);
        player.OpenRecipe(Candy).Screenshot("collection-ready").Tap(MainButton).Wait(0.3f).Background().Foreground();

        // Past the dimming, which would stop a real finger.
        player.Do(() => CollectionDetailUI.Instance.OnClickEvent());
        // The crash comes while the craft is still being shown, so both the recipe and the payment
        // must already be saved.
        Crashed(player.Wait(0.8f).Screenshot("collection-crafting"));
        // Wood falls from 60 to 54, one price of 6, despite the second click. The unchanged skin
        // index shows that this click did not apply the new skin either.
        Assert.Equal((true, 54), (Owns(player, Candy), Stock(player).Wood));
        Assert.Equal(10000, player.Ask(() => Me.GlobalNoteSkinIndex));

        player.OpenRecipe(Blossom).Tap(MainButton).Hears("SE_GetCraft").Wait(0.6f).Screenshot("collection-crafted");
        player.Press(Key.Escape).DismissPopups().OpenRecipe(Blossom).DoesNotSee("Crafting").SeesText("Use in all songs");
        // Blossom takes 20 and 12 more: 54 - 20 = 34 wood, and 60 - 4 - 12 = 44 strings.
        Assert.Equal((34, 44, 0), Stock(player));
    }

    [Fact]
    public void Nothing_is_owned_without_the_recipe_the_rubies_or_a_whole_ad()
    {
        // With only the piano placed, Blossom's painting is missing. Candy lacks 3 wood, which
        // costs 2 rubies, one more than the player has.
        using var player = Collector(Piano, wood: 3, strings: 5, rubies: 1);
        player.OpenRecipe(Blossom).SeesText("Not built yet").Screenshot("collection-locked").TapAnyway(MainButton);
        player.Tap("BackButton").Tap("NoteSkinTab").Tap($"Recipe{Candy}").Sees("AdCraftButton").Screenshot("collection-short");
        player.Tap("AdCraftButton").SkipAd().Tap(RubyButton).Tap("MessageBox/CancelButton");
        player.Tap("BackButton").Tap($"Recipe{Neon}").Tap("AdCountButton").WatchAd().Wait(1).Screenshot("collection-rubies");
        player.Tap(RubyButton).Tap("MessageBox/ConfirmButton").Sees("ShopPage").DoesNotSee("CollectionListPopup");

        Crashed(player).OpenRecipe(Neon);
        // One whole ad counts toward Neon and outlasts the crash, but does not make it owned.
        Assert.Equal("4", player.Ask(() => Stage.TextOf("AdCountButton/Number")));
        Assert.DoesNotContain([Blossom, Candy, Neon], recipe => Owns(player, recipe));
        Assert.Equal((3, 5, 1), Stock(player));
    }

    [Theory]
    [InlineData(Outage.AdLoad)]
    [InlineData(Outage.AdShow)]
    public void Without_an_ad_to_show_the_rubies_still_craft(Outage outage)
    {
        // Candy from nothing costs 6 x 0.5 + 4 x 0.75 = 6 rubies, so the player can pay exactly.
        using var player = Collector(rubies: 6);
        player.Break(outage).Relaunch().OpenRecipe(Candy).Tap("AdCraftButton").Tap("MessageBox/ConfirmButton");
        // The failed ad must give nothing, yet leave the ruby button working.
        Assert.False(Owns(player, Candy));

        player.Tap(RubyButton).Sees("Crafting");
    }

    [Fact]
    public void A_dear_shortfall_is_not_offered_for_an_ad()
    {
        using var player = Collector();
        // Blossom's whole shortfall comes to 10 + 9 = 19 rubies and gets no ad button, while
        // Candy's 6 does.
        player.OpenRecipe(Blossom).Sees(RubyButton).DoesNotSee("AdCraftButton").Screenshot("collection-dear");
    }

    [Fact]
    public void The_set_is_offered_first_then_the_items_own_package_and_declining_both_gives_nothing()
    {
        using var player = Collector();
        player.OpenRecipe(Aurora).Wait(1).Screenshot("collection-package").Tap(MainButton).Tap("ShopInducePopup/CloseButton");
        player.Tap("ShopItemPopup/CloseButton").Wait(1);
        Assert.False(Owns(player, Aurora));

        player.Tap(MainButton).Tap("ShopInducePopup/CloseButton").Tap("ShopItemPopup/CashButton").Sees("Crafting");
        // With Aurora owned, the set is no longer offered and Crystal goes straight to its own
        // package. The crash comes with that popup open, so Crystal stays unbought.
        player.Tap("BackButton").Tap("NoteSkinTab").Tap($"Recipe{Crystal}").Tap(MainButton).Sees("ShopItemPopup");
        player.DoesNotSee("ShopInducePopup", 0);

        Crashed(player);
        Assert.Equal((true, false), (Owns(player, Aurora), Owns(player, Crystal)));
    }

    [Fact]
    public void The_set_brings_both_of_its_looks()
    {
        using var player = Collector();
        Crashed(player.CraftRecipe(Crystal, Payment.Package, apply: true));
        // Crafting Crystal through the set must bring Aurora too, and the skin index of 2 shows
        // that Crystal was also applied.
        Assert.Equal((true, true, 2), (Owns(player, Aurora), Owns(player, Crystal), player.Ask(() => Me.GlobalNoteSkinIndex)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_special_object_takes_materials_and_golden_tickets_and_is_placed_for_free(bool leavesEarly)
    {
        using var player = Collector(Lights, wood: 21, strings: 15, rubies: 50, arrange: () =>
        {
            // The tickets are split into one real and two event ones, so the price of 2 cannot be
            // met from the real ones alone.
            Me.MaterialInfo.SetMaterialCount(4, 4);
            (Me.RealGoldenTicket, Me.EventGoldenTicket) = (1, 2);
        }).DismissPopups();

        if (leavesEarly)
        {
            player.Tap("CollectionButton").Tap("SpecialObjectTab").Wait(0.5f).Screenshot("collection-objects");
            player.Tap($"Special{MusicBox}").Sees(MainButton).Screenshot("collection-object").Tap(MainButton);
            // Escape leaves in the middle of the crafting, and the object is then placed from the
            // free swap button. Both branches must end in the same state.
            player.Wait(2.2f).Screenshot("collection-object-crafted").Press(Key.Escape).Tap("FreeSwapButton").DismissPopups();
        }
        else
        {
            player.CraftSpecialObject(MusicBox);
        }

        Crashed(player);
        Assert.Equal((TowerInteriorType.SpecialTypeA, TowerInteriorState.BatchComplete), Look(player, Piano));
        // The object took 20 wood, 15 strings and 2 of the 3 golden tickets, and placing it cost
        // no rubies.
        Assert.Equal(((1, 0, 50), 1), (Stock(player), player.Ask(() => Me.GoldenTicket)));
        player.DismissPopups().Tap("CollectionButton").Tap("SpecialObjectTab").Tap($"Special{MusicBox}");
        player.SeesText("In your collection").DoesNotSee(MainButton).Screenshot("collection-object-owned");
    }

    [Theory]
    [InlineData(Plant, 2, CollectState.CollectLock)]
    [InlineData(Lights, 1, CollectState.Collecting)]
    public void A_special_object_needs_its_room_furnished_and_its_tickets(int placed, int goldenTickets, CollectState state)
    {
        using var player = Collector(placed, wood: 99, strings: 99, arrange: () =>
        {
            // Materials are plentiful, so the only things missing are the rest of the room in one
            // case and a second ticket in the other.
            Me.MaterialInfo.SetMaterialCount(4, 99);
            Me.RealGoldenTicket = goldenTickets;
        }).DismissPopups();
        player.Tap("CollectionButton").Tap("SpecialObjectTab").Tap($"Special{MusicBox}").Sees("BackButton");

        Assert.Equal(state, player.Ask(() => CollectionListScrollController.Instance.GetCollectionInfo(MusicBox)!.stateType));
        // Rubies cannot stand in for an unfurnished room or for golden tickets, so their button
        // must be out of reach in both cases.
        Assert.False(player.Screenshot($"collection-object-{state}").Ask(() => Stage.CanReach(RubyButton)));
        if (state == CollectState.CollectLock) player.TapAnyway(MainButton).DoesNotSee("CraftingObject", 0);
        else player.DoesNotSee(MainButton, 0);
    }
}
