/*
 * Builds the popup's node tree and the three rigs that its animations run on. Build lays out the
 * screen and binds its nodes to fields of the popup, which stay null until then, so the opening
 * and spinning code depends on it having run. Wheel and StartButton are called from Build; the
 * prizes come from the roulette table, and Face registers each button face in _buttonInfos, where
 * SetStartButton later picks the one to show. The skeleton methods define animations by name, and
 * the spin and button code plays them by the same strings, so a rename has to be made on both
 * sides.
 */
namespace Ruvo;

public sealed partial class RoulettePopup
{
    private const string Sheet = "Rewards/Roulette";
    private const string WheelRig = "Skeletons/Roulette/Wheel", LightsRig = "Skeletons/Roulette/Lights";
    private const string ButtonRig = "Skeletons/Roulette/Button", Sparks = "/Art/Kit/Sparks/";
    private const float WheelY = 50, ButtonY = -396, SkipY = -290, BulbRadius = 288;

    private static readonly Color Lamplight = Color.Hex(0xffcf6b);

    /// <summary>
    /// Holds a picture for gold and for ruby, the same two kinds that AddGoods can pay. A further
    /// kind of prize needs an entry here and a case there.
    /// </summary>
    private readonly GoodsIconInfo[] _goodsIconInfos =
        [new(RewardType.Gold, Art.Of(GoodsType.Gold)), new(RewardType.Ruby, Art.Of(GoodsType.Ruby))];

    [Asset(RESOURCES_PATH)]
    public static Node Build() => Kit.Screen<RoulettePopup>(Depth.Popup, popup =>
    [
        Kit.Dim().Bind(out popup._bgImage),
        Kit.Group("Machine",
            Kit.Glow(1000, 0.35f).Y(WheelY),
            Kit.Picture($"{Sheet}/Stand").Y(ButtonY + 45),
            popup.Wheel().Y(WheelY),
            Kit.Ribbon(460, Kit.Title("ROULETTE_TITLE")).Y(462),
            popup.StartButton().Y(ButtonY),
            // On the stand's neck: any lower, it would stand over the lobby's Play button as if it were the lobby's own.
            Kit.Button(Tone.Violet, "ROULETTE_SKIP", popup.OnClickSkip, 26).Sized(180, 64).Y(SkipY).Bind(out popup._skipButton),
            Kit.Picture($"{Sheet}/Close").At(300, 470).Pressable(popup.OnClickClose).Bind(out popup._closeBtnImage))
            .Bind(out popup.objMainUIGroup),
        Kit.Blocker().Bind(out popup._rewardBG),
    ]);

    /// <summary>
    /// Null for a type that has no entry in _goodsIconInfos.
    /// </summary>
    public Sprite? GetGoodsIconSprite(RewardType type) => Array.Find(_goodsIconInfos, icon => icon._Type == type)?._iconSprite;

    /// <summary>The turn of the wheel that puts the middle of a segment under the pointer.</summary>
    private static float MiddleOf(RouletteInfoCSVData segment) =>
        segment.RouletMinDegree + (segment.RouletMaxDegree - segment.RouletMinDegree + FullTurn) % FullTurn / 2;

    // The prizes are placed from the table, so that the wheel cannot show one thing and pay another.
    private Node Wheel() => new Node("Wheel").With(
        Kit.Picture($"{Sheet}/Face").Bind(out _rouletteBodyTransform)
            .With((RouletteInfoUtility.RouletteInfoTableData ?? []).Select(Prize)),
        Kit.Picture($"{Sheet}/Rim"),
        Skeleton.Create(LightsRig).Node.Bind(_twinkleSpines),
        Skeleton.Create(LightsRig).Node.Turned(SegmentAngle / 2).Bind(_twinkleSpines),
        Skeleton.Create(WheelRig).Node.Bind(out _rouletteBodySpines),
        new Node("Pointer").Y(312).Bind(out _pointer).With(Kit.Picture($"{Sheet}/Pick").Y(-22)),
        new Node("PrizeStart").Y(60).Bind(out _rewardGroupObj));

    /// <summary>
    /// The minus sign cancels the wheel's own turn: when the face rests at MiddleOf(segment), this
    /// node stands at zero, under the pointer. The table's rewardType is read as a RewardType here
    /// and as a GoodsType when paid, so the two enums must agree on its number for the picture to
    /// match the prize.
    /// </summary>
    private Node Prize(RouletteInfoCSVData segment) => new Node($"Segment{segment.Index}").Turned(-MiddleOf(segment)).With(
        Kit.Picture(GetGoodsIconSprite((RewardType)segment.rewardType), 76).Y(202),
        Kit.Number(38, Palette.Cream).Named("Prize").Wide(96).Y(136).Outlined(4).Saying($"{segment.rewardValue}"));

    /// <summary>
    /// All the faces lie on the same spot, and SetStartButton leaves one of them active. They are
    /// bound to the rig's cap so that they move with it when it is pressed.
    /// </summary>
    private Node StartButton()
    {
        var faces = Kit.Group("Faces",
            Face(RouletteButtonType.RB_Free, Kit.Title("ROULETTE_FREE_SPIN", 42).Wide(300).Shadowed()),
            Face(RouletteButtonType.RB_AD, Kit.Title("ROULETTE_AD_SPIN", 38).Wide(220).X(36).Shadowed(),
                Kit.Picture(Icon.Ad, 64).X(-116)),
            Face(RouletteButtonType.RB_Wait, Kit.Number(44, Palette.Cream).Wide(170).X(28), Kit.Picture(Glyph.Clock, 50).X(-76)));
        return new Node().Sized(380, 130).With(Skeleton.Create(ButtonRig).Bind("cap", faces).Node.Bind(out _redBtnSpines), faces)
            .Pressable(OnClickRouletteStart);
    }

    private Node Face(RouletteButtonType type, params Node[] parts)
    {
        var entry = new RouletteButtonInfo { _buttonType = type };
        _buttonInfos.Add(entry);
        // The bound text is what CountDown writes the remaining time into on the RB_Wait face.
        return new Node(type.ToString()).Y(6).With(parts).Bind(out entry._buttonObj).Bind(out entry._buttonText);
    }

    [Asset(WheelRig)]
    private static SkeletonData WheelSkeleton()
    {
        var rig = new SkeletonData($"Art/{Sheet}");
        var winner = rig.Add("winner", Sparks + "Glow").At(0, 180).Sized(330).Tinted(Lamplight).Additive().Hidden();
        var glow = rig.Add("glow", Sparks + "Glow").Sized(300).Tinted(Lamplight).Additive().Hidden();
        var hub = rig.Add("hub", "Hub");
        var pip = Songbird.Pip(rig.Add("left perch").At(-256, -368).Scaled(0.8f));
        var tilly = Songbird.Tilly(rig.Add("right perch").At(256, -368).Scaled(-0.8f, 0.8f));
        // Spin plays these animations in a loop, so the repeated parts are made to end together: 8
        // × 0.25 and 4 × 0.5 in Play both come to 2, as does 5 × 0.4 in Result.
        return rig
            .Animate("Idle", hub.Pulse(0.05f), pip.Idle(), tilly.Idle().Phase(0.4f))
            .Animate("Play", hub.Pulse(0.1f, 0.25f).Repeat(8), glow.Glow(0.4f, 0.5f).Repeat(4), pip.Play(), tilly.Play())
            .Animate("Result",
                hub.Punch(), winner.Glow(0.25f, 0.4f).Repeat(5), winner.Burst(Sparks + "Sparkle", 8, 150, 48).Repeat(3),
                pip.Cheer(), tilly.Cheer().Phase(0.25f));
    }

    /// <summary>Every other bulb of the rim. Two of these, out of step, chase each other.</summary>
    [Asset(LightsRig)]
    private static SkeletonData LightsSkeleton()
    {
        var rig = new SkeletonData($"Art/{Sheet}");
        // A quarter segment is 11.25 degrees. With the eight bulbs 45 apart and the second rig
        // turned by 22.5, the sixteen bulbs stand evenly 22.5 apart, and none sits at zero behind
        // the pointer.
        var ring = rig.Add("ring").Turned(SegmentAngle / 4);
        for (int i = 0; i < FullTurn / SegmentAngle; i++)
        {
            var bulb = ring.Add($"arm {i}").Turned(i * SegmentAngle).Add($"bulb {i}", "Bulb").At(0, BulbRadius);
            bulb.Add($"halo {i}", Sparks + "Glow").Sized(84).Tinted(Lamplight).Additive().Behind();
        }

        return rig.Animate("Idle", ring.Glow(0.3f, 6 * SecondLightDelay));
    }

    [Asset(ButtonRig)]
    private static SkeletonData ButtonSkeleton()
    {
        var rig = new SkeletonData($"Art/{Sheet}");
        var cap = rig.Add("cap", "Push", "PushIdle");
        // Spin waits for the length of Tap before the wheel moves, so a longer Tap also delays the
        // start.
        return rig
            .Animate("Idle", cap.Pulse(0.04f, 1))
            .Animate("Tap", cap.Scale((0, 1), (0.08f, 0.88f, Ease.OutQuad), (0.25f, 0.95f)) + cap.MoveY((0, 0), (0.08f, -6)))
            .Animate("Timer", cap.Show((0, 1)), cap.Punch(-0.06f));
    }

    /// <summary>The picture of one kind of prize.</summary>
    private sealed record GoodsIconInfo(RewardType _Type, Sprite? _iconSprite);
}
