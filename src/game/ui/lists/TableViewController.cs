namespace Ruvo;

/// <summary>
/// A scrolling list that makes cells only for the rows in view and reuses them. It sits on a scroll view's node; the content
/// and the cell template are anchored to the top (a vertical list) or to the left (a horizontal one).
/// </summary>
public partial class TableViewController<T> : ViewController
{
    public bool _isVertical = true;
    public bool _infinityScroll;
    public bool _useLayer;
    public Node? _layerBase;
    public Edges _padding;
    public float _spacingWidth = 4;
    public float _spacingHeight = 4;
    public Node _cellBase = null!;
    public Edges visibleRectPadding;

    protected List<T> _tableData = [];
    protected Rect _visibleRect;
    protected List<Node>? _layerList;
    protected readonly LinkedList<TableViewCell<T>> _cells = new();

    private ScrollView? cachedScrollRect;
    private Vector2 prevScrollPos;

    public ScrollView CachedScrollRect => cachedScrollRect ??= Get<ScrollView>()!;

    private float Spacing => _isVertical ? _spacingHeight : _spacingWidth;

    public virtual float CellHeightAtIndex(int index) => 0;

    public virtual float CellWidthAtIndex(int index) => 0;

    public virtual void InitializeList()
    {
        foreach (var cell in _cells) cell.Initialize();
    }

    public virtual void RefreshContentList()
    {
        foreach (var cell in _cells) cell.RefreshContent();
    }

    public virtual void RefreshContent(T content)
    {
        foreach (var cell in _cells)
            if (IsRow(cell._dataIndex) && Equals(_tableData[cell._dataIndex], content)) cell.RefreshContent();
    }

    public virtual void SelectContent(int selectIndex)
    {
        foreach (var cell in _cells)
            if (IsRow(cell._dataIndex)) cell.SelectContent(selectIndex);
    }

    /// <summary>
    /// How far to scroll to bring a row into view, taking every row to be as large as the first cell, except for
    /// <paramref name="lineCont"/> rows of <paramref name="lineOffset"/>.
    /// Those count as extra rows with <paramref name="isLine"/>.
    /// </summary>
    public virtual float GetContentRectPos(int selectIndex, int lineCont = 0, float lineOffset = 0, bool isLine = false)
    {
        if (_cells.First?.Value is not { } cell) return 0;
        if (CachedScrollRect.Horizontal) return cell.Width * selectIndex;

        float padding = selectIndex == 0 ? 0 : _padding.Top;
        float distance = lineCont * lineOffset + padding + (_spacingHeight + cell.Height) * selectIndex;
        return lineCont > 0 && !isLine ? distance - cell.Height * lineCont : distance;
    }

    public virtual void DisableContent()
    {
        foreach (var cell in _cells) cell.DisableContent();
    }

    public virtual void OnScrollPosChanged(Vector2 scrollPos)
    {
        UpdateVisibleRect();
        bool isSmaller = _isVertical ? scrollPos.Y < prevScrollPos.Y : scrollPos.X < prevScrollPos.X;
        ReuseCells(isSmaller ? 1 : -1);
        prevScrollPos = scrollPos;
    }

    public virtual int GetCellsFirstIndex() => _cells.First?.Value._dataIndex ?? 0;

    /// <summary>Brings the cells in line with the rows, after these have changed.</summary>
    public void UpdateContents()
    {
        UpdateContentSize();
        UpdateVisibleRect();
        if (_cells.Count == 0) CreateFirstCell();
        else RebindCells();
        FillVisibleRectWithCells();
    }

    /// <summary>Returns a vertical list to its first row, for rows that have nothing to do with those shown before.</summary>
    public void UpdateContentsFromTop()
    {
        CachedScrollRect.StopMovement();
        CachedScrollRect.Content.AnchoredPosition = Vector2.Zero;
        _cells.First?.Value._dataIndex = 0;
        InitializePosition();
        UpdateContents();
    }

    public void InitializePosition()
    {
        if (!_isVertical) return;

        float top = -_padding.Top;
        foreach (var cell in _cells)
        {
            cell.Top = new Vector2(0, top);
            top -= (IsRow(cell._dataIndex) ? CellHeightAtIndex(cell._dataIndex) : cell.Height) + _spacingHeight;
        }
    }

    protected override void OnCreate()
    {
        if (_useLayer) _layerList ??= [];
    }

    protected override void OnStart()
    {
        // A pager has its pages laid out already, and no template.
        _cellBase?.SetActive(false);
        CachedScrollRect.Scrolled.Add(OnScrollPosChanged);
    }

    protected void UpdateContentSize()
    {
        float total = Spacing * Math.Max(_tableData.Count - 1, 0);
        for (int i = 0; i < _tableData.Count; i++) total += SizeOfRow(i);

        var content = CachedScrollRect.Content;
        content.SizeDelta = _isVertical
            ? content.SizeDelta with { Y = total + _padding.Top + _padding.Bottom }
            : content.SizeDelta with { X = total + _padding.Left + _padding.Right };
    }

    protected void UpdateVisibleRect()
    {
        var scrolled = CachedScrollRect.Content.AnchoredPosition;
        var margin = visibleRectPadding;
        _visibleRect = new Rect(
            scrolled.X + margin.Left,
            margin.Top - scrolled.Y,
            Node.Rect.Width + margin.Left + margin.Right,
            Node.Rect.Height + margin.Top + margin.Bottom);
    }

    private bool IsRow(int index) => index >= 0 && index < _tableData.Count;

    private float SizeOfRow(int index) => _isVertical ? CellHeightAtIndex(index) : CellWidthAtIndex(index);
}
