/*
 * Checks scene changes, popups, messages, panels, sorting, touches and the sky directly on the
 * stage. The test framework makes a new instance for each test, so the constructor boots the stage
 * anew each time. The tests spawn nodes or call the game's own utilities, let time pass with
 * Stage.Step, Stage.Wait or Stage.Run, and then read the state that results. Popup is a minimal
 * popup that records the order in which popups are closed.
 */
namespace Ruvo.Tests;

public class SceneTests
{
    public SceneTests() => Stage.Boot();

    private static SceneBase Scene => GameManager.SceneCtr.GetScene<SceneBase>()!;

    [GameFact]
    public void Escape_closes_the_newest_living_popup_and_then_asks_to_quit()
    {
        List<string> closed = [];
        var popups = "abc".Select(name => new Node($"{name}").Spawn().Add(new Popup(closed))).ToList();
        // Each popup is registered twice and the newest is then destroyed, yet the presses below
        // must close b and a once each and pass over c.
        foreach (var popup in popups.Concat(popups)) popup.AddPopUpIInterface();
        popups[2].Node.DestroyNow();

        // The condition stays false, so the block holds until CloseLoading, and Escape must reach
        // no popup meanwhile.
        LoadingBlockUtility.Loading(Scene, () => false);
        Stage.Press(Key.Escape);
        Assert.Empty(closed);
        LoadingBlockUtility.CloseLoading();

        // Two presses close the two living popups; the third finds none left and brings up the
        // question.
        for (int press = 0; press < 3; press++) Stage.Press(Key.Escape);
        Assert.Equal(["b", "a"], closed);
        Stage.SeesText("Leave the game?");
        Stage.Wait(0.2f);
        Stage.Screenshot("box-quit");
        Stage.Tap("MessageBox/ConfirmButton");
        Assert.True(Stage.World.IsQuitting);
    }

    [GameFact]
    public void Overlapping_fade_outs_load_the_scene_once_and_a_box_asked_for_meanwhile_shows_there()
    {
        SceneLoader.FadeTo(SceneType.Logo);
        SceneLoader.FadeTo(SceneType.Logo);
        MessageBoxUtility.MessageBoxConfirm("kept");
        InstanceMessageUtility.SetInstanceMessage("dropped");
        Assert.False(Stage.IsVisible("MessageBox") || Stage.IsVisible("Toast"));

        Stage.SeesText("kept");
        Assert.Equal((SceneType.Logo, SceneType.Lobby), (GameManager.SceneCtr.CurrentScene, GameManager.SceneCtr.PrevScene));
        Assert.Equal(1, GameManager.SceneCtr.GetSceneUseCount(SceneType.Logo));
    }

    [GameFact]
    public void The_background_sets_reminders_and_the_return_cancels_them_without_ending_a_pause()
    {
        NotificationInfoUtility.InitTimeData();
        // Pausing first gives the last assertion its meaning: a return that set time going by
        // itself would leave a scale other than 0.
        GameManager.Instance.Pause(false);
        Stage.Background();
        Assert.NotEmpty(Platform.Local.Notifications.Scheduled);

        Stage.Foreground();
        Assert.Empty(Platform.Local.Notifications.Scheduled);
        Assert.Equal(0, Time.Scale);
    }

    [GameFact]
    public void A_panel_drops_requests_while_it_slides_and_arrives_even_when_its_tween_is_killed()
    {
        var panel = new Node().Spawn().Add(new AppearDisappearMoveObject { _disAppearPosition = new(0, 100) });
        // The slide out starts here and takes 0.2 s, so the request on the next line and the
        // killing of tweens at 0.1 s both fall within it. The panel must still end at 100, out of
        // view.
        Scene.AllDisappearAction();
        panel.AppearAction();
        Stage.Wait(0.1f);
        Tween.KillAll();
        Stage.Step();
        Assert.Equal((false, false, 100f), (panel.IsAppear, panel.IsAction, panel.Node.LocalPosition.Y));

        bool arrived = false;
        // The same request is taken now that the panel is at rest.
        panel.AppearAction(doneCallback: () => arrived = true);
        Stage.WaitUntil(() => arrived);
        Assert.Equal((0f, 0.2f), (panel.Node.LocalPosition.Y, Scene.GetMaxAppearDisappearDurationTime()));
    }

    [GameFact]
    public void Each_sorted_group_lands_above_those_still_in_the_scene()
    {
        Canvas Group()
        {
            var canvas = Canvas.Create("Group", SortingLayer.Default, 12);
            canvas.Node.Having(new SortingLayerController { _canvas = [canvas] }).Spawn();
            // The sorting order is read only after a step, which lets the controller do its
            // sorting.
            Stage.Step();
            return canvas;
        }

        var (first, second) = (Group(), Group());
        Assert.Equal((12, 124, SortingLayer.Forward), (first.SortingOrder, second.SortingOrder, second.SortingLayer));
        second.Node.DestroyNow();
        // With the second group gone, the next lands at 124 again, so the order follows the groups
        // still living and not a running count.
        Assert.Equal(124, Group().SortingOrder);
    }

    [GameFact]
    public void A_filtered_element_takes_touches_only_within_its_box()
    {
        var element = Kit.Blocker().Sized(400).Pivoted(0, 0)
            .Having(new BoxCollider { Size = new(100), Offset = new(100, 0) }).Having(new RayCastFilter());
        Kit.Group("Page", element).AtDepth(Depth.Page).Spawn();

        // The element is 400 wide, but its box is 100 wide and shifted by 100. A touch 100 to the
        // right of the centre meets the box; one at the centre misses it and finds nothing.
        Assert.Same(element, Stage.Devices.HitTest(Screen.Size / 2 + new Vector2(100, 0)));
        Assert.Null(Stage.Devices.HitTest(Screen.Size / 2));
    }

    [GameFact]
    public void A_flight_begun_during_another_completes_too_and_leaving_early_takes_the_clouds_away()
    {
        DistantView.Build().Spawn();
        var sky = DistantView.Instance;
        int completed = 0;
        Scene.StartRoutine(sky.StartAutoScroll(() => completed++));
        Stage.Wait(0.4f);
        Stage.Run(sky.StartAutoScroll(() => completed++));
        Assert.Equal(2, completed);
        Assert.Null(sky.CloudPool);

        // The routine is stopped partway, so nothing at its own end can clear the clouds, and
        // CloseBG has to.
        var flight = Scene.StartRoutine(sky.StartAutoScroll());
        Stage.Sees("Clouds");
        flight.Stop();
        sky.CloseBG();
        Assert.False(Stage.IsVisible("DistantView"));
    }

    private sealed class Popup(List<string> closed) : PopUpBehaviour
    {
        public override void ClosePopUp(bool isUnconditional = false)
        {
            closed.Add(Name);
            // Without leaving the list, the popup would be found again by the next Escape.
            RemovePopUpIInterface();
        }
    }
}
