/*
 * Lays out the daily reward board: a header, seven day leaves in a grid, the claim button and the
 * close button. Build creates the screen and binds its parts to fields of the board, calling Leaf
 * once per day and wiring the buttons to OnGetReward and OnClose. The sprites and colours held
 * here are the alternatives for those parts, and Spotlight supplies the glow behind the button.
 */
namespace Ruvo;

public sealed partial class DailyRewardPopup
{
    private const string Sheet = "Rewards/Daily/", SpotlightRig = "Skeletons/Daily/Spotlight";
    /// <summary>
    /// Days must stay one more than a multiple of Columns, or the full-width last leaf would share
    /// its row with others.
    /// </summary>
    private const int Days = 7, Columns = 3;
    private const float LeafWidth = 184, Gap = 16, LeavesTop = 236;

    private readonly Color _titleTxtNormalColor = Color.Hex(0x3a2a94), _titleTxtVipColor = Color.Hex(0x8a3412);
    private readonly Color _btnTxtGreenColor = Color.Hex(0x0a6a60), _btnTxtGrayColor = Color.Hex(0x352c5c);
    private readonly Sprite? _normalBgSprite = Art.At(Sheet + "Morning"), _vipBgSprite = Art.At(Sheet + "GoldenMorning");
    /// <summary>
    /// Teal comes first, matching the tone the button is built with.
    /// </summary>
    private readonly Sprite?[] _btnSprite = [Art.Of(Tone.Teal), Art.Of(Tone.Slate)];

    private readonly Sprite?[] _rewardBgSprite =
        [Art.At(Sheet + "AmberLeaf"), Art.At(Sheet + "RubyLeaf"), Art.At(Sheet + "VioletLeaf")];

    /// <summary>
    /// Starts at 1, so the picture of a reward type is at its value minus 1. Types above
    /// TicketBoost get no entry.
    /// </summary>
    private readonly Sprite?[] _rewardSprites =
        [.. Enumerable.Range(1, (int)RewardType.TicketBoost).Select(type => Art.Of((RewardType)type))];

    /// <summary>
    /// The leaves are made in day order by the board's own Leaf, which also binds them to its
    /// _rewardItems.
    /// </summary>
    public static Node Build() => Kit.Screen<DailyRewardPopup>(Depth.Popup, board =>
    [
        Kit.Dim().Bind(out board._bgImage),
        Kit.Card(640, 1020,
        [
            Kit.Picture(Sheet + "Morning").Top(16).Bind(out board._dailyBgImg).With(
                Skeleton.Create("Skeletons/Pip", loop: "Play").Node.At(-190, -90).Scaled(0.72f),
                Skeleton.Create("Skeletons/Tilly", loop: "Idle").Node.At(190, -90).Scaled(0.72f),
                Kit.Title("DAILY_BOARD_TITLE", 52).Wide(440).Top(10).Outlined(5).Bind(out board._titleTxtOutLine)),
            .. Enumerable.Range(0, Days).Select(board.Leaf),
            Kit.Label("DAILY_BOARD_HINT", 24, Palette.Muted, FontWeight.Medium).Wide(580).Bottom(170),
            Skeleton.Create(SpotlightRig, loop: "Idle").Node.Bottom(100).Bind(out board._spotLightBtnObj),
            Kit.Button(Tone.Teal, board.OnGetReward,
                Kit.Title("BUTTON_GET_REWARD").FillWidth(20).Outlined().Bind(out board._btnTxt))
                .Named("TakeButton").Sized(340, 108).Bottom(46).Bind(out board._btnImg),
            Kit.CloseButton(board.OnClose).Top(-22).Right(-16).Bind(out board._closeBtn),
        ]).Y(-44).Bind(out board.objMainUIGroup),
    ]);

    // The week's best gift has the last row to itself.
    private Node Leaf(int index)
    {
        // The last leaf is 3 * 200 - 16 = 584 wide and centred, so its edges line up with the
        // three columns above. That width also selects the wide layout in DailyRewardItem.Build.
        // For index 4 the column offset is 0 and the integer division gives row 1, so its top is
        // 236 + 192 = 428.
        bool isLast = index == Days - 1;
        return DailyRewardItem.Build(isLast ? Columns * (LeafWidth + Gap) - Gap : LeafWidth).Named($"Day{index + 1}")
            .X(isLast ? 0 : (index % Columns - 1) * (LeafWidth + Gap))
            .Top(LeavesTop + index / Columns * (DailyRewardItem.Height + Gap))
            .Bind(_rewardItems);
    }

    /// <summary>
    /// The part names are relative to the folder given to the rig. The phase of 0.5 sets the right
    /// sparkle off from the left, so they do not flash together.
    /// </summary>
    [Asset(SpotlightRig)]
    private static SkeletonData Spotlight()
    {
        var rig = new SkeletonData("Art/Kit/Sparks");
        return rig.Animate("Idle",
            rig.Add("glow", "Glow").Sized(600, 200).Tinted(Palette.Amber).Glow(0.4f),
            rig.Add("left", "Sparkle").At(-204, 24).Sized(44).Tinted(Palette.Amber).Hidden().Twinkle(1).Repeat(2),
            rig.Add("right", "Sparkle").At(204, -10).Sized(36).Tinted(Palette.Amber).Hidden().Twinkle(1).Phase(0.5f).Repeat(2));
    }
}
