/*
 * Builds the node tree of the marble page and keeps the parts that change later. Build stacks the
 * layers from back to front: board, performer, song panel, dimmer, dice and the touch blocker.
 * Board places the squares by PlaceOf and puts the piece on top of them, while SongPanel holds
 * both the song and the note shown without one. Layers that start hidden are switched on by the
 * throw and by the start of a song.
 */
namespace Ruvo;

public sealed partial class MarbleMissionController
{
    /// <summary>
    /// The rim of this grid has 2 * (6 + 8) - 4 = 24 cells, which has to equal SquareCount. The
    /// corner numbers in PlaceOf depend on both sizes.
    /// </summary>
    private const int Columns = 6, Rows = 8;

    private static readonly Vector2 Pitch = new(108, 104);

    /// <summary>
    /// Squares are added in drawing order, beginning with the top row at square 15, so a position
    /// in the list is not a square's number. Look squares up by MarbleIndex.
    /// </summary>
    private readonly List<MarbleMissionItem> _marbleitemList = [];

    private MarbleMissionCharactor _marbleCharactor = null!;
    private Skeleton _mainCharactor = null!, _dice = null!;
    private CommonText _songTitle = null!, _songScore = null!, _playCost = null!, _dicePoints = null!, _goldenTickets = null!;
    private Image _songDisc = null!, _diceBg = null!;
    private Node _song = null!, _closedNote = null!, _playButton = null!, _waitButton = null!;
    /// <summary>
    /// _turnBlock is state as well as a view: IsInTurn reads whether it is active, so showing it
    /// also marks the page as busy.
    /// </summary>
    private Node _diceGroup = null!, _startRect = null!, _endRect = null!, _turnBlock = null!;

    public static Node Build() => Kit.Make<MarbleMissionController>(page =>
    [
        page.Board().Y(52),
        Skeleton.Create(TowerPanelRigs.Performer).Node.Bottom(236).Bind(out page._mainCharactor).Hidden(),
        page.SongPanel(),
        Kit.Dim().Bind(out page._diceBg).Hidden(),
        Kit.Group("DiceGroup",
            new Node("Start").At(250, -430).Bind(out page._startRect),
            new Node("End").At(0, 40).Bind(out page._endRect),
            Skeleton.Create(MarbleRigs.Dice).Node.Bind(out page._dice)).Bind(out page._diceGroup).Hidden(),
        Kit.Blocker().AtDepth(Depth.Modal).Bind(out page._turnBlock).Hidden(),
    ]).Fill();

    /// <summary>The ring runs clockwise; square 3 is its lower right corner.</summary>
    private static Vector2 PlaceOf(int index)
    {
        // Cells count from the lower left. Squares 0 to 2 go down the right side, 3 to 8 leftwards
        // along the bottom, 9 to 14 up the left, 15 to 20 along the top, and 21 to 23 down the
        // right again to just above square 0.
        Vector2 cell = index switch
        {
            < 3 => new(5, 3 - index),
            <= 8 => new(8 - index, 0),
            < 15 => new(0, index - 8),
            <= 20 => new(index - 15, 7),
            _ => new(5, 27 - index),
        };
        // The centre of the grid, (2.5, 3.5), becomes the origin. Square 0 in cell (5, 3) lands at
        // (2.5 * 108, -0.5 * 104) = (270, -52).
        return (cell - new Vector2(Columns - 1, Rows - 1) / 2) * Pitch;
    }

    // Nearer squares are drawn later, so that what stands on them overlaps the row behind.
    private Node Board() => Kit.Picture("Missions/Garden").Named("Garden").With(
    [
        Skeleton.Create(MarbleRigs.Garden, loop: "Idle").Node,
        Kit.Ribbon(380, Kit.Title("MARBLE_TITLE", 34)).Y(250),
        Kit.Box(388, 92, Palette.Night.WithAlpha(0.8f), 26).Y(-250).With(
            Kit.Picture(GoodsType.GoldenTicket, 72).Left(12).Y(4),
            Kit.Number(26, Palette.Cream).Named("GoldenTickets").Outlined().Wide(50).Left(52).Bottom(2).Bind(out _goldenTickets),
            Kit.Label("MARBLE_LAP_TXT", 22, Palette.Cream).FillWidth(left: 104, right: 14).FillHeight(8).Aligned(Alignment.Left)),
        .. Enumerable.Range(0, SquareCount).OrderByDescending(index => PlaceOf(index).Y)
            .Select(index => MarbleMissionItem.Build(index).At(PlaceOf(index).X, PlaceOf(index).Y).Bind(_marbleitemList)),
        MarbleMissionCharactor.Build(this).Bind(out _marbleCharactor),
        Kit.Number(120, Palette.Amber).Named("Steps").Outlined(7).Y(20).Bind(out _dicePoints),
    ]);

    /// <summary>
    /// The closed note and the Song group take turns, as do the two large buttons at the same spot.
    /// Both of those call OnClickPlayMusic, which tells them apart by _isWait.
    /// </summary>
    private Node SongPanel() => Kit.Box(720, 276, Palette.Night, 40).Named("SongPanel").Bottom(-40).With(
        Kit.Button(Tone.Violet, Glyph.Back, OnClickBack).Left(36).Bottom(68),
        Kit.Label("MARBLE_CLOSED_TXT", 27, Palette.Lilac).FillWidth(left: 160, right: 40).High(150).Bottom(70)
            .Bind(out _closedNote),
        Kit.Group("Song",
            Kit.Picture((Sprite?)null, 72).Left(36).Top(14).Bind(out _songDisc),
            Kit.Title(size: 29).Wide(370).Aligned(Alignment.Left).Left(120).Top(12).Bind(out _songTitle),
            Kit.Label("MARBLE_GOAL_TXT", 21, Palette.Lilac).Wide(370).Aligned(Alignment.Left).Left(120).Top(52),
            Kit.Box(184, 56, Palette.Abyss, 20).Right(36).Top(22).With(
                Kit.Picture(Icon.Dice, 44).Left(6),
                Kit.Number(29, Color.White).Named("Score").FillWidth(left: 52, right: 12).Bind(out _songScore)),
            Kit.PriceButton(Tone.Amber, "BUTTON_PLAY", GoodsType.Gold, out _playCost, OnClickPlayMusic)
                .Wide(340).Bottom(56).Bind(out _playButton),
            Kit.Button(Tone.Amber, "BUTTON_GO_TO_TOWER", OnClickPlayMusic).Named("GoToTowerButton")
                .Sized(340, 120).Bottom(56).Bind(out _waitButton),
            Kit.Button(Tone.Teal, Glyph.Swap, RefreshMarbleMusic).Named("RedrawButton").Right(36).Bottom(68)
                .With(Kit.Picture(Icon.Ad, 44).Top(-14).Right(-14))).Bind(out _song));
}
