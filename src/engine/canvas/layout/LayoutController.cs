/*
 * Decides when a layout must run again: a request on the node, or a size other than the one last
 * arranged, makes it stale until MarkFresh records the current size.
 */
namespace Ruvo.Engine;

/// <summary>A component that sizes its node or places its children.</summary>
public abstract class LayoutController : Component
{
    [NotCopied] private Vector2 _arrangedSize;

    internal bool IsStale => Node.NeedsLayout || !Node.Size.Equals(_arrangedSize);

    internal abstract void Arrange(Axis axis);

    internal void MarkFresh() => (Node.NeedsLayout, _arrangedSize) = (false, Node.Size);

    protected override void OnEnable()
    {
        Node.RequestLayout();
        World.Current.Get<Layout>().Add(this);
    }

    protected override void OnDisable()
    {
        Node.RequestLayout();
        World.Current.Get<Layout>().Remove(this);
    }

    private protected void Change<T>(ref T slot, T value)
    {
        slot = value;
        // Before the component has a node, the value is stored without a request.
        Node?.RequestLayout();
    }
}
