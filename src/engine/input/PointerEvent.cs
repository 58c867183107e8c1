namespace Ruvo.Engine;

/// <summary>One press on the interface, from down to up. Every handler of that press is given the same object.</summary>
[NotCopied]
public sealed class PointerEvent(int finger, Vector2 position)
{
    public int Finger { get; } = finger;

    public Vector2 PressPosition { get; } = position;

    public Vector2 Position { get; internal set; } = position;

    /// <summary>The latest movement; at the beginning of a drag, all of it since the press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The node that will hear of the release. Clear it, and lifting the finger neither tells it nor clicks.</summary>
    public Node? Pressed { get; set; }

    public bool IsDragging { get; internal set; }

    internal Node? Dragged { get; set; }
}

/// <summary>A press goes to the nearest node, from the one that was hit upwards, with a running handler of this kind.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The finger was lifted, wherever it is, or its press became another node's drag.</summary>
    void OnPointerUp(PointerEvent pointer);

    /// <summary>The finger was lifted over the node it pressed, without having dragged.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>A drag goes to the nearest node, from the one that was hit upwards, with a running handler of this kind.</summary>
public interface IDragHandler
{
    /// <summary>A finger came down that may go on to drag.</summary>
    void OnPotentialDrag(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
