namespace Ruvo.Engine;

/// <summary>
/// Moves its content within the content's parent, the viewport. Disabling it locks it against fingers and the wheel alike.
/// </summary>
public partial class ScrollView : Component
{
    [NotCopied] private (Vector2 Position, Vector2 Hidden)? _reported;

    public Node Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Raised with the normalised position whenever the content has moved or changed size, whoever did it.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>From 0 at the left and bottom ends to 1; beyond that while the content is pulled past an end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(NormalizedAlong(0), NormalizedAlong(1));
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition { get => NormalizedAlong(0); set => ScrollAlong(0, value); }

    public float VerticalPosition { get => NormalizedAlong(1); set => ScrollAlong(1, value); }

    private Node Viewport => Content.Parent!;

    /// <summary>1 on each axis that scrolls, 0 on the others.</summary>
    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 ContentSize => Content.Size * Content.LocalScale;

    /// <summary>How much of the content is out of view, which is how far it can travel.</summary>
    private Vector2 Hidden => Vector2.Max(ContentSize - Viewport.Size, Vector2.Zero);

    // Short content counts as filling the view around its pivot. Staying in the viewport's own space keeps the sums exact,
    // so a position that was set reads back the same.
    private Vector2 Travelled =>
        Viewport.Rect.Min - (Content.LocalPosition - Vector2.Max(ContentSize, Viewport.Size) * Content.Pivot);

    protected override void OnLateUpdate()
    {
        if (Content?.Parent is null) return;
        if (Time.UnscaledDelta > 0) Advance(Time.UnscaledDelta);

        var state = (Content.AnchoredPosition, Hidden);
        if (_reported == state) return;
        _reported = state;
        Scrolled.Raise(NormalizedPosition);
    }

    // Content that fits has no range, but listeners still need to tell which way it is being pulled.
    private float NormalizedAlong(int axis) =>
        Travelled[axis] / (Hidden[axis] > 0 ? Hidden[axis] : MathF.Max(Viewport.Size[axis], 1));

    private void ScrollAlong(int axis, float normalized)
    {
        var position = Content.AnchoredPosition;
        position[axis] += Travelled[axis] - normalized * Hidden[axis];
        Content.AnchoredPosition = position;
        _velocity[axis] = _wheelToGo[axis] = 0;
    }

    /// <summary>How far past its ends the content would be after a further shift, in that shift's direction.</summary>
    private Vector2 Overshoot(Vector2 shift = default)
    {
        var travelled = Travelled - shift;
        return (Vector2.Clamp(travelled, Vector2.Zero, Hidden) - travelled) * Axes;
    }
}
