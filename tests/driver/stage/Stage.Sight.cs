using System.Text.RegularExpressions;
using SkiaSharp;

namespace Ruvo.Driver;

// A name is a node's name or the class of one of its components. "PausePanel/Close" is a Close anywhere below a PausePanel.
public static partial class Stage
{
    private const int MostListed = 60;

    private static readonly DrawOrder Order = new();

    /// <summary>The texts on screen, without their colour tags.</summary>
    public static IEnumerable<string> VisibleTexts => VisibleLabels().Select(Wording);

    /// <summary>Waits for something of that name to be drawn on screen.</summary>
    public static Node Sees(string name, float seconds = Patience) => Eventually(() => IsVisible(name), seconds)
        ? Named(name).First(IsVisible)
        : throw Failure($"\"{name}\" is {(Named(name).Any() ? "there, but not to be seen" : "not there")}.");

    /// <summary>Waits for everything of that name to be gone from the screen.</summary>
    public static void DoesNotSee(string name, float seconds = Patience)
    {
        if (!Eventually(() => !IsVisible(name), seconds)) throw Failure($"{Named(name).First(IsVisible)} is still on screen.");
    }

    /// <summary>Waits for a label on screen to contain the text.</summary>
    public static void SeesText(string text, float seconds = Patience)
    {
        if (!Eventually(() => LabelsWith(text).Any(), seconds)) throw Failure($"No label says \"{text}\".");
    }

    public static bool IsVisible(string name) => Named(name).Any(IsVisible);

    /// <summary>What is drawn now, in drawing order.</summary>
    public static IEnumerable<Graphic> DrawnNow => Drawn();

    /// <summary>What is drawn now in or below the named nodes, in drawing order.</summary>
    public static IEnumerable<Graphic> DrawnWithin(string name)
    {
        var within = Named(name).ToList();
        return Drawn().Where(graphic => within.Any(graphic.Node.IsWithin));
    }

    /// <summary>
    /// The points of a grid over the first of the named nodes on screen where something else is drawn over it, whether or
    /// not that takes presses.
    /// </summary>
    public static List<string> HiddenPointsOf(string name)
    {
        var node = Sees(name);
        var drawn = Drawn().ToList();
        return [.. from point in GridOver(node)
            let top = drawn.LastOrDefault(graphic => graphic.Node.Covers(Screen.ToWorld(point)))
            where top is not null && !top.Node.IsWithin(node)
            select $"{point} lies under {top.Node}"];
    }

    /// <summary>Points spread over the node's part of the screen, short of its edges.</summary>
    private static IEnumerable<Vector2> GridOver(Node node)
    {
        var area = OnScreen(node);
        return from x in Enumerable.Range(1, 9)
               from y in Enumerable.Range(1, 5)
               let point = area.Min + area.Size * new Vector2(x / 10f, y / 6f)
               where point == Vector2.Clamp(point, Vector2.Zero, Screen.Size)
               select point;
    }

    /// <summary>The upright bounds of a node on the screen, y up.</summary>
    public static Rect OnScreen(Node node) =>
        Rect.Between(Screen.FromWorld(node.ToWorld(node.Rect.Min)), Screen.FromWorld(node.ToWorld(node.Rect.Max)));

    /// <summary>The wording of the first label on screen in or below the named node.</summary>
    public static string TextOf(string name)
    {
        var node = Sees(name);
        var first = VisibleLabels().FirstOrDefault(label => label.Node.IsWithin(node));
        return Wording(first ?? throw Failure($"{node} shows no text."));
    }

    /// <summary>Draws the frame to artifacts/screens/, and answers with the file's path.</summary>
    public static string Screenshot(string name)
    {
        using var picture = Screen.Capture();
        return Keep(name, picture.ToPng());
    }

    /// <summary>
    /// Draws the frame as a window of that size in pixels shows it, the screen letterboxed in it, to artifacts/screens/,
    /// and answers with the file's path.
    /// </summary>
    public static string Screenshot(string name, int width, int height)
    {
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(World, surface.Canvas, Ruvo.Desktop.Window.Letterbox(new SKSizeI(width, height)), SKRect.Create(width, height));
        using var picture = surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        return Keep(name, png.ToArray());
    }

    // Tests side by side may take a picture of one name, as the rows of a theory do: each writes a file of its own, and the
    // last one in stays.
    private static string Keep(string name, byte[] png)
    {
        var path = Path.GetFullPath(Path.Combine(BuiltContent.Folder, "..", "screens", name + ".png"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string written = $"{path}.{Guid.NewGuid():N}.new";
        File.WriteAllBytes(written, png);
        File.Move(written, path, overwrite: true);
        return path;
    }

    /// <summary>The active nodes that go by the name.</summary>
    public static IEnumerable<Node> Named(string name)
    {
        var steps = name.Split('/');
        var (last, ancestors) = (steps[^1], steps[..^1]);
        var found = new List<Node>();
        Visit(World.Root);
        return found;

        // Most looks run every frame, so the world is walked once without gathering all of it first.
        void Visit(Node node)
        {
            if (IsCalled(node, last) && IsBelow(node, ancestors)) found.Add(node);

            var children = node.Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i].ActiveSelf) Visit(children[i]);
            }
        }
    }

    // Asked of every node in the world at each look, so it walks the components without a query of its own.
    private static bool IsCalled(Node node, string name)
    {
        if (node.Name == name) return true;

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].GetType().Name == name) return true;
        }

        return false;
    }

    private static bool IsBelow(Node node, ReadOnlySpan<string> ancestors) => ancestors.IsEmpty
        || (node.Parent is { } parent && IsBelow(parent, IsCalled(parent, ancestors[^1]) ? ancestors[..^1] : ancestors));

    private static IEnumerable<Text> VisibleLabels() => Drawn().OfType<Text>().Where(label => label.Value != "");

    private static IEnumerable<Node> LabelsWith(string text) =>
        VisibleLabels().Where(label => Wording(label).Contains(text, StringComparison.Ordinal)).Select(label => label.Node);

    private static string Wording(Text label) => ColourTag().Replace(label.Value, "");

    // Most looks run every frame, so they ask after the one subtree rather than put the whole world in drawing order.
    private static bool IsVisible(Node node) => Order.ShowsWithin(World, node, HasSize);

    private static IEnumerable<Graphic> Drawn() => Order.Visible(World).Where(HasSize);

    private static bool HasSize(Graphic graphic) => graphic.Node.WorldScale is { X: not 0, Y: not 0 };

    private static StageException Failure(string message) => new($"{message}\n{Describe()}");

    /// <summary>What a player would see now, which is usually enough to tell what went wrong.</summary>
    public static string Describe()
    {
        var controls = World.Root.GetAllInChildren<Control>().Where(control => PointOn(control.Node) is not null)
            .Select(control => $"{control.Node.Parent?.Name}/{control.Name}");
        var picture = Screenshot($"failures/{Path.GetFileName(App.DataFolder)}");
        return $"""
            Scene: "{Scenes.ActiveName}", {Time.Real:F1} s after launch; picture: {picture}
            Within reach: {string.Join(", ", controls.Take(MostListed))}
            Texts: {string.Join(" | ", VisibleTexts.Take(MostListed))}
            """;
    }

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColourTag();
}
