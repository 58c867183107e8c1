/*
 * Settles a column count first, derives the rows from it, and turns each child's index into a row
 * and column. A flexible grid counts columns from the node's current width, so its height is right
 * only once the width is settled.
 */
namespace Ruvo.Engine;

public enum GridConstraint
{
    /// <summary>As many columns as the width holds.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in equal cells, filled row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => Change(ref field, value); }
    public GridConstraint Constraint { get; set => Change(ref field, value); }
    public int ConstraintCount { get; set => Change(ref field, Math.Max(value, 1)); } = 2;

    /// <summary>A last row that is not full is aligned by itself, instead of keeping to the columns.</summary>
    public bool AlignLastRow { get; set => Change(ref field, value); }

    private protected override LayoutSize MeasureContent(List<Node> members, Axis axis)
    {
        int columns = Columns(members.Count);
        float length = Length(axis, axis == Axis.Horizontal ? Math.Min(columns, members.Count) : Rows(members.Count, columns));
        return new LayoutSize(length, length, 0);
    }

    private protected override void Arrange(List<Node> members, Axis axis, float room)
    {
        int columns = Columns(members.Count);
        for (int i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // The number of cells in the line decides the room left for alignment. With seven
            // children in three columns, the last one is aligned as a row of 7 - 6 = 1 cell if
            // AlignLastRow is set, otherwise as part of three.
            var (cell, cells) = axis == Axis.Horizontal
                ? (column, Math.Min(columns, members.Count - (AlignLastRow ? row * columns : 0)))
                : (row, Rows(members.Count, columns));
            float offset = Lead(axis, room - Length(axis, cells)) + cell * axis.Of(CellSize + Spacing);
            Place(members[i], axis, offset, axis.Of(CellSize));
        }
    }

    /// <summary>
    /// One spacing is added to the room because n cells have n - 1 gaps: room 320, cells of 100 and
    /// spacing 10 give 330.01 / 110, cut to 3. The 0.01 absorbs rounding, and the minimum of 1
    /// keeps the divisions by columns valid.
    /// </summary>
    private int Columns(int members) => Math.Max(1, Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => Rows(members, ConstraintCount),
        _ => (int)MathF.Min(members, (Room(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)),
    });

    private static int Rows(int members, int columns) => (members + columns - 1) / columns;

    private float Length(Axis axis, int cells) => cells == 0 ? 0 : cells * axis.Of(CellSize + Spacing) - axis.Of(Spacing);
}
