namespace Ruvo.Engine.Tests;

/// <summary>A world with a live canvas, and ways to put things on it and to look at the result.</summary>
public abstract class CanvasTest : EngineTest
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    protected CanvasTest() => Root = Canvas.Create("Canvas").Node.Spawn();

    protected Node Root { get; }

    protected T Put<T>(T component, float width = 100, float height = 100, float x = 0, float y = 0, Node? parent = null)
        where T : Component =>
        new Node { SizeDelta = new(width, height), AnchoredPosition = new(x, y) }.Spawn(parent ?? Root).Add(component);

    protected Sprite Art(string attributes, string body, string path = "art")
    {
        WriteContent($"{path}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{body}</svg>""");
        return Assets.Load<Sprite>(path)!;
    }

    /// <summary>Checks pixels, given in canvas units from the middle of the screen.</summary>
    protected static void AssertShows(params (int X, int Y, Color Color)[] pixels)
    {
        using Picture picture = Screen.Capture();
        foreach (var (x, y, expected) in pixels)
        {
            Color seen = picture.PixelAt(Screen.Width / 2 + x, Screen.Height / 2 + y);
            float distance = Vector3.Distance(new(expected.R, expected.G, expected.B), new(seen.R, seen.G, seen.B));
            Assert.True(distance < 0.04f, $"Expected {expected.ToHex()} at ({x}, {y}) but saw {seen.ToHex()}.");
        }
    }
}
