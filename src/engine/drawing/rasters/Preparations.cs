namespace Ruvo.Engine;

/// <summary>
/// The art that the game expects to show soon, which a window gets ready in the background so that no frame has to, and the
/// art that it means to show again after a while elsewhere, whose pixels the window keeps meanwhile.
/// </summary>
public sealed class Preparations : WorldSystem
{
    private readonly Dictionary<string, HashSet<Sprite>> _keptBy = [];

    internal HashSet<Sprite> Sprites { get; } = [];

    /// <summary>Every sprite kept, whoever keeps it.</summary>
    internal HashSet<Sprite> Kept { get; } = [];

    /// <summary>Announces the art of every graphic on and below the node, shown or not.</summary>
    public static void Expect(Node node) => Expect(SpritesOf(node));

    public static void Expect(SpriteAtlas? atlas) => Expect(SpritesOf(atlas));

    /// <summary>
    /// Announces the art of the node and of the atlases as <see cref="Expect(Node)"/> does, and keeps its pixels whatever else
    /// is drawn in the meantime, in place of what was kept under the same name before. A window keeps each sprite at its own
    /// size and at the sizes it was last drawn at, and leaves at least half of its budget to the art shown meanwhile.
    /// </summary>
    public static void Keep(string name, Node node, params IEnumerable<SpriteAtlas?> atlases)
    {
        HashSet<Sprite> sprites = [.. SpritesOf(node).Concat(atlases.SelectMany(SpritesOf)).OfType<SvgSprite>()];
        Expect(sprites);
        World.Current.Get<Preparations>().Replace(name, sprites);
    }

    /// <summary>Keeps the art kept under the name no longer, so that its pixels go as any others do.</summary>
    public static void LetGo(string name) => World.Current.Get<Preparations>().Replace(name, null);

    private static IEnumerable<Sprite?> SpritesOf(Node node) =>
        node.GetAllInChildren<Graphic>(includeInactive: true).SelectMany(it => it.Sprites);

    private static IEnumerable<Sprite?> SpritesOf(SpriteAtlas? atlas) => atlas?.Names.Select(atlas.GetSprite) ?? [];

    private void Replace(string name, HashSet<Sprite>? sprites)
    {
        if (sprites is null) _keptBy.Remove(name);
        else _keptBy[name] = sprites;
        Kept.Clear();
        foreach (var kept in _keptBy.Values) Kept.UnionWith(kept);
    }

    private static void Expect(IEnumerable<Sprite?> sprites) =>
        World.Current.Get<Preparations>().Sprites.UnionWith(sprites.OfType<SvgSprite>());
}
