/*
 * Checks the rules kept by the player's data: daily limits, reset hours, reward windows, amounts
 * that stop at their maximum, queued boxes, options and charts. The constructor loads a fresh game
 * for each test case, after which a test replaces the tables or tuned values it needs and moves
 * the clock through Stage. Several checks rely on the order of calls, because reading or asking
 * can itself change the data.
 */
using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

public class PlayerModelTests
{
    public PlayerModelTests() => Load();

    [GameFact]
    public void Daily_rules_go_by_the_day_of_the_month()
    {
        (Me.IsGetDailyReward, Me.IsUseFreeRoulette, Me.FirstOpenTime, Me.ADTicketBoostCount) = (true, true, DateText.Today, 0);
        Tune("DAILY_TICKET_BOOST_AD_COUNT", 4);

        // The four dates share the state set above, with the count of 0 standing for a day already
        // used up. The first day starts at noon, so 11 hours later is the same day and 12 hours
        // later is midnight of the next.
        Assert.Equal((false, false, 0, true), On(Stage.FirstDay.AddHours(11)));
        // The same day number a month later still counts as used, while IsFirstDay also looks at
        // the month. It does not look at the year, as the next line shows.
        Assert.Equal((false, false, 0, false), On(Stage.FirstDay.AddMonths(1)));
        Assert.Equal((false, false, 0, true), On(Stage.FirstDay.AddYears(1)));
        Assert.Equal((true, true, 4, false), On(Stage.FirstDay.AddHours(12)));

        static (bool Reward, bool Roulette, int BoostAds, bool FirstDay) On(DateTime now)
        {
            Stage.SetDate(now);
            // Must run before the count is read, since it is what refills the count to the tuned 4
            // on a new day.
            Me.CheckADTicketBoostCount();
            return (Me.IsVaildDailyRewardUse, Me.IsVaildFreeRouletUse, Me.ADTicketBoostCount, Me.IsFirstDay);
        }
    }

    [GameFact]
    public void Totals_and_gains_stop_at_the_largest_amount_instead_of_wrapping()
    {
        (Me.RealRuby, Me.EventRuby, Me.RealGold, Me.GoldKey) = (int.MaxValue, 10, int.MaxValue - 5, int.MaxValue - 1);
        Me.MusicInfo.GetOrAddMusicInfo(1).GetStar = Me.MusicInfo.GetOrAddMusicInfo(2).GetChallengeStar = int.MaxValue;

        // The totals are sums that would wrap to a negative number: the largest int plus 10 event
        // rubies, and two star counts that are both at the maximum.
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (Me.Ruby, Me.TotalStarCount, Me.TotalAllGetStarCount));

        Lobby.LobbyRewardRuby();
        Lobby.CreateTowerGetGold(100);
        Lobby.MissionReward(RewardType.GoldKey, 5);
        // The cap applies to the sum, so RealRuby gives way to the 10 event rubies and ends at the
        // maximum less 10.
        Assert.Equal((int.MaxValue, int.MaxValue - 10), (Me.Ruby, Me.RealRuby));
        Assert.Equal((int.MaxValue, int.MaxValue), (Me.Gold, Me.GoldKey));

        Lobby.CreateTowerUseGold(100);
        // The 100 is taken from the capped amount; the part of the gain above the cap is not
        // remembered.
        Assert.Equal(int.MaxValue - 100, Me.Gold);
    }

    [GameFact]
    public void Counters_boxes_and_boosts_at_their_largest_stay_there()
    {
        Tables.BONUSBOXINFO = [new() { Index = 1, RewardList = [1] }];
        // Equal Min and Max fix the roll at 40, so the box is sure to push the full total over the
        // edge.
        Tables.BONUSBOX_REWARDINFO = [new() { Index = 1, RewardType = (int)RewardType.Gold, Min = 40, Max = 40 }];
        var (missions, boxes) = (DataManager.MissionInfo, DataManager.BonusBoxInfo);
        const int Most = int.MaxValue;
        (missions.StampMissionCount, missions.ChangeObjectCount, missions.ShortNoteSuccesCount) = (Most - 1, Most, Most);
        (boxes.RewardBoxGoldValue, Me.RealGold) = (Most, 0);
        Me.TicketBoostEndTime = DateTime.MaxValue.AddMinutes(-5);

        boxes.SetBonusBoxInfo(1);
        Assert.Equal(Most, boxes.RewardBoxGoldValue);
        Lobby.DailyStampGet(true);
        missions.AddChangeObjectCount();
        missions.AddShortNoteSuccesCount();
        // The ad doubles the gold: 2 × (Most / 2 + 1) is 2147483648, one more than an int can
        // hold. Gold starts at 0, so it is the doubling that overflows and not the addition.
        Lobby.LobbyBonusBoxOpen(new() { isAdReward = true, totalRewardGroups = { [(int)RewardType.Gold] = Most / 2 + 1 } });
        // Only 5 minutes are left before the largest DateTime, and plain DateTime arithmetic would
        // throw when adding 60.
        Me.AddTicketBoostTime(60);

        Assert.Equal((Most, Most, Most), (missions.StampMissionCount, missions.ChangeObjectCount, missions.ShortNoteSuccesCount));
        Assert.Equal((Most, DateTime.MaxValue), (Me.Gold, Me.TicketBoostEndTime));
    }

    [GameFact]
    public void Daily_missions_are_due_from_the_reset_hour()
    {
        Tune("DAILYMISSION_RESET_TIME", 4);
        var reset = DataManager.MissionInfo.DailyRefreshTime = Clock.Today.AddDays(1).AddHours(4);

        // Offsets in minutes from 04:00 tomorrow. The last is three days less one hour, which is
        // 03:00: missions long overdue are due even before that day's reset hour.
        foreach (var (minutes, isDue) in ((int, bool)[])[(-600, false), (-1, false), (0, true), (3 * 24 * 60 - 60, true)])
        {
            Stage.SetDate(reset.AddMinutes(minutes));
            Assert.Equal(isDue, DataManager.MissionInfo.RefreshTodayDailyMission());
        }
    }

    [GameFact]
    public void The_notification_reward_is_given_once_in_each_window()
    {
        Tables.NOTIFICATIONINFO =
        [
            new() { Index = 1, Use = true, Type = 1, StartHour = 13, EndHour = 14 },
            new() { Index = 2, Use = true, Type = 1, StartHour = 19, EndHour = 21 },
        ];
        // Called after the table is replaced, so that the windows are taken from these two rows.
        NotificationInfoUtility.InitTimeData();

        // 13.2 is 13:12, inside the first window. At 13:30 the reward has been taken, 15:00 lies
        // between the windows, and 20:00 opens the second one afresh.
        Assert.Equal([false, true, false, false, true], new[] { 12, 13.2, 13.5, 15, 20 }.Select(hour =>
        {
            Stage.SetDate(Clock.Today.AddHours(hour));
            var isOffered = Me.IsVaildNotificationRewardGetTime;
            if (isOffered) Me.SetNotificationRewardGetTime(Clock.Now);
            return isOffered;
        }));
    }

    [GameFact]
    public void Boxes_are_rolled_when_queued_and_refused_when_there_is_no_room()
    {
        Tables.TOWERCOSTINFO = [new() { FloorLevel = 1, MaterialBoxLimit = 40 }];
        // Box 1 lists reward 1 twice, a reward for material 5, which is outside the four counted
        // here, and a 99 that has no row. Box 2 is empty.
        Tables.MATERIALBOXINFO =
            [new() { Index = 1, MaterialBoxRewardList = [1, 1, 2, 3, 99] }, new() { Index = 2, MaterialBoxRewardList = [] }];
        Tables.MATERIALBOX_REWARDINFO =
        [
            new() { Index = 1, MaterialIndex = 4, Min = 5, Max = 5 },
            new() { Index = 2, MaterialIndex = 1, Min = 0, Max = 1 },
            new() { Index = 3, MaterialIndex = 5, Min = 9, Max = 9 },
        ];
        var queue = DataManager.MaterialBoxInfo;

        // Five more than the limit of 40; those find no room and must add neither a box nor a
        // reward.
        for (var i = 0; i < 45; i++) Lobby.SupportMaterialdBox();

        Assert.Equal([2, 1, 2], queue.MaterialBoxList.Take(3));
        Assert.Equal(40, queue.MaterialBoxList.Count);
        // The boxes alternate, so 20 of the 40 are box 1, and each gives material 4 twice 5: 20 ×
        // 10 = 200. Rolling for the refused boxes too would give 220.
        Assert.Equal((0, 0, 200), (queue.MaterialValue_2, queue.MaterialValue_3, queue.MaterialValue_4));
        // Twenty rolls of 0 or 1 that must not all agree, so Max is included and the boxes are
        // rolled separately. A fair roll could fail this by chance about twice in a million runs.
        Assert.InRange(queue.MaterialValue_1, 1, 19);
    }

    [GameFact]
    public void Only_some_setters_make_a_record()
    {
        // Without a record these two setters do nothing. SetSelectType makes the record, so it has
        // to come before SetState for the state to be kept.
        Me.TowerInteriorInfo.SetState(1, 1, 2, TowerInteriorState.BatchComplete);
        DataManager.MissionInfo.ChallengeMissionInfo.SetChallengeMissionScore(4, 100);
        Assert.Empty(Me.TowerInteriorInfo.TowerInteriorInfoList);
        Assert.Empty(DataManager.MissionInfo.ChallengeMissionInfo.ChallengeMissionInfoList);

        Me.TowerInteriorInfo.SetSelectType(1, 1, 2, TowerInteriorType.TypeA);
        Me.TowerInteriorInfo.SetState(1, 1, 2, TowerInteriorState.BatchComplete);
        Assert.True(Me.TowerInteriorInfo.IsCompleteReward(1, 1));

        // Asking has an effect: the first question about phase 7 answers false and leaves the
        // phase marked complete. Phase 5, which nobody asked about, stays incomplete.
        Assert.False(Me.TutorialInfo.IsTutorialPhaseComplete(7));
        Assert.True(Me.TutorialInfo.GetOrAddTutorialInfo(7).IsComplete);
        Assert.False(Me.TutorialInfo.GetOrAddTutorialInfo(5).IsComplete);
    }

    [GameFact]
    public void Options_come_back_from_the_preferences_and_the_rate_prompt_stops_at_three()
    {
        var options = new OptionDataManager();
        options.LoadOptionData();
        Assert.True(options is { LanguageType: LanguageType.English, LocalPush: true, NoteVolume: 1, RateApp: false });

        (options.LanguageType, options.LocalPush, options.EffectVloume) = (LanguageType.Korean, false, 0.25f);
        // Assigning RateCount adds to it, so three assignments of 1 give 3, and from there RateApp
        // reads true.
        for (var prompts = 0; prompts < 3; prompts++) options.RateCount = 1;
        options.SaveOptionData();
        // Written after SaveOptionData, which could otherwise overwrite it. The stored 2 reads
        // back as false.
        Preferences.SetInt("Vibrate", 2);

        var later = new OptionDataManager();
        later.LoadOptionData();
        Assert.Equal(
            (LanguageType.Korean, false, 0.25f, 3, true, false),
            (later.LanguageType, later.LocalPush, later.EffectVloume, later.RateCount, later.RateApp, later.Vibrate));
    }

    [GameFact]
    public void A_chart_that_cannot_be_loaded_keeps_the_old_one_and_does_not_call_back()
    {
        var play = DataManager.InGameInfo;
        List<int> loaded = [];
        _ = GameManager.Instance;
        // Song 1 has a readable chart, song 2 has text that is not JSON, song 3 names an asset
        // that is not registered, and song 4, chosen below, has no row.
        Tables.MUSICINFO = [Song(1, "{}"), Song(2, "torn"), new() { Index = 3, MusicFileName = "Absent" }];

        Choose(1);
        var chart = play.InGameSkillData;
        Assert.Single(Stage.FaultsOf(() => Choose(2)));
        Assert.Single(Stage.FaultsOf(() => Choose(3)));
        Choose(4);

        Assert.Equal([1], loaded);
        // The very same object must still be there, so a failed load neither clears the chart nor
        // replaces it with an empty one.
        Assert.Same(Assert.IsType<GuitarJsonData>(chart), play.InGameSkillData);

        void Choose(int song)
        {
            play.SetSelectedMusicIndex(song, false, false, false);
            play.SetSkillData(() => loaded.Add(song));
            // The frames give the load time to finish and call back before the next song is
            // chosen.
            Stage.Step(2);
        }

        static MusicInfoCSVData Song(int index, string chart)
        {
            Assets.Register(Asset.Of($"NoteSkillData/Test{index}", () => new TextAsset($"Test{index}", chart)));
            return new() { Index = index, MusicFileName = $"Test{index}" };
        }
    }
}
