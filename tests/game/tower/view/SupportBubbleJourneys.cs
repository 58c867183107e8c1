using static Ruvo.Driver.SavedFloors;

namespace Ruvo.Tests;

public sealed class SupportBubbleJourneys
{
    private static int Boxes => DataManager.BonusBoxInfo.BonusBoxList.Count + DataManager.MaterialBoxInfo.MaterialBoxList.Count;

    [Fact]
    public void A_bubble_behind_a_later_finished_object_shows_gives_one_box_and_starts_the_next_cycle()
    {
        using var player = WithBubble().Screenshot("tower-bubble");

        player.Tap("SupportBubble").Do(() => View(1).GetOrderItem(2)!.OnCliclEvent()).Wait(0.7f)
            .Screenshot("tower-bubble-speaks");
        Assert.Contains(player.VisibleTexts, text => text.StartsWith("Eighty-eight") || text.StartsWith("Play that last"));
        player.DoesNotSee("SupportBubble").Relaunch().SettleInLobby();

        Assert.Equal(1, player.Ask(() => Boxes));
        Assert.False(player.IsVisible("SupportBubble"));
        player.Background().MoveDate(TimeSpan.FromSeconds(270)).Foreground().Sees("SupportBubble", seconds: 2);
    }

    [Fact]
    public void A_bubble_taken_just_before_a_song_is_not_offered_again()
    {
        using var player = WithBubble();

        player.Tap("SupportBubble").Do(() => TowerItemController.Instance.TowerSuportUI.Release()).Kill().Launch().EnterLobby()
            .SettleInLobby();

        Assert.Equal(1, player.Ask(() => Boxes));
        Assert.False(player.IsVisible("SupportBubble"));
    }

    [Fact]
    public void A_bubble_waits_while_the_queues_are_full()
    {
        using var player = WithBubble();
        player.Do(() =>
        {
            while (!DataManager.BonusBoxInfo.IsFullBox(0)) PlayDataManager.Lobby.SupportRewardBox();
            while (!DataManager.MaterialBoxInfo.IsFullBox(0)) PlayDataManager.Lobby.SupportMaterialdBox();
        });
        int full = player.Ask(() => Boxes);

        player.Tap("SupportBubble").Sees("BonusBoxMessagePopupUI").Wait(0.5f).Press(Key.Escape).Wait(2);
        Assert.Equal(full, player.Ask(() => Boxes));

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
        Assert.Empty(player.Ask(() => Stage.CoveredPointsOf("Painting/Tag")));
    }

    private static Player WithBubble() => Player.Returning(() =>
    {
        Place(1, 1, 2);
        OweSupport(1, 2);
    }).SettleInLobby().Sees("SupportBubble");
}
