/*
 * Tests the bubbles through which finished objects hand out boxes: taking one, losing the game
 * right after, full queues, and the cycles of a very tall tower. WithBubble prepares the usual
 * start, a floor with two finished objects where the second owes a bubble. Results are checked
 * both on screen and in the saved data, mostly after a relaunch, because a bubble must neither pay
 * twice nor be lost.
 */
using static Ruvo.Driver.SavedFloors;

namespace Ruvo.Tests;

public sealed class SupportBubbleJourneys
{
    /// <summary>
    /// Bonus and material boxes are added together, so the tests hold whichever kind a bubble
    /// gives.
    /// </summary>
    private static int Boxes => DataManager.BonusBoxInfo.BonusBoxList.Count + DataManager.MaterialBoxInfo.MaterialBoxList.Count;

    [Fact]
    public void A_bubble_behind_a_later_finished_object_shows_gives_one_box_and_starts_the_next_cycle()
    {
        using var player = WithBubble().Screenshot("tower-bubble");

        // The event of the object is raised directly after the tap, so its line is spoken without
        // a second tap having to find it.
        player.Tap("SupportBubble").Do(() => View(1).GetOrderItem(2)!.OnCliclEvent()).Wait(0.7f)
            .Screenshot("tower-bubble-speaks");
        Assert.Contains(player.VisibleTexts, text => text.StartsWith("Eighty-eight") || text.StartsWith("Play that last"));
        player.DoesNotSee("SupportBubble").Relaunch().SettleInLobby();

        // One box after the relaunch shows that the gift was saved, and saved only once.
        Assert.Equal(1, player.Ask(() => Boxes));
        Assert.False(player.IsVisible("SupportBubble"));
        // The 270 seconds pass while the game is in the background, so the new bubble has to come
        // from the clock on return and not from a running timer.
        player.Background().MoveDate(TimeSpan.FromSeconds(270)).Foreground().Sees("SupportBubble", seconds: 2);
    }

    [Fact]
    public void A_bubble_taken_just_before_a_song_is_not_offered_again()
    {
        using var player = WithBubble();

        // The bubbles are released and the game killed at once after the tap, with no wait for an
        // animation, so the box must already be saved by then.
        player.Tap("SupportBubble").Do(() => TowerItemController.Instance.TowerSuportUI.Release()).Kill().Launch().EnterLobby()
            .SettleInLobby();

        Assert.Equal(1, player.Ask(() => Boxes));
        Assert.False(player.IsVisible("SupportBubble"));
    }

    [Fact]
    public void A_bubble_waits_while_the_queues_are_full()
    {
        using var player = WithBubble();
        // Both queues are filled, since with room in either of them a bubble could still give its
        // box.
        player.Do(() =>
        {
            while (!DataManager.BonusBoxInfo.IsFullBox(0)) PlayDataManager.Lobby.SupportRewardBox();
            while (!DataManager.MaterialBoxInfo.IsFullBox(0)) PlayDataManager.Lobby.SupportMaterialdBox();
        });
        int full = player.Ask(() => Boxes);

        // The tap brings a message in place of a box, and the count must stay as it was.
        player.Tap("SupportBubble").Sees("BonusBoxMessagePopupUI").Wait(0.5f).Press(Key.Escape).Wait(2);
        Assert.Equal(full, player.Ask(() => Boxes));

        // The refused bubble is still there and can be tapped again.
        player.Tap("SupportBubble").Sees("BonusBoxMessagePopupUI");
    }

    // The piano's bubble rises into the painting above it, which is done and waits for its tap.
    [Fact]
    public void A_bubble_leaves_the_tap_that_finishes_the_object_above_it_in_sight()
    {
        using var player = Player.Returning(() =>
        {
            Place(1, 1, 2, 3);
            OweSupport(1, 2);
            Build(1, 4, secondsLeft: 0);
        }).SettleInLobby().Sees("SupportBubble").Screenshot("tower-bubble-under-a-tap");

        Assert.Equal("Tap!", player.TextOf("Painting/Time"));
        // No point of the painting's tag may be covered, or the bubble could catch the tap meant
        // for it.
        Assert.Empty(player.Ask(() => Stage.CoveredPointsOf("Painting/Tag")));
    }

    // Only the floors near the top are made with the lobby; those below keep their cycles in their records alone.
    [Fact]
    public void Every_floor_of_a_tall_tower_starts_its_cycle_with_the_lobby_and_a_floor_made_later_shows_what_it_owes()
    {
        const int floors = 300, farDown = 5;
        using var player = Player.Returning(() =>
        {
            Stack(floors);
            Place(floors, Enumerable.Range(1, Objects));
        }).SettleInLobby();
        // Confirms the premise of the test: floor 5 of 300 has no object in the scene yet, so its
        // cycle can only come from its record.
        Assert.DoesNotContain(farDown, player.Ask(MadeFloors));

        // Cycles looks at orders from -1 up to Objects, so a wait recorded under an order that no
        // object has would show up in the text.
        var cycles = player.Ask(Cycles);
        Assert.Equal(floors, cycles.Length);
        Assert.All(cycles, cycle =>
        {
            Assert.True(cycle is { IsStarted: true, Count: >= 1 }, $"Floor {cycle.Floor} has no cycle.");
            // A cycle lets the first objects wait, as many as its count: 2 gives "1,2". A count
            // above the number of objects is capped there.
            Assert.Equal(string.Join(",", Enumerable.Range(1, Math.Min(cycle.Count, Objects))), cycle.Waiting);
        });

        // Kept as they were drawn, and by now long due.
        player.Kill().MoveDate(TimeSpan.FromDays(1)).Launch().EnterLobby().SettleInLobby();
        // A whole day later each start time, count and list must be unchanged, so a relaunch may
        // not draw the cycles again.
        Assert.Equal(cycles, player.Ask(Cycles));
        Assert.DoesNotContain(farDown, player.Ask(MadeFloors));

        // Scrolling down makes the far floor, and its bubbles must then match what its record has
        // held all along.
        player.Do(() => TowerItemController.Instance.SetAutoScroll(TowerOf(farDown), farDown, null)).Wait(1)
            .Screenshot("tower-far-down-bubbles");
        // The list runs from floor 1 upwards, so floor 5 is found at index 4.
        Assert.Equal(cycles[farDown - 1].Waiting, player.Ask(() => string.Join(",", Enumerable.Range(1, Objects)
            .Where(order => TowerItemController.Instance.TowerSuportUI.GetSupportItem(farDown, order) is not null))));

        // Inactive floors count as made too, while those with an index of 0 or less are left out.
        static int[] MadeFloors() => [.. Stage.World.Root.GetAllInChildren<TowerItem>(includeInactive: true)
            .Select(floor => floor.FloorIndex).Where(floor => floor > 0)];

        // The objects that wait, as a text, so that two cycles compare by what they hold.
        static (int Floor, bool IsStarted, string Start, int Count, string Waiting)[] Cycles() =>
        [
            .. DataManager.PlayerInfo.TowerInfo.TowerInfoList.Select(floor => (floor.FloorIndex, floor.IsSupportStart,
                floor.SupportTime, floor.ActiveCount, string.Join(",", Enumerable.Range(-1, Objects + 2)
                    .Where(order => Record(floor.FloorIndex, order).IsWaitSupport)))),
        ];
    }

    /// <summary>
    /// Waiting for the bubble here means that each test starts with it already on screen.
    /// </summary>
    private static Player WithBubble() => Player.Returning(() =>
    {
        Place(1, 1, 2);
        OweSupport(1, 2);
    }).SettleInLobby().Sees("SupportBubble");
}
