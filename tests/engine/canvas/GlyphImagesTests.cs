/*
 * Checks how GlyphImages draws text from stored images while its size or colour changes from frame
 * to frame. Each call of the Get helper is one frame: it begins the frame with the in-memory Store
 * and asks for one stroke's image. GlyphImages hands pixels over through Keep and lets go of them
 * through Forget, so Pixels holds the live images and Forgotten those that are gone.
 */
using SkiaSharp;

namespace Ruvo.Engine.Tests;

public sealed class GlyphImagesTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private readonly GlyphImages _images = new();
    private readonly Store _store = new();
    private readonly SKTextBlob _glyphs = Shape("Perfect!", 40);

    [Fact]
    public void GrowingTextIsStretchedFromAFewImagesAndSharpOnceItHoldsItsSize()
    {
        HashSet<Placed> seen = [];
        for (int frame = 0; frame <= 40; frame++)
        {
            float scale = 1 + frame / 80f;
            var (image, _, onDevice) = Get(SKMatrix.CreateScaleTranslation(scale, scale, 100.3f, 200.6f), Red);
            seen.Add(image);

            // However it is stretched, the image lands where the glyphs would be drawn at this size, give or take its margin.
            SKRect ink = _glyphs.Bounds;
            Assert.Equal(ink.Width * scale, onDevice.Target.Width, 5f);
            Assert.Equal(ink.MidX * scale + 100.3f, onDevice.Target.MidX, 1.5f);
            Assert.Equal(ink.MidY * scale + 200.6f, onDevice.Target.MidY, 1.5f);
        }

        // The 41 frames, from scale 1 to 1.5, must share a few images without all using the same
        // one.
        Assert.InRange(seen.Count, 2, 8);

        // Once it has held its size for a moment, it is drawn at that size, and kept.
        var held = SKMatrix.CreateScaleTranslation(1.5f, 1.5f, 100.3f, 200.6f);
        // Begins at 1 because the last growing frame already had this size. The bound of 30 ends
        // the loop if no new image comes, and the range check below then fails.
        int frames = 1;
        for (; frames < 30 && seen.Contains(Get(held, Red).Image); frames++) { }
        var (sharp, size, shown) = Get(held, Red);
        Assert.InRange(frames, 2, 20);
        Assert.Equal(new SKSize(size.X, size.Y), shown.Target.Size);
        Assert.Equal(sharp, Get(held, Red).Image);

        // Images not drawn for a while are let go of, and only those.
        for (int frame = 0; frame < 60; frame++)
            Get(held, Red);
        Assert.Equal([sharp], _store.Pixels.Keys);
        Assert.Equal(seen.Count, _store.Forgotten.Count);
    }

    [Fact]
    public void ChangingColourKeepsTheImageUntilTheTextHoldsOneOfAnotherBrightness()
    {
        Placed red = Get(SKMatrix.Identity, new Color(0.9f, 0.3f, 0.3f)).Image;
        Placed reddish = Get(SKMatrix.Identity, new Color(0.8f, 0.32f, 0.3f)).Image;
        Placed turningWhite = Get(SKMatrix.Identity, Color.White).Image;
        Placed justWhite = Get(SKMatrix.Identity, Color.White).Image;
        Placed white = justWhite;
        // Two frames of white still get the red image. A new one has to come within 20 more, and
        // by then red must have been let go of.
        for (int frame = 0; frame < 20 && white == justWhite; frame++)
            white = Get(SKMatrix.Identity, Color.White).Image;
        Placed stillWhite = Get(SKMatrix.Identity, Color.White).Image;

        Assert.Equal(red, reddish);
        Assert.Equal(red, turningWhite);
        Assert.Equal(red, justWhite);
        Assert.NotEqual(red, white);
        Assert.Equal(white, stillWhite);
        Assert.Equal([red], _store.Forgotten);

        // The image is white, as much as the glyphs cover each pixel.
        uint[] pixels = _store.Pixels[white];
        Assert.Contains(pixels, pixel => pixel is not 0 and not uint.MaxValue);
        // White multiplied by coverage has the coverage in all four bytes, so an alpha of 0x80
        // requires 0x80808080. The byte order, which Store ignores, therefore makes no difference.
        foreach (uint pixel in pixels)
            Assert.Equal((pixel >> 24) * 0x01010101u, pixel);
    }

    public void Dispose()
    {
        _images.Dispose();
        _glyphs.Dispose();
    }

    private (Placed Image, Vector2 Size, Quad OnDevice) Get(SKMatrix toDevice, Color color)
    {
        _images.BeginFrame(_store);
        var stroke = new Stroke(toDevice, color, Grey: false, Additive: false, Mask: -1) { Glyphs = _glyphs };
        return _images.Get(stroke) ?? throw new InvalidOperationException("No image.");
    }

    /// <summary>
    /// Sets the glyphs in a row by adding up their advances, which are fractions of the font size.
    /// The first glyph's face draws the whole run, so the value must shape to at least one glyph
    /// and to a single face.
    /// </summary>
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

    /// <summary>Keeps each image's pixels in memory, as a card would keep them on a page.</summary>
    private sealed class Store : IImageStore
    {
        public Dictionary<Placed, uint[]> Pixels { get; } = [];
        public List<Placed> Forgotten { get; } = [];

        public Placed Keep(ReadOnlySpan<uint> pixels, int width, int height, int rowLength, bool isBgra)
        {
            // Forgetting moves an image from one collection to the other, so the sum never falls
            // and no number is used twice: with three kept and one of them forgotten, 2 + 1 + 1
            // gives 4.
            var image = new Placed((uint)(Pixels.Count + Forgotten.Count + 1), SKRect.Create(1, 1), -1, default);
            var rows = new uint[width * height];
            // A source row may be longer than the image is wide, so each is copied without its
            // padding.
            for (int y = 0; y < height; y++)
                pixels.Slice(y * rowLength, width).CopyTo(rows.AsSpan(y * width));
            Pixels[image] = rows;
            return image;
        }

        public void Forget(in Placed image)
        {
            Assert.True(Pixels.Remove(image), "An image was let go of twice, or was never kept.");
            Forgotten.Add(image);
        }
    }
}
