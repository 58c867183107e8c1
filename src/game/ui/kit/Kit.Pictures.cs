namespace Ruvo;

public static partial class Kit
{
    private const float RoundRadius = 32;

    /// <summary>A sprite at its own size, or fitted into a square. Taps pass through it.</summary>
    public static Node Picture(Sprite? sprite, float? side = null) =>
        new Node(sprite?.Name ?? "Picture") { SizeDelta = side is { } length ? new Vector2(length) : sprite?.Size ?? default }
            .Having(new Image { Sprite = sprite, PreserveAspect = side is not null, RaycastTarget = false });

    /// <summary>The sprite at a path below the art folder.</summary>
    public static Node Picture(string path, float? side = null) => Picture(Art.At(path), side);

    public static Node Picture(Icon icon, float side = 72) => Picture(Art.Of(icon), side);

    public static Node Picture(GoodsType goods, float side = 72) => Picture(Art.Of(goods), side);

    public static Node Picture(Glyph glyph, float side = 48) => Picture(Art.Of(glyph), side).Tinted(Palette.Cream);

    public static Node Picture(Spark spark, float side) => Picture(Art.Of(spark), side);

    /// <summary>A surface stretched to a size; its corners keep their shape.</summary>
    public static Node Plate(Surface surface, float width, float height) => Picture(Art.Of(surface)).Sized(width, height);

    /// <summary>A flat colour over its parent.</summary>
    public static Node Wash(Color color) => Picture((Sprite?)null).Named("Wash").Tinted(color).Fill();

    /// <summary>A flat rounded rectangle.</summary>
    public static Node Box(float width, float height, Color color, float radius = 20) =>
        Plate(Surface.Round, width, height).Named("Box").Tinted(color).Rounded(radius);

    /// <summary>The rim of a rounded rectangle, over its parent: the mark of what is chosen.</summary>
    public static Node Rim(Color color, float radius = 28) => Plate(Surface.Outline, 0, 0).Tinted(color).Rounded(radius).Fill();

    public static Node Disc(float diameter, Color color) => Picture(Art.Of(Surface.Circle), diameter).Tinted(color);

    /// <summary>Lamp light behind something that deserves it.</summary>
    public static Node Glow(float diameter, float alpha = 0.6f) =>
        Picture(Spark.Glow, diameter).Tinted(Color.Hex(0xfff2b8, alpha));

    /// <summary>The darkness behind a popup, which takes the taps that miss it.</summary>
    public static Node Dim(float alpha = 0.7f) => Wash(Palette.Abyss.WithAlpha(alpha)).Named("Dim").Blocking();

    /// <summary>Takes the taps on its parent's area and shows nothing.</summary>
    public static Node Blocker() => Wash(Color.Clear).Named("Blocker").Blocking();

    /// <summary>A cream card with a darker lower edge. Write on it in ink.</summary>
    public static Node Card(float width, float height, params IEnumerable<Node> children) =>
        Plate(Surface.Card, width, height).Blocking().With(children);

    /// <summary>A card with a title ribbon and, given a way to close, a button for that. Keep its top 64 units clear.</summary>
    public static Node Popup(float width, float height, Node title, Action? close, params IEnumerable<Node> children)
    {
        var card = Card(width, height, children).Named("Popup").With(Ribbon(MathF.Min(width - 130, 480), title).Top(-40));
        return close is null ? card : card.With(CloseButton(close).Top(-22).Right(-16));
    }

    /// <summary>A banner around a label.</summary>
    public static Node Ribbon(float width, Node label) =>
        Plate(Surface.Ribbon, width, 92).With(label.Tinted(Palette.Cream).FillWidth(46).FillHeight(top: 6, bottom: 24));

    /// <summary>A speech bubble with its tail below, that far from the middle.</summary>
    public static Node Bubble(float width, float height, float tailX, params IEnumerable<Node> children) =>
        Plate(Surface.Bubble, width, height).With(Picture(Art.Of(Surface.BubbleTail)).Bottom(-21).X(tailX)).With(children);

    /// <summary>A small coloured lozenge around a label, such as "New record".</summary>
    public static Node Pill(float width, Node label, Surface surface = Surface.PillCoral) =>
        Plate(surface, width, 40).With(label.FillWidth(12).FillHeight(3));

    /// <summary>The red dot on its parent's upper right corner, around a count or a sign.</summary>
    public static Node Badge(Node? content = null) => Disc(38, Palette.Cream).Named("Badge").Top(-12).Right(-12)
        .With(Disc(32, Palette.Coral), content?.Sized(28) ?? Picture(Glyph.Alert, 22));

    /// <summary>A bar in a dark well; set the fill's amount.</summary>
    public static Node Gauge(out Image fill, float width, float height = 30, Surface surface = Surface.PillTeal) =>
        Box(width, height, Palette.Abyss, height / 2).Named("Gauge").With(
            Plate(surface, 0, 0).Named("Fill").Rounded(height / 2 - 3).Fill(3)
                .Set<Image>(bar => bar.Type = ImageType.Filled).Bind(out fill));

    /// <summary>An icon and the number beside it.</summary>
    public static Node Amount(GoodsType goods, out CommonText number, Color color, float size = 30) =>
        Row(size / 5, Picture(goods, size * 1.25f), Number(size, color).Bind(out number)).Named("Amount");

    private static Node Rounded(this Node node, float radius) =>
        node.Set<Image>(image => image.PatternScale = radius / RoundRadius);
}
