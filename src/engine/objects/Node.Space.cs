namespace Ruvo.Engine;

// The anchored position is what is stored. Under a parent without a size it equals the local position, so things in the
// world and things on a canvas are the same kind of node.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private bool _isStale = true;
    private Rect _rect;
    private Matrix3x2 _toWorld;

    /// <summary>The lower-left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of its own rectangle, as a share, by which the node is placed, scaled and turned.</summary>
    public Vector2 Pivot { get; set => Resize(ref field, value); } = Middle;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>The size beyond the span of the anchors: the size itself when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Resize(ref field, value); }

    public Vector2 LocalScale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation { get; set => Change(ref field, value); }

    /// <summary>Depth behind the parent. It orders colliders and sprites and is never scaled.</summary>
    public float LocalZ { get; set; }

    public float Z { get => ParentZ + LocalZ; set => LocalZ = value - ParentZ; }

    public float Rotation { get => ParentRotation + LocalRotation; set => LocalRotation = value - ParentRotation; }

    /// <summary>The product of the scales down to this node.</summary>
    public Vector2 WorldScale => IsScreen ? new Vector2(Screen.WorldUnitsPerPixel) : ParentScale * LocalScale;

    public Vector2 LocalPosition { get => AnchorPoint + AnchoredPosition; set => AnchoredPosition = value - AnchorPoint; }

    /// <summary>The pivot's place in the world.</summary>
    public Vector2 Position { get => LocalToWorld.Translation; set => LocalPosition = Parent?.ToLocal(value) ?? value; }

    public Vector2 Size { get => Rect.Size; set => SizeDelta = value - AnchorSpan; }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Settle();
            return _rect;
        }
    }

    /// <summary>The upright bounds of the rectangle in the world.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Settle();
            return _toWorld;
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - SizeDelta * Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax { get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot); set => SetOffsets(OffsetMin, value); }

    private Rect ParentRect => Parent?.Rect ?? default;
    private float ParentZ => Parent?.Z ?? 0;
    private float ParentRotation => Parent?.Rotation ?? 0;
    private Vector2 ParentScale => Parent?.WorldScale ?? Vector2.One;
    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    private (Vector2 Position, float Z, float Rotation, Vector2 Scale, Vector2 Size) WorldPlace
    {
        get => (Position, Z, Rotation, WorldScale, Size);
        set
        {
            (Size, Position, Z, Rotation) = (value.Size, value.Position, value.Z, value.Rotation);
            if (ParentScale is { X: not 0, Y: not 0 } outer) LocalScale = value.Scale / outer;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>Whether the rectangle covers a world point.</summary>
    public bool Covers(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) && Rect.Contains(Vector2.Transform(worldPoint, inverse));

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value)) return;
        slot = value;
        Invalidate();
    }

    private void Resize(ref Vector2 slot, Vector2 value)
    {
        if (slot != value) RequestLayout();
        Change(ref slot, value);
    }

    // Everything below a stale node is stale already.
    private void Invalidate()
    {
        if (_isStale) return;
        _isStale = true;
        foreach (var child in _children) child.Invalidate();
    }

    private void Settle()
    {
        if (!_isStale) return;

        _isOnCanvas = Parent is { IsOnCanvas: true } || _hasCanvas;
        if (IsScreen)
        {
            (_rect, _toWorld) = (Rect.Around(Vector2.Zero, Screen.Size), Matrix3x2.CreateScale(Screen.WorldUnitsPerPixel));
            _isStale = false;
            return;
        }

        var size = AnchorSpan + SizeDelta;
        _rect = new Rect(-size * Pivot, size);

        var local = Matrix3x2.CreateScale(LocalScale);
        if (LocalRotation != 0) local *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
        local.Translation = LocalPosition;
        _toWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _isStale = false;
    }
}
