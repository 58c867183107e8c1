/*
 * Covers the song window: picking and paying, the order of floors, previews, the mode switch, and
 * the rules for secret and special songs. InList or InLobby prepares a player with a known amount
 * of gold, 100 unless stated, and the tests then compare what is left. An ordinary play costs 10,
 * a challenge 20, and a play for an ad nothing. Started waits for the song and returns its number,
 * whether it is only a highlight, and the source given to analytics.
 */
namespace Ruvo.Tests;

public sealed class SongListJourneys : SongJourney
{
    [Fact]
    public void A_song_picked_from_the_list_is_paid_for_once_and_its_row_shows_the_result()
    {
        using var player = InList().Screenshot("songs-new");

        // Both taps hit the same node within one step, before the game can react in between. Only
        // one may be charged, hence 90 gold.
        player.Do(() =>
        {
            var play = Stage.Reach("Song3/PlayButton");
            Stage.TapAt(play);
            Stage.TapAt(play);
        });

        Assert.Equal((3, false, "MusicList"), Started(player));
        Assert.Equal(90, player.Ask(() => Me.Gold));

        player.PlaySong().Sees("InGameResultPopup").Relaunch().SettleInLobby().FindSong(3);
        Assert.Equal($"Best {player.Ask(() => Record(3).MaxScore)}", player.TextOf("Song3/Best"));
        Assert.StartsWith("3 / 72", player.TextOf("StarTotal"));
    }

    /// <summary>
    /// Song 24 is a secret one and is paid for with an ad, so the gold stays at 100. The others
    /// cost 10.
    /// </summary>
    [Theory]
    [InlineData(1, 90, "MusicList")]
    [InlineData(20, 90, "MusicList")]
    [InlineData(24, 100, "MusicList_Secret")]
    [InlineData(30, 90, "MusicList")]
    public void Any_song_that_the_player_has_can_be_picked(int song, int goldLeft, string from)
    {
        using var player = InLobby(arrange: () =>
        {
            Array.ForEach([2, 3, 4], AddFloor);
            DataManager.MissionInfo.ChallengeMissionGetRewardLastOrder = 3;
        });

        Assert.Equal((song, false, from), Started(player.PickSong(song)));
        Assert.Equal(goldLeft, player.Ask(() => Me.Gold));
    }

    /// <summary>
    /// Tower 3 is added and then tower 1 again, yet the strip has one icon for each. The built
    /// towers 1 and 3 come first, the locked 2 and 4 after them.
    /// </summary>
    [Fact]
    public void Floors_come_in_the_order_they_were_built_and_the_strip_jumps_between_them()
    {
        using var player = InList(arrange: () => Array.ForEach([3, 1], AddFloor));

        Assert.Equal(11, Rows(player)[0]);
        player.Tap("ShowShortcutButton").Wait(0.4f).Screenshot("songs-strip");
        Assert.Equal(["Tower1", "Tower3", "Tower2", "Tower4"], player.Ask(() => Stage.Named("Strip/MusicListShortCutScrollItem")
            .OrderBy(icon => icon.Position.X).Select(icon => icon.Name).ToArray()));

        foreach (var (tower, firstSong, isOpen) in new[] { (4, 16, false), (1, 1, true), (2, 6, false), (3, 11, true) })
        {
            Assert.Equal(firstSong, Rows(player.Tap($"Tower{tower}"))[0]);
            Assert.True(player.IsVisible($"Tower{tower}/InView"));
            Assert.Equal(isOpen, player.IsVisible($"Song{firstSong}/PlayButton"));
        }

        // Scrolling by hand must move the mark on the strip as well, not only a tap on an icon.
        player.Drag("StagePage/Scroll", new(0, 500), seconds: 0.2f).Sees("Tower2/InView");
        player.Tap("CloseShortcutButton").Sees("ShowShortcutButton").DoesNotSee("Tower1").Wait(2).Screenshot("songs-locked");
    }

    [Fact]
    public void The_window_reopens_on_its_last_tab_and_the_floors_stay_where_they_were_left()
    {
        using var player = InList().FindSong(12);
        var left = Rows(player);

        player.Tap("SpecialTab").ScrollTo("Song30/AdButton", "SpecialPage/Scroll").Press(Key.Escape).DoesNotSee("MusicMenuItem");
        Assert.Equal(Special, Rows(player.Tap("SongsButton"))[0]);

        // A lobby in which the floors are never looked at must not forget their place.
        player.Do(() => SceneLoader.FadeTo(SceneType.Lobby)).Wait(3).Tap("SongsButton").Tap("MusicMenuItem/CloseButton");
        Assert.Equal(left, Rows(player.Tap("SongsButton").Tap("StageTab")));
        // A second tap on the tab already open goes back to the top of the list.
        Assert.Equal(1, Rows(player.Tap("StageTab"))[0]);
    }

    /// <summary>
    /// The neighbour's preview is started first, so the mark has to move from its row. The preview
    /// is then ended once by its clip and once by closing the window, and the lobby music must
    /// return both times.
    /// </summary>
    [Theory]
    [InlineData("StageTab", 2, "OdeToJoy_prev")]
    [InlineData("SpecialTab", Special, "Prelude_prev")]
    public void A_preview_marks_its_own_row_and_ends_with_its_clip_or_with_the_window(string tab, int song, string clip)
    {
        using var player = InList().Tap(tab).Tap($"Song{song + 1}/PreviewButton").Tap($"Song{song}/PreviewButton").Hears(clip);

        Assert.Equal((false, true), Audible(player));
        Assert.True(player.IsVisible($"Song{song}/Playing"));
        Assert.False(player.IsVisible($"Song{song + 1}/Playing"));

        player.DoesNotSee("Playing", seconds: 25);
        Assert.Equal((true, false), Audible(player));
        Assert.Equal((true, false), Audible(player.Tap($"Song{song}/PreviewButton").Wait(1).Press(Key.Escape)));
    }

    [Fact]
    public void The_mode_switch_changes_prices_stars_and_the_panel_behind_the_list()
    {
        using var player = InList(arrange: () =>
        {
            // Song 1 has 3 stars and 1 challenge star, song 2 has 2 and none. That makes 5 in the
            // normal mode, 1 in the challenge and 6 overall, with 115 and 64 as the best scores of
            // song 1.
            Me.MusicInfo.SetMusicInfo(1, 3, 1, 64, 115, true, true, true, 1, 1);
            Me.MusicInfo.SetMusicInfo(2, 2, 0, 0, 81, false, false, true, 0, 0);
        });
        player.Tap("Song2/PreviewButton").Wait(0.7f).Screenshot("songs-clear");
        Assert.Equal(("5 / 72   all 6 / 144", "Best 115"), (player.TextOf("StarTotal"), player.TextOf("Song1/Best")));
        Assert.False(player.IsVisible("Mission"));

        player.Tap("ModeButton").Wait(0.5f).Screenshot("songs-challenge").Sees("MusicMenuItem/Mission");
        Assert.Equal(("1 / 72   all 6 / 144", "Best 64"), (player.TextOf("StarTotal"), player.TextOf("Song1/Best")));
        Assert.Equal("Challenge", player.TextOf("GameModeButton"));

        Assert.Equal(80, player.Tap("Song1/PlayButton").AwaitSong().Ask(() => Me.Gold));
    }

    /// <summary>
    /// The order is chance, interstitial, payment. Gold is still 100 while the ad is showing, and
    /// the answer given before it must still hold when the song starts.
    /// </summary>
    [Theory]
    [InlineData("PlayMusicButton", true)]
    [InlineData("CloseButton", false)]
    public void The_answer_to_a_special_chance_holds_through_the_interstitial_before_the_payment(string answer, bool isTried)
    {
        using var player = InList().Do(MakeChanceAndInterstitialDue).Tap("Song2/PlayButton");

        player.Tap($"CollectionPurchaseInducePopup/{answer}").Sees("IntervalScreen");
        Assert.Equal(100, player.Ask(() => Me.Gold));

        Assert.Equal(2, Started(player.WatchAd()).Song);
        Assert.Equal((90, isTried), player.Ask(() => (Me.Gold, DataManager.InGameInfo.IsSpecialChance)));
    }

    /// <summary>
    /// Nine gold is one short of the price. The shop is reached either through the refusal's
    /// confirm button or directly by the gold button, which asks nothing, hence the null.
    /// </summary>
    [Theory]
    [InlineData("Song1/PlayButton", "MessageBox/ConfirmButton")]
    [InlineData("GoldShopButton", null)]
    public void A_player_short_of_gold_starts_nothing_and_finds_the_shop(string button, string? answer)
    {
        using var player = InList(gold: 9).Tap("Song1/PlayButton").SeesText("enough gold").Tap("MessageBox/CancelButton");

        player.Tap(button);
        if (answer is not null) player.Tap(answer);
        player.DoesNotSee("MusicMenuItem").Wait(1);

        Assert.Equal((9, LobbyScrollType.Shop), player.Ask(() => (Me.Gold, LobbyScrollController.Instance!.CurScrollType)));
    }

    [Fact]
    public void A_secret_song_takes_a_whole_ad_for_each_of_its_first_plays_and_then_costs_gold()
    {
        // One ad play is left. Neither a skipped ad nor a failed one may use it up; a watched one
        // does, and the next play costs 10 gold.
        using var player = InList(arrange: () => Record(Secret).RemainAdCount = 1).FindSong(Secret);

        player.Tap("Song21/AdButton").SkipAd().Wait(1);
        player.Break(Outage.AdShow).Tap("Song21/AdButton").Tap("MessageBox/ConfirmButton").Mend(Outage.AdShow).Wait(1);
        Assert.Equal(1, player.Ask(() => Record(Secret).RemainAdCount));

        Assert.Equal((Secret, false, "MusicList_Secret"), Started(player.Tap("Song21/AdButton").WatchAd()));
        Assert.Equal(90, player.Relaunch().SettleInLobby().PickSong(Secret).Ask(() => Me.Gold));
    }

    /// <summary>
    /// A VIP is spared the ad but still gets only the highlight.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_special_song_that_is_not_won_yet_can_only_be_tried(bool isVip)
    {
        using var player = InList(arrange: () =>
            (Me.IsVip, DataManager.MissionInfo.ChallengeMissionGetRewardLastOrder) = (isVip, 1));

        player.Tap("SpecialTab").Sees("Song26/PlayButton").Wait(0.3f).Screenshot("songs-special").Tap("Song27/AdButton");
        if (!isVip) player.WatchAd();

        Assert.Equal((27, true, "MusicList_HighLight"), Started(player));
    }

    [Theory]
    [InlineData(UnLockType.Gold, "enough gold")]
    [InlineData(UnLockType.Ruby, "enough rubies")]
    public void A_special_song_with_a_price_is_sold_once_and_only_to_whoever_can_pay(UnLockType currency, string refusal)
    {
        // The price is set before the list is first opened, so that its rows are built with it.
        using var player = InLobby(gold: 0).Do(() => PutOnSale(Special, currency, 300));

        player.FindSong(Special).Tap("Song25/UnlockButton").SeesText(refusal).Tap("MessageBox/CancelButton");
        Assert.False(player.IsVisible("SpecialTab/Badge") || player.IsVisible("Song26/UnlockButton"));

        // Both currencies get 700, so the remaining sum is 1400 - 300 = 1100 whichever one the
        // song is sold for.
        player.Press(Key.Escape).Do(() => Me.RealGold = Me.RealRuby = 700).Wait(0.5f).Tap("SongsButton").Sees("SpecialTab/Badge");
        player.Wait(0.3f).Screenshot("songs-for-sale").Tap("Song25/UnlockButton").Sees("Song25/PlayButton");

        Assert.False(player.IsVisible("UnlockButton") || player.IsVisible("SpecialTab/Badge"));
        Assert.Equal(1100, player.Ask(() => Me.Gold + Me.Ruby));
    }

    /// <summary>
    /// Makes both interruptions due at the next play. Each recipe gets a record, as only those the
    /// player has come across are offered, and both counters are brought up to the thresholds in
    /// the key-value table.
    /// </summary>
    private static void MakeChanceAndInterstitialDue()
    {
        foreach (var recipe in RecipeInfoUtility.RecipeTableData!) Me.RecipeInfo.GetOrAddRecipeInfo(recipe.Index);
        GlobalValueUtility.PlayMusicCount = KeyValueInfoUtility.GetValue<int>("SPECAIL_CHANCE_PLAY_COUNT");
        for (int play = 0; play < KeyValueInfoUtility.GetValue<int>("INTERSTITIAL_AD_APPEAR_PLAYCOUNT"); play++)
            ADManager.Instance.AddInterstitlaShowCount();
    }

    /// <summary>
    /// Changes the loaded table row in place by reflection, with nameof tying the property names to
    /// the class. The song must exist in the table.
    /// </summary>
    private static void PutOnSale(int song, UnLockType currency, int price)
    {
        var row = MusicInfoUtility.GetMusicInfoData(song)!;
        row.GetType().GetProperty(nameof(row.UnlockType))!.SetValue(row, (int)currency);
        row.GetType().GetProperty(nameof(row.UnlockCount))!.SetValue(row, price);
    }
}
