/*
 * Loads and downloads content by key, in routines that wait on catalog operations. InitAddressable
 * opens the catalog, after which CanLocate turns away keys that it does not list. A successful
 * load is filed in _handleDic under its asset type, and the release methods find it there. Failed
 * work goes to QuitIfOffline, which speaks up only when there is no network.
 */
namespace RuvoUtility;

public static partial class ResourceLoad
{
    private static readonly AssetCatalog Catalog = new();

    /// <summary>The finished loads, which hold their assets until their type is released.</summary>
    private static readonly Dictionary<AssetType, List<CatalogOperation>> _handleDic = [];

    /// <summary>The content catalog. While there is none, assets are asked for by key without being located first.</summary>
    private static CatalogOperation? _handle;

    public static void Initialize() => _handleDic.Clear();

    /// <summary>Releases nothing: what is held goes with the process.</summary>
    public static void Destroy() { }

    public static IEnumerator InitAddressable()
    {
        string location = ReviewControlUtility.GetCatalogPath(ReviewControlUtility.IsTestEnverment());
        yield return null;

        var opening = AssetCatalog.Open(location);
        yield return opening;

        // Set only once the opening has finished, because a handle that is not null switches on
        // the check in CanLocate.
        _handle = opening;
        GameInitializeManager.Instance.IsAddressInitialized = true;
    }

    public static IEnumerator DownLoadAsync(string path, AssetType assetType, Action? loadedCallback)
    {
        // An unlisted key ends the routine with no callback and no offline message.
        if (!CanLocate(path, GetAssetType(assetType)))
            yield break;

        var download = Catalog.Download(path);
        yield return download;

        if (download.Succeeded)
            loadedCallback?.Invoke();
        else
            QuitIfOffline();
        download.Release();
    }

    /// <summary>Drops what was downloaded for the keys and reports how many bytes it takes to get them again.</summary>
    public static void CheckDownLoadFileSize(IReadOnlyList<string> keys, Action<long>? onComplete)
    {
        foreach (string key in keys)
            ClearDependecyCacheAsync(key);
        Catalog.MeasureDownload(keys, size => onComplete?.Invoke(size));
    }

    public static void ClearDependecyCacheAsync(string key) => Catalog.ClearDownload(key);

    public static void ReleaseAsset(CatalogOperation handle) => handle.Release();

    /// <summary>
    /// The node is destroyed first, since Release sets Result to null and the node could not be
    /// reached afterwards.
    /// </summary>
    public static void ReleaseInstance(CatalogOperation handle)
    {
        (handle.Result as Node)?.Destroy();
        handle.Release();
    }

    public static void ReleaseAsset(AssetType type)
    {
        if (!_handleDic.TryGetValue(type, out var handles))
            return;

        handles.ForEach(ReleaseAsset);
        handles.Clear();
    }

    /// <summary>
    /// Compares by reference and releases the first match. The operation stays in its list with a
    /// null result, and releasing it again with its type does nothing.
    /// </summary>
    public static void ReleaseAsset<T>(T asset) where T : class =>
        HeldOperations().FirstOrDefault(handle => handle.Result == asset)?.Release();

    public static void ReleaseAllAssets()
    {
        // ReleaseAsset empties the lists but leaves the dictionary's keys alone, so this loop may
        // run over them; the entries themselves go afterwards.
        foreach (var type in _handleDic.Keys)
            ReleaseAsset(type);
        _handleDic.Clear();
        _handle?.Release();
        _handle = null;
    }

    internal static IEnumerable<CatalogOperation> HeldOperations() => _handleDic.Values.SelectMany(handles => handles);

    private static IEnumerator LoadFromCatalog<T>(string key, Action<T?>? loadedCallback, AssetType type) where T : class
    {
        if (!CanLocate(key, typeof(T)))
            yield break;

        var load = AssetCatalog.Load(key, type);
        yield return load;

        if (!load.Succeeded)
        {
            QuitIfOffline();
            yield break;
        }

        // Filed before the callback runs, so a callback that releases this type also reaches the
        // new load.
        _handleDic.TryAdd(type, []);
        _handleDic[type].Add(load);
        loadedCallback?.Invoke(load.Result as T);
    }

    private static bool CanLocate(string key, Type kind) => _handle is null || AssetCatalog.Lists(key, kind);

    private static void QuitIfOffline()
    {
        if (GameManager.NetworkState.IsOnLine)
            return;

        // Both callbacks quit, so neither answer leads back into the game.
        MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("OFFLINE_MSG_02"), App.Quit, App.Quit);
        AnalyticsManager.Instance.LogEvent("Try OffLine Bundle DownLoad", true);
    }
}
