/*
 * Plays the lobby's tower through a simulated player and checks which floors exist, which are
 * active and what they show while the view scrolls, jumps, previews or opens a floor. Each test
 * seeds a save in the callback handed to Player, settles in the lobby, then sends input through Do
 * and reads game state back through Ask. LiveFloors lists the active floors while MadeFloors also
 * counts inactive ones, so the two together tell a hidden floor from one that was not made.
 * Several tests ask the same question before and after a view exists, because the saved records
 * and the view have to agree.
 */
using static Ruvo.Driver.SavedFloors;

namespace Ruvo.Tests;

public sealed class TowerScrollingJourneys
{
    [Fact]
    public void A_tall_tower_opens_at_its_top_and_keeps_four_floors_alive_all_the_way_down()
    {
        using var player = Player.Returning(() => Stack(50)).SettleInLobby().Screenshot("tower-top");
        // At the top end only two floors are active; the count of four below holds midway. Floor
        // 51 is the one after the stack of 50 and shows as text without being a live floor.
        Assert.Equal([49, 50], LiveFloors(player));
        Assert.Contains("Floor 51", player.VisibleTexts);

        player.Do(() => Wheel(-12)).Screenshot("tower-middle");
        Assert.Equal(4, LiveFloors(player).Length);

        player.Do(() => Wheel(-300)).Do(() => Stage.DragAt(new(360, 500), new(0, 400))).Wait(1).Screenshot("tower-street");
        Assert.Equal([1, 2, 3], LiveFloors(player));
        // The street is position 0, and the second's wait lets the content settle there after the
        // wheel and the drag.
        Assert.Equal(0, player.Ask(() => TowerItemController.Instance.ContentRect.AnchoredPosition.Y), tolerance: 0.01f);
    }

    [Fact]
    public void A_tower_of_thousands_of_floors_makes_only_the_floors_near_the_top_and_those_the_view_passes()
    {
        const int floors = 2000;
        using var player = Player.Returning(() =>
        {
            Stack(floors);
            // One waiting object makes floor 3 unfinished while floor 1 stays finished, which the
            // checks on records, signs and view below all rely on.
            Record(3, Objects).State = TowerInteriorState.Wait;
            OweSupport(5, 2);
        }).SettleInLobby();
        Assert.Equal([floors - 1, floors], LiveFloors(player));
        // For 2000 floors the range is 4 to 500. Only two are live here, so the lower bound also
        // demands floors that are made but inactive.
        Assert.InRange(MadeFloors(player), 4, floors / 4);

        // Asked after, the floors far down answer from their records, and are not made for it.
        Assert.Equal([true, false], player.Ask(() => new[] { 1, 3 }.Select(floor =>
            TowerItemController.Instance.IsBatchCompleteTower(TowerOf(floor), floor)).ToArray()));
        // The tower that floor 3 belongs to counts as complete even though floor 3 itself, asked
        // by number just above, does not.
        Assert.True(player.Ask(() => TowerManager.Instance.IsCompleteTower(TowerOf(3))));
        // Taken before the jump to floor 5, so that the later range, from three more than this up
        // to 1000, measures what the jump and the long scroll make.
        int made = MadeFloors(player);

        // Made late, a floor still catches up with the lobby: its sign, and the bubble that it is owed.
        player.Do(() => TowerItemController.Instance.SetAutoScroll(TowerOf(5), 5, null)).Wait(1).Screenshot("tower-far-down");
        Assert.Contains(5, LiveFloors(player));
        Assert.True(player.IsVisible("Floor5/CompleteSign"));
        player.Sees("SupportBubble", seconds: 2);

        player.Do(() => Wheel(-30000)).Do(() => Stage.DragAt(new(360, 500), new(0, 400))).Wait(1).Screenshot("tower-far-street");
        Assert.Equal([1, 2, 3], LiveFloors(player));
        Assert.Contains("1", player.VisibleTexts);
        Assert.True(player.IsVisible("Floor1/CompleteSign") && !player.IsVisible("Floor3/CompleteSign"));
        Assert.InRange(MadeFloors(player), made + 3, floors / 2);
        // The view, now made, gives the same answer for floor 3 as the records gave before.
        Assert.False(player.Ask(() => View(3).IsBatchCompleteTower()));
    }

    // The parlour has its birds at 0 and -1, and six objects. Each case is the orders that an older save kept placed, and
    // one that it kept unplaced: a seventh is what a parlour that once had one more slot leaves behind.
    [Theory]
    [InlineData("-1 0 1 2 3 4 5 6", true)]
    [InlineData("-1 0 1 2 3 4 5", false)]
    [InlineData("1 2 3 4 5 6", true)]
    [InlineData("", false)]
    [InlineData("-1 0 1 2 3 4 5 6", true, 7)]
    public void A_floor_is_finished_or_not_from_the_launch_on_as_its_view_finds_it(
        string saved, bool isComplete, int? unplaced = null)
    {
        using var player = Player.Installed(() =>
        {
            // The stray record is only created. None of its fields are set here, so it stands for
            // an object that is not placed.
            if (unplaced is { } stray) Record(1, stray);
            // Only objects 1 to 6 decide. Without 6 the floor is unfinished though both birds are
            // there, without the birds it is still finished, and an unplaced 7 does not hold it
            // back.
            foreach (int order in saved.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
            {
                var record = Record(1, order);
                (record.IsUnLock, record.State, record.IsGetBonusReward) = (true, TowerInteriorState.BatchComplete, true);
                // The birds, at 0 and -1, keep the Default look; objects from 1 up need a chosen
                // one.
                record.SelectType = order > 0 ? TowerInteriorType.TypeA : TowerInteriorType.Default;
            }
        }).Launch().Do(() => Stage.WaitUntil(() => GameInitializeManager.Instance.IsInitProcessSuccess));
        // Read after initialisation but before the lobby is entered, so the answer comes from the
        // save as the launch left it.
        var before = player.Ask(() => (TowerManager.Instance.IsBatchCompleteTower(1, 1), Records()));

        player.EnterLobby().SettleInLobby();
        Assert.Equal(isComplete, player.Ask(() => View(1).IsBatchCompleteTower()));
        // Entering the lobby must change neither the answer nor any slot. Records joins the slots
        // in list order, so a slot added, dropped, moved or given another start time fails here
        // too.
        Assert.Equal((isComplete, player.Ask(Records)), before);

        static string Records() => string.Join("; ", DataManager.PlayerInfo.TowerInteriorInfo.GetTowerInteriorInfoList(1, 1)
            .Select(slot => $"{slot.Order} {slot.IsUnLock} {slot.SelectType} {slot.State} {slot.StartTime}"));
    }

    // The parlour's one floor lies between those that the lobby makes, in a save older than the parlour's lights.
    [Fact]
    public void A_floor_saved_before_its_room_gained_an_object_is_unfinished_before_and_after_it_comes_into_sight()
    {
        // Floor 5 of 210 is far enough from the top, and far enough above the street, for the
        // lobby not to make it at first.
        const int floors = 210, parlour = 5, lights = 6;
        using var player = Player.Returning(() =>
        {
            var me = DataManager.PlayerInfo;
            for (int floor = 1; floor <= floors; floor++)
            {
                bool isParlour = floor == parlour;
                // Floor 5 alone belongs to tower 1 and all the others to tower 2, so asking
                // whether tower 1 is complete is asking about this floor.
                me.TowerInfo.SetTowerInfo(isParlour ? 1 : 2, floor, true, false, "", 0, 0, FloorBgType.A, !isParlour && floor > 1);
            }

            (me.FloorLevel, me.TowerIndex, me.Order) = (floors, 2, 1);
            // Range takes a start and a count: seven orders from -1 give -1 to 5, which leaves out
            // the lights at 6.
            foreach (int order in Enumerable.Range(-1, lights + 1))
            {
                var record = me.TowerInteriorInfo.GetOrAddTowerinteriorInfo(1, parlour, order);
                (record.IsUnLock, record.State, record.IsGetBonusReward) = (true, TowerInteriorState.BatchComplete, true);
                record.SelectType = order > 0 ? TowerInteriorType.TypeA : TowerInteriorType.Default;
            }
        }).SettleInLobby();
        // Checks the premise: inactive floors are searched as well, so floor 5 has no view at all
        // when Finished is first asked.
        Assert.False(player.Ask(() =>
            Stage.World.Root.GetAllInChildren<TowerItem>(includeInactive: true).Any(floor => floor.FloorIndex == parlour)));
        Assert.Equal((false, false, false, false), Finished(player));

        player.Do(() => TowerItemController.Instance.SetAutoScroll(1, parlour, null)).Wait(1).Sees($"Floor{parlour}");
        Assert.Equal((false, false, false, false), Finished(player));
        // The seed wrote no record for the lights, yet one exists by now and its state reads
        // BatchComplete. State alone therefore cannot tell whether the floor is finished.
        Assert.Equal(TowerInteriorState.BatchComplete,
            player.Ask(() => DataManager.PlayerInfo.TowerInteriorInfo.GetTowerInteriorInfo(1, parlour, lights)!.State));

        // Whether the floor is finished, as the tower, the marble board, the achievements and the collection each find it.
        static (bool Tower, bool Board, bool Achievement, bool Special) Finished(Player player)
        {
            // The missions and achievements are worked out afresh here, so that each call of
            // Finished judges the save as it is now.
            player.Do(() =>
            {
                MissionManager.Instance.InitMarbleMission();
                GameServiceManager.Instance.UpdateAchievements();
            }).Wait(0.5f);
            // Visits the special objects before their record is read, and closes the collection
            // again so that the tower is free for the next step and the next call.
            player.Tap("CollectionButton").Tap("SpecialObjectTab").Wait(0.5f).CloseCollection();
            return player.Ask(() => (TowerManager.Instance.IsCompleteTower(1),
                DataManager.MissionInfo.MarbleMissionInfo.MarbleMissionInfoList.Count > 0,
                Platform.Local.Achievements.Reported.Any(achievement => achievement.Id == "complete_parlour"),
                DataManager.PlayerInfo.SpecialTowerInteriorInfo.GetSpecialTowerinteriorInfo(24)?.IsUnLock ?? false));
        }
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(200, true)]
    public void A_countdown_that_stopped_on_a_hidden_floor_is_right_when_the_floor_shows_again(int minutesAway, bool isReady)
    {
        using var player = Player.Returning(() =>
        {
            Stack(6);
            // 6000 seconds are 1:40:00. After 5 minutes away 1:35:00 is left, and the waits that
            // follow bring it just under, to 01:34; after 200 minutes it has long run out.
            Build(floor: 1, order: 6, secondsLeft: 6000);
        }).SettleInLobby();

        player.Background().MoveDate(TimeSpan.FromMinutes(minutesAway)).Foreground().Wait(1).Do(() => Wheel(-40));

        string shown = player.TextOf("Floor1/Lights/Time");
        if (isReady) Assert.Equal("Tap!", shown);
        else Assert.StartsWith("01:34:", shown);
        // The text must stay the same for two more seconds if the build is ready and must change
        // if it is not, which catches a countdown that shows the right time but stands still.
        Assert.Equal(isReady, shown == player.Wait(2).TextOf("Floor1/Lights/Time"));
    }

    [Fact]
    public void A_cancelled_preview_leaves_the_tower_as_it_was()
    {
        using var player = Player.Returning(() => Stack(2)).SettleInLobby();
        var before = player.Ask(Layout);

        player.Do(() => Stage.Run(TowerItemController.Instance.SetPreLoadTower(null)));
        player.Do(() => TowerItemController.Instance.PreviewTower(3, FloorBgType.A)).Wait(0.2f);
        // The second choice comes 0.2 seconds after the first, and the later one has to win.
        player.Do(() => TowerItemController.Instance.PreviewTower(3, FloorBgType.B)).Wait(1).Screenshot("tower-preview");
        Assert.Equal(FloorBgType.B, player.Ask(() => TowerItemController.Instance.CurTower!.CurPreviewFloorBgType));

        // Cancelled while the next choice is still scrolling into place.
        player.Do(() => TowerItemController.Instance.PreviewTower(4, FloorBgType.A)).Wait(0.05f);
        player.Do(() => TowerItemController.Instance.CancelPreviewTower()).Wait(1.5f);

        Assert.Equal(before, player.Ask(Layout));
        Assert.False(player.IsVisible("ObjectCopy/Dim"));
        // Being visible is not enough: the bench and the options button must also take taps again
        // once the preview is gone.
        Assert.True(player.CanReach("Floor2/Bench") && player.CanReach("OptionsButton") && player.IsVisible("NextFloorSign"));

        static string Layout()
        {
            var tower = TowerItemController.Instance;
            var site = tower.GetFloorSiteObject();
            // Inactive floors count too, so a preview floor that is merely hidden after the cancel
            // would still change the layout.
            int floors = Stage.World.Root.GetAllInChildren<TowerItem>(includeInactive: true).Count;
            return $"{floors} {tower.CurTower!.FloorIndex} {tower.ContentRect.SizeDelta} {tower.ContentRect.AnchoredPosition} "
                + $"{site.Path} {site.LocalPosition}";
        }
    }

    [Fact]
    public void A_new_floor_is_uncovered_and_paid_for_even_if_the_player_looks_away_meanwhile()
    {
        using var player = Player.Returning(() => Place(1, 1, 2, 3, 4, 5, 6)).SettleInLobby();
        int gold = player.Ask(() => DataManager.PlayerInfo.Gold);

        player.Do(() =>
        {
            var tower = TowerItemController.Instance;
            Stage.Run(tower.SetPreLoadTower(null));
            tower.PreviewTower(2, FloorBgType.A);
            Stage.Wait(1);
            // The save gains floor 2 and the manager is pointed at it before SetNextTower starts
            // the opening, which takes over from the preview.
            Stack(2);
            TowerManager.Instance.SetCurFloorIndex(2, 2);
            Stage.Run(tower.SetNextTower(2));
        });
        player.Wait(0.7f).Screenshot("tower-opening-1").Background().Foreground().Wait(0.5f).Screenshot("tower-opening-2");
        // The opening has been interrupted by the trip to the background and must still be
        // covering the floor, not have jumped to its end.
        Assert.False(player.IsVisible("Floor2"));

        player.Wait(0.65f).Screenshot("tower-opening-3").Sees("FloorCompletePopup").Wait(1.3f).Press(Key.Escape);
        player.SeesText("Garden Conservatory", 0).Screenshot("tower-opened").Sees("RateAppPopupUI");
        Assert.True(player.IsVisible("Floor2") && player.IsVisible("NextFloorSign"));
        // Exactly 200 more: the interruption may neither lose the reward nor pay it twice.
        Assert.Equal(gold + 200, player.Ask(() => DataManager.PlayerInfo.Gold));
    }

    [Fact]
    public void The_opening_story_shakes_a_furnished_room_down_to_its_bare_things()
    {
        using var player = Player.Returning().SettleInLobby();

        player.Do(() => Story(isReverse: false)).Wait(1.5f);
        Assert.True(player.IsVisible("Piano/TypeA") && !player.IsVisible("Piano/Default"));

        player.Do(() => Story(isReverse: true)).Hears("SE_Earthquake").Wait(3);
        Assert.True(player.IsVisible("Piano/Default"));
        // The finished look must have played backwards to its end, not just have been swapped for
        // the bare one.
        Assert.True(
            player.Ask(() => Stage.Sees("Piano/TypeA").Get<Skeleton>()!.State!.Current() is { IsFinished: true, Reverse: true }));

        static void Story(bool isReverse) =>
            View(1).SetTutorialViewTower(TowerInteriorType.TypeA, TowerInteriorState.BatchComplete, isReverse);
    }

    /// <summary>
    /// Negative notches go down towards the street. The wait is part of the step, so callers read
    /// positions only after the scroll has had a second to run.
    /// </summary>
    private static void Wheel(float notches)
    {
        Stage.Devices.Scroll(new(360, 640), notches);
        Stage.Wait(1);
    }

    /// <summary>
    /// Tower items with an index of 0 or less are left out, as they are in LiveFloors.
    /// </summary>
    private static int MadeFloors(Player player) =>
        player.Ask(() => Stage.World.Root.GetAllInChildren<TowerItem>(includeInactive: true).Count(floor => floor.FloorIndex > 0));

    /// <summary>
    /// Sorted so that it compares with a plain list, and not made distinct, so two active views of
    /// one floor would show up as a duplicate.
    /// </summary>
    private static int[] LiveFloors(Player player) => player.Ask(() => Stage.World.Root.GetAllInChildren<TowerItem>()
        .Where(floor => floor.FloorIndex > 0 && floor.Node.IsActive).Select(floor => floor.FloorIndex).Order().ToArray());
}
