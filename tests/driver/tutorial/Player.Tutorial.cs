namespace Ruvo.Driver;

public sealed partial class Player
{
    /// <summary>Does as the songbirds say, playing and building between their lessons, until the last one.</summary>
    /// <param name="screenshots">Takes a picture of every step, under a name that starts so.</param>
    /// <param name="faultAtEachStep">Looks at every step as it waits, and answers what is wrong with it, if anything.</param>
    public Player FinishTutorial(
        Skill skill = Skill.Perfect, string? screenshots = null, Func<TutorialDataCSVData, string?>? faultAtEachStep = null) =>
        Do(() => new Pupil(skill, screenshots, faultAtEachStep).Learn(stopsAt: null)).DismissPopups();

    /// <summary>Follows the tutorial until the step with that speech waits for the player.</summary>
    public Player FollowTutorialTo(string speechKey, Skill skill = Skill.Perfect, string? screenshots = null) =>
        Do(() => new Pupil(skill, screenshots).Learn(step => step.Description == speechKey));

    /// <summary>Plays and builds until any step waits for the player, and answers with the key of its speech.</summary>
    public string? NextTutorialSpeech() => Ask(() => new Pupil(Skill.Perfect, null).Learn(_ => true)?.Description);

    /// <summary>Answers the step that is on screen: presses what it highlights, or else taps.</summary>
    public Player AnswerTutorial() => Do(Pupil.Answer);
}

/// <summary>A new player, who goes only by what is on the screen.</summary>
internal sealed class Pupil(Skill skill, string? screenshots, Func<TutorialDataCSVData, string?>? faultAtEachStep = null)
{
    private const float Glance = 0.25f;
    private const int MostMoves = 2000;

    /// <summary>A step waits for its answer.</summary>
    public static bool IsAsked => WaitingStep is not null;

    private static TutorialManager Tutorial => TutorialManager.Instance;

    private static Node? Highlight => Stage.Named("TutorialLayer/Highlights").FirstOrDefault()?.Children.FirstOrDefault();

    /// <summary>The step whose speech is complete and that is ready for an answer.</summary>
    private static TutorialDataCSVData? WaitingStep =>
        Stage.Named("SpeechBox/Speech").FirstOrDefault()?.Get<Text>() is { } speech
        && (Highlight is not null || Stage.Named("TapHint").Any())
            ? TutorialDataUtility.TutorialTableData!
                .Find(step => LanguageUtility.GetDescription(step.Description!) == speech.Value)
            : null;

    public static void Answer()
    {
        Stage.WaitUntil(() => WaitingStep is not null);
        var step = WaitingStep;
        Stage.Wait(Glance);
        if (Highlight is not { } copy) Stage.Tap("TapArea");
        else if (copy.Get<TowerInteriorItem>() is null) Stage.Tap($"Highlights/{copy.Name}");
        else Stage.Hold($"Highlights/{copy.Name}", 1.2f);
        Stage.WaitUntil(() => WaitingStep != step);
    }

    /// <summary>Goes on to the step that it is to stop at or, without one, to the tutorial's end.</summary>
    public TutorialDataCSVData? Learn(Predicate<TutorialDataCSVData>? stopsAt)
    {
        for (int moves = 0; moves < MostMoves; moves++)
        {
            Stage.Wait(Glance);
            if (WaitingStep is { } step)
            {
                if (screenshots is not null) Stage.Screenshot($"{screenshots}-{step.Index:0000}");
                if (faultAtEachStep?.Invoke(step) is { } fault)
                    throw new StageException($"Step {step.Index}: {fault}\n{Stage.Describe()}");
                if (stopsAt?.Invoke(step) == true) return step;
                Answer();
            }
            else if (!Tutorial.IsStarted && !SceneLoader.IsBetweenScenes)
            {
                if (stopsAt is null && LobbyScene.Current is not null && Tutorial.IsEndTutorial()) return null;
                GetOn();
            }
        }

        throw new InvalidOperationException(
            $"The tutorial got no further than phase {Tutorial.GetCurPhase()}: {Stage.Screenshot("failed-tutorial")}");
    }

    private static bool TapAny(params string[] names)
    {
        if (names.FirstOrDefault(Stage.CanReach) is not { } name) return false;

        // At once, because an earlier tap may be about to take it away.
        Stage.TapAt(Screen.FromWorld(Stage.Named(name).First().Position));
        return true;
    }

    /// <summary>Whether the control is still within reach after a moment: a lesson may be about to begin.</summary>
    private static bool IsLeftAlone(string control)
    {
        if (!Stage.CanReach(control)) return false;

        Stage.Wait(1.5f);
        return Stage.CanReach(control);
    }

    private static void Furnish()
    {
        var towers = TowerManager.Instance;
        if (TowerItemController.Instance.CurTower!.GetTowerInteriorItems().FirstOrDefault(item => item.IsUnderConstruction)
            is { } started) Builder.Place(started.Order);
        else if (towers.IsPlayWait()) Builder.StartNext(TowerInteriorType.TypeA);
        else Stage.Tap("PlayButton");
    }

    /// <summary>One move between the lessons.</summary>
    private void GetOn()
    {
        if (Platform.Local.Ads.Showing is not null) Stage.WatchAd();
        else if (IsLeftAlone("TouchToPlay")) Stage.PlaySong(skill);
        else if (TapAny("InGameResultPopup/HomeButton", "InGameResultPopup/MainButton")) return;
        else if (GameManager.SceneCtr.GetScene<SceneBase>()?.IsOpenPop() == true) Stage.Press(Key.Escape);
        else if (IsLeftAlone("PlayButton")) Furnish();
    }
}
