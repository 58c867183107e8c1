namespace Ruvo.Driver;

public static partial class Stage
{
    /// <summary>In canvas units; about ten pixels in the window's usual size.</summary>
    private const float SmallestReadableSize = 14;

    /// <summary>Each label on screen that a player could not read in full, and why.</summary>
    public static IEnumerable<string> UnreadableLabels =>
        from label in VisibleLabels()
        let flaw = FlawOf(label)
        where flaw is not null
        select $"{label.Node.Parent?.Name}/{label.Name} {flaw}: \"{Wording(label)}\"";

    private static string? FlawOf(Text label)
    {
        if (!label.Value.EnumerateRunes().All(letter => label.Font.CanDraw(letter.Value, label.Weight)))
            return "lacks a glyph";
        if (!label.Fits)
            return $"takes {label.Extents:F0} of {label.Node.Size:F0}, or splits a word";

        return label.FittedFontSize < MathF.Min(label.FontSize, SmallestReadableSize)
            ? $"is shrunk from {label.FontSize} to {label.FittedFontSize} in {label.Node.Size:F0}"
            : null;
    }
}
