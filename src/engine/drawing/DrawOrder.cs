using System.Runtime.InteropServices;

namespace Ruvo.Engine;

/// <summary>A graphic with what it inherits; <c>Mask</c> is an index into the draw order's masks, or -1.</summary>
internal readonly record struct DrawItem(Graphic Graphic, float Alpha, int Mask, bool TakesPointers);

/// <summary>A mask, the one around it, and the part of the world that is seen through both.</summary>
internal readonly record struct MaskItem(RectMask Mask, int Outer, Rect Visible);

/// <summary>
/// The graphics of a world from back to front. It is gathered on demand, so a frame that nobody draws pays nothing.
/// </summary>
public sealed class DrawOrder
{
    private readonly List<DrawItem> _inTreeOrder = [];
    private readonly List<Place> _places = [];
    private readonly List<MaskItem> _masks = [];
    private int _batches;

    internal int Count => _places.Count;

    internal DrawItem this[int index] => _inTreeOrder[_places[index].Item];

    /// <summary>The graphic that a pointer at <paramref name="screenPoint"/> lands on.</summary>
    public Graphic? TopmostAt(World world, Vector2 screenPoint)
    {
        Gather(world);
        return TopmostAt(screenPoint);
    }

    /// <summary>The same for a further point, in the order as it was last gathered.</summary>
    public Graphic? TopmostAt(Vector2 screenPoint)
    {
        Vector2 point = Screen.ToWorld(screenPoint);
        for (int i = Count - 1; i >= 0; i--)
        {
            if (this[i] is { TakesPointers: true, Graphic: { RaycastTarget: true } graphic, Mask: int mask }
                && graphic.Node.Covers(point) && ShowsThrough(mask, point) && PassesFilters(graphic.Node, screenPoint))
                return graphic;
        }

        return null;
    }

    /// <summary>The graphics that would show now, from back to front.</summary>
    public List<Graphic> Visible(World world)
    {
        Gather(world);
        return [.. Enumerable.Range(0, Count).Select(i => this[i]).Where(Shows).Select(item => item.Graphic)];
    }

    internal MaskItem MaskAt(int index) => _masks[index];

    internal bool Shows(DrawItem item) =>
        item.Alpha * item.Graphic.Alpha > 0
        && (item.Graphic.Bounds is not { } bounds
            || bounds.Transformed(item.Graphic.Node.LocalToWorld).Overlaps(SeenThrough(item.Mask)));

    internal void Gather(World world)
    {
        _inTreeOrder.Clear();
        _places.Clear();
        _masks.Clear();
        _batches = 0;
        Visit(world.Root, new Inherited(Batch: null, Alpha: 1, Mask: -1, TakesPointers: true));
        CollectionsMarshal.AsSpan(_places).Sort();
    }

    private void Visit(Node node, Inherited inherited)
    {
        var components = node.Components;
        RectMask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case Canvas canvas when canvas.OverrideSorting || inherited.Batch is null:
                    inherited = inherited with { Batch = NewBatch(canvas), Mask = -1 };
                    break;
                case CanvasGroup { Enabled: true } group:
                    inherited.Alpha *= group.Alpha;
                    inherited.TakesPointers &= group.BlocksPointers;
                    break;
                case RectMask { Enabled: true } found:
                    mask = found;
                    break;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
                Add(graphic, mask is Mask { ShowsImage: false } ? inherited with { Alpha = 0 } : inherited);
        }

        if (mask is not null)
            inherited.Mask = Add(mask, inherited.Mask);

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                Visit(children[i], inherited);
        }
    }

    private void Add(Graphic graphic, in Inherited inherited)
    {
        Place batch = graphic.OverrideSorting || inherited.Batch is null ? NewBatch(graphic) : inherited.Batch.Value;
        _places.Add(batch with { Item = _inTreeOrder.Count });
        int mask = graphic.OverrideSorting ? -1 : inherited.Mask;
        _inTreeOrder.Add(new DrawItem(graphic, inherited.Alpha, mask, inherited.TakesPointers));
    }

    private int Add(RectMask mask, int outer)
    {
        Rect own = mask.Window.Transformed(mask.Node.LocalToWorld), around = SeenThrough(outer);
        Vector2 min = Vector2.Max(own.Min, around.Min);
        _masks.Add(new MaskItem(mask, outer, new Rect(min, Vector2.Min(own.Max, around.Max) - min)));
        return _masks.Count - 1;
    }

    private Place NewBatch(ISorted sorted) => new((int)sorted.SortingLayer, sorted.SortingOrder, -sorted.Node.Z, _batches++, 0);

    private Rect SeenThrough(int mask) => mask < 0 ? Screen.WorldRect : _masks[mask].Visible;

    private bool ShowsThrough(int mask, Vector2 point) =>
        mask < 0
        || (_masks[mask] is var (own, outer, _) && own.Window.Contains(own.Node.ToLocal(point)) && ShowsThrough(outer, point));

    private static bool PassesFilters(Node? node, Vector2 screenPoint)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<IPointerFilter>() is { } filter and not Component { Enabled: false } && !filter.Accepts(screenPoint))
                return false;
        }

        return true;
    }

    private record struct Inherited(Place? Batch, float Alpha, int Mask, bool TakesPointers);

    private readonly record struct Place(int Layer, int Order, float Nearness, int Batch, int Item) : IComparable<Place>
    {
        public int CompareTo(Place other) => Batch == other.Batch
            ? Item.CompareTo(other.Item)
            : (Layer, Order, Nearness, Batch).CompareTo((other.Layer, other.Order, other.Nearness, other.Batch));
    }
}
