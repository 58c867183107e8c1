/*
 * Compares rendered pixels with what plain drawing would give, so that skipping hidden areas,
 * cutting art into pieces and preparing rasters early cannot change the picture. Most scenes are
 * put on the canvas and read back through AssertShows or Screen.Capture. The last test drives a
 * live Renderer of its own and follows its RasterBytes from frame to frame.
 */
using SkiaSharp;

namespace Ruvo.Engine.Tests;

/// <summary>The renderer's savings, none of which may show.</summary>
public sealed class OverdrawTests : CanvasTest
{
    /// <summary>
    /// The space at the end is needed: a raw string cannot end in a quote right before its closing
    /// quotes.
    /// </summary>
    private const string Square = """width="400" height="400" """;

    /// <summary>
    /// Each point lies where the blue square leaves a gap. The window's hole is centred on (350,
    /// 50) in the art, which is (150, 150) from the middle of the canvas with y pointing up. The
    /// tilted square's corner has turned away from (195, 195), and black added as light changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("a window", 150, 150)]
    [InlineData("a round corner", -198, 198)]
    [InlineData("a round mask", -195, 195)]
    [InlineData("a narrow mask", 150, 0)]
    [InlineData("a tilt", 195, 195)]
    [InlineData("a half fill", 100, 0)]
    [InlineData("a sector", -100, 0)]
    [InlineData("a fade", 0, 0)]
    [InlineData("added light", 0, 0)]
    public void WhatIsBehindShowsThrough(string gap, int x, int y)
    {
        Put(new Image { Color = Red }, 700, 700);
        RectMask mask = Put(new RectMask(), 400, 400);
        Image front = Put(new Image { Sprite = Art(Square, $"""<path fill="#00f" fill-rule="evenodd" d="{Outline(gap)}"/>""") },
            400, 400, parent: mask);
        switch (gap)
        {
            case "a round mask": mask.CornerRadius = 60; break;
            case "a narrow mask": mask.Node.Size = new(200, 400); break;
            case "a tilt": front.Node.LocalRotation = 30; break;
            case "a half fill": (front.Type, front.FillAmount) = (ImageType.Filled, 0.5f); break;
            case "a sector": (front.Type, front.FillMethod, front.FillAmount) = (ImageType.Filled, FillMethod.Clockwise, 0.5f); break;
            case "a fade": front.Alpha = 0.01f; break;
            case "added light": (front.Additive, front.Color) = (true, Color.Black); break;
        }

        // The second point lies outside the 400 wide square but inside the 700 wide one, so it
        // shows that the red is drawn at all.
        AssertShows((x, y, Red), (300, 0, Red));

        static string Outline(string gap) => gap switch
        {
            "a window" => "M0 0H400V400H0Z M330 30h40v40h-40Z",
            "a round corner" => "M30 0H400V400H0V30A30 30 0 0 1 30 0Z",
            _ => "M0 0H400V400H0Z",
        };
    }

    [Fact]
    public void ArtThatIsCutIntoBandsAndAroundACoverLooksAsIfDrawnWhole()
    {
        const string Shapes = """<path fill="#fc0" d="M200 3L397 330H3Z"/><circle cx="20" cy="380" r="3" fill="#fff"/>""";
        // The fractions keep the edges off the pixel grid, where a seam between two pieces would
        // show.
        Put(new Image { Sprite = Art(Square, Shapes) }, 400, 400, x: 0.4f, y: 0.3f);
        Put(new Image { Color = Blue }, 120, 120, x: 0.3f, y: -39.6f);
        using Picture seen = Screen.Capture();

        using SKImage art = Assets.Load<Sprite>("art")!.Rasterise(400, 400);
        using var whole = new Picture(Raster.Paint(Screen.Width, Screen.Height, canvas =>
        {
            using var blue = new SKPaint { Color = SKColors.Blue };
            canvas.Clear(SKColors.Black);
            // Canvas positions count from the middle with y up, pixels from the top left with y
            // down: 360 + 0.4 - 200 = 160.4 and 640 - 0.3 - 200 = 439.7. Linear filtering is
            // needed because the art lands between pixels.
            canvas.DrawImage(art, SKRect.Create(160.4f, 439.7f, 400, 400), new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawRect(SKRect.Create(300.3f, 619.6f, 120, 120), blue);
        }));

        using SKPixmap actual = seen.Image.PeekPixels(), expected = whole.Image.PeekPixels();
        // Compares channel by channel and allows a difference of 20, since edges may be blended
        // slightly differently when the art is drawn in pieces.
        Assert.InRange(actual.GetPixelSpan().ToArray().Zip(expected.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).Max(), 0, 20);
    }

    /// <summary>
    /// With borders of 20, a sprite at its own proportions needs one patch, one stretched sideways
    /// needs three columns, and one stretched both ways all nine. Without its centre it cannot be
    /// drawn whole, so eight remain even at its own size.
    /// </summary>
    [Theory]
    [InlineData(80, 80, true, 1)]
    [InlineData(40, 40, true, 1)]
    [InlineData(120, 80, true, 3)]
    [InlineData(120, 100, true, 9)]
    [InlineData(80, 80, false, 8)]
    public void ASlicedSpriteAtItsOwnSizeIsDrawnWholeAndLooksNoDifferent(float width, float height, bool fillCentre, int patches)
    {
        Sprite sprite = Art("""width="80" height="80" data-slice="20 20 20 20" """,
            """<rect width="80" height="80" rx="20" fill="#f00"/><rect x="30" y="30" width="20" height="20" fill="#00f"/>""");
        var cut = new List<Patch>();
        Patches.Slice(cut, sprite, new Rect(0, 0, width, height), scale: width == 40 ? 0.5f : 1, fillCentre);
        Assert.Equal(patches, cut.Count);

        // The two images are exactly 200 apart and so share the same fraction of a pixel. That is
        // why their pixels can be compared for equality, without a tolerance.
        Put(new Image { Sprite = sprite, Type = ImageType.Sliced }, 80, 80, x: -100.3f, y: 0.4f);
        Put(new Image { Sprite = sprite }, 80, 80, x: 99.7f, y: 0.4f);
        using Picture seen = Screen.Capture();
        for (int x = -40; x < 40; x++)
        {
            for (int y = -40; y < 40; y++)
                Assert.Equal(seen.PixelAt(360 + 100 + x, 640 + y), seen.PixelAt(360 - 100 + x, 640 + y));
        }
    }

    [Fact]
    public void AWindowPreparesExpectedArtAndSharpensWhatHasGrown()
    {
        // Four bytes for each pixel of the art at its own 400 by 400.
        const int OwnSize = 400 * 400 * 4;
        using var renderer = new Renderer(isLive: true);
        Image image = Put(new Image { Sprite = Art(Square, """<rect width="400" height="400" fill="#0f0"/>""") }, 800, 800);
        image.Node.SetActive(false);
        // The image is inactive here, so the raster that DrawUntil waits for can only come from
        // this announcement.
        Preparations.Expect(Root);
        DrawUntil(OwnSize);

        image.Node.SetActive(true);
        using Picture first = renderer.Capture(World);
        // The first visible frame makes do with the prepared raster, although the image is shown
        // at twice that size.
        Assert.Equal((Green, OwnSize), (first.PixelAt(360, 640), renderer.RasterBytes));
        // The sharper raster has 800 * 800 pixels, four times the bytes, and the smaller one is
        // still counted beside it.
        DrawUntil(OwnSize + 4 * OwnSize);

        // Draws frame after frame until the total is exactly this many bytes, and fails after a
        // minute. A total that jumps past the number is not accepted.
        void DrawUntil(long bytes) => Assert.True(SpinWait.SpinUntil(() =>
        {
            renderer.Capture(World).Dispose();
            return renderer.RasterBytes == bytes;
        }, TimeSpan.FromMinutes(1)));
    }
}
