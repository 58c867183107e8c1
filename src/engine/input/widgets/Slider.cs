namespace Ruvo.Engine;

/// <summary>A value from 0 to 1, set by pressing or dragging along a horizontal track.</summary>
public sealed class Slider : Control, IDragHandler
{
    /// <summary>Raised for every change, also one made from code.</summary>
    public Signal<float> ValueChanged { get; } = new();

    /// <summary>The finger has let go.</summary>
    public Signal Released { get; } = new();

    /// <summary>Anchored from the left of its parent up to the value.</summary>
    public Node? Fill { get; set; }

    /// <summary>Anchored at the value along its parent, which is the track.</summary>
    public Node? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field == value) return;
            field = value;
            Show();
            ValueChanged.Raise(value);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (IsUsable) Released.Raise();
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent ?? Node;
        if (IsUsable && track.Rect.Width > 0)
            Value = (track.ToLocal(Screen.ToWorld(pointer.Position)).X - track.Rect.Left) / track.Rect.Width;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Show()
    {
        Span(Fill, 0, Value);
        Span(Handle, Value, Value);
    }

    private static void Span(Node? node, float left, float right)
    {
        node?.AnchorMin = node.AnchorMin with { X = left };
        node?.AnchorMax = node.AnchorMax with { X = right };
    }
}
