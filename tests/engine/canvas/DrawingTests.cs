/*
 * Draws small scenes and checks them by their pixels, or by counters where caching and allocation
 * matter. Most pixel tests capture the screen through AssertShows. The cache tests make their own
 * Renderer with a small budget and read RasterBytes, the bytes it holds, and Rasterised, a running
 * count of rasters painted. A raster takes four bytes a pixel, so a square of 100 by 100 takes
 * 40,000.
 */
using SkiaSharp;

namespace Ruvo.Engine.Tests;

public sealed class DrawingTests : CanvasTest
{
    private static readonly Color Black = Color.Black;

    // Red above and blue below, but for a green lower-left corner.
    private Sprite Flag(string attributes = "") => Art($"""width="40" height="40" {attributes}""", """
        <rect width="40" height="20" fill="#f00"/><rect y="20" width="40" height="20" fill="#00f"/>
        <rect y="30" width="10" height="10" fill="#0f0"/>
        """);

    // The red squares stand at the screen's edges, where the stretched backdrop reaches into the margins. The green one is
    // part of the backdrop, within the screen, where the stretched copy would put it a second time on the margin's point.
    [Theory]
    [InlineData(1440, 1280, 180, 640, -270, 0)]
    [InlineData(720, 1600, 200, 80, -128, 576)]
    public void OnlyTheBackdropRunsOnBesideTheScreenAndDimmedAndOnlyWhereItCoversTheScreen(
        int width, int height, int marginX, int marginY, int moonX, int moonY)
    {
        Put(new Image { Color = Blue }, Screen.Width, Screen.Height).Node.Add(new Backdrop());
        Put(new Image { Color = Red }, x: -310);
        Put(new Image { Color = Red }, y: 590);
        // The backdrop is stretched about the middle until it covers the surface: by 2 for 1440 by
        // 1280, which would take this square from -270 to -540, device x 180. For 720 by 1600 the
        // factor is 1.25, and (-128, 576) would go to (-160, 720), device (200, 80).
        Put(new Image { Color = Green }, 40, 40, moonX, moonY).Node.Add(new Backdrop());
        var viewport = SKRect.Create((width - Screen.Width) / 2, (height - Screen.Height) / 2, Screen.Width, Screen.Height);

        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(World.Current, surface.Canvas, viewport, SKRect.Create(width, height));
        using var drawn = SKBitmap.FromImage(surface.Snapshot());

        SKColor margin = drawn.GetPixel(marginX, marginY), corner = drawn.GetPixel(2, 2);
        Assert.Equal((0, 0), (margin.Red, margin.Green));
        Assert.InRange(margin.Blue, 60, 160);
        Assert.Equal(margin, corner);
        Assert.Equal(SKColors.Blue, drawn.GetPixel((int)viewport.MidX, (int)viewport.MidY));
        Assert.Equal(SKColors.Red, drawn.GetPixel((int)viewport.Left + 50, (int)viewport.MidY));
        Assert.Equal(SKColors.Red, drawn.GetPixel((int)viewport.MidX, (int)viewport.Top + 50));
        Assert.Equal(SKColors.Lime, drawn.GetPixel((int)viewport.MidX + moonX, (int)viewport.MidY - moonY));
    }

    [Fact]
    public void SpritesStandUprightAndTurnAndFlipWithTheirImages()
    {
        Image image = Put(new Image { Sprite = Flag() }, 200, 200, y: 300);
        // Forty pixels fill 200 units, five to one, so the green corner covers x -100 to -50 and y
        // 200 to 250. The image's top edge is at 400, below the last point.
        AssertShows((0, 350, Red), (0, 250, Blue), (-80, 220, Green), (0, 410, Black));

        image.FlipX = true;
        AssertShows((80, 220, Green));

        // The turn is anticlockwise and follows the flip: the green point, now at (80, -80) from
        // the image's middle, goes to (80, 80), which is y 380 on the canvas.
        image.Node.LocalRotation = 90;
        AssertShows((-50, 300, Red), (80, 380, Green));
    }

    [Fact]
    public void SlicedCornersKeepTheirSizeOnACanvasAndInTheWorld()
    {
        Sprite sprite = Flag("""data-slice="12 12 4 4" data-pivot="0 0" """);
        Put(new Image { Sprite = sprite }, 200, 200, y: -300);
        new Node().Spawn().Add(new SpriteRenderer { Sprite = sprite, Size = new(2, 3) });

        // The green corner stays 10 units wide, so 7 units in is green and 13 in is blue;
        // stretched with the rest it would reach 50. The world sprite has its lower left at the
        // middle of the screen, and its 2 by 3 world units span 200 by 300 canvas units, so x 205
        // is outside.
        AssertShows((-93, -393, Green), (-87, -393, Blue), (7, 7, Green), (13, 7, Blue), (195, 295, Red), (205, 295, Black));
    }

    [Theory]
    [InlineData(FillMethod.LeftToRight, -40, 0, -10, 0)]
    [InlineData(FillMethod.RightToLeft, 40, 0, 10, 0)]
    [InlineData(FillMethod.BottomToTop, 0, -40, 0, -10)]
    [InlineData(FillMethod.TopToBottom, 0, 40, 0, 10)]
    [InlineData(FillMethod.Clockwise, 48, 48, 20, -20)]
    [InlineData(FillMethod.Anticlockwise, -48, 48, 20, 20)]
    public void AFilledImageShowsItsShare(FillMethod method, int shownX, int shownY, int hiddenX, int hiddenY)
    {
        // A straight fill covers 30 of 100 units: from the left that is -50 to -20, so -40 is
        // shown and -10 is not. A turning fill sweeps 108 degrees from the top: clockwise, (48,
        // 48) lies at 45 and is shown, (20, -20) at 135 is not.
        Put(new Image { Color = Red, Type = ImageType.Filled, FillMethod = method, FillAmount = 0.3f });
        AssertShows((shownX, shownY, Red), (hiddenX, hiddenY, Black));
    }

    [Fact]
    public void TintGreyGroupAlphaAndAdditiveBlendCombine()
    {
        Sprite white = Art("""viewBox="0 0 8 8" """, """<rect width="8" height="8" fill="#fff"/>""");
        Put(new Image { Sprite = white, Color = Green, Grey = true }, x: -200);
        Put(new Image { Sprite = white, Color = Red.WithAlpha(0.5f) }, parent: Put(new CanvasGroup { Alpha = 0.5f }));
        Put(new Image { Color = Blue }, x: 200);
        Put(new Image { Sprite = white, Color = Red, Additive = true }, x: 200);

        // Grey is applied after the tint: white tinted green is green, whose grey is 0.59. The
        // colour's alpha and the group's multiply, 0.5 by 0.5, leaving a quarter of red on black.
        // Additive red keeps the blue beneath it.
        AssertShows((-200, 0, new(0.59f, 0.59f, 0.59f)), (0, 0, new(0.25f, 0, 0)), (200, 0, new(1, 0, 1)));
    }

    [Fact]
    public void MasksNestAndEndWithTheirSubtrees()
    {
        Sprite disc = Art("""width="100" height="100" """, """<circle cx="50" cy="50" r="50" fill="#fff"/>""");
        RectMask outer = Put(new RectMask(), 400, 140);
        Mask round = Put(new Image { Sprite = disc }, 200, 200, x: -100, parent: outer).Node.Add(new Mask { ShowsImage = false });
        Put(new Image { Color = Red }, 720, 1280, parent: round);
        Put(new Image { Color = Green }, 720, 1280, parent: Put(new RectMask { CornerRadius = 40 }, x: 100, parent: outer));
        Put(new Image { Color = Blue }, y: 300);

        // The outer mask cuts at y 70, so (-100, 80) is black though the disc reaches 100. (-195,
        // 60) is inside the outer mask but 112 from the disc's middle. (146, 46) is 51 from the
        // centre of the rounded corner, (110, 10), past its radius of 40. The blue image comes
        // after the masks and is not clipped.
        AssertShows((-100, 60, Red), (-100, 80, Black), (-195, 60, Black), (100, 45, Green), (146, 46, Black), (0, 300, Blue));
    }

    [Fact]
    public void AMeshEffectRunsOnlyWhenItsImageChanges()
    {
        Image image = Put(new Image(), 100, 400);
        var fade = image.Node.Add(new Fade());
        AssertShows((0, -199, Red), (0, 0, new(0.5f, 0, 0.5f)), (0, 199, Blue));
        AssertShows((0, 199, Blue));
        Assert.Equal(1, fade.Runs);

        fade.Colors.ColorKeys = [new(Color.White, 1), new(Black, 0)];
        image.SetVerticesDirty();
        image.Sprite = Flag();
        // Vertex colours multiply the sprite's. The keys above run from 1 down to 0 and are still
        // read by position: y -100 is a quarter of the way up, so blue is dimmed to 0.25.
        AssertShows((0, 198, Red), (0, -100, new(0, 0, 0.25f)));
    }

    [Fact]
    public void SymbolsShareDefinitionsAndGatherInAtlases()
    {
        WriteContent("icons/goods.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <defs>
                <linearGradient id="base"><stop stop-color="#0f0"/><stop offset="1" stop-color="#0f0"/></linearGradient>
                <linearGradient id="leaf" href="#base"/>
              </defs>
              <symbol id="coin" viewBox="-10 -10 20 20" fill="url(#leaf)"><circle r="10"/></symbol>
              <symbol id="pile" viewBox="0 0 40 20"><use href="#coin" x="20" width="20" height="20"/></symbol>
            </svg>
            """);
        Art("""width="5" height="5" """, "", "icons/dot");
        SpriteAtlas atlas = Assets.Load<SpriteAtlas>("icons")!;
        Assert.Equal(["dot", "coin", "pile"], atlas.Names);
        Assert.Null(atlas.GetSprite("absent"));
        Assert.Same(Assets.Load<Sprite>("icons/goods/coin"), atlas.GetSprite("coin"));

        Put(new Image { Sprite = atlas.GetSprite("coin") }, y: 200);
        Put(new Image { Sprite = atlas.GetSprite("pile"), PreserveAspect = true }, 200, 200);
        // With its aspect kept, the pile is 200 by 100 and its coin a circle of radius 50 around
        // (50, 0). Stretched to the full square, the coin would cover (50, 60).
        AssertShows((0, 200, Green), (45, 245, Black), (50, 0, Green), (-50, 0, Black), (50, 60, Black));

        Assert.Null(Assets.Load<Sprite>("icons/goods/absent"));
        Assert.Single(TakeFaults());
    }

    [Fact]
    public void ACaptureCanBeShownAndThenDropped()
    {
        Image square = Put(new Image { Color = Red }, y: 400);
        Picture capture = Screen.Capture();
        // Gone before the next capture, so red can come only from the picture, which at half size
        // shows the square at y 200 instead of 400.
        square.Node.DestroyNow();
        Put(new Image { Sprite = capture }, 360, 640);
        AssertShows((0, 200, Red), (0, 400, Black));

        capture.Dispose();
        AssertShows((0, 200, Black));
    }

    [Fact]
    public void RastersLeaveTheCacheWhenItIsOverBudget()
    {
        using var renderer = new Renderer(rasterBudgetBytes: 100_000);
        Image image = Put(new Image());
        for (int i = 0; i < 12; i++)
        {
            image.Sprite = Art("""width="100" height="100" """, "", $"art{i}");
            renderer.Capture(World).Dispose();
            // The raster just drawn takes 40,000 bytes and has to be held; at most the budget and
            // one raster more may be.
            Assert.InRange(renderer.RasterBytes, 40_000, 140_000);
        }
    }

    [Fact]
    public void KeptArtOutlastsWhateverIsDrawnMeanwhileUntilOtherArtIsKeptInItsPlace()
    {
        const string Square = """width="100" height="100" """;
        using var renderer = new Renderer(rasterBudgetBytes: 100_000);
        Image kept = Put(new Image { Sprite = Art(Square, "", "kept") }), other = Put(new Image());
        Preparations.Keep("play", kept.Node);
        renderer.Capture(World).Dispose();

        int painted = ShowElsewhere(0);
        Assert.InRange(renderer.RasterBytes, 40_000, 140_000);
        Assert.Equal(painted, ShowKept());

        // Whatever is kept under the name now, the first art is kept no longer, and goes as any other.
        Preparations.Keep("play", other.Node);
        ShowElsewhere(12);
        // Arguments are evaluated from left to right, so the other art is drawn before the kept
        // art. One raster more means that the first art had been dropped. Starting at 12 and then
        // 24 makes each sprite a new one.
        Assert.Equal(ShowElsewhere(24) + 1, ShowKept());

        // A dozen other pieces of art, one after another, and then the kept art: each answers how many rasters there were.
        int ShowElsewhere(int first)
        {
            kept.Node.SetActive(false);
            other.Node.SetActive(true);
            for (int i = first; i < first + 12; i++)
            {
                other.Sprite = Art(Square, "", $"art{i}");
                renderer.Capture(World).Dispose();
            }

            return renderer.Rasterised;
        }

        int ShowKept()
        {
            other.Node.SetActive(false);
            kept.Node.SetActive(true);
            renderer.Capture(World).Dispose();
            return renderer.Rasterised;
        }
    }

    [Fact]
    public void KeptArtLeavesHalfTheBudgetToWhatIsShownBesideIt()
    {
        const string Square = """width="100" height="100" """, Half = """width="100" height="50" """;
        using var renderer = new Renderer(rasterBudgetBytes: 100_000);
        Node field = Put(new Image { Sprite = Art(Square, "", "field0") }).Node;
        Put(new Image { Sprite = Art(Square, "", "field1") }, parent: field);
        Preparations.Keep("play", field);
        renderer.Capture(World).Dispose();
        field.SetActive(false);

        // Two squares kept fill four fifths of the budget, and two halves shown in turn fit in what is left to the rest.
        Image[] shown =
            [Put(new Image { Sprite = Art(Half, "", "a") }, 100, 50), Put(new Image { Sprite = Art(Half, "", "b") }, 100, 50)];
        for (int i = 0; i < 6; i++)
        {
            shown[i % 2].Node.SetActive(true);
            shown[1 - i % 2].Node.SetActive(false);
            renderer.Capture(World).Dispose();
        }

        // A half takes 20,000 bytes, so all four pieces take 120,000, more than the budget. Still
        // each is painted only once, as the two halves fit in the 50,000 that kept art leaves to
        // the rest.
        Assert.Equal(4, renderer.Rasterised);
        shown[0].Node.SetActive(false);
        field.SetActive(true);
        renderer.Capture(World).Dispose();
        Assert.Equal(4, renderer.Rasterised);
    }

    [Fact]
    public void KeptArtIsKeptAtItsOwnSizeAndAtTheLastTwoItWasDrawnAtAlone()
    {
        using var renderer = new Renderer(rasterBudgetBytes: 100_000);
        Image kept = Put(new Image { Sprite = Art("""width="50" height="50" """, "", "kept") }, 50, 50);
        Preparations.Keep("play", kept.Node);
        foreach (float pulse in (float[])[2.2f, 1, 1.6f, 1.2f])
            Show(pulse);

        kept.Node.SetActive(false);
        Image other = Put(new Image(), 50, 50);
        for (int i = 0; i < 12; i++)
        {
            other.Sprite = Art("""width="50" height="50" """, "", $"art{i}");
            renderer.Capture(World).Dispose();
        }

        other.Node.SetActive(false);
        kept.Node.SetActive(true);
        // Scale 1 is the art's own size, and 1.6 and 1.2 were the last two others, so 2.2 has to
        // be painted anew. It is asked for last, since drawing it adds a size that could push out
        // one of those.
        Assert.Equal((0, 0, 0, 1), (Show(1.6f), Show(1.2f), Show(1), Show(2.2f)));

        int Show(float scale)
        {
            int before = renderer.Rasterised;
            kept.Node.LocalScale = new(scale);
            renderer.Capture(World).Dispose();
            return renderer.Rasterised - before;
        }
    }

    [Fact]
    public void ASpriteSwollenPastTheScreenTakesNoMoreThanAScreenOfPixels()
    {
        using var renderer = new Renderer();
        // At 500 times its size and a quarter scale the sprite would be 12,500 pixels a side, or
        // 625 million bytes. The limit below is a square on the picture's longer side, 1280 / 4 =
        // 320.
        Put(new Image { Sprite = Flag() }).Node.LocalScale = new(500);
        renderer.Capture(World, scale: 0.25f).Dispose();
        Assert.InRange(renderer.RasterBytes, 1, 320 * 320 * 4);
    }

    [Fact]
    public void AMovingFrameAllocatesNothing()
    {
        RectMask list = Put(new RectMask { CornerRadius = 8 }, 400, 400);
        list.Node.Add(new VerticalLayout());
        Put(new Image { Sprite = Flag("""data-slice="8 8 8 8" """), Color = Green }, parent: list);
        Put(new Text { Value = "Score <color=#ff0000>12</color>", OutlineWidth = 2, BestFit = true }, parent: list);
        Put(new Image(), parent: list).Node.Add(new Fade());
        new Node().Spawn().Add(new SpriteRenderer { Sprite = Flag(), SortingOrder = -1 });
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(180, 320));
        SKCanvas canvas = surface.Canvas;
        Action draw = () => renderer.Draw(World, canvas, SKRect.Create(180, 320));
        // One frame runs before the count starts, so that what is built once and then reused is
        // not charged to the moving frames.
        World.Step(Frame, draw);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            list.Node.AnchoredPosition += Vector2.One;
            World.Step(Frame, draw);
        }

        // Less than the smallest object a frame; the runtime itself takes a few bytes now and then.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    private sealed class Fade : MeshEffect
    {
        public ColorGradient Colors { get; } = new(new(Red, 0), new(Blue, 1));
        public int Runs { get; private set; }

        /// <summary>
        /// Replaces each vertex's colour by the gradient's at its Uv.Y, which is 0 at the image's
        /// bottom and 1 at its top. The with expression makes a copy, so it has to be written back.
        /// Runs counts how often the mesh was rebuilt.
        /// </summary>
        public override void ModifyMesh(Mesh mesh)
        {
            Runs++;
            for (int i = 0; i < mesh.Vertices.Count; i++)
                mesh.Vertices[i] = mesh.Vertices[i] with { Color = Colors.Evaluate(mesh.Vertices[i].Uv.Y) };
        }
    }
}
