/*
 * Builds the node tree of a play and the two skeleton rigs that it draws in code. Build fills the
 * fields below while it lists the children from top to bottom, so a part that needs another must
 * come after it, as the score display does after the settings. LaneEnds adds the lanes, and
 * StartPrompt, CountIn and PausePanel make the overlays, which start hidden. The rigs are tied to
 * their users by asset path, part name and animation name, so these strings must change together.
 */
namespace Ruvo;

public sealed partial class GameModeManager
{
    private const string CountInPath = "Skeletons/CountIn";
    private const string PromptPath = "Skeletons/StartPrompt";

    /// <summary>
    /// The strings serve as part names in the rig, as the text shown and, by their number, as the
    /// count of beats. Their order is the order of play.
    /// </summary>
    private static readonly string[] Counts = ["3", "2", "1"];

    /// <summary>
    /// The index in this list is the lane, counted from 0.
    /// </summary>
    private readonly List<NoteLineObject> _noteLines = [];
    /// <summary>
    /// These fields have no value until Build has run; nothing may use them earlier.
    /// </summary>
    private NoteObjPoolManager _noteObjPool = null!;
    private GameModeSettingManager _gameModeSettings = null!;
    private InGameThemaBGManager _ingameThemaBgUI = null!;
    private NoteLineManager _noteLineCtrl = null!;
    private NoteScoreUI _noteScoreUI = null!;
    private InGamePlayUIManager _inGameInfo = null!;
    private Skeleton _readyAnimation = null!;
    private Toggle _autoPlayToggle = null!;
    private Node _noteGroupObj = null!, _noteStartposGroup = null!, _noteEndposGroup = null!;
    private Node _backBtnObject = null!, _touchToPlayObject = null!, _applicationPauseUI = null!;
    private Node _mainCanvasObj = null!, _popupUIParent = null!;

    /// <summary>All of a play. It belongs in the world, not on a canvas.</summary>
    /// <param name="resume">What the pause panel's button calls, when that is to go through the scene.</param>
    public static Node Build(Action? resume = null) => Kit.Make<GameModeManager>(game =>
    [
        new Node("Settings").Having(game._gameModeSettings = new()),
        new Node("Input").Having(new GameModeInputManager()),
        new Node("Keys").Having(new LaneKeys { _gameMode = game }),
        InGameThemaBGManager.Build().Bind(out game._ingameThemaBgUI),
        .. game.LaneEnds(),
        NoteObjPoolManager.Build().Bind(out game._noteObjPool).Bind(out game._noteGroupObj),
        game._mainCanvasObj = new Node("MainCanvas").With(
            NoteLineManager.Build().Bind(out game._noteLineCtrl),
            NoteScoreUI.Build().Bind(out game._noteScoreUI),
            InGamePlayUIManager.Build(game._gameModeSettings).Bind(out game._inGameInfo),
            game.StartPrompt().Bind(out game._touchToPlayObject).Hidden(),
            Kit.Group("Controls",
                Kit.Button(Tone.Violet, Glyph.Home, game.OnClickBackButton, 84).Named("BackButton").Top(InGamePlayUIManager.FirstRowDepth).Right(20)
                    .Bind(out game._backBtnObject).Hidden(),
                Kit.Switch(game.OnClickAutoPlay).Named("AutoPlay").Bottom(100).Right(20).Bind(out game._autoPlayToggle),
                CountIn().Bind(out game._readyAnimation).Hidden()).AtDepth(Depth.Page + 200),
            PausePanel(resume ?? game.GuitarGameUnPause).Bind(out game._applicationPauseUI).Hidden()),
        game._popupUIParent = new Node("Popups"),
    ]);

    /// <summary>
    /// Runs in full when called, since it has no yield: it sets both groups, fills the lane list
    /// and returns the groups for Build to place. A second call would add the lanes again.
    /// </summary>
    private IEnumerable<Node> LaneEnds()
    {
        (_noteStartposGroup, _noteEndposGroup) = (new Node("LaneStarts"), new Node("LaneEnds"));
        // The key table decides how many lanes there are, so a new key brings a new lane with both
        // its ends.
        for (var lane = 0; lane < LaneKeys.Keys.Length; lane++)
            _noteLines.Add(new(lane, Mark(lane).Spawn(_noteStartposGroup), Mark(lane).Spawn(_noteEndposGroup)));
        return [_noteStartposGroup, _noteEndposGroup];

        // Names count from 1 and positions from 0: lane 0 is called Lane1. Start and end share the
        // same x.
        static Node Mark(int lane) => new Node($"Lane{lane + 1}").X(LaneX(lane));
    }

    // The whole screen takes the tap, from under the display's own buttons.
    private Node StartPrompt()
    {
        // Kept in a variable because it is used twice: as a child of the box, and bound to the
        // rig's title part, whose pulse then moves it.
        var title = Kit.Title("PLAY_TOUCH_TO_START", 46).Sized(480, 66).Shadowed();
        return Kit.Group("TouchToPlay",
                Kit.Blocker(),
                Kit.Box(540, 150, Palette.Abyss.WithAlpha(0.72f), 40).Named("Prompt").Y(20).With(
                    title.Y(22),
                    Kit.Label("PLAY_KEYS_HINT", 25, Palette.Lilac).Wide(490).Y(-36),
                    Skeleton.Create(PromptPath, "Idle").Bind("title", title).Node.Y(68)))
            .Having(new Button { Transition = Transition.None }).Set<Button>(button => button.Clicked.Add(OnClickGameStart))
            .AtDepth(Depth.Page + -40);
    }

    private static Node CountIn()
    {
        var skeleton = Skeleton.Create(CountInPath);
        // Each label is bound to the rig part of the same name, so the rig gives the motion and
        // the label gives the digit.
        foreach (var count in Counts)
            skeleton.Bind(count, Kit.Number(130, Palette.Cream).Saying(count).Shadowed().Spawn(skeleton));
        return skeleton.Node.Y(40);
    }

    /// <summary>
    /// Both birds ignore the time scale, so that they keep moving while the game is held.
    /// </summary>
    private static Node PausePanel(Action resume) => Kit.Group("PausePanel",
        Kit.Dim(),
        Kit.Popup(540, 500, Kit.Title("PAUSE_TITLE"), null,
            Skeleton.Create("Skeletons/Pip", "Idle").Node.At(-80, 10).Set<Skeleton>(bird => bird.Unscaled = true),
            Skeleton.Create("Skeletons/Tilly", "Talk").Node.At(90, 10).Set<Skeleton>(bird => bird.Unscaled = true),
            Kit.MainButton("PAUSE_RESUME", resume).Named("ResumeButton").Bottom(100),
            Kit.Label("PAUSE_KEYS_HINT", 24, Palette.Muted).Wide(480).Bottom(46))).AtDepth(Depth.Popup);

    [Asset(PromptPath)]
    private static SkeletonData PromptRig()
    {
        var rig = new SkeletonData();
        var title = rig.Add("title");
        var pip = Songbird.Pip(rig.Add("perch").At(-190, 0).Scaled(0.7f));
        return rig.Animate("Idle", title.Pulse(0.06f, 1).Repeat(2), pip.Play());
    }

    [Asset(CountInPath)]
    private static SkeletonData CountInRig()
    {
        // Seconds for one number, 1.8 for all three. The pause is lifted after ReadyCountTime from
        // the settings, not after this animation, so a change here has to be matched there.
        const float Beat = 0.6f;
        var rig = new SkeletonData("Art/Kit");
        var wave = rig.Add("wave", "Sparks/Ripple").Sized(260).Tinted(Palette.Amber).Hidden();
        var dial = rig.Add("dial", "Surfaces/Circle").Sized(220).Tinted(Palette.Abyss.WithAlpha(0.75f));
        dial.Add("rim", "Surfaces/Ring").Sized(220).Tinted(Palette.Amber);
        // A number shrinks into place in 0.2 seconds, stays until 0.5 and is gone at 0.6, just as
        // the next one starts. The query is lazy: its parts are added when it is enumerated, and a
        // second pass would add them again.
        var numbers = Counts.Select(count => rig.Add(count).Hidden()).Select(number =>
            number.Scale((0, 1.7f), (0.2f, 1, Ease.OutBack)) + number.Fade((0, 0), (0.06f, 1), (Beat - 0.1f, 1), (Beat, 0)));
        // The numbers start at 0, 0.6 and 1.2 seconds, and the hold keeps the dial's punch on the
        // same beat. The dial starts to leave at 1.7, while the last number fades.
        // PlayStartReadyAnimation asks for this animation by its name.
        return rig.Animate("Intro",
            Motion.Stagger(Beat, numbers),
            (dial.Punch(0.12f) + wave.Ripple() + Motion.Hold(Beat)).Repeat(Counts.Length),
            dial.PopOut(0.2f).After(Counts.Length * Beat - 0.1f));
    }
}
