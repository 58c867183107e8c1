namespace Ruvo;

/// <summary>The words a layout names, dresses and keeps its nodes with.</summary>
public static class Wiring
{
    /// <summary>Keeps the node in a field or, for a component field, the first such component on or below it.</summary>
    public static Node Bind<T>(this Node node, out T field) where T : class
    {
        field = node as T ?? node.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{node.Name} has no {typeof(T).Name}.");
        return node;
    }

    /// <summary>As the other form, adding to a list.</summary>
    public static Node Bind<T>(this Node node, List<T> list) where T : class
    {
        node.Bind(out T item);
        list.Add(item);
        return node;
    }

    /// <summary>Adds a component and goes on with the node.</summary>
    public static Node Having(this Node node, Component component) => node.Add(component);

    /// <summary>Adjusts the first such component on or below the node.</summary>
    public static Node Set<T>(this Node node, Action<T> adjust) where T : class
    {
        node.Bind(out T component);
        adjust(component);
        return node;
    }

    public static Node Named(this Node node, string name) => node.Set<Node>(self => self.Name = name);

    public static Node Tagged(this Node node, string tag) => node.Set<Node>(self => self.Tag = tag);

    public static Node Hidden(this Node node) => node.Set<Node>(self => self.SetActive(false));

    public static Node Tinted(this Node node, Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

    public static Node Faded(this Node node, float alpha) => node.Set<Graphic>(graphic => graphic.Alpha = alpha);

    /// <summary>Its graphic takes the taps that land on it. Pictures and labels otherwise let them through.</summary>
    public static Node Blocking(this Node node) => node.Set<Graphic>(graphic => graphic.RaycastTarget = true);

    /// <summary>Hides what its children draw outside its rectangle.</summary>
    public static Node Clipped(this Node node, float radius = 0) => node.Having(new RectMask { CornerRadius = radius });

    /// <summary>Gives the subtree a canvas of its own at that depth.</summary>
    public static Node AtDepth(this Node node, Depth depth) =>
        node.Having(new Canvas { SortingLayer = depth.Layer, SortingOrder = depth.Order, OverrideSorting = true });
}
