/*
 * Loads assets by path through Assets, directly or by way of a routine.
 */
namespace Ruvo;

public enum AssetType { None, CsvData, SpineThema = 6, InGameBG = 9 }

public static class ResourceLoad
{
    public static T? Load<T>(string path) where T : class => Assets.Load<T>(path);

    public static IEnumerator LoadAsync<T>(string path, Action<T?> loadedCallback, AssetType type, bool isBundle) where T : class
    {
        // The load blocks this first step; the callback must accept null, and type and isBundle
        // play no part.
        loadedCallback(Load<T>(path));
        yield break;
    }

    public static void ReleaseAsset(AssetType type) { }
}
