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
    private readonly List<Node> _path = [];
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

    /// <summary>
    /// Whether anything in or below the node would show now, and passes <paramref name="also"/>: the answer of
    /// <see cref="Visible"/> for one subtree, without gathering and sorting the whole world. What was gathered before is
    /// dropped.
    /// </summary>
    public bool ShowsWithin(World world, Node node, Func<Graphic, bool>? also = null)
    {
        Clear();
        if (!node.IsActive) return false;

        _path.Clear();
        for (var step = node.Parent; step is not null; step = step.Parent) _path.Add(step);
        if (node != world.Root && (_path.Count == 0 || _path[^1] != world.Root)) return false;

        // What the ancestors hand down, as the walk from the root would have it on reaching the node.
        var inherited = new Inherited(Batch: null, Alpha: 1, Mask: -1, TakesPointers: true);
        for (int i = _path.Count - 1; i >= 0; i--)
        {
            if (!Enter(_path[i], ref inherited, out var mask)) return false;
            if (mask is not null) inherited.Mask = Add(mask, inherited.Mask);
        }

        return AnyShows(node, inherited, also);
    }

    internal MaskItem MaskAt(int index) => _masks[index];

    internal bool Shows(DrawItem item) =>
        item.Alpha * item.Graphic.Alpha > 0
        && (item.Graphic.Bounds is not { } bounds
            || bounds.Transformed(item.Graphic.Node.LocalToWorld).Overlaps(SeenThrough(item.Mask)));

    internal void Gather(World world)
    {
        Clear();
        Visit(world.Root, new Inherited(Batch: null, Alpha: 1, Mask: -1, TakesPointers: true));
        CollectionsMarshal.AsSpan(_places).Sort();
    }

    private void Visit(Node node, Inherited inherited)
    {
        if (!Enter(node, ref inherited, out var mask)) return;

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic) Add(graphic, ForGraphics(inherited, mask));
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

    // The same walk as a gathering's, kept to one subtree, in no order, and ended by the first graphic that shows.
    private bool AnyShows(Node node, Inherited inherited, Func<Graphic, bool>? also)
    {
        if (!Enter(node, ref inherited, out var mask)) return false;

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic) continue;

            if (Shows(ItemOf(graphic, ForGraphics(inherited, mask))) && (also is null || also(graphic))) return true;
        }

        if (mask is not null)
            inherited.Mask = Add(mask, inherited.Mask);

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive && AnyShows(children[i], inherited, also)) return true;
        }

        return false;
    }

    /// <summary>
    /// Takes in what a node hands down to its graphics and children, and the mask it sets for its children. False when a
    /// switched-off canvas hides the node and everything below it.
    /// </summary>
    private bool Enter(Node node, ref Inherited inherited, out RectMask? mask)
    {
        var components = node.Components;
        mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return false;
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

        return true;
    }

    // A mask that hides its own image hides the graphics beside it on its node.
    private static Inherited ForGraphics(in Inherited inherited, RectMask? mask) =>
        mask is Mask { ShowsImage: false } ? inherited with { Alpha = 0 } : inherited;

    private void Clear()
    {
        _inTreeOrder.Clear();
        _places.Clear();
        _masks.Clear();
        _batches = 0;
    }

    private void Add(Graphic graphic, in Inherited inherited)
    {
        Place batch = graphic.OverrideSorting || inherited.Batch is null ? NewBatch(graphic) : inherited.Batch.Value;
        _places.Add(batch with { Item = _inTreeOrder.Count });
        _inTreeOrder.Add(ItemOf(graphic, inherited));
    }

    // A graphic that sorts itself stands outside the masks around it.
    private static DrawItem ItemOf(Graphic graphic, in Inherited inherited) =>
        new(graphic, inherited.Alpha, graphic.OverrideSorting ? -1 : inherited.Mask, inherited.TakesPointers);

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
