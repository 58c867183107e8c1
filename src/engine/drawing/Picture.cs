using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>Captured pixels. A picture is a sprite, so any image can show it.</summary>
public sealed class Picture : Sprite, IDisposable
{
    private SKImage? _image;

    internal Picture(SKImage image) : base(nameof(Picture), new Vector2(image.Width, image.Height)) => _image = image;

    public int Width => (int)Size.X;
    public int Height => (int)Size.Y;

    internal bool IsDisposed => _image is null;

    internal SKImage Image => _image ?? throw new ObjectDisposedException(nameof(Picture));

    /// <summary>A picture made pixel by pixel, counted from the lower left.</summary>
    public static Picture FromPixels(int width, int height, Func<int, int, Color> colorAt)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var (r, g, b, a) = colorAt(x, y);
                bitmap.SetPixel(x, height - 1 - y, (SKColor)new SKColorF(r, g, b, a));
            }
        }

        return new Picture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>The pixel counted from the lower left, as screen points are.</summary>
    public Color PixelAt(int x, int y)
    {
        using SKPixmap pixels = Image.PeekPixels();
        SKColor pixel = pixels.GetPixelColor(Math.Clamp(x, 0, Width - 1), Math.Clamp(Height - 1 - y, 0, Height - 1));
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    public byte[] ToPng()
    {
        using SKPixmap pixels = Image.PeekPixels();
        using SKData png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))
            ?? throw new InvalidOperationException("The picture could not be encoded.");
        return png.ToArray();
    }

    /// <summary>Frees the pixels; an image that still shows the picture draws nothing.</summary>
    public void Dispose()
    {
        _image?.Dispose();
        _image = null;
    }

    internal override SKImage Rasterise(int width, int height) => Raster.Paint(width, height, canvas =>
        canvas.DrawImage(Image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
}
