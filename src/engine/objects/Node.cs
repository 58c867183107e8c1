namespace Ruvo.Engine;

/// <summary>
/// A named thing in the tree, with a place, a rectangle and components. A new node is dormant: it runs no hooks until it
/// joins the live tree, so a layout can set every field first.
/// </summary>
public sealed partial class Node(string name = "") : ILiving
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Node? Parent { get; private set; }

    /// <summary>The children in drawing order. Take a copy before a loop that moves or destroys them.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The names from the scene down to this node, for messages.</summary>
    public string Path => Parent is { Parent: not null } ? $"{Parent.Path}/{Name}" : Name;

    /// <summary>The place among the siblings; later ones are drawn on top. Values out of range go to the nearest end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { _children: var siblings }) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            RequestLayout();
        }
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or of the active scene when that is null.</summary>
    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        parent ??= World.Current.Stage.ActiveScene;
        if (parent == Parent || _isDying) return;
        if (parent.IsWithin(this)) throw new InvalidOperationException($"{Path} cannot become a child of itself.");

        var place = keepWorldPlace ? WorldPlace : default;
        RequestLayout();
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        RequestLayout();
        Invalidate();
        if (keepWorldPlace && !IsScreen) WorldPlace = place;
        RefreshActivity();
    }

    /// <summary>Appends children and returns this node.</summary>
    public Node With(params IEnumerable<Node> children)
    {
        foreach (var child in children) child.SetParent(this);
        return this;
    }

    /// <summary>Brings a dormant node to life under <paramref name="parent"/>, or in the active scene.</summary>
    public Node Spawn(Node? parent = null)
    {
        SetParent(parent);
        return this;
    }

    /// <summary>Takes the node out of its scene, so that it outlives it.</summary>
    public void Persist() => SetParent(World.Current.Root, keepWorldPlace: true);

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsWithin(Node ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node == ancestor) return true;
        return false;
    }

    /// <summary>The descendant at a path of child names such as "Panel/Title".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (string step in path.Split('/')) node = node?._children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>This node and everything below it, parents first.</summary>
    public List<Node> Subtree(bool includeInactive = true)
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node._children)
                if (includeInactive || child.ActiveSelf) Collect(child);
        }
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose fields are already set; on an active node it is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        NoteComponents();
        component.CreateIfDue();
        component.RefreshRunning();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first match on this node or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in _children)
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node._components).OfType<T>()];

    /// <summary>The first match on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public override string ToString() => Path;

    internal void Detach(Component component)
    {
        _components.Remove(component);
        NoteComponents();
    }
}
