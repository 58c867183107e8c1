/*
 * Opens the result popup of a song on a test stage and checks what it shows, where its buttons
 * lead and what it saves. The constructor runs before each test and leaves a spawned popup, 50
 * gold and song 1 selected. A test arranges its saved state, calls Open with fixed figures and
 * drives the popup through Stage. Songs the popup asks to start are only noted in _started.
 */
namespace Ruvo.Tests;

public class ResultScreenTests : GoodsTest
{
    private const int Song = 1;

    private readonly InGameResultPopup _result;
    private readonly List<int> _started = [];

    public ResultScreenTests()
    {
        bool isTowerReady = false;
        TowerManager.Instance.Initialize(() => isTowerReady = true);
        Stage.WaitUntil(() => isTowerReady);
        Bar.DisappearTopUI();
        Saved.RealGold = 50;
        DataManager.InGameInfo.SelectMusicIndex = Song;
        _result = InGameResultPopup.Build().Spawn().Get<InGameResultPopup>()!;
    }

    /// <summary>
    /// The fixed amounts come to 180 + 30 + 60 = 270. Three stars add 12 from the star collection
    /// and 8 from the interiors, which makes 290 and puts +12 where the star row otherwise has a
    /// dash.
    /// </summary>
    [GameTheory]
    [InlineData(0, "-", "+270", "HomeButton")]
    [InlineData(2, "-", "+270", "HomeButton")]
    [InlineData(3, "+12", "+290", "DoubleButton")]
    public void Only_three_stars_bring_the_collection_rows_and_the_offer(int stars, string starRow, string total, string button)
    {
        Open(stars);
        Stage.Reach(button);
        Stage.Wait(1.5f);

        Assert.Equal(starRow, Stage.TextOf("TotalStarBonus/Number").Trim());
        Assert.Equal(total, Stage.TextOf("GoldTotal/Number"));
        Assert.Equal(stars == 3, Saved.IsGetDoubleGold);
        Stage.Screenshot($"result-{stars}-stars");
    }

    /// <summary>
    /// The tap comes half a second into the show. MaterialBox then has 0.35 seconds to appear, and
    /// the total must still reach 290 instead of stopping at a number caught halfway.
    /// </summary>
    [GameFact]
    public void Skipping_shows_the_rest_at_once_and_the_total_still_ends_right()
    {
        Open(3);
        Stage.Wait(0.5f);
        Stage.TapAt(Screen.Size / 2);
        Stage.Sees("MaterialBox", 0.35f);
        Stage.Reach("DoubleButton");
        Stage.Wait(1);

        Assert.Equal("+290", Stage.TextOf("GoldTotal/Number"));
    }

    [GameFact]
    public void Escape_turns_the_offer_down_once_it_may_and_never_closes_the_result()
    {
        FurnishTheFloor();
        Open(3);
        Stage.Reach("DoubleButton");
        // Pressed as soon as the offer can be reached, Escape does nothing: two seconds later the
        // offer still stands. Only the second press turns it down.
        Stage.Press(Key.Escape);
        Stage.Wait(2);
        Assert.True(Stage.CanReach("DoubleButton"));

        Stage.Press(Key.Escape);
        Stage.Reach("HomeButton");
        // The offer is gone by now, and the tap on RetryButton that follows proves this press did
        // not close the popup.
        Stage.Press(Key.Escape);
        Stage.Tap("RetryButton");
        Assert.Equal([Song], _started);
        Assert.Equal((true, 290), (Saved.IsGetDoubleGold, Saved.DoubleGold));
    }

    [GameTheory]
    [InlineData(1)]
    [InlineData(3)]
    public void Without_gold_the_gold_pack_is_offered_and_the_buttons_stay_alive(int stars)
    {
        FurnishTheFloor();
        Saved.RealGold = 0;
        Open(stars);
        if (stars == 3) Stage.Tap("Offer/CloseButton");
        Stage.Tap("NextButton");
        Stage.Sees("ShopItemPopup");
        // Three seconds give a song started behind the shop time to turn up in _started.
        Stage.Wait(3);
        Assert.Empty(_started);

        Saved.RealGold = 50;
        Stage.Press(Key.Escape);
        Stage.Tap("RetryButton");
        Stage.WaitUntil(() => _started is [Song]);
    }

    [GameFact]
    public void With_no_other_song_to_choose_next_plays_the_same_one()
    {
        FurnishTheFloor();
        // With one row in the song table, and the saved songs set up again for it, NextButton has
        // nothing but the current song to go to.
        CSVDataManager.Instance.MUSICINFO = [MusicInfoUtility.GetMusicInfoData(Song)!];
        Saved.MusicInfo.SetMusicInit(Song);
        Open(1);
        Stage.Tap("NextButton");

        Stage.WaitUntil(() => _started is [Song]);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_challenge_earns_for_its_mission_is_saved(bool isMarble)
    {
        FurnishTheFloor();
        Saved.CurrGameMode = GameModeType.ChallengeMode;
        DataManager.InGameInfo.IsMarbleMission = isMarble;
        // Both missions get a goal of 300, which the 326 scored in Open passes, so the marble flag
        // alone decides which of them is credited.
        DataManager.MissionInfo.SetMarbleMusicMission(Song, goalScore: 300);
        DataManager.MissionInfo.ChallengeMissionInfo.SetChallengeMission(Song, 1, 0, goalScore: 300, 1, false, false);
        Open(2);
        Stage.Reach("HomeButton");
        Assert.False(Stage.IsVisible("FirstClearBonus"));
        Assert.Equal(!isMarble, Stage.IsVisible("RetryButton"));
        // A board game won turns the button teal, and its words with it.
        if (isMarble)
            Assert.All(Stage.Sees("MainButton").GetAllInChildren<Text>(), label => Assert.Equal(Palette.On(Tone.Teal), label.Color));
        Stage.Screenshot(isMarble ? "result-marble" : "result-challenge");

        // Both results are wiped in memory and then read back from the save, so the checks below
        // can pass only on what the popup saved.
        DataManager.MissionInfo.SetDice(false);
        DataManager.MissionInfo.ChallengeMissionInfo.Clear();
        OffLineDataManager.Instance.LoadGameData();

        var missions = DataManager.MissionInfo;
        Assert.Equal(isMarble, missions.IsGetDice);
        Assert.Equal(!isMarble, missions.ChallengeMissionInfo.GetMissionInfo(Song) is { IsComplete: true, CurScore: 326 });
    }

    [GameFact]
    public void A_boost_a_full_store_and_enough_gold_to_build_all_show()
    {
        // The boost runs for ten seconds: at least two go by in the waits below, and the last
        // check allows eight more for it to vanish.
        Saved.TicketBoostEndTime = Clock.Now.AddSeconds(10);
        (Saved.RealGold, Saved.GoldKey) = (9999, 1);
        while (!DataManager.BonusBoxInfo.IsFullBox(0)) DataManager.BonusBoxInfo.SetBonusBoxInfo(1);
        Open(2, bonusTicket: 1);
        Stage.Reach("MainButton");
        Stage.Wait(2);
        Stage.Screenshot("result-boost");

        Assert.Equal("+2 (full)", Stage.TextOf("BonusBox/Number"));
        // Two stars bring two tickets, and the bonus ticket makes three.
        Assert.Contains("+3", Stage.TextOf("TicketTotal/Number"));
        Assert.True(Stage.CanReach("OpenBonusBoxesButton"));
        Assert.False(Stage.IsVisible("NextButton") || Stage.IsVisible("RetryButton"));
        Stage.DoesNotSee("InGameResultPopup/TicketBoost", 8);
    }

    /// <summary>With the floor furnished and too little gold for the next, there is nothing to build.</summary>
    private static void FurnishTheFloor()
    {
        foreach (var slot in Saved.TowerInteriorInfo.GetTowerInteriorInfoList(1, 1).Where(slot => slot.Order > 0))
            (slot.SelectType, slot.State) = (TowerInteriorType.TypeA, TowerInteriorState.BatchComplete);
    }

    private void Open(int stars, int bonusTicket = 0) => _result.Open(
        Song, 326, stars, getGold: 180, getBonusGold: 30, getStarGold: 60, getTotlaStarGold: 12, getTotalInteriorGold: 8,
        getTicket: stars, bonusTicket, isNewRecord: stars > 0, false, [1, 2], [], null, (song, _) => _started.Add(song));
}
