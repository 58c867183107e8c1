/*
 * Tests which daily missions are drawn, when they renew, what completes them and when the stamp is
 * due. Each test starts from a freshly booted stage and talks to MissionManager directly. Tests of
 * completion use Give to install a mission of a chosen kind and goal, then feed actions to
 * CheckDailyMission, where Listen collects what is announced. Tests of drawing read the day's
 * kinds through Today, whose order matters because the groups are told apart by position.
 */
using static Ruvo.MissionType;
using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

public class DailyRuleTests
{
    public DailyRuleTests() => Stage.Boot();

    private static MissionManager Manager => MissionManager.Instance;
    private static MissionInfoData Missions => DataManager.MissionInfo;

    private static MissionType[] Today =>
    [
        .. Missions.DailyMissionInfo.DailyMissionInfoList
            .Select(mission => (MissionType)MissionInfoUtility.GetMissionInfoData(mission.MissionIndex)!.MissionType),
    ];

    /// <summary>
    /// The expected kinds shrink with what the player can still do: seven with the tower ahead and
    /// two themes owned, four at the last order with one theme, and two once the orders are used up
    /// and no theme is owned.
    /// </summary>
    [GameTheory]
    [InlineData(1, false, 2, new[] { 10, 11, 12, 13, 14, 15, 16 })]
    [InlineData(2, false, 1, new[] { 11, 12, 13, 15 })]
    [InlineData(3, true, 0, new[] { 11, 12 })]
    public void A_day_has_two_missions_of_each_group_and_only_ones_within_reach(
        int nextOrder, bool isLastStarted, int themes, int[] expected)
    {
        Tables.TOWERINTERIORINFO = [new() { TowerIndex = 1, Order = 1 }, new() { TowerIndex = 1, Order = 2 }];
        Me.Order = nextOrder;
        Me.TowerInteriorInfo.GetOrAddTowerinteriorInfo(1, 1, 2).State = isLastStarted ? TowerInteriorState.Wait : default;
        Me.RecipeInfo.Clear();
        // All note skins are owned in every row, so among the collections the number of themes is
        // the only thing that varies.
        var owned = RecipeInfoUtility.GetCollectionTypeOfList(CollectionType.Thema)!.Take(themes)
            .Concat(RecipeInfoUtility.GetCollectionTypeOfList(CollectionType.NoteSkin)!);
        foreach (var recipe in owned)
            Me.RecipeInfo.SetRecipeComplete(recipe.Index, true);
        // The tower manager is initialised after the order, state and recipes are set, so that it
        // starts from them.
        TowerManager.Instance.Initialize(null);

        SortedSet<int> drawn = [];
        for (int day = 0; day < 60; day++)
        {
            Manager.InitDailyMission(isforce: true);
            var today = Today;
            Assert.Equal(6, today.Distinct().Count());
            // Positions 0 and 1 hold the first group, 2 and 3 the second, and the rest the third.
            // Sorting makes the order within a group irrelevant.
            Assert.Equal([GetStar, ShortNote], today[..2].Order());
            Assert.All(today[2..4], kind => Assert.InRange(kind, ChangeObject, OpenMaterialBox));
            MissionType[] others = [.. today[4..].Order()];
            // A day may not ask for the same action on both the current and the next object. The
            // pair is sorted above, so one pattern covers both orders.
            Assert.False(others is [CreateObject, CreateNextObject] or [CompleteObject, CompleteNextObject]);
            drawn.UnionWith(others.Select(kind => (int)kind));
        }

        // Equality works both ways: over 60 draws each expected kind has to turn up, and no other
        // may.
        Assert.Equal(expected, drawn);
    }

    [GameFact]
    public void The_missions_renew_once_at_the_reset_hour_and_are_saved()
    {
        var reset = Clock.Now.Date.AddDays(1).AddHours(5);
        Tune("DAILYMISSION_RESET_TIME", 5);
        // At 04:30 the next reset is still the one at 05:00 the same day, not a day later.
        Stage.SetDate(reset.AddMinutes(-30));
        Manager.Init();
        Assert.Equal((reset, true, true), (Missions.DailyRefreshTime, Manager.IsNew, Manager.IsDailyNew));

        // The count of 7 shows whether a second Init starts over. Before the reset it must
        // survive.
        Missions.ShortNoteSuccesCount = 7;
        Manager.Init();
        Assert.Equal((7, false), (Missions.ShortNoteSuccesCount, Manager.IsNew));

        // The exact moment of the reset already counts as the new day.
        Stage.SetDate(reset);
        Manager.Init();
        var renewed = Today;
        // The missions and the zeroed count are compared after a load, which proves that the
        // renewal was saved.
        Store.LoadGameData();
        Assert.Equal((reset.AddDays(1), 0), (Missions.DailyRefreshTime, Missions.ShortNoteSuccesCount));
        Assert.Equal(renewed, Today);
    }

    /// <summary>
    /// With goal 2, a GetStar value of 2 is enough, while ChallengePoint misses at 2 and completes
    /// at 3. For the object kinds the value is an order: the current one is 4 and the next is 5, so
    /// each is the other's miss.
    /// </summary>
    [GameTheory]
    [InlineData(GetStar, 2, 1, 0)]
    [InlineData(ChallengePoint, 3, 2, 0)]
    [InlineData(CreateObject, 4, 5, 1)]
    [InlineData(CreateNextObject, 5, 4, 1)]
    [InlineData(CompleteObject, 4, 5, 1)]
    [InlineData(CompleteNextObject, 5, 4, 1)]
    public void An_action_completes_its_mission_once_and_only_on_its_target(MissionType kind, int hit, int miss, int tower)
    {
        TowerManager.Instance.CurOrder = 4;
        Give(kind, goal: 2);
        DataManager.InGameInfo.SelectMusicIndex = Missions.GetStarMusicIndex;
        // The current tower changes after the mission was given, yet the object missions still
        // want tower 1 and refuse tower 2 below.
        TowerManager.Instance.CurTowerIndex = 2;
        var heard = Listen();

        Assert.False(Manager.CheckDailyMission(kind, miss, true, tower));
        Assert.False(Manager.CheckDailyMission(kind, hit, false, tower));
        // For rows with tower 0 the call is not made at all, so it cannot complete the mission
        // early.
        Assert.False(tower != 0 && Manager.CheckDailyMission(kind, hit, true, towerIndex: 2));
        Assert.True(Manager.CheckDailyMission(kind, hit, true, tower));
        Assert.False(Manager.CheckDailyMission(kind, hit, true, tower));
        Assert.Equal([LOBBY.DAILY_MISSION_CLEAR], heard);
        Assert.Equal((0, true), (Manager.GetDailyMissionValue(kind, out bool isSimple), isSimple));
    }

    [GameFact]
    public void Stars_on_another_song_do_not_count()
    {
        Give(GetStar, goal: 2);
        // Three stars would be plenty for the goal of 2, so the refusal is due to the song.
        DataManager.InGameInfo.SelectMusicIndex = Missions.GetStarMusicIndex + 1;
        Assert.False(Manager.CheckDailyMission(GetStar, 3, true, 0));
    }

    [GameFact]
    public void Counters_complete_aloud_on_an_action_and_silently_in_a_sweep()
    {
        Give(ShortNote, goal: 1);
        Give(UseRoulette, goal: 2);
        var heard = Listen();

        // The value 99 is ignored for a counter mission. What counts is the stored number of short
        // notes, which is still 0.
        Assert.False(Manager.CheckDailyMission(ShortNote, 99, false, 0));
        Missions.AddShortNoteSuccesCount();
        // The call without an action completes the mission but announces nothing, as the empty
        // list below confirms.
        Assert.True(Manager.CheckDailyMission(ShortNote, 0, false, 0));
        Missions.AddUseRoulletteCount();
        Assert.Equal((1, false), (Manager.GetDailyMissionValue(UseRoulette, out bool isSimple), isSimple));
        Assert.Empty(heard);

        // Raising the roulette count to its goal of 2 completes and announces the mission by
        // itself, with no call to CheckDailyMission here.
        Missions.AddUseRoulletteCount();
        Assert.Equal([LOBBY.DAILY_MISSION_CLEAR], heard);
    }

    [GameFact]
    public void The_stamp_takes_all_missions_but_one_rewarded_and_is_given_once()
    {
        Missions.DailyMissionInfo.Clear();
        // An empty day needs its own refusal, because zero rewards would otherwise satisfy "all
        // but one" of zero.
        Assert.False(Manager.IsDailyStampAvailable);

        Manager.InitDailyMission(isforce: true);
        var missions = Missions.DailyMissionInfo.DailyMissionInfoList;
        // All six missions are complete but only places 0 to 3 are rewarded. Four is one too few,
        // and the reward at place 4 makes the five of six that are needed.
        foreach (var (place, mission) in missions.Index())
            (mission.IsComplete, mission.IsGetReward) = (true, place < 4);
        Assert.False(Manager.IsDailyStampAvailable);

        missions[4].IsGetReward = true;
        Assert.True(Manager.IsDailyStampAvailable);
        Lobby.DailyStampGet(true);
        Assert.Equal((2, false), (Missions.StampMissionCount, Manager.IsDailyStampAvailable));
    }

    private static void Give(MissionType kind, int goal)
    {
        MissionInfoCSVData row = new() { Index = 1000 + (int)kind, MissionType = (int)kind, MissionValue = goal, Grade = 1 };
        // The row goes into the table first, since missions store an index and are looked up by
        // it. Basing the index on 1000 plus the kind lets several kinds be given in one test.
        Tables.MISSIONINFO!.Add(row);
        MissionManager.SetDailyMissionTypeList([row], (int)kind, (int)None);
    }
}
