using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>
/// Text drawn once in memory and kept on the card, to show as one quad. The image holds only how much of each pixel the glyphs cover,
/// as white, and the quad gives it its colour, so that text that changes colour needs no new image. The smoothing of glyphs'
/// edges depends a little on how bright they are, so text that holds a colour of another brightness is drawn again in it.
/// An image is kept while it is drawn and a little longer.
/// </summary>
internal sealed unsafe class GlyphImages : IDisposable
{
    private const int FramesKept = 30;

    // A size or colour that changes slowly holds for a frame or a few at a time, and is still changing.
    private const int FramesToSettle = 15;

    // Glyphs move in quarter pixels, so that moving text needs only a few images and still lands where the canvas puts it.
    private const float Steps = 4;

    private readonly Dictionary<Key, Kept> _images = [];
    private readonly Dictionary<SKTextBlob, Seen> _seen = [];
    private readonly List<Key> _stale = [];
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private SKBitmap? _scratch;
    private SKCanvas? _scratchCanvas;
    private IImageStore? _store;
    private long _frame;

    /// <summary>Starts a frame whose images are kept in <paramref name="store"/>.</summary>
    public void BeginFrame(IImageStore store)
    {
        if (store != _store)
        {
            ForgetAll();
            _store = store;
        }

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
            store.Forget(kept.Image);
        }

        _stale.Clear();
        foreach (var (glyphs, seen) in _seen)
        {
            if (seen.Frame < _frame - FramesKept)
                _seen.Remove(glyphs);
        }
    }

    /// <summary>
    /// The glyphs of <paramref name="stroke"/> as an image, and the device pixels it covers; none where nothing shows.
    /// A turned stroke is drawn turned, on an upright image around it. Text that is growing or shrinking is shown stretched
    /// from an image at a near size, so that it needs a new image only now and then, and sharp once it holds its size.
    /// </summary>
    public (Placed Image, Vector2 Size, Quad OnDevice)? Get(in Stroke stroke)
    {
        SKMatrix toDevice = stroke.ToDevice;
        SKColor color = ColorOf(stroke).WithAlpha(1).ToSkia();
        Seen seen = Follow(stroke.Glyphs!, toDevice, BrightnessOf(color));
        return seen.IsResizing
            ? GetNearSize(stroke, color, toDevice, seen.IsRecolouring)
            : GetExact(stroke, color, toDevice, seen.IsRecolouring);
    }

    /// <summary>The colour that the quad of <paramref name="stroke"/>'s image is drawn in.</summary>
    public static Color ColorOf(in Stroke stroke) => stroke.Grey ? TintCache.Greyed(stroke.Tint) : stroke.Tint;

    private (Placed Image, Vector2 Size, Quad OnDevice)? GetExact(in Stroke stroke, SKColor color, SKMatrix toDevice, bool isRecolouring)
    {
        var whole = new SKPoint(MathF.Floor(toDevice.TransX), MathF.Floor(toDevice.TransY));
        var part = new SKPoint(
            MathF.Round((toDevice.TransX - whole.X) * Steps) / Steps, MathF.Round((toDevice.TransY - whole.Y) * Steps) / Steps);
        toDevice = toDevice with { TransX = part.X, TransY = part.Y };
        if (Find(stroke, color, toDevice, isRecolouring) is not { } kept)
            return null;

        SKRect onDevice = SKRect.Create(kept.Corner.X + whole.X, kept.Corner.Y + whole.Y, kept.Size.X, kept.Size.Y);
        return (kept.Image, kept.Size, new Quad(SKRect.Create(kept.Size.X, kept.Size.Y), onDevice));
    }

    // Sizes go in steps of an eighth of an octave; each is at most about 4 % off the size shown.
    private (Placed Image, Vector2 Size, Quad OnDevice)? GetNearSize(in Stroke stroke, SKColor color, SKMatrix toDevice, bool isRecolouring)
    {
        var near = new SKPoint(NearSize(toDevice.ScaleX), NearSize(toDevice.ScaleY));
        if (Find(stroke, color, SKMatrix.CreateScale(near.X, near.Y), isRecolouring) is not { } kept)
            return null;

        var stretch = new SKPoint(toDevice.ScaleX / near.X, toDevice.ScaleY / near.Y);
        SKRect onDevice = SKRect.Create(
            kept.Corner.X * stretch.X + toDevice.TransX,
            kept.Corner.Y * stretch.Y + toDevice.TransY,
            kept.Size.X * stretch.X,
            kept.Size.Y * stretch.Y);
        return (kept.Image, kept.Size, new Quad(SKRect.Create(kept.Size.X, kept.Size.Y), onDevice));

        static float NearSize(float scale) => MathF.Pow(2, MathF.Round(MathF.Log2(scale) * 8) / 8);
    }

    /// <summary>
    /// The image of the stroke's glyphs drawn through <paramref name="toImage"/>, and where its corner lies. While the text's
    /// colour is changing, an image drawn at another brightness does.
    /// </summary>
    private Kept? Find(in Stroke stroke, SKColor color, SKMatrix toImage, bool isRecolouring)
    {
        var key = new Key(
            stroke.Glyphs!, stroke.Outline, stroke.Origin, toImage.ScaleX, toImage.SkewX, toImage.SkewY, toImage.ScaleY,
            new SKPoint(toImage.TransX, toImage.TransY));
        byte brightness = BrightnessOf(color);
        bool isKept = _images.TryGetValue(key, out Kept kept);
        if (isKept && kept.Brightness != brightness && !isRecolouring)
        {
            _store!.Forget(kept.Image);
            isKept = false;
        }

        if (!isKept)
            kept = Paint(stroke, color, toImage) with { Brightness = brightness };

        _images[key] = kept = kept with { LastUsedFrame = _frame };
        return kept.Image.IsEmpty ? null : kept;
    }

    /// <summary>
    /// Whether the glyphs are shown upright at another size than a few frames before, and whether at another brightness.
    /// Text drawn twice in a frame, as with its shadow, is taken the same way both times.
    /// </summary>
    private Seen Follow(SKTextBlob glyphs, SKMatrix toDevice, byte brightness)
    {
        var linear = new Linear(toDevice.ScaleX, toDevice.SkewX, toDevice.SkewY, toDevice.ScaleY);
        bool wasSeen = _seen.TryGetValue(glyphs, out Seen before);
        Seen now;
        if (wasSeen && before.Frame == _frame && before.Linear == linear)
            now = before with { Brightness = brightness };
        else
        {
            bool isFollowing = wasSeen && before.Frame >= _frame - 1;
            long resized = isFollowing && before.Linear != linear ? _frame : before.ResizedFrame;
            long recoloured = isFollowing && before.Brightness != brightness ? _frame : before.RecolouredFrame;
            now = new Seen(
                linear,
                brightness,
                _frame,
                resized,
                recoloured,
                IsResizing: wasSeen && _frame - resized < FramesToSettle && linear is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 },
                IsRecolouring: wasSeen && _frame - recoloured < FramesToSettle);
        }

        _seen[glyphs] = now;
        return now;
    }

    public void Dispose()
    {
        ForgetAll();
        _paint.Dispose();
        _scratchCanvas?.Dispose();
        _scratch?.Dispose();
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
            return new Kept(default, default, default, _frame);

        _paint.Color = color;
        _paint.Style = stroke.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        _paint.StrokeWidth = stroke.Outline * 2;
        var (glyphs, origin, paint) = (stroke.Glyphs, stroke.Origin, _paint);
        // Every image is drawn in the top left of one scratch bitmap, for a canvas of its own costs more than the drawing.
        SKCanvas canvas = ScratchFor(width, height);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(SKMatrix.CreateTranslation(-corner.X, -corner.Y).PreConcat(toImage));
        canvas.DrawText(glyphs, origin.X, origin.Y, paint);
        canvas.Restore();
        Whiten(width, height);

        int rowLength = _scratch!.RowBytes / 4;
        var painted = new ReadOnlySpan<uint>((void*)_scratch.GetPixels(), rowLength * height);
        Placed image = _store!.Keep(painted, width, height, rowLength, _scratch.ColorType == SKColorType.Bgra8888);
        return new Kept(image, corner, new Vector2(width, height), _frame);
    }

    private void ForgetAll()
    {
        foreach (Kept kept in _images.Values)
            _store?.Forget(kept.Image);
        _images.Clear();
        _seen.Clear();
    }

    private SKCanvas ScratchFor(int width, int height)
    {
        if (_scratch is { } scratch && scratch.Width >= width && scratch.Height >= height)
            return _scratchCanvas!;

        var info = new SKImageInfo(
            Math.Max(width, _scratch?.Width ?? 0), Math.Max(height, _scratch?.Height ?? 0), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        _scratchCanvas?.Dispose();
        _scratch?.Dispose();
        _scratch = new SKBitmap(info);
        return _scratchCanvas = new SKCanvas(_scratch);
    }

    // The glyphs were drawn opaque, so each pixel's alpha is how much of it they cover: premultiplied white of that alpha.
    private void Whiten(int width, int height)
    {
        var rows = (byte*)_scratch!.GetPixels();
        for (int y = 0; y < height; y++)
        {
            foreach (ref uint pixel in new Span<uint>(rows + y * _scratch.RowBytes, width))
                pixel = (pixel >> 24) * 0x01010101u;
        }
    }

    // Sixteen steps of brightness, finer than the smoothing tells apart.
    private static byte BrightnessOf(SKColor color) => (byte)((color.Red * 54 + color.Green * 183 + color.Blue * 19) >> 12);

    private readonly record struct Key(
        SKTextBlob Glyphs, float Outline, SKPoint Origin, float ScaleX, float SkewX, float SkewY, float ScaleY, SKPoint Part);

    private readonly record struct Linear(float ScaleX, float SkewX, float SkewY, float ScaleY);

    private readonly record struct Seen(
        Linear Linear, byte Brightness, long Frame, long ResizedFrame, long RecolouredFrame, bool IsResizing, bool IsRecolouring);

    /// <summary>
    /// An image, the pixel of the device, less the stroke's whole pixels of movement, where its corner lies, and its size.
    /// </summary>
    private readonly record struct Kept(Placed Image, SKPoint Corner, Vector2 Size, long LastUsedFrame, byte Brightness = 0);
}
