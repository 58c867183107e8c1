/*
 * Plays through the end of one floor and the opening of the next, from a fresh player's full build
 * to a cancelled choice, a crash around the payment and gold bought in the shop. Most tests start
 * from InParlour, which writes a save with a chosen number of finished objects, then tap nodes by
 * name and read the saved data back through player.Ask. The theme ranking test boots the stage
 * without a player and fills the floor records itself.
 */
using static Ruvo.TowerInteriorType;

namespace Ruvo.Tests;

public sealed class FloorOpeningJourneys : PanelJourney
{
    private const int WelcomeGift = 31;

    [Fact]
    public void A_new_player_builds_a_floor_opens_the_next_and_finds_it_all_after_a_restart()
    {
        using var player = Player.New().EnterLobby().FinishTutorial();
        player.PlayUntilNextStep().BuildNextObject(TypeB).PlayUntilNextStep().BuildNextObject(TypeA);
        // Painting serves as a count here: Range(1, 4) gives orders 1 to 4, whose variants are
        // read from the records. The two objects built just above fill places 5 and 6, so picks
        // holds six variants in floor order.
        TowerInteriorType[] picks = [.. Enumerable.Range(Rug, Painting).Select(i => Look(player, i).Item1), TypeB, TypeA];

        Assert.All(Enumerable.Range(1, 6), order => player.Sees(player.NameOfObject(order)));
        player.CollectChecklist().PlayUntilNextStep().Screenshot("panel-floor-ready").OpenNextFloor(theme: 3, FloorBgType.B);
        // Read after OpenNextFloor, so the comparison after the restart starts from what was left
        // once the floor was paid for.
        var wallet = player.Ask(() => (Me.Gold, Me.Ticket, Me.Ruby));

        player.Relaunch().SettleInLobby().DismissPopups().Sees("Floor2").Screenshot("panel-second-floor");
        // Look reads tower 1, floor 1 whatever floor the player is on, so it still finds the first
        // room after the move to the second.
        Assert.Equal(picks.Select(pick => (pick, TowerInteriorState.BatchComplete)),
            Enumerable.Range(1, 6).Select(i => Look(player, i)));
        Assert.Equal((2, 3, 1), player.Ask(() => (Me.FloorLevel, Me.TowerIndex, Me.Order)));
        Assert.Equal(FloorBgType.B, player.Ask(() => Me.TowerInfo.GetTowerInfo(3, 2)!.BgType));
        Assert.Equal(wallet, player.Ask(() => (Me.Gold, Me.Ticket, Me.Ruby)));
    }

    [Fact]
    public void A_cancelled_choice_leaves_the_tower_and_the_shop_as_they_were()
    {
        // 600 gold is exactly the price of a floor, so a payment taken by mistake would show as 0.
        using var player = InParlour(placed: 6, gold: 600);
        player.Tap("PlayButton").Sees("ThemeSongsButton").Tap("Theme3").Tap("WallB").Wait(1).Screenshot("panel-themes");
        Assert.True(player.Ask(() => TowerItemController.Instance.CurTower!.Node.Position.Y
            > Stage.Sees("NormalSheet").Position.Y + Stage.Sees("NormalSheet").Size.Y / 200), "The sheet hides the room's floor.");
        player.Tap("ChooseButton").Wait(0.5f).Screenshot("panel-confirm-floor").Tap("ChooseAgainButton").Sees("WallB/On");
        player.Tap("Theme1").DoesNotSee("ThemeSongsButton").Tap("Selection/CloseButton").DismissPopups();

        Assert.Equal((1, 600, false), player.Ask(() => (Me.FloorLevel, Me.Gold, TowerManager.Instance.IsBuildTower)));
        player.Tap("PlayButton").Sees("ChooseButton").Press(Key.Escape).DismissPopups().Tap("ShopButton").Sees("ShopPage");
    }

    [Fact]
    public void The_choice_outlives_the_last_construction_and_a_crash_at_the_payment_keeps_a_whole_floor()
    {
        // Five objects stand and the sixth, Lights, has just been started. Moving the clock six
        // minutes ends that construction while the theme choice is already open.
        using var player = InParlour(placed: 5, isBuilding: true, gold: 700);
        player.TapObject(Lights).Tap("Selection/CloseButton").Tap("PlayButton").Tap("Theme1");
        player.MoveDate(TimeSpan.FromMinutes(6)).Wait(2).Tap("ChooseButton").Tap("OpenFloorButton");
        Assert.Contains("Floor_LvUp_2", player.Events);

        player.Kill().Launch().SettleInLobby().SeesText("0/10");
        // 700 less the price of 600 leaves 100. Theme 1 already stands as floor 1, so its second
        // use on floor 2 must be saved as a clone.
        Assert.Equal((2, 100, true), player.Ask(() => (Me.FloorLevel, Me.Gold, Me.TowerInfo.GetTowerInfo(1, 2)!.IsClone)));
    }

    [Fact]
    public void Gold_from_an_offer_over_the_tower_opens_the_way_to_the_next_floor_at_once()
    {
        using var player = InParlour(placed: 6, gold: 450);
        player.SeesText("450/600").Do(() => LobbyScene.Current!.OpenShopInducePopup(ShopPopUpType.TypeA, false, WelcomeGift));
        player.Tap("ShopInducePopup/BuyButton").Tap("ShopItemPopup/CashButton").DismissPopups();

        player.Tap("PlayButton").Sees("ChooseButton");
    }

    [Fact]
    public void The_gauge_offers_no_floor_while_objects_are_left_to_build()
    {
        // The gold is far above the 600 a floor costs, so only the unfinished objects can hold the
        // choice back.
        using var player = InParlour(placed: 1, isBuilding: true, gold: 5000);
        player.Tap("NextStepGauge").SeesText("more tickets");

        Assert.False(player.IsVisible("Selection"));
    }

    /// <summary>
    /// Themes are ranked by how many floors use them. In { 1, 1, 2, 3, 2 } theme 4 is used on none,
    /// 3 on one, and 1 and 2 on two each, which gives 4, 3, then 1 and 2. Ties do not simply follow
    /// the index: the last row puts 2 before 1.
    /// </summary>
    [GameTheory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 4, 1, 2, 3 })]
    [InlineData(new[] { 3, 1 }, new[] { 2, 4, 3, 1 })]
    [InlineData(new[] { 1, 1, 2, 3, 2 }, new[] { 4, 3, 1, 2 })]
    [InlineData(new[] { 1, 1, 2, 2, 3 }, new[] { 4, 3, 2, 1 })]
    public void The_themes_seen_least_are_offered_first(int[] floors, int[] offered)
    {
        Stage.Boot();
        // Index() counts from zero, so { 3, 1 } puts theme 3 on floor 1 and theme 1 on floor 2.
        foreach (var (below, theme) in floors.Index()) Me.TowerInfo.GetOrAddTowerInfo(theme, below + 1);
        Me.SetFloorLevel(floors.Length);

        Assert.Equal(offered, FloorSelectScrollController.RankThemes().Select(row => row.TowerIndex));
    }
}
