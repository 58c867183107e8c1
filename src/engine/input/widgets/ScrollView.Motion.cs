namespace Ruvo.Engine;

public partial class ScrollView : IDragHandler
{
    private const float Stretchiness = 0.55f;
    private const float SpringRate = 20;
    private const float WheelRate = 22;
    private const float VelocityRate = 14;
    private const float RestingSpeed = 4;
    private const float RestingDistance = 0.1f;

    [NotCopied] private Vector2 _velocity;
    [NotCopied] private Vector2 _wheelToGo;
    [NotCopied] private Vector2 _dragged;
    [NotCopied] private Vector2 _grip;
    private PointerEvent? _finger;

    /// <summary>Whether the content can be pulled past its ends, to spring back; otherwise it stops there.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one notch of the wheel scrolls; 0 for a view that it should leave alone, such as a pager.</summary>
    public float WheelStep { get; set; } = 140;

    public bool IsDragging => _finger is not null;

    public void StopMovement() => _velocity = _wheelToGo = Vector2.Zero;

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsRunning) return;
        _finger = pointer;

        // Content caught while it springs back must not be stretched a second time.
        var overshoot = Overshoot();
        _grip = Content.AnchoredPosition - overshoot + PullFor(overshoot) - InViewport(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (pointer != _finger) return;

        var shift = (_grip + InViewport(pointer) - Content.AnchoredPosition) * Axes;
        var overshoot = Overshoot(shift);
        shift += (Elastic ? Stretch(overshoot) : Vector2.Zero) - overshoot;
        Content.AnchoredPosition += shift;
        _dragged += shift;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (pointer == _finger) _finger = null;
    }

    /// <summary>The view that the wheel means over a node: the nearest that scrolls up and down, else the nearest.</summary>
    internal static ScrollView? UnderWheel(Node? node)
    {
        var nearest = node?.GetInParents<ScrollView>();
        for (var view = nearest; view is not null; view = view.Node.Parent?.GetInParents<ScrollView>())
            if (view.Vertical) return view;
        return nearest;
    }

    internal void TurnWheel(float notches)
    {
        if (!IsRunning || IsDragging || !CanvasGroup.AllowsInteraction(Node)) return;
        _velocity = Vector2.Zero;
        _wheelToGo += (Vertical ? -Vector2.UnitY : Vector2.UnitX * Axes) * notches * WheelStep;
        _wheelToGo -= Overshoot(_wheelToGo);
    }

    protected override void OnDisable()
    {
        _finger = null;
        StopMovement();
    }

    private Vector2 InViewport(PointerEvent pointer) => Viewport.ToLocal(Screen.ToWorld(pointer.Position));

    /// <summary>The farther the pull, the less the content follows, and never by a whole view.</summary>
    private Vector2 Stretch(Vector2 pull) =>
        pull * Stretchiness / (Vector2.One + Vector2.Abs(pull) * Stretchiness / Vector2.Max(Viewport.Size, Vector2.One));

    private Vector2 PullFor(Vector2 stretch)
    {
        var slack = Vector2.One - Vector2.Abs(stretch) / Vector2.Max(Viewport.Size, Vector2.One);
        return stretch / (Stretchiness * Vector2.Max(slack, new Vector2(0.01f)));
    }

    private void Advance(float seconds)
    {
        if (Inertia && (IsDragging || _dragged != Vector2.Zero))
            _velocity = Vector2.Lerp(_velocity, _dragged / seconds, Approach(VelocityRate, seconds));
        _dragged = Vector2.Zero;
        if (IsDragging) return;

        var overshoot = Overshoot();
        var shift = new Vector2(Coast(0, overshoot.X, seconds), Coast(1, overshoot.Y, seconds)) + Roll(seconds);
        if (!Elastic && Overshoot(shift) is var excess && excess != Vector2.Zero)
        {
            shift -= excess;
            StopMovement();
        }

        Content.AnchoredPosition += shift;
    }

    private float Coast(int axis, float overshoot, float seconds)
    {
        if (overshoot != 0) return SpringBack(axis, overshoot, seconds);

        float speed = _velocity[axis] * MathF.Pow(DecelerationRate, seconds);
        _velocity[axis] = Inertia && MathF.Abs(speed) >= RestingSpeed ? speed : 0;
        return _velocity[axis] * seconds;
    }

    // A critically damped spring, solved exactly so that a long frame cannot unsettle it.
    private float SpringBack(int axis, float overshoot, float seconds)
    {
        float drive = _velocity[axis] + SpringRate * overshoot;
        float decay = MathF.Exp(-SpringRate * seconds);
        float left = (overshoot + drive * seconds) * decay;
        bool isHome = MathF.Abs(left) < RestingDistance || left * overshoot < 0;
        _velocity[axis] = isHome ? 0 : (_velocity[axis] - SpringRate * drive * seconds) * decay;
        return isHome ? -overshoot : left - overshoot;
    }

    private Vector2 Roll(float seconds)
    {
        var shift = _wheelToGo.Length() < RestingDistance ? _wheelToGo : _wheelToGo * Approach(WheelRate, seconds);
        _wheelToGo -= shift;
        return shift;
    }

    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);
}
