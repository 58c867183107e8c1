namespace RuvoUtility;

/// <summary>One piece of the catalog's work. It finishes on a later frame and holds its result until it is released.</summary>
public sealed class CatalogOperation : IAwaitable
{
    internal CatalogOperation(Func<object?> work) => World.Current.Post(() =>
    {
        IsDone = true;
        Result = work();
        Succeeded = Result is not null;
    });

    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }
    public object? Result { get; private set; }

    internal void Release()
    {
        if (Result is not null)
            Assets.Unload(Result);
        Result = null;
    }
}

/// <summary>Assets by key. All content ships with the game, so a download only has to find its asset.</summary>
internal sealed class AssetCatalog
{
    private readonly HashSet<string> _downloaded = [];

    public static CatalogOperation Open(string location) => new(() => location);

    public static bool Lists(string key, Type kind) => Find(key, AssetType.None).Any(kind.IsInstanceOfType);

    public static CatalogOperation Load(string key, AssetType type) => new(() => Find(key, type).FirstOrDefault());

    public CatalogOperation Download(string key) => new(() =>
    {
        if (!Lists(key, typeof(object)))
            return null;

        _downloaded.Add(key);
        return key;
    });

    public void ClearDownload(string key) => _downloaded.Remove(key);

    public void MeasureDownload(IEnumerable<string> keys, Action<long> measured)
    {
        long size = keys.Except(_downloaded).Sum(FileSize);
        World.Current.Post(() => measured(size));
    }

    private static IEnumerable<object> Find(string key, AssetType likeliest) =>
        PathsOf(key, likeliest).Select(Assets.Find<object>).OfType<object>();

    /// <summary>A key is an asset's bare name, so it may lie in the folder of any type.</summary>
    private static IEnumerable<string> PathsOf(string key, AssetType likeliest) => Enum.GetValues<AssetType>()
        .Prepend(likeliest)
        .Select(type => type == AssetType.CsvData ? "CSVData/" + key : ResourceLoad.PathOf(key, type))
        .Distinct();

    private static long FileSize(string key) => PathsOf(key, AssetType.None)
        .Select(path => Assets.LocateFile(path, ".csv", ".json", ".ogg", ".svg"))
        .FirstOrDefault(file => file is not null) is { } found ? new FileInfo(found).Length : 0;
}
