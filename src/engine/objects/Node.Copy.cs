namespace Ruvo.Engine;

public sealed partial class Node
{
    /// <summary>A copy of the subtree, alive under <paramref name="parent"/> or in the active scene.</summary>
    public Node Copy(Node? parent = null) => CopyDormant().Spawn(parent);

    /// <summary>
    /// A copy that has run no hooks yet. References and bound methods that point inside the subtree are redirected to the copy;
    /// those that point outside are kept.
    /// </summary>
    public Node CopyDormant()
    {
        var copier = new Copier();
        var twin = CopyShape(copier);
        copier.FillComponents();
        return twin;
    }

    private Node CopyShape(Copier copier)
    {
        var twin = new Node(Name)
        {
            Tag = Tag,
            Layer = Layer,
            ActiveSelf = ActiveSelf,
            AnchorMin = AnchorMin,
            AnchorMax = AnchorMax,
            Pivot = Pivot,
            AnchoredPosition = AnchoredPosition,
            SizeDelta = SizeDelta,
            LocalScale = LocalScale,
            LocalRotation = LocalRotation,
            LocalZ = LocalZ,
        };
        copier.Pair(this, twin);
        foreach (var component in _components) twin.Add(copier.BlankTwinOf(component));
        foreach (var child in _children) child.CopyShape(copier).SetParent(twin);
        return twin;
    }
}
