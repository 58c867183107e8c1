/*
 * Feeds small hand-made tables to the lookup utilities and checks what comes back for rows that
 * are missing, out of range or malformed. Most tests assign a table property on the shared
 * CSVDataManager instance and then call a static utility that reads the same instance, so the
 * assignment has to come first. The utilities differ in how they answer a miss: with null, a blank
 * row, the key itself or the last row. Some tests also move the stage's frames or clock, because
 * their results depend on them.
 */
namespace Ruvo.Tests;

public class LookupTests
{
    private static CSVDataManager Tables => CSVDataManager.Instance;

    [GameFact]
    public void A_text_falls_back_to_its_key_and_never_to_English()
    {
        // The line under the header holds column types, not a text. German has no column, so it
        // gives the key, while Thai has a blank cell, which stays blank. In a raw string \n is a
        // backslash and an n; the lookup turns it into a line break.
        Tables.LANGUAGE = CSVUtility.DeserializeDictionary<string, LanguageCSVData>("""
            Key,Thai,Indonesian,English
            s,s,s,s
            HELLO,,Halo,Hi\n{0}
            BROKEN,{1},{1},{1}
            """);
        // LanguageType.Max below resolves to this current language, and so do the calls that name
        // no language.
        OptionDataManager.Instance.LanguageType = LanguageType.English;

        Assert.Equal(
            ["", "Halo", "HELLO", "Hi\n{0}"],
            new[] { LanguageType.Thai, LanguageType.Indonesian, LanguageType.German, LanguageType.Max }
                .Select(language => LanguageUtility.GetDescription("HELLO", language)));
        Assert.Equal("Hi\n1.5", LanguageUtility.GetDescriptionFormat("HELLO", 1.5));
        // One argument cannot fill {1}, so the text comes back unformatted instead of throwing.
        Assert.Equal("{1}", LanguageUtility.GetDescriptionFormat("BROKEN", 1));
        Assert.Equal("no\nkey", LanguageUtility.GetDescription(@"no\nkey"));
    }

    [Theory]
    [InlineData("ko-KR", LanguageType.Korean)]
    [InlineData("zh", LanguageType.ChineseSimplified)]
    [InlineData("zh-Hans-HK", LanguageType.ChineseSimplified)]
    [InlineData("zh-TW", LanguageType.ChineseTraditional)]
    [InlineData("pt-BR", LanguageType.English)]
    [InlineData("", LanguageType.English)]
    public void The_first_language_follows_the_system(string culture, LanguageType expected) =>
        Assert.Equal(expected, LanguageUtility.LanguageOf(culture));

    /// <summary>
    /// Portuguese is accepted here, although LanguageOf above turns the same pt-BR into English.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", LanguageType.French)]
    [InlineData("pt-BR", LanguageType.Portuguese)]
    [InlineData("zh-Hant-TW", LanguageType.ChineseTraditional)]
    [InlineData("de-DE", LanguageType.English)]
    [InlineData("ar-EG", LanguageType.English)]
    [InlineData("", LanguageType.English)]
    public void A_stored_language_without_texts_gives_way_to_the_system_s_where_the_game_has_it(
        string culture, LanguageType expected) => Assert.Equal(expected, LanguageUtility.FallbackFor(culture));

    [GameFact]
    public void A_value_that_does_not_convert_reads_as_zero_and_is_reported()
    {
        _ = GameManager.Instance;
        Stage.Step(3);

        Assert.Equal((12, 1.5, true, false), (Read<int>(" 12 "), Read<double>("1.5"), Read<bool>("True"), Read<bool>("1")));
        Assert.Equal((0, 0L, 0f, false), (Read<int>("12.5"), Read<long>("1e30"), Read<float>(null), Read<bool>(null)));
        Stage.Step();
        // Five reads above get input that does not convert ("1" as bool, 12.5 as int, 1e30 as long
        // and two nulls), yet four reports are expected, so one passes unreported.
        Assert.Equal(4, Stage.Events.Count(name => name == "[Doubt] GetValue"));

        static T Read<T>(string? value) => ParseUtility.GetValue<T>(value, "Test", "KEY");
    }

    [GameTheory]
    [InlineData(0, null)]
    [InlineData(2, 2)]
    [InlineData(3, null)]
    [InlineData(45, 5)]
    public void The_last_cost_row_serves_all_higher_floors(int floor, int? expected)
    {
        // Floor 3 falls in the gap between rows 2 and 5 and gets null, whereas 45 lies past the
        // last row and gets row 5.
        Tables.TOWERCOSTINFO = [new() { FloorLevel = 1 }, new() { FloorLevel = 2 }, new() { FloorLevel = 5 }];

        Assert.Equal(expected, TowerCostInfoUtility.GetTowerCostInfo(floor)?.FloorLevel);
    }

    [GameFact]
    public void Some_lookups_answer_a_missing_row_with_an_empty_one_and_groups_go_by_position()
    {
        // Null here means that the table itself is absent; once it is set, a miss gives a blank
        // row.
        Assert.Null(TowerInfoUtility.GetTowerInfoData(1));
        Tables.TOWERINFO = [new() { Index = 0, BgCount = 2 }];
        Tables.DAILYREWARD = [new() { Index = 1, Count = 5 }];
        Tables.MUSICGROUPINFO = [new() { Index = 7 }];

        // Index 0 gets a blank row even though a row with that index exists, hence BgCount 0 and
        // not 2.
        Assert.Equal((0, ""), (TowerInfoUtility.GetTowerInfoData(0)?.BgCount, TowerInfoUtility.GetSpineName(9)));
        Assert.Equal(0, DailyRewardUtility.GetDailyReward(2)?.Count);
        // The number is a position counted from 1: 1 finds the row whose Index is 7, and 7 finds
        // nothing.
        Assert.Equal([null, 7, null], new[] { 0, 1, 7 }.Select(n => MusicGroupInfoUtility.GetMusicGroupInfoData(n)?.Index));
    }

    [GameFact]
    public void The_tutorial_tables_answer_a_missing_row_with_an_empty_one_and_keep_the_file_s_order()
    {
        (Tables.TUTORIALDATA, Tables.TUTORIALDATA_GROUP) = (null, null);
        Assert.Null(TutorialDataUtility.GetTutorialInfoDataByIndex(1));
        Assert.Null(TutorialDataGroupUtility.GetTutorialInfoData(1));

        Tables.TUTORIALDATA = [new() { Index = 12, Phase = 2 }, new() { Index = 10, Phase = 2 }, new() { Index = 11, Phase = 2 }];
        Tables.TUTORIALDATA_GROUP = [new() { Index = 0, CheckType = 1 }, new() { Index = 3, CheckType = 1 }];

        Assert.Equal([12, 10, 11], TutorialDataUtility.GetTutorialDatas(2)!.Select(step => step.Index));
        Assert.Empty(TutorialDataUtility.GetTutorialDatas(5)!);
        Assert.Equal((0, null), (TutorialDataUtility.GetTutorialInfoDataByIndex(404)!.Index,
            TutorialDataUtility.GetTutorialInfoDataByIndex(404)!.ObjectName));
        // Index 0 gets the blank group with CheckType 0 although the table has a row 0 with
        // CheckType 1; a negative index counts as a miss too.
        Assert.Equal([(0, 0), (0, 0), (3, 1), (0, 0)], new[] { 0, -3, 3, 404 }
            .Select(TutorialDataGroupUtility.GetTutorialInfoData).Select(group => (group!.Index, group.CheckType)));
    }

    [GameFact]
    public void A_bonus_box_is_told_by_its_kind_on_a_first_floor_and_by_its_amount_on_a_copy()
    {
        // Kind and amount are set against each other. Order 1 has clone kind 1 but amount 0, so
        // its copy has no bonus; order 2 has kind 0 but amount 5, so its copy has one.
        Tables.TOWERINTERIORINFO =
        [
            new() { TowerIndex = 1, Order = 1, BonusReward = [1], CloneBonusReward = [1], CloneBonusRewardValue = [0] },
            new() { TowerIndex = 1, Order = 2, BonusReward = [0], CloneBonusReward = [0], CloneBonusRewardValue = [5] },
        ];

        Assert.Equal([true, false, false, true], [Has(1, false), Has(1, true), Has(2, false), Has(2, true)]);

        static bool Has(int order, bool isClone) => TowerInteriorInfoUtility.IsBonusRewardInteriorData(1, order, isClone);
    }

    [GameTheory]
    [InlineData(1, 99, 1, 99)]
    [InlineData(1, 130, 2, 30)]
    [InlineData(1, 350, 3, 0)]
    [InlineData(9, 10, 3, 0)]
    public void Experience_carries_over_until_the_top_level(int level, int gain, int expectedLevel, long expectedExp)
    {
        Tables.PLAYERLEVELINFO =
            [new() { Level = 1, NextLevelUpExp = 100 }, new() { Level = 2, NextLevelUpExp = 200 }, new() { Level = 3 }];

        // For 350 from level 1, 100 pays for level 2 and 200 for level 3, and the remaining 50 is
        // dropped at the top level. A start level beyond the table, such as 9, comes down to 3.
        PlayerLevelUtility.AddExp(level, 0, gain, out int reached, out long left);

        Assert.Equal((expectedLevel, expectedExp), (reached, left));
    }

    [Fact]
    public void A_theme_has_one_colour_key_for_each_gradient_position()
    {
        // Positions are percentages and channels run to 255, so 25 becomes 0.25 and an alpha of 51
        // becomes 0.2. A colour with two channels or none set turns black, except at the last
        // position, where the unset one is clear.
        var theme = new MusicThemaInfoCSVData
        {
            _gradientPos = [0, 25, 50, 75, 100],
            _gradientColor2_1 = [255, 0, 0],
            _gradientColor2_2 = [0, 0, 255, 51],
            _gradientColor2_3 = [255, 128],
        };

        Assert.Equal(
            [(0, new(1, 0, 0)), (0.25f, new(0, 0, 1, 0.2f)), (0.5f, Color.Black), (0.75f, Color.Black), (1, Color.Clear)],
            theme.StepColorInfos[1].colorKeys.Select(key => (key.time, key.color)));
    }

    [GameFact]
    public void A_background_that_is_missing_is_asked_for_again_and_one_that_loaded_is_kept()
    {
        Tables.TOWERINFO = [new() { Index = 1, BG_PrefabName = "Late" }];
        List<Template?> answers = [];

        Stage.FaultsOf(() => TowerInfoUtility.GetInGameTowerPrefab(1, answers.Add));
        Assets.Register(Asset.Template("Prefabs/InGameBG/Late", () => new Node("Late")));
        // The first request was answered with null and this one succeeds, so a failure is not
        // remembered. The third is served from what this one kept, as the table is empty by then.
        TowerInfoUtility.GetInGameTowerPrefab(1, answers.Add);
        Tables.TOWERINFO = [];
        TowerInfoUtility.GetInGameTowerPrefab(1, answers.Add);

        Assert.Equal([false, true, true], answers.Select(answer => answer is not null));
    }

    [GameFact]
    public void Validation_drops_neighbouring_rows_of_unknown_kinds()
    {
        Tables.DAILYREWARD = [.. new[] { 21, 22, 23, 1 }.Select(kind => new DailyRewardCSVData { RewardType = kind })];

        // Once 22 is removed, 23 slides from position 2 to 1 and has to be checked there, so both
        // messages say 1.
        Assert.Equal(["DailyReward RemoveAt : 1", "DailyReward RemoveAt : 1"], Stage.FaultsOf(DailyRewardUtility.CheckEnumList));
        Assert.Equal([21, 1], Tables.DAILYREWARD.Select(row => row.RewardType));

        // A row that is short of its reward cells has no reward of an unknown kind.
        Tables.TOWERINTERIORINFO = [new() { Index = 1, CompleteReward = [1, 22] }, new() { Index = 2 }];
        Assert.Equal(["TowerinteriorInfo RemoveAt : 0"], Stage.FaultsOf(TowerInteriorInfoUtility.CheckEnumList));
        Assert.Equal([2], Tables.TOWERINTERIORINFO.Select(row => row.Index));
    }

    [GameFact]
    public void The_wheel_favours_its_heaviest_segment_and_always_has_a_winner()
    {
        Tables.ROULETTEINFO =
            [.. new[] { 50_000, 30_000, 20_000 }.Select(rate => new RouletteInfoCSVData { Index = rate, RouletRate = rate })];

        var wins = Enumerable.Range(0, 3000).CountBy(_ => RouletteInfoUtility.GetWinningRouletteInfo()!.Index).ToDictionary();

        // A plain weighted draw would give 1,500 and 600.
        Assert.InRange(wins[50_000], 2000, 2500);
        Assert.InRange(wins[20_000], 150, 450);

        // No rate is set here, so no row has any weight and the last one wins.
        Tables.ROULETTEINFO = [new() { Index = 1 }, new() { Index = 2 }];
        var winner = RouletteInfoUtility.GetWinningRouletteInfo();
        Assert.Same(Tables.ROULETTEINFO[^1], winner);
    }

    [GameTheory]
    [InlineData("08:59:59", 0)]
    [InlineData("09:00:00", 1)]
    [InlineData("09:45:00", 1)]
    [InlineData("12:00:59", 2)]
    [InlineData("12:01:00", 0)]
    [InlineData("23:30:00", 0)]
    public void Notification_windows_are_dated_today_even_after_midnight(string time, int expectedRow)
    {
        // Rows 1 and 2 overlap at 09:45 and the earlier row wins. An end of 12:00 stays open
        // through 12:00:59. Row 5 ends at 01:00 on the date it starts, so 23:30 is outside it.
        Tables.NOTIFICATIONINFO =
        [
            new() { Index = 1, Use = true, Type = 1, StartHour = 9, EndHour = 10 },
            new() { Index = 2, Use = true, Type = 1, StartHour = 9, StartMin = 30, EndHour = 12 },
            new() { Index = 3, Use = false, Type = 1, EndHour = 23 },
            new() { Index = 4, Use = true, Type = 2, EndHour = 23 },
            new() { Index = 5, Use = true, Type = 1, StartHour = 23, EndHour = 1 },
        ];
        // The times are set up before the clock moves on a day, so the dates asserted below show
        // that the query uses the current day, whether a window is open or not.
        NotificationInfoUtility.InitTimeData();
        var tomorrow = Clock.Today.AddDays(1);
        Stage.SetDate(tomorrow + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture));

        bool isOpen = NotificationInfoUtility.GetVaildNotificationTime(out var start, out var end);

        Assert.Equal(expectedRow, isOpen ? NotificationInfoUtility.GetCurrentNotificationIndex(start, end) : 0);
        Assert.Equal((tomorrow, tomorrow), (start.Date, end.Date));
    }
}
