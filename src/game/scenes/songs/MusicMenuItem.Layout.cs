/*
 * Builds the song menu's window with its three tabs and three pages, and binds the parts that the
 * rest of the class switches and scrolls. Tab and Page also add to the node lists as they run, so
 * the order of the calls in Build fixes the order in those lists: stage, like, special. When
 * everything is bound, a last step hands the special page's controller to the stage page's, which
 * could not happen earlier because both fields are still null.
 */
namespace Ruvo;

public sealed partial class MusicMenuItem
{
    private const float TabWidth = 188;

    /// <summary>
    /// Tabs and pages are added in the same order, so one index means the same tab in all four
    /// lists. Moving a call in Build without its counterpart would break that.
    /// </summary>
    private readonly List<Node> _scrollCtrlRect = [], _scrollMaskRect = [], _tabOnGroups = [], _tabOffGroups = [];
    private Node? _canvasRect;
    private Image _bgImage = null!;
    private Node objMainUIGroup = null!, _notyIconGroup = null!, _stageGroup = null!, _likeGroup = null!, _specialGroup = null!;
    private MusicListScrollController _stageScrollController = null!, _specialScrollController = null!;
    private MusicLikeScrollController _likeScrollController = null!;

    public static Node Build() => Kit.Screen<MusicMenuItem>(Depth.Window, menu =>
    [
        Kit.Dim().Bind(out menu._bgImage).Hidden(),
        Kit.Group("Window",
            SongSheet.Plate(),
            menu.Tab(TabMenuType.Stage, "StageTab", "MUSIC_TAB_STAGE", Glyph.Notes),
            menu.Tab(TabMenuType.Like, "LikeTab", "MUSIC_TAB_LIKE", Glyph.Heart),
            menu.Tab(TabMenuType.Spcial, "SpecialTab", "MUSIC_TAB_SPECIAL", Glyph.Crown)
                .With(Kit.Badge().Right(-2).Bind(out menu._notyIconGroup)),
            Kit.CloseButton(menu.OnClickClose).Top(122).Right(SongSheet.Margin),
            menu.Page(MusicListScrollController.BuildStagePage())
                .Bind(out menu._stageGroup).Bind(out menu._stageScrollController),
            menu.Page(MusicLikeScrollController.BuildPage()).Bind(out menu._likeGroup).Bind(out menu._likeScrollController),
            menu.Page(MusicListScrollController.BuildSpecialPage())
                .Bind(out menu._specialGroup).Bind(out menu._specialScrollController))
            .Bind(out menu.objMainUIGroup).Set<Node>(window => menu._canvasRect = window),
    ]).Set<MusicMenuItem>(menu => menu._stageScrollController.SpecialList = menu._specialScrollController);

    private Node Page(Node page)
    {
        // Inactive nodes are searched too, so a page that starts hidden still gives up its list.
        // Each page must contain a ScrollView whose node has a parent, as that parent is recorded
        // as the mask.
        var list = page.GetInChildren<ScrollView>(includeInactive: true)!.Node;
        _scrollCtrlRect.Add(list);
        _scrollMaskRect.Add(list.Parent!);
        return page;
    }

    private Node Tab(TabMenuType tab, string name, string key, Glyph glyph)
    {
        // Two faces fill the same tab and differ in colour and action: a tap on the chosen one
        // refreshes, a tap on the idle one switches.
        var chosen = Kit.Plate(Surface.PillViolet, 0, 0).With(Face(Palette.Cream)).Pressable(() => OnClickTabRefresh(tab));
        var idle = Kit.Box(0, 0, Palette.Dusk, 32).With(Face(Palette.Lilac)).Pressable(() => OnClickTab(tab));
        // Tabs stand 188 + 6 = 194 apart. The value 1 lands on the margin, 2 at 194 beyond it and
        // 3 at 388.
        return Kit.Group(name, chosen.Named("On").Fill().Bind(_tabOnGroups), idle.Named("Off").Fill().Bind(_tabOffGroups))
            .Sized(TabWidth, 68).Top(126).Left(SongSheet.Margin + (TabWidth + 6) * ((int)tab - 1));

        // Makes new nodes on each call, since the two faces each need their own picture and label.
        Node[] Face(Color color) =>
        [
            Kit.Picture(glyph, 32).Tinted(color).Left(22),
            Kit.Label(key, 26, color, FontWeight.Black).FillWidth(left: 56, right: 16),
        ];
    }
}
