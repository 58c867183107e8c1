namespace Ruvo.Engine;

/// <summary>The assets of one world: those that code makes, and those read from the content folder so far.</summary>
internal sealed class AssetStore : WorldSystem
{
    /// <summary>How each kind is read from a content path; null when there is no such file.</summary>
    private static readonly Dictionary<Type, Func<string, object?>> Readers = new()
    {
        [typeof(AudioClip)] = AudioClip.Read,
        [typeof(TextAsset)] = ReadText,
        [typeof(SpriteAtlas)] = SpriteAtlas.Read,
        [typeof(Sprite)] = SvgLibrary.ReadSprite,
    };

    private readonly Dictionary<(Type Type, string Path), Asset> _registered = [];
    private readonly Dictionary<(Type Type, string Path), object> _loaded = [];

    // What a scene left behind: whoever still holds one gets it back, and the rest goes with the next collection.
    private readonly Dictionary<(Type Type, string Path), WeakReference<object>> _released = [];

    public void Add(Asset asset)
    {
        if (!_registered.TryAdd((asset.Type, asset.Path), asset))
            throw new InvalidOperationException($"Two assets claim the path \"{asset.Path}\".");
    }

    public IEnumerable<string> PathsOf(Type type) => _registered.Keys.Where(key => key.Type == type).Select(key => key.Path);

    public object? Find(Type type, string path)
    {
        if (type == typeof(object)) return FindAnyKind(path);
        if (_loaded.TryGetValue((type, path), out object? asset)) return asset;
        if (_released.Remove((type, path), out var left) && left.TryGetTarget(out asset)) return _loaded[(type, path)] = asset;

        asset = _registered.TryGetValue((type, path), out var made) ? made.Make() : Read(type, path);

        // A text is parsed once and a sound is cached by whoever asked for it, so keeping them would only hold memory.
        if (asset is not (null or TextAsset or AudioClip)) _loaded[(type, path)] = asset;
        return asset;
    }

    public void Forget(object asset)
    {
        foreach (var (key, loaded) in _loaded)
            if (loaded == asset) _loaded.Remove(key);
    }

    public void ForgetUnused()
    {
        foreach (var (key, left) in _released)
            if (!left.TryGetTarget(out _)) _released.Remove(key);
        foreach (var (key, asset) in _loaded) _released[key] = new WeakReference<object>(asset);
        _loaded.Clear();
    }

    private object? FindAnyKind(string path) => _registered.Keys.Where(key => key.Path == path).Select(key => key.Type)
        .Concat(Readers.Keys).Select(type => Find(type, path)).FirstOrDefault(asset => asset is not null);

    private static object? Read(Type type, string path)
    {
        try
        {
            return Readers.GetValueOrDefault(type)?.Invoke(path);
        }
        catch (Exception exception)
        {
            // A damaged file counts as a missing one, whichever decoder it upset.
            Faults.Report(exception);
            return null;
        }
    }

    private static TextAsset? ReadText(string path) => Assets.LocateFile(path, ".csv", ".json", ".txt") is { } file
        ? new TextAsset(Assets.NameOf(path), File.ReadAllText(file))
        : null;
}
