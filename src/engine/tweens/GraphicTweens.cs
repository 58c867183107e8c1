/*
 * Most tweens here hand a getter, a setter and a blend to a Tween, which reads its start value
 * when it begins unless From has set one. TweenText instead drives a progress: it finds the places
 * where the text may be cut once, then shows the prefix that matches the progress.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ruvo.Engine;

/// <summary>Tweens of colour, opacity, fill and text.</summary>
public static partial class GraphicTweens
{
    public static Tween<Color> TweenColor(this Graphic graphic, Color to, float seconds) =>
        new(graphic, () => graphic.Color, value => graphic.Color = value, to, seconds, Color.Lerp);

    public static Tween<float> TweenAlpha(this Graphic graphic, float to, float seconds) =>
        new(graphic, () => graphic.Alpha, value => graphic.Alpha = value, to, seconds, float.Lerp);

    public static Tween<float> TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        new(group, () => group.Alpha, value => group.Alpha = value, to, seconds, float.Lerp);

    public static Tween<float> TweenFill(this Image image, float to, float seconds) =>
        new(image, () => image.FillAmount, value => image.FillAmount = value, to, seconds, float.Lerp);

    /// <summary>Types a text out from nothing. Colour tags and characters made of several code units appear whole.</summary>
    public static Tween TweenText(this Text label, string text, float seconds)
    {
        var cuts = CharacterEnds(text);
        // Matches no count, so the first call sets the label even when nothing is shown yet.
        int shown = -1;
        return Tween.Progress(seconds, t =>
        {
            // Eased progress may overshoot, hence the clamp; with 10 cuts, 0.26 shows 3
            // characters.
            int count = Math.Clamp((int)MathF.Round(t * cuts.Count), 0, cuts.Count);
            if (count == shown) return;
            shown = count;
            label.Value = count == cuts.Count ? text : count == 0 ? "" : WithTagsClosed(text[..cuts[count - 1]]);
        }).Link(label);
    }

    private static List<int> CharacterEnds(string text)
    {
        var ends = new List<int>();
        for (int at = 0; at < text.Length;)
        {
            // A tag adds no end of its own but joins the next character's prefix: "a</color>b"
            // gives 1 and 10.
            if (TagHere().Match(text, at) is { Success: true } tag) at += tag.Length;
            else ends.Add(at += StringInfo.GetNextTextElementLength(text, at));
        }

        return ends;
    }

    private static string WithTagsClosed(string text)
    {
        // Negative when closing tags outnumber opening ones, and Repeat would throw on that.
        int open = text.AsSpan().Count("<color=") - text.AsSpan().Count("</color>");
        return text + string.Concat(Enumerable.Repeat("</color>", Math.Max(0, open)));
    }

    /// <summary>
    /// Without \G the match could lie further on, and its length would be skipped at the wrong
    /// place.
    /// </summary>
    [GeneratedRegex(@"\G(<color=[^<>]+>|</color>)")]
    private static partial Regex TagHere();
}
