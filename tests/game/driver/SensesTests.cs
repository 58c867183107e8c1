/*
 * These tests check the verbs of Stage, such as Tap, Sees, Drag and ScrollTo, against a small
 * screen built from nodes. A button named Play with a coloured label stands in the middle, and
 * each test covers it, fades it, moves it or puts it in a list. The click count tells whether a
 * tap arrived, and the message of the StageException tells why one did not.
 */
namespace Ruvo.Tests;

/// <summary>Every journey trusts these verbs to fail when a player would.</summary>
public class SensesTests
{
    private readonly Node _screen = Canvas.Create("Screen", SortingLayer.Default, 0).Node.Spawn();
    private readonly Button _button;
    private int _clicks;

    public SensesTests()
    {
        _button = Box("Play", _screen, new(200, 100)).Add<Button>();
        _button.Clicked.Add(() => _clicks++);
        new Node("Label") { SizeDelta = new(180, 60) }.Spawn(_button).Add(new Text { Value = "<color=#ff0000>Play</color> now" });
    }

    [GameFact]
    public void A_tap_waits_for_its_button_and_finds_the_part_that_shows()
    {
        var cover = Box("Cover", _screen, new(720, 1280));
        // For a second the cover hides the whole button. Shrunk to 150 wide it still hides the
        // middle, leaving a strip of 25 on either side, so the tap must wait and then aim beside
        // the centre.
        _button.StartRoutine(Shrink());

        Stage.Tap("Screen/Button");
        cover.DestroyNow();
        // The label is matched by the words the player reads, without its colour tags.
        Stage.TapText("Play now");

        Assert.Equal(2, _clicks);
        Assert.InRange(Time.Real, 1, 1.5);

        IEnumerator Shrink()
        {
            yield return Wait.Seconds(1);
            cover.SizeDelta = new(150, 150);
        }
    }

    [GameTheory]
    [InlineData("covered", "lands on /Screen/Cover")]
    [InlineData("disabled", "out of use")]
    [InlineData("away", "off screen")]
    [InlineData("inactive", "no such node")]
    public void A_tap_that_cannot_land_says_why(string state, string reason)
    {
        // The cover is fully transparent and still catches the tap, so seeing the button is not
        // enough to reach it.
        if (state == "covered") Box("Cover", _screen, new(720, 1280)).Get<Image>()!.Alpha = 0;
        _button.Interactable = state != "disabled";
        _button.Node.AnchoredPosition = new(state == "away" ? 900 : 0, 0);
        _button.Node.SetActive(state != "inactive");

        Assert.Contains(reason, Assert.Throws<StageException>(() => Stage.Tap("Play")).Message);
        Assert.Equal(0, _clicks);
    }

    [GameFact]
    public void What_has_faded_out_is_not_seen()
    {
        Assert.Equal("Play now", Stage.TextOf("Play"));
        // This call is meant to fail, as the label is in plain sight. The limit of a second keeps
        // such failures short.
        Assert.Throws<StageException>(() => Stage.DoesNotSee("Play", seconds: 1));

        // The group sits on the screen's root, so its alpha has to count for the button and label
        // beneath it.
        _screen.Add<CanvasGroup>().Alpha = 0;

        Stage.DoesNotSee("Play");
        Assert.Throws<StageException>(() => Stage.Sees("Play", seconds: 1));
        Assert.Throws<StageException>(() => Stage.SeesText("now", seconds: 1));
    }

    [GameFact]
    public void A_list_is_dragged_and_scrolled_until_its_row_is_within_reach()
    {
        var list = Box("List", _screen, new(400, 400));
        list.Add<RectMask>();
        var content = Box("Content", list, new(400, 2000));
        // The content is 1600 taller than the list, so at -800 its top edge meets the list's. The
        // button lies near the bottom, far outside the visible 400.
        content.AnchoredPosition = new(0, -800);
        list.Add(new ScrollView { Content = content });
        _button.Node.SetParent(content);
        _button.Node.AnchoredPosition = new(0, -900);

        Stage.Drag("List", new(0, 100));
        // A drag of 100 has to move the content by more than 50 upwards, which is still much too
        // little to bring the button into view.
        Assert.True(content.AnchoredPosition.Y > -750);
        Assert.False(Stage.CanReach("Play"));

        Stage.ScrollTo("Play", "List");
        Stage.Tap("Play");
        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// The image gives the node a surface that a tap can land on. It converts back to its node on
    /// return.
    /// </summary>
    private static Node Box(string name, Node parent, Vector2 size) =>
        new Node(name) { SizeDelta = size }.Spawn(parent).Add<Image>();
}
