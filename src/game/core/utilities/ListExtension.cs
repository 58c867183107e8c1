namespace Ruvo;

/// <summary>Operations on lists.</summary>
public static class ListExtension
{
    /// <summary>Swaps one random pair for each element. It is not uniform, and the game's odds are tuned to that.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int a = Rng.Range(0, list.Count), b = Rng.Range(0, list.Count);
            (list[a], list[b]) = (list[b], list[a]);
        }

        return list;
    }
}
