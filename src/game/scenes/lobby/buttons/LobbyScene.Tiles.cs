/*
 * Builds the nodes of the lobby's tiles, tags and marks, and hands their parts out so that the
 * layout can store them in the scene's fields. Rig loads a skeleton by name, and the names must
 * match those that TileRigs registers. Idling and BoxTile also enter rigs in the lists that
 * SyncSpineAnimation restarts. Notices start hidden and wait for Show.
 */
namespace Ruvo;

// What the lobby's layout makes its buttons of.
public sealed partial class LobbyScene
{
    private const float TileSide = 88, SmallSide = 60, TagHeight = 26;

    private static Node Tiles(params IEnumerable<Node> tiles) => Kit.Column(16, tiles).Wide(TileSide);

    private static Node Tile(string name, Node picture, Action click, params IEnumerable<Node> marks) =>
        Kit.TileButton(Kit.Group("Picture", picture).Sized(TileSide), click).With(marks)
            .Named($"{name}Button").Tagged("Tutorial");

    /// <summary>
    /// The pattern is scaled with the side, 60 / 88 or about 0.68, so that it keeps its proportion
    /// to the button.
    /// </summary>
    private static Node SmallButton(Node picture, Action click) => Kit.TileButton(picture, click)
        .Sized(SmallSide, SmallSide + 4).Set<Image>(face => face.PatternScale = SmallSide / TileSide);

    /// <summary>A line of small print across a tile's lower edge.</summary>
    private static Node Tag(Color color, string key = "", params IEnumerable<Node> behind) =>
        Kit.Box(TileSide, TagHeight, color, TagHeight / 2).Named("Tag").Bottom(-6).With(behind)
            .With(Kit.Label(key, 19, Palette.Cream, FontWeight.Black).FillWidth(7).Set<Text>(text => text.Wrap = false));

    /// <summary>A dark tag with a light that can be switched off.</summary>
    private static Node LitTag(out Image light) =>
        Tag(Palette.Night, behind: Kit.Box(0, 0, Palette.Violet, TagHeight / 2).Fill().Bind(out light));

    private static Node Rig(string name, out Skeleton skeleton) =>
        Skeleton.Create($"Skeletons/Lobby/{name}").Node.Bind(out skeleton);

    /// <summary>A rig that idles in step with the others.</summary>
    private Node Idling(string name, out Skeleton skeleton) =>
        Rig(name, out skeleton).Set<Skeleton>(rig => rig.StartingAnimation = "Idle").Bind(_syncSpineObjects);

    private Node Notice(out Skeleton skeleton) => Idling("Notice", out skeleton).Sized(38).Top(-12).Right(-12).Hidden();

    private Node NewMark(out Skeleton skeleton)
    {
        var pill = Kit.Pill(78, Kit.Title("LOBBY_NEW", 17)).High(30);
        var mark = Idling("New", out skeleton).Sized(78, 30).Top(-12).Right(-20).With(pill).Hidden();
        // The rig's pill slot has no picture of its own; this ties the label to it, so the name
        // must match the slot in TileRigs.
        skeleton.Bind("pill", pill);
        return mark;
    }

    /// <summary>
    /// The box itself joins no list, since a list plays one animation name and the box's varies
    /// with the count.
    /// </summary>
    private Node BoxTile(string name, Action click, out Skeleton box, out Skeleton full, out Skeleton key) => Tile(name,
        Kit.Group("Box", Rig("FullBox", out full).Bind(_syncSpineFullObjects).Hidden(), Rig(name, out box)),
        click,
        Rig("GoldKey", out key).At(-30, 32).Bind(_syncSpineGoldKeyObjects).Hidden());
}
