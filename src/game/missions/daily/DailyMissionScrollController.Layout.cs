/*
 * Builds the tab's nodes: a prize card that claims the stamp, a second button on it that claims it
 * doubled through an ad, and the mission rows. StampInfoUpdate shows that second button only while
 * a stamp waits.
 */
namespace Ruvo;

public sealed partial class DailyMissionScrollController
{
    private Node _adBtnGroup = null!;

    public static Node Build()
    {
        var tab = new DailyMissionScrollController();
        var prize = MissionPrize.Build("MISSION_TODAY_TXT", tab.OnGetDailyStamp)
            .Set<MissionPrize>(card => card.SetPrize(Art.At("Missions/Missions/RubberStamp")))
            .With(Kit.Button(Tone.Teal, tab.OnAdGetDailyStamp,
                    Kit.Picture(Icon.Ad, 38).Left(12),
                    Kit.Caption(Tone.Teal, "BUTTON_DOUBLE_REWARD", 23).FillWidth(left: 52, right: 10).FillHeight(6))
                .Named("DoubleButton").Sized(168, 72).Right(18).Top(16).Bind(out tab._adBtnGroup));
        return tab.Frame("DailyTab", prize, "MISSION_TODAY_TITLE", DailyMissionItem.Build());
    }
}
