/*
 * Checks the reminder for an object under construction: it is scheduled when the game goes to the
 * background, with the remaining seconds and the object's name, and withdrawn on return.
 */
namespace Ruvo.Tests;

public sealed class TowerServiceJourneys : PanelJourney
{
    [Fact]
    public void The_last_object_of_a_floor_calls_the_player_back_and_then_earns_its_achievement()
    {
        using var player = InParlour(placed: 5, isBuilding: true).DismissPopups().Background();
        var (seconds, name) = player.Ask(() => (TowerManager.Instance.GetMinBatchTime(out var objectName), objectName));
        var reminder = player.Ask(() =>
            Platform.Local.Notifications.Scheduled.Where(due => due.Id == "InteriorActiveNoty")
                .Select(due => (due.Seconds, due.Body)).Single());
        Assert.Equal(seconds, reminder.Seconds);
        Assert.Contains(name, reminder.Body);

        player.Foreground();
        Assert.Equal(0, player.Ask(() => Platform.Local.Notifications.Scheduled.Count));
        Assert.Empty(player.Ask(Earned));

        // Moves the clock by exactly the reported seconds, so the sixth object can be placed and
        // the achievement, absent until now, is reported.
        player.MoveDate(TimeSpan.FromSeconds(seconds)).PlaceObject(Lights).Wait(2);
        Assert.Equal(["complete_parlour"], player.Ask(Earned));

        static string[] Earned() => [.. Platform.Local.Achievements.Reported.Select(achievement => achievement.Id)];
    }
}
