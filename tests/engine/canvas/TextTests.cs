/*
 * Covers the shaping, wrapping, measuring and colouring of text. The lower tests use ShapedText
 * directly: Set shapes a value into glyphs and Wrap splits them into lines. The others go through
 * a Text on the canvas and read its measurements straight after a change, without stepping a
 * frame. Widths are measured rather than written down where they decide a break.
 */
namespace Ruvo.Engine.Tests;

public sealed class TextTests : CanvasTest
{
    /// <summary>
    /// A space that ends a line may hang over the edge, and a hyphen stays on the line it ends.
    /// Three of the ideographs would fit, but the full stop may not start a line, so the third
    /// moves down with it. A word wider than the room is split between glyphs.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("one\n\ntwo", "one two", "one||two")]
    [InlineData("well-known", "well-kno", "well-|known")]
    [InlineData("000000000", "0000", "0000|0000|0")]
    [InlineData("00", "", "0|0")]
    [InlineData("音音音。音", "音音音", "音音|音。音")]
    [InlineData("กดเพลง", "กดเพล", "กด|เพลง")]
    public void WrapsWhereTheScriptAllows(string value, string asWideAs, string expected)
    {
        var text = new ShapedText();
        text.Set(asWideAs, Font.House, FontWeight.Bold, rich: true);
        // Has to be summed before the next Set, which replaces the glyphs.
        float width = text.Glyphs.Sum(glyph => glyph.Advance);
        List<Line> lines = [];
        text.Set(value, Font.House, FontWeight.Bold, rich: true);
        text.Wrap(width, lines);

        // Lines count glyphs, while the expected text is cut by characters, so each end is mapped
        // back through the glyph's Index. The end of the last line lies one past the last glyph
        // and stands for the end of the value.
        int Index(int glyph) => glyph < text.Glyphs.Count ? text.Glyphs[glyph].Index : value.Length;
        Assert.Equal(expected, string.Join('|', lines.Select(line => value[Index(line.Start)..Index(line.End)])));
    }

    // The room is measured, because the widths depend on the fonts that are installed.
    [Theory]
    [InlineData("มา ตามไป", "มา ตามไ", "ตามไป")]
    [InlineData("มาตามไป", "มาตามไ", "มาตาม")]
    public void ThaiEndsALineBetweenSyllablesOnlyWhenItHasNoSpace(string value, string room, string widestLine)
    {
        Text label = Put(new Text { Value = value }, 600, 200);
        label.Node.Size = new(label.Measure(room, label.FontSize).X, 200);

        Assert.True(label.Fits);
        Assert.Equal(label.Measure(widestLine, label.FontSize).X, label.Extents.X, 0.5f);
    }

    [Fact]
    public void ThePreferredSizeFollowsTheValueAtOnceAndACopyGoesItsOwnWay()
    {
        Text label = Put(new Text { Value = "Play the song" }, 600, 40);
        var (width, line) = (label.PreferredWidth, label.PreferredHeight);
        // The box is exactly as wide as the text prefers to be, which must still count as fitting
        // on one line.
        label.Node.Size = new(width, 40);
        Assert.Equal(1, label.LineCount);

        Text copy = label.Copy(Root);
        copy.Value = "Play the song <color=#FFB938>Play the song</color>";
        // The copy keeps the narrow box, so its second phrase wraps. The tags take no width, or
        // the lines would not be equally wide.
        Assert.Equal(line * 2, copy.PreferredHeight, 0.01f);
        Assert.Equal(width, copy.Extents.X, 0.01f);
        Assert.Equal(line, label.PreferredHeight);
    }

    [Fact]
    public void BestFitShrinksRatherThanSplitAWord()
    {
        Text label = Put(new Text { Value = "Congratulations", FontSize = 60, BestFit = true }, 200, 400);
        Assert.Equal(1, label.LineCount);
        // The size found must nearly fill the 200 wide box: a far too small font would also keep
        // the word whole.
        Assert.InRange(label.Extents.X, 190, 200.5f);

        label.Value = "Yes";
        // Fitting starts again from FontSize, not from the size that the longer word was shrunk
        // to.
        Assert.Equal(60, label.FittedFontSize);

        label.Value = new string('W', 5000);
        Assert.Equal(label.MinFontSize, label.FittedFontSize);
    }

    /// <summary>
    /// A tag disappears even when nothing closes it, but one cut off before its own end stays as
    /// text, as does a lone bracket.
    /// </summary>
    [Theory]
    [InlineData("a<color=#00FF00>b</color>c", "abc")]
    [InlineData("a<color=#00FF00>b", "ab")]
    [InlineData("1 < 2 <color=#0F", "1 < 2 <color=#0F")]
    public void OnlyWholeColourTagsDisappear(string value, string shown)
    {
        var text = new ShapedText();
        text.Set(value, Font.House, FontWeight.Bold, rich: true);
        Assert.Equal(shown, text.Characters.ToString());
    }

    [Fact]
    public void TagsAndOutlinesColourTheLetters()
    {
        var label = new Text { Value = "I<color=#00FF00>I</color>", FontSize = 200, Weight = FontWeight.Black, Color = Red };
        (label.OutlineWidth, label.OutlineColor) = (12, Blue);
        Put(label, 400, 300);
        // The points at 30 climb out of the second letter: its green body, then the blue outline
        // above its top edge, then the background beyond the outline.
        AssertShows((-30, 0, Red), (30, 0, Green), (30, 77, Blue), (30, 95, Color.Black));
    }

    [Fact]
    public void EveryCaretPositionLeadsBackToItsIndex()
    {
        Text label = Put(new Text { Value = "one two\nthree and more", Alignment = Alignment.BottomRight }, 130, 200);
        Assert.Equal(3, label.LineCount);
        // Includes the position after the last character. The value has a line break and also
        // wraps once, so indices at both kinds of line end are tried.
        Assert.All(Enumerable.Range(0, label.Value.Length + 1), i => Assert.Equal(i, label.IndexAt(label.CaretPosition(i))));
    }
}
