/*
 * Builds the page of liked songs around a new list controller: the rows, a sort button in the
 * toolbar, the mode switch and a hint for an empty list, binding the parts that the controller
 * changes later.
 */
namespace Ruvo;

public sealed partial class MusicLikeScrollController
{
    private CommonText _sortText = null!;
    private Node _sortArrowIcon = null!, _emptyHint = null!;
    private ModeSwitch _modeSwitch = null!;

    /// <summary>
    /// The rows have no headings, so Listing keeps no room above them, where the floor list needs
    /// 64 + 12 = 76.
    /// </summary>
    public static Node BuildPage()
    {
        var list = new MusicLikeScrollController();
        return Kit.Group("LikePage",
            SongSheet.Listing(list, MusicLikeScrollItem.Build(list), hasHeadings: false),
            Kit.Box(260, 60, Palette.Dusk, 30).With(
                Kit.Picture(Glyph.Sort, 30).Tinted(Palette.Lilac).Left(20),
                Kit.Label(23, Palette.Cream, FontWeight.Black).FillWidth(56).Bind(out list._sortText),
                Kit.Picture(Glyph.Down, 28).Tinted(Palette.Amber).Right(20).Bind(out list._sortArrowIcon))
                .Pressable(list.OnClickSort).Top(SongSheet.ToolbarTop).Left(SongSheet.Margin),
            ModeSwitch.Build(list.OnGameModeChange).Bind(out list._modeSwitch),
            Kit.Group("EmptyHint",
                Skeleton.Create("Skeletons/Tilly", loop: "Talk").Node.Y(-170),
                Kit.Bubble(460, 130, 0,
                    Kit.Picture(Icon.Heart, 60).Left(26),
                    Kit.Paragraph("MUSIC_LIKE_EMPTY", 340, 100, 26).Right(20)).Y(90))
                .Bind(out list._emptyHint));
    }
}
