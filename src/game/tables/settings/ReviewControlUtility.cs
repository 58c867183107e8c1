/*
 * Keeps one static table of texts by key, which ReviewControlDataLoad replaces as a whole and
 * GetValue converts on each read. Until a load has stored a table, lookups find no row and give
 * the type's default, so the load must finish before the version check.
 */
namespace Ruvo;

/// <summary>One switch for the version under store review.</summary>
public sealed class ReviewControlCSVData
{
    [CSVColumn(primaryKey: true)] public string Key { get; init; } = null!;
    [CSVColumn] public string? Value { get; init; }
}

/// <summary>Knows which version is under store review; that one loads its remote assets from a catalog of its own.</summary>
public static class ReviewControlUtility
{
    public static Dictionary<string, ReviewControlCSVData> ReviewCtrlData { get; private set; } = [];

    public static IEnumerator ReviewControlDataLoad(Action<string>? errorCallback = null)
    {
        // A failed download goes to errorCallback and keeps the current table; the built-in copy
        // serves only when no download is tried.
        if (RemoteTable.IsReachable)
            yield return RemoteTable.Download<ReviewControlCSVData>("ReviewControlData.csv", Store, errorCallback);
        else
            Store(CSVUtility.LoadDictionary<string, ReviewControlCSVData>("CSVData/ReviewControlData"));

        static void Store(Dictionary<string, ReviewControlCSVData> table) => ReviewCtrlData = table;
    }

    public static T? GetValue<T>(string Key)
    {
        if (!ReviewCtrlData.TryGetValue(Key, out var row))
            return default;

        var value = ParseUtility.GetValue<T>(row.Value, "ReviewControlUtility.GetValue()", Key);
        // A cell writes a line break as a backslash and an n; other types and null pass unchanged.
        return value is string text ? (T)(object)text.Replace("\\n", "\n") : value;
    }

    /// <summary>
    /// A missing or empty TEST_VERSION gives false; otherwise the texts must match exactly.
    /// </summary>
    public static bool IsTestEnverment() => GetValue<string>("TEST_VERSION") is [_, ..] version && version == App.Version;

    public static string GetCatalogPath(bool isTest) =>
        RemoteTable.Address("catalog_Product.json", isTest ? $"{PlatformName()}_Review" : PlatformName());

    public static string BuildDefine() => RemoteTable.BuildDefine;
    public static string PlatformName() => RemoteTable.PlatformName;
    public static string CDNServerURL(bool isTest) => RemoteTable.AssetBase;
}
