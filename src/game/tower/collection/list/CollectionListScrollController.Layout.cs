/*
 * Lays out the collection list: a toolbar with the count, the sort button and the button to the
 * top, over the scrolling rows. Build creates the controller first, because the bindings, the sort
 * handler and the row cell all need it, and returns the finished node.
 */
namespace Ruvo;

public sealed partial class CollectionListScrollController
{
    /// <summary>
    /// The rows start 16 below the toolbar, the same gap as between rows: 56 + 16 = 72.
    /// </summary>
    private const float ToolbarHeight = 56, RowsTop = 72;

    private readonly float _baseItemWidth = SongSheet.RowWidth, _baseItemHeight = CollectionItemUI.Height;
    private Node _scrollGroup = null!, _sortArrowIcon = null!, _collectionItemListUI = null!, _uiParent = null!;
    private CommonText _collectionCountTxt = null!, _sortText = null!;
    private Skeleton _themaNoticeSpine = null!, _noteSkineNoteiceSpine = null!;

    /// <summary>The list under its count and its buttons. The notices are those on the window's tabs.</summary>
    public static Node Build(Node themaNotice, Node noteSkinNotice, Action toTop)
    {
        var list = new CollectionListScrollController();
        // The notices belong to nodes handed in by the caller; this only keeps their skeletons so
        // that the controller can drive them.
        themaNotice.Bind(out list._themaNoticeSpine);
        noteSkinNotice.Bind(out list._noteSkineNoteiceSpine);
        // The pattern for a row, sized for a whole row of cards, with a reference back to this
        // controller.
        var cell = new Node("Cell").Sized(list._baseItemWidth, list._baseItemHeight)
            .Having(new CollectionListScrollItem { _scrollController = list });

        // The sort box stands 66 from the right, which clears the round button of 56 by 10.
        return Kit.Group("List",
            Kit.Picture(Icon.Collection, 52).Top(2).Left(4),
            Kit.Title(size: 27).Named("Count").Sized(270, ToolbarHeight).Top().Left(66).Aligned(Alignment.Left)
                .Bind(out list._collectionCountTxt),
            Kit.Box(230, ToolbarHeight, Palette.Dusk, 28).Top().Right(ToolbarHeight + 10).Pressable(list.OnClickSort).With(
                Kit.Picture(Glyph.Sort, 30).Tinted(Palette.Lilac).Left(18),
                Kit.Title(size: 24).FillWidth(52).Bind(out list._sortText),
                Kit.Picture(Glyph.Down, 28).Tinted(Palette.Amber).Right(18).Bind(out list._sortArrowIcon)),
            Kit.Disc(ToolbarHeight, Palette.Dusk).Top().Right().Pressable(toTop)
                .With(Kit.Picture(Glyph.Skip, 28).Turned(90).Tinted(Palette.Lilac)),
            Kit.Group("Spares", CollectionListItemUI.Build().Hidden().Bind(out list._collectionItemListUI))
                .Bind(out list._uiParent),
            Kit.Scroll(new Node("Rows")).Listing(list, cell, spacing: 16).High(0).Pivoted(0.5f, 1).Top(RowsTop))
            .Bind(out list._scrollGroup);
    }
}
