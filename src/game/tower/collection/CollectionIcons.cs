namespace Ruvo;

/// <summary>The pictures of the collection. An item's icons are kept in the sheet of the art that they are made of.</summary>
public static class CollectionIcons
{
    private const int ShortNotes = 4, Grades = 3;

    /// <summary>A theme's icon, or a note skin's followed by those of its single notes. Missing ones are left out.</summary>
    public static List<Sprite> Of(CollectionType kind, string spriteName) => kind switch
    {
        CollectionType.Thema => From("Art/Themes", [spriteName]),
        CollectionType.NoteSkin => From("Art/Notes",
        [
            spriteName,
            .. Enumerable.Range(1, ShortNotes).Select(note => string.Format("{0}_Short_0{1}", spriteName, note)),
            string.Format("{0}_LongEX", spriteName),
        ]),
        _ => [],
    };

    /// <summary>One to three stars.</summary>
    public static Sprite? Grade(int grade) => Book($"Grade{Math.Clamp(grade, 1, Grades)}");

    internal static Sprite? Book(string symbol) => Art.At($"Collection/Book/{symbol}");

    private static List<Sprite> From(string atlas, string[] names) =>
        Assets.Load<SpriteAtlas>(atlas) is { } sprites ? [.. names.Select(sprites.GetSprite).OfType<Sprite>()] : [];
}
