/*
 * Builds screens from the Kit helpers and checks their layout, pictures, controls, label fitting
 * and popup tweens. Each test hangs its nodes on _screen, a group spawned afresh for each test
 * instance, and reads results from nodes caught with Bind or out parameters. Two of the tests also
 * save a screenshot of what they built.
 */
namespace Ruvo.Tests;

public class KitTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this node is spawned before the CSV
    /// data is loaded.
    /// </summary>
    private readonly Node _screen = Kit.Group("Gallery", Kit.Wash(Palette.Night)).AtDepth(Depth.Page).Spawn();

    public KitTests()
    {
        // The value is dropped; reading the property is what counts.
        _ = GameManager.Instance;
        CSVDataManager.Instance.LoadSyncCSVData();
    }

    [GameFact]
    public void Placement_words_give_the_same_rectangle_in_any_order()
    {
        // The third box first fills its parent and takes another size and pivot, so later words
        // must fully override earlier ones.
        Node[] boxes =
        [
            new Node().Sized(100, 40).Top(10).Right(20),
            new Node().Right(20).Top(10).Sized(100, 40),
            new Node().Fill().Sized(7).Pivoted(0, 0).Top(10).Sized(100, 40).Right(20),
        ];
        _screen.With(boxes);

        // Rect is relative to the box's pivot, so adding LocalPosition moves it into the parent's
        // space, whose origin is the centre with y upwards. The right edge is 360 - 20 = 340,
        // giving x = 340 - 100 = 240; the top edge is 640 - 10 = 630, giving y = 630 - 40 = 590.
        Assert.All(boxes, box => Assert.Equal(new Rect(240, 590, 100, 40), box.Rect with
        {
            X = box.LocalPosition.X + box.Rect.X,
            Y = box.LocalPosition.Y + box.Rect.Y,
        }));
    }

    [GameFact]
    public void Every_shared_picture_loads()
    {
        // The range leaves out the first and last GoodsType values; the other enums are shown
        // whole.
        _screen.With(Kit.Grid(10, new Vector2(66), 5,
        [
            .. Enum.GetValues<GoodsType>()[1..^1].Select(goods => Kit.Picture(goods)),
            .. Enum.GetValues<Icon>().Select(icon => Kit.Picture(icon)),
            .. Enum.GetValues<Glyph>().Select(glyph => Kit.Picture(glyph)),
            .. Enum.GetValues<Spark>().Select(spark => Kit.Picture(spark, 0)),
            .. Enum.GetValues<Surface>().Select(surface => Kit.Picture(Art.Of(surface), 0)),
        ]).Top(10));
        // Five loops at 140 apart, shifted by 280, stand at x from -280 to 280. "Play" uses a
        // different skeleton for the lower figure.
        foreach (var (index, loop) in new[] { "Idle", "Talk", "Play", "Cheer", "Droop" }.Index())
            _screen.With(
                Skeleton.Create("Skeletons/Pip", loop).Node.At(index * 140 - 280, -440).Scaled(0.8f),
                Skeleton.Create(loop == "Play" ? "Skeletons/TillyAtPiano" : "Skeletons/Tilly", loop).Node
                    .At(index * 140 - 280, -620).Scaled(0.8f));

        Stage.Wait(0.4f);
        Stage.Screenshot("kit-pictures");
    }

    [GameFact]
    public void The_controls_of_a_popup_answer_real_taps()
    {
        List<string> heard = [];
        _screen.With(
            Kit.Row(12,
                Kit.Tab("Daily", 200, on => heard.Add($"daily {on}")),
                Kit.Tab("Weekly", 200, on => heard.Add($"weekly {on}"))).Choice().Top(30),
            Kit.Popup(600, 720, Kit.Title("Minuet in G"), () => heard.Add("close"),
                Kit.Column(18,
                    Kit.Number(96, Palette.Violet).Saying("326"),
                    Kit.Pill(200, Kit.Title("New record", 24)),
                    Kit.Box(520, 64, Palette.Sand).With(Kit.Amount(GoodsType.Gold, out var gold, Palette.Ink).Right(20)),
                    Kit.Gauge(out var fill, 520),
                    Kit.Row(30, Kit.Switch(on => heard.Add($"switch {on}")), Kit.Checkbox(null), Kit.Field(200)),
                    Kit.Slider(520, null)).Top(64),
                Kit.Row(20, Kit.Button(Tone.Violet, "Later", null), Kit.AdButton("Double it", null)).Bottom(44)).Y(120),
            Kit.Row(20,
                Kit.Button(Tone.Violet, Glyph.Home, null),
                Kit.PriceButton(Tone.Amber, "Next song", GoodsType.Gold, out var price, null),
                Kit.TileButton(Kit.Picture(Icon.Missions, 64), null).With(Kit.Badge()),
                Kit.Button(Tone.Slate, "Off", null).Sized(120, 60)).Bottom(220),
            Kit.Bubble(400, 120, -100, Kit.Paragraph("Tap the tiles as they fall, and the song is yours.", 360, 90)).Bottom(60));
        (gold.text, price.text, fill.FillAmount) = ("+180", "100", 0.7f);

        // Checkbox and Slider have no callback, so their taps leave nothing in the list and only
        // have to land.
        foreach (string name in new[] { "Daily", "Weekly", "Switch", "Checkbox", "Slider", "CloseButton" }) Stage.Tap(name);

        Stage.Screenshot("kit-controls");
        // In a Choice row the old tab reports False before the new one reports True. Nothing is
        // heard before the first tap, so "daily True" comes from the tap itself.
        Assert.Equal(["daily True", "daily False", "weekly True", "switch True", "close"], heard);
    }

    [GameTheory]
    [InlineData("Minuet", "Minuet")]
    [InlineData("Minuet in G", "Minuet in G")]
    [InlineData("The Entertainer, a rag time two step", "The Enter*...")]
    public void An_ellipsis_cuts_only_what_does_not_fit(string given, string shown)
    {
        // BestFit is switched off and the mode chosen before the text is set, so the text is
        // fitted under these settings.
        _screen.With(Kit.Label(28, Palette.Cream).Wide(200).Bind(out CommonText label));
        (label.BestFit, label._ellipsisMode) = (false, true);
        label.text = given;

        // The expected text is a small pattern in which * stands for any run of characters. Dots
        // are escaped first; in the other order the dot of each inserted .* would be escaped too.
        // "The Enter*..." becomes ^The Enter.*\.\.\.$.
        Assert.Matches($"^{shown.Replace(".", "\\.").Replace("*", ".*")}$", label.text);
        Assert.Equal(1, label.LineCount);
        Assert.Equal(given, label.OriginalText);
    }

    [GameTheory]
    [InlineData("Pianoforte\nMinuetto")]
    [InlineData("ピアノとギターのふたりがよるのまちでうたうよ")]
    [InlineData("Pianofortepianofortepianofortepianoforte")]
    public void Wrapping_goes_letter_by_letter_within_the_label_and_keeps_given_breaks(string given)
    {
        _screen.With(Kit.Label(28, Palette.Cream).Sized(200, 400).Bind(out CommonText label));
        (label.BestFit, label._wrapMode) = (false, true);
        label.text = given;

        string[] lines = label.text.Split('\n');
        // Joining the lines must give back the input, so wrapping may add breaks but not drop or
        // insert a character.
        Assert.Equal(given.Replace("\n", ""), string.Concat(lines));
        // The lower bound of 1 rules out empty lines.
        Assert.All(lines, line => Assert.InRange(label.Measure(line, label.FontSize).X, 1, 200));
        Assert.Equal((lines.Length, given), (label.LineCount, label.OriginalText));
        // Both words of this sample fit in 200, so the given break must be the only one.
        if (given.Contains('\n')) Assert.Equal(given, label.text);
    }

    [GameFact]
    public void A_closed_popup_goes_at_once_and_its_dim_after_the_callback()
    {
        _screen.With(Kit.Dim().Bind(out Image dim), Kit.Card(300, 300).Hidden().Bind(out Node card));
        TweenAnimationUtility.OpenPopUpTween(card, dim);
        Stage.Wait(0.2f);
        Assert.Equal((Vector2.One, 0.6f), (card.LocalScale, dim.Alpha));

        // Starts false, so a callback that never runs fails the test just as one that runs after
        // the dim has gone.
        bool dimmedAtCallback = false;
        TweenAnimationUtility.ClosePopUpTween(card, dim, doneCallback: () => dimmedAtCallback = dim.Node.IsActive);
        // Checked before any time passes: the card goes within the call itself, while the dim
        // stays for the tween.
        Assert.False(card.IsActive);
        Stage.Wait(0.2f);
        Assert.True(dimmedAtCallback && !dim.Node.IsActive);
    }
}
