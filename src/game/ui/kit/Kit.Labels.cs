namespace Ruvo;

// A label shrinks its text to fit its rectangle, so give it the room that the longest language may use. One with a key shows that
// key's text when it starts; one that code fills takes no key.
public static partial class Kit
{
    /// <summary>A heavy heading, for a ribbon or a dark surface.</summary>
    public static Node Title(string key = "", float size = 38) =>
        Label(key, size, Palette.Cream, FontWeight.Black).Named("Title");

    /// <summary>One line of bold text.</summary>
    public static Node Label(string key, float size, Color color, FontWeight weight = FontWeight.Bold) =>
        new Node(key is "" ? "Label" : key).Sized(400, size * 1.4f).Having(new CommonText(key)
        {
            FontSize = size,
            MinFontSize = size / 2,
            BestFit = true,
            Color = color,
            Weight = weight,
        });

    /// <summary>One line of bold text that code fills.</summary>
    public static Node Label(float size, Color color, FontWeight weight = FontWeight.Bold) => Label("", size, color, weight);

    /// <summary>Running text on a card.</summary>
    public static Node Paragraph(string key, float width, float height, float size = 28) =>
        Label(key, size, Palette.Ink, FontWeight.Medium).Sized(width, height);

    /// <summary>Heavy figures that code fills.</summary>
    public static Node Number(float size, Color color) =>
        Label(size, color, FontWeight.Black).Named("Number").Wide(size * 5).Set<Text>(label => label.Wrap = false);

    /// <summary>Gives a label a text that needs no translation, such as "x2".</summary>
    public static Node Saying(this Node label, string text) => label.Set<Text>(shown => shown.Value = text);

    public static Node Aligned(this Node label, Alignment alignment) => label.Set<Text>(shown => shown.Alignment = alignment);

    /// <summary>An ink rim, for a label over art.</summary>
    public static Node Outlined(this Node label, float width = 3) =>
        label.Set<Text>(shown => (shown.OutlineWidth, shown.OutlineColor) = (width, Palette.Ink));

    public static Node Shadowed(this Node label) => label.Set<Text>(shown =>
        (shown.ShadowOffset, shown.ShadowColor) =
            (new Vector2(0, -MathF.Max(2, shown.FontSize / 22)), Palette.Abyss.WithAlpha(0.5f)));
}
