/*
 * Lines children up along one direction and fits each of them separately across it. MeasureContent
 * adds sizes and gaps along the direction but takes the largest child across it. ArrangeAlong
 * starts from the same totals to share out the room, so measuring and placing have to treat gaps
 * and child sizes alike.
 */
namespace Ruvo.Engine;

/// <summary>Children in a row, from left to right.</summary>
public sealed class HorizontalLayout() : LinearLayout(Axis.Horizontal);

/// <summary>Children in a column, from top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(Axis.Vertical);

/// <summary>Children one after another. They keep their own sizes unless the group controls them.</summary>
public abstract class LinearLayout(Axis direction) : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Children get their preferred widths, squeezed towards their least when there is too little room.</summary>
    public bool ControlWidth { get; set => Change(ref field, value); }

    /// <inheritdoc cref="ControlWidth"/>
    public bool ControlHeight { get; set => Change(ref field, value); }

    /// <summary>Every child gets a share of the room to spare, and grows into it if the group controls it.</summary>
    public bool ExpandWidth { get; set => Change(ref field, value); }

    /// <inheritdoc cref="ExpandWidth"/>
    public bool ExpandHeight { get; set => Change(ref field, value); }

    private protected override LayoutSize MeasureContent(List<Node> members, Axis axis)
    {
        float gaps = axis == direction ? Spacing * Math.Max(members.Count - 1, 0) : 0;
        var total = new LayoutSize(gaps, gaps, 0);
        foreach (Node member in members)
            total = axis == direction ? total + Measure(member, axis) : LayoutSize.Max(total, Measure(member, axis));
        return total;
    }

    private protected override void Arrange(List<Node> members, Axis axis, float room)
    {
        if (axis == direction)
            ArrangeAlong(members, room);
        else
            ArrangeAcross(members, axis, room);
    }

    private void ArrangeAlong(List<Node> members, float room)
    {
        LayoutSize total = MeasureContent(members, direction);
        // The fraction of the way from least to preferred size that the room allows, the same for
        // all children. Two children of 50 to 150 with spacing 10 total 110 to 310; a room of 250
        // grants 140 / 200 = 0.7, so each cell is 120. Equal totals skip the division by zero.
        float granted = total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 1;
        float spare = room - float.Lerp(total.Min, total.Preferred, granted);
        float share = spare > 0 && total.Flexible > 0 ? spare / total.Flexible : 0;
        // Flexible children use up all the spare room, so alignment matters only when none is
        // shared out. Spare is negative when even the least sizes overflow, and the alignment then
        // decides which side sticks out.
        float offset = share > 0 ? 0 : Lead(direction, spare);
        foreach (Node member in members)
        {
            var (min, preferred, flexible) = Measure(member, direction);
            float cell = float.Lerp(min, preferred, granted) + flexible * share;
            float length = Controls(direction) ? cell : preferred;
            // A child the group does not control keeps its size and is aligned inside its larger
            // cell.
            Place(member, direction, offset + Lead(direction, cell - length), length);
            offset += cell + Spacing;
        }
    }

    private void ArrangeAcross(List<Node> members, Axis axis, float room)
    {
        foreach (Node member in members)
        {
            var (min, preferred, flexible) = Measure(member, axis);
            // A flexible child fills the room and others are capped by it, but the least size wins
            // even if it overflows.
            float length = Controls(axis) ? MathF.Max(min, flexible > 0 ? room : MathF.Min(preferred, room)) : preferred;
            Place(member, axis, Lead(axis, room - length), length);
        }
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;

    private LayoutSize Measure(Node member, Axis axis)
    {
        LayoutSize size = Controls(axis) ? Layout.Measure(member, axis) : OwnSize(member, axis);
        bool expands = axis == Axis.Horizontal ? ExpandWidth : ExpandHeight;
        return expands ? size with { Flexible = MathF.Max(size.Flexible, 1) } : size;
    }

    private static LayoutSize OwnSize(Node member, Axis axis)
    {
        // Parents are arranged before their children, so a child's fitter may not have set its
        // size yet; the size it will choose is measured instead.
        bool fitsItself = member.Get<ContentFitter>()?.Fits(axis) ?? false;
        float length = fitsItself ? Layout.Measure(member, axis).Preferred : axis.Of(member.Size);
        return new LayoutSize(length, length, 0);
    }
}
