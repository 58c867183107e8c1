/*
 * Builds the node tree of the tower panel and binds its nodes to the fields through which the rest
 * of the class changes them. Build stacks a hidden shade, two sheets that slide in from the bottom
 * edge (the resting display and the views of one object) and a hidden skeleton. Handlers are
 * attached here, but most pictures, colours and texts are only starting values that a refresh
 * overwrites. The bound fields are null until Build has run, and the gold bar's until BuildGoldBar
 * has, so SetCurInteriorData, which writes to both, needs both calls first.
 */
namespace Ruvo;

// The panel and its resting display.
public sealed partial class TowerUI
{
    internal const float ViewHeight = 364;
    private const float RestHeight = 270, Margin = 36;

    /// <summary>The bar of the next step, and what it gives up at its right end to the ad for the last ticket.</summary>
    private const float GaugeWidth = 578, TicketAdWidth = 120, TicketAdRoom = TicketAdWidth - 6 + 14;

    /// <summary>
    /// The face named green is amber and the one named blue is violet. DressMainButton puts a face
    /// together with a caption colour and a price colour: amber for clear mode, coral for challenge
    /// mode, violet once the next floor can be paid for.
    /// </summary>
    private readonly Sprite? _greenBtnSprite = Art.Of(Tone.Amber), _blueBtnSprite = Art.Of(Tone.Violet);
    private readonly Sprite? _challengeSprite = Art.Of(Tone.Coral);
    private readonly Color _btnNameGreenColor = Palette.Toffee, _btnNameBlueColor = Palette.Cream;
    /// <summary>
    /// Goes with the coral challenge face, whose price keeps _currenyGreenColor.
    /// </summary>
    private readonly Color _btnNameAquaColor = Color.Hex(0x4d0f16);
    private readonly Color _currenyGreenColor = Palette.Toffee, _currenyBlueColor = Palette.Cream;
    private readonly Sprite? _goldSprite = Art.Of(GoodsType.Gold), _ticketSprite = Art.Of(GoodsType.Ticket);
    private readonly Sprite? _themaSprite = Art.Of(GoodsType.RecipeThema), _noteSkinSprite = Art.Of(GoodsType.RecipeNoteSkin);
    private readonly Sprite? _lockStateSprite = Art.Of(Icon.Tower), _makingStateSprite = Art.Of(Icon.Hammer);
    private readonly Sprite? _swapStateSprite = Art.At("TowerPanel/Panel/Swap");
    private readonly Sprite? _immediateSprite = Art.At("TowerPanel/Panel/Dial");
    /// <summary>
    /// The gauge sprites are picked by index. This one is for a step that still lacks tickets or
    /// gold.
    /// </summary>
    private readonly Sprite?[] _ingSprite = [Art.Of(Surface.PillTeal)];
    /// <summary>
    /// Index 0 is the full gauge of the resting display, index 1 the gauge of the view, both when
    /// it is full and while CreateAction runs it down.
    /// </summary>
    private readonly Sprite?[] _completeSprite = [Art.Of(Surface.PillAmber), Art.Of(Surface.PillTeal)];
    /// <summary>
    /// Index 0 while the gold falls short of the next floor's price, index 1 once it covers it.
    /// </summary>
    private readonly Sprite?[] _topGoldProgressSprites = [Art.Of(Surface.PillViolet), Art.Of(Surface.PillAmber)];

    private AppearDisappearMoveObject _progressUI = null!, _selectBatchUI = null!;
    private Node _hideBG = null!, _musiclistTr = null!, _topGoldInfoGroup = null!;
    private Node _progressCostObj = null!, _ticketBonusObj = null!, _spotLightBtnObj = null!, _eventBtnRect = null!;
    /// <summary>
    /// The On and Off song buttons lie in the same place, and SetMainButton shows exactly one of
    /// them.
    /// </summary>
    private Node _playListButtonOn = null!, _playListButtonOff = null!, _gameModeButton = null!, _progressGauge = null!;
    private Image _progressImg = null!, _progressStateImg = null!, _progressCurrencyImg = null!, _progressRecipeImg = null!;
    private Image _eventBtnImg = null!, _currencyImg = null!, _topGoldprogressImg = null!;
    private CommonText _curItemName = null!, _curItemCost = null!, _curNeedCost = null!, _progressRecipeTitle = null!;
    private CommonText _eventBtnTxt = null!, _gameModeTxt = null!, _topGoldTxt = null!;
    /// <summary>
    /// Bound from the same labels as _eventBtnTxt and _curNeedCost, to reach their Color and
    /// OutlineColor.
    /// </summary>
    private Text _eventBtnOutline = null!, _eventCurrencyOutline = null!;
    private Skeleton _mainCharactor = null!, _gameModeToggleSpine = null!;

    /// <summary>
    /// The content is built through the panel instance, because the out arguments write into its
    /// fields and the buttons call its methods.
    /// </summary>
    public static Node Build() => Kit.Screen<TowerUI>(Depth.Page + 30, panel =>
    [
        // Below the overlay, whose copy of the object has to stand out from it.
        Kit.Group("Shade", Kit.Dim(0.3f)).AtDepth(Depth.Page + 10).Bind(out panel._hideBG).Hidden(),
        Sliding("Progress", RestHeight, panel.RestingDisplay()).Bind(out panel._progressUI),
        Sliding("Selection", ViewHeight, panel.Views()).Bind(out panel._selectBatchUI),
        Skeleton.Create(TowerPanelRigs.Hurry).Node.Y(120).Bind(out panel._batchAccelSpine).Hidden(),
    ]);

    /// <summary>The gauge of the next floor's price. The tower hangs it on its roof, and the panel fills it.</summary>
    public Node BuildGoldBar() =>
        Gauge(200, 30, out _topGoldprogressImg, out _topGoldTxt).Named("GoldBar").Bind(out _topGoldInfoGroup);

    /// <summary>
    /// The hidden position is worked out from the height, so that the group starts wholly below the
    /// edge it rests on: 270 gives -290 and 364 gives -384, each with 20 to spare. Pass the real
    /// height of the content, or a part of it may stay in sight.
    /// </summary>
    private static Node Sliding(string name, float height, IEnumerable<Node> content) =>
        Kit.Group(name, content).High(height).Bottom().Having(new AppearDisappearMoveObject
        {
            _disAppearPosition = new Vector2(0, -height - 20),
            _tweenType = Ease.OutCubic,
            _startDisAppear = true,
        });

    private static Node Sheet(string name, params IEnumerable<Node> content) =>
        Kit.Picture("TowerPanel/Panel/Sheet").Named(name).Fill().Blocking().With(content);

    /// <summary>
    /// Hands out the fill and the number separately, and nothing links them: whoever sets the one
    /// has to set the other. The size of the digits follows the height, so 34 gives about 23 and 30
    /// gives 20.4.
    /// </summary>
    private static Node Gauge(float width, float height, out Image fill, out CommonText amount) =>
        Kit.Gauge(out fill, width, height)
            .With(Kit.Number(height * 0.68f, Palette.Cream).Outlined(2.5f).FillWidth(12).Bind(out amount));

    /// <summary>
    /// The picture is only a start. ClearRecipeMark blanks it at each refresh, and SetRecipeInfo
    /// turns it on again when a recipe is to be had.
    /// </summary>
    private static Node RecipeMark(out Image image, out CommonText title) => Kit.Row(6,
        Kit.Label(20, Palette.Amber).Bind(out title),
        Kit.Picture(GoodsType.RecipeThema, 38).Bind(out image));

    private static Node SideButton(Tone tone, string name, Action click, Node picture, Node caption) =>
        Kit.Button(tone, click, picture.Y(16), caption.FillWidth(10).Y(-30)).Named(name).Sized(132, 114);

    /// <summary>
    /// The performer stands outside the sheet and stays hidden until PlayForGold shows it. The ad
    /// button starts hidden too, since ShowTicketAd must shorten the gauge whenever it appears.
    /// </summary>
    private IEnumerable<Node> RestingDisplay() =>
    [
        Skeleton.Create(TowerPanelRigs.Performer).Node.Top().Bind(out _mainCharactor).Hidden(),
        Sheet("Sheet",
            Kit.Picture(Icon.Hammer, 36).Left(Margin + 10).Top(16).Bind(out _progressStateImg),
            Kit.Label(25, Palette.Cream).Named("NextStep").Aligned(Alignment.Left).Wide(420).Left(108).Top(17)
                .Bind(out _curItemName),
            RecipeMark(out _progressRecipeImg, out _progressRecipeTitle).Right(Margin).Top(15),
            Kit.Picture(GoodsType.Ticket, 58).Left(Margin).Top(50).Bind(out _progressCurrencyImg),
            Gauge(GaugeWidth, 34, out _progressImg, out _curItemCost).Pressable(OnCreateItem).Named("NextStepGauge")
                .Right(Margin).Top(62).Bind(out _progressGauge),
            Kit.Button(Tone.Teal, OnClickTicketAd,
                Kit.Row(6, Kit.Picture(Icon.Ad, 38), Kit.Caption(Tone.Teal, size: 28).Saying("+1")))
                .Set<Image>(face => face.PatternScale = 0.6f).Sized(TicketAdWidth, 60).Right(Margin - 6).Top(52)
                .Bind(out _ticketBonusObj).Hidden(),
            Skeleton.Create(TowerPanelRigs.Spotlight, loop: "Idle").Node.Bottom(92).Bind(out _spotLightBtnObj).Hidden(),
            Kit.Group("Songs", SongsButton(Tone.Violet).Bind(out _playListButtonOn),
                SongsButton(Tone.Slate).Bind(out _playListButtonOff))
                .Sized(132, 114).Left(Margin).Bottom(34).Bind(out _musiclistTr),
            MainButton().Bottom(26),
            SideButton(Tone.Violet, "GameModeButton", OnGameModeChange,
                    Skeleton.Create(TowerPanelRigs.ModeToggle).Node.Bind(out _gameModeToggleSpine),
                    Kit.Caption(Tone.Violet, size: 22).Bind(out _gameModeTxt))
                .Right(Margin).Bottom(34).Tagged("Tutorial").Bind(out _gameModeButton)),
    ];

    /// <summary>
    /// Starts hidden, because it is built twice, in violet and in slate, for one spot. The slate
    /// one calls OnClickSongs as well, so the difference is in looks alone.
    /// </summary>
    private Node SongsButton(Tone tone) =>
        SideButton(tone, "SongsButton", OnClickSongs, Kit.Picture(Glyph.Note, 54), Kit.Caption(tone, "TOWER_PANEL_SONGS", 22))
            .Tagged("Tutorial").Hidden();

    /// <summary>
    /// One button serves for playing, opening a floor and making an object. Its handler never
    /// changes: OnProgressUIEvent looks up _eventType at the tap, so caption, face and price have
    /// to be kept in step with that field.
    /// </summary>
    private Node MainButton() => Kit.Button(Tone.Amber, OnProgressUIEvent,
            Kit.Caption(Tone.Amber, size: 50).Outlined(0.4f).FillWidth(20).Y(20).Bind(out _eventBtnTxt)
                .Bind(out _eventBtnOutline),
            Kit.Row(6,
                Kit.Picture(GoodsType.Gold, 34).Bind(out _currencyImg),
                Kit.Number(28, Palette.Toffee).Outlined(0.2f).Bind(out _curNeedCost).Bind(out _eventCurrencyOutline))
            .Named("Price").Y(-32).Bind(out _progressCostObj))
        .Named("PlayButton").Tagged("Tutorial").Sized(328, 132).Bind(out _eventBtnRect).Bind(out _eventBtnImg);
}
