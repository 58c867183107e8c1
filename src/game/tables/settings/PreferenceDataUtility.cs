namespace Ruvo;

/// <summary>One switch of the released game.</summary>
public sealed class PreferenceCSVData
{
    [CSVColumn(primaryKey: true)] public string Key { get; init; } = null!;
    [CSVColumn] public string? Value { get; init; }
}

/// <summary>The switches of the released game: maintenance, the oldest version allowed, the store's address, live ads.</summary>
public static class PreferenceDataUtility
{
    public static Dictionary<string, PreferenceCSVData> PreferenceData { get; private set; } = [];

    /// <summary>Reads the built-in copy when asked to or offline. A failed download leaves the table as it was.</summary>
    public static IEnumerator PreferenceDataLoad(
        bool isResource, Action<string>? errorCallback = null, Action? successCallback = null)
    {
        if (!isResource && RemoteTable.IsReachable)
            yield return RemoteTable.Download<PreferenceCSVData>("PreferenceData.csv", Store, errorCallback);
        else
            Store(CSVUtility.LoadDictionary<string, PreferenceCSVData>("CSVData/PreferenceData"));

        void Store(Dictionary<string, PreferenceCSVData> table)
        {
            PreferenceData = table;
            successCallback?.Invoke();
        }
    }

    public static T? GetValue<T>(string Key) => PreferenceData.TryGetValue(Key, out var row)
        ? ParseUtility.GetValue<T>(row.Value, "PreferenceDataUtily.GetValue()", Key)
        : default;

    public static bool IsInspect() => GetValue<bool>("INSPECT");
    public static bool IsLiveAD() => GetValue<bool>("AD_LIVESERVICE");
    public static string? InspectMessage() => Localised("INSPECT_MESSAGE");
    public static string? NewVersionMessage() => Localised("NEW_VERSION_MSG");

    /// <summary>Versions compare as texts, so "1.10" comes before "1.9".</summary>
    public static bool IsUnderVersion() => string.CompareOrdinal(GetValue<string>("MIN_VERSION"), App.Version) > 0;

    public static string? MarketUrl() =>
        GetValue<string>((OperatingSystem.IsAndroid() ? "MARKET_URL_ANDROID_" : "MARKET_URL_IOS_") + BuildDefine());

    public static string BuildDefine() => RemoteTable.BuildDefine;
    public static string PlatformName() => RemoteTable.PlatformName;
    public static string CDNServerURL(bool isTest) => RemoteTable.AssetBase;

    private static string? Localised(string key)
    {
        string language = OptionDataManager.Instance.LanguageType.ToString().ToUpperInvariant();
        return GetValue<string>($"{key}_{language}") is [_, ..] text ? text : GetValue<string>(key);
    }
}
