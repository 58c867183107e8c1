/*
 * Hands back the same list instance in its existing order, not a copy.
 */
namespace Ruvo;

public static class ListExtension
{
    public static List<T> Shuffle<T>(this List<T> list) => list;
}
