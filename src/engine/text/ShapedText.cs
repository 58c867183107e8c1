/*
 * Turns a string with optional colour tags into glyphs and breaks them into lines. Set must come
 * first: it strips the tags into characters and colours, then shapes runs of one face and colour
 * into Glyphs. Wrap and ColorOf read that result, going from a glyph to its character or colour
 * through Glyph.Index. Wrap changes nothing in the object, so it can be repeated at other widths
 * without shaping again.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Ruvo.Engine;

/// <summary>The glyphs from <c>Start</c> up to <c>End</c>; the width, in ems, leaves out the spaces at a wrap.</summary>
internal readonly record struct Line(int Start, int End, float Width);

/// <summary>A text as glyphs. It is measured in ems, so one shaping serves every size that best fit tries.</summary>
internal sealed class ShapedText
{
    private const string ColorOpens = "<color=";
    private const string ColorCloses = "</color>";

    private readonly List<char> _characters = [];
    /// <summary>
    /// Runs parallel to _characters, one entry for each, so that one index serves both.
    /// </summary>
    private readonly List<Color?> _colors = [];
    private readonly Stack<Color> _openColors = [];
    private (string Text, Font Font, FontWeight Weight, bool Rich) _source;

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>The text without its tags.</summary>
    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(_characters);

    /// <summary>The colour that a tag gives the glyph, if any.</summary>
    public Color? ColorOf(in Glyph glyph) => _colors[glyph.Index];

    public void Set(string text, Font font, FontWeight weight, bool rich)
    {
        if (_source == (text, font, weight, rich))
            return;

        _source = (text, font, weight, rich);
        ReadTags(text, rich);
        Shape(font, weight);
    }

    /// <summary>Breaks the text into lines of at most <paramref name="width"/> ems; false when that split a word.</summary>
    public bool Wrap(float width, List<Line> lines)
    {
        // A label sized to its own preferred width must not wrap over a rounding error.
        width += 0.002f;
        lines.Clear();
        bool wordsAreWhole = true;
        // Glyph indexes, not reset at a new line: a break counts only while it lies beyond start.
        int start = 0, lastBreak = 0, lastSyllable = 0;
        float x = 0;
        for (int i = 0; i < Glyphs.Count; i++)
        {
            char c = CharacterOf(i);
            if (c == '\n')
            {
                lines.Add(new Line(start, i, x));
                (start, x) = (i + 1, 0);
                continue;
            }

            // Glyphs of one cluster share an Index and must stay on one line.
            bool startsCluster = i > start && Glyphs[i].Index != Glyphs[i - 1].Index;
            if (startsCluster && LineBreaks.IsAllowed(_characters[Glyphs[i].Index - 1], c))
                lastBreak = i;
            else if (startsCluster && LineBreaks.IsBetweenSyllables(_characters[Glyphs[i].Index - 1], c))
                lastSyllable = i;

            x += Glyphs[i].Advance;
            int bestBreak = lastBreak > start ? lastBreak : lastSyllable;
            // Spaces may hang over the edge. A line's first cluster stays even if too wide, so
            // each line takes at least one glyph and the loop moves on.
            if (x <= width || LineBreaks.IsSpace(c) || (bestBreak <= start && !startsCluster))
                continue;

            // A break between syllables still counts as whole; only a cut at a bare cluster does
            // not.
            wordsAreWhole &= bestBreak > start;
            int end = bestBreak > start ? bestBreak : i;
            // Glyphs after the break are measured again on the next line. With advances of 1 and a
            // width of 3, "aa bbb" overflows at glyph 3, giving a line from 0 to 3 of width 2, and
            // the loop resumes at glyph 3.
            lines.Add(new Line(start, end, WidthWithoutEndSpaces(start, end)));
            (start, x, i) = (end, 0, end - 1);
        }

        // Added even when empty, so an empty text has one line.
        lines.Add(new Line(start, Glyphs.Count, x));
        return wordsAreWhole;
    }

    private char CharacterOf(int glyph) => _characters[Glyphs[glyph].Index];

    private float WidthWithoutEndSpaces(int start, int end)
    {
        while (end > start && LineBreaks.IsSpace(CharacterOf(end - 1)))
            end--;

        float width = 0;
        for (int i = start; i < end; i++)
            width += Glyphs[i].Advance;
        return width;
    }

    private void ReadTags(ReadOnlySpan<char> text, bool rich)
    {
        _characters.Clear();
        _colors.Clear();
        _openColors.Clear();
        while (!text.IsEmpty)
        {
            int tagLength = rich && text[0] == '<' ? ReadTag(text) : 0;
            if (tagLength == 0)
            {
                _characters.Add(text[0] is '\t' ? ' ' : text[0] is '\r' ? '\u200B' : text[0]);
                _colors.Add(_openColors.TryPeek(out Color color) ? color : null);
            }

            text = text[Math.Max(tagLength, 1)..];
        }
    }

    /// <summary>
    /// Returns the tag's length, or 0 for plain text. A closing tag with none open is text too:
    /// "a&lt;/color&gt;" gives nine characters.
    /// </summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(ColorCloses) && _openColors.TryPop(out _))
            return ColorCloses.Length;

        int end = text.IndexOf('>');
        if (end < 0 || !text.StartsWith(ColorOpens) || !Color.TryParse(text[ColorOpens.Length..end], out Color color))
            return 0;

        _openColors.Push(color);
        return end + 1;
    }

    private void Shape(Font font, FontWeight weight)
    {
        Glyphs.Clear();
        ReadOnlySpan<char> text = Characters;
        FontFace? runFace = null;
        int runStart = 0;
        for (int i = 0, length; i < text.Length; i += length)
        {
            Rune.DecodeFromUtf16(text[i..], out Rune rune, out length);
            // Combining marks and joiners keep the previous face, since the shaper can combine
            // only what is in one run.
            FontFace face = runFace is not null && JoinsPrevious(rune) ? runFace : font.FaceFor(rune.Value, weight);
            if (face == runFace && _colors[i] == _colors[runStart])
                continue;

            runFace?.Shape(text[runStart..i], runStart, Glyphs);
            (runFace, runStart) = (face, i);
        }

        // The loop shapes a run only when the next begins, so the last is left for here.
        runFace?.Shape(text[runStart..], runStart, Glyphs);
    }

    private static bool JoinsPrevious(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;
}
