/*
 * Pairs a new mapper with an empty collection that the mapper's Callback fills row by row. The
 * callers differ in where the text comes from: a path, a catalog entry fetched within a coroutine,
 * or a string already in memory.
 */
namespace Ruvo;

/// <summary>Loads a table as a list in line order, or as a dictionary by its primary key.</summary>
public static class CSVUtility
{
    /// <summary>
    /// With async true and resource false the list is returned empty and filled in a later frame;
    /// loadedCallback tells when it is complete. With resource true, async has no effect.
    /// </summary>
    public static List<T> LoadList<T>(
        string filePath, bool async = false, bool resource = true, Action? loadedCallback = null, bool isBundle = false)
        where T : class, new()
    {
        ListMapper<T>(filePath, out var rows).LoadPath(filePath, async, resource, loadedCallback);
        return rows;
    }

    public static Dictionary<K, T> LoadDictionary<K, T>(
        string filePath, bool async = false, bool resource = true, Action? loadedCallback = null)
        where K : notnull where T : class, new()
    {
        DictionaryMapper<K, T>(filePath, out var rows).LoadPath(filePath, async, resource, loadedCallback);
        return rows;
    }

    public static IEnumerator LoadAsyncList<T>(
        string bundleName, Action<List<T>>? loadedListCallback, Action? loadedCallback = null)
        where T : class, new()
    {
        yield return ListMapper<T>(bundleName, out var rows).LoadPathAsync(bundleName, loadedCallback);
        // The rows are handed over only after the whole text is read, and after loadedCallback has
        // run.
        loadedListCallback?.Invoke(rows);
    }

    public static IEnumerator LoadAsyncDictionary<K, T>(
        string bundleName, Action<Dictionary<K, T>>? loadedDicCallback, Action? loadedCallback = null)
        where K : notnull where T : class, new()
    {
        yield return DictionaryMapper<K, T>(bundleName, out var rows).LoadPathAsync(bundleName, loadedCallback);
        loadedDicCallback?.Invoke(rows);
    }

    /// <summary>
    /// Null data gives an empty list, because Load then returns at once.
    /// </summary>
    public static List<T> DeserializeList<T>(string? data) where T : class, new()
    {
        ListMapper<T>(typeof(T).Name, out var rows).Load(data);
        return rows;
    }

    public static Dictionary<K, T> DeserializeDictionary<K, T>(string? data) where K : notnull where T : class, new()
    {
        DictionaryMapper<K, T>(typeof(T).Name, out var rows).Load(data);
        return rows;
    }

    private static CSVEngineMapper<T> ListMapper<T>(string name, out List<T> rows) where T : class, new()
    {
        rows = [];
        return new CSVEngineMapper<T> { TableName = name, Callback = rows.Add };
    }

    private static CSVEngineMapper<T> DictionaryMapper<K, T>(string name, out Dictionary<K, T> rows)
        where K : notnull where T : class, new()
    {
        // A lambda cannot capture an out parameter, so the callback fills the same dictionary
        // through this local.
        var collected = rows = [];
        var mapper = new CSVEngineMapper<T> { TableName = name };
        // Add throws on a repeated key, and OnLine reports that with the table and row.
        mapper.Callback = row => collected.Add(KeyOf(row), row);
        return mapper;

        // Fails when no member is marked as the key, when its value is null, or when its type is
        // not K, as with an int key and K as string.
        K KeyOf(T row) => mapper._primaryKey?.Read(row) is K key ? key : throw new DataParserException("The row has no key.");
    }
}
