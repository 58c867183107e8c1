/*
 * Turns one SVG element into pixels at whatever size is asked for. The constructor reads just the
 * size, view box, slice rim and pivot from attributes, and throws a FormatException when one is
 * malformed. The first Rasterise goes through Shapes, which isolates the element from its sheet as
 * a document, parses it and keeps the result for later sizes.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Ruvo.Engine;

/// <summary>A sprite drawn from an SVG file or from one of its symbols. The shapes are only read when it is first drawn.</summary>
internal sealed class SvgSprite : Sprite
{
    private readonly SvgSheet _sheet;
    private readonly XElement _element;
    private readonly float[] _viewBox;
    private SKSvg? _shapes;

    public SvgSprite(string name, SvgSheet sheet, XElement element) : base(name, SizeOf(element))
    {
        (_sheet, _element) = (sheet, element);
        _viewBox = Numbers(element, "viewBox", 4) ?? [0, 0, Size.X, Size.Y];
        if (Numbers(element, "data-slice", 4) is { } slice)
            Border = new Edges(slice[0], slice[1], slice[2], slice[3]);
        if (Numbers(element, "data-pivot", 2) is { } pivot)
            Pivot = new Vector2(pivot[0], pivot[1]);
    }

    internal override SKImage Rasterise(int width, int height) => Raster.Paint(width, height, canvas =>
    {
        if (Shapes() is not { } shapes)
            return;

        canvas.Scale(width / shapes.CullRect.Width, height / shapes.CullRect.Height);
        canvas.DrawPicture(shapes);
    });

    private SKPicture? Shapes()
    {
        if (_shapes is not null)
            return _shapes.Picture;

        // Assigned before parsing, so art that yields no picture is not parsed again and simply
        // draws nothing.
        _shapes = new SKSvg();
        XElement document = _sheet.Isolate(_element);
        // A width of 10.5 becomes 11. Without a preserved aspect ratio the view box fills the
        // rounded size on both axes, and Rasterise scales each axis to the pixels wanted.
        document.SetAttributeValue("width", MathF.Ceiling(Size.X));
        document.SetAttributeValue("height", MathF.Ceiling(Size.Y));
        document.SetAttributeValue("viewBox", string.Join(' ', _viewBox.Select(n => n.ToString(CultureInfo.InvariantCulture))));
        document.SetAttributeValue("preserveAspectRatio", "none");
        return _shapes.FromSvg(document.ToString(SaveOptions.DisableFormatting));
    }

    private static Vector2 SizeOf(XElement element)
    {
        float[]? box = Numbers(element, "viewBox", 4);
        // Each axis falls back by itself: width="48" with viewBox="0 0 24 16" gives 48 by 16.
        var size = new Vector2(Numbers(element, "width", 1)?[0] ?? box?[2] ?? 0, Numbers(element, "height", 1)?[0] ?? box?[3] ?? 0);
        return size is { X: > 0, Y: > 0 } ? size : throw new FormatException("A sprite needs a width and height, or a viewBox.");
    }

    /// <summary>
    /// Null when the attribute is absent, so callers can fall back; a wrong count throws.
    /// </summary>
    private static float[]? Numbers(XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute)?.Value is not { } text)
            return null;

        string[] words = text.Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return words.Length == count
            ? Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture))
            : throw new FormatException($"{attribute}=\"{text}\" should hold {count} number(s).");
    }
}
