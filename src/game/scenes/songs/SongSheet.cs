namespace Ruvo;

/// <summary>The measures and pieces that the windows with song lists share.</summary>
internal static class SongSheet
{
    /// <summary>From the screen's sides to the rows.</summary>
    public const float Margin = 28;
    public const float RowWidth = 664, RowHeight = 145;
    public const float ToolbarTop = 206;

    /// <summary>A separator row, over which the next group hangs its heading.</summary>
    public const float LineHeight = 64;

    private const float Spacing = 12;
    private const float ListTop = 279, ListHeight = 940;

    public static Node Plate() => Kit.Box(0, 0, Palette.Night, 36).Named("Sheet").FillWidth(12).FillHeight(top: 110, bottom: 44)
        .Blocking().With(Kit.Rim(Palette.Dusk, 36));

    /// <summary>The list in its mask, under the window's toolbar.</summary>
    public static Node Listing<TRow>(TableViewController<TRow> list, Node cell, bool hasHeadings)
    {
        // A heading shows before the row that carries it does.
        float heading = hasHeadings ? LineHeight + Spacing : 0;
        list._padding = new Edges(0, 0, 0, heading);
        list.visibleRectPadding = new Edges(0, heading, 0, 0);

        var scroll = Kit.Scroll(new Node("Rows")).Listing(list, cell, Spacing).High(ListHeight).Pivoted(0.5f, 1).Top();
        return Kit.Group("List", scroll).High(ListHeight).Pivoted(0.5f, 1).Top(ListTop).FillWidth(12).Clipped();
    }

    /// <summary>The name of a group of songs. It hangs above the group's first row.</summary>
    public static Node Heading(out Image banner, out TowerIcon icon, out CommonText name) => Kit.Group("Heading",
            Kit.Plate(Surface.PillViolet, 0, 48).Named("Banner").FillWidth(left: 30, right: 0).Bind(out banner),
            TowerIcon.Build(64).Left().Bind(out icon),
            Kit.Title(size: 28).FillWidth(left: 80, right: 24).Aligned(Alignment.Left).Bind(out name))
        .High(LineHeight).Top(-LineHeight - 8);
}
