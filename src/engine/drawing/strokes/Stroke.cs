using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>A rectangle of a raster's pixels, and the rectangle that it is drawn on.</summary>
internal readonly record struct Quad(SKRect Source, SKRect Target)
{
    public Quad WithinSource(SKRect window)
    {
        SKRect source = SKRect.Intersect(Source, window);
        return new Quad(source, Carry(source, Source, Target));
    }

    public Quad WithinTarget(SKRect window)
    {
        SKRect target = SKRect.Intersect(Target, window);
        return new Quad(Carry(target, Target, Source), target);
    }

    private static SKRect Carry(SKRect part, SKRect from, SKRect to) => new(
        float.Lerp(to.Left, to.Right, (part.Left - from.Left) / from.Width),
        float.Lerp(to.Top, to.Bottom, (part.Top - from.Top) / from.Height),
        float.Lerp(to.Left, to.Right, (part.Right - from.Left) / from.Width),
        float.Lerp(to.Top, to.Bottom, (part.Bottom - from.Top) / from.Height));
}

/// <summary>One thing to draw: glyphs, a mesh, or else quads. Without a raster the last two are plain colour.</summary>
internal readonly record struct Stroke(SKMatrix ToDevice, Color Tint, bool Grey, bool Additive, int Mask)
{
    public Raster? Raster { get; init; }

    /// <summary>Its share of the frame's quads.</summary>
    public Range Quads { get; init; }

    public bool SmoothsEdges { get; init; }

    public Mesh? Mesh { get; init; }

    public SKTextBlob? Glyphs { get; init; }

    public SKPoint Origin { get; init; }

    public float Outline { get; init; }

    public SKPath? Clip { get; init; }

    public bool IsTilted => ToDevice.SkewX != 0 || ToDevice.SkewY != 0;
}

/// <summary>Whole pixels of the surface that a stroke paints over completely, so that what lies behind need not be drawn.</summary>
internal readonly record struct Cover(SKRect Pixels, int Stroke);

/// <summary>A frame's drawing, from back to front. It is written down first because only its end tells what is hidden.</summary>
internal sealed class StrokeList
{
    public List<Stroke> Strokes { get; } = [];

    public List<Quad> Quads { get; } = [];

    public List<Cover> Covers { get; } = [];

    public void Clear()
    {
        Strokes.Clear();
        Quads.Clear();
        Covers.Clear();
    }
}
