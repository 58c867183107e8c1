namespace Ruvo;

public static partial class Kit
{
    /// <summary>An on-off switch.</summary>
    public static Node Switch(Action<bool>? changed) => Box(104, 56, Color.Hex(0xc9bde0), 28).Named("Switch")
        .With(Disc(44, Color.White).Left(6))
        .Toggling(Plate(Surface.PillTeal, 104, 56).With(Disc(44, Color.White).Right(6)), changed);

    public static Node Checkbox(Action<bool>? changed) => Box(56, 56, Color.Hex(0xd9cdee), 16).Named("Checkbox")
        .Toggling(Box(56, 56, Palette.Teal, 16).With(Picture(Glyph.Check, 42)), changed);

    /// <summary>One tab of a <see cref="Choice"/>.</summary>
    public static Node Tab(string key, float width, Action<bool>? changed) => Box(width, 68, Palette.Dusk, 24).Named(key)
        .With(Label(key, 26, Palette.Lilac, FontWeight.Black).Fill(8))
        .Toggling(Plate(Surface.PillViolet, 0, 0).Rounded(24).Fill().With(Title(key, 26).Fill(8)), changed);

    /// <summary>Makes a toggle of any piece; the mark is laid over it while it is on.</summary>
    public static Node Toggling(this Node node, Node mark, Action<bool>? changed)
    {
        var toggle = node.Touchable().With(mark.Named("On").Hidden()).Add(new CommonToggle { Mark = mark });
        if (changed is not null) toggle.ValueChanged.Add(changed);
        return node;
    }

    /// <summary>Of the toggles below the node, one at a time is on.</summary>
    public static Node Choice(this Node node)
    {
        var group = node.Add<ToggleGroup>();
        foreach (var toggle in node.GetAllInChildren<Toggle>(includeInactive: true)) toggle.Group = group;
        return node;
    }

    public static Node Slider(float width, Action<float>? changed)
    {
        var fill = Plate(Surface.PillTeal, 0, 0).Rounded(10).Fill();
        var handle = Disc(56, Palette.Violet).Named("Handle").With(Disc(24, Palette.Cream));
        var slider = new Slider { Fill = fill, Handle = handle, TargetGraphic = handle.Get<Image>() };
        if (changed is not null) slider.ValueChanged.Add(changed);

        return new Node("Slider").Sized(width, 64).Touchable().Having(slider)
            .With(Box(0, 20, Color.Hex(0xd9cdee), 10).Named("Track").FillWidth(28).With(fill, handle));
    }

    /// <summary>A line to type in, on a card.</summary>
    public static Node Field(float width)
    {
        var label = Label(28, Palette.Ink).FillWidth(16).Aligned(Alignment.Left);
        return Box(width, 60, Palette.Sand, 16).Named("Field").Blocking().With(label)
            .Having(new InputField { Label = label.Get<Text>() });
    }

    /// <summary>
    /// A window that scrolls over its content, which hangs from the top or, sideways, from the left. It fills its parent until it
    /// is given a size.
    /// </summary>
    public static Node Scroll<T>(Node content, bool sideways = false) where T : ScrollView, new()
    {
        if (sideways) content.Pivoted(0, 0.5f).Left().FillHeight();
        else content.Pivoted(0.5f, 1).Top().FillWidth();

        return Group("Scroll", Group("Viewport", content).Clipped()).Touchable()
            .Having(new T { Content = content, Horizontal = sideways, Vertical = !sideways });
    }

    /// <inheritdoc cref="Scroll{T}"/>
    public static Node Scroll(Node content, bool sideways = false) => Scroll<CommonScrollRect>(content, sideways);

    /// <summary>Makes a recycled list of a scroll view, with copies of <paramref name="cell"/> for its rows.</summary>
    public static Node Listing<TRow>(this Node scroll, TableViewController<TRow> list, Node cell, float spacing = 12)
    {
        var view = scroll.Get<ScrollView>()!;
        view.Content.With((view.Vertical ? cell.Top() : cell.Left()).Hidden());
        list._cellBase = cell;
        list._isVertical = view.Vertical;
        list._spacingHeight = list._spacingWidth = spacing;
        return scroll.Having(list);
    }
}
