/*
 * Builds the node tree of the detail window and holds the sprites, colours and node references
 * that the rest of the class works with. Build receives the window's shared nodes, then calls the
 * section methods, each of which creates its nodes and stores them in fields through Bind. The
 * page and both celebrations start hidden, and many groups lie in the same place, so the code that
 * redraws has to choose which one shows. No bound field may be used before Build has run.
 */
namespace Ruvo;

public sealed partial class CollectionDetailUI
{
    /// <summary>
    /// Heights are measured down the page. The frame runs from 274 to 807, the panel from 822 to
    /// 998, the tip from 1012 to 1090 and the buttons from 1106 to 1218. A change to one height
    /// means moving what stands below it.
    /// </summary>
    private const float Margin = SongSheet.Margin, PageWidth = SongSheet.RowWidth, PageTop = 274;
    private const float FrameWidth = 300, FrameHeight = 533, SideWidth = 348, PanelHeight = 176, ButtonWidth = 322;
    /// <summary>
    /// The card ends at 424 and the 94 high side button starts at 439 of the 533, which leaves a
    /// gap of 15.
    /// </summary>
    private const float CardTop = 108, CardHeight = 316;

    /// <summary>
    /// The height of the story's scroll view: 176 less 32 is 144.
    /// </summary>
    private readonly float _defaultHeight = PanelHeight - 32;
    private readonly Color _grayColor = Palette.Cream, _greenColor = Palette.On(Tone.Teal);
    private readonly Color _enoghColor = Palette.Cream, _notEnoghColor = Palette.Coral;
    private readonly Color _completeColor = Palette.Teal, _notCompleteColor = Palette.Cream;
    /// <summary>
    /// Sprites are looked up when the object is created, so they are ready before Build lays out
    /// the frame and the cards.
    /// </summary>
    private readonly Sprite? _normalFrameSprite = Book("FrameNormal"), _specialFrameSprite = Book("FrameRuby");
    private readonly Sprite? _cashFrameSprite = Book("FrameCash");
    private readonly Sprite? _normalBGSprite = Art.Of(Tone.Violet), _specialBgSprite = Art.Of(Tone.Coral);
    private readonly Sprite? _themaRecipeSprite = Art.Of(GoodsType.RecipeThema);
    private readonly Sprite? _noteSkineSprite = Art.Of(GoodsType.RecipeNoteSkin);
    /// <summary>
    /// The outline comes first and the full heart second, so the order is part of the meaning of an
    /// index.
    /// </summary>
    private readonly Sprite?[] _likeBtnSprites = [Art.Of(Glyph.HeartOutline), Art.Of(Icon.Heart)];

    /// <summary>For all songs, for this song, and for all songs as a song's collection shows it.</summary>
    private readonly Sprite?[] _applySprites = [Art.Of(Surface.PillTeal), Art.Of(Surface.PillTeal), Art.Of(Surface.PillViolet)];

    /// <summary>
    /// One row for each material index from 1 to 4. The same objects are drawn, counted and handed
    /// to the lobby operations, so they are filled in place and not replaced.
    /// </summary>
    private readonly List<MaterialPopInfo> _materialPopInfos =
        [.. Enumerable.Range(1, 4).Select(material => new MaterialPopInfo { materialIndex = material })];
    /// <summary>
    /// Kept out of the list because tickets are neither priced in rubies nor passed to the
    /// operations that take the materials. Code that needs all five rows appends it.
    /// </summary>
    private readonly MaterialPopInfo _goldenTicketInfo = new();
    /// <summary>
    /// Collects the button, image and caption of the main button, which Buttons binds.
    /// </summary>
    private readonly ButtonStateInfo _btnInfo = new();

    private Node objMainUIGroup = null!, _tapObj = null!, _backBtnObj = null!;
    private MaterialBarUI _materialBarUI = null!;

    /// <summary>
    /// The previews are held twice, as the node to show or hide and as the component that loads and
    /// plays.
    /// </summary>
    private Node _themaObj = null!, _noteObj = null!, _speicalObj = null!;
    private ThemePreview _themaPreview = null!;
    private NoteSkinPreview _notePreview = null!;
    private Skeleton _speicalObjSpine = null!;
    private Image _defaultImg = null!, _mainFrame = null!, _gradeImg = null!;
    private CommonText _titleTxt = null!, _titleNumberTxt = null!, _tooltipTxt = null!;

    /// <summary>
    /// The groups that follow are switched whole, so a label inside one needs no hiding of its own.
    /// </summary>
    private Node _conditionGroup = null!, _recipeGetGroup = null!, _partyOpenObj = null!, _recipeOpenObj = null!;
    private Node _sideCard = null!, _specialObj = null!, _cashFrame = null!, _ownedObj = null!, _applyObj = null!;
    private Image _partyIcon = null!, _applyImg = null!, _recipeIcon = null!, _likeBtnImg = null!;
    private CommonText _partyOpenTxt = null!, _interiorRecipeTxt = null!, _notCompleteItemTxt = null!, _applyTxt = null!;

    /// <summary>
    /// The unlocked row and the locked group are two faces of the same panel and should not be
    /// active together.
    /// </summary>
    private Node _materialGroup = null!, _materialEnoughObj = null!, _materialLockObj = null!, _materialUnLockObj = null!;
    private CommonText _needMaterialTxt = null!, _needRecipeTxt = null!, _needTowerTxt = null!, _storyDescTxt = null!;
    private Node _storyGroup = null!, _storyContent = null!, _storyArrow = null!;
    private CommonScrollRect _scrollRect = null!;

    /// <summary>
    /// These share the bottom strip of the page, so one of them is meant to show at a time.
    /// </summary>
    private Node _normalBtn = null!, _materialBuyBtn = null!, _rubyBuyBtn = null!, _adGroup = null!, _tutorialBtnObj = null!;
    private Node _lockObj = null!, _pachageBuyObj = null!, _specialObjComplete = null!;
    private Node _likeBtnGroup = null!, _previewPlayGroup = null!, _previewBtnObj = null!;
    private CommonText _buyMaterialRubyCountTxt = null!, _buyMaterialRubyCountAdTxt = null!;
    private CommonText _buyRubyCountTxt = null!, _remainAdCountText = null!;

    /// <summary>
    /// The wrapper nodes of the celebrations. _makeEventGroup is the one that the closing leap
    /// moves and shrinks.
    /// </summary>
    private Node _makeActionGroup = null!, _makeEventGroup = null!, _specialObjCompleteGroup = null!;
    private Skeleton _makeCollectionSpine = null!, _specialObjCompleteSpine = null!, _craftedObjSpine = null!;
    private Image _makeCollectionImg = null!, _makeCollectionBg = null!;
    private CommonText _makeNumberTxt = null!;

    /// <summary>The tabs, the back button and the bar are the window's; the detail shows, hides and refreshes them.</summary>
    public static Node Build(Node tabs, Node backButton, MaterialBarUI materialBar) => Kit.Make<CollectionDetailUI>(detail =>
    {
        (detail._tapObj, detail._backBtnObj, detail._materialBarUI) = (tabs, backButton, materialBar);
        // Materials and Story fill the same box, and one must be hidden while the other shows. The
        // small turned square at the tip's left edge is the tail of its speech bubble, pointing
        // towards the figure.
        return
        [
            Kit.Group("Page",
                detail.Frame().Top(PageTop).Left(Margin),
                detail.Side().Sized(SideWidth, FrameHeight).Top(PageTop).Right(Margin),
                Kit.Box(PageWidth, PanelHeight, Palette.Dusk, 28).Top(822).With(detail.Materials(), detail.Story()),
                Skeleton.Create("Skeletons/Tilly", loop: "Idle").Node.Scaled(0.52f).At(-286, -450),
                Kit.Box(PageWidth - 100, 78, Palette.Cream, 24).Named("Tip").Top(1012).Right(Margin).With(
                    Kit.Box(26, 26, Palette.Cream, 5).Turned(45).Left(-10),
                    Kit.Paragraph("", PageWidth - 136, 66, 24).Bind(out detail._tooltipTxt)),
                detail.Buttons().Sized(PageWidth, 112).Top(1106))
                .Bind(out detail.objMainUIGroup).Hidden(),
            detail.LookCelebration().Hidden(),
            detail.SpecialCelebration().Hidden(),
        ];
    }).Fill();

    private static Sprite? Book(string symbol) => CollectionIcons.Book(symbol);

    /// <summary>
    /// Makes a new node on each call, since every step and material needs its own to switch. The
    /// negative offsets let it hang over the corner of the picture.
    /// </summary>
    private static Node Tick() => Kit.Picture(Icon.Done, 36).Named("Tick").Bottom(-6).Right(-8);

    /// <summary>
    /// Rays, glow and picture are raised by the same 34 to keep one centre and leave room for the
    /// title below.
    /// </summary>
    private static Node Emblem(string name, Node picture, string key) => Kit.Group(name,
        Kit.Picture(Spark.Rays, 270).Tinted(Palette.Amber.WithAlpha(0.2f)).Y(34), Kit.Glow(220, 0.3f).Y(34), picture.Y(34),
        Kit.Title(key, 28).FillWidth(16).Bottom(30));

    /// <summary>
    /// Of the 312 across, the picture takes 92 and the labels 200, which leaves 20 between them.
    /// Wider labels would run into the picture.
    /// </summary>
    private static Node Step(string name, Node picture, Node tick, params Node[] labels) =>
        new Node(name).Sized(SideWidth - 36, 120).With(
            Kit.Box(92, 92, Palette.Night, 24).Left().With(picture, tick),
            Kit.Column(0, labels.Select(label => label.Wide(200).Aligned(Alignment.Left))).Wide(200).Right().Y(0));

    /// <summary>
    /// Writes the new nodes into the row itself, and that is how Fill later reaches the tick, the
    /// text and the whole cell. Building a second cell from the same row would cut the first one
    /// off from updates.
    /// </summary>
    private static Node Material(MaterialPopInfo row, GoodsType goods) => new Node($"{goods}").Sized(140, 112).With(
        Kit.Picture(goods, 70).Top().With(Tick().Right(-18).Bind<Node>(out row.enoughMark)),
        Kit.Number(28, Palette.Cream).Wide(140).Bottom().Bind<CommonText>(out row.needHaveCount)).Bind<Node>(out row.obj);

    /// <summary>
    /// The size of a button that stands alone; those that stand in pairs use ButtonWidth.
    /// </summary>
    private static Node Wide(Node button) => button.Sized(440, 112);

    /// <summary>
    /// The stage, the theme, the still picture, the note skin and the special object are stacked in
    /// one clipped view, inset by 3 so that the frame's border covers its edge. The special
    /// object's skeleton is created empty and gets its data in SpecialObjectInit.
    /// </summary>
    private Node Frame() => Kit.Group("Frame",
        Kit.Group("View",
            Kit.Picture(Book("Stage")),
            ThemePreview.Build(FrameWidth, FrameHeight).Bind(out _themaObj).Bind(out _themaPreview),
            Kit.Picture((Sprite?)null, FrameHeight).Named("Still").Bind(out _defaultImg),
            NoteSkinPreview.Build(FrameWidth).Sized(256, 448).Bind(out _noteObj).Bind(out _notePreview),
            new Node("SpecialObject").Scaled(1.15f).Y(-50).Having(_speicalObjSpine = new Skeleton()).Bind(out _speicalObj))
            .Fill(3).Clipped(28),
        Kit.Picture(_normalFrameSprite).Bind(out _mainFrame),
        Kit.Pill(210, Kit.Title(size: 24).Bind(out _applyTxt)).Named("Applied").Bottom(22).Bind(out _applyObj)
            .Bind(out _applyImg))
        .Sized(FrameWidth, FrameHeight);

    /// <summary>
    /// The card holds the conditions and three emblems in the same space: for rubies, in a package,
    /// and owned. The try and like buttons are both set to the bottom with the same size, so they
    /// too are alternatives.
    /// </summary>
    private Node Side() => Kit.Group("Side",
        Kit.Label(26, Palette.Lilac).Sized(180, 36).Top().Left(4).Aligned(Alignment.Left).Bind(out _titleNumberTxt),
        Kit.Picture(CollectionIcons.Grade(1)).Top(2).Right(4).Bind(out _gradeImg),
        Kit.Title(size: 42).Sized(SideWidth - 8, 62).Top(36).Aligned(Alignment.Left).Bind(out _titleTxt),
        Kit.Box(SideWidth, CardHeight, Palette.Dusk, 28).Top(CardTop).Bind(out _sideCard).With(
            Conditions(),
            Emblem("ForRubies", Kit.Picture(GoodsType.Ruby, 150), "COLLECTION_FOR_RUBIES").Bind(out _specialObj),
            Emblem("InPackage", Kit.Picture(Icon.Shop, 150), "COLLECTION_IN_PACKAGE").Bind(out _cashFrame),
            Emblem("Owned", Kit.Picture(Icon.Collection, 150), "COLLECTION_OWNED").Bind(out _ownedObj)),
        Kit.Group("Preview",
            SideButton(Kit.Picture(Glyph.Play, 40), "COLLECTION_TRY", OnClickPreviewPlay).Bind(out _previewBtnObj))
            .Bind(out _previewPlayGroup),
        SideButton(Kit.Picture(Glyph.HeartOutline, 44).Bind(out _likeBtnImg), "COLLECTION_LIKE", OnClickLike)
            .Bind(out _likeBtnGroup));

    /// <summary>
    /// The caption starts at 76 to clear the picture, which begins at 28 and is at most 44 wide
    /// here.
    /// </summary>
    private static Node SideButton(Node picture, string key, Action click) =>
        Kit.Button(Tone.Violet, click, picture.Left(28), Kit.Caption(Tone.Violet, key, 28).FillWidth(left: 76, right: 24))
            .Sized(SideWidth, 94).Bottom();

    /// <summary>
    /// Two steps of 120 with a gap of 20 take 260 of the card's 316. The whole second step is bound
    /// as _recipeGetGroup, so hiding it for a special object leaves the room step alone. Its label
    /// is lower than the first step's, 68 against 100, to make room for the line that says the
    /// object is not built.
    /// </summary>
    private Node Conditions() => Kit.Column(20,
        Step("Room", Kit.Picture(Icon.Tower, 76).Bind(out _partyIcon), Tick().Bind(out _partyOpenObj),
            Kit.Label(26, Palette.Cream).High(100).Bind(out _partyOpenTxt)),
        Step("Object", Kit.Picture(Icon.Hammer, 68), Tick().Bind(out _recipeOpenObj),
            Kit.Label(26, Palette.Cream).High(68).Bind(out _interiorRecipeTxt),
            Kit.Label("COLLECTION_NOT_BUILT", 21, Palette.Coral).Bind(out _notCompleteItemTxt)).Bind(out _recipeGetGroup))
        .Named("Conditions").Wide(SideWidth).Y(0).Bind(out _conditionGroup);

    /// <summary>
    /// With all five cells showing, the row is 732 wide: five times 140 and four gaps of 8. The
    /// goods picture follows from the index, so index 1 gives Material_1 and index 4 the value
    /// three places later. This relies on the four materials being consecutive in the enum.
    /// </summary>
    private Node Materials() => Kit.Group("Materials",
        Kit.Row(8,
            Kit.Title("COLLECTION_MATERIALS", 24).Bind(out _needMaterialTxt),
            Kit.Picture(Icon.Done, 28).Bind(out _materialEnoughObj)).Top(12),
        Kit.Row(8,
            [
                .. _materialPopInfos.Select(row => Material(row, GoodsType.Material_1 + row.materialIndex - 1)),
                Material(_goldenTicketInfo, GoodsType.GoldenTicket),
            ]).Bottom(10).Bind(out _materialUnLockObj),
        Kit.Group("Locked",
            Kit.Picture(_themaRecipeSprite, 88).Left(40).Bind(out _recipeIcon),
            Kit.Label(26, Palette.Lilac).FillWidth(left: 150, right: 30).High(90).Aligned(Alignment.Left)
                .Bind(out _needRecipeTxt),
            Kit.Label(26, Palette.Lilac).FillWidth(30).High(90).Bind(out _needTowerTxt))
            .FillHeight(top: 44, bottom: 14).Bind(out _materialLockObj))
        .Bind(out _materialGroup);

    /// <summary>
    /// BestFit is switched off so that a long story keeps its size and scrolls instead of
    /// shrinking. The label serves both as the text and as the content node. OnDrag is called
    /// during a drag and at its end, so it sees the final position too.
    /// </summary>
    private Node Story() => Kit.Group("Story",
        Kit.Scroll(Kit.Label(28, Palette.Cream, FontWeight.Medium).Set<Text>(story => story.BestFit = false)
                .Bind(out _storyDescTxt).Bind(out _storyContent))
            .FillWidth(40).High(_defaultHeight).Bind(out _scrollRect)
            .Set<CommonScrollRect>(scroll => scroll._onDragAction = scroll._onEndDragAction = OnDrag),
        Kit.Picture(Glyph.Down, 28).Tinted(Palette.Amber).Bottom(12).Right(10).Bind(out _storyArrow))
        .Bind(out _storyGroup);

    /// <summary>
    /// The main button and the three ruby buttons all lead to OnClickEvent, which decides by state
    /// and not by the button pressed. The group that shows must therefore match _state. The ad
    /// buttons and the free tutorial button have handlers of their own.
    /// </summary>
    private Node Buttons() => Kit.Group("Buttons",
        Wide(Kit.Button(Tone.Amber, OnClickEvent,
                Kit.Picture(Glyph.Lock, 44).Left(28).Bind(out _lockObj),
                Kit.Picture(GoodsType.BonusBox, 60).Left(24).Bind(out _pachageBuyObj),
                Kit.Caption(Tone.Amber, size: 36).FillWidth(76).FillHeight(6).Bind(out _btnInfo.buttonTxt)))
            .Named("MainButton").Tagged("Tutorial").Bind(out _normalBtn).Bind(out _btnInfo.button).Bind(out _btnInfo.buttonImg),
        Wide(RubyButton("BUTTON_MAKE_CRAFT_WITH_RUBY", out _buyMaterialRubyCountTxt)).Bind(out _materialBuyBtn),
        Kit.Group("RubiesOrAd",
            Kit.AdButton("COLLECTION_CRAFT_BY_AD", OnClickAdCraft).Sized(ButtonWidth, 112).Left(),
            RubyButton("BUTTON_MAKE_CRAFT_WITH_RUBY", out _buyMaterialRubyCountAdTxt).Right()).Bind(out _adGroup),
        Kit.Group("RubiesOrAds",
            Kit.Button(Tone.Teal, OnClickAdCraftRemainCount,
                    Kit.Caption(Tone.Teal, "COLLECTION_ADS_LEFT", 28).FillWidth(16).Y(20),
                    Kit.Row(8,
                        Kit.Picture(Icon.Ad, 38),
                        Kit.Number(28, Palette.On(Tone.Teal)).Bind(out _remainAdCountText)).Y(-22))
                .Named("AdCountButton").Sized(ButtonWidth, 112).Left(),
            RubyButton("BUTTON_BUY_CRAFT_WITH_RUBY", out _buyRubyCountTxt).Right()).Bind(out _rubyBuyBtn),
        Kit.Row(12, Kit.Picture(Icon.Done, 56), Kit.Title("COLLECTION_OWNED", 34)).Bind(out _specialObjComplete),
        Wide(Kit.MainButton("COLLECTION_CRAFT_FREE", OnTutorialComplete)).Named("FreeCraftButton").Tagged("Tutorial")
            .Bind(out _tutorialBtnObj));

    /// <summary>
    /// Hands back its own price text, because three of these exist and each is written separately.
    /// </summary>
    private Node RubyButton(string key, out CommonText price) =>
        Kit.PriceButton(Tone.Amber, key, GoodsType.Ruby, out price, OnClickEvent).Named("RubyButton").Sized(ButtonWidth, 112);

    /// <summary>
    /// The card sits inside a wrapper, and StartUseMove jumps and scales the wrapper. The card
    /// keeps its own offset of 40, so resetting the wrapper's position and scale is enough to play
    /// the celebration again.
    /// </summary>
    private Node LookCelebration()
    {
        var card = Kit.Picture(_normalBGSprite).Sized(300, 380).Bind(out _makeCollectionBg).With(
            Kit.Group("View", Kit.Picture(Book("Stage")), Kit.Picture((Sprite?)null, 256).Bind(out _makeCollectionImg))
                .Sized(256).Top(22).Clipped(20),
            Kit.Title("COLLECTION_CRAFTED", 38).FillWidth(20).Bottom(32),
            Kit.Disc(68, Palette.Cream).Top(-18).Left(-18).With(Kit.Number(36, Palette.Ink).Wide(56).Bind(out _makeNumberTxt)));
        return Celebration("Crafting", card, out _makeCollectionSpine)
            .With(new Node("NewCard").With(card.Y(40)).Bind(out _makeEventGroup)).Bind(out _makeActionGroup);
    }

    /// <summary>
    /// The skeleton stays empty until CelebrateSpecialObject copies the data from the preview.
    /// There is no wrapper for a leap here, because this celebration ends with the object being
    /// placed in its room.
    /// </summary>
    private Node SpecialCelebration()
    {
        var prize = new Node("NewObject").Y(60).With(
            new Node("Object").Scaled(1.6f).Having(_craftedObjSpine = new Skeleton()),
            Kit.Ribbon(420, Kit.Title("COLLECTION_CRAFTED")).Y(270));
        return Celebration("CraftingObject", prize, out _specialObjCompleteSpine).With(prize).Bind(out _specialObjCompleteGroup);
    }

    /// <summary>
    /// Binds the prize to the workshop skeleton but does not add it to the group; the caller has to
    /// do that with With.
    /// </summary>
    private static Node Celebration(string name, Node prize, out Skeleton workshop) =>
        Kit.Group(name, Kit.Dim(0.92f), Skeleton.Create(CollectionRigs.Workshop).Bind("prize", prize).Node.Bind(out workshop));
}
