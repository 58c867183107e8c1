/*
 * Follows each finger from press to release through one PointerEvent, kept by finger number. Route
 * takes touches in order: a press picks the nearest press handler and drag handler above the hit
 * node, moves may turn the press into a drag, and a release ends the drag or clicks. The two
 * handlers can sit on different nodes, as with a button inside a scroll view, and then a drag
 * takes the press away from the button.
 */
namespace Ruvo.Engine;

/// <summary>Turns touches into the presses, clicks and drags of the nodes under them.</summary>
internal sealed class PointerRouter
{
    private readonly DrawOrder _drawOrder = new();
    private readonly Dictionary<int, PointerEvent> _pointers = [];

    public float DragThreshold { get; set; } = 10;

    public Node? HitTest(Vector2 position) => _drawOrder.TopmostAt(World.Current, position)?.Node;

    public void Route(Touch touch)
    {
        // A move needs an earlier press of the same finger, or this lookup throws; a lift without
        // one is ignored.
        if (touch.Phase == TouchPhase.Began) Press(_pointers[touch.Finger] = new PointerEvent(touch.Finger, touch.Position));
        else if (touch.Phase == TouchPhase.Moved) Move(_pointers[touch.Finger], touch.Position);
        else if (_pointers.Remove(touch.Finger, out var pointer)) Release(pointer, mayClick: touch.Phase == TouchPhase.Ended);
    }

    private void Press(PointerEvent pointer)
    {
        var hit = HitTest(pointer.Position);
        pointer.Pressed = Nearest<IPressHandler>(hit);
        Send<IPressHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerDown(e));

        // Looked up only now, because the press may have locked a scroll view.
        pointer.Dragged = Nearest<IDragHandler>(hit);
        Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnPotentialDrag(e));
    }

    private void Move(PointerEvent pointer, Vector2 position)
    {
        // With a threshold of 10, moves from x = 0 to 6, 12 and 15 give deltas of 6 (no drag yet),
        // 12 (the drag begins) and 3.
        pointer.Delta = position - (pointer.IsDragging ? pointer.Position : pointer.PressPosition);
        pointer.Position = position;
        if (!pointer.IsDragging)
        {
            // Checked again because the handler may have stopped running since the press. Without
            // a drag the press stays alive and can still click.
            if (pointer.Delta.Length() < DragThreshold || !Handles<IDragHandler>(pointer.Dragged)) return;
            BeginDrag(pointer);
        }

        Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    private static void BeginDrag(PointerEvent pointer)
    {
        pointer.IsDragging = true;
        Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));
        // A node that handles both keeps its press and hears of the release at the end, though
        // without a click.
        if (pointer.Pressed == pointer.Dragged) return;

        Send<IPressHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        // Keeps Release from sending a second OnPointerUp.
        pointer.Pressed = null;
    }

    private void Release(PointerEvent pointer, bool mayClick)
    {
        Send<IPressHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        // Pressed is read again after OnPointerUp, so a handler that clears it there prevents the
        // click.
        if (pointer.IsDragging)
            Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
        else if (mayClick && pointer.Pressed is { } pressed && Nearest<IPressHandler>(HitTest(pointer.Position)) == pressed)
            Send<IPressHandler>(pressed, pointer, static (handler, e) => handler.OnPointerClick(e));
    }

    private static Node? Nearest<T>(Node? node)
    {
        while (node is not null && !Handles<T>(node)) node = node.Parent;
        return node;
    }

    private static bool Handles<T>(Node? node) =>
        node?.Components.Any(component => component is T && component.IsRunning) ?? false;

    // By index: a handler may add or remove components.
    private static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> send)
    {
        // For a null node the comparison with a null count is false, so nothing is sent.
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and T handler)
                Faults.Guard((send, handler, pointer), static call => call.send(call.handler, call.pointer));
        }
    }
}
