namespace Ruvo.Tests;

public sealed class VisitorJourneys : RewardJourneys
{
    private const string Visitor = "Visitor";
    private const int Rubies = 5;

    private static (int Ruby, int Counted) Caught(Player player) =>
        (Purse(player).Ruby, player.Ask(() => DataManager.MissionInfo.CatchUFOCount));

    private static Vector2 Place(Player player) => player.Ask(() => Screen.FromWorld(Stage.Sees(Visitor).Position));

    [Fact]
    public void The_visitor_hovers_for_an_answer_flies_on_after_a_skipped_ad_and_pays_for_a_watched_one()
    {
        using var player = Penniless().SettleInLobby().TapVisitor().SeesText("5 rubies").Press(Key.Escape);
        var hovering = Place(player);
        Assert.Equal(hovering, Place(player.Wait(30)));

        player.TapVisitor().Tap("MessageBox/AdButton").SkipAd().Wait(5).Screenshot("visitor");
        Assert.NotEqual(hovering, Place(player));

        Assert.Equal((Rubies, 1), Caught(player.CatchVisitor()));
    }

    [Fact]
    public void A_visitor_who_is_turned_down_or_missed_leaves_nothing_and_the_visits_go_on()
    {
        using var player = Penniless().SettleInLobby().TapVisitor().Tap("MessageBox/CancelButton").DoesNotSee(Visitor, 2);

        // The next visit is already due when this one ends.
        player.MoveDate(TimeSpan.FromMinutes(4)).Sees(Visitor).MoveDate(TimeSpan.FromMinutes(4)).Wait(25);
        Assert.Equal((0, 0), player.Ask(() => (Me.Ruby, DataManager.MissionInfo.CatchUFOCount)));

        Assert.Equal((Rubies, 1), Caught(player.Sees(Visitor, 0).CatchVisitor()));
    }

    [Fact]
    public void An_ad_that_fails_to_show_is_explained_and_the_visitor_flies_on()
    {
        using var player = Penniless().SettleInLobby().TapVisitor().Break(Outage.AdShow).Tap("MessageBox/AdButton");

        player.Tap("MessageBox/ConfirmButton").Sees(Visitor, 0).DoesNotSee(Visitor, 25);

        Assert.Equal((0, 0), Caught(player));
    }

    [Theory]
    [InlineData(Interruption.None)]
    [InlineData(Interruption.Quit)]
    public void A_VIP_is_paid_once_a_visit_however_often_they_tap(Interruption how)
    {
        using var player = Penniless(() => Me.IsVip = true).SettleInLobby().TapVisitor();
        var place = Place(player);

        player.Do(() =>
        {
            for (int tap = 0; tap < 20; tap++) Stage.TapAt(place);
        });
        Interrupt(player, how);

        Assert.Equal((Rubies, 1), Caught(player));
        Assert.False(player.IsVisible(Visitor));
    }

    [Fact]
    public void Rubies_that_are_earned_as_the_lobby_is_left_are_paid_once()
    {
        using var player = Penniless(() => Me.IsVip = true).SettleInLobby().TapVisitor();

        player.Do(() => SceneLoader.FadeTo(SceneType.Lobby)).Wait(5).SettleInLobby();

        Assert.Equal((Rubies, 1), Caught(player));
    }
}
