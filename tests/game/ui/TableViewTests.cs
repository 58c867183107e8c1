/*
 * Tests a scrolling list that gives cells only to the rows near the view, with rows of differing
 * sizes. Rows.Make builds the scroll view, content, cell template and controller, and shows the
 * first data. Tests then move the content with ScrollTo or replace the data with Show.
 * AssertCovers works out from the sizes where each row in view belongs and compares that with the
 * live cells.
 */
namespace Ruvo.Tests;

public sealed class TableViewTests
{
    private const float View = 600;
    /// <summary>
    /// Never handed to the controller, so it has to equal the spacing the controller uses by
    /// itself; the expected positions rest on it.
    /// </summary>
    private const float Gap = 4;

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_thousand_uneven_rows_scroll_both_ways_without_gaps(bool vertical)
    {
        // Seven rows take 260 + 6 * 50 + 7 * 4 = 588, so at most nine rows touch a view of 600.
        var list = Rows.Make(vertical, [.. Enumerable.Range(0, 1000).Select(i => i % 7 == 0 ? 260f : 50)]);

        // The first move is a jump before any position was reported, as when a list returns to where it was left.
        float[] stops = [40_000, .. Walk(40_000, 42_000), .. Walk(42_000, 39_000), 0, list.Length - View, 123];
        foreach (float stop in stops)
        {
            list.ScrollTo(stop);
            list.AssertCovers(stop);
        }

        // The limit leaves a few spare cells above those nine, and fails if cells pile up while
        // scrolling.
        Assert.InRange(list.Cells.Count, 1, 14);
    }

    [GameFact]
    public void A_row_that_covers_the_whole_view_gets_a_cell()
    {
        var list = Rows.Make(vertical: true, []);
        Assert.Empty(list.Cells);

        // The content is moved before the rows exist. The view then spans 500 to 1100 inside a row
        // from 0 to 3000, so neither edge of that row is in sight.
        list.CachedScrollRect.Content.AnchoredPosition = new Vector2(0, 500);
        list.Show([3000, 100]);
        list.AssertCovers(500);
    }

    [GameFact]
    public void Cells_follow_the_rows_as_they_shrink_and_grow()
    {
        var list = Rows.Make(vertical: true, [.. Enumerable.Repeat(100f, 100)]);
        list.ScrollTo(5000);

        list.Show([100, 100, 100]);
        // Three rows are only 308 long, far short of the old position of 5000, so the list needs
        // time to come back to the top.
        Stage.Wait(2);
        Assert.Equal([0, 1, 2], list.Shown);
        list.AssertCovers(0);

        list.Show([.. Enumerable.Repeat(100f, 50)]);
        list.AssertCovers(0);
    }

    [GameFact]
    public void A_short_list_gets_its_first_row_back_after_being_pulled_away()
    {
        var list = Rows.Make(vertical: true, [60, 60, 60]);
        // The rows end at 3 * 60 + 2 * 4 = 188, so at 200 none of them is in view.
        list.ScrollTo(200);
        Stage.Wait(1);
        Assert.Equal([0, 1, 2], list.Shown);
    }

    [GameFact]
    public void A_wrapping_list_shows_the_last_row_before_the_first()
    {
        var list = Rows.Make(vertical: true, [.. Enumerable.Repeat(100f, 10)], rows => rows._infinityScroll = true);
        Stage.Step();
        list.ScrollTo(-150);
        // Rows repeat every 104. Above row 0, row 9 spans -104 to -4 and row 8 spans -208 to -108,
        // so a view starting at -150 opens in the middle of row 8.
        Assert.Equal([8, 9, 0, 1], list.Shown.Take(4));
    }

    [GameFact]
    public void With_layers_the_cells_stay_in_drawing_order()
    {
        var list = Rows.Make(vertical: true, [.. Enumerable.Repeat(100f, 50)], rows =>
        {
            rows._useLayer = true;
            rows._layerBase = new Node("Layer").Spawn(rows.CachedScrollRect.Content);
        });
        list.ScrollTo(330);

        // The view runs from 330 to 930. Row 3 ends at 412 and row 8 starts at 832, while row 9
        // would start at 936. The cells are read in tree order, so the order is tested as well as
        // the set.
        Assert.Equal([3, 4, 5, 6, 7, 8], list.Node.GetAllInChildren<Cell>().Select(cell => cell._dataIndex));
    }

    /// <summary>
    /// Sixty even steps that leave out the starting point and end exactly on the target.
    /// </summary>
    private static IEnumerable<float> Walk(float from, float to) =>
        Enumerable.Range(1, 60).Select(i => float.Lerp(from, to, i / 60f));

    private sealed class Cell : TableViewCell<float>
    {
        /// <summary>
        /// Keeps the last value handed to the cell, so a reused cell still holding another row's
        /// data is found out.
        /// </summary>
        public float Bound { get; private set; }

        public override void UpdateContent(float itemData) => Bound = itemData;
    }

    /// <summary>A list whose rows are their own sizes.</summary>
    private sealed class Rows : TableViewController<float>
    {
        public LinkedList<TableViewCell<float>> Cells => _cells;

        /// <summary>
        /// Inactive cells may stay in the list, so they are filtered out here.
        /// </summary>
        public IEnumerable<int> Shown => _cells.Where(cell => cell.Node.IsActive).Select(cell => cell._dataIndex);

        /// <summary>
        /// There is one gap fewer than there are rows.
        /// </summary>
        public float Length => _tableData.Sum() + Gap * (_tableData.Count - 1);

        public static Rows Make(bool vertical, float[] sizes, Action<Rows>? arrange = null)
        {
            // Anchors and pivot sit at the top for a vertical list and at the left for a
            // horizontal one, so distances are counted from the first row.
            var start = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
            var template = new Node { AnchorMin = start, AnchorMax = start, SizeDelta = new Vector2(100) }.Add<Cell>();
            var content = new Node { AnchorMin = start, AnchorMax = start, Pivot = start }.With(template);
            var node = new Node { SizeDelta = new Vector2(View) }.With(content);
            node.Add(new ScrollView { Content = content, Vertical = vertical, Horizontal = !vertical });

            var rows = node.Add(new Rows { _isVertical = vertical, _cellBase = template });
            // Options are applied before the spawn and the first Show, so the controller starts
            // with them in place.
            arrange?.Invoke(rows);
            node.Spawn();
            rows.Show(sizes);
            return rows;
        }

        public override float CellHeightAtIndex(int index) => _tableData[index];

        public override float CellWidthAtIndex(int index) => _tableData[index];

        public void Show(float[] sizes)
        {
            _tableData = [.. sizes];
            UpdateContents();
        }

        public void ScrollTo(float distance)
        {
            // Scrolling forward moves the content up in a vertical list and to the left in a
            // horizontal one, hence the opposite signs.
            CachedScrollRect.Content.AnchoredPosition = _isVertical ? new Vector2(0, distance) : new Vector2(-distance, 0);
            Stage.Step();
        }

        /// <summary>Every row in view has one cell, bound to it and in its place.</summary>
        public void AssertCovers(float distance)
        {
            float start = 0;
            // The step sits in the loop header so that continue still advances start and row
            // together.
            for (int row = 0; row < _tableData.Count; start += _tableData[row++] + Gap)
            {
                // Skips rows that end at or before the view's start or begin at or after its end;
                // merely touching an edge does not count as being in view.
                if (start + _tableData[row] <= distance || start >= distance + View) continue;

                var cell = (Cell)Assert.Single(_cells, cell => cell._dataIndex == row);
                Assert.True(cell.Node.IsActive);
                // y falls as rows go down, so the top edge is negated to compare with start.
                Assert.Equal((start, _tableData[row]), (_isVertical ? -cell.Top.Y : cell.Left.X, cell.Bound));
            }
        }
    }
}
