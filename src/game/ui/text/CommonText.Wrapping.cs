using System.Globalization;
using System.Text;

namespace Ruvo;

public partial class CommonText
{
    private const int Dots = 3;

    // A line measured with a dot behind it can come out a hair wider than the same line laid out alone.
    private const float Slack = 1.02f;

    public bool TextChangedOption(string? value, out string outText)
    {
        outText = "";
        return _ellipsisMode ? WordEllipsis(value, out outText) : _wrapMode && WordWrap(value, out outText);
    }

    public bool WordWrap(string? text, out string outText) => Rewrap(text, cut: false, out outText);

    public bool WordEllipsis(string? text, out string outText) => Rewrap(text, cut: true, out outText);

    private bool Rewrap(string? source, bool cut, out string outText)
    {
        outText = "";
        if (string.IsNullOrEmpty(source) || Node is null) return false;

        var (size, extents) = LayOut(source);
        var dot = Measure(".", size);
        float limit = MathF.Min(extents.X * Slack, Node.Size.X), carried = 0, height = dot.Y;
        var result = new StringBuilder();
        var line = new StringBuilder();

        // Whole letters, so that neither a surrogate pair nor a Thai vowel is parted from its base.
        for (var letters = StringInfo.GetTextElementEnumerator(source); letters.MoveNext();)
        {
            string letter = letters.GetTextElement();
            if (letter.EndsWith('\n'))
            {
                BreakLine(0);
                continue;
            }

            // The line is measured whole: a letter measured alone is off by how it kerns with the dot behind it.
            float lineWidth = carried + WidthOf(line.ToString(), size), widened = carried + WidthOf($"{line}{letter}", size);
            bool lastChance = cut && widened + Dots * dot.X > limit && height + dot.Y + LineSpacing > extents.Y;
            if (lastChance && lineWidth + WidthOf(source[letters.ElementIndex..], size) > limit)
            {
                result.Append('.', Math.Clamp((int)((limit - lineWidth) / dot.X), 0, Dots));
                break;
            }

            bool overflows = !lastChance && widened > limit;
            if (overflows) BreakLine(letter == " " ? WidthOf(letter, size) : 0);
            if (!overflows || letter != " ")
            {
                result.Append(letter);
                line.Append(letter);
            }
        }

        outText = result.ToString();
        return true;

        // A space that a break drops still takes its room at the start of the next line.
        void BreakLine(float dropped)
        {
            result.Append('\n');
            line.Clear();
            carried = dropped;
            height += dot.Y + LineSpacing;
        }
    }

    /// <summary>The font size and the room that a text gets in this label, leaving out the lines that hang below it.</summary>
    private (float FontSize, Vector2 Extents) LayOut(string source)
    {
        string shown = base.Value;
        base.Value = source;
        var layout = (FittedFontSize, Vector2.Min(Extents, Node.Size));
        base.Value = shown;
        return layout;
    }

    // A space measures as nothing at the end of a line, so everything is measured with a dot behind it.
    private float WidthOf(string letters, float size) => Measure(letters + ".", size).X - Measure(".", size).X;
}
