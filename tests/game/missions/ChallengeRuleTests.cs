/*
 * Tests the rules that draw the weekly challenge missions and the marble board's song. The
 * constructor boots the stage and then puts in small song tables, so that a test can work out
 * which songs fit a BPM range. Levels replaces the mission levels, MissionManager draws from them,
 * and the result is read back through Week and Songs. These tables and the saved data are shared
 * static state, so Boot must come before any of it is touched.
 */
using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

public class ChallengeRuleTests
{
    private const int Awarded = 9;

    public ChallengeRuleTests()
    {
        Stage.Boot();
        // Songs 1 to 4 are the player's own. Song 5 has a fitting BPM but belongs to tower 2, so
        // it serves as the unplayable one.
        Tables.MUSICINFO = [Song(1, 100), Song(2, 100), Song(3, 140), Song(4, 200), Song(5, 100, 2), Song(Awarded, 120, 0)];
        Tables.MUSICGROUPINFO = [new() { Index = 1, Use = true, MusicIndex = [1, 2, 3, 4] }];
        // The special group becomes playable when ChallengeMissionGetRewardLastOrder is set to 2,
        // past its Order of 1. Its entry 77 has no row in MUSICINFO.
        Tables.SPECIAL_MUSICGROUP = [new() { Order = 1, MusicIndex = [Awarded, 77] }];
    }

    private static MissionManager Manager => MissionManager.Instance;
    private static MissionInfoData Missions => DataManager.MissionInfo;
    private static IReadOnlyList<ChallengeMissionInfo> Week => Missions.ChallengeMissionInfo.ChallengeMissionInfoList;
    private static int[] Songs => [.. Week.Select(mission => mission.MusicIndex)];

    [GameFact]
    public void Each_week_draws_different_songs_of_the_players_own_with_round_goals()
    {
        // Level 1 fits songs 1 and 2, and level 2 fits 1, 2 and 3, so three missions without
        // repeats must use exactly those three. Song 4 at 200 BPM fits just the third level, which
        // asks for no songs.
        Levels((0, 100, 1), (0, 150, 2), (0, 300, 0));
        for (int week = 0; week < 20; week++)
        {
            Missions.ChallengeMissionGetReward = true;
            Manager.InitChallengeMission();
            Assert.Equal([1, 2, 3], Songs.Order());
            Assert.Equal([1, 2, 2], Week.Select(mission => mission.MissionLevel));
            // The lowest ratio gives 12345 × 0.5 = 6172.5, which becomes 6170 as a round ten.
            Assert.All(Week, mission => Assert.True(mission.GoalScore is >= 6170 and <= 8640 && mission.GoalScore % 10 == 0));
            Assert.Equal((Clock.Now.AddDays(7), false), (Missions.ChallengeRefreshTime, Missions.ChallengeMissionGetReward));
            // One second past the refresh time makes the next call draw a new week instead of
            // keeping this one.
            Stage.SetDate(Missions.ChallengeRefreshTime.AddSeconds(1));
        }
    }

    [GameFact]
    public void A_level_without_songs_gives_no_mission_and_an_empty_week_no_reward()
    {
        // The limits are inclusive, so song 4 at exactly 200 fits. The level asks for three songs
        // and gets the one there is, and the second level finds none.
        Levels((200, 200, 3), (500, 600, 1));
        Manager.InitChallengeMission();
        Assert.Equal([4], Songs);
        Week[0].IsComplete = Week[0].IsGetReward = true;
        Assert.True(Manager.IsChallengeSetComplete);

        Levels((500, 600, 1));
        Stage.SetDate(Clock.Now.AddDays(8));
        Manager.InitChallengeMission();
        Assert.Empty(Week);
        // A check that all missions are rewarded would hold for an empty list, so the empty week
        // needs its own answer.
        Assert.False(Manager.IsChallengeSetComplete);
    }

    [GameFact]
    public void Only_an_open_mission_on_an_unplayable_song_makes_the_lobby_redraw()
    {
        // Each range fits one playable song, which makes the draw predictable.
        Levels((120, 120, 1), (200, 200, 1));
        Missions.ChallengeMissionGetRewardLastOrder = 2;
        Manager.InitChallengeMission();
        Assert.Equal([Awarded, 4], Songs);

        // The score of 500 is a marker: a redraw would set it back to 0. The second mission now
        // has an unplayable song, but being complete it does not trigger one.
        Week[0].CurScore = 500;
        (Week[1].MusicIndex, Week[1].IsComplete) = (5, true);
        Manager.InitChallengeMission();
        Assert.Equal(500, Week[0].CurScore);

        Week[1].IsComplete = false;
        Manager.InitChallengeMission();
        Assert.Equal([Awarded, 4], Songs);
        Assert.Equal(0, Week[0].CurScore);
    }

    [GameFact]
    public void A_redraw_keeps_finished_and_unfillable_missions_and_never_doubles_a_song()
    {
        // The first two levels accept all four songs and the third accepts none, so its mission
        // cannot be replaced and keeps its song and score.
        Levels((0, 300, 1), (0, 300, 1), (500, 600, 1));
        Missions.ChallengeMissionInfo.SetChallengeMission(1, 1, 900, 800, 1, true, false);
        Missions.ChallengeMissionInfo.SetChallengeMission(2, 2, 300, 800, 1, false, false);
        Missions.ChallengeMissionInfo.SetChallengeMission(3, 3, 400, 800, 1, false, false);

        SortedSet<int> drawn = [];
        for (int redraw = 0; redraw < 40; redraw++)
        {
            Manager.RefreshChallengeMission();
            drawn.Add(Week[1].MusicIndex);
        }

        // The second mission may draw its own song 2 again or take 4, but not 1 or 3, which the
        // other two missions hold.
        Assert.Equal([2, 4], drawn);
        Assert.Equal((1, 3), (Songs[0], Songs[2]));
        Assert.Equal([900, 0, 400], Week.Select(mission => mission.CurScore));
    }

    [GameFact]
    public void A_challenge_completes_once_when_its_score_reaches_the_goal()
    {
        Missions.ChallengeMissionInfo.SetChallengeMission(1, 1, 790, 800, 1, false, false);
        Assert.False(Manager.CheckChallengeMission(1));

        Missions.ChallengeMissionInfo.SetChallengeMissionScore(1, 800);
        // Song 2 has no mission, song 1 completes on the first check, and the repeat reports
        // nothing new.
        Assert.Equal([false, true, false], new[] { 2, 1, 1 }.Select(Manager.CheckChallengeMission));
        Assert.True(Week[0].IsComplete);
    }

    [GameFact]
    public void The_marble_board_waits_for_the_tower_and_starts_afresh_on_a_song_of_its_own()
    {
        Manager.InitMarbleMission();
        Assert.Empty(Missions.MarbleMissionInfo.MarbleMissionInfoList);

        Tune("SPECAIL_CHALLENGE_MISSION_MAX_BPM", 120);
        Tune("SPECAIL_CHALLENGE_MISSION_SCORERATIO", 2);
        // With a limit of 120 BPM songs 1 and 2 qualify, and this mission takes song 1, so the
        // board must choose 2. Its goal is 12345 × 2 = 24690.
        Missions.ChallengeMissionInfo.GetOrAddMissionInfo(1);
        Missions.MarbleMissionInfo.SetMarbleMissionComplete(Tables.MARBLEMISSIONINFO![1].Index);
        // The index and the finished square are leftovers of an earlier round that BuildBoard has
        // to clear.
        Missions.CurMarbleIndex = 5;
        MissionManager.BuildBoard();
        var squares = Missions.MarbleMissionInfo.MarbleMissionInfoList;
        Assert.Equal(Tables.MARBLEMISSIONINFO.Count, squares.Count(square => !square.IsComplete));
        Assert.Equal((0, false), (Missions.CurMarbleIndex, Missions.MarbleMissionComplete));
        Assert.Equal((2, 24690), (Missions.MarbleMissionMusicIndex, Missions.MarbleMissionGoalScore));

        Missions.MarbleMissionCurScore = 70;
        Manager.RefreshMarbleMusicMission();
        // A refresh that keeps the song also keeps the progress made on it.
        Assert.Equal((2, 70), (Missions.MarbleMissionMusicIndex, Missions.MarbleMissionCurScore));

        Missions.ChallengeMissionGetRewardLastOrder = 2;
        Manager.RefreshMarbleMusicMission();
        // Loading after the refresh shows that the new song and the cleared score were saved, not
        // just held in memory.
        Store.LoadGameData();
        Assert.Equal((Awarded, 0), (Missions.MarbleMissionMusicIndex, Missions.MarbleMissionCurScore));
        Assert.True(Manager.CheckMarbleMusicMission());
    }

    /// <summary>
    /// All songs share one total score, so goals differ by ratio alone.
    /// </summary>
    private static MusicInfoCSVData Song(int index, float bpm, int tower = 1) =>
        new() { Index = index, Use = true, Level = tower, ChallengeStartBpm = bpm, TotalScore = 12345 };

    private static void Levels(params (float MinBpm, float MaxBpm, int Count)[] levels) => Tables.CHALLENGE_MISSIONINFO =
    [
        .. levels.Select((level, place) => new ChallengeMissionInfoCSVData
        {
            Level = place + 1,
            RewardGrade = 1,
            MinBpm = level.MinBpm,
            MaxBpm = level.MaxBpm,
            MinScoreRatio = 0.5f,
            MaxScoreRatio = 0.6f,
            MusicCount = level.Count,
        }),
    ];
}
