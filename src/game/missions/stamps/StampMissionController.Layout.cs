/*
 * Builds the node tree of the stamp tab and hands the parts that change later, such as the prize
 * panel, the count of stamps in hand and the blocker, to private fields that the rest of the class
 * fills and switches.
 */
namespace Ruvo;

public sealed partial class StampMissionController
{
    /// <summary>
    /// Build binds these through its out arguments, so they hold null only until the tree has been
    /// made.
    /// </summary>
    private MissionPrize _prize = null!;
    private CommonText _inHand = null!;
    private Node _themaParent = null!, _tip = null!, _blockObj = null!;

    public static Node Build() => Kit.Make<StampMissionController>(tab =>
    [
        MissionPrize.Build("MISSION_STAMP_TXT", tab.OnClickStampEvent).Bind(out tab._prize),
        Kit.Title("MISSION_STAMP_TITLE", 27).Wide(440).Aligned(Alignment.Left).Left(8).Top(MissionPrize.Height + 14),
        Kit.Box(124, 42, Palette.Abyss, 21).Right().Top(MissionPrize.Height + 12).With(
            Kit.Picture("Missions/Missions/RubberStamp", 50).Left(4).Y(2),
            Kit.Number(26, Palette.Cream).Named("InHand").Wide(60).Right(10).Bind(out tab._inHand)),
        new Node("Card").Sized(MissionListPopup.Width, 664).Bottom().Bind(out tab._themaParent),
        Kit.Pill(520, Kit.Title("MISSION_STAMP_TIP", 23)).Named("Tip").Bottom(22).Bind(out tab._tip),

        // It reaches over the tabs too.
        Kit.Blocker().FillHeight(top: -100, bottom: 0).Bind(out tab._blockObj),
    ]).Named("StampTab");
}
