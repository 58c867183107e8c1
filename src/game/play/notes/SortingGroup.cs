namespace Ruvo;

/// <summary>Gives all the pictures of a note one place in the draw order, so that two notes never interleave.</summary>
public sealed class SortingGroup : Component
{
    /// <summary>Where order 0 lies. Even the highest order stays below the scene's own page.</summary>
    public static readonly Depth Floor = new(SortingLayer.Default, -GuitarMissNote.MissIndex);

    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            Apply(Node, Floor + value);
        }
    }

    private static void Apply(Node node, Depth depth)
    {
        if (node.Get<Graphic>() is { } graphic) (graphic.SortingLayer, graphic.SortingOrder) = depth;
        for (var i = 0; i < node.Children.Count; i++) Apply(node.Children[i], depth);
    }
}
