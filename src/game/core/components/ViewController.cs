namespace Ruvo;

/// <summary>The base of the recycled lists and their cells.</summary>
public class ViewController : CommonBehaviour
{
    /// <summary>A node is its own rectangle.</summary>
    public Node CachedRectTransform => Node;

    /// <summary>Empty, and deaf to writes, in a view that shows no title.</summary>
    public virtual string Title { get => ""; set { } }
}
