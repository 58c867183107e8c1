namespace Ruvo;

/// <summary>Where the tables that can change without a new build live, and how they are fetched.</summary>
internal static class RemoteTable
{
    public const string BuildDefine = "GLOBAL_BUILD";
    public const string PlatformName = "Android";

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };

    public static string AssetBase => Platform.Settings.RemoteBase.TrimEnd('/') + "/ProjectKZ";

    public static bool IsReachable => Platform.Settings.RemoteBase.Length > 0 && GameManager.NetworkState.IsOnLine;

    public static string Address(string file, string platformFolder = PlatformName) =>
        $"{AssetBase}/{BuildDefine}/{platformFolder}/{file}";

    /// <summary>An error status is a failure whatever its body: an error page must never replace a table.</summary>
    public static IEnumerator Download<T>(string file, Action<Dictionary<string, T>> store, Action<string>? errorCallback)
        where T : class, new()
    {
        var request = Fetch(Address(file));
        yield return Wait.Until(() => request.IsCompleted);

        if (!request.IsCompletedSuccessfully)
            errorCallback?.Invoke(request.Exception?.InnerException?.Message ?? "Request timeout");
        else if (request.Result.Length == 0)
            errorCallback?.Invoke("data is null or empty");
        else
            store(CSVUtility.DeserializeDictionary<string, T>(request.Result));
    }

    // Awaited here so that a malformed address fails the task instead of throwing at the caller.
    private static async Task<string> Fetch(string address) => await Client.GetStringAsync(address).ConfigureAwait(false);
}
