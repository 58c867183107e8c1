/*
 * Drives message boxes, toasts, the loading lock and the rating popup on a booted stage, through
 * taps, key presses and elapsed time. Callbacks made by Note append their word to _ran, so a test
 * can check which actions ran and in what order. xUnit builds a new instance for each test, which
 * gives each one an empty list and a fresh Boot.
 */
using static Ruvo.MessageBoxUtility;

namespace Ruvo.Tests;

public class DialogTests
{
    private readonly List<string> _ran = [];

    public DialogTests() => Stage.Boot();

    /// <summary>
    /// Owner of the lock requests that are meant to stay pending. A request is tied to its owner's
    /// life, as the destroyed node in the lock test shows.
    /// </summary>
    private static Node Caller => GameManager.Instance.Node;

    /// <summary>
    /// Returns an action that writes only when it is invoked, so a word in _ran proves that a
    /// callback ran.
    /// </summary>
    private Action Note(string what) => () => _ran.Add(what);

    [GameFact]
    public void Boxes_show_in_turn_even_in_a_pause_and_each_way_out_runs_its_own_action()
    {
        GameManager.Instance.Pause(false);
        var song = new MusicInfoCSVData { StageNum = 7, _titleEnglish = "Minuet in G", _artistEnglish = "Christian Petzold" };
        // All three boxes are requested before the first tap, so the second and third have to
        // queue. The pause is already in force, and the waits and taps below must work in spite of
        // it.
        MessageBoxAdCancel("You earned 180 gold.\nDouble it?", Note("ad"), btnstringType: BtnStringType.Double_GetReward);
        MessageBoxSecret("A secret song! Will you play it?", cancel: Note("cancel"),
            btnstringType: BtnStringType.Ad_Cacel, musicInfo: song);
        // Escape has to run the exit action here; "wrong" would turn up in _ran if another way out
        // were taken.
        MessageBoxWithImg("A picture", null, Note("wrong"), Note("exit"), spr: Art.At("Title/Title/Emblem"));

        Look("box-ad", "Double it");
        Stage.Tap("AdButton");
        Look("box-song", "Petzold");
        Stage.Tap("CancelButton");
        Look("box-picture", "A picture");
        Stage.Press(Key.Escape);

        Stage.DoesNotSee("MessageBox");
        Assert.Equal(["ad", "cancel", "exit"], _ran);
        Assert.True(MessageBox.Instance.IsEmpty);
    }

    [GameFact]
    public void Offline_an_ad_offer_exits_and_says_why()
    {
        Stage.Break(Outage.Network);
        MessageBoxAdCancel("Offer", Note("ad"), exit: Note("exit"));
        Stage.Tap("AdButton");

        Stage.SeesText("Check your connection");
        Assert.Equal(["exit"], _ran);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_cleared_while_it_opens_or_closes_leaves_nothing_behind(bool isClosing)
    {
        MessageBoxConfirm("Cleared", exit: Note("exit"));
        MessageBoxConfirm("Queued");
        // With the tap, the clear lands while the first box is closing; without it, no time is
        // given for the box to finish opening.
        if (isClosing) Stage.Tap("ConfirmButton");
        MessageBoxClear();
        Stage.Wait(0.3f);
        // The wait would also bring up "Queued" if the clear had dropped just the box on show.
        Assert.False(Stage.IsVisible("MessageBox") || GameManager.SceneCtr.GetScene<SceneBase>()!.IsOpenPop());

        MessageBoxConfirm("Next", Note("next"));
        Stage.Tap("ConfirmButton");
        // "exit" is missing from the list because clearing a box does not run its exit action.
        Assert.Equal(["next"], _ran);
    }

    [GameFact]
    public void Toasts_take_two_seconds_each_until_cleared()
    {
        // The verbatim string holds a backslash and an n, not a line break; the toast has to turn
        // the pair into a real break, as the expected text below shows.
        foreach (string text in new[] { @"Purchase complete.\nEnjoy!", "second", "third" })
            InstanceMessageUtility.SetInstanceMessage(text);
        Stage.Wait(1.8f);
        Stage.Screenshot("toast");
        Assert.Equal("Purchase complete.\nEnjoy!", Stage.TextOf("Toast"));
        // The first toast is still up at 1.8 seconds, and the 0.4 allowed here reaches past the
        // change at 2.
        Stage.SeesText("second", seconds: 0.4f);

        InstanceMessageUtility.InstanceMessageClear();
        // Had the queue survived, "third" would be up from about 4 to 6 seconds, and this wait
        // ends a little after 4.
        Stage.Wait(2.2f);
        Assert.False(Stage.IsVisible("Toast"));
    }

    [GameFact]
    public void The_lock_holds_until_every_request_is_done_or_has_failed()
    {
        bool isDone = false;
        var doomed = new Node().Spawn();
        // The first two requests hang on isDone, one through its second condition and one through
        // a wait. The other two can never succeed: one throws and one loses its owner. A single
        // step after isDone turns true must free the lock, so neither failed request may hold it.
        LoadingBlockUtility.Loading(Caller, () => true, () => isDone);
        LoadingBlockUtility.Loading(Caller, Wait.Until(() => isDone));
        LoadingBlockUtility.Loading(Caller, () => throw new InvalidOperationException());
        LoadingBlockUtility.Loading(doomed, () => false);
        doomed.Destroy();
        Stage.Wait(1.2f);
        Stage.Screenshot("lock");
        Assert.True(Stage.CanReach("LoadingBlockUI"));

        isDone = true;
        Stage.Step();
        Assert.False(LoadingBlockUtility.IsLoading() || Stage.CanReach("LoadingBlockUI"));
    }

    [GameFact]
    public void The_first_time_out_of_a_locked_period_frees_all_and_does_not_outlive_it()
    {
        // This request is satisfied from the start, so its 1-second limit must not free the
        // others; the check at 4.9 seconds proves it. The last request has no limit and never
        // finishes, so the 5-second limit of the second has to release it too.
        LoadingBlockUtility.Loading(Caller, 1, () => true);
        LoadingBlockUtility.Loading(Caller, 5, () => false);
        LoadingBlockUtility.Loading(Caller, () => false);
        Stage.Wait(4.9f);
        Assert.True(LoadingBlockUtility.IsLoading());
        Stage.Wait(0.2f);
        Assert.False(LoadingBlockUtility.IsLoading());
    }

    [GameFact]
    public void Rating_opens_the_store_once_and_is_remembered()
    {
        Stage.Run(GameInitializeManager.Instance.LoadPreferences());
        RateAppPopupUI.Build().Bind(out RateAppPopupUI popup).Spawn();
        popup.Open();
        Look("rate", "Enjoying");
        Stage.Tap("RateAppButton");
        // A direct second click after the tap must not open the store again, hence the single link
        // below.
        popup.OnClickRateApp();

        Stage.WaitUntil(() => popup.IsDestroyed);
        Assert.Single(Stage.Desktop.OpenedLinks);
        Assert.True(OptionDataManager.Instance.RateApp);
    }

    private static void Look(string picture, string text)
    {
        Stage.SeesText(text);
        Stage.Wait(0.2f);
        Stage.Screenshot(picture);
    }
}
