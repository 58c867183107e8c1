/*
 * Reads a sprite's size, border and pivot from attributes at construction, and leaves the drawing
 * until the first Rasterise. That call makes the lazy picture: the sheet isolates the element, its
 * page attributes are set, and the result is recorded for replay at any pixel size. Malformed
 * attributes throw from the constructor, while a failure to parse or record the shapes is reported
 * and leaves the image unpainted.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Ruvo.Engine;

/// <summary>
/// A sprite drawn from an SVG file or from one of its symbols. The shapes are only read when it is first drawn.
/// </summary>
internal sealed class SvgSprite : Sprite
{
    private readonly SvgSheet _sheet;
    private readonly XElement _element;
    private readonly float[] _viewBox;
    private readonly Lazy<SKPicture?> _shapes;

    public SvgSprite(string name, SvgSheet sheet, XElement element) : base(name, SizeOf(element))
    {
        (_sheet, _element, _shapes) = (sheet, element, new(ReadShapes));
        // Without a viewBox, the drawing's units are those of the sprite's size, starting at 0, 0.
        _viewBox = Numbers(element, "viewBox", 4) ?? [0, 0, Size.X, Size.Y];
        if (Numbers(element, "data-slice", 4) is { } slice)
            Border = new Edges(slice[0], slice[1], slice[2], slice[3]);
        if (Numbers(element, "data-pivot", 2) is { } pivot)
            Pivot = new Vector2(pivot[0], pivot[1]);
    }

    /// <summary>
    /// Rounded up to whole units, so a size of 10.2 by 8 gives a page of 11 by 8.
    /// </summary>
    private SKRect Page => SKRect.Create(MathF.Ceiling(Size.X), MathF.Ceiling(Size.Y));

    internal override SKImage Rasterise(int width, int height) => Raster.Paint(width, height, canvas =>
    {
        if (_shapes.Value is not { } shapes)
            return;

        canvas.Scale(width / Page.Width, height / Page.Height);
        canvas.DrawPicture(shapes);
    });

    /// <summary>
    /// The Lazy keeps a null result as well, so a drawing that fails is reported once and not tried
    /// again.
    /// </summary>
    private SKPicture? ReadShapes()
    {
        XElement document = _sheet.Isolate(_element);
        document.SetAttributeValue("width", Page.Width);
        document.SetAttributeValue("height", Page.Height);
        document.SetAttributeValue("viewBox", string.Join(' ', _viewBox.Select(n => n.ToString(CultureInfo.InvariantCulture))));
        // Lets the viewBox stretch to fill the rounded page on each axis, rather than being
        // centred with gaps.
        document.SetAttributeValue("preserveAspectRatio", "none");
        try
        {
            // Recorded anew, so that the parsed document, which is many times larger, can go.
            using var svg = new SKSvg();
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(Page).DrawPicture(svg.FromSvg(document.ToString(SaveOptions.DisableFormatting)));
            return recorder.EndRecording();
        }
        catch (Exception exception)
        {
            Faults.Report(new FormatException($"The sprite \"{Name}\" cannot be drawn.", exception));
            return null;
        }
    }

    private static Vector2 SizeOf(XElement element)
    {
        float[]? box = Numbers(element, "viewBox", 4);
        // Each side falls back by itself: width="40" with viewBox="0 0 20 10" gives 40 by 10.
        var size = new Vector2(
            Numbers(element, "width", 1)?[0] ?? box?[2] ?? 0,
            Numbers(element, "height", 1)?[0] ?? box?[3] ?? 0);
        return size is { X: > 0, Y: > 0 } ? size : throw new FormatException("A sprite needs a width and height, or a viewBox.");
    }

    /// <summary>
    /// Null when the attribute is absent; a wrong count or a word that is no number throws. "12px"
    /// reads as 12, but "50%" fails.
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
