using SkiaSharp;

namespace Ruvo.Engine.Tests;

public sealed class GlyphImagesTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private readonly GlyphImages _images = new();
    private readonly SKTextBlob _glyphs = Shape("Perfect!", 40);

    [Fact]
    public void GrowingTextIsStretchedFromAFewImagesAndSharpOnceItHoldsItsSize()
    {
        HashSet<Raster> seen = [];
        for (int frame = 0; frame <= 40; frame++)
        {
            float scale = 1 + frame / 80f;
            var (raster, onDevice) = Get(SKMatrix.CreateScaleTranslation(scale, scale, 100.3f, 200.6f), Red);
            seen.Add(raster);

            // However it is stretched, the image lands where the glyphs would be drawn at this size, give or take its margin.
            SKRect ink = _glyphs.Bounds;
            Assert.Equal(ink.Width * scale, onDevice.Target.Width, 5f);
            Assert.Equal(ink.MidX * scale + 100.3f, onDevice.Target.MidX, 1.5f);
            Assert.Equal(ink.MidY * scale + 200.6f, onDevice.Target.MidY, 1.5f);
        }

        Assert.InRange(seen.Count, 2, 8);

        // Once it has held its size for a moment, it is drawn at that size, and kept.
        var held = SKMatrix.CreateScaleTranslation(1.5f, 1.5f, 100.3f, 200.6f);
        int frames = 1;
        for (; frames < 30 && seen.Contains(Get(held, Red).Raster); frames++) { }
        var (sharp, shown) = Get(held, Red);
        Assert.InRange(frames, 2, 20);
        Assert.Equal(new SKSize(sharp.Size.X, sharp.Size.Y), shown.Target.Size);
        Assert.Same(sharp, Get(held, Red).Raster);
    }

    [Fact]
    public void ChangingColourKeepsTheImageUntilTheTextHoldsOneOfAnotherBrightness()
    {
        var (red, _) = Get(SKMatrix.Identity, new Color(0.9f, 0.3f, 0.3f));
        var (reddish, _) = Get(SKMatrix.Identity, new Color(0.8f, 0.32f, 0.3f));
        var (turningWhite, _) = Get(SKMatrix.Identity, Color.White);
        var (justWhite, _) = Get(SKMatrix.Identity, Color.White);
        Raster white = justWhite;
        for (int frame = 0; frame < 20 && white == justWhite; frame++)
            white = Get(SKMatrix.Identity, Color.White).Raster;
        var (stillWhite, _) = Get(SKMatrix.Identity, Color.White);

        Assert.Same(red, reddish);
        Assert.Same(red, turningWhite);
        Assert.Same(red, justWhite);
        Assert.NotSame(red, white);
        Assert.Same(white, stillWhite);

        // The image is white, as much as the glyphs cover each pixel.
        using SKPixmap pixels = white.Image.PeekPixels();
        ReadOnlySpan<uint> span = pixels.GetPixelSpan<uint>();
        Assert.Contains(span.ToArray(), pixel => pixel is not 0 and not uint.MaxValue);
        foreach (uint pixel in span)
            Assert.Equal((pixel >> 24) * 0x01010101u, pixel);
    }

    public void Dispose()
    {
        _images.Dispose();
        _glyphs.Dispose();
    }

    private (Raster Raster, Quad OnDevice) Get(SKMatrix toDevice, Color color)
    {
        _images.BeginFrame();
        var stroke = new Stroke(toDevice, color, Grey: false, Additive: false, Mask: -1) { Glyphs = _glyphs };
        return _images.Get(stroke) ?? throw new InvalidOperationException("No image.");
    }

    private static SKTextBlob Shape(string value, float size)
    {
        var text = new ShapedText();
        text.Set(value, Font.House, FontWeight.Bold, rich: false);
        var ids = text.Glyphs.Select(glyph => glyph.Id).ToArray();
        var places = new SKPoint[ids.Length];
        for (int i = 1; i < ids.Length; i++)
            places[i] = new SKPoint(places[i - 1].X + text.Glyphs[i - 1].Advance * size, 0);
        using var builder = new SKTextBlobBuilder();
        text.Glyphs[0].Face.AddRun(builder, size, ids, places);
        return builder.Build()!;
    }
}
