namespace Ruvo;

public sealed partial class LobbyScene
{
    private const float TileWidth = 88, Margin = 8, UnderTopBar = 118, OverPanel = 292, SmallButtonSide = 60;

    [Asset("Scenes/Lobby")]
    private static Node Build() => Kit.Scene<LobbyScene>(lobby =>
    [
        Kit.Group("Page",
            LobbyScrollController.Build(
                TowerItemController.Build(lobby.TopGroup(), lobby.LeftGroup(), lobby.RightGroup()).Bind(out lobby._towerController))
                .Bind(out lobby._lobbyScrollController),
            lobby.VipTooltip(),
            lobby.DeveloperButtons(),
            Kit.Group("Popups").Bind(out lobby._PopupUIParent),
            lobby.Flash()).AtDepth(Depth.Page).Bind(out lobby._defaultCanvas),
    ]).Set<FadeInOut>(ClearCurtainAfterTitle);

    /// <summary>The title's sky runs on into the lobby, so there the curtain only keeps taps away.</summary>
    private static void ClearCurtainAfterTitle(FadeInOut curtain)
    {
        if (!IsBackFromSong) curtain._defaultColor = curtain._defaultColor.WithAlpha(0);
    }

    private Node TopGroup() => Sliding("TopButtons", new Vector2(0, 260),
        ServiceMenu().Top(UnderTopBar).Right(Margin + SmallButtonSide + 8),
        Kit.Row(8,
            SmallButton(Picture("Crown", out _vipSpine).Scaled(0.66f), OnClickVipInfo).Bind(out _vipObj),
            SmallButton(Kit.Picture(Glyph.Camera, 34), OnOpenScreenShotShare).Named("ShareButton")
                .With(Notice(out _shareNoticeSpine).Scaled(0.75f).Bind(out _shareNoticeObj)),
            SmallButton(Kit.Picture(Glyph.Trophy, 34).Bind(out _playServiceMainIconImg), OnClickPlayService),
            SmallButton(Kit.Picture(Glyph.Gear, 36), OnOpenOptionPop).Named("OptionsButton").Tagged("Tutorial"))
            .Top(UnderTopBar).Right(Margin));

    /// <summary>Places to go from the top down, and what waits for a while only from the bottom up.</summary>
    private Node LeftGroup() => Sliding("LeftButtons", new Vector2(-140, 0),
        Tiles(
            Tile("Missions", Kit.Picture(Icon.Missions, 66), OnOpenMissionPop, Notice(out _missionNoticeSpine), NewMark(out _missionNewSpine)),
            Tile("Collection", Kit.Picture(Icon.Collection, 66), OnOpenCollection, Notice(out _collectionNoticeSpine))
                .Bind(out _collectionBtn),
            Tile("Checklist", Kit.Picture(Icon.Tower, 68), OnOpenDashBoard, Notice(out _dashBoardNoticeSpine)),
            Tile("Shop", Kit.Picture(Icon.Shop, 64), OnOpenRubyShop, Notice(out _shopShorCutNotice), NewMark(out _shopInduceSpine))
                .Bind(out _shopShorCutObj),
            Tile("Marble", Kit.Picture(Icon.Dice, 68), OnOpenMarble, Notice(out _marbleNotice)).Bind(out _marbleBtn))
            .Top(UnderTopBar).Left(Margin),
        Tiles(
            Tile("SecretSong", Picture("SecretSong", out _secretMusicSpine), OnClickSecretMusicPlay).Bind(out _secretMusicObj),
            Tile("DoubleGold", Picture("DoubleGold", out _), OnClickDoubleGold, Tag(out _goldCount, Palette.Violet))
                .Bind(out _goldBonusObj),
            Tile("NotificationReward", Picture("LuckyBox", out _), OnClickNotificationGetReward,
                Tag(out _notificationRewardRemaindTime, Palette.Violet)).Bind(out _notificationRewardObj))
            .Bottom(OverPanel).Left(Margin));

    /// <summary>What there is to collect.</summary>
    private Node RightGroup() => Sliding("RightButtons", new Vector2(140, 0),
        Tiles(
            BoxTile("BonusBox", OnClickBonusBox, out _bonusBoxButton),
            BoxTile("MaterialBox", OnClickMaterialBox, out _materialBoxButton),
            Tile("Roulette", Rig("Roulette", out _rouletteTimeSpine), OnOpenRoulettePop,
                Tag(out _rouletteTime, Palette.Night),
                Kit.Group("Ready", Picture("Sparkles", out _attendSpine), Tag(out _, Palette.Violet, "LOBBY_ROULETTE_READY"))
                    .Bind(out _rouletteGroup)),
            BoostTile("TicketBoost", OnClickTicketBoost, _ticketBoost),
            BoostTile("AngelWing", OnClickAngelWing, _angelWing)
                .With(Kit.Number(22, Palette.Cream).Outlined().Wide(30).At(28, -10).Bind<CommonText>(out _angelWing.AdsLeft)),
            Tile("FreeRuby", Kit.Picture(GoodsType.Ruby, 60), OnOpenRubyShop, Tag(out _freeRubyTime, Palette.Night))
                .Bind(out _freeRubyGroup))
            .Top(300).Right(Margin));

    private Node BoxTile(string name, Action click, out BoxButton tile)
    {
        tile = new BoxButton();
        return Tile(name, Kit.Group("Box", Rig("FullBox", out tile.Full).Bind(_syncSpineFullObjects).Hidden(), Rig(name, out tile.Box)), click,
            Tag(out tile.Count, _zeroColor).Bind(out tile.Outline),
            Rig("GoldKey", out tile.GoldKey).At(-30, 32).Bind(_syncSpineGoldKeyObjects).Hidden()).Bind(out tile.Button);
    }

    private static Node BoostTile(string name, Action click, BoostButton tile) => Tile(name, Rig(name, out tile.Picture), click,
        Tag(out tile.Caption, Palette.Night, backing: Kit.Box(0, 0, Palette.Violet, 13).Fill().Bind(out tile.Outline))).Bind(out tile.Node);

    private Node ServiceMenu()
    {
        Node[] buttons =
        [
            SmallButton(Kit.Picture(Glyph.Star, 34).Bind(out _achievemnetsIconImg), OnClickAchievements),
            SmallButton(Kit.Picture(Glyph.Ranking, 34).Bind(out _leaderBoardIconImg), OnClickLeaderBoard),
        ];
        var column = Kit.Column(6, buttons).Wide(SmallButtonSide).Top(SmallButtonSide + 10);
        var slider = new AppearDisappearMoveObject
        {
            _disAppearPosition = new(0, 40),
            _tweenType = Ease.OutQuad,
            _fadeImage = [.. column.GetAllInChildren<Image>(includeInactive: true)],
            _directOnOffObj = [column],
        };
        return Kit.Group("ServiceMenu", column).Sized(SmallButtonSide).Having(slider).Bind(out _playServiceMenuObj);
    }

    private Node VipTooltip() => Kit.Group("VipTooltip",
        Kit.Blocker().Pressable(OnClickCloseVipInfo),
        Kit.Plate(Surface.Bubble, _defaultSize.X, _defaultSize.Y).Top(UnderTopBar + 86).Right(60).Pivoted(0.5f, 1).Faded(0)
            .Bind(out _msgBoxImg).With(
                Kit.Picture(Art.Of(Surface.BubbleTail)).Turned(180).Top(-18).X(18).Faded(0).Bind(out _vertImg),
                Kit.Label(21, Palette.Ink, FontWeight.Medium).Y(3).Faded(0).Set<Text>(text => text.BestFit = false).Bind(out _itemTooltip)))
        .AtDepth(Depth.Page + 50).Bind(out _tooltipGroup).Hidden();

    private Node DeveloperButtons() => Kit.Row(8,
        SmallButton(Kit.Picture(Glyph.Bell, 34), OpenUfo),
        SmallButton(Kit.Picture(Glyph.Bolt, 34), OnOpenShopInducePop),
        SmallButton(Kit.Picture(Glyph.Headphones, 34), OnClickPreviewMusic)).Bottom(OverPanel).Bind(out _editBtnGroup);

    private Node Flash()
    {
        var flash = new ScreenShotEf();
        flash._completeEvent.Add(OpenSharePop);
        return Kit.Wash(Color.White).Named("Flash").Blocking().Bind(out flash._bg).Having(flash)
            .AtDepth(Depth.Modal).Bind(out _screenShotBG).Hidden();
    }

    /// <summary>Buttons that the tower slides out of the way, by that much.</summary>
    private static Node Sliding(string name, Vector2 away, params IEnumerable<Node> children) => Kit.Group(name, children)
        .Having(new AppearDisappearMoveObject { _disAppearPosition = away, _tweenType = Ease.OutQuad, _startDisAppear = true });

    private static Node Tiles(params IEnumerable<Node> tiles) => Kit.Column(16, tiles).Wide(TileWidth);

    private static Node Tile(string name, Node picture, Action click, params IEnumerable<Node> marks) =>
        Kit.TileButton(Kit.Group("Picture", picture).Sized(TileWidth), click).With(marks).Named($"{name}Button").Tagged("Tutorial");

    private static Node SmallButton(Node picture, Action click) => Kit.TileButton(picture, click)
        .Sized(SmallButtonSide, SmallButtonSide + 4).Set<Image>(face => face.PatternScale = SmallButtonSide / TileWidth);

    /// <summary>A line of small print across a tile's lower edge.</summary>
    private static Node Tag(out CommonText label, Color color, string key = "", Node? backing = null)
    {
        var tag = Kit.Box(TileWidth - 4, 26, color, 13).Named("Tag").Bottom(-7);
        if (backing is not null) tag.With(backing);
        return tag.With(Kit.Label(key, 19, Palette.Cream, FontWeight.Black).FillWidth(5).Set<Text>(text => text.Wrap = false).Bind(out label));
    }

    private static Node Rig(string name, out Skeleton skeleton) => Skeleton.Create($"Skeletons/Lobby/{name}").Node.Bind(out skeleton);

    /// <summary>A rig that idles in step with the others.</summary>
    private Node Picture(string name, out Skeleton skeleton) =>
        Rig(name, out skeleton).Set<Skeleton>(rig => rig.StartingAnimation = "Idle").Bind(_syncSpineObjects);

    private Node Notice(out Skeleton skeleton) => Picture("Notice", out skeleton).Sized(38).Top(-12).Right(-12).Hidden();

    private Node NewMark(out Skeleton skeleton)
    {
        var pill = Kit.Pill(66, Kit.Title("LOBBY_NEW", 17)).High(30);
        var mark = Picture("New", out skeleton).Sized(66, 30).Top(-12).Right(-20).With(pill).Hidden();
        skeleton.Bind("pill", pill);
        return mark;
    }
}
