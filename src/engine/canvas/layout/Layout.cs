namespace Ruvo.Engine;

public enum Axis { Horizontal, Vertical }

/// <summary>What a node asks for along one axis; <c>Flexible</c> is its share of any room to spare.</summary>
internal readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public static LayoutSize Max(LayoutSize a, LayoutSize b) =>
        new(MathF.Max(a.Min, b.Min), MathF.Max(a.Preferred, b.Preferred), MathF.Max(a.Flexible, b.Flexible));

    public static LayoutSize operator +(LayoutSize a, LayoutSize b) =>
        new(a.Min + b.Min, a.Preferred + b.Preferred, a.Flexible + b.Flexible);
}

internal interface ILayoutSource
{
    LayoutSize Measure(Axis axis);
}

/// <summary>
/// Runs the layouts whose nodes have changed, once a frame before drawing. Widths are settled first, then heights.
/// </summary>
public sealed class Layout : WorldSystem
{
    // A layout may resize a plain node that holds another, which then needs a turn of its own.
    private const int MostTurns = 4;

    private readonly List<LayoutController> _running = [];

    /// <summary>Lays out a subtree now, for code that needs the sizes within the same frame.</summary>
    public static void Rebuild(Node root) => Arrange(root, everything: true);

    internal static LayoutSize Measure(Node node, Axis axis)
    {
        LayoutSize size = default;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutSource source and Component { Enabled: true })
                size = LayoutSize.Max(size, source.Measure(axis));
        }

        return node.Get<LayoutElement>() is { Enabled: true } element ? element.Override(size, axis) : size;
    }

    internal void Add(LayoutController controller) => _running.Add(controller);

    internal void Remove(LayoutController controller) => _running.Remove(controller);

    protected override void OnLayout()
    {
        bool changed = true;
        for (int turn = 0; changed && turn < MostTurns; turn++)
        {
            changed = false;
            foreach (LayoutController controller in _running)
            {
                if (!controller.IsStale)
                    continue;

                Arrange(OutermostAround(controller.Node), everything: false);
                changed = true;
            }
        }
    }

    private static Node OutermostAround(Node node) =>
        node.Parent?.Get<LayoutGroup>() is { Enabled: true } group ? OutermostAround(group.Node) : node;

    private static void Arrange(Node root, bool everything)
    {
        Arrange(root, Axis.Horizontal, everything);
        Arrange(root, Axis.Vertical, everything);
    }

    private static void Arrange(Node node, Axis axis, bool everything)
    {
        ContentFitter? fitter = node.Get<ContentFitter>() is { Enabled: true } f ? f : null;
        LayoutGroup? group = node.Get<LayoutGroup>() is { Enabled: true } g ? g : null;
        fitter?.Arrange(axis);
        group?.Arrange(axis);
        for (int i = 0; (everything || group is not null) && i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
                Arrange(node.Children[i], axis, everything);
        }

        fitter?.MarkFresh();
        group?.MarkFresh();
    }
}

internal static class AxisExtensions
{
    public static float Of(this Axis axis, Vector2 vector) => vector[(int)axis];

    public static Vector2 With(this Axis axis, Vector2 vector, float value) => vector.WithElement((int)axis, value);
}
