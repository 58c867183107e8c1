/*
 * Checks how a ScrollView answers to drags, the wheel and changes made by code. The constructor
 * builds a view 1000 high over content 3000 high, which leaves 2000 to scroll. The tests move a
 * finger or the wheel, let frames pass so that coasting, springing back and wheel steps can play
 * out, and then read how far the content has moved.
 */
namespace Ruvo.Engine.Tests;

public sealed class ScrollViewTests : InputTest
{
    private readonly ScrollView _view;

    public ScrollViewTests()
    {
        var top = new Vector2(0.5f, 1);
        // Anchors and pivot share the top edge, so the anchored position is zero while the content
        // is at its start.
        var content = new Node { AnchorMin = top, AnchorMax = top, Pivot = top, SizeDelta = new Vector2(400, 3000) };
        _view = Pad(400, 1000).With(content).Add(new ScrollView { Content = content });
        _view.Node.Spawn(Page);
        Step();
    }

    /// <summary>
    /// 0 at the start and 2000 at the end; negative while the content is pulled down past its
    /// start.
    /// </summary>
    private float Scrolled => _view.Content.AnchoredPosition.Y;

    [Fact]
    public void A_drag_from_a_button_scrolls_instead_of_clicking_and_coasts_to_rest()
    {
        var button = Place(new Button(), _view);
        button.Clicked.Add(() => Assert.Fail("Clicked."));

        Drag(Middle, new Vector2(3, 12), frames: 4);
        // The finger has moved 48 up, but the first step of 12 only turns the press into a drag.
        // The sideways part is dropped.
        AssertNear(new Vector2(0, 36), _view.Content.AnchoredPosition);
        Assert.Equal(Color.White, button.TargetGraphic!.Tint);

        Devices.Release(0);
        StepSeconds(4);
        float rest = Scrolled;
        Step();
        // The content must travel on well past the 36 it was dragged, yet not run off to the end.
        Assert.InRange(rest, 100, 600);
        Assert.Equal(rest, Scrolled);
    }

    /// <summary>
    /// The finger pulls 220 down. Elastic content follows by clearly less than that, and content
    /// that is not elastic stays at its start.
    /// </summary>
    [Theory]
    [InlineData(true, -190, -40)]
    [InlineData(false, -0.01f, 0.01f)]
    public void Pulled_past_its_start_the_content_resists_and_comes_back(bool elastic, float least, float most)
    {
        _view.Elastic = elastic;
        Drag(Middle, new Vector2(0, -20), frames: 11);
        Assert.InRange(Scrolled, least, most);

        Devices.Release(0);
        StepSeconds(1);
        Assert.Equal(0, Scrolled, 1e-3f);
    }

    [Fact]
    public void Content_caught_on_its_way_back_stays_under_the_finger()
    {
        // Puts the content where a pull would have left it. Untouched, it would spring back to 0;
        // the press in the same frame has to hold it.
        _view.Content.AnchoredPosition = new Vector2(0, -200);
        Drag(Middle, new Vector2(0, -20), frames: 1);
        Assert.Equal(-200, Scrolled, 0.1f);
    }

    [Fact]
    public void Moves_made_by_code_are_reported_once_with_exact_positions()
    {
        var reports = new List<float>();
        _view.Scrolled.Add(position => reports.Add(position.Y));

        _view.VerticalPosition = 0.5f;
        Step(3);
        _view.Content.AnchoredPosition = new Vector2(0, 2000);
        Step(3);

        // The position runs from 1 at the top to 0 at the bottom, so 2000 is reported as 0. Three
        // frames pass after each change to show that none is repeated.
        Assert.Equal([0.5f, 0], reports);
    }

    [Fact]
    public void The_wheel_stops_at_the_ends_and_obeys_a_lock()
    {
        var outer = Page.Add(new ScrollView { Content = _view.Node });
        _view.Node.SizeDelta = new Vector2(400, 1500);
        Devices.Scroll(Middle, 5);
        Step(5);
        Assert.Equal(0, Scrolled);

        Devices.Scroll(Middle, -2);
        // The wheel's movement is spread over several frames, so the test waits before it
        // measures.
        StepSeconds(1);
        Assert.Equal(2 * _view.WheelStep, Scrolled, 0.01f);

        _view.Enabled = false;
        Devices.Scroll(Middle, -2);
        Step(5);
        // Wheel steps that arrived during the lock must be lost, not saved up and played now.
        _view.Enabled = true;
        StepSeconds(1);
        Assert.Equal(2 * _view.WheelStep, Scrolled, 0.01f);
        // The outer view still sits in the middle: it took over neither the scroll at the end nor
        // the one during the lock.
        Assert.Equal(0.5f, outer.VerticalPosition);
    }
}
