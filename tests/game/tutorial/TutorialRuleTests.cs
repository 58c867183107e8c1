/*
 * Runs TutorialManager on small tables built in each test, to check what lets a phase start, what
 * ends a step, and how phases are linked and saved. Rule tests ask the manager directly, through
 * Holds for conditions. Play tests build rows with Group and pass them to Start, which replaces
 * both tables and sets off the InGameResult check; Read and TapScreen then act as the player, and
 * IsDone reads the outcome from the player's save. The constructor boots the stage and the UI
 * first, since both kinds of test need them.
 */
using static Ruvo.TriggerType;

namespace Ruvo.Tests;

/// <summary>The tutorial's player, on tables made for the purpose.</summary>
public sealed class TutorialRuleTests
{
    private const int Phase = 20, Linked = 21, Other = 22;
    /// <summary>
    /// A real key, because Read looks for words of its text; another key would need other words
    /// there.
    /// </summary>
    private const string Speech = "TUTORIAL_HELLO_PIP";

    public TutorialRuleTests()
    {
        Stage.Boot();
        UIManager.Instance.Init();
    }

    private static TutorialManager Tutorial => TutorialManager.Instance;

    private static PlayerInfoData Me => DataManager.PlayerInfo;

    [GameFact]
    public void Every_condition_must_hold_and_one_that_cannot_be_judged_passes_unless_it_is_first()
    {
        (Me.RealGold, Me.EventGold, Me.RealTicket, Me.EventTicket) = (60, 40, 1, 0);

        // Gold is 60 + 40 = 100 and tickets 1 + 0 = 1. No condition at all does not count as
        // holding.
        Assert.False(Holds());
        Assert.False(Holds((ClearPhase, 5)));
        // Phase 5 has no record yet and 99 is no known trigger, so neither can be judged; both
        // pass here because a condition that holds comes first.
        Assert.True(Holds((EnoughGold, 100), (ClearPhase, 5), ((TriggerType)99, 0)));
        Assert.False(Holds((EnoughGold, 101), (FristPlay, 0)));
        Assert.False(Holds((FristPlay, 0), (EnoughTicket, 2)));
        Assert.True(Holds((NotEnoughTicket, 2)));

        Me.TutorialInfo.SetTutorialInfo(4, isComplete: true);
        Me.TutorialInfo.SetTutorialInfo(5, isComplete: false);
        // There is still one ticket, so it is the phase records just written that turn this answer
        // round.
        Assert.False(Holds((NotEnoughTicket, 2)));
        // With a record that says unfinished, phase 5 can now be judged, and it fails even in
        // second place.
        Assert.False(Holds((EnoughGold, 100), (ClearPhase, 5)));
    }

    [GameFact]
    public void The_collection_is_taught_for_a_placed_object_whose_recipe_is_not_crafted_yet()
    {
        var piano = Me.TowerInteriorInfo.GetOrAddTowerinteriorInfo(1, 1, 2);
        var recipe = Me.RecipeInfo.GetOrAddRecipeInfo(201);
        (piano.SelectType, piano.State) = (TowerInteriorType.Default, TowerInteriorState.BatchComplete);
        // A placed object in its Default look does not count for either trigger.
        Assert.False(Holds((CompleteObject, 2)) || Holds((TowerInteriorCheck, 2)));

        piano.SelectType = TowerInteriorType.TypeB;
        Assert.True(Holds((CompleteObject, 2), (TowerInteriorCheck, 2)));
        Assert.False(IsDone(14));

        recipe.IsComplete = true;
        Assert.False(Holds((TowerInteriorCheck, 2)));
        // Only the recipe and the check above lie between the two readings of phase 14: once the
        // recipe is crafted there is nothing left to teach, and the phase counts as done.
        Assert.True(IsDone(14));
    }

    /// <summary>
    /// A last rule of 1 follows AutoSave: off in the first case, on in the second. The third ends
    /// in 7 and saves with AutoSave off, whatever stands before it. Without rules nothing is saved,
    /// even with AutoSave on.
    /// </summary>
    [GameTheory]
    [InlineData(new[] { 0, 1 }, false, false)]
    [InlineData(new[] { 1 }, true, true)]
    [InlineData(new[] { 1, 0, 7 }, false, true)]
    [InlineData(null, true, false)]
    public void The_last_save_rule_decides(int[]? rules, bool autoSave, bool saves)
    {
        OptionDataManager.Instance.AutoSave = autoSave;

        Assert.Equal(saves, Tutorial.IsVaildLinkSave(new() { SavePhaseTrigger = rules }));
    }

    [GameFact]
    public void A_tap_completes_the_typing_and_a_double_click_does_not_skip_the_speech()
    {
        Start([Group(Phase, [1])], new TutorialDataCSVData { Index = 1, Description = Speech, End = true });
        Stage.Wait(0.25f);

        // Both taps fall while the speech is being typed. The first completes it, and the second
        // comes too soon after to end the step.
        TapScreen();
        TapScreen();
        Stage.Wait(0.3f);
        Assert.Equal(LanguageUtility.GetDescription(Speech), Stage.TextOf("Speech"));

        TapScreen();
        Stage.Step(3);
        Assert.True(IsDone(Phase) && !Tutorial.IsTutorialPlay);
    }

    [GameTheory]
    [InlineData(TutorialEventType.None)]
    [InlineData(TutorialEventType.ObjectCopy)]
    [InlineData(TutorialEventType.SpineCopy)]
    [InlineData(TutorialEventType.ObjectLoad)]
    public void A_tap_ends_a_step_whose_object_is_missing_and_the_last_step_ends_its_phase(TutorialEventType kind)
    {
        // Neither step 404 nor phase 404 exists, and step 1 has no End mark, so the phase has to
        // end because nothing follows.
        Start([Group(Phase, [1, 404], links: [404])],
            new TutorialDataCSVData { Index = 1, Description = Speech, EventType = (int)kind, ObjectName = ["Nothing"] });

        Read();

        Assert.True(IsDone(Phase));
        Assert.False(Tutorial.IsStarted);
        // Nothing may be left over the middle of the screen to swallow the player's taps.
        Assert.Null(Stage.Devices.HitTest(Screen.Size / 2));
    }

    [GameFact]
    public void A_phase_without_any_step_ends_at_once_and_nothing_starts_over_the_one_it_links_to()
    {
        // Step 404 has no row, so the first phase is empty. Link 0 leads nowhere and is passed
        // over for 21. Other stands before Linked in the list, so taking the first phase that fits
        // would give 22 instead.
        Start([Group(Phase, [404], links: [0, Linked]), Group(Other, [1]), Group(Linked, [1])],
            new TutorialDataCSVData { Index = 1, Description = Speech, End = true });
        Stage.Wait(1);

        Assert.True(IsDone(Phase));
        Assert.False(Tutorial.CheckTutorial(CheckType.InGameResult));
        Assert.Equal((Linked, true), (Tutorial.GetCurPhase(), Tutorial.IsTutorialPlay));
    }

    [GameFact]
    public void Only_the_highlighted_copy_ends_its_step_and_it_does_the_real_thing_too()
    {
        // The ruby count serves as a counter of how often the button's action has run.
        Me.RealRuby = 0;
        Kit.Group("Page", Kit.Button(Tone.Amber, () => Me.RealRuby++).Named("Go").Tagged("Tutorial").Y(-300))
            .AtDepth(Depth.Page).Spawn();
        Start([Group(Phase, [1])], new TutorialDataCSVData
        {
            Index = 1,
            Description = Speech,
            EventType = (int)TutorialEventType.ObjectCopy,
            ObjectName = ["Go"],
            FinishDelay = 1.5f,
            End = true,
        });

        Read();
        Stage.Tap("Highlights/Go");
        Stage.Wait(1);
        // One second is less than the FinishDelay of 1.5, so the action has run once but the step
        // is not over.
        Assert.Equal((1, true), (Me.RealRuby, Tutorial.IsTutorialPlay));
        Assert.False(Stage.IsVisible("SpeechBox") || Stage.CanReach("Go"));

        Stage.Tap("Page/Go");
        // The count reaches 2 only if this tap lands on the page's own button, which was out of
        // reach until the delay ran out.
        Assert.Equal((2, true), (Me.RealRuby, IsDone(Phase)));
    }

    [GameFact]
    public void A_picture_that_two_steps_in_a_row_load_is_loaded_once_and_stays_through_both()
    {
        Start([Group(Phase, [1, 2])], Exhibit(1, end: false), Exhibit(2, end: true));

        Stage.Wait(3);
        var picture = Stage.Named("Exhibit/LaneKeys").First();
        TapScreen();
        Stage.Wait(3);
        // The same instance, not merely an equal picture, must survive the change of step.
        Assert.Same(picture, Stage.Named("Exhibit/LaneKeys").First());

        TapScreen();
        Stage.Wait(1);
        Assert.True(IsDone(Phase) && !picture.IsAlive());

        static TutorialDataCSVData Exhibit(int index, bool end) => new()
        {
            Index = index,
            Description = Speech,
            EventType = (int)TutorialEventType.ObjectLoad,
            ObjectName = ["LaneKeys"],
            End = end,
        };
    }

    private static bool IsDone(int phase) => Me.TutorialInfo.IsTutorialPhaseComplete(phase);

    /// <summary>
    /// Types and values are parallel arrays matched by position; building both from one list of
    /// pairs keeps them equally long.
    /// </summary>
    private static bool Holds(params (TriggerType Trigger, int Value)[] conditions) => Tutorial.IsVaildTrigger(new()
    {
        TriggerTypes = [.. conditions.Select(condition => (int)condition.Trigger)],
        Value = [.. conditions.Select(condition => condition.Value)],
    });

    /// <summary>
    /// The check type must match the one that Start fires, and the single FristPlay condition is
    /// there to let the phase start.
    /// </summary>
    private static TutorialDataGroupCSVData Group(int index, int[] steps, int[]? links = null) =>
        TutorialDataGroupCSVData.GetTempTutorial(
            index, CheckType.InGameResult, [(int)FristPlay], [0], links ?? [], [], [], steps);

    private static void Start(List<TutorialDataGroupCSVData> groups, params List<TutorialDataCSVData> steps)
    {
        (CSVDataManager.Instance.TUTORIALDATA_GROUP, CSVDataManager.Instance.TUTORIALDATA) = (groups, steps);
        // Fails at once if no phase starts, so that later checks do not run against an idle
        // tutorial.
        Assert.True(Tutorial.CheckTutorial(CheckType.InGameResult));
    }

    private static void TapScreen() => Stage.TapAt(Screen.Size / 2);

    /// <summary>Takes its time over the speech, and taps.</summary>
    private static void Read()
    {
        // Long enough for the typing to finish: a tap during it would only complete the text and
        // leave the step open.
        Stage.Wait(3);
        Stage.SeesText("A visitor!", 0);
        TapScreen();
        Stage.Wait(0.5f);
    }
}
