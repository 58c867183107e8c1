namespace Ruvo.Engine;

/// <summary>Gives its node the preferred size of the text, image or layout group on it.</summary>
public sealed class ContentFitter : LayoutController
{
    public bool FitWidth { get; set => Change(ref field, value); }
    public bool FitHeight { get; set => Change(ref field, value); }

    internal bool Fits(Axis axis) => Enabled && (axis == Axis.Horizontal ? FitWidth : FitHeight);

    internal override void Arrange(Axis axis)
    {
        if (Fits(axis))
            Node.Size = axis.With(Node.Size, Layout.Measure(Node, axis).Preferred);
    }
}
