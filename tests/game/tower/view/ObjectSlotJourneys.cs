/*
 * Follows objects in the tower through their slots: countdown, tap to place, recipe, celebration
 * of the finished floor, and the hold that begins a swap. The saves are set up with Stack, Place
 * and Build from SavedFloors, where secondsLeft says how long a construction still runs and 0
 * means that it waits for its tap. Sounds count as evidence through player.Heard, since a chime or
 * celebration played twice would leave no trace in the records. Several tests call
 * TowerItemController directly to bring about moments that taps could hardly hit.
 */
using static Ruvo.Driver.SavedFloors;

namespace Ruvo.Tests;

public sealed class ObjectSlotJourneys
{
    private const int Piano = 2, Window = 3, CandyRecipe = 201;
    private const string ReadyChime = "SE_NoticeCompleteObj";

    [Fact]
    public void An_object_counts_down_across_a_restart_and_is_placed_by_a_tap()
    {
        using var player = Player.Returning(() =>
        {
            Place(1, 1);
            Build(1, 2, secondsLeft: 200);
            Build(1, 3, secondsLeft: 4000);
            Build(1, 4, secondsLeft: 0);
        }).SettleInLobby().Screenshot("tower-building");
        Assert.Equal("Tap!", player.TextOf("Painting/Time"));
        // 4000 seconds are 1 hour, 6 minutes and 40 seconds, and the open end leaves room for the
        // seconds spent on the way to the lobby.
        Assert.StartsWith("01:06:", player.TextOf("Window/Time"));
        // The painting was already due when the lobby opened, and the chime belongs only to a
        // countdown that ends in sight.
        Assert.DoesNotContain(ReadyChime, player.Heard);

        // Of the piano's 200 seconds, 165 pass while the game is closed. At most 35 remain, which
        // is also the limit for hearing the chime.
        player.Relaunch(after: TimeSpan.FromSeconds(165)).SettleInLobby();
        Assert.StartsWith("00:", player.TextOf("Piano/Time"));
        player.Hears(ReadyChime, 35).Tap("Piano").Sees("RecipeGet").Wait(0.9f).Screenshot("tower-recipe");

        // The relaunch shows that both the placed piano and the recipe it brought were saved.
        player.Relaunch();
        Assert.Equal(TowerInteriorState.BatchComplete, player.Ask(() => Record(1, Piano).State));
        Assert.True(player.SettleInLobby().Ask(() => DataManager.PlayerInfo.RecipeInfo.IsRecipeUnLock(CandyRecipe)));
    }

    [Fact]
    public void An_object_that_was_just_started_shows_as_an_outline_in_place_of_the_bare_thing()
    {
        // Two tickets are just the price of the first object, the rug.
        using var player = Player.Returning(() => DataManager.PlayerInfo.RealTicket = 2).SettleInLobby();

        player.StartNextObject(TowerInteriorType.TypeB).Wait(0.5f).Screenshot("tower-started");

        Assert.False(player.IsVisible("Floor1/Rug/Default"));
        // The track's animation and the opacity are both compared, so a hidden or faded outline
        // would fail too.
        Assert.Equal(("Outline", 1), player.Ask(() =>
        {
            var look = Stage.Sees("Floor1/Rug/TypeB").Get<Skeleton>()!;
            return (look.State!.Current()!.Animation.Name, look.Alpha);
        }));
    }

    [Fact]
    public void Finishing_an_object_leaves_a_recipe_crafted_meanwhile_as_it_is()
    {
        using var player = Player.Returning(() => Build(1, Piano, secondsLeft: 0)).SettleInLobby();
        // The recipe is crafted, liked and given a count of 2 before the piano that unlocks it is
        // placed. Unlocking it afresh would reset these fields.
        player.Do(() => DataManager.PlayerInfo.RecipeInfo.SetRecipeInfo(CandyRecipe, true, true, true, false, "", 2));

        player.Tap("Piano").Wait(1);

        Assert.True(player.Ask(() => DataManager.PlayerInfo.RecipeInfo.GetRecipeInfo(CandyRecipe)
            is { IsUnLock: true, IsComplete: true, IsLike: true, RemainAdCount: 2 }));
    }

    [Fact]
    public void Two_last_objects_placed_together_celebrate_the_floor_once()
    {
        // Orders 3 to 6 stand, and 1 and 2 are both due, so either tap could take itself for the
        // one that completes the floor.
        using var player = Player.Returning(() =>
        {
            Place(1, 3, 4, 5, 6);
            Build(1, 1, secondsLeft: 0);
            Build(1, Piano, secondsLeft: 0);
        }).SettleInLobby();

        // The second object is tapped at a screen point worked out from its slot's world position,
        // right after the first.
        player.Tap("Piano").TapAt(player.Ask(() => Screen.FromWorld(View(1).GetOrderItem(1)!.Node.Position)));
        // The long wait gives a second celebration time to be heard before the count.
        player.Sees("FloorCompletePopup").Wait(1.2f).Screenshot("tower-complete").Wait(9).Screenshot("tower-finished");

        Assert.Equal(1, Celebrations(player));
        Assert.True(player.IsVisible("CompleteSign"));
        Assert.True(player.Ask(() => DataManager.PlayerInfo.SpecialTowerInteriorInfo.GetSpecialTowerinteriorInfo(24)!.IsNew));
    }

    [Fact]
    public void A_countdown_that_ends_downstairs_leaves_the_view_of_the_same_slot_upstairs_open()
    {
        // Both constructions have order 1 and differ only in their floor. The one downstairs ends
        // after 15 seconds, while the view shows the one with 100.
        using var player = Player.Returning(() =>
        {
            Stack(2);
            Build(floor: 1, order: 1, secondsLeft: 15);
            Build(floor: 2, order: 1, secondsLeft: 100);
        }).SettleInLobby();

        // The chime marks the end of the countdown downstairs, and the second after it gives a
        // wrong close time to happen.
        player.TapObject(1).Sees("FinishButton").Hears(ReadyChime).Wait(1);

        Assert.True(player.CanReach("FinishButton"));
        player.Press(Key.Escape).Wait(1);
        // Closing the view by hand must still bring the lobby's own button back within reach.
        Assert.True(player.CanReach("PlayButton"));
    }

    [Fact]
    public void A_hold_that_is_let_go_or_spoiled_or_scrolled_away_leaves_nothing_behind()
    {
        using var player = Player.Returning(() =>
        {
            Stack(5);
            Place(5, Piano, Window);
        }).SettleInLobby();

        // After 0.7 seconds the hold is under way and its mark shows, but releasing now must not
        // open the swap.
        player.Do(() => Stage.Devices.Press(0, Stage.Reach("Floor5/Piano"))).Wait(0.7f).Screenshot("tower-hold");
        Assert.True(player.IsVisible("SwapMark"));
        player.Do(() => Stage.Devices.Release(0)).Step();
        AssertLetGo();

        // The second hold is spoiled halfway, when support items are added to the same floor under
        // the finger.
        player.Do(() =>
        {
            Stage.Devices.Press(0, Stage.Reach("Floor5/Piano"));
            Stage.Wait(0.5f);
            TowerItemController.Instance.TowerSuportUI.AddSupoortItem(View(5));
            Stage.Wait(1);
            Stage.Devices.Release(0);
        }).Step();
        AssertLetGo();

        player.Do(() =>
        {
            // The support items of the previous case are released first, so that only the
            // scrolling can end this third hold.
            TowerItemController.Instance.TowerSuportUI.Release();
            Stage.Devices.Press(0, Stage.Reach("Floor5/Window"));
            Stage.Devices.Scroll(new(360, 640), -40);
            Stage.Wait(1.5f);
            Stage.Devices.Release(0);
        }).Step();
        AssertLetGo();

        // Closing the window in the middle of a hold must not raise a fault either.
        player.Do(() => Stage.Devices.Press(0, Stage.Reach("Floor1/Window"))).Wait(0.3f).Quit();

        // Besides the mark on screen, the manager's touched item and swap mode must be cleared, or
        // later taps would still meet a hold.
        void AssertLetGo()
        {
            Assert.False(player.IsVisible("SwapMark"));
            Assert.True(player.Ask(() => TowerManager.Instance is { TochItem: null, IsSwapMode: false }));
        }
    }

    [Fact]
    public void A_view_closed_before_the_tower_reaches_its_object_puts_up_no_overlay()
    {
        using var player = Player.Returning().SettleInLobby();

        // The preview is asked for directly, and its copy is destroyed a tenth of a second later,
        // while the tower is still on its way to the object.
        player.Do(() =>
            TowerItemController.Instance.PreviewTowerInteriorItem(1, 1, 1, TowerInteriorType.TypeA, TowerUIType.Making));
        player.Wait(0.1f).Do(() => ObjectCopy.Instance.DestroyGameObject()).Wait(1);

        // An overlay put up late would cover the rug and the options button, so both must be
        // within reach.
        Assert.True(player.CanReach("Floor1/Rug") && player.CanReach("OptionsButton"));
    }

    private static int Celebrations(Player player) => player.Heard.Count(clip => clip == "SE_CompleteLevelFinish");
}
