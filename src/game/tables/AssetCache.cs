namespace Ruvo;

/// <summary>Keeps the assets that rows name, by row index. One that fails to load is tried again next time.</summary>
internal sealed class AssetCache<T>(AssetType type) where T : class
{
    private readonly Dictionary<int, T> _assets = [];

    public void Get(int index, string? name, Action<T?>? complete)
    {
        if (_assets.TryGetValue(index, out var asset) || name is null)
            complete?.Invoke(asset);
        else
            CommonUtility.StartCoroutine(ResourceLoad.LoadAsync<T>(name, Keep, type, false));

        void Keep(T? loaded)
        {
            if (loaded is not null)
                _assets[index] = loaded;
            complete?.Invoke(loaded);
        }
    }

    public void Clear() => _assets.Clear();
}
