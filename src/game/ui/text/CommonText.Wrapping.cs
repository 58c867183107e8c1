using System.Globalization;
using System.Text;

namespace Ruvo;

public partial class CommonText
{
    private const int Dots = 3;

    // Letters measured one by one come out a hair wider than the line they make together.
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
        float limit = MathF.Min(extents.X * Slack, Node.Size.X), lineWidth = 0, height = dot.Y;
        var result = new StringBuilder();

        // Whole letters, so that neither a surrogate pair nor a Thai vowel is parted from its base.
        for (var letters = StringInfo.GetTextElementEnumerator(source); letters.MoveNext();)
        {
            string letter = letters.GetTextElement();
            if (letter.EndsWith('\n'))
            {
                BreakLine(0);
                continue;
            }

            float width = WidthOf(letter, size);
            bool lastChance = cut && lineWidth + width + Dots * dot.X > limit && height + dot.Y + LineSpacing > extents.Y;
            if (lastChance && lineWidth + WidthOf(source[letters.ElementIndex..], size) > limit)
            {
                result.Append('.', Math.Clamp((int)((limit - lineWidth) / dot.X), 0, Dots));
                break;
            }

            bool overflows = !lastChance && lineWidth + width > limit;
            if (overflows) BreakLine(width);
            else lineWidth += width;
            if (!overflows || letter != " ") result.Append(letter);
        }

        outText = result.ToString();
        return true;

        void BreakLine(float carried)
        {
            result.Append('\n');
            lineWidth = carried;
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
