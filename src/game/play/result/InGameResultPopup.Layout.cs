/*
 * Builds the popup's node tree and hands the parts that change later to fields, through Bind and
 * out parameters. Build stacks the dimming, the backdrop, the card with its effects, the two
 * sliding groups and the shutter, with later children in front of earlier ones. The order of the
 * calls in BuildCard matters beyond looks, because it fills the lists that the counting code walks
 * and indexes. The fields marked null! are only usable after Build has run; Reset then prepares
 * the tree for each opening.
 */
using static Ruvo.Kit;

namespace Ruvo;

public sealed partial class InGameResultPopup
{
    /// <summary>
    /// Eight rows with gaps of 5 take 8 × 46 + 7 × 5 = 403, so from 320 they reach down to 723 on
    /// the card. The totals begin at 826 - 28 - 64 = 734, so a ninth row or taller rows would run
    /// into them.
    /// </summary>
    private const float RowWidth = 552, RowHeight = 46;

    private readonly Color _rewardTextEnableColor = Palette.Ink, _rewardTextDisableColor = Color.Hex(0x9a8fb5, 0.75f);
    private readonly Color _boxTextFullColor = Color.Hex(0xe0453f), _bonusTicketColor = Color.Hex(0x0f9e8a);
    /// <summary>
    /// Indexed by the game mode, like _nextColor, so a new mode needs an entry in both.
    /// </summary>
    private readonly Color[] _loadColor = [Color.White, Color.Hex(0xffc4b8)];
    /// <summary>
    /// Index 0 is the empty heart and 1 the full one, as ShowLike picks them.
    /// </summary>
    private readonly Sprite?[] _likeBtnSprites = [Art.At("Play/Result/HeartEmpty"), Art.Of(Icon.Heart)];
    /// <summary>
    /// Index 1 is the teal of a reached marble goal. DecideMainButton takes the label colour from
    /// the same tone, so the two have to change together.
    /// </summary>
    private readonly Sprite?[] _mainBtnSrpite = [Art.Of(Tone.Amber), Art.Of(Tone.Teal)];
    /// <summary>
    /// Filled by RewardRow in the order of its calls, which is also the order in which CountRows
    /// reveals the rows.
    /// </summary>
    private readonly List<GoldBonusResultInfo> _goldBonusInfos = [];
    /// <summary>
    /// This list and _totalRewardObj are indexed by RewardGroupType, so the gold total has to be
    /// built before the ticket total.
    /// </summary>
    private readonly List<TextCountAnimation> _rewardGroupTexts = [];
    private readonly List<Node> _totalRewardObj = [];
    /// <summary>
    /// The skeletons on the two open buttons. OpenSequence animates those that are active and calls
    /// AnimationSync on them.
    /// </summary>
    private readonly List<Skeleton> _syncSpineObjects = [];
    /// <summary>
    /// Two entries, since the next-song face exists on the main button and on the next button;
    /// ResetButtons writes the price to both.
    /// </summary>
    private readonly List<CommonText> _nextPrices = [];

    private Node objMainUIGroup = null!, _screenShotBG = null!, _shareBtnObj = null!, _ticketBoostGoalTr = null!;
    private Node _nextBtnObject = null!, _retryBtnObject = null!, _buildFace = null!, _playFace = null!;
    private Node _bonusBoxOpenBtn = null!, _materialBoxOpenBtn = null!, _bonusBoxGoldKey = null!, _materialBoxGoldKey = null!;
    private Image _bgImage = null!, _bgLoad = null!, _likeBtnImg = null!, _mainBtnImg = null!, _closeBtnImage = null!;
    /// <summary>
    /// Open fades this from 0 to 1 by a tween of its own, next to the one that brings in the main
    /// group.
    /// </summary>
    private CanvasGroup _backdrop = null!;
    /// <summary>
    /// BuildBackdrop gives it four stops, at 0, 0.3, 0.65 and 1. TintBackdrop keeps these positions
    /// and replaces the colours, so the number of stops must match the number of colours in a row
    /// of _nextColor.
    /// </summary>
    private GradientImage _gradientImage = null!;
    private AppearDisappearMoveObject _bottomAppearMoveObject = null!, _btnGroupAppearMoveObject = null!;
    private Skeleton _newRecordSpineObj = null!, _fireWorkSpineObj = null!, _twinkleSpineObj = null!, _pointRankSpineObj = null!;
    private Skeleton _challengeMissionClearSpine = null!, _missionNotice = null!, _ticketBoostSpine = null!;
    private CommonText _musicTitle = null!, _artist = null!, _ticketBoostTime = null!, _doubledGold = null!;
    private TextCountAnimation _scoreText = null!;
    private CommonButton _doubleButton = null!;

    /// <summary>
    /// The blocker comes first in the Result group, so it lies behind the card and the buttons and
    /// takes the presses that miss them. Such a press only skips the pauses of the count, and makes
    /// no click sound.
    /// </summary>
    public static Node Build() => Screen<InGameResultPopup>(Depth.Popup, result =>
    [
        Dim().Bind(out result._bgImage),
        result.BuildBackdrop(),
        Group("Result",
            Blocker().Pressable(result.OnClickSkip).Set<CommonButton>(skip => skip._clickSound = FXSound.None),
            Skeleton.Create("Skeletons/Result/Twinkle").Node.Top(224).Bind(out result._twinkleSpineObj),
            Skeleton.Create("Skeletons/Result/Fireworks").Node.Top(224).Bind(out result._fireWorkSpineObj),
            result.BuildCard().Top(266),
            Skeleton.Create("Skeletons/Result/Stars").Node.Top(224).Bind(out result._pointRankSpineObj),
            Skeleton.Create("Skeletons/Result/MissionNotice").Node.Left(66).Top(178).Bind(out result._missionNotice),
            Skeleton.Create("Skeletons/Result/TicketBoost").Node.Right(70).Top(168).Bind(out result._ticketBoostSpine)
                .With(Number(24, Palette.Cream).Outlined().Y(-58).Bind(out result._ticketBoostTime)),
            SlidingIn(result.BuildOffer(), out result._bottomAppearMoveObject),
            SlidingIn(result.BuildButtons(), out result._btnGroupAppearMoveObject)).Bind(out result.objMainUIGroup),
        result.BuildShutter(),
    ]).Hidden();

    /// <summary>
    /// The offer and the buttons both get this place at the bottom, so only one of them should be
    /// in view at a time. Both start hidden; Open activates their nodes, and the mover handed back
    /// here slides them in.
    /// </summary>
    private static Node SlidingIn(Node group, out AppearDisappearMoveObject mover) => group.Sized(720, 120).Bottom(44).Hidden()
        .Having(mover = new() { _disAppearPosition = new(0, -220), _startDisAppear = true, _tweenType = Ease.OutCubic });

    /// <summary>
    /// For figures that are gains, hence the plus mark and the thousands comma. The rows count for
    /// 0.3 seconds, as long as _rowPause, so one row is done about when the next appears. The score
    /// is set up separately in BuildCard, without a plus mark and with zero shown.
    /// </summary>
    private static Node Counting(Node number, float seconds) => number.Having(
        new TextCountAnimation { _usePlusMark = true, _useComma = true, _animationTime = seconds, _scaleRate = 0.6f });

    // The mode's colours only glow through the dusk that is laid over them. It hides the song's sky, so beside the screen
    // too it is this dusk that runs on.
    private Node BuildBackdrop() => Group("Backdrop",
        Wash(Color.White).Having(_gradientImage = new GradientImage
        {
            GradientType = GradientEffect.Type.Vertical,
            EffectGradient = new(new(Color.White, 0), new(Color.White, 0.3f), new(Color.White, 0.65f), new(Color.White, 1)),
        }),
        Picture("Play/Result/Dusk").Fill(),
        Picture("Play/Result/Town").Bottom().Bind(out _bgLoad)).Having(_backdrop = new CanvasGroup()).Having(new Backdrop());

    /// <summary>
    /// The heart, the share button, the new-record mark and the score are bound here because their
    /// state differs from play to play. The two box rows get an open button on top of the usual
    /// row, which ShowFullStore reveals when the store is full.
    /// </summary>
    private Node BuildCard() => Plate(Surface.Card, 616, 826).With(
        Label(42, Palette.Ink, FontWeight.Black).Named("SongTitle").Wide(410).Top(68).Bind(out _musicTitle),
        Label(24, Palette.Muted, FontWeight.Medium).Wide(430).Top(120).Bind(out _artist),
        Picture(Icon.Heart, 60).Left(26).Top(80).Pressable(OnClickLike).Bind(out _likeBtnImg),
        Picture(Glyph.Share, 58).Tinted(Palette.Violet).Right(26).Top(80).Pressable(OnOpenScreenShotShare).Named("ShareButton")
            .Bind(out _shareBtnObj),
        Number(108, Palette.Violet).Named("Score").Wide(330).Top(134)
            .Having(_scoreText = new TextCountAnimation { viewZero = true, _animationTime = 0.9f, _scaleRate = 0.6f }),
        ResultEffects.NewRecord().Top(286).Bind(out _newRecordSpineObj),
        ResultEffects.MissionClear().Right(96).Top(216).Bind(out _challengeMissionClearSpine),
        Column(5,
            RewardRow(GoldBonusType.ScoreBonus, Art.Of(GoodsType.Gold), "RESULT_SONG_REWARD"),
            RewardRow(GoldBonusType.StarBonus, Art.Of(Icon.Star), "RESULT_STAR_REWARD"),
            RewardRow(GoldBonusType.FirstClearBonus, Art.Of(Icon.Crown), "RESULT_ENCORE_REWARD"),
            RewardRow(GoldBonusType.TotalStarBonus, Art.Of(Icon.Trophy), "RESULT_ALL_STARS_REWARD"),
            RewardRow(GoldBonusType.TotalInteriorBonus, Art.Of(Icon.Tower), "RESULT_TOWER_REWARD"),
            RewardRow(GoldBonusType.TicketBonus, Art.Of(GoodsType.Ticket), "RESULT_TICKETS"),
            RewardRow(GoldBonusType.BonusBox, Art.Of(GoodsType.BonusBox), "RESULT_BONUS_BOXES")
                .With(OpenButton(OnClickOpenBonusBoxes, out _bonusBoxGoldKey).Bind(out _bonusBoxOpenBtn)),
            RewardRow(GoldBonusType.MaterialBox, Art.Of(GoodsType.MaterialBox), "RESULT_MATERIAL_BOXES")
                .With(OpenButton(OnClickOpenMaterialBoxes, out _materialBoxGoldKey).Bind(out _materialBoxOpenBtn))).Top(320),
        Row(24, Total(GoodsType.Gold), Total(GoodsType.Ticket).Bind(out _ticketBoostGoalTr)).Bottom(28));

    private Node RewardRow(GoldBonusType type, Sprite? icon, string key)
    {
        var row = new GoldBonusResultInfo { _type = type };
        // Registered before its parts exist; the Bind calls below fill them into this same object.
        _goldBonusInfos.Add(row);
        return Box(RowWidth, RowHeight, Palette.Sand, 18).Named($"{type}").Bind(out row._obj).With(
            Picture(icon, 38).Left(16).Bind(out row._iconImg),
            ParticleEmitter.Create(ResultEffects.RowSparkles).Node.Left(35).Bind(out row._effectObj),
            Label(key, 25, Palette.Ink, FontWeight.Medium).Wide(214).Left(68).Aligned(Alignment.Left).Bind(out row._descText),
            Counting(Number(27, Palette.Ink), 0.3f).Wide(130).Right(20).Aligned(Alignment.Right).Bind(out row._rewardText));
    }

    /// <summary>
    /// The pill fills the gap in its row: the label ends at 68 + 214 = 282, the figure starts at
    /// 552 - 20 - 130 = 402, and the pill runs from 552 - 150 - 112 = 290 to 402. The key hangs 18
    /// over its left edge.
    /// </summary>
    private Node OpenButton(Action click, out Node goldKey) =>
        Pill(112, Caption(Tone.Teal, "RESULT_OPEN_BOXES", 22), Surface.PillTeal).Right(150).Pressable(click).With(
            Skeleton.Create("Skeletons/Result/FullStore").Node.Bind(_syncSpineObjects),
            Picture(GoodsType.GoldKey, 38).Left(-18).Bind(out goldKey));

    /// <summary>
    /// One call adds to both _totalRewardObj and _rewardGroupTexts, which keeps their indexes in
    /// step.
    /// </summary>
    private Node Total(GoodsType goods) => new Node($"{goods}Total").Sized(186, 64).Bind(_totalRewardObj).With(
        Picture(goods, 56).Left(8),
        Counting(Number(44, Palette.Ink), 0.25f).Wide(120).Left(72).Aligned(Alignment.Left).Bind(_rewardGroupTexts));

    /// <summary>
    /// DisabledColor is white so that disabling the button does not tint it by itself;
    /// ShowDoublingUsed greys its graphics instead.
    /// </summary>
    private Node BuildOffer() => Group("Offer",
        Button(Tone.Teal, OnClickAdRewardGoldDouble,
            Picture(Icon.Ad, 68).Left(24),
            Caption(Tone.Teal, "RESULT_DOUBLE_GOLD", 32).FillWidth(left: 100, right: 20).Y(20),
            Amount(GoodsType.Gold, out _doubledGold, Palette.On(Tone.Teal), 27).At(40, -24))
            .Named("DoubleButton").Sized(400, 120).Set<Control>(button => button.DisabledColor = Color.White)
            .Bind(out _doubleButton),
        Picture("Play/Result/Dismiss").Right(52).Pressable(OnClickClose).Bind(out _closeBtnImage));

    /// <summary>
    /// The main button and the next button have the same size and place. The main one carries two
    /// faces and asks OnClickNextEvent what to do, while the next button goes straight to a song.
    /// DecideMainButton chooses which of them is seen.
    /// </summary>
    private Node BuildButtons() => Group("Buttons",
        Button(Tone.Violet, Glyph.Home, OnClickHome, 116).Tagged("Tutorial").Left(52),
        Button(Tone.Amber, OnClickNextEvent,
            Group("Build",
                Picture(Icon.Hammer, 60).Left(24),
                Caption(Tone.Amber, "RESULT_BUILD", 34).FillWidth(left: 88, right: 20)).Bind(out _buildFace),
            NextSongFace().Bind(out _playFace)).Named("MainButton").Tagged("Tutorial").Sized(336, 120)
            .Hidden().Bind(out _mainBtnImg),
        Button(Tone.Amber, OnClickNext, NextSongFace()).Sized(336, 120).Bind(out _nextBtnObject),
        Button(Tone.Violet, Glyph.Retry, OnClickRetry, 116).Right(52).Bind(out _retryBtnObject));

    /// <summary>
    /// Makes a new face on each call, because the two buttons that show it need nodes of their own.
    /// </summary>
    private Node NextSongFace()
    {
        var face = Group("NextSong",
            Caption(Tone.Amber, "RESULT_NEXT_SONG", 36).FillWidth(16).Y(20),
            Amount(GoodsType.Gold, out var price, Palette.Toffee, 27).Y(-24));
        _nextPrices.Add(price);
        return face;
    }

    private Node BuildShutter()
    {
        var flash = new ScreenShotEf();
        // OnOpenScreenShotShare only activates the shutter; the share popup follows from this
        // event.
        flash._completeEvent.Add(OpenSharePop);
        return Wash(Color.White).Named("Shutter").Blocking().Hidden().Bind(out flash._bg).Having(flash).Bind(out _screenShotBG);
    }
}
