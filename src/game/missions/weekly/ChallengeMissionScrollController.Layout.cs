/*
 * Builds the challenge tab from the prize, the list of rows and a redraw button, whose graphics
 * are collected so that UpdatePrize can grey them together.
 */
namespace Ruvo;

public sealed partial class ChallengeMissionScrollController
{
    private GrayUI _refreshGrey = null!;

    public static Node Build()
    {
        var tab = new ChallengeMissionScrollController();
        var refresh = Kit.AdButton("MISSION_REDRAW", tab.OnClickRefreshButton).Named("RedrawButton").Sized(360, 96).Bottom(20);
        tab._refreshGrey = refresh.Add(new GrayUI { grayShaderImageList = [.. refresh.GetAllInChildren<Graphic>(true)] });

        var prize = MissionPrize.Build("MISSION_CHALLENGE_TXT", tab.OnGetChallengeRewardEvent);
        // The footer of 130 clears the redraw button, which reaches 20 + 96 = 116 from the bottom.
        return tab.Frame("ChallengeTab", prize, "MISSION_CHALLENGE_TITLE", ChallengeMissionItem.Build(), footer: 130)
            .With(refresh);
    }
}
