/*
 * Builds the node tree of the box prompt and binds its parts to the fields that the behaviour
 * drives. QueuedBoxes and RewardBox are two alternative faces inside one hidden group, and the
 * behaviour reveals one of them at a cue in the box's intro. Contents serves both and registers a
 * line for each reward in the list it is given. The binding happens while the tree is built, so
 * Build has to run before the prompt is opened.
 */
namespace Ruvo;

public sealed partial class BonusBoxMessagePopupUI
{
    /// <summary>
    /// Centred in the 620 wide popup it leaves (620 - 556) / 2 = 32 on either side, the inset that
    /// the lower buttons use too.
    /// </summary>
    private const float InnerWidth = 556;

    public static Node Build() => Kit.Screen<BonusBoxMessagePopupUI>(Depth.Popup + 10, prompt =>
    [
        Kit.Dim().Bind(out prompt._bgImage),
        Kit.Popup(620, 900, Kit.Title().Bind(out prompt._titleTxt), prompt.OnClickClose,
            Kit.Box(InnerWidth, 280, Palette.Dusk, 28).Named("Alcove").Top(68).Clipped(28).With(
                Kit.Box(InnerWidth, 56, Palette.Night, 2).Bottom(),
                Skeleton.Create(BoxRigs.Prompt).Node.Y(-108).Scaled(0.8f).Bind(out prompt._boxSpine).Hidden()),
            Kit.Group("Choices", prompt.QueuedBoxes(), prompt.RewardBox()).Bind(out prompt._activeGroup).Hidden())
            .Y(-40).Bind(out prompt._mainUIGroup),
    ]);

    /// <summary>
    /// The list is filled as a side effect of a lazy Select, when the row walks the rewards.
    /// Walking them twice would register each line twice.
    /// </summary>
    private static Node Contents(List<BonusRewardInfo> lines, params IEnumerable<RewardType> rewards) =>
        Kit.Row(12, rewards.Select(reward =>
        {
            var line = new BonusRewardInfo { rewardType = reward };
            lines.Add(line);
            // The picture comes from a cast, so RewardType and GoodsType must give a reward the
            // same number.
            return Kit.Box(120, 120, Palette.Sand).Named($"{reward}Line").Bind(out line.obj).With(
                Kit.Picture((GoodsType)reward, 68).Top(10),
                Kit.Number(28, Palette.Ink).Wide(108).Bottom(4).Bind(out line.rewardCountTxt));
        })).Named("Contents");

    /// <summary>
    /// The ad button and the key button share one place and one handler. ChooseKey shows one of
    /// them, and _useGoldKey tells the handler which it was.
    /// </summary>
    private Node QueuedBoxes() => Kit.Group("QueuedBoxes",
        Kit.Paragraph("", InnerWidth, 76).Named("Message").Top(360).Bind(out _messageTxt),
        Contents(_bonusMaterialInfo,
            RewardType.Gold, RewardType.Ruby,
            RewardType.Material_1, RewardType.Material_2, RewardType.Material_3, RewardType.Material_4)
            .Top(446).Bind(out _bonusBoxGroup),
        KeyRow().Top(584),
        Kit.Label(22, Palette.Muted, FontWeight.Medium).Wide(InnerWidth).Top(690).Bind(out _tooltipTxt),
        Kit.Button(Tone.Violet, "", OnClickClose).Named("CancelButton").Sized(216, 104).Left(32).Bottom(50).Bind(out _cancelTxt),
        Kit.AdButton("BUTTON_OPEN", OnClickConfirm).Named("AdButton").Sized(324, 104).Right(32).Bottom(50).Bind(out _adBtnGroup),
        Kit.Button(Tone.Amber, OnClickConfirm,
            Kit.Disc(68, Palette.Dusk).Left(20).With(Kit.Picture(GoodsType.GoldKey, 50)).Bind(out _useGoldKeyObj),
            Kit.Caption(Tone.Amber, size: 36).FillWidth(88).Bind(out _openTxt))
            .Named("KeyButton").Sized(324, 104).Right(32).Bottom(50).Bind(out _goldKeyGroup)).Bind(out _bonusMaterialGroup);

    /// <summary>
    /// The crown and the toggle share the right end of the row; FillQueuedBoxes shows the crown to
    /// a VIP and the toggle to others.
    /// </summary>
    private Node KeyRow() => Kit.Box(InnerWidth, 96, Palette.Sand, 24).Named("Keys").With(
        Kit.Picture(GoodsType.GoldKey, 64).Left(14),
        Kit.Label(20, Palette.Muted).Wide(124).Left(86).Y(19).Aligned(Alignment.Left).Bind(out _remainCountTxt),
        Kit.Number(32, Palette.Ink).Named("KeyCount").Wide(124).Left(86).Y(-14).Aligned(Alignment.Left).Bind(out _haveGoldKeyTxt),
        Kit.Button(Tone.Violet, "", OnClickGotoShop, 22).Sized(144, 72).Left(204).Bind(out _buyKeyTxt).Bind(out _shopBtn),
        Kit.Picture(Icon.Crown, 68).Right(22).Bind(out _vipIconObj),
        Kit.Checkbox(ToggleValueChanged).Named("KeyToggle").Right(18).Bind(out _toggle)
            .With(Kit.Label(24, Palette.Ink).Sized(116, 64).Right(66).Aligned(Alignment.Right).Bind(out _useKeyTxt)));

    /// <summary>
    /// Takes a line for each kind from Gold to EnduranceItem in the enum's order, so a kind added
    /// outside that range gets no line and is left out of the display. The two icons on the double
    /// button overlap, and FillRewardBox shows one.
    /// </summary>
    private Node RewardBox() => Kit.Group("RewardBox",
        Kit.Paragraph("", InnerWidth, 84, 30).Named("Message").Top(368).Bind(out _messageRewardTxt),
        Contents(_rewardInfo,
            Enum.GetValues<RewardType>().Where(kind => kind is >= RewardType.Gold and <= RewardType.EnduranceItem)).Top(472),
        Kit.Button(Tone.Teal, OnAdClickConfirm,
            Kit.Picture(Icon.Ad, 60).Left(26).Bind(out _adBtnIcon),
            Kit.Picture(Icon.Crown, 60).Left(26).Bind(out _vipBtnIcon),
            Kit.Caption(Tone.Teal, size: 34).FillWidth(left: 92, right: 60).Bind(out _rewardDoubleOpenTxt))
            .Named("DoubleButton").Sized(400, 108).Bottom(166),
        Kit.MainButton("", OnClickConfirm).Named("TakeButton").Wide(400).Bottom(46).Bind(out _rewardOpenTxt))
        .Bind(out _rewardBoxGroup);
}
