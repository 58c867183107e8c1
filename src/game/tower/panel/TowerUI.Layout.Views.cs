/*
 * Builds the nodes of every view once and leaves nearly all of them hidden, so that the rest of
 * the panel changes view by switching groups on and off. Views puts the parts together from small
 * helpers: Header, Band and Buttons give the common places, and Priced, OnUs, ForAnAd and Idle
 * what stands in the button row. While building, Bind and out parameters fill the fields below,
 * which are null until then. Groups of the same kind share the same place, so those shown together
 * must leave each other room.
 */
namespace Ruvo;

// The views share one sheet: a header, a band for what is chosen, and a row of buttons.
public sealed partial class TowerUI
{
    private const float ButtonWidth = 314, ButtonHeight = 104;

    /// <summary>
    /// Filled during the build with one swatch for each FloorBgType, in enum order. SetToggleGroup
    /// takes the position for the enum value, so that order has to stay.
    /// </summary>
    private readonly List<FloorToggleGroup> _toggleGroup = [];
    /// <summary>
    /// The confirmation's walls follow the same order as the swatches, and ShowWalls pairs the two
    /// lists by position. The other list holds the songs button, so that it can be switched like a
    /// group.
    /// </summary>
    private readonly List<Node> _selectTowerTypes = [], _previewBtnGroup = [];

    /// <summary>
    /// _tooltipGroup is the same node that carries the _description label: one field switches it,
    /// the other writes its text.
    /// </summary>
    private Node _largyBgGroup = null!, _normalBgGroup = null!, _tooltipGroup = null!;
    /// <summary>
    /// These are the turning hands on the header signs, not whole dials. They start hidden, and
    /// CountingDown shows the normal one.
    /// </summary>
    private Node _clockRt_normal = null!, _clockRt_largy = null!;
    private Image _batchStateImg_largy = null!, _batchStateImg_normal = null!;
    private CommonText _batchTitle_largy = null!, _batchTitle_normal = null!, _description = null!;

    private InteriorSelectScrollController _interiorSelectScrollController = null!;
    /// <summary>
    /// _batchGroup and _batchAdGroup put their button in the same spot with the same click handler,
    /// one priced in tickets and one for an ad, so they are alternatives and not a pair.
    /// </summary>
    private Node _selectItemGroup = null!, _batchProgressObj = null!, _batchGroup = null!, _batchAdGroup = null!;
    /// <summary>
    /// _batchCurrecyImg is more than decoration: OnCreateTower passes its node as the place for the
    /// gold it spends.
    /// </summary>
    private Image _batchProgressImg = null!, _batchCurrecyImg = null!;
    private CommonText _batchCreateProgressTxt = null!, _needBatchCount = null!;

    /// <summary>
    /// Three forms of the swap row in one place: paid, VIP and free. Each holds an active part and
    /// an "in use" part, kept in the fields below, of which one at a time makes sense.
    /// </summary>
    private Node _swapGroup = null!, _normalSwapGroup = null!, _vipSwapGroup = null!, _freeSwapGroup = null!;
    private Node _ableObj = null!, _vipableObj = null!, _freeAbleObj = null!, _tutorialSwap = null!;
    private Node _disableObj = null!, _vipdisableObj = null!, _freeDisableObj = null!;
    private CommonText _swapPriceTxt = null!;

    private Node _selectImmediateGroup = null!, _immediateGroup = null!, _progressClockRt = null!;
    /// <summary>
    /// The ad button and its cool-down take turns on the left of the row; CoolingDown always sets
    /// one to the opposite of the other.
    /// </summary>
    private Node _adAbleGroup = null!, _adDisAbleGroup = null!, _tutorialFinish = null!;
    private Image _immediateImg = null!, _remindTimeImg = null!, _batchRecipeImg = null!;
    private CommonText _immediateTime = null!, _needImmidiateCount = null!, _batchRecipeTitle = null!;
    private CommonText _adAccelBtnTxt = null!, _adAccelTimeTxt = null!;
    private Skeleton _batchAccelSpine = null!;

    private FloorSelectScrollController _floorSelectController = null!;
    private Node _selectFloorGroup = null!, _floorGroup = null!, _selectTowerGroup = null!, _towerGroup = null!;
    private Image _selectTowerImg = null!;
    private CommonText _needCreateTowerCount = null!;
    private Skeleton _newSongSpine = null!;

    /// <summary>
    /// Middle strip of the sheet, 140 high and 90 from the top, which is where the header ends. It
    /// starts hidden, so a new band stays invisible until some view switches it on.
    /// </summary>
    private static Node Band(string name, params IEnumerable<Node> content) =>
        Kit.Group(name, content).High(140).Top(90).Hidden();

    /// <summary>
    /// Every row lies on the same strip at the bottom. Two rows can show at once only if they use
    /// different sides, as the Payment gauge on the left does with the Make button on the right.
    /// </summary>
    private static Node Buttons(string name, params IEnumerable<Node> content) =>
        Kit.Group(name, content).FillWidth(Margin).High(ButtonHeight).Bottom(20).Hidden();

    /// <summary>
    /// The hand is a child of the sign, so it moves with it but can be shown separately when the
    /// sign stands for a running clock.
    /// </summary>
    private static Node Header(string name, out Image sign, out Node hand, out CommonText title) => Sheet(name,
        Kit.Picture(Icon.Hammer, 56).Left(Margin).Top(20).Bind(out sign).With(BuildClock.Hand(56).Bind(out hand).Hidden()),
        Kit.Title(size: 30).Aligned(Alignment.Left).FillWidth(left: 108, right: 104).Top(14).Bind(out title)).Hidden();

    /// <summary>
    /// Hands the amount's text out, because prices change while the view is open; ShowRubyPrice,
    /// for one, rewrites it during the countdown. The button always sits on the right, where OnUs
    /// with the same size can cover it.
    /// </summary>
    private static Node Priced(string name, string key, GoodsType goods, out CommonText price, Action click) =>
        Kit.Button(Tone.Amber, click,
                Kit.Caption(Tone.Amber, key, 32).FillWidth(16).Y(18),
                Kit.Amount(goods, out price, Palette.Toffee, 26).Y(-22))
            .Named(name).Tagged("Tutorial").Sized(ButtonWidth, ButtonHeight).Right();

    /// <summary>Covers a priced button while the tutorial shows it.</summary>
    private static Node OnUs(string name, string key, Action click) =>
        Kit.Button(Tone.Amber, key, click, 32).Named(name).Tagged("Tutorial").Sized(ButtonWidth, ButtonHeight).Right().Hidden();

    /// <summary>
    /// Unlike Priced it sets no side, so the caller has to: left beside a priced button, right when
    /// it replaces one.
    /// </summary>
    private static Node ForAnAd(string name, string key, Action click) =>
        Kit.AdButton(key, click).Named(name).Sized(ButtonWidth, ButtonHeight);

    /// <summary>Stands where a button would, while there is nothing to press.</summary>
    private static Node Idle(string name, Node content) =>
        Kit.Box(ButtonWidth, ButtonHeight - 8, Palette.Dusk, 28).Named(name).With(content);

    /// <summary>
    /// Makes a new node on each call, since all three swap groups need one of their own.
    /// </summary>
    private static Node InUse() => Idle("InUse", Kit.Row(10,
        Kit.Picture(Glyph.Check, 36).Tinted(Palette.Teal), Kit.Label("TOWER_PANEL_IN_USE", 28, Palette.Lilac, FontWeight.Black)));

    /// <summary>
    /// A collection expression, so the whole tree is built and the fields are filled during the
    /// call, not when the result is later enumerated.
    /// </summary>
    private IEnumerable<Node> Views() =>
    [
        Header("LargeSheet", out _batchStateImg_largy, out _clockRt_largy, out _batchTitle_largy).Bind(out _largyBgGroup),
        Header("NormalSheet", out _batchStateImg_normal, out _clockRt_normal, out _batchTitle_normal).Bind(out _normalBgGroup),
        Kit.Label(21, Palette.Lilac, FontWeight.Medium).Named("Tip").Aligned(Alignment.Left)
            .FillWidth(left: 108, right: 104).Top(54)
            .Bind(out _description).Bind(out _tooltipGroup).Hidden(),
        Kit.Button(Tone.Coral, Glyph.Close, OnClickClose, 64).Tagged("Tutorial").Right(24).Top(16),
        Band("Variants", InteriorSelectScrollController.Build(this).Bind(out _interiorSelectScrollController))
            .Bind(out _selectItemGroup),
        Buttons("Payment",
            Gauge(250, 34, out _batchProgressImg, out _batchCreateProgressTxt).Left(64).Y(4),
            Kit.Picture(GoodsType.Ticket, 58).Left().Y(4).Bind(out _batchCurrecyImg)).Bind(out _batchProgressObj),
        Buttons("Make", Priced("MakeButton", "TOWER_PANEL_MAKE", GoodsType.Ticket, out _needBatchCount, OnBatchItem))
            .Bind(out _batchGroup),
        Buttons("MakeForAd", ForAnAd("MakeAdButton", "TOWER_PANEL_MAKE", OnBatchItem).Right()).Bind(out _batchAdGroup),
        SwapButtons().Bind(out _swapGroup),
        .. ImmediateView(),
        .. ThemeChoice(),
        .. Confirmation(),
    ];

    /// <summary>
    /// The button for the tutorial comes after the priced one and has its size and side, which is
    /// how it covers it. It starts hidden, so the ordinary ruby price applies unless it is switched
    /// on.
    /// </summary>
    private Node SwapButtons() => Buttons("Swap",
        Kit.Group("Paid",
            Kit.Group("Able",
                ForAnAd("SwapAdButton", "TOWER_PANEL_SWAP", OnClickAdVideoPlay).Left(),
                Priced("SwapButton", "TOWER_PANEL_SWAP", GoodsType.Ruby, out _swapPriceTxt, OnSwapItem),
                OnUs("SwapOnUsButton", "TOWER_PANEL_SWAP_FREE", OnSwapItemTutorial).Bind(out _tutorialSwap)).Bind(out _ableObj),
            InUse().Bind(out _disableObj)).Bind(out _normalSwapGroup),
        Kit.Group("Vip", FreeSwapButton("TOWER_PANEL_SWAP_VIP").Bind(out _vipableObj), InUse().Bind(out _vipdisableObj))
            .Bind(out _vipSwapGroup),
        Kit.Group("Free", FreeSwapButton("TOWER_PANEL_SWAP_FREE").Bind(out _freeAbleObj), InUse().Bind(out _freeDisableObj))
            .Bind(out _freeSwapGroup));

    /// <summary>
    /// VIP and free swaps differ in caption only; both run OnSwapItemFree. With no second button to
    /// share the row, it is 400 wide instead of ButtonWidth.
    /// </summary>
    private Node FreeSwapButton(string key) =>
        Kit.Button(Tone.Teal, key, OnSwapItemFree, 32).Named("FreeSwapButton").Tagged("Tutorial").Sized(400, ButtonHeight);

    /// <summary>
    /// Gives both parts of the view, the band with picture, time and gauge and the row with the
    /// ways to finish sooner; OpenImmediate switches the two on together. The ad button's caption
    /// is written by CoolingDown, which knows the minutes to be won.
    /// </summary>
    private IEnumerable<Node> ImmediateView() =>
    [
        Band("Construction",
            Kit.Picture("TowerPanel/Panel/Niche").Sized(150, 128).Left(Margin)
                .With(Kit.Picture(Icon.Hammer, 100).Wide(122).Bind(out _immediateImg)),
            Kit.Number(52, Palette.Cream).Named("TimeLeft").Aligned(Alignment.Left).Left(214).Y(26).Bind(out _immediateTime),
            RecipeMark(out _batchRecipeImg, out _batchRecipeTitle).Right(Margin).Y(22),
            Kit.Gauge(out _remindTimeImg, 440, 28).Right(Margin).Y(-34),
            BuildClock.Build(48, out _progressClockRt).Left(210).Y(-34)).Bind(out _selectImmediateGroup),
        Buttons("Hurry",
            ForAnAd("ShortenButton", "", OnClickAdVideoPlay).Left().Bind(out _adAbleGroup).Bind(out _adAccelBtnTxt),
            Idle("CoolDown",
                Kit.Row(12, Kit.Picture(Icon.Ad, 52).Faded(0.5f), Kit.Number(32, Palette.Lilac).Bind(out _adAccelTimeTxt)))
                .Left().Bind(out _adDisAbleGroup).Hidden(),
            Priced("FinishButton", "TOWER_PANEL_FINISH", GoodsType.Ruby, out _needImmidiateCount, OnImmdiateItem),
            OnUs("FinishOnUsButton", "TOWER_PANEL_FINISH", OnImmdiateItemTutorial).Bind(out _tutorialFinish))
            .Bind(out _immediateGroup),
    ];

    /// <summary>
    /// The swatches come from a lazy Select, so _toggleGroup fills as the row reads them. On the
    /// right, the choose button is 252 wide and the songs button stands 266 in, which leaves a gap
    /// of 14 between them.
    /// </summary>
    private IEnumerable<Node> ThemeChoice() =>
    [
        Band("Themes", FloorSelectScrollController.Build(this).Bind(out _floorSelectController)).Bind(out _selectFloorGroup),
        Buttons("Choose",
            Kit.Row(8, Enum.GetValues<FloorBgType>().Select(wall => FloorToggleGroup.Build(this, wall).Bind(_toggleGroup)))
                .Choice().Left(),
            Kit.Button(Tone.Violet, OnClickThemeSongs,
                    Kit.Picture(Glyph.Headphones, 46).Y(15),
                    Kit.Caption(Tone.Violet, "TOWER_PANEL_SONGS", 20).FillWidth(8).Y(-27))
                .Sized(116, ButtonHeight).Right(266).Bind(_previewBtnGroup),
            Kit.Button(Tone.Amber, "TOWER_PANEL_CHOOSE", OnClickPartySelect, 34).Named("ChooseButton").Tagged("Tutorial")
                .Sized(252, ButtonHeight).Right()).Bind(out _floorGroup),
    ];

    /// <summary>
    /// The walls all lie on top of each other in one clipped frame, and SetSelectTowerGroup leaves
    /// only the chosen one active. Their sprites come from ShowWalls during the choice before, so
    /// this step doesn't load them again. Choosing again sits in the band, which leaves the button
    /// row to the price, the gauge and the payment.
    /// </summary>
    private IEnumerable<Node> Confirmation() =>
    [
        Band("ChosenTheme",
            Kit.Box(648, 132, Palette.Dusk, 28).With(
                Kit.Group("Picture", Kit.Wash(Color.White).Bind(out _selectTowerImg)).Sized(108).Left(12).Clipped(18),
                Kit.Picture(Glyph.Plus, 32).Tinted(Palette.Lilac).Left(134),
                Kit.Group("Wall", Enum.GetValues<FloorBgType>().Select(_ => Kit.Wash(Color.White).Bind(_selectTowerTypes)))
                    .Sized(88, 108).Left(180).Clipped(18),
                Skeleton.Create(TowerPanelRigs.NewSongs).Node.Left(110).Top(20).Bind(out _newSongSpine),
                Kit.Button(Tone.Violet, "TOWER_PANEL_CHOOSE_AGAIN", OnClickRetryPartySelect, 26).Named("ChooseAgainButton")
                    .Sized(250, 88).Right(20))).Bind(out _selectTowerGroup),
        Buttons("Open", Priced("OpenFloorButton", "BUTTON_OPEN", GoodsType.Gold, out _needCreateTowerCount, OnCreateTower))
            .Bind(out _towerGroup),
    ];

    private void OnClickClose() => ClosePopUp();
}
