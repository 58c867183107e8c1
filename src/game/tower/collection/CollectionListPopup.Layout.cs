/*
 * Builds the collection window and fills the fields that its other methods work on. Body creates
 * the tabs, the back button, the list and the detail, and Bind stores pieces in fields and lists
 * on the way. InitTransformFromResolution later sizes what is in the scroll lists, and UpdateTabUI
 * switches the two tab lists.
 */
namespace Ruvo;

public sealed partial class CollectionListPopup
{
    private const float TabWidth = 188, TabTop = 126, ListTop = 279;

    /// <summary>
    /// The tab lists are matched by position: UpdateTabUI takes entry i for the kind with the value
    /// i + 1.
    /// </summary>
    private readonly List<Node> _scrollCtrlRect = [], _scrollMaskRect = [], _tabOnGroups = [], _tabOffGroups = [];
    private Node? _canvasRect;
    private Image _bgImage = null!;
    private Node objMainUIGroup = null!;
    private MaterialBarUI _materialBarUI = null!;
    private CollectionListScrollController _collectionController = null!;
    private CollectionDetailUI _detailUI = null!;

    // Over the song list, whose rows open it.
    public static Node Build() => Kit.Screen<CollectionListPopup>(Depth.Window + 100, window =>
    [
        Kit.Dim().Bind(out window._bgImage).Hidden(),
        window.Body().Bind(out window.objMainUIGroup).Bind<Node>(out window._canvasRect),
    ]);

    private Node Body()
    {
        // Made ahead of the tabs because the list's controller gets the same two nodes.
        Node themaNotice = CollectionRigs.Notice(), noteSkinNotice = CollectionRigs.Notice();
        // Each Tab call appends to the tab lists, so the calls must stay in the order of the
        // enum's values or the wrong tab lights up.
        var tabs = Kit.Group("Tabs",
            Tab(CollectionType.Thema, "COLLECTION_TAB_THEMA", Glyph.Moon).With(themaNotice),
            Tab(CollectionType.NoteSkin, "COLLECTION_TAB_NOTE_SKIN", Glyph.Note).With(noteSkinNotice),
            Tab(CollectionType.SpecialObject, "COLLECTION_TAB_SPECIAL", Glyph.Crown));
        var back = Kit.Button(Tone.Violet, OnBackButton,
                Kit.Picture(Glyph.Back, 36).Left(22),
                Kit.Caption(Tone.Violet, "COLLECTION_BACK", 26).FillWidth(left: 64, right: 20))
            .Named("BackButton").Tagged("Tutorial").Sized(250, 76).Top(122).Left(SongSheet.Margin).Hidden();
        var page = CollectionListScrollController.Build(themaNotice, noteSkinNotice, OnClickTop).Bind(out _collectionController);
        _scrollCtrlRect.Add(_collectionController.Node);

        // Order matters here: the material bar has to be bound before the detail is built with it.
        // The list starts with height 0 and gets its real one when the window opens.
        return Kit.Group("Window",
            SongSheet.Plate(),
            tabs,
            back,
            Kit.CloseButton(Close).Tagged("Tutorial").Top(122).Right(SongSheet.Margin),
            Kit.Box(SongSheet.RowWidth, 58, Palette.Dusk, 29).Top(206)
                .With(MaterialBarUI.Build(withGoldenTicket: true).Scaled(0.95f).Bind(out _materialBarUI)),
            page.Wide(SongSheet.RowWidth).High(0).Pivoted(0.5f, 1).Top(ListTop).Bind(_scrollMaskRect),
            CollectionDetailUI.Build(tabs, back, _materialBarUI).Bind(out _detailUI));
    }

    private Node Tab(CollectionType kind, string key, Glyph glyph)
    {
        var chosen = Kit.Plate(Surface.PillViolet, 0, 0).With(Face(Palette.Cream));
        var idle = Kit.Box(0, 0, Palette.Dusk, 32).With(Face(Palette.Lilac));
        // The value of the kind sets the place: 1 sits at the margin, 2 lies 188 + 6 = 194 further
        // right, and 3 lies 388 further.
        return Kit.Group("Tab", chosen.Named("On").Fill().Bind(_tabOnGroups), idle.Named("Off").Fill().Bind(_tabOffGroups))
            .Pressable(() => OnClickTab(kind)).Named($"{kind}Tab")
            .Sized(TabWidth, 68).Top(TabTop).Left(SongSheet.Margin + (TabWidth + 6) * ((int)kind - 1));

        Node[] Face(Color color) =>
        [
            Kit.Picture(glyph, 32).Tinted(color).Left(22),
            Kit.Label(key, 26, color, FontWeight.Black).FillWidth(left: 56, right: 16),
        ];
    }
}
