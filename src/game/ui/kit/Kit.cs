namespace Ruvo;

/// <summary>
/// What every screen is assembled from. Each piece is a dormant node, ready for <see cref="Placement"/> and <see cref="Wiring"/>.
/// </summary>
public static partial class Kit
{
    /// <summary>A screenful at its own depth, run by a <typeparamref name="T"/>.</summary>
    public static Node Screen<T>(Depth depth, Func<T, IEnumerable<Node>> layout) where T : Component, new() =>
        Make(layout).Fill().AtDepth(depth);

    /// <summary>A node named after the <typeparamref name="T"/> that runs it, with the children that its layout lists.</summary>
    public static Node Make<T>(Func<T, IEnumerable<Node>> layout) where T : Component, new() =>
        new Node(typeof(T).Name).RunBy(layout);

    /// <summary>Puts a <typeparamref name="T"/> and its layout on an existing piece, such as a card or a button.</summary>
    public static Node RunBy<T>(this Node node, Func<T, IEnumerable<Node>> layout) where T : Component, new() =>
        node.With(layout(node.Add<T>()));

    /// <summary>Holds things that are shown, hidden or moved together. It fills its parent until it is given a size.</summary>
    public static Node Group(string name, params IEnumerable<Node> children) => new Node(name).Fill().With(children);

    /// <summary>Children side by side, centred. Labels take the width of their text.</summary>
    public static Node Row(float spacing, params IEnumerable<Node> children)
    {
        var row = new Node("Row").With(children);
        foreach (var child in row.Children)
            if (child.Get<Text>() is { } label)
            {
                label.Wrap = false;
                child.Having(new ContentFitter { FitWidth = true });
            }

        return row.Sized(0, row.Children.Select(child => child.SizeDelta.Y).DefaultIfEmpty().Max())
            .Having(new HorizontalLayout { Spacing = spacing, Alignment = Alignment.Centre })
            .Having(new ContentFitter { FitWidth = true });
    }

    /// <summary>Children from the top down, centred. It is as high as its active children, and grows downwards.</summary>
    public static Node Column(float spacing, params IEnumerable<Node> children) => new Node("Column")
        .Pivoted(0.5f, 1).With(children)
        .Having(new VerticalLayout { Spacing = spacing, Alignment = Alignment.Top })
        .Having(new ContentFitter { FitHeight = true });

    /// <summary>Equal cells, row by row. It is as high as its rows, and grows downwards.</summary>
    public static Node Grid(int columns, Vector2 cell, float spacing, params IEnumerable<Node> children) =>
        new Node("Grid").Wide(columns * (cell.X + spacing) - spacing).Pivoted(0.5f, 1).With(children)
            .Having(new GridLayout
            {
                CellSize = cell,
                Spacing = new Vector2(spacing),
                Constraint = GridConstraint.FixedColumnCount,
                ConstraintCount = columns,
                Alignment = Alignment.Top,
            })
            .Having(new ContentFitter { FitHeight = true });
}
