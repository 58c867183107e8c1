using System.Reflection;

namespace Ruvo.Engine;

/// <summary>Assets by path: '/' between folders and no extension.</summary>
public static class Assets
{
    private static AssetStore Store => World.Current.Get<AssetStore>();

    /// <summary>The asset; null, and reported, when it is missing.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var asset = Find<T>(path);
        if (asset is null) Faults.Report($"Missing asset: {typeof(T).Name} \"{path}\"");
        return asset;
    }

    /// <summary>The asset, or null without a report, for one that may rightly be absent.</summary>
    public static T? Find<T>(string path) where T : class => (T?)Store.Find(typeof(T), path);

    /// <summary>Loads from the catalog, which is local and answers on a later frame.</summary>
    public static AssetRequest<T> Request<T>(string path) where T : class
    {
        var request = new AssetRequest<T>();
        World.Current.Post(() => request.Complete(Load<T>(path)));
        return request;
    }

    /// <summary>Forgets the shared instance. Those who hold it can go on using it.</summary>
    public static void Unload(object asset) => Store.Forget(asset);

    /// <summary>Lets go of every shared instance that nobody holds any more; those still in use are found again.</summary>
    public static void UnloadUnused() => Store.ForgetUnused();

    /// <summary>The paths of the assets of one kind that code makes.</summary>
    public static IEnumerable<string> Registered<T>() => Store.PathsOf(typeof(T));

    public static void Register(Asset asset) => Store.Add(asset);

    /// <summary>Registers every method marked as an asset or a group of assets.</summary>
    public static void Register(Assembly assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(statics)))
        {
            foreach (var mark in method.GetCustomAttributes<AssetAttribute>()) Register(FromMethod(mark.Path, method));
            if (!method.IsDefined(typeof(AssetGroupAttribute))) continue;
            foreach (var asset in method.CreateDelegate<Func<IEnumerable<Asset>>>()()) Register(asset);
        }
    }

    /// <summary>Where a content path lies on disk; null for one that would leave the content folder.</summary>
    public static string? Locate(string path)
    {
        bool escapes = path.AsSpan().ContainsAny('\\', ':', '\0') || path.Split('/').Any(step => step is "" or "." or "..");
        return escapes ? null : Path.Combine(World.Current.Options.ContentFolder, path);
    }

    /// <summary>The existing file for a content path with the first of the extensions that has one.</summary>
    public static string? LocateFile(string path, params ReadOnlySpan<string> extensions)
    {
        if (Locate(path) is not { } stem) return null;
        foreach (string extension in extensions)
            if (File.Exists(stem + extension)) return stem + extension;
        return null;
    }

    /// <summary>The last step of a path.</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static Asset FromMethod(string path, MethodInfo method)
    {
        var make = method.CreateDelegate<Func<object>>();
        if (method.ReturnType == typeof(Node)) return Asset.Template(path, () => (Node)make());
        return method.ReturnType.IsAssignableTo(typeof(Component))
            ? Asset.Template(path, () => ((Component)make()).Node)
            : new Asset(path, method.ReturnType, make);
    }
}

/// <summary>A catalog load in flight.</summary>
public sealed class AssetRequest<T> : IAwaitable where T : class
{
    public bool IsDone { get; private set; }

    /// <summary>Null until the load is done, and when it failed.</summary>
    public T? Result { get; private set; }

    internal void Complete(T? result) => (Result, IsDone) = (result, true);
}
