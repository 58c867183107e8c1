using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>A sprite's pixels at one size.</summary>
internal sealed class Raster : IDisposable
{
    private readonly Sprite _sprite;
    private SKImage? _image;
    private SKShader? _shader;
    private bool _hasMoved, _isOnCard, _isDisposed;

    public Raster(Sprite sprite, int width, int height)
    {
        _sprite = sprite;
        _image = sprite.Rasterise(width, height);
        Footprint = new Footprint(_image);
        Size = new(_image.Width, _image.Height);
    }

    /// <summary>
    /// The pixels. Once the graphics card holds them, ours are let go of, and painted again should a canvas want them.
    /// </summary>
    public SKImage Image
    {
        get
        {
            ObjectDisposedException.ThrowIf(_isDisposed, this);
            return _image ??= _sprite.Rasterise((int)Size.X, (int)Size.Y);
        }
    }

    /// <summary>Where the pixels are clear and solid.</summary>
    public Footprint Footprint { get; }

    public Vector2 Size { get; }
    public long Bytes => (long)(Size.X * Size.Y) * 4;
    public long LastUsedFrame { get; set; }

    /// <summary>The last frame that drew the pixels; <see cref="LastUsedFrame"/> also counts their being got ready.</summary>
    public long LastDrawnFrame { get; set; }

    /// <summary>Said once the pixels are let go, so that a copy of them elsewhere can go too. It may come on any thread.</summary>
    public event Action<Raster>? Released;

    /// <summary>The pixels over the unit square, y up, as a mesh addresses them.</summary>
    public SKShader Shader => _shader ??= Image.ToShader(
        SKShaderTileMode.Clamp,
        SKShaderTileMode.Clamp,
        new SKSamplingOptions(SKFilterMode.Linear),
        SKMatrix.CreateScaleTranslation(1 / Size.X, -1 / Size.Y, 0, 1));

    public static SKImage Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Hands the pixels to the graphics card and lets go of ours, which would otherwise be kept beside them.</summary>
    public void MoveTo(GRContext graphicsCard)
    {
        if (_hasMoved)
            return;

        _hasMoved = true;
        if (Image.ToTextureImage(graphicsCard, mipmapped: false, budgeted: false) is not { } texture)
            return;

        _shader?.Dispose();
        _image?.Dispose();
        (_image, _shader) = (texture, null);
    }

    /// <summary>Says that a card of our own holds a copy of the pixels, so that ours can go.</summary>
    public void Uploaded()
    {
        _isOnCard = true;
        LetGoOfCopy();
    }

    /// <summary>Lets go of the pixels in memory, if a card holds them and a canvas painted them again since.</summary>
    public void LetGoOfCopy()
    {
        if (!_isOnCard || _hasMoved)
            return;

        _shader?.Dispose();
        _image?.Dispose();
        (_image, _shader) = (null, null);
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        Released?.Invoke(this);
        Released = null;
        _shader?.Dispose();
        _image?.Dispose();
    }
}
