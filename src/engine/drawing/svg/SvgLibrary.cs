using System.Xml;

namespace Ruvo.Engine;

/// <summary>The SVG files of the content folder that have been read so far.</summary>
internal sealed class SvgLibrary : WorldSystem
{
    private readonly Dictionary<string, SvgSheet?> _sheets = [];

    /// <summary>The file at "folder/file", or the symbol at "folder/file/id".</summary>
    public static Sprite? ReadSprite(string path)
    {
        if (Sheet(path) is { } own)
            return own.Whole;

        int slash = path.LastIndexOf('/');
        return slash > 0 ? Sheet(path[..slash])?.Symbol(path[(slash + 1)..]) : null;
    }

    public static SvgSheet? Sheet(string path)
    {
        var sheets = World.Current.Get<SvgLibrary>()._sheets;
        if (sheets.TryGetValue(path, out SvgSheet? sheet))
            return sheet;

        try
        {
            string? file = Assets.LocateFile(path, ".svg");
            return sheets[path] = file is null ? null : new SvgSheet(Assets.NameOf(path), File.ReadAllText(file));
        }
        catch (XmlException exception)
        {
            throw new FormatException($"{path}.svg: {exception.Message}", exception);
        }
    }
}
