/*
 * Parses an SVG document once, indexes its elements by id, and hands out one cached sprite for the
 * root or for a top-level symbol. A sprite keeps its sheet and calls Isolate when its shapes are
 * needed, which follows id references to gather what it uses. The sheet's sprites share the parsed
 * tree, so Isolate returns copies.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Ruvo.Engine;

/// <summary>An SVG file: a sprite itself, or several as top-level symbols that share its definitions.</summary>
internal sealed partial class SvgSheet
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly string _name;
    private readonly XElement _root;
    private readonly Dictionary<string, XElement> _byId = [];
    private readonly Dictionary<XElement, Sprite> _sprites = [];

    public SvgSheet(string name, string source)
    {
        _name = name;
        _root = XElement.Parse(source);
        foreach (XElement element in _root.DescendantsAndSelf())
        {
            // Elements without a namespace are moved into the SVG one, or the symbol and style
            // lookups would miss them.
            if (element.Name.Namespace == XNamespace.None)
                element.Name = Svg + element.Name.LocalName;
            // Of elements that share an id, the first in document order is kept.
            if (element.Attribute("id") is { } id)
                _byId.TryAdd(id.Value, element);
        }
    }

    public Sprite Whole => SpriteOf(_root, _name);

    public IEnumerable<string> SymbolIds => _root.Elements(Svg + "symbol").Attributes("id").Select(id => id.Value);

    public Sprite? Symbol(string id) =>
        _root.Elements(Svg + "symbol").FirstOrDefault(symbol => symbol.Attribute("id")?.Value == id) is { } found
            ? SpriteOf(found, id)
            : null;

    /// <summary>
    /// A document of one sprite and only the definitions it uses, so that a large sheet costs no more than a small one.
    /// </summary>
    public XElement Isolate(XElement sprite)
    {
        if (sprite == _root)
            return new XElement(_root);

        List<XElement> parts = [sprite, .. _root.Descendants(Svg + "style")];
        // The list grows while it is walked: a gradient found at i = 0 is searched later, so
        // another that it names by href comes along too. Skipping what already lies inside a part
        // also ends circular references.
        for (int i = 0; i < parts.Count; i++)
            parts.AddRange([.. ReferencesOf(parts[i]).Where(used => !used.AncestorsAndSelf().Any(parts.Contains))]);

        var inherited = sprite.Attributes().Where(a => a.Name.LocalName is not ("id" or "viewBox" or "width" or "height"));
        // Nodes that already have a parent are cloned when added here, so the sheet keeps its own.
        return new XElement(
            Svg + "svg",
            _root.Attributes(),
            new XElement(Svg + "defs", parts.Skip(1)),
            new XElement(Svg + "g", inherited, sprite.Elements()));
    }

    private IEnumerable<XElement> ReferencesOf(XElement element) =>
        Reference().Matches(element.ToString(SaveOptions.DisableFormatting))
            .Select(match => _byId.GetValueOrDefault(match.Groups[1].Value))
            .OfType<XElement>()
            .Distinct();

    private Sprite SpriteOf(XElement element, string name) =>
        _sprites.TryGetValue(element, out Sprite? sprite) ? sprite : _sprites[element] = new SvgSprite(name, this, element);

    [GeneratedRegex("""(?:url\('?|href=")#([^)'"]+)""")]
    private static partial Regex Reference();
}
