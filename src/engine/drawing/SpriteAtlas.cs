namespace Ruvo.Engine;

/// <summary>Sprites by name: the symbols of one SVG file, or the files of a folder and their symbols.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, string> _paths;

    private SpriteAtlas(string name, Dictionary<string, string> paths) => (Name, _paths) = (name, paths);

    public string Name { get; }

    public IReadOnlyCollection<string> Names => _paths.Keys;

    /// <summary>Null, without a report, for a name that the atlas doesn't hold.</summary>
    public Sprite? GetSprite(string name) => _paths.TryGetValue(name, out string? path) ? Assets.Load<Sprite>(path) : null;

    internal static SpriteAtlas? Read(string path)
    {
        Dictionary<string, string> paths = [];
        foreach (string sprite in SymbolsOf(path).Concat(FilesIn(path).SelectMany(file => SymbolsOf(file).DefaultIfEmpty(file))))
            paths.TryAdd(Assets.NameOf(sprite), sprite);
        return paths.Count == 0 ? null : new SpriteAtlas(Assets.NameOf(path), paths);
    }

    private static IEnumerable<string> SymbolsOf(string file) =>
        SvgLibrary.Sheet(file)?.SymbolIds.Select(id => $"{file}/{id}") ?? [];

    private static IEnumerable<string> FilesIn(string path) => Assets.Locate(path) is { } folder && Directory.Exists(folder)
        ? Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal)
            .Select(file => $"{path}/{Path.GetFileNameWithoutExtension(file)}")
        : [];
}
