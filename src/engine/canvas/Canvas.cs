namespace Ruvo.Engine;

/// <summary>The layers from back to front.</summary>
public enum SortingLayer { BackGround = -1, Default, Forward, Top }

/// <summary>Something drawn by layer, then by order, then from high z to low, and last by its place in the tree.</summary>
public interface ISorted
{
    Node Node { get; }
    SortingLayer SortingLayer { get; set; }
    int SortingOrder { get; set; }
}

/// <summary>
/// Draws the graphics below it in tree order, in canvas units; disabled, it hides them. The outermost canvas covers the screen.
/// A nested one keeps its own rectangle and its place in the tree, unless it overrides the sorting.
/// </summary>
public sealed class Canvas : Component, ISorted
{
    public SortingLayer SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>A nested canvas is sorted by its own layer and order, and escapes the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    public Camera? Camera { get; set; }

    /// <summary>A dormant canvas that has its own sorting and fills the screen, or its parent when it is nested.</summary>
    public static Canvas Create(string name, SortingLayer layer = SortingLayer.Default, int order = 0) =>
        new Node(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }
            .Add(new Canvas { SortingLayer = layer, SortingOrder = order, OverrideSorting = true });
}
