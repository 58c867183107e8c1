using SkiaSharp;

namespace Ruvo.Desktop.Tests;

/// <summary>
/// The desktop program drawing a still scene of sprites, meshes, text and a sector, tinted, greyed, added as light, turned,
/// under round corners and within a round shape, once on the graphics card and once on a canvas in memory. It saves both
/// pictures for a test to compare. Before the card's picture, a frame with a crowd of large sprites besides has the card find
/// room for more pixels than one of its pages holds.
/// </summary>
internal static class CardScene
{
    public const string Switch = "--card-scene";
    public const string OnCard = "card.png", OnCanvas = "canvas.png";

    public static int Run(string dataFolder, string pictureFolder) =>
        Program.Run(dataFolder, (_, _) => Build().Spawn(), session => Draw(session, pictureFolder));

    private static void Draw(Session session, string pictureFolder)
    {
        session.Window.PixelSize = new SKSizeI(Screen.Width / 2, Screen.Height / 2);
        session.Loop.Step(static () => { });

        // Both ways share the rasters, so that any difference is in the drawing.
        using var renderer = new Renderer();
        var (easel, viewport, _) = session.Window.BeginPicture();
        GraphicsCard card = easel.Card ?? throw new InvalidOperationException("The window draws through a canvas.");
        renderer.Draw(World.Current, card, viewport);
        session.Window.Submit();
        _crowd!.SetActive(false);
        (easel, viewport, _) = session.Window.BeginPicture();
        renderer.Draw(World.Current, card, viewport);
        session.Window.Submit();
        using (Picture drawn = card.Read())
            File.WriteAllBytes(Path.Combine(pictureFolder, OnCard), drawn.ToPng());

        var size = session.Window.PixelSize;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(World.Current, surface.Canvas, viewport);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(pictureFolder, OnCanvas), png.ToArray());
        Console.WriteLine("drawn");
    }

    // Edges are kept off the centres of pixels, where GL and the canvas settle a tie each their own way.
    private static Node Build()
    {
        var art = Art();
        var disc = Picture.FromPixels(40, 40, static (x, y) =>
            new Color(1, 1, 1, Math.Clamp(20 - Vector2.Distance(new(x + 0.5f, y + 0.5f), new(20, 20)), 0, 1)));
        var shape = Put(new Image { Sprite = disc }, 120, 120, -230, 560,
            Put(new Image { Sprite = art, Color = new Color(1, 0.8f, 0.8f) }, 200, 200, 30, 30));
        shape.Add(new Mask { ShowsImage = false });
        var mask = Put(new RectMask { CornerRadius = 40 }, 300, 260, 150, -380,
            Put(new Image { Color = new Color(0.2f, 0.8f, 0.3f) }, 720, 1280, 0, 0),
            Put(new Image { Sprite = art, Color = new Color(1, 0.6f, 0.4f) }, 200, 200, -120, 100));
        return Canvas.Create("CardScene").Node.With(
            Put(new Image { Color = new Color(0.1f, 0.1f, 0.3f) }, 720, 1280, 0, 0),
            Put(new Image { Sprite = art }, 160, 160, -200, 400),
            Put(new Image { Sprite = art, Color = new Color(1, 0.3f, 0.3f, 0.7f) }, 160, 160, 0, 400),
            Put(new Image { Sprite = art, Grey = true, Color = new Color(0.9f, 1, 0.5f) }, 160, 160, 200, 400),
            Put(new Image { Color = new Color(0.5f, 0.2f, 0.1f) }, 300, 200, -150, 100),
            Put(new Image { Sprite = art, Additive = true, Color = new Color(0.6f, 0.6f, 1) }, 240, 240, -100, 100),
            Turned(Put(new Image { Sprite = art }, 220, 220, 180, 100), 30),
            Put(new Text { Value = "Tap the tiles", FontSize = 56, Color = new Color(1, 0.9f, 0.3f), OutlineWidth = 3 }, 600, 90, 0, -120),
            Turned(Put(new Text { Value = "in time", FontSize = 40, Grey = true, Color = new Color(0.3f, 0.8f, 1) }, 400, 60, -150, -230), -15),
            Put(new Image { Sprite = art, Type = ImageType.Filled, FillMethod = FillMethod.Clockwise, FillAmount = 0.7f }, 120, 120, 0, 560),
            Faded(Put(new Image { Color = new Color(0.9f, 0.9f, 0.9f) }, 152, 152, -260, -420)),
            Faded(Put(new Image { Sprite = art, Grey = true }, 152, 152, -100, -420)),
            mask,
            Cut(),
            shape,
            CrowdOfLargeSprites());
    }

    // A window without round corners, which a turned sprite and a mesh cross and a turned sprite lies wholly within.
    private static Node Cut() => Put(new RectMask(), 160, 160, 250, 560,
        Put(new Image { Color = new Color(0.3f, 0.3f, 0.6f) }, 720, 1280, 0, 0),
        Turned(Put(new Image { Sprite = Art(), Color = new Color(0.5f, 1, 1) }, 140, 140, 60, 40), 25),
        Faded(Put(new Image { Color = new Color(1, 0.9f, 0.2f) }, 100, 100, -70, -60)),
        Turned(Put(new Image { Sprite = Art() }, 50, 50, -10, 20), -40));

    private static Node? _crowd;

    // Each is nearly as large as the card shares, at half the screen's size, and differs from the others.
    private static Node CrowdOfLargeSprites()
    {
        var sprites = new Node[12];
        for (int i = 0; i < sprites.Length; i++)
        {
            float shade = i / 12f;
            var sprite = Picture.FromPixels(500, 250, (x, y) => new Color(shade, x / 500f, y / 250f));
            sprites[i] = Put(new Image { Sprite = sprite }, 1000, 500, 0, -600 + i * 100);
        }

        return _crowd = new Node().With(sprites);
    }

    // A square with a clear rim, so that its edges stay smooth however it is turned.
    private static Picture Art() => Picture.FromPixels(40, 40, static (x, y) => x is < 3 or > 36 || y is < 3 or > 36
        ? new Color(0, 0, 0, 0)
        : new Color(x / 40f, y / 40f, 0.6f, x < 20 ? 1 : 0.5f));

    private static Node Put(Component graphic, float width, float height, float x, float y, params Node[] children) =>
        new Node { SizeDelta = new(width, height), AnchoredPosition = new(x, y) }.With(children).Add(graphic).Node;

    private static Node Faded(Node node)
    {
        node.Add(new Fade());
        return node;
    }

    private static Node Turned(Node node, float degrees)
    {
        node.LocalRotation = degrees;
        return node;
    }

    /// <summary>Colours an image's corners apart, which has it drawn as a mesh.</summary>
    private sealed class Fade : MeshEffect
    {
        public override void ModifyMesh(Mesh mesh)
        {
            for (int i = 0; i < mesh.Vertices.Count; i++)
            {
                Vector2 uv = mesh.Vertices[i].Uv;
                mesh.Vertices[i] = mesh.Vertices[i] with { Color = new Color(1, 1 - uv.Y, uv.X, 1 - uv.Y / 2) };
            }
        }
    }
}
