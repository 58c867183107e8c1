/*
 * Passes each drag event to the base first, so listeners find the view already updated, then runs
 * the callback list and last the action.
 */
namespace Ruvo;

/// <summary>A scroll view that also reports its drags.</summary>
public class CommonScrollRect : ScrollView
{
    public EventDelegateList _onBeginDragCallback = new();
    public EventDelegateList _onDragCallback = new();
    public EventDelegateList _onEndDragCallback = new();
    /// <summary>
    /// These get the pointer, which the lists do not. ScrollRectLinker adds its handlers with +=,
    /// so a plain assignment would drop them.
    /// </summary>
    public Action<PointerEvent>? _onBeginDragAction;
    public Action<PointerEvent>? _onDragAction;
    public Action<PointerEvent>? _onEndDragAction;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        _onBeginDragCallback.Execute();
        _onBeginDragAction?.Invoke(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        _onDragCallback.Execute();
        _onDragAction?.Invoke(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        _onEndDragCallback.Execute();
        _onEndDragAction?.Invoke(pointer);
    }
}
