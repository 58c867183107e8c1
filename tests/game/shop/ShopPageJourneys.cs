/*
 * Walks through the shop page: its tabs, prices, limits, ads, timers, details and trials, and what
 * the player holds afterwards. Most tests set exact balances in Player.Returning, buy by row index
 * and compare the remainder, so the expected numbers follow from the catalogue's prices. Slots on
 * the page are reached as "Item" plus the row index, and contents of a detail as "Content" plus a
 * number. The two tests marked GameFact have no player; they boot the stage and examine the rows
 * directly. ShopRow supplies a ruby package for the test that needs one with a single content.
 */
namespace Ruvo.Tests;

public sealed class ShopPageJourneys
{
    private const int AdRubies = 1, RubyGift = 2, LuckyBox = 5, TenKeys = 6, GoldPack = 8, Vip = 30, Welcome = 31;
    private const int Builder = 32, MasterBuilder = 33, Crafter = 34, Challenger = 35, Aurora = 37, Crystal = 38, WinterSet = 39;
    private const int AuroraRecipe = 103, CrystalRecipe = 202;

    private static PlayerInfoData Me => DataManager.PlayerInfo;

    /// <summary>
    /// The height of the "Featured" title is the yardstick: after a tap on a tab, that tab's title
    /// must stand at the same height. Entering by the gold button lands on "Gold", and the next
    /// ordinary entry must start at "Featured" again.
    /// </summary>
    [Fact]
    public void The_keeper_speaks_and_every_tab_brings_its_title_to_the_top()
    {
        using var player = Player.Returning().Tap("ShopButton").Sees("KeeperBubble").Wait(1).Screenshot("shop-featured");
        // The keeper may say any of eight lines, so a match with one of them is enough.
        Assert.True(player.Ask(() => Enumerable.Range(1, 8)
            .Any(line => LanguageUtility.GetDescription($"SHOP_MASTER_COMMENTARY_{line}") == Stage.TextOf("KeeperBubble"))));
        float top = player.Ask(() => TitleHeight("Featured"));

        foreach (var (tab, title) in new[]
            { ("GoldShop", "Gold"), ("SpecialShop", "Supplies"), ("RubyShop", "Rubies"), ("PackageShop", "Bundles") })
        {
            player.Tap($"{tab}Tab").Wait(1).Screenshot($"shop-{title.ToLowerInvariant()}");
            Assert.Equal(top, player.Ask(() => TitleHeight(title)), tolerance: 0.16f);
        }

        player.LeaveShop().Tap("GoldShopButton").Wait(1);
        Assert.Equal(top, player.Ask(() => TitleHeight("Gold")), tolerance: 0.16f);
        player.Press(Key.Escape).DoesNotSee("ShopPage").Tap("ShopButton").Wait(1);
        Assert.Equal(top, player.Ask(() => TitleHeight("Featured")), tolerance: 0.01f);

        // Single fails when a title is missing or appears twice, so a wrong section cannot be
        // measured by mistake. It reads the stage and therefore has to run inside player.Ask.
        static float TitleHeight(string title) =>
            Stage.Named("SectionTitle").Single(node => node.GetInChildren<CommonText>()!.text == title).Position.Y;
    }

    /// <summary>
    /// Cancel and the back key must leave 37 rubies and no keys. Two key packs and one gold pack
    /// then take 35 rubies, while the third key pack, refused with "enough rubies", takes none.
    /// </summary>
    [Fact]
    public void A_ruby_button_survives_every_way_out_and_charges_only_for_what_it_gives()
    {
        using var player = Player.Returning(() => (Me.RealRuby, Me.GoldKey, Me.RealGold) = (37, 0, 0)).FindInShop(TenKeys);

        player.Tap("Item6/RubyButton").Tap("MessageBox/CancelButton");
        player.Tap("Item6/RubyButton").Sees("MessageBox/CancelButton").Press(Key.Escape).DoesNotSee("MessageBox/CancelButton");
        Assert.Equal((37, 0), player.Ask(() => (Me.Ruby, Me.GoldKey)));

        player.Buy(TenKeys).Buy(TenKeys).Tap("Item6/RubyButton").SeesText("enough rubies").Tap("MessageBox/ConfirmButton");
        // Kill and Launch make sure that the balances compared are the stored ones.
        player.Buy(GoldPack).Kill().Launch().SettleInLobby();
        Assert.Equal((2, 20, 100), player.Ask(() => (Me.Ruby, Me.GoldKey, Me.Gold)));
    }

    /// <summary>
    /// The second Buy comes after a relaunch and must add nothing to the 10 rubies, so the limit is
    /// shown to be stored.
    /// </summary>
    [Fact]
    public void A_gift_is_free_once_and_stays_sold_out()
    {
        using var player = Player.Returning(() => Me.RealRuby = 0).FindInShop(RubyGift);
        Assert.Equal(("Free", "1/1 left"), (player.TextOf("Item2/CashButton"), player.TextOf("Item2/Limit")));

        player.Buy(RubyGift).Relaunch().Buy(RubyGift).Sees("Item2/SoldOut").Screenshot("shop-sold-out");

        Assert.Equal(("Sold out", "0/1 left"), (player.TextOf("Item2/CashButton"), player.TextOf("Item2/Limit")));
        Assert.Equal(10, player.Ask(() => Me.Ruby));
    }

    /// <summary>
    /// A skipped ad pays nothing and leaves the badge at 5. Five watched ads at 3 rubies make 15,
    /// and the one after midnight makes 18.
    /// </summary>
    [Fact]
    public void Free_rubies_take_a_whole_ad_run_out_and_come_back_at_midnight()
    {
        using var player = Player.Returning(() => Me.RealRuby = 0).FindInShop(AdRubies).Tap("Item1/AdButton").SkipAd().Wait(2);
        Assert.Equal(0, player.Ask(() => Me.Ruby));

        for (int left = 5; left > 0; left--)
        {
            Assert.Equal($"{left}", player.TextOf("Item1/AdButton/Badge"));
            player.Buy(AdRubies).Wait(2);
        }

        // With no ad left the tap must not start one. The one-second wait gives a wrong one time
        // to appear, so the check itself needs no further time.
        player.Relaunch().FindInShop(AdRubies).Tap("Item1/AdButton").Wait(1).DoesNotSee("IntervalScreen", 0);
        Assert.Equal(15, player.Ask(() => Me.Ruby));
        // Accepts 11:50 to 11:59, which leaves room for the time the test has used up by then.
        Assert.StartsWith("11:5", player.TextOf("Item1/Time"));

        // Twelve hours exceed the time left on the counter, so the date changes and the badge
        // returns.
        player.MoveDate(TimeSpan.FromHours(12)).Sees("Item1/AdButton/Badge").Buy(AdRubies);
        Assert.Equal(18, player.Ask(() => Me.Ruby));
    }

    [Fact]
    public void An_ad_that_fails_to_show_pays_nothing_and_leaves_its_button_working()
    {
        using var player = Player.Returning(() => Me.RealRuby = 0).FindInShop(AdRubies).Break(Outage.AdShow);

        player.Tap("Item1/AdButton").Tap("MessageBox/ConfirmButton").Mend(Outage.AdShow).Wait(2);
        Assert.Equal(0, player.Ask(() => Me.Ruby));

        Assert.True(player.Buy(AdRubies).Wait(2).Ask(() => Me.Ruby > 0));
    }

    /// <summary>
    /// The first Buy falls within the two minutes still to run. Had it restarted the timer, moving
    /// the clock by two minutes would not make the time disappear. Opening the box afterwards
    /// starts a wait of which 11:5x remains.
    /// </summary>
    [Fact]
    public void The_free_box_cools_for_twelve_hours_and_a_tap_meanwhile_does_not_spoil_it()
    {
        using var player = Player.Returning(() => Me.NextFreeItemTime = Clock.Now.AddMinutes(2)).Buy(LuckyBox).Sees("Item5/Time");

        player.MoveDate(TimeSpan.FromMinutes(2)).DoesNotSee("Item5/Time").Buy(LuckyBox).WatchBoxOpen().Sees("Item5/Time");

        player.Relaunch().FindInShop(LuckyBox);
        Assert.StartsWith("11:5", player.TextOf("Item5/Time"));
    }

    /// <summary>
    /// Cancelling the question returns to the detail, which then closes without a charge. The real
    /// purchase takes 55 of 60 rubies, and after a relaunch row 33 stands on the shelf in place of
    /// row 32.
    /// </summary>
    [Fact]
    public void A_bundle_is_confirmed_in_its_detail_and_makes_way_for_its_follow_up()
    {
        using var player = Player.Returning(() => (Me.RealRuby, Me.RealGold) = (60, 0)).FindInShop(Builder);
        Assert.Equal("Next offer: 140 rubies", player.TextOf("Item32/FollowUp"));
        player.Screenshot("shop-chain").Tap("Item32/RubyButton").Tap("ShopItemPopup/RubyButton").Tap("MessageBox/CancelButton");
        player.Wait(0.3f).Screenshot("shop-detail").Tap("ShopItemPopup/CloseButton");

        player.Buy(Builder).Relaunch().FindInShop(MasterBuilder);

        Assert.Equal((5, 500, 30), player.Ask(() => (Me.Ruby, Me.Gold, Me.TicketBoostTime)));
        Assert.False(player.IsVisible("Item32"));
        player.FindInShop(Crafter).Screenshot("shop-medium");
    }

    [Fact]
    public void The_small_print_closes_every_list_and_opens_the_terms()
    {
        using var player = Player.Returning().FindInShop(Challenger).Tap("Item35/RubyButton");
        player.ScrollTo("TermsButton", "ContentList").Tap("TermsButton").Wait(0.5f).Screenshot("shop-terms")
            .Tap("Document/CloseButton");
        player.Tap("ShopItemPopup/CloseButton");

        // A shorter list hands the small print to an earlier cell than the one that had it.
        player.FindInShop(Aurora).Tap("Item37/CashButton").Sees("Content45").Sees("TermsButton").Tap("ShopItemPopup/CloseButton");
        player.FindInShop(Vip).Tap("Item30/CashButton").Sees("Content36").Sees("TermsButton");
    }

    /// <summary>
    /// The set holds two looks, so a message for each would leave a second one open after the first
    /// is confirmed.
    /// </summary>
    [Fact]
    public void A_set_of_two_looks_points_to_the_collection_once()
    {
        using var player = Player.Returning().Buy(WinterSet).SeesText("waiting in the Collection");

        player.Screenshot("shop-collection-guide").Tap("MessageBox/ConfirmButton").Wait(1);
        Assert.False(player.IsVisible("MessageBox/ConfirmButton"));
    }

    [Fact]
    public void A_theme_is_tried_for_nothing_and_owned_only_once_taken()
    {
        using var player = Player.Returning().FindInShop(WinterSet).Tap("Item39/CashButton").Wait(0.5f)
            .Screenshot("shop-detail-set");
        int gold = player.Ask(() => Me.Gold);

        player.Tap("Content45/TryButton").AwaitSong();
        // The scenery counts as the tried theme when a sprite path names it. Comparing with true
        // makes a skeleton without data a plain no.
        Assert.True(player.Ask(() => Stage.Named("Scenery").Any(node =>
            node.Get<Skeleton>()!.Data?.SpritePaths.Any(path => path.Contains("Aurora")) == true)));
        player.Tap("BackButton").WaitForScene("Lobby").Sees("ShopItemPopup/Content45");
        Assert.Equal((gold, false), player.Ask(() => (Me.Gold, Owns(AuroraRecipe))));

        // Seeing the bundle first shows that the section has been filled. Without that, the
        // missing rows below could just mean that the page was not ready.
        player.Tap("ShopItemPopup/CashButton").Relaunch().Tap("ShopButton").Tap("PackageShopTab").Sees($"Item{Builder}");
        Assert.Equal((true, true), player.Ask(() => (Owns(AuroraRecipe), Owns(CrystalRecipe))));
        // Buying the set also removes the two rows that sell its parts singly.
        Assert.All([WinterSet, Aurora, Crystal], row => Assert.False(player.IsVisible($"Item{row}")));
    }

    [Fact]
    public void Featured_gifts_leave_the_shelf_and_the_next_recommendation_moves_in()
    {
        using var player = Player.Returning().Buy(Welcome).Sees($"Item{WinterSet}").DoesNotSee($"Item{Welcome}").Buy(Vip);

        player.Relaunch();
        Assert.True(player.Ask(() => Me.IsVip));
    }

    /// <summary>
    /// The slot stays in place under its cover, so the test asks whether the button can be reached
    /// and not whether it exists.
    /// </summary>
    [Fact]
    public void Going_offline_covers_the_slots_until_the_connection_is_back()
    {
        using var player = Player.Returning().FindInShop(GoldPack).Break(Outage.Network).Sees("Item8/Offline")
            .Screenshot("shop-offline");
        Assert.False(player.Ask(() => Stage.CanReach("Item8/RubyButton")));

        player.Mend(Outage.Network).Buy(GoldPack);
    }

    [Fact]
    public void A_package_of_one_content_can_be_bought_with_rubies()
    {
        using var player = Player.Returning(() => (Me.RealRuby, Me.RealGold) = (10, 0)).SettleInLobby();
        // The row is swapped before the shop is visited. At a price of 7, 10 rubies leave 3.
        player.Do(() => ShopInfoUtility.ShopInfoTableData![Crafter - 1] = ShopRow.Package(Crafter, price: 7, contents: 1));

        player.Buy(Crafter);

        Assert.Equal((3, 100), player.Ask(() => (Me.Ruby, Me.Gold)));
    }

    /// <summary>
    /// Rows 32 and "8 9 10" are full and come first, though 32 stands fifth in the input. Then 11,
    /// 34 and 6 each have a row with room left. Index 999 appears nowhere, and an entry of index 0
    /// stands at either end.
    /// </summary>
    [GameFact]
    public void Slots_are_packed_by_size_with_the_unfilled_rows_last()
    {
        Stage.Boot();
        var group = new ShopGroupCSVData { ShopType = (int)ShopLocationType.GoldShop, ShopIndex = [6, 8, 9, 34, 32, 10, 11, 999] };

        var rows = ShopRows.Of(group, null).Select(row => string.Join(' ', row.infoList.Select(entry => entry.Index)));

        Assert.Equal(["0", "32", "8 9 10", "11", "34", "6", "0"], rows);
    }

    /// <summary>
    /// Guards the catalogue against rows that would give things away without end: a cash row in use
    /// costs nothing and so needs a purchase limit, and a ruby row needs a price above zero.
    /// Product IDs and code names must be unique over the whole table, rows out of use included.
    /// </summary>
    [GameFact]
    public void Every_cash_row_is_a_limited_gift_and_every_ruby_row_has_a_price()
    {
        Stage.Boot();
        var rows = ShopInfoUtility.ShopInfoTableData!;

        // The ruby section's own operation counts no purchases, so no limit would hold there.
        Assert.All(rows.Where(row => row is { Use: true, PriceKind: ShopPurchaseType.Cash }), row => Assert.True(
            row is { PurchaseCount: > 0, Price: 0 }
            && (ShopLocationType)row.ShopType is not (ShopLocationType.RubyShop or ShopLocationType.GoldShop)));
        Assert.All(rows.Where(row => row.PriceKind == ShopPurchaseType.Ruby), row => Assert.True(row.Price > 0));
        Assert.Distinct(rows.Select(row => row.GetProductID()));
        Assert.Distinct(rows.Select(row => row.ItemCodeName));
    }

    /// <summary>
    /// False both for a recipe without a record and for one that is recorded but not complete.
    /// </summary>
    private static bool Owns(int recipe) => Me.RecipeInfo.GetRecipeInfo(recipe) is { IsComplete: true };
}

/// <summary>Rows that the shipped catalogue has no example of.</summary>
internal static class ShopRow
{
    /// <summary>
    /// Builds a medium package sold for rubies. The caller has to store it at position index - 1.
    /// The product ID is fixed, so two such rows in one table would share it.
    /// </summary>
    public static ShopCSVData Package(int index, int price, params int[] contents) => new()
    {
        Index = index,
        Use = true,
        ItemCodeName = "SHOP_ITEM_CRAFTER",
        ItemDesc = "SHOP_ITEM_CRAFTER_DESC",
        ItemFileName = "Crafter",
        PopUpFileName = "Offer_Crafter",
        RateSkinName = "0",
        SlotSize = (int)ShopSlotSize.Medium,
        ShopType = (int)ShopLocationType.PackageShop,
        PurchaseType = (int)ShopPurchaseType.Ruby,
        ProductID_AOS = "test.package",
        Price = price,
        ProductInfos = contents,
    };
}
