/*
 * Builds the node tree of one card and holds the sizes, colours and sprites that go with it. Build
 * makes the component and binds the nodes that change to its fields; the rest of the class then
 * only fills and toggles them. Window holds the icon with its lock and recipe marks, and Labels
 * the pills that lie across the window's lower edge. The sprite arrays are read by position, so
 * their order is part of the logic.
 */
namespace Ruvo;

public sealed partial class CollectionItemUI
{
    /// <summary>
    /// The list takes its row height from Height, so a change here moves the rows too.
    /// </summary>
    public const float Width = 212, Height = 404;

    /// <summary>
    /// The window runs from 10 to 266, as its height is LookIconSize. Labels of height 40 at 238
    /// end at 278, so they overlap the window by 28 and stop 8 short of the name at 286. A special
    /// object's icon is drawn at 128 × 1.3 = 166.4, which fits the width of 192.
    /// </summary>
    private const float WindowWidth = 192, SpecialIconScale = 1.3f, LabelTop = 238;

    private readonly Color _normalNoColor = Palette.Lilac;
    private readonly Color _specialNoColor = Color.Hex(0xffb3cf), _cashNoColor = Color.Hex(0xffe08a);
    private readonly Color _grayColor = Palette.Cream, _greenColor = Palette.On(Tone.Teal);
    /// <summary>
    /// Index 0 marks the look chosen for all songs, index 1 the song's own; ShowWhereApplied picks
    /// by these positions.
    /// </summary>
    private readonly Sprite?[] _frameSprites = [CollectionIcons.Book("ChosenForAll"), CollectionIcons.Book("ChosenForSong")];
    /// <summary>
    /// Read at the collection type's value less one, so the order must follow that enum. Special
    /// objects never look here.
    /// </summary>
    private readonly Sprite?[] _recipeSprites = [Art.Of(GoodsType.RecipeThema), Art.Of(GoodsType.RecipeNoteSkin)];

    /// <summary>The choice for all songs as a song's list and as the lobby's list shows it, then the song's own.</summary>
    private readonly Sprite?[] _applySprites = [Art.Of(Surface.PillViolet), Art.Of(Surface.PillTeal), Art.Of(Surface.PillTeal)];

    /// <summary>
    /// These fields are null until Build has bound them, so no other method of the card may run
    /// before it.
    /// </summary>
    private Node _uiGroup = null!, _lockObj = null!, _applyObj = null!, _rooftopObj = null!, _ribbonObj = null!;
    private Node _normalBgObj = null!, _specialBgObj = null!, _cashBgObj = null!;
    private Node _specialCraftReadyIcon = null!, _likeOnBtnObject = null!;
    private Skeleton _buySpine = null!, _craftReadySpine = null!, _newSpine = null!;
    private Image _collectImg = null!, _frameBg = null!, _recipeImg = null!, _gradeImg = null!;
    private Image _applyImg = null!, _defaultApplyImg = null!;
    private CommonText _recipeNumTxt = null!, _nameTxt = null!, _applyTxt = null!, _applyDefaultTxt = null!;
    private GrayUI _grayUI = null!;

    /// <summary>
    /// The plain face is bound to no field and stays on. It is what remains when none of the three
    /// craft faces is switched on, as with a default craft. The press handler sits on the inner
    /// group, which SetEnable hides while the outer node keeps its size.
    /// </summary>
    public static Node Build() => Kit.Make<CollectionItemUI>(card =>
    [
        Kit.Group("Card",
            Face("CardPlain"),
            Face("CardNormal").Bind(out card._normalBgObj),
            Face("CardRuby").Bind(out card._specialBgObj),
            Face("CardCash").Bind(out card._cashBgObj),
            card.Window(),
            Face("ChosenForAll").Bind(out card._frameBg),
            Kit.Title(size: 26).Named("Name").Sized(WindowWidth, 60).Top(286).Bind(out card._nameTxt),
            Kit.Label(21, Palette.Lilac).Sized(84, 32).Top(350).Left(16).Aligned(Alignment.Left).Bind(out card._recipeNumTxt),
            Kit.Picture((Sprite?)null).Named("Grade").Sized(88, 28).Top(352).Right(14).Bind(out card._gradeImg),
            card.Labels(),
            Kit.Disc(46, Palette.Cream).Named("Liked").Top(16).Right(16).With(Kit.Picture(Icon.Heart, 32))
                .Bind(out card._likeOnBtnObject),
            CollectionRigs.Beating(Kit.Pill(98, Kit.Title("COLLECTION_NEW", 21))).Named("New").Sized(98, 40).Top(16).Left(16)
                .Bind(out card._newSpine))
            .Pressable(card.OnClickEvent).Named("Card").Bind(out card._uiGroup),
    ]).Sized(Width, Height).Tagged("Tutorial");

    private static Node Face(string symbol) => Kit.Picture(CollectionIcons.Book(symbol));

    /// <summary>
    /// The inset widens the left margin to make room for the buy mark on the two sale labels: 176 -
    /// 46 - 12 leaves 118 for their text, against 152 without it.
    /// </summary>
    private static Node Tag(string key, Surface surface, Color color, float inset = 0) =>
        Kit.Plate(surface, 176, 40).With(Kit.Label(key, 21, color, FontWeight.Black).FillWidth(left: 12 + inset, right: 12));

    /// <summary>
    /// The stage picture is 341 high and stands on the bottom of a window of 256, so the clipping
    /// cuts 85 off its top. GrayUI is created in the last call because _collectImg is bound only
    /// while the group's children are built; it greys the icon alone.
    /// </summary>
    private Node Window() => Kit.Group("Window",
            Face("Stage").Sized(WindowWidth, 341).Bottom(),
            Kit.Picture((Sprite?)null, LookIconSize).Named("Icon").Bind(out _collectImg),
            Kit.Wash(Palette.Abyss.WithAlpha(0.45f)).Named("Lock").With(Kit.Picture(Icon.Lock, 84)).Bind(out _lockObj),
            Kit.Picture((Sprite?)null, 60).Named("Recipe").Bottom(8).Right(8).Bind(out _recipeImg),
            Skeleton.Create(CollectionRigs.CraftReady).Node.Named("CraftReady").Bind(out _craftReadySpine))
        .Sized(WindowWidth, LookIconSize).Top(10).Clipped(18)
        .Having(_grayUI = new GrayUI { grayShaderImageList = [_collectImg] });

    /// <summary>
    /// The applied group has two plates and two texts on top of each other. Only one of each is
    /// filled at a time, and the others stay empty from Release.
    /// </summary>
    private Node Labels() => Kit.Group("Labels",
            Kit.Group("Applied",
                Kit.Plate(Surface.PillTeal, 176, 40).Bind(out _applyImg),
                Kit.Plate(Surface.PillTeal, 176, 40).Bind(out _defaultApplyImg),
                Kit.Label(21, _greenColor, FontWeight.Black).Wide(152).Bind(out _applyTxt),
                Kit.Label(21, _grayColor, FontWeight.Black).Wide(152).Bind(out _applyDefaultTxt)).Bind(out _applyObj),
            Tag("COLLECTION_READY", Surface.PillAmber, Palette.Toffee).Bind(out _specialCraftReadyIcon),
            Tag("COLLECTION_FOR_RUBIES", Surface.PillCoral, Palette.Cream, inset: 34).Bind(out _ribbonObj),
            Tag("COLLECTION_IN_PACKAGE", Surface.PillAmber, Palette.Toffee, inset: 34).Bind(out _rooftopObj),
            Skeleton.Create(CollectionRigs.BuyMark).Node.Named("BuyMark").At(-72, 4).Scaled(0.85f).Bind(out _buySpine))
        .Sized(Width, 40).Top(LabelTop);
}
