/*
 * Tests buttons, toggles and scroll views with simulated touches on a page that fills the screen.
 * Place and Scroller put a component on a node of screen size, so touches around Middle land on
 * it. Hold and Swipe then drive the input device frame by frame. Sounds and callbacks write to the
 * shared _log, whose order shows what happened first.
 */
namespace Ruvo.Tests;

public sealed class WidgetTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly List<string> _log = [];
    private readonly Node _page = Canvas.Create("Page").Node.Spawn();
    private readonly InputSystem _devices = World.Current.Get<InputSystem>();

    public WidgetTests()
    {
        // The field initialisers have already run, so the page and the input device exist before
        // Boot.
        Stage.Boot();
        var sounds = SoundManager.Instance;
        sounds.LoadFxSound(FXSound.Btn_Click, InstrumentType.CLASSIC_GUITAR);
        sounds.LoadFxSound(FXSound.SelectObj, InstrumentType.CLASSIC_GUITAR);
        // Names SelectObj's clip apart; a start of any other clip is logged as plain "sound".
        Audio.Mixer.Started += sound => _log.Add(sound.Clip.Name == NameOf(FXSound.SelectObj) ? "select" : "sound");
    }

    [GameFact]
    public void A_guarded_button_ignores_a_second_tap_that_comes_too_soon()
    {
        var button = Place(new CommonButton { _useClickDelay = true });
        button.Clicked.Add(() => _log.Add("clicked"));
        button._onClickEvent.Add(() => _log.Add("listed"));

        // The taps come about 1, 1.4 and 1.5 seconds in, and two of the three count. The refused
        // one is silent too, as it adds no third "sound".
        foreach (float pause in new[] { 1, 0.4f, 0.1f })
        {
            Stage.Wait(pause);
            Hold(0);
        }

        Assert.Equal(["sound", "clicked", "listed", "sound", "clicked", "listed"], _log);
    }

    [GameTheory]
    [InlineData(FXSound.SelectObj, true, "select")]
    [InlineData(FXSound.ShopOpen, true, "sound")]
    [InlineData(FXSound.None, true, "")]
    [InlineData(FXSound.Btn_Click, false, "")]
    public void A_button_clicks_with_the_uniform_sound(FXSound sound, bool interactable, string heard)
    {
        Place(new CommonButton { _clickSound = sound, Interactable = interactable });
        Hold(0);
        // An empty string means that nothing was played, as for None and for a button that is not
        // interactable.
        Assert.Equal(heard, string.Concat(_log));
    }

    [GameFact]
    public void Offline_an_online_only_button_sounds_but_does_not_click()
    {
        var button = Place(new CommonButton { _onlineCheck = true });
        button.Clicked.Add(() => _log.Add("clicked"));
        button._onClickEvent.Add(() => _log.Add("listed"));
        Hold(0);

        Stage.Break(Outage.Network);
        Stage.Step();
        Hold(0);

        // The second tap adds its sound but neither kind of click callback.
        Assert.Equal(["sound", "clicked", "listed", "sound"], _log);
        Stage.SeesText("Check your connection");
    }

    [GameFact]
    public void A_long_press_fires_once_and_cancels_the_click()
    {
        var button = Place(new CommonButton { _clickSound = FXSound.None });
        button.Clicked.Add(() => _log.Add("click"));
        button.onLongClick.Add(() => _log.Add("long"));

        // Too short for a long press, so it counts as a click. With the 1.1-second hold on the
        // toggle below, this puts the limit between 0.9 and 1.1 seconds.
        Hold(0.9f);
        Stage.Wait(1);
        // Long enough to show that the long press does not repeat, and its release must not click.
        Hold(2.5f);

        // Placed later and just as large, the toggle lies over the button and takes the next
        // press.
        var toggle = Place(new CommonToggle());
        toggle.onLongClick.Add(() => _log.Add("long toggle"));
        Hold(1.1f);

        Assert.Equal(["click", "long", "long toggle"], _log);
        Assert.False(toggle.IsOn);
    }

    [GameFact]
    public void The_default_toggle_takes_over_its_group_and_its_callbacks_do_not_reenter()
    {
        // AllowSwitchOff is needed for the tap below, which turns off the one toggle that is on.
        var group = _page.Add(new ToggleGroup { AllowSwitchOff = true });
        var other = Place(new CommonToggle { Group = group, IsOn = true });
        other.onUnselected.Add(() => _log.Add("other off"));
        var toggle = Place(new CommonToggle { Group = group, isOnDefault = true });
        Assert.True(toggle.IsOn);

        toggle.onSelected.Add(() => _log.Add("on again"));
        // Turns the toggle back on from inside its own callback. The state must change, but
        // onSelected must stay quiet, so "on again" never reaches the log.
        toggle.onUnselected.Add(() => toggle.IsOn = true);
        Hold(0);

        Assert.True(toggle.IsOn);
        Assert.Equal(["other off", "sound"], _log);
    }

    [GameTheory]
    [InlineData(-200, 40, true)]
    [InlineData(-40, 200, false)]
    [InlineData(-100, 100, false)]
    public void A_nested_list_hands_drags_across_its_axis_to_the_pager(float dx, float dy, bool movesPager)
    {
        var pager = Pager();
        // The list sits inside the pager's content, so both could take the same drag. An even
        // diagonal such as (-100, 100) stays with the list.
        var list = Scroller(new CommonScrollRectEx(), new Vector2(720, 4000), pager.Content);

        Swipe(new Vector2(dx, dy), frames: 10);

        Assert.Equal(movesPager, pager.Content.AnchoredPosition != Vector2.Zero);
        Assert.Equal(movesPager, list.Content.AnchoredPosition == Vector2.Zero);
    }

    [GameTheory]
    [InlineData(MainScrollLoc.Main, 45, 0, 10, 1, 1)]
    [InlineData(MainScrollLoc.Main, 360, 15, 10, 0.5f, 1)]
    [InlineData(MainScrollLoc.Main, 360, 30, 10, 0.5f, 0)]
    [InlineData(MainScrollLoc.Main, 72, 0, 1, 0.9f, 0)]
    [InlineData(MainScrollLoc.Main, 360, 200, 10, 1, 1)]
    [InlineData(MainScrollLoc.Main, -360, 30, 10, 1, 1)]
    [InlineData(MainScrollLoc.Shop, -360, 30, 10, 0.5f, 1)]
    [InlineData(MainScrollLoc.Shop, -180, 30, 10, 0.25f, 0)]
    public void A_linked_list_drags_the_pager_and_settles_it(
        MainScrollLoc page, float dx, float dy, int frames, float held, float settled)
    {
        var pager = Pager();
        // Position 1 is the right-hand page and 0 the left. The content is 720 wider than the
        // view, so a drag of 360 moves the position by 0.5 and one of 72 by 0.1.
        pager.HorizontalPosition = page == MainScrollLoc.Main ? 1 : 0;
        // The list is a sibling lying over the pager, not its child, so the drag reaches the pager
        // through the linker.
        var list = Scroller(new CommonScrollRect(), new Vector2(720, 4000), _page);
        list.Node.Add(new ScrollRectLinker { _locType = page, _linkScrollRect = pager, _scrollingcheckTime = 0.1f });

        Swipe(new Vector2(dx, dy), frames);
        // The finger is still down here. A drag of 45 or a steep one leaves the pager at 1, and so
        // does a drag to the left, as there is no page beyond.
        Assert.Equal(held, pager.HorizontalPosition, 1e-3f);

        _devices.Release(0);
        Stage.Wait(0.3f);
        // Distance alone does not decide the page: 72 in one frame goes over from 0.9, while 360
        // with a vertical part of 15 returns to 1 and with 30 goes over to 0.
        Assert.Equal(settled, pager.HorizontalPosition, 1e-3f);
    }

    private static string NameOf(FXSound sound) => SoundManager.Instance.GetAudioClip(sound, InstrumentType.CLASSIC_GUITAR)!.Name;

    /// <summary>
    /// Spawns the component on a full-screen image and runs one frame, so its start-up is done
    /// before a test touches it.
    /// </summary>
    private T Place<T>(T component) where T : Component
    {
        new Node { SizeDelta = Screen.Size }.Add<Image>().Node.Add(component).Node.Spawn(_page);
        Stage.Step();
        return component;
    }

    /// <summary>
    /// Two pages side by side, each 720 wide, in a view that scrolls sideways only.
    /// </summary>
    private CommonScrollRect Pager() =>
        Scroller(new CommonScrollRect { Horizontal = true, Vertical = false }, new Vector2(1440, 1280), _page);

    private static T Scroller<T>(T view, Vector2 contentSize, Node parent) where T : ScrollView
    {
        view.Content = new Node { SizeDelta = contentSize };
        new Node { SizeDelta = Screen.Size }.With(view.Content).Add<Image>().Node.Add(view).Node.Spawn(parent);
        return view;
    }

    /// <summary>
    /// Hold(0) is a plain tap. The step after the release lets the click be handled before the
    /// caller checks anything.
    /// </summary>
    private void Hold(float seconds)
    {
        _devices.Press(0, Middle);
        Stage.Wait(seconds);
        _devices.Release(0);
        Stage.Step();
    }

    /// <summary>Begins a drag, then moves it by the given amount. The finger stays down.</summary>
    private void Swipe(Vector2 movement, int frames)
    {
        // Pressing one unit more than the drag threshold short of Middle makes the first move, to
        // Middle itself, start the drag. The movement must not be zero, as it cannot then be
        // normalised.
        _devices.Press(0, Middle - Vector2.Normalize(movement) * (Input.DragThreshold + 1));
        // Counts from 0 to frames inclusive, so the drag begins at Middle and ends exactly at the
        // full movement.
        for (int i = 0; i <= frames; i++)
        {
            _devices.Move(0, Middle + movement * i / frames);
            Stage.Step();
        }
    }
}
