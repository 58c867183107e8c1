/*
 * Builds the stage and special pages around a new list controller and binds its view fields. Both
 * go through Page, which lays out the list, the star total and the mode switch; the stage page
 * adds the button with the floor in view and the strip of floors that slides over the toolbar. The
 * special page gets no strip, so _shortCutAppearGroup and _shortcutIconObj stay null there, and
 * code that uses them has to check _strip first, as SlideStrip does.
 */
namespace Ruvo;

public sealed partial class MusicListScrollController
{
    private const float StripHeight = 132;

    private CommonText _starValueTxt = null!;
    private Image _starIcon = null!;
    private ModeSwitch _modeSwitch = null!;
    private MusicListShortCutScrollController? _strip;
    private AppearDisappearMoveObject _shortCutAppearGroup = null!;
    private Node _shortcutIconObj = null!;

    public static Node BuildStagePage()
    {
        var list = new MusicListScrollController();
        // One node with two users: the button displays it, and the strip keeps its item to redraw
        // it when another floor is selected.
        var floorInView = MusicListShortCutScrollItem.BuildHeader();
        return list.Page("StagePage", starsFrom: 120).With(
            Kit.Box(108, 60, Palette.Dusk, 30)
                .With(floorInView.Left(10), Kit.Picture(Glyph.Right, 26).Tinted(Palette.Lilac).Right(14))
                .Pressable(list.OnClickShowShortcut).Top(SongSheet.ToolbarTop).Left(SongSheet.Margin)
                .Bind(out list._shortcutIconObj),
            list.Strip(floorInView));
    }

    /// <summary>
    /// _isSpecial is set here already, before LoadData sets it again, because OnCreate reads it to
    /// keep this list from becoming Instance.
    /// </summary>
    public static Node BuildSpecialPage() =>
        new MusicListScrollController { _isSpecial = true }.Page("SpecialPage", starsFrom: 0);

    private Node Page(string name, float starsFrom) => Kit.Group(name,
        SongSheet.Listing(this, MusicListScrollItem.Build(this), hasHeadings: true),
        Kit.Group("Stars",
            Kit.Picture("Songs/Rows/ClearStar", 40).Left(4).Bind(out _starIcon),
            Kit.Label(27, Palette.Cream, FontWeight.Black).Named("StarTotal").FillWidth(left: 54, right: 0)
                .Aligned(Alignment.Left).Bind(out _starValueTxt))
            .Sized(320, 60).Top(SongSheet.ToolbarTop).Left(SongSheet.Margin + starsFrom),
        ModeSwitch.Build(OnGameModeChange).Bind(out _modeSwitch));

    // The strip lies over the toolbar and the heading below it, and leaves the songs free.
    private Node Strip(Node floorInView)
    {
        var floors = MusicListShortCutScrollController.Build(this, floorInView).FillWidth(left: 10, right: 70);
        _strip = floors.Get<MusicListShortCutScrollController>();
        // The panel starts a whole screen width to the left, where the clipped group around it
        // hides it.
        _shortCutAppearGroup = new() { _disAppearPosition = new(-Screen.Width, 0), _startDisAppear = true };

        var panel = Kit.Box(SongSheet.RowWidth, StripHeight + 12, Palette.Abyss, 28).Blocking().Having(_shortCutAppearGroup).With(
            Kit.Rim(Palette.Violet),
            floors,
            Kit.Group("Close", Kit.Picture(Glyph.Left, 36)).Wide(70).Right().Pressable(OnClickCloseShortcut));
        return Kit.Group("Strip", panel).FillWidth(12).High(StripHeight + 12).Top(SongSheet.ToolbarTop - 2).Clipped();
    }
}
