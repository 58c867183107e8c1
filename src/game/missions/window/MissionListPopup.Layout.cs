/*
 * Lays out the mission window: three tab heads, each with two faces and a notice, above three
 * contents that start hidden. Tab and Content append to shared lists as Build calls them, and the
 * rest of the class reads those lists by the number of a MissionOpenType. The calls must therefore
 * keep the order of that enum.
 */
namespace Ruvo;

public sealed partial class MissionListPopup
{
    /// <summary>The width of everything on a tab.</summary>
    internal const float Width = 648;

    /// <summary>
    /// Three heads take 624 of the sheet's 688; with 20 at either side, 12 is left for each gap.
    /// </summary>
    private const float TabWidth = 208;

    /// <summary>
    /// Position 0 is Daily, 1 Stamp and 2 Challenge, so a new tab needs the same place here and in
    /// the enum.
    /// </summary>
    private readonly List<Node> _tabOnGroups = [], _tabOffGroups = [], _contentGroups = [];
    /// <summary>
    /// Each list holds two labels, one for either face of the head, and both need the same caption.
    /// </summary>
    private readonly List<CommonText> _dailyTabTxts = [], _stampTabTxts = [], _challengeTabTxts = [];

    private Node _uiGroup = null!;
    private Image _bg = null!;
    private Skeleton _dailyNoticeSpine = null!, _stampNoticeSpine = null!, _challengeNoticeSpine = null!;
    private DailyMissionScrollController _dailyTab = null!;
    private StampMissionController _stampTab = null!;
    private ChallengeMissionScrollController _challengeTab = null!;

    public static Node Build() => Kit.Screen<MissionListPopup>(Depth.Window, window =>
    [
        Kit.Dim().Bind(out window._bg),
        Kit.Box(688, 1092, Palette.Night, 36).Named("Sheet").Blocking().Bottom(20).Bind(out window._uiGroup).Hidden().With(
            Kit.Rim(Palette.Violet.WithAlpha(0.6f), 36),
            Kit.Ribbon(420, Kit.Title("MISSION_WINDOW_TITLE")).Top(-40),
            Kit.CloseButton(window.Close).Top(-26).Right(-4),
            window.Tab(window._dailyTabTxts, window.OnClickDailyTab, out window._dailyNoticeSpine).Left(20),
            window.Tab(window._stampTabTxts, window.OnClickStampTab, out window._stampNoticeSpine),
            window.Tab(window._challengeTabTxts, window.OnClickChallengeTab, out window._challengeNoticeSpine).Right(20),
            window.Content(DailyMissionScrollController.Build().Bind(out window._dailyTab)),
            window.Content(StampMissionController.Build().Bind(out window._stampTab)),
            window.Content(ChallengeMissionScrollController.Build().Bind(out window._challengeTab))),
    ]);

    /// <summary>
    /// Only the off face takes the click, so tapping the tab that is already shown does nothing.
    /// </summary>
    private Node Tab(List<CommonText> labels, Action click, out Skeleton notice) => Kit.Group("Tab",
        Kit.Box(TabWidth, 68, Palette.Dusk, 24).Pressable(click).Bind(_tabOffGroups)
            .With(Kit.Label(26, Palette.Lilac, FontWeight.Black).Fill(8).Bind(labels)),
        Kit.Plate(Surface.PillViolet, TabWidth, 68).Set<Image>(plate => plate.PatternScale = 0.75f).Bind(_tabOnGroups)
            .With(Kit.Title(size: 26).Fill(8).Bind(labels)),
        Skeleton.Create(MissionRigs.Notice, loop: "Idle").Node.Named("Notice").At(92, 28).Bind(out notice).Hidden())
        .Sized(TabWidth, 68).Top(62);

    /// <summary>
    /// The heads end at 62 + 68 = 130, so a top of 146 leaves 16 between them and the content.
    /// </summary>
    private Node Content(Node tab) => tab.Wide(Width).FillHeight(top: 146, bottom: 18).Bind(_contentGroups).Hidden();
}
