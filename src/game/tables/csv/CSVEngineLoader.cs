namespace Ruvo;

/// <summary>A table that is missing or malformed.</summary>
public sealed class DataParserException(string? message = null, Exception? cause = null) : ApplicationException(message, cause);

/// <summary>Fetches a table's text from the built-in assets, a file or the catalog.</summary>
public class CSVEngineLoader : CSVLoaderBase
{
    public virtual void LoadPath(string path, bool async, bool resource, Action? loadedCallback = null)
    {
        if (resource)
            Load((ResourceLoad.Load<TextAsset>(path) ?? throw NotFound(path)).Text, loadedCallback);
        else if (!File.Exists(path))
            throw NotFound(path);
        else if (async)
            CommonUtility.StartCoroutine(LoadFileNextFrame(path, loadedCallback));
        else
            LoadFile(path, loadedCallback);
    }

    /// <summary>Fails, rather than waits for ever, when the catalog does not deliver.</summary>
    public virtual IEnumerator LoadPathAsync(string bundleName, Action? loadedCallback = null)
    {
        TextAsset? asset = null;
        yield return ResourceLoad.LoadAsync<TextAsset>(bundleName, loaded => asset = loaded, AssetType.CsvData, true);
        Load((asset ?? throw NotFound(bundleName)).Text, loadedCallback);
    }

    private static DataParserException NotFound(string path) => new("File Not Found : " + path);

    private IEnumerator LoadFileNextFrame(string path, Action? loadedCallback)
    {
        yield return null;
        LoadFile(path, loadedCallback);
    }

    private void LoadFile(string path, Action? loadedCallback)
    {
        string text;
        using (var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
            text = reader.ReadToEnd();
        Load(text, loadedCallback);
    }
}

/// <summary>The loader that the row mappers build on.</summary>
public class CSVParser : CSVEngineLoader;
