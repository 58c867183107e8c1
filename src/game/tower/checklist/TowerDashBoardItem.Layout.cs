/*
 * Builds the window of the floor checklist: a sheet with the floor header, the list of objects
 * and, at its foot, the collect button or a hint. The heights given here are starting values,
 * since InitTransformFromResolution stretches the sheet and the list to the canvas on opening. The
 * body and the dim start hidden until OpenPop shows them.
 */
namespace Ruvo;

public sealed partial class TowerDashBoardItem
{
    private const float SheetTop = 190;

    /// <summary>
    /// The two margins are what stays free on the canvas. At a canvas height of 1280 they give the
    /// sizes written in Layout: 1280 - 20 - 600 = 660 for the list and 1280 - 190 - 88 = 1002 for
    /// the sheet. Change a size, an offset or a margin together with the others.
    /// </summary>
    private readonly float _bgAlphaMaxValue = 0.7f, _ctrRect = 600, _maskRect = 88;

    private Node _canvasRect = null!, objMainUIGroup = null!, _scrollCtrlRect = null!, _scrollMaskRect = null!;
    private Node _leftBtn = null!, _leftNotice = null!, _lightBtn = null!, _lightNotice = null!;
    private Image _bgImage = null!, _floorImg = null!, _floorSignImg = null!;
    private CommonText _floorTxt = null!, _themeTxt = null!;
    private TowerDashBoardScrollController _dashboardScrollController = null!;

    public static Node Build() => Kit.Screen<TowerDashBoardItem>(Depth.Window, popup => popup.Layout());

    private IEnumerable<Node> Layout()
    {
        _canvasRect = Node;
        // The list makes the button and the hint because it switches them, but they are placed
        // beside it so that they do not scroll.
        var list = TowerDashBoardScrollController.Build(out var collectAll, out var hint);
        return
        [
            Kit.Dim().Bind(out _bgImage).Hidden(),
            Kit.Group("Body",
                Kit.Box(672, 1002, Palette.Night, 40).Named("Sheet").Blocking().Pivoted(0.5f, 1).Top(SheetTop).With(
                    Kit.Rim(Palette.Dusk, 40),
                    FloorHeader().High(120).Top(58),
                    list.Sized(624, 660).Y(-20).Bind(out _scrollCtrlRect).Bind(out _dashboardScrollController),
                    hint.Bottom(40),
                    collectAll.Bottom(26)).Bind(out _scrollMaskRect),
                Kit.Ribbon(440, Kit.Title("CHECKLIST_TITLE")).Top(SheetTop - 42),
                Kit.CloseButton(OnClickClose).Top(SheetTop - 24).Right(12)).Bind(out objMainUIGroup).Hidden(),
        ];
    }

    /// <summary>
    /// The texts start at 268, clear of the sign that ends at 198 + 54 = 252, and stop 108 from the
    /// right, clear of the button that takes 24 + 72 = 96.
    /// </summary>
    private Node FloorHeader() => Kit.Group("Floor",
        Kit.Button(Tone.Violet, Glyph.Left, OnClickPrevTower, 72).Left(24).Bind(out _leftBtn)
            .With(Kit.Badge().Bind(out _leftNotice)),
        Kit.Group("Picture", Kit.Wash(Color.White).Bind(out _floorImg)).Sized(112).Left(124).Clipped(24),
        Kit.Picture(Icon.Star, 54).Left(198).Bottom(-4).Bind(out _floorSignImg),
        Kit.Label(26, Palette.Amber, FontWeight.Black).Aligned(Alignment.Left).FillWidth(left: 268, right: 108).Y(24)
            .Bind(out _floorTxt),
        Kit.Title(size: 34).Aligned(Alignment.Left).FillWidth(left: 268, right: 108).Y(-16).Bind(out _themeTxt),
        Kit.Button(Tone.Violet, Glyph.Right, OnClickNextTower, 72).Right(24).Bind(out _lightBtn)
            .With(Kit.Badge().Bind(out _lightNotice)));
}
