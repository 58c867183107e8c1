namespace Ruvo;

// Both axes share one measure here: the distance from the start of the content, downwards or to the right.
public partial class TableViewController<T>
{
    private TableViewCell<T> First => _cells.First!.Value;

    private TableViewCell<T> Last => _cells.Last!.Value;

    private float ViewStart => _isVertical ? -_visibleRect.Y : -_visibleRect.X;

    private float ViewEnd => ViewStart + (_isVertical ? _visibleRect.Height : _visibleRect.Width);

    protected TableViewCell<T> CreateCellForIndex(int index)
    {
        var node = _cellBase.Copy(_cellBase.Parent);
        node.SetActive(true);
        node.LocalZ = 0;
        if (_useLayer && _layerBase is not null) AddLayer(_layerBase);

        var cell = node.Get<TableViewCell<T>>()!;
        UpdateCellForIndex(cell, index);
        _cells.AddLast(cell);
        SortIntoLayers();
        return cell;
    }

    protected void UpdateCellForIndex(TableViewCell<T> cell, int index)
    {
        if (_infinityScroll && index == -1) index = _tableData.Count - 1;
        else if (_infinityScroll && index == _tableData.Count) index = 0;

        cell._dataIndex = index;
        if (IsRow(index))
        {
            cell.Node.SetActive(true);
            cell.UpdateContent(_tableData[index]);
            if (_isVertical) cell.Height = CellHeightAtIndex(index);
            else cell.Width = CellWidthAtIndex(index);
        }
        else
        {
            cell.DisableContent();
            cell.Node.SetActive(false);
        }

        SortIntoLayers();
    }

    /// <summary>Covers what is still bare of the view, at either end. A cell is made only when none is out of view.</summary>
    protected void FillVisibleRectWithCells()
    {
        if (_cells.Count == 0) return;

        while (Last._dataIndex + 1 < _tableData.Count && EndOf(Last) + Spacing <= ViewEnd)
        {
            if (EndOf(First) < ViewStart) MoveFirstToEnd();
            else PlaceAfter(Last, CreateCellForIndex(Last._dataIndex + 1));
        }

        // Recycling alone leaves a gap at the start when a short row makes way for a tall one, or a short list springs back.
        while (First._dataIndex > 0 && StartOf(First) - Spacing > ViewStart)
        {
            if (IsRow(Last._dataIndex) && StartOf(Last) <= ViewEnd) CreateCellForIndex(First._dataIndex - 1);
            MoveLastToFront();
        }
    }

    /// <summary>Direction 1 is a falling scroll position: down the rows, but back towards the first column.</summary>
    protected void ReuseCells(int scrollDirection)
    {
        if (_cells.Count == 0) return;

        if (scrollDirection > 0 == _isVertical)
            while (EndOf(First) < ViewStart) MoveFirstToEnd();
        else
            while (StartOf(Last) > ViewEnd) MoveLastToFront();
        FillVisibleRectWithCells();
    }

    private void CreateFirstCell()
    {
        float start = _isVertical ? _padding.Top : _padding.Left;
        for (int i = 0; i < _tableData.Count && start <= ViewEnd; start += SizeOfRow(i++) + Spacing)
        {
            if (start + SizeOfRow(i) < ViewStart) continue;

            var cell = CreateCellForIndex(i);
            if (_isVertical) cell.Top = new Vector2(0, -start);
            else cell.Left = new Vector2(start, 0);
            return;
        }
    }

    private void RebindCells()
    {
        UpdateCellForIndex(First, First._dataIndex);
        for (var link = _cells.First!.Next; link is not null; link = link.Next)
        {
            var previous = link.Previous!.Value;
            UpdateCellForIndex(link.Value, previous._dataIndex + 1);
            PlaceAfter(previous, link.Value);
        }
    }

    // Here and below the place is taken before the binding resizes the cell: a lone cell is its own neighbour.
    private void MoveFirstToEnd()
    {
        var link = _cells.First!;
        var place = PlaceBehind(Last);
        UpdateCellForIndex(link.Value, Last._dataIndex + 1);
        StartAt(link.Value, place);
        _cells.Remove(link);
        _cells.AddLast(link);
        SortIntoLayers();
    }

    private void MoveLastToFront()
    {
        var link = _cells.Last!;
        var place = _isVertical ? First.Top + new Vector2(0, Spacing) : First.Left - new Vector2(Spacing, 0);
        UpdateCellForIndex(link.Value, First._dataIndex - 1);
        if (_isVertical) link.Value.Bottom = place;
        else link.Value.Right = place;
        _cells.Remove(link);
        _cells.AddFirst(link);
        SortIntoLayers();
    }

    private void PlaceAfter(TableViewCell<T> previous, TableViewCell<T> cell) => StartAt(cell, PlaceBehind(previous));

    private Vector2 PlaceBehind(TableViewCell<T> cell) =>
        _isVertical ? cell.Bottom - new Vector2(0, Spacing) : cell.Right + new Vector2(Spacing, 0);

    private void StartAt(TableViewCell<T> cell, Vector2 place)
    {
        if (_isVertical) cell.Top = place;
        else cell.Left = place;
    }

    private float StartOf(TableViewCell<T> cell) => _isVertical ? -cell.Top.Y : cell.Left.X;

    private float EndOf(TableViewCell<T> cell) => _isVertical ? -cell.Bottom.Y : cell.Right.X;

    private void AddLayer(Node template)
    {
        var layer = template.Copy(template.Parent);
        float offset = -0.5f * SizeOfRow(0);
        layer.LocalPosition = _isVertical ? layer.LocalPosition with { Y = offset } : layer.LocalPosition with { X = offset };
        (_layerList ??= []).Add(layer);
    }

    /// <summary>Layers never change places, so the cells are drawn in the order of their rows.</summary>
    private void SortIntoLayers()
    {
        if (!_useLayer || _layerList is null) return;
        foreach (var (cell, layer) in _cells.Zip(_layerList)) cell.Node.SetParent(layer);
    }
}
