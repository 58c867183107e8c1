/*
 * Tests the popup that offers a continue by itself, with no song behind it. The constructor loads
 * a rewarded ad, gives the player 5 rubies and builds the popup; Open passes it two callbacks that
 * write to _outcomes, which shows both how an offer ended and that it ended only once.
 */
namespace Ruvo.Tests;

public class ContinueOfferTests
{
    private readonly InGameContinuePopup _offer;
    private readonly List<string> _outcomes = [];

    public ContinueOfferTests()
    {
        Stage.Boot();
        ADManager.Instance.Init();
        Stage.WaitUntil(() => ADManager.Instance.IsReadyAD);
        ADManager.Instance.RequestAll();
        Stage.WaitUntil(() => ADManager.Instance.IsValidAd(AdFormat.REWARDED_VIDEO));
        DataManager.PlayerInfo.RealRuby = 5;
        _offer = InGameContinuePopup.Build().Spawn().Get<InGameContinuePopup>()!;
    }

    [GameFact]
    public void Paying_during_the_opening_leaves_no_gauge_behind_to_end_the_play()
    {
        Open();
        Stage.Step();
        _offer.OnClickItem();
        // Longer than the gauge runs, so one still going after the payment would have added
        // "result".
        Stage.Wait(12);

        Assert.Equal(["continue"], _outcomes);
    }

    [GameFact]
    public void Escape_gives_up_only_once_the_close_button_has_appeared()
    {
        Open();
        // One second is too early for Escape and one and a half is enough.
        Stage.Wait(1);
        Stage.Press(Key.Escape);
        Assert.Empty(_outcomes);

        Stage.Wait(0.5f);
        Stage.Screenshot("continue-offer");
        Stage.Press(Key.Escape);
        Stage.Wait(12);
        Assert.Equal(["result"], _outcomes);
    }

    [GameFact]
    public void Too_few_rubies_leave_the_gauge_running_and_its_end_takes_the_message_along()
    {
        // The price is 2 after no continues, 4 after one and 6 after two, so 5 rubies fall short
        // by one.
        Open(continues: 2);
        Stage.SeesText("Continue for 6");
        Stage.Tap("RubyButton");
        Stage.Sees("MessageBox");
        Stage.Wait(9);

        Assert.Equal(["result"], _outcomes);
        Assert.False(Stage.IsVisible("MessageBox"));
        Assert.Equal(5, DataManager.PlayerInfo.Ruby);
    }

    [GameFact]
    public void The_gauge_waits_for_an_ad_and_runs_on_when_it_is_skipped()
    {
        Open();
        Stage.Wait(7);
        Stage.Tap("AdButton");
        // Seven seconds and these two would end a running gauge, as the wait after the skipped ad
        // confirms.
        Stage.Wait(2);
        Assert.Empty(_outcomes);

        Stage.SkipAd();
        Stage.Wait(2);
        Assert.Equal(["result"], _outcomes);
    }

    private void Open(int continues = 0) =>
        _offer.Open(1, true, false, continues, 23, () => _outcomes.Add("continue"), () => _outcomes.Add("result"));
}
