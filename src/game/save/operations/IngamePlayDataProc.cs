/*
 * Settles what a play earns or costs against the shared player data, then tells the listening
 * views by code. A finished play goes from InGameResult to PayOut, which records the song, works
 * out the winnings, credits them and saves, before the values and then the result code are
 * broadcast. A paid continue checks its price, charges and saves in the same order, while
 * switching a challenge item only announces. The current game mode decides which scores, stars and
 * gold limit apply.
 */
using static Ruvo.PlayData.Protocol.PlayDataResult;

namespace Ruvo;

/// <summary>The operations of play: a song's result, a paid continue and the challenge items.</summary>
public sealed class IngamePlayDataProc() : BasePlayData(MAJOR.INGAME)
{
    private const int AllStars = 3;
    private const float GoldPerPoint = 0.04f;

    private static bool IsClearMode => Player.CurrGameMode == GameModeType.ClearMode;

    /// <summary>Pays out a finished play and sends its values to the result screen. The boxes are only handed on.</summary>
    public short InGameResult(
        int musicIndex, int score, int getStar, int getBonus, bool isHighLightPlay,
        List<int> getBonusList, List<int> getMaterialList)
    {
        // Both lookups come before any change, so a refusal leaves the player's data untouched; it
        // returns without calling the listeners.
        if (MusicInfoUtility.GetMusicInfoData(musicIndex) is null
            || TowerCostInfoUtility.GetTowerCostInfo(Player.FloorLevel) is not { } limits)
        {
            return Refused;
        }

        // A preview play skips PayOut altogether: the default winnings are all zero with no new
        // record, and nothing is recorded or saved.
        var won = isHighLightPlay
            ? default
            : PayOut(musicIndex, score, getStar, getBonus, IsClearMode ? limits.GoodsLimit : limits.ChallengeGoodsLimit);
        // The values go by position, so their order must agree with the methods that receive them.
        // PayOut has already saved by now.
        SendParameterCallback(
            (ushort)INGAME.GAME_RESULT, musicIndex, score, getStar,
            won.ScoreGold, won.BonusGold, won.StarGold, won.TotalStarGold, won.InteriorGold, won.Tickets, won.BoostTickets,
            won.IsNewRecord, isHighLightPlay, getBonusList, getMaterialList);
        return Announce(INGAME.GAME_RESULT);
    }

    /// <param name="continueCount">The continues already used in this play.</param>
    public short InGameUseGoodsContinue(int continueCount)
    {
        var price = GuitarGameModeUtililty.Instance.ContinueNeedGoods(continueCount);
        // A price of zero or less is refused, since charging a negative one would add rubies.
        if (price <= 0)
            return Refused;
        if (Player.Ruby < price)
        {
            MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("PURCHASE_ERROR_07"));
            return ContinueTooDear;
        }

        // The check above uses the total, but only the real part pays, so it may go below zero:
        // real 10, event 50 and price 30 leave real -20 and a total of 30.
        Player.RealRuby = Amounts.Gain(Player.RealRuby, Player.EventRuby, -price);
        Save();
        ADManager.Instance.AddInterstitlaShowCount(ADManager.IAC_ContinueWithRuby);
        return Announce(INGAME.GAME_CONTINUE_USE_GOODS);
    }

    /// <summary>Announces that an item was switched on or off. It is only used up when the play starts.</summary>
    public short ChallengeItemUse(RewardType rewardType, bool flag)
    {
        // Switching off is passed on as Refused though nothing failed. Other reward types get the
        // same code back without an announcement.
        var result = flag ? Success : Refused;
        return rewardType switch
        {
            RewardType.SuperRecoveryPotion => Announce(INGAME.USE_SUPERRECOVERY_POTION, result),
            RewardType.BombRemovalItem => Announce(INGAME.USE_BOMBREMOVAL, result),
            RewardType.SlowdownItem => Announce(INGAME.USE_SLOWDOWN, result),
            RewardType.EnduranceItem => Announce(INGAME.USE_ENDURANCE, result),
            _ => result,
        };
    }

    private static Winnings PayOut(int musicIndex, int score, int stars, int bonusGold, int scoreGoldLimit)
    {
        // Taken before RecordPlay touches the song, because the leaderboard checks below compare
        // the totals from before and after it.
        var (starsBefore, bestBefore) = (Player.TotalAllGetStarCount, Player.TotalModeMaxScore);
        // Must run before the winnings are built: TotalStarGold reads the star total, which should
        // already reflect this play.
        var isNewRecord = RecordPlay(musicIndex, score, stars);
        var won = new Winnings(
            ScoreGold: ScoreGold(score, scoreGoldLimit),
            BonusGold: bonusGold,
            StarGold: stars * Tuning("RESULT_STAR_GOLD_BONUS"),
            TotalStarGold: stars >= AllStars ? TotalStarGold() : 0,
            InteriorGold: stars >= AllStars ? InteriorGold() : 0,
            Tickets: TowerManager.Instance.IsLastInteriorItemCheckForGetTicket() ? 0 : stars,
            BoostTickets: Player.IsVaildTicketBoost() ? 1 : 0,
            isNewRecord);

        var gold = Amounts.Sum([won.ScoreGold, won.BonusGold, won.StarGold, won.TotalStarGold, won.InteriorGold]);
        Player.RealGold = Amounts.Gain(Player.RealGold, Player.EventGold, gold);
        Player.RealTicket = Amounts.Gain(Player.RealTicket, Player.EventTicket, won.Tickets + won.BoostTickets);
        ReportIfGrown(GameServiceManager.LeaderBoardType.MaxStar, starsBefore, Player.TotalAllGetStarCount);
        ReportIfGrown(GameServiceManager.LeaderBoardType.MaxScore, bestBefore, Player.TotalModeMaxScore);
        MissionManager.Instance.CheckDailyMission(MissionType.GetStar, stars, isAction: true, towerIndex: 0);
        Save();
        return won;
    }

    /// <summary>Enters the play in the song's record for the current mode; true when it beat the best score.</summary>
    private static bool RecordPlay(int musicIndex, int score, int stars)
    {
        var song = Player.MusicInfo.GetOrAddMusicInfo(musicIndex);
        // The bests are copied before SetMusicInfo runs, so the final comparison is with the
        // former best. An equal score is no record. A song that once had three stars keeps isBonus
        // true even when replayed for one.
        var (bestScore, bestStars) = IsClearMode ? (song.MaxScore, song.GetStar) : (song.ChallengeScore, song.GetChallengeStar);
        Player.MusicInfo.SetMusicInfo(
            musicIndex,
            getStar: IsClearMode ? stars : 0,
            getChallengeStar: IsClearMode ? 0 : stars,
            challengeScore: IsClearMode ? 0 : score,
            maxScore: IsClearMode ? score : 0,
            song.IsLike,
            isBonus: Math.Max(stars, bestStars) >= AllStars,
            isPlay: true,
            song.ThemaIndex,
            song.NoteSkinIndex);
        return score > bestScore;
    }

    /// <summary>
    /// Rounds up, caps at the limit, then lifts any positive score to at least 1, even under a
    /// limit of 0. A score of 1010 gives 40.4, so 41 gold, or 30 under a limit of 30; a score of 0
    /// gives 0.
    /// </summary>
    private static int ScoreGold(int score, int limit) =>
        Math.Max(Math.Min((int)MathF.Ceiling(score * GoldPerPoint), limit), score > 0 ? 1 : 0);

    /// <summary>
    /// The 1L makes the sum and product long, as the star total can stand at the largest int. With
    /// 99 stars and a constant of 4, the root of 400 pays 20.
    /// </summary>
    private static int TotalStarGold() =>
        (int)MathF.Sqrt((Player.TotalAllGetStarCount + 1L) * Tuning("RESULT_STAR_ACCUMULTATE_BONUS_CONSTANT"));

    private static int InteriorGold()
    {
        // Here the constant multiplies outside the root: 8 built objects and a constant of 10 give
        // 3 * 10 = 30, before the cap. Without the test for zero, an empty tower would still earn
        // the constant once.
        var built = TowerManager.Instance.GetTotalCompleteItemCount();
        var gold = built > 0 ? (int)(MathF.Sqrt(built + 1) * Tuning("RESULT_OBJECT_ACCUMULTATE_BONUS_CONSTANT")) : 0;
        return Math.Min(gold, Tuning("OBJECT_RESULT_BONUS_LIMIT_GOLD"));
    }

    private static void ReportIfGrown(GameServiceManager.LeaderBoardType board, int before, int now)
    {
        if (now > before)
            GameServiceManager.Instance.UpdateLeaderBoard(board, now);
    }

    private short Announce(INGAME code, short result = Success)
    {
        PlayDataResultProcess((ushort)code, result);
        return result;
    }

    private readonly record struct Winnings(
        int ScoreGold, int BonusGold, int StarGold, int TotalStarGold, int InteriorGold, int Tickets, int BoostTickets,
        bool IsNewRecord);
}
