/*
 * Builds the lobby's node tree and, in the same pass, assigns the fields that the rest of the
 * class works with. Build passes a lobby instance through Tower, VipTooltip, DeveloperButtons and
 * Flash, and each Bind(out ...) stores a node or component in that instance. Tower in turn takes
 * the top, left and right button groups, each wrapped by Sliding with the offset by which it moves
 * away. Handlers and icon methods use these fields without null checks, so a binding removed here
 * breaks them at run time.
 */
namespace Ruvo;

public sealed partial class LobbyScene
{
    /// <summary>
    /// The first is both the gap between buttons and the distance from the screen's edge; the
    /// others are distances from the top or bottom. The top row has four buttons, so it reaches 4 *
    /// (SmallSide + Margin) in from the right edge, and TopGroup slides it by that much plus 20 to
    /// clear the screen. A fifth button needs a larger factor there. The service menu's factor of 2
    /// skips the two rightmost buttons, which puts it in line with the trophy that opens it.
    /// </summary>
    private const float Margin = 8, UnderTopBar = 118, SecondRow = 227, OverPanel = 292;

    /// <summary>
    /// The Popups group is deliberately left empty: CreatePopups fills it through _PopupUIParent
    /// once the scene starts. The page's canvas is kept as _defaultCanvas because the gold paid for
    /// an ad starts flying from its position.
    /// </summary>
    [Asset("Scenes/Lobby")]
    private static Node Build() => Kit.Scene<LobbyScene>(lobby =>
    [
        Kit.Group("Page",
            LobbyScrollController.Build(lobby.Tower()).Bind(out lobby._lobbyScrollController),
            lobby.VipTooltip(),
            lobby.DeveloperButtons(),
            Kit.Group("Popups").Bind(out lobby._PopupUIParent),
            lobby.Flash()).AtDepth(Depth.Page).Bind(out lobby._defaultCanvas),
    ]).Set<FadeInOut>(ClearCurtainAfterTitle);

    /// <summary>The title's sky runs on into the lobby, so there the curtain only keeps taps away.</summary>
    private static void ClearCurtainAfterTitle(FadeInOut curtain)
    {
        // Only the alpha changes. After a song the curtain keeps its full colour, and
        // OnFloorsBuilt fades it in once the floors stand; on any other arrival StartScene calls
        // ForceFadeIn after the tower has loaded.
        if (!IsBackFromSong) curtain._defaultColor = curtain._defaultColor.WithAlpha(0);
    }

    /// <summary>Buttons that the tower slides out of the way, by that much.</summary>
    private static Node Sliding(string name, Vector2 away, params IEnumerable<Node> children) => Kit.Group(name, children)
        .Having(new AppearDisappearMoveObject { _disAppearPosition = away, _tweenType = Ease.OutQuad, _startDisAppear = true });

    /// <summary>
    /// The three groups are arguments, so they are built and their fields bound before
    /// TowerItemController.Build runs and before _towerController is set. Code in the groups must
    /// not read _towerController while building.
    /// </summary>
    private Node Tower() => TowerItemController.Build(TopGroup(), LeftGroup(), RightGroup()).Bind(out _towerController);

    // Off the right edge, like the tiles below it: above the screen it would hang in the sky while the tower rises into view.
    private Node TopGroup() => Sliding("TopButtons", new Vector2(4 * (SmallSide + Margin) + 20, 0),
        ServiceMenu().Top(UnderTopBar).Right(Margin + 2 * (SmallSide + Margin)),
        Kit.Row(Margin,
            SmallButton(Idling("Crown", out _vipSpine).Scaled(0.66f), OnClickVipInfo).Bind(out _vipObj),
            SmallButton(Kit.Picture(Glyph.Trophy, 34).Bind(out _playServiceMainIconImg), OnClickPlayService),
            SmallButton(Kit.Picture(Glyph.Camera, 34), OnOpenScreenShotShare).Named("ShareButton")
                .With(Notice(out _shareNoticeSpine).Scaled(0.75f).Bind(out _shareNoticeObj)),
            SmallButton(Kit.Picture(Glyph.Gear, 36), OnOpenOptionPop).Named("OptionsButton").Tagged("Tutorial"))
            .Top(UnderTopBar).Right(Margin));

    /// <summary>Places to go from the top down, and what only waits for a while from the bottom up.</summary>
    private Node LeftGroup() => Sliding("LeftButtons", new Vector2(-140, 0),
        Tiles(
            Tile("Missions", Kit.Picture(Icon.Missions, 66), OnOpenMissionPop,
                Notice(out _missionNoticeSpine), NewMark(out _missionNewSpine)),
            Tile("Collection", Kit.Picture(Icon.Collection, 66), OnOpenCollection, Notice(out _collectionNoticeSpine))
                .Bind(out _collectionBtn),
            Tile("Checklist", Kit.Picture(Icon.Checklist, 66), OnOpenDashBoard, Notice(out _dashBoardNoticeSpine)),
            Tile("Shop", Kit.Picture(Icon.Shop, 64), OnOpenRubyShop,
                Notice(out _shopShorCutNotice), NewMark(out _shopInduceSpine)).Bind(out _shopShorCutObj),
            Tile("Marble", Kit.Picture(Icon.Dice, 68), OnOpenMarble, Notice(out _marbleNotice)).Bind(out _marbleBtn))
            .Top(UnderTopBar).Left(Margin),
        Tiles(
            Tile("SecretSong", Idling("SecretSong", out _secretMusicSpine), OnClickSecretMusicPlay).Bind(out _secretMusicObj),
            Tile("DoubleGold", Idling("DoubleGold", out _), OnClickDoubleGold, Tag(Palette.Violet).Bind(out _goldCount))
                .Bind(out _goldBonusObj),
            Tile("NotificationReward", Idling("LuckyBox", out _), OnClickNotificationGetReward,
                Tag(Palette.Violet).Bind(out _notificationRewardRemaindTime)).Bind(out _notificationRewardObj))
            .Bottom(OverPanel).Left(Margin));

    /// <summary>What there is to collect.</summary>
    private Node RightGroup() => Sliding("RightButtons", new Vector2(140, 0),
        Tiles(
            BoxTile("BonusBox", OnClickBonusBox, out _bonusBoxSpine, out _bonusBoxFullSpine, out _bonusBoxGoldKeySpine)
                .With(Tag(_zeroColor).Bind(out _bonusBoxOutline).Bind(out _bonusBoxCountTxt)).Bind(out _bonusBoxButton),
            BoxTile("MaterialBox", OnClickMaterialBox,
                    out _materialBoxSpine, out _materialBoxFullSpine, out _materialBoxGoldKeySpine)
                .With(Tag(_zeroColor).Bind(out _materialBoxOutline).Bind(out _materialBoxCountTxt)).Bind(out _materialBoxButton),
            Tile("Roulette", Rig("Roulette", out _rouletteTimeSpine), OnOpenRoulettePop,
                Tag(Palette.Night).Bind(out _rouletteTime),
                Kit.Group("Ready", Idling("Sparkles", out _attendSpine), Tag(Palette.Violet, "LOBBY_ROULETTE_READY"),
                        Kit.Picture(Icon.Ad, 34).Named("AdMark").At(-31, 35).Bind(out _rouletteAdMark))
                    .Bind(out _rouletteGroup)),
            Tile("TicketBoost", Rig("TicketBoost", out _ticketboostSpine), OnClickTicketBoost,
                LitTag(out _boostOutline).Bind(out _ticketboostTime)).Bind(out _boostObj),
            Tile("AngelWing", Rig("AngelWing", out _angelWingSpine), OnClickAngelWing,
                LitTag(out _angelWingOutline).Bind(out _angelWingTime),
                Kit.Number(22, Palette.Cream).Outlined().Wide(30).At(27, -12).Bind(out _angelWingAdRemaindCount))
                .Bind(out _angelWingObj),
            Tile("FreeRuby", Kit.Picture(GoodsType.Ruby, 60), OnOpenRubyShop, Tag(Palette.Night).Bind(out _freeRubyTime))
                .Bind(out _freeRubyGroup))
            .Top(SecondRow).Right(Margin));

    /// <summary>
    /// The outer group is one button in size and lies over the trophy's place; the column with the
    /// two buttons hangs below it.
    /// </summary>
    private Node ServiceMenu()
    {
        // Kept in a local because the mover below needs the finished column twice. Its top is
        // SmallSide + 10 within the group, which leaves a gap of 10 under the trophy button.
        var buttons = Kit.Column(6,
            SmallButton(Kit.Picture(Glyph.Star, 34).Bind(out _achievemnetsIconImg), OnClickAchievements),
            SmallButton(Kit.Picture(Glyph.Ranking, 34).Bind(out _leaderBoardIconImg), OnClickLeaderBoard))
            .Wide(SmallSide).Top(SmallSide + 10);
        // The images to fade are gathered once, here, inactive ones included. A button added to
        // the column after this point would not fade with the rest, so add it to the column above.
        return Kit.Group("ServiceMenu", buttons).Sized(SmallSide).Having(new AppearDisappearMoveObject
        {
            _disAppearPosition = new(0, 40),
            _tweenType = Ease.OutQuad,
            _fadeImage = [.. buttons.GetAllInChildren<Image>(includeInactive: true)],
            _directOnOffObj = [buttons],
        }).Bind(out _playServiceMenuObj);
    }

    /// <summary>
    /// The blocker takes taps outside the bubble and closes it. Bubble, tail and text all start at
    /// alpha 0 and are bound separately, so showing the tooltip means activating the group and also
    /// raising all three alphas. EscapeInput reads the group's active state to decide whether the
    /// back key closes the tooltip. The tail is turned upside down and set 18 above the bubble's
    /// top edge, and best fit is off so that the text keeps its size of 21.
    /// </summary>
    private Node VipTooltip() => Kit.Group("VipTooltip",
        Kit.Blocker().Pressable(OnClickCloseVipInfo),
        Kit.Plate(Surface.Bubble, _defaultSize.X, _defaultSize.Y).Top(UnderTopBar + 86).Right(60).Pivoted(0.5f, 1)
            .Faded(0).Bind(out _msgBoxImg).With(
                Kit.Picture(Art.Of(Surface.BubbleTail)).Turned(180).Top(-18).X(18).Faded(0).Bind(out _vertImg),
                Kit.Label(21, Palette.Ink, FontWeight.Medium).Y(3).Set<Text>(text => text.BestFit = false)
                    .Faded(0).Bind(out _itemTooltip)))
        .AtDepth(Depth.Page + 50).Bind(out _tooltipGroup).Hidden();

    /// <summary>
    /// Hidden here and switched off again in OnStart. The middle button opens the recommended offer
    /// directly, without the tutorial check that CheckShopInducePop makes. The row shares its
    /// height above the bottom with the lower tiles on the left.
    /// </summary>
    private Node DeveloperButtons() => Kit.Row(Margin,
        SmallButton(Kit.Picture(Glyph.Bell, 34), OpenUfo),
        SmallButton(Kit.Picture(Glyph.Bolt, 34), OnOpenShopInducePop),
        SmallButton(Kit.Picture(Glyph.Headphones, 34), OnClickPreviewMusic)).Bottom(OverPanel).Bind(out _editBtnGroup).Hidden();

    /// <summary>
    /// A white, tap-blocking wash above the page for the moment of a screenshot; when its effect
    /// completes, the share popup opens.
    /// </summary>
    private Node Flash()
    {
        // Created ahead of its node because it is needed three times: to subscribe to, to receive
        // the wash as its _bg, and to be attached.
        var flash = new ScreenShotEf();
        // Subscribed before the effect joins a node, so a completion cannot come before there is a
        // listener.
        flash._completeEvent.Add(OpenSharePop);
        // Bind comes before Having, so _bg is already set when the effect is attached.
        return Kit.Wash(Color.White).Named("Flash").Blocking().Bind(out flash._bg).Having(flash)
            .AtDepth(Depth.Modal).Bind(out _screenShotBG).Hidden();
    }
}
