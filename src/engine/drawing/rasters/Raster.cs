using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>A sprite's pixels at one size.</summary>
internal sealed class Raster : IDisposable
{
    private SKShader? _shader;
    private Footprint? _footprint;
    private bool _hasMoved;

    public Raster(SKImage image)
        : this(image, new Footprint(image))
    {
    }

    private Raster(SKImage image, Footprint? footprint) => (Image, _footprint, Size) = (image, footprint, new(image.Width, image.Height));

    public SKImage Image { get; private set; }

    /// <summary>Where the pixels are clear and solid; looked over now for a raster made unmeasured.</summary>
    public Footprint Footprint => _footprint ??= new(Image);

    public Vector2 Size { get; }
    public long Bytes => (long)(Size.X * Size.Y) * 4;
    public long LastUsedFrame { get; set; }

    /// <summary>Said once the pixels are let go, so that a copy of them elsewhere can go too. It may come on any thread.</summary>
    public event Action<Raster>? Released;

    /// <summary>The pixels over the unit square, y up, as a mesh addresses them.</summary>
    public SKShader Shader => _shader ??= Image.ToShader(
        SKShaderTileMode.Clamp,
        SKShaderTileMode.Clamp,
        new SKSamplingOptions(SKFilterMode.Linear),
        SKMatrix.CreateScaleTranslation(1 / Size.X, -1 / Size.Y, 0, 1));

    /// <summary>A raster whose pixels are looked over only if someone asks where they are clear.</summary>
    public static Raster Unmeasured(SKImage image) => new(image, null);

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
        _ = Footprint;
        if (Image.ToTextureImage(graphicsCard, mipmapped: false, budgeted: false) is not { } texture)
            return;

        _shader?.Dispose();
        Image.Dispose();
        (Image, _shader) = (texture, null);
    }

    public void Dispose()
    {
        Released?.Invoke(this);
        Released = null;
        _shader?.Dispose();
        Image.Dispose();
    }
}
