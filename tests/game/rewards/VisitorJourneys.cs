/*
 * Drives a player through the visitor's offer in the lobby: put away, declined, missed, paid for
 * with an ad, or taken by a VIP. The journeys start from Penniless(), so rubies found later were
 * earned on the way. The tests of the reward compare rubies and the catch count as one pair,
 * because a payment without its count, or a count without its payment, is also a failure.
 */
namespace Ruvo.Tests;

public sealed class VisitorJourneys : RewardJourneys
{
    private const string Visitor = "Visitor";
    private const int Rubies = 5;

    private static (int Ruby, int Counted) Caught(Player player) =>
        (Purse(player).Ruby, player.Ask(() => DataManager.MissionInfo.CatchUFOCount));

    /// <summary>
    /// Gives a screen point rather than a world position, so that it can be compared between
    /// moments and also be tapped with Stage.TapAt.
    /// </summary>
    private static Vector2 Place(Player player) => player.Ask(() => Screen.FromWorld(Stage.Sees(Visitor).Position));

    [Fact]
    public void The_visitor_hovers_for_an_answer_flies_on_after_a_skipped_ad_and_pays_for_a_watched_one()
    {
        using var player = Penniless().SettleInLobby().TapVisitor().SeesText("5 rubies").Press(Key.Escape);
        // Escape puts the offer away without answering it, so the visitor must stay at exactly
        // this point until it is tapped again.
        var hovering = Place(player);
        Assert.Equal(hovering, Place(player.Wait(30)));

        player.TapVisitor().Tap("MessageBox/AdButton").SkipAd().Wait(5).Screenshot("visitor");
        Assert.NotEqual(hovering, Place(player));

        // A count of 1 here also shows that the skipped ad was not counted as a catch.
        Assert.Equal((Rubies, 1), Caught(player.CatchVisitor()));
    }

    // It visits the tower, so it goes aside with it while the lobby shows the board game, and comes back with it.
    [Fact]
    public void The_visitor_keeps_to_the_tower_and_never_crosses_the_board_game()
    {
        // The shift is the time left until the next visit plus one second, so the visit is due at
        // once whatever the clock says.
        using var player = Penniless().SettleInLobby()
            .Do(() => Stage.MoveDate(DataManager.Instance.NextLobbyRewardUseTime - Clock.Now + TimeSpan.FromSeconds(1)));
        player.Sees(Visitor).Tap("MarbleButton").Sees("MarblePage/BackButton");

        // The visitor would be in flight, so a single glance could miss a crossing; five are
        // spread over two and a half seconds.
        for (int glance = 0; glance < 5; glance++)
            Assert.Empty(player.Wait(0.5f).Ask(() => PointsOnTheVisitor()));

        player.Screenshot("visitor-away-from-the-board").Tap("MarblePage/BackButton").Wait(0.5f).TapVisitor()
            .SeesText("5 rubies");
    }

    /// <summary>The points of the screen where a press would land on the visitor.</summary>
    private static List<Vector2> PointsOnTheVisitor()
    {
        // Tries a 9 by 9 grid at tenths of the visitor's box, leaving out its edges: in a box of
        // 200 by 100, x = 1 and y = 9 give the offset (20, 90). Points off the screen change under
        // Clamp and are dropped. The rest count only if the hit test lands within the visitor, so
        // one that is covered yields an empty list.
        var visitor = Stage.Named(Visitor).First();
        var box = Stage.OnScreen(visitor);
        return [.. from x in Enumerable.Range(1, 9) from y in Enumerable.Range(1, 9)
            let point = box.Min + box.Size * new Vector2(x, y) / 10
            where point == Vector2.Clamp(point, Vector2.Zero, Screen.Size) && Stage.Devices.HitTest(point) is { } hit
                && hit.IsWithin(visitor)
            select point];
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
        // The outage starts only once the offer is open, so it is the showing of the ad that fails
        // and not the visit.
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
        // Read before the burst, because the visitor may be gone after the first tap while the
        // later taps still need a point.
        var place = Place(player);

        player.Do(() =>
        {
            for (int tap = 0; tap < 20; tap++) Stage.TapAt(place);
        });
        Interrupt(player, how);

        // Read after the interruption, so the Quit case also fails if the payment was lost or made
        // again.
        Assert.Equal((Rubies, 1), Caught(player));
        Assert.False(player.IsVisible(Visitor));
    }

    [Fact]
    public void Rubies_that_are_earned_as_the_lobby_is_left_are_paid_once()
    {
        using var player = Penniless(() => Me.IsVip = true).SettleInLobby().TapVisitor();

        // The fade begins right after the paying tap, so the scene is replaced while the reward
        // may still be on its way.
        player.Do(() => SceneLoader.FadeTo(SceneType.Lobby)).Wait(5).SettleInLobby();

        Assert.Equal((Rubies, 1), Caught(player));
    }
}
