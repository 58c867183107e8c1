/*
 * Takes a saved profile into a song, ends it by playing it out or by a deliberate mistake, and
 * then works the popups that follow. A mistake before the first star is the short way to the
 * result, since it brings no offer to continue. Balances are read before and after a step and
 * compared, so most amounts need not be fixed in the tests. Where two inputs must fall in the same
 * moment, they are made inside a single player.Do.
 */
using SkiaSharp;

namespace Ruvo.Tests;

/// <summary>What follows a song in the whole game: the offer to continue, the result and the ways on from it.</summary>
public class AfterSongJourneys
{
    private const int Song = 1;

    private static PlayerInfoData Saved => DataManager.PlayerInfo;

    private static InGamePlayUIManager Hud => Stage.Song.InGameInfo;

    [Fact]
    public void Gold_doubled_by_an_ad_is_paid_once_and_survives_a_crash()
    {
        using var player = Player.Returning();
        int before = player.Ask(() => Saved.Gold);
        player.EnterSong(Song).PlaySong().Sees("InGameResultPopup").Wait(1.8f).Screenshot("result-counting");
        player.Tap("SkipButton").Tap("DoubleButton").SkipAd();
        // The first ad was skipped, so this is still the single amount; the number shown must
        // agree with it before the doubling is tried in earnest.
        int won = player.Ask(() => Saved.Gold) - before;
        Assert.Equal($"+{won}", player.TextOf("GoldTotal/Number"));

        // Paid, the offer stays until its gold has flown: greyed, in reach but out of use, and deaf to taps.
        player.Tap("DoubleButton").WatchAd().WaitUntil(() => !Saved.IsGetDoubleGold).Screenshot("result-doubling-paid");
        // The path goes along with the grey flag so that a failure names the part that kept its
        // colours.
        var drawn = player.Ask(() =>
            Stage.DrawnWithin("DoubleButton").Select(graphic => (graphic.Node.Path, graphic.Grey)).ToArray());
        // An empty list would pass the next check without proving anything.
        Assert.NotEmpty(drawn);
        Assert.DoesNotContain(drawn, part => !part.Grey);
        // The button can still be brought into reach, yet PointOn finds no usable point on it.
        // That is why the tap after this has to be forced with TapAnyway.
        Assert.True(player.CanReach("DoubleButton"));
        Assert.Null(player.Ask(() => Stage.PointOn("DoubleButton")));
        player.TapAnyway("DoubleButton").Wait(0.3f);
        Assert.Null(player.Ask(() => Platform.Local.Ads.Showing));

        player.Press(Key.Escape).Tap("LikeButton").Do(() => Stage.Reach("HomeButton"));
        Assert.Equal($"+{2 * won}", player.TextOf("GoldTotal/Number"));
        // With 100 gold before and 40 won, the total reads +80 and the top bar must stop at 180; a
        // second payment would show as more.
        Assert.Equal(before + 2 * won, player.Ask(() => CommonTopUIPopup.Instance._myGlod.Shown));
        player.Screenshot("result-doubled");

        // The next result offers it afresh, in its own colours and pressable.
        player.Tap("HomeButton").WaitForScene("Lobby").EnterSong(Song).PlaySong().Sees("InGameResultPopup").Tap("SkipButton")
            .Do(() => Stage.Reach("DoubleButton", mustBeUsable: false));
        var greys = player.Ask(() => Stage.DrawnWithin("DoubleButton").Select(graphic => graphic.Grey).ToArray());
        Assert.NotEmpty(greys);
        Assert.DoesNotContain(true, greys);
        player.Tap("DoubleButton").WatchAd().WaitUntil(() => !Saved.IsGetDoubleGold);
        // Read once the flag has fallen, with the game killed straight afterwards, so the doubled
        // gold has to be saved by the payment itself and not on the way out of the result.
        int paid = player.Ask(() => Saved.Gold);
        player.Kill().Launch().EnterLobby();

        Assert.Equal(paid, player.Ask(() => Saved.Gold));
        Assert.Equal(3, player.Ask(() => Saved.MusicInfo.GetMusicInfo(Song)!.GetStar));
        // A flag still set would leave the doubling open after it had been paid.
        Assert.False(player.Ask(() => Saved.IsGetDoubleGold));
    }

    // Its dusk hides the song's sky, so a window of another shape than the screen runs the dusk on beside it, dimmed.
    [Fact]
    public void Beside_the_result_a_wider_window_shows_the_result_s_own_dusk()
    {
        using var player = Player.Returning();
        player.EnterSong(Song).PlaySong().Sees("InGameResultPopup").Wait(1);
        using var drawn = SKBitmap.Decode(player.Screenshot("result-in-a-wide-window", 1000, 800));

        // Halfway up, where the copy beside the screen meets the gradient at the same height as the screen's edge does.
        SKColor edge = drawn.GetPixel(278, 400), beside = drawn.GetPixel(100, 400);
        // Beside the screen each colour channel should be 40 percent of the edge's, give or take
        // 10: an edge value of 100 allows 30 to 50.
        Assert.All(new[] { (edge.Red, beside.Red), (edge.Green, beside.Green), (edge.Blue, beside.Blue) },
            pair => Assert.InRange(pair.Item2, pair.Item1 * 0.4 - 10, pair.Item1 * 0.4 + 10));
    }

    [Fact]
    public void A_doubling_that_was_turned_down_waits_in_the_lobby()
    {
        using var player = Player.Returning();
        // Closing the offer must only put it off, so the lobby has to show its own button for it.
        player.EnterSong(Song).PlaySong().Tap("Offer/CloseButton").Tap("MainButton");

        player.WaitForScene("Lobby").Sees("DoubleGoldButton");
    }

    [Theory]
    [InlineData("RetryButton", Song)]
    [InlineData("NextButton", Song + 1)]
    public void The_result_leads_into_another_song_for_the_price_of_one(string button, int song)
    {
        using var player = Player.Returning();
        player.EnterSong(Song).Err(Mistake.LetPass).Do(() => Stage.Reach(button));
        // Read with the button already in reach, when the first play is paid for, so the
        // difference at the end is the price of the second one alone.
        int before = player.Ask(() => Saved.Gold);

        player.Do(() =>
        {
            // Both taps fall in one Do, before the scene can change. At a price of 10, a balance
            // of 130 must end at 120 and not at 110.
            var place = Stage.Reach(button);
            Stage.TapAt(place);
            Stage.TapAt(place);
        }).WaitForScene("Loading").AwaitSong();

        Assert.Equal(song, player.Ask(() => Hud.MusicInfo!.Index));
        // The price comes from the game's own table, so the test holds when that value is changed.
        Assert.Equal(before - player.Ask(() => KeyValueInfoUtility.GetValue<int>("PLAY_USE_GOLD")), player.Ask(() => Saved.Gold));
    }

    [Fact]
    public void Home_pressed_just_after_retry_does_not_lose_the_play_that_is_paid_for()
    {
        using var player = Player.Returning(() => Saved.RealTicket = 0);
        player.EnterSong(Song).PlaySong().Tap("Offer/CloseButton").Do(() => Stage.Reach("HomeButton"));
        player.Do(() =>
        {
            // Both are looked up beforehand, so that nothing comes between the retry and the tap
            // on Home.
            var (result, home) = (Scenes.Find<InGameResultPopup>()!, Stage.Reach("HomeButton"));
            result.OnClickRetry();
            Stage.TapAt(home);
            // The popup must still be there right after the tap, which shows that Home did not
            // close it under the retry.
            Assert.True(result.Node.IsActive);
        });
        player.WaitForScene("Loading").AwaitSong();
    }

    [Fact]
    public void A_retry_goes_ahead_while_the_ticket_boost_is_still_flying()
    {
        using var player = Player.Returning(() => Saved.SetTicketBoostEndTime(Clock.Now.AddHours(1)));
        player.EnterSong(Song).Err(Mistake.LetPass).Tap("RetryButton").WaitForScene("Loading").AwaitSong();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_due_interstitial_comes_before_the_retry_and_cannot_prevent_it(bool fails)
    {
        using var player = Player.Returning();
        player.EnterSong(Song).Err(Mistake.LetPass).Do(() => Stage.Reach("RetryButton"));
        player.WaitUntil(() => ADManager.Instance.IsInterstitialShow());
        // The outage begins only when an interstitial is already due, so the failure hits its
        // showing and the retry has to go on without it.
        if (fails) player.Break(Outage.AdShow);

        player.Tap("RetryButton");
        if (!fails) player.WatchAd();
        player.WaitForScene("Loading").AwaitSong();

        // Expected in both cases, also when the ad could not be shown.
        Assert.Contains("AD_Impression_GamePlayCount", player.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_secret_song_that_is_next_is_played_for_an_ad_or_passed_over(bool isChosen)
    {
        const int Secret = 21;
        // Prepares songs 1 to 5 so that the one offered after the first is the secret song, and
        // not song 2 as in the test above.
        using var player = Player.Returning(() => Array.ForEach([1, 2, 3, 4, 5], Saved.MusicInfo.SetMusicInit));
        player.EnterSong(Song).Err(Mistake.LetPass).Tap("NextButton").Sees("SecretMusicPopup");
        int before = player.Ask(() => Saved.Gold);

        if (isChosen) player.Tap("UnlockMusicButton").WatchAd();
        else player.Tap("SecretMusicPopup/CloseButton");
        player.WaitForScene("Loading").AwaitSong();

        // Chosen means song 21 with the gold untouched, as the ad pays for it. Declined means some
        // other song and a changed balance.
        Assert.Equal(isChosen, player.Ask(() => Hud.MusicInfo!.Index) == Secret);
        Assert.Equal(isChosen, player.Ask(() => Saved.Gold) == before);
    }

    [Fact]
    public void Each_continue_for_rubies_costs_more_an_ad_costs_nothing_and_waiting_ends_the_play()
    {
        // Ten rubies less the 2 for the first continue leave the 8 checked at the end; the ad
        // takes none and the third offer is not accepted.
        using var player = Player.Returning(() => Saved.RealRuby = 10);
        player.EnterSong(Song).PlayUntil(() => Hud.GetStar == 1).Err(Mistake.LetPass);
        player.SeesText("Continue for 2").Wait(1.5f).Screenshot("continue-in-play").Tap("RubyButton");
        FailAgain();
        player.SeesText("Continue for 4").Wait(2).Tap("InGameContinuePopup/AdButton").WatchAd().Press(Key.Escape);
        FailAgain();

        // The continue by ad raised the price too, from 4 to 6. Nothing is tapped now, so the
        // offer runs out into the result.
        player.SeesText("Continue for 6").Sees("InGameResultPopup").Tap("HomeButton").WaitForScene("Lobby");

        Assert.Equal(8, player.Ask(() => Saved.Ruby));
        Assert.Equal(1, player.Ask(() => Saved.MusicInfo.GetMusicInfo(Song)!.GetStar));

        // Waits for the revived play to be running again, so that the mistake falls in play and
        // not in the lead-up to it.
        void FailAgain() => player.WaitUntil(() => Stage.Song.CurrState == GameState.State_Play).Err(Mistake.LetPass);
    }

    [Fact]
    public void A_challenge_takes_the_armed_item_along_and_ends_in_the_result()
    {
        using var player = Player.Returning(() => (Saved.EnduranceItem, Saved.SlowdownItem) = (2, 1));
        player.EnterSong(Song, GameModeType.ChallengeMode).Tap("EnduranceItem/SelectButton");
        player.SeesText("Your energy drains more slowly.").Wait(0.5f).Screenshot("challenge-items");

        player.PlayUntil(() => Hud.Score >= 40).Screenshot("challenge-in-play").Sees("ArmedItem");
        // Nobody plays from here on, and the item slows the drain, so the end is given up to 60
        // seconds.
        player.Sees("GameOver", 60).Sees("InGameResultPopup");

        Assert.Equal((1, 1), player.Ask(() => (Saved.EnduranceItem, Saved.SlowdownItem)));
    }

    [Fact]
    public void An_item_bought_from_its_slot_can_be_armed_and_no_key_starts_the_song_under_the_shop()
    {
        // With none owned, the slot has a BuyButton to tap.
        using var player = Player.Returning(() => (Saved.RealRuby, Saved.SlowdownItem) = (50, 0));
        player.EnterSong(Song, GameModeType.ChallengeMode).Tap("SlowdownItem/BuyButton").Sees("ShopItemPopup");
        // Space would start the song if the shop were not open above it; the taps that follow need
        // the song not to have started.
        player.Wait(0.5f).Press(Key.Space).Screenshot("challenge-buy-item");
        player.Tap("ShopItemPopup/RubyButton").Tap("MessageBox/ConfirmButton").Tap("SlowdownItem/SelectButton");
        // Read after arming and before the start, because it is the start that uses the item up.
        // Reading it also keeps the number bought out of the test.
        int owned = player.Ask(() => Saved.SlowdownItem);

        player.Wait(0.5f).Screenshot("challenge-item-bought").StartSong();
        Assert.Equal(owned - 1, player.Ask(() => Saved.SlowdownItem));
    }
}
