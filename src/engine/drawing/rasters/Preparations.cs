namespace Ruvo.Engine;

/// <summary>The art that the game expects to show soon. A window gets it ready in the background, so that no frame has to.</summary>
public sealed class Preparations : WorldSystem
{
    internal HashSet<Sprite> Sprites { get; } = [];

    /// <summary>Announces the art of every graphic on and below the node, shown or not.</summary>
    public static void Expect(Node node) => Expect(node.GetAllInChildren<Graphic>(includeInactive: true).SelectMany(it => it.Sprites));

    public static void Expect(SpriteAtlas? atlas) => Expect(atlas?.Names.Select(atlas.GetSprite) ?? []);

    private static void Expect(IEnumerable<Sprite?> sprites) =>
        World.Current.Get<Preparations>().Sprites.UnionWith(sprites.OfType<SvgSprite>());
}
