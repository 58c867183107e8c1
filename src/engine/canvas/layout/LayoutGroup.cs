namespace Ruvo.Engine;

/// <summary>Places the active children of its node, which it anchors to its upper left corner.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutSource
{
    [NotCopied] private readonly List<Node> _members = [];

    public Edges Padding { get; set => Change(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); }

    LayoutSize ILayoutSource.Measure(Axis axis)
    {
        var (min, preferred, flexible) = MeasureContent(Members(), axis);
        return new LayoutSize(min + axis.Of(Padding.Size), preferred + axis.Of(Padding.Size), flexible);
    }

    internal sealed override void Arrange(Axis axis) => Arrange(Members(), axis, Room(axis));

    private protected abstract LayoutSize MeasureContent(List<Node> members, Axis axis);

    private protected abstract void Arrange(List<Node> members, Axis axis, float room);

    private protected float Room(Axis axis) => axis.Of(Node.Size - Padding.Size);

    /// <summary>The part of <paramref name="spare"/> room that the alignment leaves before the content.</summary>
    private protected float Lead(Axis axis, float spare) => spare * axis.Of(Alignment.Lead());

    /// <summary>Puts a child <paramref name="offset"/> from the left or top padding.</summary>
    private protected void Place(Node child, Axis axis, float offset, float length)
    {
        Vector2 size = axis.With(child.Size, length);
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeDelta = size;
        child.AnchoredPosition = axis.With(child.AnchoredPosition, axis == Axis.Horizontal
            ? Padding.Left + offset + length * child.Pivot.X
            : -(Padding.Top + offset + length * (1 - child.Pivot.Y)));
    }

    private List<Node> Members()
    {
        _members.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            Node child = Node.Children[i];
            if (child.ActiveSelf && child.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
                _members.Add(child);
        }

        return _members;
    }
}
