using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>
/// Text drawn once in memory for the card to show as one quad. It is drawn in its own colour, opaque, because the smoothing
/// of glyphs' edges depends on the colour; only alpha is left to the quad, so that a fade needs no new image. An image is
/// kept while it is drawn and a little longer.
/// </summary>
internal sealed class GlyphImages : IDisposable
{
    private const int FramesKept = 30;

    // Glyphs move in quarter pixels, so that moving text needs only a few images and still lands where the canvas puts it.
    private const float Steps = 4;

    private readonly Dictionary<Key, Kept> _images = [];
    private readonly List<Key> _stale = [];
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private long _frame;

    public void BeginFrame()
    {
        if (++_frame % FramesKept != 0)
            return;

        foreach (var (key, kept) in _images)
        {
            if (kept.LastUsedFrame < _frame - FramesKept)
                _stale.Add(key);
        }

        foreach (Key key in _stale)
        {
            _images.Remove(key, out Kept kept);
            kept.Raster?.Dispose();
        }

        _stale.Clear();
    }

    /// <summary>
    /// The glyphs of <paramref name="stroke"/> as an image, and the device pixels it covers; none where nothing shows.
    /// A turned stroke is drawn turned, on an upright image around it.
    /// </summary>
    public (Raster Raster, Quad OnDevice)? Get(in Stroke stroke)
    {
        SKMatrix toDevice = stroke.ToDevice;
        var whole = new SKPoint(MathF.Floor(toDevice.TransX), MathF.Floor(toDevice.TransY));
        var part = new SKPoint(
            MathF.Round((toDevice.TransX - whole.X) * Steps) / Steps, MathF.Round((toDevice.TransY - whole.Y) * Steps) / Steps);
        SKColor color = (stroke.Grey ? TintCache.Greyed(stroke.Tint) : stroke.Tint).WithAlpha(1).ToSkia();
        var key = new Key(
            stroke.Glyphs!, color, stroke.Outline, stroke.Origin, toDevice.ScaleX, toDevice.SkewX, toDevice.SkewY, toDevice.ScaleY, part);
        if (!_images.TryGetValue(key, out Kept kept))
            kept = Paint(stroke, color, toDevice with { TransX = part.X, TransY = part.Y });

        _images[key] = kept with { LastUsedFrame = _frame };
        if (kept.Raster is null)
            return null;

        SKRect onDevice = SKRect.Create(kept.Corner.X + whole.X, kept.Corner.Y + whole.Y, kept.Raster.Size.X, kept.Raster.Size.Y);
        return (kept.Raster, new Quad(SKRect.Create(kept.Raster.Size.X, kept.Raster.Size.Y), onDevice));
    }

    public void Dispose()
    {
        foreach (Kept kept in _images.Values)
            kept.Raster?.Dispose();
        _images.Clear();
        _paint.Dispose();
    }

    private Kept Paint(in Stroke stroke, SKColor color, SKMatrix toImage)
    {
        // A pixel more all round, for the smoothing.
        float reach = stroke.Outline + 1;
        SKRect bounds = SKRect.Inflate(stroke.Glyphs!.Bounds, reach, reach);
        bounds.Offset(stroke.Origin);
        SKRect pixels = toImage.MapRect(bounds);
        var corner = new SKPoint(MathF.Floor(pixels.Left), MathF.Floor(pixels.Top));
        var (width, height) = ((int)MathF.Ceiling(pixels.Right - corner.X), (int)MathF.Ceiling(pixels.Bottom - corner.Y));
        if (width < 1 || height < 1 || width > 4096 || height > 4096)
            return new Kept(null, default, _frame);

        _paint.Color = color;
        _paint.Style = stroke.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        _paint.StrokeWidth = stroke.Outline * 2;
        var (glyphs, origin, paint) = (stroke.Glyphs, stroke.Origin, _paint);
        SKImage image = Raster.Paint(width, height, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(SKMatrix.CreateTranslation(-corner.X, -corner.Y).PreConcat(toImage));
            canvas.DrawText(glyphs, origin.X, origin.Y, paint);
        });
        return new Kept(new Raster(image), corner, _frame);
    }

    private readonly record struct Key(
        SKTextBlob Glyphs, SKColor Color, float Outline, SKPoint Origin, float ScaleX, float SkewX, float SkewY, float ScaleY, SKPoint Part);

    /// <summary>An image and the pixel of the device, less the stroke's whole pixels of movement, where its corner lies.</summary>
    private readonly record struct Kept(Raster? Raster, SKPoint Corner, long LastUsedFrame);
}
