using System.Buffers;

namespace Ruvo.Engine;

public sealed partial class Node
{
    private bool _isRoot;
    private bool _isDying;

    /// <summary>This node's own switch, whatever its ancestors say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the live tree, with this node and all its ancestors switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        RequestLayout();
        RefreshActivity();
    }

    /// <summary>Destroys the subtree at the end of the frame.</summary>
    public void Destroy() => World.Current.DestroyLater(this);

    public void DestroyNow()
    {
        if (_isDying) return;
        _isDying = true;
        RefreshActivity();

        var doomed = Subtree();
        foreach (var node in doomed)
        {
            // A hook may have carried a descendant to safety.
            if (!node.IsWithin(this)) continue;
            node._isDying = true;
            foreach (var component in node._components.ToArray()) component.Finish();
        }

        foreach (var node in Subtree()) node.IsDestroyed = node._isDying = true;
        RequestLayout();
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal static Node CreateRoot() => new("World") { _isRoot = true, IsActive = true };

    private void RefreshActivity()
    {
        int count = 0;
        var affected = ArrayPool<Component>.Shared.Rent(16);
        Flip(ref affected, ref count);

        // Every flag is settled before the first hook, and each hook tests again: any of them may change the tree.
        for (int i = 0; i < count; i++) affected[i].CreateIfDue();
        for (int i = 0; i < count; i++) affected[i].RefreshRunning();
        ArrayPool<Component>.Shared.Return(affected, clearArray: true);
    }

    private void Flip(ref Component[] affected, ref int count)
    {
        bool active = ActiveSelf && !_isDying && (Parent?.IsActive ?? _isRoot);
        if (active == IsActive) return;
        IsActive = active;

        foreach (var component in _components)
        {
            if (!active) component.StopAllRoutines();
            if (count == affected.Length) affected = Grown(affected);
            affected[count++] = component;
        }

        foreach (var child in _children) child.Flip(ref affected, ref count);
    }

    private static Component[] Grown(Component[] full)
    {
        var grown = ArrayPool<Component>.Shared.Rent(full.Length * 2);
        full.CopyTo(grown, 0);
        ArrayPool<Component>.Shared.Return(full, clearArray: true);
        return grown;
    }
}
