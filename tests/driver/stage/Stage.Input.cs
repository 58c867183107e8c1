namespace Ruvo.Driver;

public static partial class Stage
{
    private const int Finger = 0;

    // Where on a node to try, as fractions of its rectangle: the middle first, then ever nearer to the edges.
    private static readonly Vector2[] Aims =
    [
        .. from x in new[] { 0.5f, 0.3f, 0.7f, 0.05f, 0.95f }
           from y in new[] { 0.5f, 0.3f, 0.7f, 0.05f, 0.95f }
           orderby Vector2.Distance(new(x, y), new(0.5f))
           select new Vector2(x, y),
    ];

    // One order for every look at what a press would land on, which would otherwise grow its lists afresh at each look.
    private static readonly DrawOrder Hits = new();

    /// <summary>The game's devices, for gestures that the verbs here don't cover.</summary>
    public static InputSystem Devices => World.Get<InputSystem>();

    /// <summary>Where pressed keys go: straight to the game, unless a host has a keyboard of its own.</summary>
    public static Action<KeyStroke> Keyboard { get; set; } = stroke =>
    {
        if (stroke.IsDown) Devices.KeyDown(stroke.Key);
        else Devices.KeyUp(stroke.Key);
    };

    /// <summary>Waits until a finger would land on the named node and it is in use, then taps it.</summary>
    public static void Tap(string name) => TapAt(Reach(name));

    /// <summary>Taps the named node if it is within reach right now: for a button that an earlier tap may take away.</summary>
    public static bool TryTap(string name)
    {
        if (Named(name).Select(PointOn).FirstOrDefault(point => point is not null) is not { } point) return false;

        TapAt(point);
        return true;
    }

    /// <summary>Taps whatever carries a label that contains the text.</summary>
    public static void TapText(string text) => TapAt(Reach(() => LabelsWith(text), $"a label with \"{text}\""));

    public static void TapAt(Vector2 point) => HoldAt(point, FrameSeconds);

    public static void Hold(string name, float seconds) => HoldAt(Reach(name), seconds);

    public static void HoldAt(Vector2 point, float seconds) => DragAt(point, Vector2.Zero, seconds);

    /// <summary>Drags by screen units, y up, and lets go while still moving.</summary>
    public static void Drag(string name, Vector2 by, float seconds = 0.3f) => DragAt(Reach(name), by, seconds);

    public static void DragAt(Vector2 from, Vector2 by, float seconds = 0.3f)
    {
        Devices.Press(Finger, from);
        var frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Devices.Move(Finger, from + by * frame / frames);
        }

        Devices.Release(Finger);
        Step();
    }

    /// <summary>Turns the wheel over a list until the named node is within reach. Positive notches go back.</summary>
    public static void ScrollTo(string name, string list, float notches = -1)
    {
        var point = Reach(list, mustBeUsable: false);
        for (var turns = 0; !CanReach(name); turns++)
        {
            if (turns == 500) throw Failure($"Scrolling \"{list}\" never brought \"{name}\" within reach.");
            Devices.Scroll(point, notches);
            Wait(0.25f);
        }
    }

    public static void Press(Key key, float seconds = FrameSeconds)
    {
        Keyboard(new KeyStroke(key, IsDown: true));
        Wait(seconds);
        Keyboard(new KeyStroke(key, IsDown: false));
        if (!World.IsQuitting) Step();
    }

    public static void Type(string text)
    {
        Devices.Type(text);
        Step();
    }

    public static bool CanReach(string name) => Named(name).Any(node => PointOn(node) is not null);

    /// <summary>
    /// The points of a grid over the first of the named nodes on screen where a press would land on something else: what
    /// covers a part of it.
    /// </summary>
    public static List<string> CoveredPointsOf(string name)
    {
        var node = Sees(name);
        return [.. from at in HitsAt(GridOver(node))
            where at.Hit is null || !(at.Hit.IsWithin(node) || (Handler(node) is { } own && Handler(at.Hit) == own))
            select $"{at.Point} lands on {at.Hit?.ToString() ?? "nothing"}"];
    }

    /// <summary>Where a press would land on the named node right now, if it is in use.</summary>
    public static Vector2? PointOn(string name) =>
        Named(name).Where(IsUsable).Select(PointOn).FirstOrDefault(point => point is not null);

    /// <summary>Waits for a screen point where a press would land on the named node.</summary>
    public static Vector2 Reach(string name, bool mustBeUsable = true) => Reach(() => Named(name), $"\"{name}\"", mustBeUsable);

    private static Vector2 Reach(Func<IEnumerable<Node>> candidates, string what, bool mustBeUsable = true)
    {
        // A button that is still flying in would be gone from under the finger before it lifts.
        const float Drift = 2;
        Vector2? before = null;
        Vector2? now = null;
        var isSettled = Eventually(() =>
        {
            before = now;
            now = candidates().Where(node => !mustBeUsable || IsUsable(node))
                .Select(PointOn).FirstOrDefault(point => point is not null);
            return Devices.Enabled && (now - before)?.Length() <= Drift;
        }, Patience);
        return isSettled ? now!.Value : throw Failure($"Cannot reach {what}: {Obstacle([.. candidates()])}.");
    }

    private static string Obstacle(List<Node> candidates) => (candidates.Find(IsVisible) ?? candidates.FirstOrDefault()) switch
    {
        null => "no such node is active",
        _ when World.IsInBackground => "the game is in the background",
        _ when !Devices.Enabled => "input is switched off",
        var node when PointOn(node) is not null => IsUsable(node) ? $"{node} keeps moving" : $"{node} is out of use",
        var node when HitsAt(PointsOf(node)).Select(at => at.Hit).FirstOrDefault(hit => hit is not null) is { } hit =>
            $"a press on {node} lands on {hit}",
        var node => PointsOf(node).Any() ? $"nothing at {node} takes a press" : $"{node} is off screen",
    };

    private static bool IsUsable(Node node) => node.GetInParents<Control>() is not { IsUsable: false };

    private static Vector2? PointOn(Node node) => HitsAt(PointsOf(node))
        .Where(at => at.Hit is { } hit && (hit.IsWithin(node) || (Handler(node) is { } own && Handler(hit) == own)))
        .Select(at => (Vector2?)at.Point).FirstOrDefault();

    /// <summary>
    /// Where a press at each point would land, as the devices would find it. Nothing moves while the points are tried, so
    /// the graphics are put in drawing order once for all of them, not once a point.
    /// </summary>
    private static IEnumerable<(Vector2 Point, Node? Hit)> HitsAt(IEnumerable<Vector2> points)
    {
        bool isGathered = false;
        foreach (var point in points)
        {
            var graphic = isGathered ? Hits.TopmostAt(point) : Hits.TopmostAt(World, point);
            isGathered = true;
            yield return (point, graphic?.Node);
        }
    }

    private static IPressHandler? Handler(Node node) => node.GetInParents<IPressHandler>();

    /// <summary>Points on the screen within the node, then the middles of its parts, in case it only groups them.</summary>
    private static IEnumerable<Vector2> PointsOf(Node node) => Aims.Select(aim => PointAt(node, aim))
        .Concat(node.GetAllInChildren<Graphic>().Select(part => PointAt(part.Node, Aims[0])))
        .Where(point => point == Vector2.Clamp(point, Vector2.Zero, Screen.Size));

    private static Vector2 PointAt(Node node, Vector2 aim) =>
        Screen.FromWorld(node.ToWorld(node.Rect.Min + node.Rect.Size * aim));
}
