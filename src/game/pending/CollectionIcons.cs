/*
 * Turns a sprite name or a grade into icons.
 */
namespace Ruvo;

public static class CollectionIcons
{
    /// <summary>
    /// A name like "Note_Rose" yields Notes/Rose/Tap0 through Hold; one without an underscore
    /// throws.
    /// </summary>
    public static List<Sprite> Of(CollectionType kind, string spriteName) =>
        [.. new[] { "Tap0", "Tap1", "Tap2", "Hold" }.Select(part => Art.At($"Notes/{spriteName.Split('_')[1]}/{part}")!)];

    public static Sprite? Grade(int grade) => Art.Of(Icon.Star);
}
