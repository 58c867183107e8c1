namespace Ruvo;

/// <summary>Holds the data tables. Each is null until it is loaded, and is only read afterwards.</summary>
public sealed partial class CSVDataManager
{
    public const string CSV_BUNDLE_PATH = "CSVData";

    public static readonly IReadOnlyDictionary<CSVType, string> CSVDataPath = Enum.GetValues<CSVType>()
        .Where(type => type != CSVType.PreferenceData)
        .ToDictionary(type => type, type => $"{CSV_BUNDLE_PATH}/{(type == CSVType.Default_TitleBIInfo ? "TitleBIInfo" : type)}");

    private bool _resourceLoadedDone;

    public static CSVDataManager Instance => field ??= new CSVDataManager();

    public bool LoadedDone => _resourceLoadedDone;

    public string GetCSVFileName(CSVType type) => CSVDataPath[type];

    /// <summary>Loads what the logo and title screens need before the other tables exist.</summary>
    public void DefaultLoadCSVData()
    {
        DEFAULT_LANGUAGE = CSVUtility.LoadDictionary<string, LanguageCSVData>(GetCSVFileName(CSVType.Language));
        DEFAULT_TITLEBIINFO = CSVUtility.LoadList<TitleBIInfoCSVData>(GetCSVFileName(CSVType.Default_TitleBIInfo));
    }

    public void LoadSyncCSVData()
    {
        if (_resourceLoadedDone)
            return;

        foreach (var table in Tables)
            table.Load();
        _resourceLoadedDone = true;
    }

    public void LoadCSVData(bool isBundle, Action? loadedComplete = null)
    {
        if (isBundle)
        {
            CommonUtility.StartCoroutine(LoadAsycCSVData(loadedComplete));
            return;
        }

        LoadSyncCSVData();
        loadedComplete?.Invoke();
    }

    /// <summary>The catalog's tables may be newer than this build, so rows of unknown kinds are dropped.</summary>
    public IEnumerator LoadAsycCSVData(Action? loadedComplete = null)
    {
        if (_resourceLoadedDone)
            yield break;

        foreach (var table in Tables)
        {
            yield return table.LoadFromCatalog();
            table.Validate?.Invoke();
        }

        _resourceLoadedDone = true;
        loadedComplete?.Invoke();
        UnLoadCsvTextAsset();
    }

    public void UnLoadCsvTextAsset() => ResourceLoad.ReleaseAsset(AssetType.CsvData);

    /// <summary>Never answers a table: each is read through its property.</summary>
    public Dictionary<K, T>? LoadDone<K, T>(CSVType type) where K : notnull => null;

    private Table Listed<T>(CSVType type, Action<List<T>> store, Action? validate = null) where T : class, new() => new(
        () => store(CSVUtility.LoadList<T>(GetCSVFileName(type))),
        () => CSVUtility.LoadAsyncList(type.ToString(), store),
        validate);

    private Table Keyed<T>(CSVType type, Action<Dictionary<string, T>> store) where T : class, new() => new(
        () => store(CSVUtility.LoadDictionary<string, T>(GetCSVFileName(type))),
        () => CSVUtility.LoadAsyncDictionary(type.ToString(), store),
        null);

    private sealed record Table(Action Load, Func<IEnumerator> LoadFromCatalog, Action? Validate);
}
