using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>How a filled image grows. The two round ways start at twelve o'clock.</summary>
public enum FillMethod { LeftToRight, RightToLeft, BottomToTop, TopToBottom, Clockwise, Anticlockwise }

public partial class Image
{
    [NotCopied] private SKPath? _sector;
    [NotCopied] private (Rect Area, float Sweep) _sectorShape;

    public FillMethod FillMethod { get; set; }

    /// <summary>The share of a filled image that is shown.</summary>
    public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    private bool IsBar => Type == ImageType.Filled && FillMethod < FillMethod.Clockwise;

    private bool IsSector => Type == ImageType.Filled && FillMethod >= FillMethod.Clockwise && FillAmount < 1;

    private Rect Bar(Rect area, float amount) => FillMethod switch
    {
        FillMethod.LeftToRight => area with { Width = area.Width * amount },
        FillMethod.RightToLeft => area with { Width = area.Width * amount, X = area.Right - area.Width * amount },
        FillMethod.BottomToTop => area with { Height = area.Height * amount },
        _ => area with { Height = area.Height * amount, Y = area.Top - area.Height * amount },
    };

    // A sliced bar keeps both of its ends until it is too short to hold them.
    private Rect RoundedBar(Rect area)
    {
        Vector2 ends = Sprite!.Border.Size * PatternScale / area.Size;
        float shortest = FillMethod <= FillMethod.RightToLeft ? ends.X / MathF.Max(ends.Y, 1) : ends.Y / MathF.Max(ends.X, 1);
        return Bar(area, MathF.Min(MathF.Max(FillAmount, shortest), 1));
    }

    private SKPath Sector(Rect area)
    {
        float sweep = FillAmount * (FillMethod == FillMethod.Clockwise ? MathF.Tau : -MathF.Tau);
        if (_sector is not null && _sectorShape == (area, sweep))
            return _sector;

        // Four steps of a quarter turn at most, far enough out to clear the corners.
        Span<SKPoint> corners = stackalloc SKPoint[6];
        corners[5] = area.Centre.ToSkia();
        for (int step = 0; step <= 4; step++)
        {
            var (sin, cos) = MathF.SinCos(sweep * step / 4);
            corners[step] = (area.Centre + new Vector2(sin, cos) * area.Size * 2).ToSkia();
        }

        using var builder = new SKPathBuilder();
        builder.AddPoly(corners, close: true);
        _sector?.Dispose();
        _sectorShape = (area, sweep);
        return _sector = builder.Detach();
    }
}
