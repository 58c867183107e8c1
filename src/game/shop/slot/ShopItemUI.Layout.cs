/*
 * Builds the node tree of a shop slot in one of several sizes and binds the parts that the rest of
 * the class fills in. Build picks the body by size, then adds the rate tag and the offline cover
 * that all sizes share. The body methods arrange the same small builders differently, and a size
 * that lacks a part leaves its field null. Parts declared as non-null must therefore be bound by
 * every size.
 */
namespace Ruvo;

public sealed partial class ShopItemUI
{
    public const float RowWidth = 672, TallHeight = 300, LowHeight = 196;

    /// <summary>Where the words of a slot as wide as the row begin.</summary>
    private const float WideMargin = 284;

    /// <summary>
    /// One plate for each kind of price; a button that can't be used takes the shared slate plate
    /// instead.
    /// </summary>
    private readonly Sprite? _cashEnableImg = Art.Of(Tone.Amber), _rubyEnableImg = Art.Of(Tone.Violet);
    private readonly Sprite? _freeEnableImg = Art.Of(Tone.Teal), _adBtnEnableImg = Art.Of(Tone.Teal);
    private readonly Sprite? _commonDisableImg = Art.Of(Tone.Slate);
    private readonly Color _orangeColor = Palette.On(Tone.Amber), _grayColor = Palette.On(Tone.Slate);
    private readonly Color _purchaseBgColor = Palette.Coral, _purchaseTxtColor = Palette.Lilac;
    private readonly Color _purchaseTxtoutlineColor = Color.Hex(0x3a2a94), _purchaseCompleteTxtoutlineColor = Palette.Abyss;

    /// <summary>
    /// The whole slot hangs under _uiGroup, whose active state also decides whether play data
    /// results are heard.
    /// </summary>
    private Node _uiGroup = null!, _limitGroup = null!, _purchaseObj = null!, _offLineBlockGroup = null!;
    private Node _freeBtnObj = null!, _adBtnObj = null!, _rubyBtnObj = null!, _cashBtnObj = null!, _remainCountGroup = null!;
    private CommonText _nameTxt = null!, _limitTxt = null!, _rateTxt = null!;
    private CommonText _rubyPriceTxt = null!, _cashPriceTxt = null!, _remainCountTxt = null!;
    private TimedFace _adFace = null!, _freeFace = null!;
    private CommonButton _adBtn = null!;
    private Skeleton _rateSpine = null!;

    // Not every size has room for these.
    private Image? _icon;
    /// <summary>
    /// Only the banner binds these two.
    /// </summary>
    private Skeleton? _itemSpine, _recommededTwinkle;
    /// <summary>
    /// The small slot alone has a count and no description; the follow-up price belongs to the
    /// slots as wide as the row.
    /// </summary>
    private CommonText? _descTxt, _itemCountTxt, _linkPriceTxt;
    private ContentsStrip? _contents;
    private Node? _limitedGroup;

    /// <summary>
    /// Any size not named in the switch gets the wide body, and Super gets it as a banner. The
    /// group starts hidden and stays so until SetEnable turns it on.
    /// </summary>
    public static Node Build(ShopSlotSize size) => Kit.Make<ShopItemUI>(slot =>
    [
        Kit.Group("Item",
        [
            .. size switch
            {
                ShopSlotSize.Default => slot.Small(),
                ShopSlotSize.Medium => slot.Medium(),
                ShopSlotSize.Special => slot.Low(),
                _ => slot.Wide(isBanner: size == ShopSlotSize.Super),
            },
            slot.RateTag().Left(-8).Top(-8),
            Kit.Box(0, 0, Palette.Abyss.WithAlpha(0.94f), 28).Named("Offline").Fill().Blocking().Bind(out slot._offLineBlockGroup)
                .With(Kit.Picture(Glyph.Cloud, 64).Y(24), Kit.Label("SHOP_OFFLINE", 24, Palette.Lilac).FillWidth(12).Y(-32)),
        ]).Hidden().Bind(out slot._uiGroup),
    ]).FillHeight();

    private static Node Shelf() => Kit.Box(0, 0, Palette.Dusk, 28).Fill();

    /// <summary>
    /// The count sits right on top of the buttons: they start 14 from the bottom and are 72 high,
    /// which makes 86.
    /// </summary>
    private Node[] Small() =>
    [
        Shelf(),
        Picture(126).Top(52),
        NameLabel(21).FillWidth(10).Top(22),
        Kit.Number(34, Palette.Cream).Outlined().FillWidth(10).Bottom(86).Bind<CommonText>(out _itemCountTxt),
        Buttons(188).Bottom(14),
        Limit(84).Right(6).Top(-10),
        SoldOut().Y(36),
    ];

    /// <summary>
    /// The description starts at 88 from the bottom, 2 above the buttons' upper edge at 86.
    /// </summary>
    private Node[] Medium() =>
    [
        Shelf(),
        Picture(138).Top(44),
        NameLabel(26).FillWidth(12).Top(14),
        Description(20, 32).FillWidth(12).Bottom(88),
        Buttons(230).Bottom(14),
        Limit(84).Right(6).Top(-10),
        SoldOut().Y(36),
    ];

    /// <summary>
    /// The picture stands at the side here: 6 plus its 116 makes 122, so the words begin at 124.
    /// </summary>
    private Node[] Low() =>
    [
        Shelf(),
        Picture(116).Left(6),
        NameLabel(23).FillWidth(left: 124, right: 10).Top(12),
        Description(18, 64).FillWidth(left: 124, right: 10).Top(46),
        Buttons(190).Right(12).Bottom(12),
        Limit(84).Left(20).Bottom(10),
        SoldOut().Y(20),
    ];

    /// <summary>
    /// In a row 672 wide, the margin of 284 and 20 on the right leave 368 for the words. The four
    /// tiles of the strip, 84.96 each, take 339.84 of it. The plain picture ends at 22 plus 240, or
    /// 262, and so stays clear of them.
    /// </summary>
    private Node[] Wide(bool isBanner) =>
    [
        .. isBanner ? Banner() : [Shelf(), Picture(240).Left(22)],
        NameLabel(34).Aligned(Alignment.Left).FillWidth(left: WideMargin, right: 20).Top(18),
        Description(22, 50).Aligned(Alignment.Left).FillWidth(left: WideMargin, right: 20).Top(64),
        ContentsStrip.Build(72, Palette.Abyss.WithAlpha(0.45f)).Left(WideMargin).Top(122).Bind<ContentsStrip>(out _contents),
        Buttons(230).Right(20).Bottom(16),
        Limit(120).Left(WideMargin).Bottom(38),
        Kit.Pill(250, Kit.Label(19, Palette.Cream).Bind<CommonText>(out _linkPriceTxt), Surface.PillViolet).Left(18).Bottom(12)
            .Named("FollowUp").Bind<Node>(out _limitedGroup),
        SoldOut().X(-194),
    ];

    /// <summary>
    /// The background replaces the shelf, and both skeletons are left for ShowArt to start or hide.
    /// </summary>
    private Node[] Banner() =>
    [
        Kit.Picture("Shop/Shop/Banner").Fill(),
        Skeleton.Create("Skeletons/Shop/Feature").Node.X(-192).Bind<Skeleton>(out _itemSpine),
        Skeleton.Create("Skeletons/Shop/Twinkle").Node.Bind<Skeleton>(out _recommededTwinkle),
    ];

    /// <summary>
    /// Starts without a sprite; ShowArt sets it for the row and Release empties it.
    /// </summary>
    private Node Picture(float side) =>
        Kit.Glow(side, 0.3f).With(Kit.Picture((Sprite?)null, side).Named("Icon").Bind<Image>(out _icon));

    private Node NameLabel(float size) => Kit.Title(size: size).Bind(out _nameTxt);

    private Node Description(float size, float height) =>
        Kit.Label(size, Color.Hex(0xd9d0f7), FontWeight.Medium).High(height).Bind<CommonText>(out _descTxt);

    /// <summary>
    /// Holds the purchases left and the limit. ShowLimit hides the whole box for a row without a
    /// limit.
    /// </summary>
    private Node Limit(float width) => Kit.Box(width, 30, Color.Hex(0x4a3d94), 15).Named("Limit").Bind(out _limitGroup)
        .With(Kit.Label(18, Color.White).Outlined(1.5f).FillWidth(6).Bind(out _limitTxt));

    /// <summary>
    /// Only the look is fixed here; each body places the stamp itself. ShowLimit shows it once
    /// nothing is left to buy.
    /// </summary>
    private Node SoldOut() => Kit.Box(180, 52, _purchaseBgColor, 14).Named("SoldOut").Turned(10).Bind(out _purchaseObj)
        .With(Kit.Rim(Palette.Cream, 14), Kit.Title("SHOP_LIMITED_COMPLETE_TXT", 28).FillWidth(12));

    private Node RateTag()
    {
        // The label is bound to the skeleton under the name \"words\" and is also its child node,
        // so both calls need the same object.
        var words = Kit.Title(size: 17).Wide(84).X(6).Bind(out _rateTxt);
        _rateSpine = Skeleton.Create("Skeletons/Shop/Rate").Bind("words", words);
        return _rateSpine.Node.Sized(120, 32).With(words);
    }

    /// <summary>
    /// The four buttons fill the same space, and ShowPrice activates the one that fits the row's
    /// price. Cash, ruby and free share OnClickBuy, which tells them apart by the row. The advert
    /// button is also bound as a CommonButton, because its handler switches it off while an advert
    /// is pending.
    /// </summary>
    private Node Buttons(float width) => new Node("Buttons").Sized(width, 72).With(
        Button(Tone.Amber, "CashButton", OnClickBuy, Kit.Caption(Tone.Amber, size: 28).FillWidth(12).Bind(out _cashPriceTxt))
            .Bind(out _cashBtnObj),
        Button(Tone.Violet, "RubyButton", OnClickBuy, Kit.Amount(GoodsType.Ruby, out _rubyPriceTxt, Palette.Cream))
            .Bind(out _rubyBtnObj),
        Button(Tone.Teal, "FreeButton", OnClickBuy, Timed(out _freeFace,
                Kit.Caption(Tone.Teal, "SHOP_PRICE_FREE", 28).FillWidth(12)))
            .Bind(out _freeBtnObj),
        Button(Tone.Teal, "AdButton", OnClickAdVideoPlay, Timed(out _adFace,
                Kit.Picture(Icon.Ad, 44).Left(14), Kit.Caption(Tone.Teal, "SHOP_WATCH_AD", 26).FillWidth(left: 62, right: 12)))
            .With(Kit.Badge(Kit.Number(22, Palette.Cream).Bind(out _remainCountTxt)).Bind(out _remainCountGroup))
            .Bind(out _adBtnObj).Bind(out _adBtn));

    /// <summary>
    /// The face is passed in ready-made, so a caller can bind its texts before the button exists.
    /// </summary>
    private static Node Button(Tone tone, string name, Action click, Node face) =>
        Kit.Button(tone, click, face).Named(name).Fill().Set<Image>(plate => plate.PatternScale = 0.75f);

    /// <summary>
    /// Puts the offer and a clock row into one group and hands both back as a TimedFace. ShowTimed
    /// then keeps one of them active.
    /// </summary>
    private static Node Timed(out TimedFace face, params Node[] offer)
    {
        var waiting = Kit.Row(6,
            Kit.Picture(Glyph.Clock, 28), Kit.Number(26, Palette.Cream).Named("Time").Bind(out CommonText time));
        // The time label has to be bound by the row above before the record can take it.
        face = new TimedFace(Kit.Group("Ready", offer), waiting, time);
        return Kit.Group("Faces", face.Ready, waiting);
    }
}
