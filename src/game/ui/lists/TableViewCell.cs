namespace Ruvo;

/// <summary>One row on screen of a <see cref="TableViewController{T}"/>, bound to another row as the list scrolls.</summary>
public class TableViewCell<T> : ViewController
{
    /// <summary>The row shown. Outside the rows, the cell is hidden.</summary>
    public int _dataIndex;

    public float Height { get => Node.SizeDelta.Y; set => Node.SizeDelta = Node.SizeDelta with { Y = value }; }

    public float Width { get => Node.SizeDelta.X; set => Node.SizeDelta = Node.SizeDelta with { X = value }; }

    public Vector2 Top { get => EdgeAt(0, Node.Rect.Top); set => MoveEdge(0, Node.Rect.Top, value); }

    public Vector2 Bottom { get => EdgeAt(0, Node.Rect.Bottom); set => MoveEdge(0, Node.Rect.Bottom, value); }

    public Vector2 Left { get => EdgeAt(Node.Rect.Left, 0); set => MoveEdge(Node.Rect.Left, 0, value); }

    public Vector2 Right { get => EdgeAt(Node.Rect.Right, 0); set => MoveEdge(Node.Rect.Right, 0, value); }

    public virtual void Initialize() { }

    public virtual void UpdateContent(T itemData) { }

    public virtual void SelectContent(int index) { }

    public virtual void RefreshContent() { }

    public virtual void DisableContent() { }

    private Vector2 EdgeAt(float x, float y) => Node.AnchoredPosition + new Vector2(x, y);

    private void MoveEdge(float x, float y, Vector2 to) => Node.AnchoredPosition = to - new Vector2(x, y);
}
