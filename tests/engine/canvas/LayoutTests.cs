/*
 * Checks column, row and grid layouts against sums that can be done by hand. Nodes are put on the
 * canvas, Step runs the layout that their changes call for, and sizes or positions are read
 * afterwards. The grid test calls Layout.Rebuild on a node that was never spawned, so it needs no
 * frame.
 */
namespace Ruvo.Engine.Tests;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void AFittedColumnFollowsItsChildrenWithinTheFrame()
    {
        Node column = Put(new VerticalLayout { Spacing = 10, Padding = new(5), ControlWidth = true, ExpandWidth = true }, 200);
        column.Add(new ContentFitter { FitHeight = true });
        Node first = Put(new Image(), height: 40, parent: column);
        Text label = Put(new Text { Value = "One" }, parent: column);
        label.Node.Add(new ContentFitter { FitHeight = true });
        Put(new LayoutElement { IgnoreLayout = true }, parent: column);
        float line = label.PreferredHeight;
        Step();
        // The height is 5 + 40 + 10 + line + 5, and the children get 200 - 2 * 5 of the width. The
        // child with IgnoreLayout adds neither height nor a gap.
        AssertNear(new(200, 60 + line), column.Size);
        AssertNear(new(190, 40), first.Size);

        label.Value = "Too long for one line";
        Step();
        AssertNear(new(200, 60 + 2 * line), column.Size);

        first.MoveToFront();
        Step();
        // Front means last in the column, so the image now lies below the two-line label: 5 + 2 *
        // line + 10 down to its top edge, then half of its 40 to its centre.
        AssertNear(new(100, -35 - 2 * line), first.AnchoredPosition);

        first.SetActive(false);
        Step();
        AssertNear(new(200, 10 + 2 * line), column.Size);

        label.Node.DestroyNow();
        Step();
        AssertNear(new(200, 10), column.Size);
    }

    /// <summary>
    /// At 500 both get their preferred widths and the flexible one takes the spare 200. At 200, the
    /// 100 above the minimums is split by what each still wants, 50 against 150, which gives 75 and
    /// 125. At 40 the minimums hold and the row overflows.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 400)]
    [InlineData(200, 75, 125)]
    [InlineData(40, 50, 50)]
    public void ARowSharesOutItsWidth(float width, float rigid, float flexible)
    {
        Node frame = Put(new Image());
        Node row = new Node { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }.Spawn(frame);
        row.Add(new HorizontalLayout { ControlWidth = true });
        Node left = Put(new LayoutElement { MinWidth = 50, PreferredWidth = 100 }, parent: row);
        Node right = Put(new LayoutElement { MinWidth = 50, PreferredWidth = 200, FlexibleWidth = 1 }, parent: row);
        // Lays the row out at the frame's first size, so that the next step has to notice a resize
        // that reaches the row only through its stretched anchors.
        Step();

        frame.Size = new(width, 100);
        Step();
        AssertNear(new(rigid, flexible), new(left.Size.X, right.Size.X));
        Assert.Equal(rigid + flexible / 2, right.AnchoredPosition.X, 0.01f);
    }

    /// <summary>
    /// Cells lie 110 apart, so three fit into 320 and the fifth is the middle one of the second
    /// row. Centring that row's two cells moves it 55 to the right. The fixed column count gives
    /// two columns, which puts it on the left of a third row.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, false, 0, -55)]
    [InlineData(GridConstraint.Flexible, true, 55, -55)]
    [InlineData(GridConstraint.FixedColumnCount, false, -55, -110)]
    [InlineData(GridConstraint.FixedRowCount, false, 0, -55)]
    public void AGridPlacesItsFifthCellEvenWhileDormant(GridConstraint constraint, bool alignLastRow, float x, float y)
    {
        var grid = new Node { SizeDelta = new(320, 600) }.With(Enumerable.Range(0, 5).Select(_ => new Node()));
        var layout = grid.Add(new GridLayout { Spacing = new(10), Alignment = Alignment.Centre });
        (layout.Constraint, layout.AlignLastRow) = (constraint, alignLastRow);
        Layout.Rebuild(grid);
        AssertNear(new(x, y), grid.Children[4].LocalPosition);
    }
}
