namespace Ruvo;

// A button is named after its handler unless it is given a name: OnClickResume makes "ResumeButton".
public static partial class Kit
{
    /// <summary>The darker edge under a button's face.</summary>
    private const float Lip = 8;

    /// <summary>The one amber action of a screen.</summary>
    public static Node MainButton(string key, Action? click) => Button(Tone.Amber, key, click, size: 38).Sized(320, 108);

    public static Node Button(Tone tone, string key, Action? click, float size = 30) =>
        Button(tone, click, Caption(tone, key, size).FillWidth(16).FillHeight(6));

    /// <summary>A button with anything on its face.</summary>
    public static Node Button(Tone tone, Action? click, params IEnumerable<Node> face) =>
        Picture(Art.Of(tone)).Sized(240, 92).With(Group("Face", face).FillHeight(top: 0, bottom: Lip)).Pressable(click);

    public static Node Button(Tone tone, Glyph glyph, Action? click, float side = 96) =>
        Button(tone, click, Picture(glyph, side * 0.56f).Tinted(Palette.On(tone))).Sized(side, side + Lip / 2)
            .Set<Image>(face => face.PatternScale = MathF.Min(1, side / 96));

    /// <summary>A caption over a price.</summary>
    public static Node PriceButton(Tone tone, string key, GoodsType goods, out CommonText price, Action? click) =>
        Button(tone, click,
            Caption(tone, key, 32).FillWidth(16).Y(20),
            Amount(goods, out price, Palette.On(tone), 27).Y(-24)).Sized(280, 120);

    /// <summary>An offer that an ad pays for.</summary>
    public static Node AdButton(string key, Action? click) => Button(Tone.Teal, click,
        Picture(Icon.Ad, 56).Left(20),
        Caption(Tone.Teal, key, 30).FillWidth(left: 84, right: 16).FillHeight(6)).Sized(300, 100);

    /// <summary>A dark tile with a picture, for the edges of the lobby.</summary>
    public static Node TileButton(Node picture, Action? click) =>
        Plate(Surface.Tile, 88, 93).With(picture.Y(2.5f)).Pressable(click);

    public static Node CloseButton(Action? click) => Button(Tone.Coral, Glyph.Close, click, 72).Named("CloseButton");

    /// <summary>The text on a button of that tone.</summary>
    public static Node Caption(Tone tone, string key = "", float size = 30) =>
        Label(key, size, Palette.On(tone), FontWeight.Black);

    /// <summary>Makes a button of any piece; one without a graphic gets an invisible one.</summary>
    public static Node Pressable(this Node node, Action? click)
    {
        var button = node.Touchable().Add<CommonButton>();
        node.Add<PressDip>();
        if (click is null) return node;

        button.Clicked.Add(click);
        return click.Method.Name is [not '<', ..] handler ? node.Named($"{handler.Replace("OnClick", "")}Button") : node;
    }

    private static Node Touchable(this Node node) =>
        (node.Get<Graphic>() is null ? node.Having(new Image { Color = Color.Clear }) : node).Blocking();
}
