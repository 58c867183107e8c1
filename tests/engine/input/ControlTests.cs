/*
 * Drives a button, toggles, a slider and an input field through simulated devices, as a player
 * would. Place puts a control on a 200 by 100 pad in the middle of the page, and Tap and Drag
 * press it there. Callbacks count or log what the control reports. Drag leaves the finger down, so
 * a test that needs the lift calls Release itself.
 */
namespace Ruvo.Engine.Tests;

public sealed class ControlTests : InputTest
{
    [Fact]
    public void A_click_needs_an_uncovered_usable_button_under_both_ends_of_the_press()
    {
        int clicks = 0;
        var button = Place(new Button());
        button.Clicked.Add(() => clicks++);
        // This child takes the pointer first, yet the press still belongs to the button. The drag
        // then ends 80 from the middle, off the child but within the button's half width of 100.
        Pad(50, 50).Spawn(button);

        Drag(Middle, new Vector2(40, 0), frames: 2);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);
        Devices.Release(0);
        Step();
        Assert.Equal((1, Color.White), (clicks, button.TargetGraphic.Tint));

        // Ends 150 from the middle, outside the button, so the release does not click.
        Drag(Middle, new Vector2(150, 0), frames: 1);
        Devices.Release(0);

        // Spawned after the button and therefore in front of it, so it takes the tap.
        var cover = Pad().Spawn(Page);
        Tap(Middle);
        cover.DestroyNow();

        button.Interactable = false;
        Tap(Middle);
        Assert.Equal((1, button.DisabledColor), (clicks, button.TargetGraphic.Tint));
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on_and_reports_changes_from_code()
    {
        var group = Page.Add<ToggleGroup>();
        var log = new List<string>();
        var first = Place(new Toggle { Group = group, IsOn = true });
        // Lies exactly over the first toggle, so both taps reach this one.
        var second = Place(new Toggle { Group = group, Mark = new Node() });
        first.ValueChanged.Add(isOn => log.Add($"first {isOn}"));
        second.ValueChanged.Add(isOn => log.Add($"second {isOn}"));

        Tap(Middle);
        Tap(Middle);
        Assert.True(second.Mark!.ActiveSelf);
        first.IsOn = true;

        // The toggle that goes off reports before the one that goes on. The second tap leaves no
        // entry, because a group does not let its last toggle be switched off.
        Assert.Equal(["first False", "second True", "second False", "first True"], log);
        Assert.False(second.Mark.ActiveSelf);
    }

    [Fact]
    public void A_slider_follows_the_finger_to_its_ends()
    {
        var handle = new Node();
        var slider = Place(new Slider { Handle = handle });
        // The slider's node does not exist until Place has run, so the handle can only move under
        // it now.
        handle.SetParent(slider);
        int releases = 0;
        slider.Released.Add(() => releases++);

        Tap(Middle + new Vector2(50, 0));
        // 50 right of the middle of a 200 wide slider is (100 + 50) / 200.
        Assert.Equal(0.75f, slider.Value, 1e-3f);
        Assert.Equal(50, handle.LocalPosition.X, 0.1f);

        Drag(Middle, new Vector2(-100, 70), frames: 3);
        // The drag ends far outside the slider, which still follows and stops at 0. The one
        // release comes from the tap, as the finger is still down.
        Assert.Equal((0, 1), (slider.Value, releases));
    }

    [Fact]
    public void An_input_field_takes_the_keyboard_until_its_edit_ends()
    {
        var field = Place(new InputField { CharacterLimit = 3 });
        var entered = new List<string>();
        field.EditEnded.Add(entered.Add);

        // Typed before the field has the keyboard, so it must not turn up in the result.
        Devices.Type("0");
        Tap(Middle);
        foreach (char digit in "1234") Devices.Type($"{digit}");
        Devices.KeyDown(Key.Backspace);
        Devices.KeyDown(Key.Escape);
        Step();
        // The field uses up the key that ends its edit, so the rest of the game does not see it.
        Assert.False(Input.WasPressed(Key.Escape));

        Tap(Middle);
        Devices.Type("9");
        Tap(Vector2.One);
        // The limit drops the 4 and Backspace removes the 3. Escape keeps the text, and the next
        // edit carries on at its end.
        Assert.Equal(["12", "129"], entered);
        Assert.False(Devices.WantsText);
    }
}
