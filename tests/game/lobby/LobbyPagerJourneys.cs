/*
 * Tests how the lobby's pager moves between the shop, main and marble pages by drag, button,
 * Escape and direct request. Tests first put the pager on a known page, usually through TurnTo,
 * then act, and AssertRestsOn waits for the movement to end before judging the result. DragThrough
 * leaves the finger down, so its callers must release it themselves. The checks run inside Do,
 * where the stage and the pager singleton can be used directly.
 */
using System.Numerics;
using static Ruvo.LobbyScrollType;

namespace Ruvo.Tests;

public sealed class LobbyPagerJourneys
{
    private const float Slow = 0.5f, Flick = 0.05f;

    private static LobbyScrollController Pager => LobbyScrollController.Instance!;

    /// <summary>
    /// Stage.Heard accumulates, so it has to be cleared before the action whose sound is being
    /// judged.
    /// </summary>
    private static bool WasWelcomed => Stage.Heard.Contains(FXSound.ShopOpen.GetAudioClip()!.Name);

    [Fact]
    public void A_drag_turns_the_page_only_when_it_is_meant_to()
    {
        using var player = Player.Returning().SettleInLobby();

        // Distance, slant and speed all matter. From Main, a slow drag of 290 turns the page with
        // 20 of vertical drift but not with 50, and a slow 72 is too short. A flick of 100 in 0.05
        // seconds turns it in spite of a drift of 36. Of the drags that reach the shop, only the
        // flick plays the opening sound.
        player.Do(() =>
        {
            (LobbyScrollType From, Vector2 By, float Seconds, LobbyScrollType To, bool IsWelcomed)[] drags =
            [
                (Main, new(100, 36), Flick, Shop, true),
                (Main, new(290, 20), Slow, Shop, false),
                (Main, new(290, 50), Slow, Main, false),
                (Main, new(290, 200), Slow, Main, false),
                (Main, new(72, 0), Slow, Main, false),
                (Main, new(-290, 0), Slow, Main, false),
                (Shop, new(-240, 35), Slow, Shop, false),
                (Shop, new(-240, 0), Slow, Main, false),
                (Shop, new(-80, 0), Flick, Main, false),
                (Shop, new(200, 0), Slow, Shop, false),
                (Marble, new(72, 0), Slow, Marble, false),
                (Marble, new(290, 0), Slow, Main, false),
            ];
            Assert.All(drags, drag =>
            {
                TurnTo(drag.From);
                Stage.Heard.Clear();

                // Starting half the distance before x = 360 centres the drag on that point: 290
                // runs from 215 to 505.
                Stage.DragAt(new Vector2(360 - drag.By.X / 2, 640), drag.By, drag.Seconds);

                AssertRestsOn(drag.To);
                Assert.Equal(drag.IsWelcomed, WasWelcomed);
            });
        });
    }

    [Fact]
    public void No_drag_leaves_the_pages_stranded()
    {
        using var player = Player.Returning().SettleInLobby();

        player.Do(() =>
        {
            // Out towards the next page, then far back past the start.
            foreach (var (page, way) in new[] { (Main, 1), (Shop, -1), (Marble, 1) })
            {
                TurnTo(page);
                // For Main the finger goes 360, 460, 110, so it is released 250 to the other side
                // of its start. Shop and Marble use the direction that leads them towards Main
                // first.
                DragThrough(360, 360 + way * 100, 360 - way * 250);
                Stage.Devices.Release(0);
                AssertRestsOn(page);
            }

            TurnTo(Main);
            DragThrough(200, 400);
            // Scrolling is switched off while the finger still holds the page 200 units out. The
            // release must bring the page back even so, and the full drag that follows must then
            // have no effect.
            Pager.ScrollRectEnable(false);
            Stage.Devices.Release(0);
            AssertRestsOn(Main);

            Stage.DragAt(new Vector2(200, 640), new Vector2(300, 0));
            AssertRestsOn(Main);
        });
    }

    [Fact]
    public void The_pages_turn_as_soon_as_the_tutorial_has_come_that_far()
    {
        using var player = Player.Returning().SettleInLobby();

        player.Do(() =>
        {
            DataManager.PlayerInfo.TutorialInfo.SetTutorialInfo(11, isComplete: false);
            Stage.Tap("ShopButton");
            AssertRestsOn(Main);
            Stage.DragAt(new Vector2(200, 640), new Vector2(300, 0));
            AssertRestsOn(Main);

            // Completing the step takes effect in the lobby that is already open, with no reload
            // in between.
            DataManager.PlayerInfo.TutorialInfo.SetTutorialInfo(11, isComplete: true);
            Stage.Tap("ShopButton");
            AssertRestsOn(Shop);
        });
    }

    [Fact]
    public void Escape_backs_out_of_the_shop_and_then_asks_before_quitting()
    {
        using var player = Player.Returning().Tap("ShopButton").Wait(0.5f);
        // The box is opened on top of the shop so that Escape has three layers to peel off in
        // order: the box, the shop page, and only then the question about quitting.
        player.Do(() => MessageBoxUtility.MessageBoxConfirm("Over the shop")).SeesText("Over the shop");

        player.Press(Key.Escape).DoesNotSee("MessageBox/Message").Do(() => AssertRestsOn(Shop));
        player.Press(Key.Escape).Do(() => AssertRestsOn(Main));
        Assert.False(player.IsVisible("MessageBox/Message"));

        player.Press(Key.Escape).SeesText("Leave the game?").Wait(0.3f).Screenshot("lobby-quit");
        player.Tap("MessageBox/CancelButton").SettleInLobby();
        Assert.False(player.Ask(() => Stage.World.IsQuitting));
    }

    [Fact]
    public void The_marble_board_comes_with_challenge_mode_and_takes_the_throw_that_was_won()
    {
        using var player = Player.Returning(() => DataManager.MissionInfo.SetDice(true)).Sees("MarbleButton/Notice");

        player.Tap("MarbleButton").Do(() => AssertRestsOn(Marble)).FinishTurn();
        // Visiting the board uses up the won throw, which is also why the notice on the button is
        // gone on the return to the lobby.
        Assert.False(player.Ask(() => DataManager.MissionInfo.IsGetDice));

        // The request for the gold shop is made from the marble page and has to turn the pager
        // from there to the shop.
        player.Do(() => CommonTopUIPopup.Instance.OnOpenShopPopup(ShopLocationType.GoldShop)).Do(() => AssertRestsOn(Shop));
        player.Press(Key.Escape).SettleInLobby();
        Assert.False(player.IsVisible("MarbleButton/Notice"));

        player.Do(() =>
        {
            DataManager.PlayerInfo.TutorialInfo.SetTutorialInfo(14, isComplete: false);
            LobbyScene.Current!.CheckMarble();
        });
        Assert.False(player.IsVisible("MarbleButton"));
    }

    private static void TurnTo(LobbyScrollType page)
    {
        // The jump is made without animation and then checked, so a drag that follows starts from
        // a page at rest.
        Pager.GotoContent(page, isAnimation: false, LobbyScrollController.MoveTime);
        AssertRestsOn(page);
    }

    private static void DragThrough(params float[] xs)
    {
        Stage.Devices.Press(0, new Vector2(xs[0], 640));
        // The first move repeats the press position. Each point is then held for 0.2 seconds,
        // which keeps the drag slow: 100 units take as long as four flicks.
        foreach (float x in xs)
        {
            Stage.Devices.Move(0, new Vector2(x, 640));
            Stage.Wait(0.2f);
        }
    }

    private static void AssertRestsOn(LobbyScrollType page)
    {
        Stage.Wait(0.4f);
        Assert.Equal(page, Pager.CurScrollType);
        // A pager can report the right page and still show a neighbour or stand slightly off. So
        // exactly one page may be active, and its X must round to 0 at two decimals.
        var shown = Assert.Single(Stage.Named("Pager/Pages").Single().Children, child => child.IsActive);
        Assert.Equal(($"{page}Page", 0), (shown.Name, MathF.Round(shown.Position.X, 2)));
    }
}
