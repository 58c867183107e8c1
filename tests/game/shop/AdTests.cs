/*
 * Follows ADManager through loading, showing, skipping and failing, with outages standing for a
 * service that starts late, has no ad or cannot show one. Each test calls Start or Init and steps
 * frames until the slots have loaded, then shows ads through Show. That helper writes each closing
 * and each error into _heard, so comparing the list checks the order of the callbacks and that no
 * extra one came.
 */
using static Ruvo.AdFormat;
using static Ruvo.RewardAdState;

namespace Ruvo.Tests;

public class AdTests
{
    private readonly List<string> _heard = [];

    public AdTests() => Stage.Boot();

    private static ADManager Ads => ADManager.Instance;

    [GameFact]
    public void Rewarded_ads_pay_only_when_watched_to_the_end_and_take_the_slots_in_turn()
    {
        Start();

        Assert.True(Show(REWARDED_VIDEO));
        // While one ad is on, a second is turned down without a callback: _heard ends with only
        // the two closings.
        Assert.False(Show(REWARDED_VIDEO));
        Stage.Wait(2.5f);
        Assert.Equal([STATE_SHOW, STATE_LOADEED], Ads.SlotStates);
        Assert.True(SoundManager.Instance.BGMSound.Mute && LoadingBlockUtility.IsLoading());
        Stage.SkipAd();
        Assert.False(SoundManager.Instance.BGMSound.Mute);
        // The music returns at once, but the loading block is given up to a second to clear.
        Stage.WaitUntil(() => !LoadingBlockUtility.IsLoading(), seconds: 1);

        Assert.True(Show(REWARDED_VIDEO));
        Stage.Step();
        // The first slot is loaded again although the test requested nothing, and the turn has
        // passed to the second slot.
        Assert.Equal([STATE_LOADEED, STATE_SHOW], Ads.SlotStates);
        Stage.WatchAd();

        Assert.Equal(["closed False Roulette", "closed True Roulette"], _heard);
        // The skipped ad counts as an impression too, though it paid nothing.
        Assert.Equal(2, Stage.Events.Count(name => name == "AD_Impression_Roulette"));
        Assert.Equal(Time.Real, Ads.RefreshAdTime, 0.05);
    }

    [GameFact]
    public void A_service_that_starts_late_is_still_asked_for_ads()
    {
        Stage.Break(Outage.AdStart);
        Ads.Init();
        Stage.Wait(5);
        Assert.False(Show(REWARDED_VIDEO));
        Assert.Equal(["error"], _heard);

        Stage.Mend(Outage.AdStart);
        Stage.Step(2);

        // Both formats load without another call from the game, so the start must be retried or
        // awaited inside.
        Assert.True(Ads.IsValidAd(REWARDED_VIDEO) && Ads.IsValidAd(INTERSTITIAL));
    }

    [GameFact]
    public void No_fill_is_an_error_and_a_new_request_recovers()
    {
        Stage.Break(Outage.AdLoad);
        Start();
        Assert.Equal([STATE_LOAD_ERROR, STATE_LOAD_ERROR], Ads.SlotStates);

        Assert.False(Show(REWARDED_VIDEO));
        Assert.Contains("NO FILL : REWARDED_VIDEO", Stage.Events);

        Stage.Mend(Outage.AdLoad);
        Ads.Request(REWARDED_VIDEO, RewardAdType.None, () => _heard.Add("loaded"));
        Stage.Step();
        Assert.Equal(["error", "loaded"], _heard);
        Assert.True(Show(REWARDED_VIDEO));
    }

    [GameTheory]
    [InlineData(REWARDED_VIDEO, "error")]
    [InlineData(INTERSTITIAL, "closed True Roulette")]
    public void An_ad_that_fails_to_show_ends_and_blocks_no_later_one(AdFormat format, string heard)
    {
        Start();
        Stage.Break(Outage.AdShow);

        Show(format);
        Stage.Step(2);

        Assert.Equal([heard], _heard);
        // The outage is still on, so true means only that the ad was accepted for showing and that
        // the failed one no longer blocks it.
        Assert.True(Show(format));
    }

    [GameFact]
    public void An_interstitial_is_due_every_so_many_online_plays_after_the_tutorial()
    {
        var every = KeyValueInfoUtility.GetValue<int>("INTERSTITIAL_AD_APPEAR_PLAYCOUNT");
        Start();
        Assert.Null(PlaysUntilDue());

        DataManager.PlayerInfo.TutorialInfo.SetTutorialInfo(14, true);
        Stage.Break(Outage.Network);
        Stage.Step();
        Assert.Null(PlaysUntilDue());

        Stage.Mend(Outage.Network);
        Stage.Step();
        Ads.AddInterstitlaShowCount(1_000_000);
        // The plays asked about during the tutorial and offline did not count, or fewer would be
        // needed here.
        Assert.Equal(every, PlaysUntilDue());
        // Once due, an interstitial stays due at each play until one is shown, which starts the
        // count again.
        Assert.Equal(1, PlaysUntilDue());

        Show(INTERSTITIAL);
        Stage.SkipAd();
        Assert.Equal(every, PlaysUntilDue());
        Assert.Equal(["closed True Roulette"], _heard);

        // The score stops at the target, is not lowered by showing an ad, and does not fall below
        // 0.
        Assert.Equal(KeyValueInfoUtility.GetValue<int>("INTERSTITIAL_AD_APPEAR_TARGET"), Ads.InterstitialScore);
        Ads.AddInterstitlaShowCount(-1_000_000);
        Assert.Equal(0, Ads.InterstitialScore);

        // Each question counts as a play, and the search stops at the first yes: due on the third
        // play, it asks three times and returns 3. The cast to int? gives null instead of 0 when
        // 50 plays are not enough.
        static int? PlaysUntilDue() => Enumerable.Range(1, 50).Cast<int?>().FirstOrDefault(_ => Ads.IsInterstitialShow());
    }

    [GameFact]
    public void An_ad_free_player_skips_interstitials_but_can_still_earn_rewards()
    {
        DataManager.PlayerInfo.IsAdFree = true;
        Start();

        Assert.True(Show(INTERSTITIAL));

        // The closing is heard without a frame step, since no ad has to be shown.
        Assert.Equal(["closed True Roulette"], _heard);
        Assert.DoesNotContain("AD_Impression_Roulette", Stage.Events);
        Assert.Equal((false, true), (Ads.IsValidAd(INTERSTITIAL), Ads.IsValidAd(REWARDED_VIDEO)));
    }

    [GameFact]
    public void A_queued_result_waits_for_the_next_frame()
    {
        var queue = new AdResultQueue();
        queue.PushAdResult(true, RewardAdType.Continue);
        Assert.Null(queue.PopAdResult());

        Stage.Step();

        Assert.Equal(new AdResutInfo(true, RewardAdType.Continue), queue.PopAdResult());
        Assert.Null(queue.PopAdResult());
    }

    private static void Start()
    {
        Ads.Init();
        Stage.Step(2);
    }

    private bool Show(AdFormat format) => Ads.ShowAd(format, RewardAdType.Roulette, null,
        (earned, type) => _heard.Add($"closed {earned} {type}"), _ => _heard.Add("error"));
}
