namespace Ruvo.Engine;

/// <summary>A box in its node's space that the tests of <see cref="Colliders"/> find while it is running.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>The upright bounds of the box in the world.</summary>
    public Rect WorldRect => Box.Transformed(Node.LocalToWorld);

    private Rect Box => Rect.Around(Offset, Size);

    public bool Covers(Vector2 worldPoint) =>
        Matrix3x2.Invert(Node.LocalToWorld, out var toLocal) && Box.Contains(Vector2.Transform(worldPoint, toLocal));

    protected override void OnEnable() => Colliders.Running.Add(this);

    protected override void OnDisable() => Colliders.Running.Remove(this);
}
