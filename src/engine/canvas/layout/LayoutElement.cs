namespace Ruvo.Engine;

/// <summary>Overrides what its node asks of a layout; a size left null stays as measured.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The group above leaves this node where it is.</summary>
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    public float? MinWidth { get; set => Change(ref field, value); }
    public float? MinHeight { get; set => Change(ref field, value); }
    public float? PreferredWidth { get; set => Change(ref field, value); }
    public float? PreferredHeight { get; set => Change(ref field, value); }

    /// <summary>The node's share of the room to spare.</summary>
    public float? FlexibleWidth { get; set => Change(ref field, value); }

    /// <inheritdoc cref="FlexibleWidth"/>
    public float? FlexibleHeight { get; set => Change(ref field, value); }

    internal LayoutSize Override(LayoutSize size, Axis axis)
    {
        var (min, preferred, flexible) = axis == Axis.Horizontal
            ? (MinWidth, PreferredWidth, FlexibleWidth)
            : (MinHeight, PreferredHeight, FlexibleHeight);
        return new(min ?? size.Min, MathF.Max(min ?? 0, preferred ?? size.Preferred), flexible ?? size.Flexible);
    }

    protected override void OnEnable() => Node.RequestLayout();

    protected override void OnDisable() => Node.RequestLayout();

    private void Change<T>(ref T slot, T value)
    {
        slot = value;
        Node?.RequestLayout();
    }
}
