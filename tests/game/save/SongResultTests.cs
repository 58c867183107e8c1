/*
 * Checks what a finished song pays and records, and what continuing a song costs. The constructor
 * gives each test a new player, one song and small tuned amounts, and registers a ResultView for
 * announcements. Finish then reports a result to PlayDataManager.Ingame and returns what the view
 * received, so the view has to be registered first.
 */
using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

public class SongResultTests
{
    private readonly ResultView _view = new();

    public SongResultTests()
    {
        Load();
        _ = GameManager.Instance;
        Stage.MoveDate(TimeSpan.FromMinutes(1));
        (Me.RealGold, Me.RealTicket) = (0, 0);
        Tables.MUSICINFO = [new() { Index = 1 }];
        Tables.TOWERCOSTINFO = [new() { FloorLevel = 1, GoodsLimit = 150, ChallengeGoodsLimit = 500 }];
        Tune("RESULT_STAR_GOLD_BONUS", 10);
        Tune("RESULT_STAR_ACCUMULTATE_BONUS_CONSTANT", 5);
        Tune("RESULT_OBJECT_ACCUMULTATE_BONUS_CONSTANT", 10);
        Tune("OBJECT_RESULT_BONUS_LIMIT_GOLD", 25);
        _view.AddPlayDataBaseCallback();
    }

    [GameFact]
    public void Score_gold_is_rounded_up_and_capped_by_mode()
    {
        // Gold is the score divided by 25, rounded up: 26 gives 2 and 12,345 gives 494. The limits
        // from TOWERCOSTINFO then apply, 150 in the normal mode and 500 in challenge mode.
        int[] scores = [0, 1, 25, 26, 100, 101, 12_345, 20_000];

        Assert.Equal([0, 1, 1, 2, 4, 5, 150, 150], scores.Select(score => Finish(score, stars: 0).Gold[0]));
        Me.CurrGameMode = GameModeType.ChallengeMode;
        Assert.Equal([0, 1, 1, 2, 4, 5, 494, 500], scores.Select(score => Finish(score, stars: 0).Gold[0]));
    }

    [GameFact]
    public void Three_stars_pay_every_bonus_and_a_worse_play_keeps_the_record()
    {
        for (var order = 1; order <= 8; order++)
        {
            Me.TowerInteriorInfo.SetSelectType(2, 2, order, TowerInteriorType.TypeA);
            Me.TowerInteriorInfo.SetState(2, 2, order, TowerInteriorState.BatchComplete);
        }

        Me.MusicInfo.SetThemaInfo(1, 6);
        Me.AddTicketBoostTime(5);

        var best = Finish(1000, stars: 3, bonus: 7);
        // The score gives 1000 / 25 = 40 and three stars at 10 each give 30. The five parts add up
        // to the 106 gold that is saved, and the 3 + 1 tickets to the 4.
        Assert.Equal([40, 7, 30, 4, 25], best.Gold);
        Assert.Equal(((3, 1), true), (best.Tickets, best.IsNewRecord));
        Assert.Equal((106, 4), ((int)Saved["RealGold"]!, (int)Saved["RealTicket"]!));

        var worse = Finish(500, stars: 2);
        Assert.Equal([20, 0, 20, 0, 0], worse.Gold);
        Assert.False(worse.IsNewRecord);
        Assert.True(Me.MusicInfo.GetMusicInfo(1)
            is { MaxScore: 1000, GetStar: 3, IsBonus: true, ThemaIndex: 6, ChallengeScore: 0 });

        Me.CurrGameMode = GameModeType.ChallengeMode;
        // Each mode keeps its own record, so 500 is new here despite the 1000 before. The totals
        // combine both modes: 3 + 1 stars, and 1000 as the higher score.
        Assert.True(Finish(500, stars: 1).IsNewRecord);
        Assert.Equal((4, 1000), (Me.TotalAllGetStarCount, Me.TotalModeMaxScore));
    }

    [GameFact]
    public void Once_the_floors_last_object_is_started_only_the_boost_earns_tickets()
    {
        Me.TowerInteriorInfo.SetSelectType(1, 1, 6, TowerInteriorType.TypeA);
        Me.TowerInteriorInfo.SetState(1, 1, 6, TowerInteriorState.Wait);
        Me.AddTicketBoostTime(5);

        // Tuple elements are evaluated from left to right, so Me.Ticket is read after Finish has
        // paid the boost ticket.
        Assert.Equal(((0, 1), 1), (Finish(1000, stars: 3).Tickets, Me.Ticket));
    }

    [GameFact]
    public void A_highlight_play_and_an_unknown_song_change_nothing()
    {
        var before = Model();

        // Song 2 is not in the table, so the result is refused and nothing is announced.
        Assert.Equal(PlayDataResult.Refused, PlayDataManager.Ingame.InGameResult(2, 900, 3, 5, false, [], []));
        Assert.Null(_view.Last);
        Assert.Equal([0, 0, 0, 0, 0], Finish(900, stars: 3, bonus: 5, isHighlight: true).Gold);

        Assert.Equal(before, Model());
        Assert.False(File.Exists(FilePath));
    }

    [GameFact]
    public void Each_continue_costs_more_and_one_too_dear_is_explained()
    {
        Tune("INGAME_CONTINUE_RUBY", 10);
        // The price grows by 10 with each continue: 59 - 10 - 20 leaves 29, one short of the 30
        // for the third.
        Me.RealRuby = 59;

        Assert.Equal([0, 0, -2], Enumerable.Range(0, 3).Select(used => (int)PlayDataManager.Ingame.InGameUseGoodsContinue(used)));
        Assert.Equal(29, (int)Saved["RealRuby"]!);
        Assert.Equal(LanguageUtility.GetDescription("PURCHASE_ERROR_07"), Answer(Reply.Confirm));
    }

    private Result Finish(int score, int stars, int bonus = 0, bool isHighlight = false)
    {
        Assert.Equal(0, PlayDataManager.Ingame.InGameResult(1, score, stars, bonus, isHighlight, [], []));
        return _view.Last!;
    }

    private sealed record Result(int[] Gold, (int, int) Tickets, bool IsNewRecord);

    private sealed class ResultView : Listener
    {
        public Result? Last { get; private set; }

        [PlayDataCallback(INGAME.GAME_RESULT)]
        public void Receive(
            int song, int score, int stars, int gold, int bonusGold, int starGold, int totalStarGold, int interiorGold,
            int tickets, int bonusTickets, bool isNewRecord, bool isHighlight, List<int> bonusBoxes, List<int> materialBoxes) =>
            Last = new([gold, bonusGold, starGold, totalStarGold, interiorGold], (tickets, bonusTickets), isNewRecord);
    }
}
