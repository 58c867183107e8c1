using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>
/// Where a raster has any colour, and where it lets nothing through, in its own pixels. A clear pixel costs as much to fill as
/// any other, and most art is largely clear.
/// </summary>
internal sealed class Footprint
{
    /// <summary>One more rectangle to draw costs about as much as filling this many pixels.</summary>
    public const float WorthARectangle = 3000;

    private const int BandHeight = 16;
    private const uint NearlyOpaque = 0xFEFFFFFF;

    // Filtering spreads a pixel onto its neighbours.
    private const int Spread = 2;

    private readonly int _width, _height;

    public Footprint(SKImage image)
    {
        (_width, _height) = (image.Width, image.Height);
        using SKPixmap pixmap = image.PeekPixels();
        ReadOnlySpan<uint> pixels = pixmap.GetPixelSpan<uint>();
        Bands = FindBands(pixels);
        Bounds = Bands.Length == 0 ? default : Bands.Aggregate(SKRect.Union);
        HasClearRim = Bounds is { Left: > 0, Top: > 0 } && Bounds.Right < _width && Bounds.Bottom < _height;
        Solid = FindSolid(pixels);
    }

    /// <summary>Rectangles, one below the other, that hold all the colour.</summary>
    public SKRect[] Bands { get; }

    public SKRect Bounds { get; }

    /// <summary>No colour reaches the edge, so the outline is smooth however the raster is turned.</summary>
    public bool HasClearRim { get; }

    /// <summary>A large rectangle across the middle column that is wholly opaque; it may be empty.</summary>
    public SKRect Solid { get; }

    private SKRect[] FindBands(ReadOnlySpan<uint> pixels)
    {
        List<SKRect> bands = [];
        for (int top = 0; top < _height; top += BandHeight)
        {
            SKRect band = InkOfRows(pixels, top, Math.Min(top + BandHeight, _height));
            if (band.Area <= 0)
                continue;

            if (bands is [.., var last] && SKRect.Union(last, band) is var both
                && both.Area - last.Area - band.Area < WorthARectangle / 2)
                bands[^1] = both;
            else
                bands.Add(band);
        }

        return [.. bands];
    }

    private SKRect InkOfRows(ReadOnlySpan<uint> pixels, int top, int bottom)
    {
        SKRect? ink = null;
        for (int y = Math.Max(top - Spread, 0); y < Math.Min(bottom + Spread, _height); y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * _width, _width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and int first))
                continue;

            var line = SKRect.Inflate(new SKRect(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1), Spread, Spread);
            ink = SKRect.Union(ink ?? line, line);
        }

        return SKRect.Intersect(ink ?? default, new SKRect(0, top, _width, bottom));
    }

    private SKRect FindSolid(ReadOnlySpan<uint> pixels)
    {
        int middle = _width / 2;
        var runs = new (int Left, int Right)[_height];
        for (int y = 0; y < _height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * _width, _width);
            int gap = row[middle..].IndexOfAnyInRange(0u, NearlyOpaque);
            runs[y] = (row[..(middle + 1)].LastIndexOfAnyInRange(0u, NearlyOpaque) + 1, gap < 0 ? _width : middle + gap);
        }

        SKRect best = default;
        for (int top = 0; top < _height; top += 1 + _height / 32)
        {
            var (left, right) = runs[top];
            for (int y = top; y < _height && left < right; y++)
            {
                (left, right) = (Math.Max(left, runs[y].Left), Math.Min(right, runs[y].Right));
                if ((right - left) * (y + 1 - top) > best.Area)
                    best = new SKRect(left, top, right, y + 1);
            }
        }

        // At the raster's own edge there is no clear neighbour to be filtered in.
        return new SKRect(
            best.Left > 0 ? best.Left + 1 : 0,
            best.Top > 0 ? best.Top + 1 : 0,
            best.Right < _width ? best.Right - 1 : _width,
            best.Bottom < _height ? best.Bottom - 1 : _height);
    }
}
