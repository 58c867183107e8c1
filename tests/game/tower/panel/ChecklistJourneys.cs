/*
 * Checks the floor checklist: collecting rewards, jumping from a row to its object, and stepping
 * between floors. Each journey starts in a parlour furnished to a chosen point, taps through the
 * panel and compares the save.
 */
namespace Ruvo.Tests;

public sealed class ChecklistJourneys : PanelJourney
{
    [Fact]
    public void Rewards_are_collected_once_by_row_and_all_together()
    {
        using var player = InParlour(placed: 6, gold: 0);
        // Keeps the button's position, because the second tap must land on the same spot after the
        // row has changed; only one reward of 40 may be paid.
        var row = player.Tap("ChecklistButton").Ask(() => Stage.Reach("Row2/DashBoardBtn"));
        Assert.False(player.IsVisible("PrevTowerButton") || player.IsVisible("NextTowerButton"));
        player.TapAt(row).TapAt(row).SeesText("Done");
        Assert.Equal(40, player.Ask(() => Me.Gold));

        AfterCrash(player.Tap("CollectAllButton").DoesNotSee("CollectAllButton"));
        // IsCompleteReward answers false here, once no reward is left to collect.
        Assert.Equal((410, 25, false), player.Ask(() => (Me.Gold, Me.Ruby, Me.TowerInteriorInfo.IsCompleteReward(1, 1))));
    }

    [Fact]
    public void Each_row_leads_to_the_next_step_of_its_object()
    {
        using var player = InParlour(placed: 2, isBuilding: true, tickets: 5,
            arrange: () => Record(Rug).IsGetCompleteReward = true);
        player.Tap("ChecklistButton").Wait(1).Screenshot("checklist");
        // Row 3 is building and row 4 is next, so row 5 has no step to offer yet.
        Assert.False(player.CanReach("Row5/DashBoardBtn"));

        player.Tap("Row4/DashBoardBtn").Sees("MakeButton").Tap("Selection/CloseButton");
        player.Tap("ChecklistButton").Tap("Row3/DashBoardBtn").Sees("FinishButton").Tap("Selection/CloseButton");
        // A minute later the window is ready, and its row places it directly without opening the
        // selection.
        player.Tap("ChecklistButton").MoveDate(TimeSpan.FromMinutes(1)).SeesText("Place").Tap("Row3/DashBoardBtn")
            .DismissPopups();
        Assert.Equal(TowerInteriorState.BatchComplete, Look(player, Window).Item2);
    }

    [Fact]
    public void The_arrows_step_through_the_floors_and_point_at_waiting_rewards()
    {
        using var player = InParlour(placed: 5, isBuilding: true, gold: 600).OpenNextFloor();
        player.Tap("ChecklistButton").Sees("PrevTowerButton/Badge").DoesNotSee("NextTowerButton").Wait(1)
            .Screenshot("checklist-upstairs");
        player.Tap("PrevTowerButton").SeesText("The Parlour").Sees("NextTowerButton").DoesNotSee("NextTowerButton/Badge");

        player.Tap("Row6/DashBoardBtn").Tap("FinishButton")
            .WaitUntil(() => Record(Lights).State == TowerInteriorState.BatchComplete);
        // Finishing the parlour's lights from upstairs must not advance the new floor's order,
        // which stays at 1.
        Assert.Equal(1, player.DismissPopups().Ask(() => Me.Order));
    }
}
