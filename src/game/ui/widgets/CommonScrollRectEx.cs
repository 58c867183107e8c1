/*
 * Decides at the start of a drag whether it belongs to this view or to its ancestors. The choice
 * is kept in routeToParent until the drag ends, so whoever got the beginning also gets the moves
 * and the end. The public actions run in either case.
 */
namespace Ruvo;

/// <summary>A scroll view inside another, which hands the drags that run across its own axis to its ancestors.</summary>
public class CommonScrollRectEx : ScrollView
{
    public Action<PointerEvent>? _onBeginDragAction;
    public Action<PointerEvent>? _onDragAction;
    public Action<PointerEvent>? _onEndDragAction;

    private bool routeToParent;

    /// <summary>Runs the action on every component of that kind on every ancestor, nearest first.</summary>
    public void DoForParents<T>(Action<T> action)
    {
        for (var ancestor = Node.Parent; ancestor is not null; ancestor = ancestor.Parent)
            foreach (var match in ancestor.Components.OfType<T>().ToArray()) action(match);
    }

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        // No direction is known yet, so both the ancestors and this view prepare.
        DoForParents<IDragHandler>(parent => parent.OnPotentialDrag(pointer));
        base.OnPotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Delta);
        // In a vertical list a first move of (8, 3) goes to the ancestors and (3, 8) stays. A tie
        // stays too, as does everything when both axes scroll.
        routeToParent = (!Horizontal && moved.X > moved.Y) || (!Vertical && moved.X < moved.Y);

        if (routeToParent) DoForParents<IDragHandler>(parent => parent.OnBeginDrag(pointer));
        else base.OnBeginDrag(pointer);
        _onBeginDragAction?.Invoke(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (routeToParent) DoForParents<IDragHandler>(parent => parent.OnDrag(pointer));
        else base.OnDrag(pointer);
        _onDragAction?.Invoke(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (routeToParent) DoForParents<IDragHandler>(parent => parent.OnEndDrag(pointer));
        else base.OnEndDrag(pointer);
        routeToParent = false;
        _onEndDragAction?.Invoke(pointer);
    }
}
