/*
 * Checks how the game's save is written, loaded, migrated, refused and set aside, working on the
 * real file in the data folder. Most tests put a file there, through a save or by encrypting their
 * own JSON, then load it and compare the runtime model, the raw file and the fault lines that
 * Stage.FaultsOf collects. Loading returns true for a new player and false when a save was taken.
 * The tables have to be loaded before the store, because loading checks the save against them.
 * Model, store and writer are static, so a test that swaps OffLineDataUtility.Write restores it in
 * a finally block.
 */
using System.Diagnostics;
using System.Globalization;
using static Ruvo.Driver.SavedFloors;
using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

public class SaveFileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_with_every_list_filled_survives_a_relaunch_in_another_locale(bool invertFlags)
    {
        using var player = Player.New();
        var before = player.Ask(() => In("en-US", () =>
        {
            Load();
            FillEverything(invertFlags);
            // A new player's save carries version 0.0, as The_file_keeps_its_format shows. Without
            // this step the relaunch would find an old version and run the migration over the
            // filled values.
            Store.MigrationToTarget(null);
            Store.SaveGameData();
        }));

        // Thai culture counts years in the Buddhist calendar, where 2020 is 2563, so a date
        // written or parsed by the current culture would come back different. In returns the model
        // after the reload, which must match the text taken before the kill.
        Assert.Equal(before, player.Kill().Launch().Ask(() => In("th-TH", () => Assert.False(Load()))));
        // An empty list serializes as [], so this fails when a list in the model was left unfilled
        // and the comparison above proved nothing about it.
        Assert.DoesNotContain("[]", before);
    }

    [GameFact]
    public void A_new_player_gets_the_starting_goods_and_no_file_until_the_first_save()
    {
        // Load is not used here, because it reads the tables and the save in one go. The two keys
        // have to be tuned between those steps, before the new player is built from them.
        Tables.LoadSyncCSVData();
        Tune("FIRST_GOLD", 123);
        Tune("DAILY_ANGEL_AD_TIME", 119);

        Assert.True(Store.LoadAndMigrate());

        Assert.False(File.Exists(FilePath));
        Assert.Equal((123, 1, 1, true), (Me.Gold, Me.AngelWingTime, Me.FloorLevel, Me.IsFirstOpen));
        Assert.True(Assert.Single(Me.TowerInfo.TowerInfoList) is { Index: 1, FloorIndex: 1, IsUnLock: true });
        Assert.True(DataManager.MissionInfo.RefreshTodayDailyMission() && Me.IsVaildDailyRewardUse && Me.IsValidRouletUse);
    }

    [GameFact]
    public void The_file_keeps_its_format()
    {
        Load();
        Me.TowerIndex = 7;
        Me.GlobalNoteSkinIndex = 8;
        Me.TowerInteriorInfo.SetSelectType(7, 1, 2, TowerInteriorType.TypeB);
        Store.SaveGameData();

        var members = Saved.AsObject();
        Assert.Equal("""{"_majorVersion":0,"_minorVersion":0}""", ReadFile()["_currentProtocolVersion"]!.ToJsonString());
        Assert.Equal((75, "Level", "ADAngelWingTime"), (members.Count, members.First().Key, members.Last().Key));
        // Two keys in the file differ from the names in the model: TowerIndex is stored as
        // FloorIndex and GlobalNoteSkinIndex as GlobalNoteSkindIndex. Changing a key to match its
        // member would lose the value in existing saves.
        Assert.Equal((7, 8), ((int)members["FloorIndex"]!, (int)members["GlobalNoteSkindIndex"]!));
        // Dates have two forms in the file: NextFreeItemTime is the long from DateTime.ToBinary,
        // while DailyRefreshTime is text.
        Assert.Equal(Clock.Now.ToBinary(), (long)members["NextFreeItemTime"]!);
        Assert.Equal("2020-08-31 00:00:00", (string)members["MissionInfo"]!["DailyRefreshTime"]!);
        // Enums are stored as numbers, so TypeB appears as 3. The second literal starts with a
        // space because a quote cannot directly follow the opening quotes of a raw string;
        // TrimStart binds to that literal alone and removes the space before the two are joined.
        Assert.Equal(
            """{"_towerInteriorInfos":[{"ParentIndex":7,"FloorIndex":1,"Order":2,"IsUnLock":false,"SelectType":3,"State":0,"""
            + """ "time":"","IsWaitSupport":false,"IsGetCompleteReward":false,"IsGetBonusReward":false}]}""".TrimStart(),
            members["TowerInteriorInfo"]!.ToJsonString());
    }

    [GameTheory]
    [InlineData("")]
    [InlineData(""" "_currentProtocolVersion": { "_majorVersion": 0, "_minorVersion": 1 }, """)]
    public void A_file_of_an_older_version_is_migrated_once(string version)
    {
        // Besides values to migrate, the tree holds things that must not stop the load: a member
        // the game does not know, a date that does not exist, and a null where an object belongs.
        // Floors and slots have no FloorIndex, which the migration has to supply.
        SafeFile.Write(FilePath, Encrypted($$"""
            { {{version}} "_playerInfoData": {
                "FloorLevel": 2, "RealGold": 777, "Retired": true, "NotificationRewardGetTime": "31/02/2020", "ShopInfo": null,
                "TowerInfo": { "_towerInfos": [ { "Index": 1 }, { "Index": 3 } ] },
                "TowerInteriorInfo": { "_towerInteriorInfos": [ { "ParentIndex": 3, "Order": 3 } ] },
                "_specialMusicInfoData": { "_specialMusicInfos": [ { "MusicIndex": 9 } ] },
                "BonusBoxInfo": { "RewardBoxGoldValue": 1, "RewardBoxRubyValue": 2, "_bonusBoxInfos": [ { "BonusBoxIndex": 1 } ] }
            } }
            """));
        Tables.LoadSyncCSVData();
        // Min and Max are both 40, so the reward drawn for bonus box 1 does not depend on chance.
        Tables.BONUSBOXINFO = [new() { Index = 1, RewardList = [1] }];
        Tables.BONUSBOX_REWARDINFO = [new() { Index = 1, RewardType = (int)RewardType.Gold, Min = 40, Max = 40 }];

        Assert.False(Store.LoadAndMigrate());

        Assert.Equal((777, 10000), (Me.Gold, Me.GlobalThemaIndex));
        // Floors are numbered by their place in the list, not by tower: tower 3 comes second and
        // gets floor 2. Its object slot, saved with ParentIndex 3 and Order 3, must then be found
        // under floor 2 as well.
        Assert.Equal([(1, 1), (3, 2)], Me.TowerInfo.TowerInfoList.Select(floor => (floor.Index, floor.FloorIndex)));
        Assert.NotNull(Me.TowerInteriorInfo.GetTowerInteriorInfo(3, 2, 3));
        Assert.True(Me.TutorialInfo.IsTutorialPhaseComplete(7));
        // The gold value goes from 1 to the 40 of the reward row, while the ruby value keeps the 2
        // from the file.
        Assert.Equal((40, 2), (DataManager.BonusBoxInfo.RewardBoxGoldValue, DataManager.BonusBoxInfo.RewardBoxRubyValue));
        Assert.Equal(MusicInfoUtility.DefaultHighlightPlayCount, Me.SpecialMusicInfo.GetSpecialMusicInfo(9)!.HighlightPlayCount);
        // This reads the file again without migrating, so the version 00.04 seen next must have
        // been written by the migration itself. MigrationToTarget then returns false because
        // nothing is left to do.
        Assert.False(Store.LoadGameData());
        Assert.Equal("00.04", Store.PlayGameData.CurrentVersion.ToString());
        Assert.False(Store.MigrationToTarget(null));
    }

    /// <summary>
    /// Either half of the version can make a file newer: 1.0 has the higher major number, and 0.5
    /// is above the current 0.4. The first tree would read here apart from its extra member; the
    /// second cannot, since its gold is an array.
    /// </summary>
    [GameTheory]
    [InlineData(1, 0, """ "RealGold": 777, "LaterMember": { "Held": 1 } """)]
    [InlineData(0, 5, """ "RealGold": [1, 2] """)]
    public void A_file_of_a_newer_version_is_set_aside_whole_whether_it_reads_here_or_not(int major, int minor, string player)
    {
        var newer = Encrypted($$"""
            { "_currentProtocolVersion": { "_majorVersion": {{major}}, "_minorVersion": {{minor}} },
              "_playerInfoData": { {{player}} } }
            """);
        SafeFile.Write(FilePath, newer);

        // The path is given relative to the data folder and names the same file as FilePath. A
        // null result comes with the reason, which must be Newer even for the tree that would not
        // parse into the model.
        Assert.Null(OffLineDataUtility.LoadData("/Data/GameData.data", out var why));
        Assert.Equal(SetAside.Newer, why);
        Assert.True(Load());
        Store.SaveGameData();

        // The set-aside copy has to match byte for byte, so that a later version can still read it
        // after this one has saved a new player.
        Assert.Equal(newer, File.ReadAllBytes(FilePath + ".unreadable-1"));
        Assert.NotEqual(777, (int)Saved["RealGold"]!);
    }

    [GameFact]
    public void Every_damaged_file_is_set_aside_and_a_new_player_starts()
    {
        Load();
        var startingGold = Me.Gold;
        // An amount unlike the starting gold, so that a damaged file accepted as a save would show
        // in the gold below.
        Me.RealGold = 987_654;
        Store.SaveGameData();
        var good = File.ReadAllBytes(FilePath);
        // These encrypt correctly but hold the wrong JSON: no tree, the wrong kind of root, an
        // unclosed brace, text or an overflowing number for an integer, text or a fraction for a
        // date, and a null list entry.
        string[] badTrees =
        [
            "", "null", "[]", "{", """{"_playerInfoData":{"RealGold":"many"}}""", """{"_playerInfoData":{"RealGold":1e99}}""",
            """{"_playerInfoData":{"NextFreeItemTime":"x"}}""", """{"_playerInfoData":{"NextFreeItemTime":1.5}}""", """{"_playerInfoData":{"MusicInfo":{"_musicInfos":[null]}}}""",
        ];
        // AES in ECB mode works on blocks of 16 bytes that do not depend on each other, so one
        // changed bit garbles the text of its own block only. Trying each block in turn checks
        // that damage is noticed wherever it falls.
        var oneBitInEachBlock = Enumerable.Range(0, good.Length / 16).Select(block => Flipped(good, block * 16));
        // Cutting 5 bytes leaves a broken last block. Cutting 16 leaves whole blocks but removes
        // the one that carries the padding.
        byte[][] damaged = [[], good[..^5], good[..^16], new byte[4096], .. badTrees.Select(Encrypted), .. oneBitInEachBlock];

        foreach (var (count, bytes) in damaged.Index())
        {
            File.WriteAllBytes(FilePath, bytes);
            Assert.True(Store.LoadAndMigrate(), $"Damaged file {count} was taken for a save.");
            Assert.Equal(startingGold, Me.Gold);
        }

        Store.SaveGameData();
        // Copies are numbered from 1 in the order the files were met, so the file at index 0 is
        // unreadable-1. Comparing them all at the end also shows that no later copy replaced an
        // earlier one.
        Assert.Equal(damaged, damaged.Select((_, count) => File.ReadAllBytes($"{FilePath}.unreadable-{count + 1}")));
        Assert.Equal(startingGold, (int)Saved["RealGold"]!);
    }

    [GameTheory]
    [InlineData("pipe", "is no plain file but a pipe or a device")]
    [InlineData("link", "is a link, which is not followed")]
    [InlineData("large", "is larger than 32 MB")]
    public void A_pipe_a_link_or_a_huge_file_in_place_of_the_save_is_set_aside_unread_and_a_new_player_starts(string kind, string reason)
    {
        Load();
        var startingGold = Me.Gold;
        Me.RealGold = 987_654;
        Store.SaveGameData();
        // The good save moves here so that the link has a real target. If the link were followed,
        // loading would yield 987,654 gold, and saving could overwrite this file.
        var elsewhere = FilePath + ".elsewhere";
        File.Move(FilePath, elsewhere);
        var good = File.ReadAllBytes(elsewhere);
        switch (kind)
        {
            case "pipe":
                // Opening a pipe for reading blocks until something opens it for writing, which is
                // how a careless load would hang.
                using (var made = Process.Start("mkfifo", [FilePath])) made.WaitForExit();
                break;
            case "link": File.CreateSymbolicLink(FilePath, elsewhere); break;
            case "large":
                // SetLength gives the file its size without writing the content. One byte over
                // MaxFileBytes is the smallest length that must be refused.
                using (var file = File.Create(FilePath)) file.SetLength(OffLineDataUtility.MaxFileBytes + 1);
                break;
        }

        var reports = Stage.FaultsOf(() =>
        {
            // Loading runs aside from the test so that a load stuck on the pipe becomes a failure
            // after ten seconds instead of hanging the run.
            var loading = Aside.Run(Store.LoadAndMigrate);
            if (loading.Wait(TimeSpan.FromSeconds(10)))
            {
                Assert.True(loading.Result);
                return;
            }

            // Lets the reader go, so that the test host can end.
            using (new FileStream(FilePath, FileMode.Open, FileAccess.Write)) { }
            Assert.Fail("Loading waited on the pipe.");
        });

        Assert.Equal(startingGold, Me.Gold);
        var refusal = kind == "large" ? nameof(FileTooLargeException) : nameof(FileRefusedException);
        Assert.Equal($"{refusal}: {FilePath} {reason}.", Assert.Single(reports));
        var aside = new FileInfo(FilePath + ".unreadable-1");
        Assert.True(aside.Exists);
        // For a link, the link itself has to be moved aside, not its target or a copy of the
        // target.
        Assert.Equal(kind == "link", aside.LinkTarget is not null);

        Store.SaveGameData();
        // Saving must make a plain new file at FilePath and leave the old link target as it was.
        Assert.Equal(good, File.ReadAllBytes(elsewhere));
        Assert.Equal(startingGold, (int)Saved["RealGold"]!);
    }

    [GameFact]
    public void Amounts_that_no_play_can_reach_are_read_as_the_nearest_that_one_can()
    {
        SafeFile.Write(FilePath, Encrypted("""
            { "_playerInfoData": {
                "RealGold": -500, "RealRuby": 2147483647, "EventRuby": 10, "RealTicket": -7, "EventTicket": -4,
                "RealGoldenTicket": -3, "EventGoldenTicket": 5, "GoldKey": -3, "ADAngelWingCount": -1, "SlowdownItem": -2,
                "EnduranceItem": 4, "TicketBoostTime": -30, "FloorLevel": -2,
                "MissionInfo": { "MarbleMissionCurScore": -1, "MarbleMissionGoalScore": 300 },
                "ChallengeMissionInfo": { "_challengeMissionInfos": [ { "MusicIndex": 4, "CurScore": -8, "GoalScore": -9 } ] },
                "MarbleMissionInfo": { "_marbleMissionInfos": [ { "MarbleIndex": 6, "MarbleRewardValue": -2147483648 } ] },
                "MusicInfo": { "_musicInfos": [ { "MusicIndex": 8, "MaxScore": 900, "RemainAdCount": -1 } ] },
                "MaterialInfo": { "_materialInfoList": [ { "Index": 2, "Count": -9 }, { "Index": 3, "Count": 6 } ] },
                "ShopInfo": { "_shopInfoList": [ { "ProductID": "gold_1", "PurchaseCount": -2 } ] }
            } }
            """));
        Stage.OpenBareScene();
        Tables.LoadSyncCSVData();

        // LoadGameData alone skips the migration. The file names no version, so LoadAndMigrate
        // would also migrate it and blur which step changed an amount.
        var reports = Stage.FaultsOf(() => Assert.False(Store.LoadGameData()));

        var song = Me.MusicInfo.GetMusicInfo(8)!;
        // The bounds apply to what the player can spend, not to each stored part. RealRuby
        // 2147483647 plus EventRuby 10 would overflow, so the real part drops by 10 and the sum is
        // int.MaxValue. RealGoldenTicket stays at -3, because with EventGoldenTicket 5 the sum is
        // 2. FloorLevel has 1 as its lowest value, the others 0.
        var (missions, challenge) = (DataManager.MissionInfo, DataManager.MissionInfo.ChallengeMissionInfo.GetMissionInfo(4)!);
        (string Field, int Held, int Expected)[] amounts =
        [
            ("Gold", Me.Gold, 0), ("RealGold", Me.RealGold, 0),
            ("Ruby", Me.Ruby, int.MaxValue), ("RealRuby", Me.RealRuby, int.MaxValue - 10),
            ("Ticket", Me.Ticket, 0), ("EventTicket", Me.EventTicket, 0),
            ("GoldenTicket", Me.GoldenTicket, 2), ("RealGoldenTicket", Me.RealGoldenTicket, -3),
            ("GoldKey", Me.GoldKey, 0), ("ADAngelWingCount", Me.ADAngelWingCount, 0), ("SlowdownItem", Me.SlowdownItem, 0),
            ("EnduranceItem", Me.EnduranceItem, 4), ("TicketBoostTime", Me.TicketBoostTime, 0),
            ("MaxScore", song.MaxScore, 900), ("RemainAdCount", song.RemainAdCount, 0),
            ("Material 2", Me.MaterialInfo.GetMatrialCount(2), 0), ("Material 3", Me.MaterialInfo.GetMatrialCount(3), 6),
            ("PurchaseCount", DataManager.ShopInfo.GetShopInfo("gold_1")!.PurchaseCount, 0), ("FloorLevel", Me.FloorLevel, 1),
            ("MarbleMissionCurScore", missions.MarbleMissionCurScore, 0), ("MarbleMissionGoalScore", missions.MarbleMissionGoalScore, 300),
            ("CurScore", challenge.CurScore, 0), ("GoalScore", challenge.GoalScore, 0),
            ("MarbleRewardValue", missions.MarbleMissionInfo.GetMissionInfo(6)!.MarbleRewardValue, 0),
        ];
        Assert.All(amounts, amount => Assert.True(amount.Held == amount.Expected, $"{amount.Field} is {amount.Held}."));

        // RealGoldenTicket is missing from this list on purpose: its negative value was kept, so
        // there is nothing to report.
        string[] corrected =
        [
            "RealGold -500", "RealRuby 2147483647", "EventTicket -4", "RealTicket -7", "GoldKey -3", "SlowdownItem -2",
            "TicketBoostTime -30", "ADAngelWingCount -1", "MusicInfo 8 RemainAdCount -1", "MaterialInfo 2 Count -9",
            "ShopInfo gold_1 PurchaseCount -2", "FloorLevel -2", "MarbleMissionCurScore -1", "ChallengeMissionInfo 4 CurScore -8",
            "ChallengeMissionInfo 4 GoalScore -9", "MarbleMissionInfo 6 MarbleRewardValue -2147483648",
        ];
        // Each line is cut at its first comma and loses its opening words, which leaves for
        // example "RealGold -500". Both sides are sorted because the order of the reports is not
        // part of the rule.
        Assert.Equal(corrected.Order(), reports.Select(line => line.Split(',')[0]["The save held ".Length..]).Order());
        Assert.DoesNotContain(reports, line => line.Contains('\n'));
    }

    [GameTheory]
    [InlineData(3, 3, false)]
    [InlineData(4, 3, true)]
    [InlineData(int.MaxValue, 3, true)]
    public void A_floor_level_above_the_floors_built_is_read_as_the_top_one(int level, int expected, bool isReported)
    {
        // Three floors are recorded, with tower 4 on the second. The limit of 3 therefore comes
        // from the floors, not from the highest tower index, and level 4 is already one too many.
        SafeFile.Write(FilePath, Encrypted($$"""
            { "_playerInfoData": { "FloorLevel": {{level}}, "TowerInfo": { "_towerInfos": [
                { "Index": 1, "FloorIndex": 1 }, { "Index": 4, "FloorIndex": 2 }, { "Index": 2, "FloorIndex": 3 } ] } } }
            """));
        Stage.OpenBareScene();
        Tables.LoadSyncCSVData();

        var reports = Stage.FaultsOf(() => Assert.False(Store.LoadGameData()));

        Assert.Equal(expected, Me.FloorLevel);
        // The line names the level from the file, not the corrected one. A level of 3 is within
        // bounds and must give no such line.
        Assert.Equal(isReported, reports.Any(line => line.StartsWith($"The save held FloorLevel {level},", StringComparison.Ordinal)));
    }

    [GameFact]
    public void Floors_and_slots_of_towers_that_the_table_lacks_are_left_out_with_a_line_each()
    {
        SafeFile.Write(FilePath, Encrypted("""
            { "_playerInfoData": { "FloorLevel": 2,
                "TowerInfo": { "_towerInfos": [
                    { "Index": 1, "FloorIndex": 1 }, { "Index": 9, "FloorIndex": 2 }, { "Index": 0, "FloorIndex": 3 },
                    { "Index": 2, "FloorIndex": 2 } ] },
                "TowerInteriorInfo": { "_towerInteriorInfos": [
                    { "ParentIndex": 9, "FloorIndex": 2, "Order": 1 }, { "ParentIndex": 2, "FloorIndex": 2, "Order": 1 } ] } } }
            """));
        Stage.OpenBareScene();
        Tables.LoadSyncCSVData();

        var reports = Stage.FaultsOf(() => Assert.False(Store.LoadGameData()));

        Assert.Equal([(1, 1), (2, 2)], Me.TowerInfo.TowerInfoList.Select(floor => (floor.Index, floor.FloorIndex)));
        var slots = Me.TowerInteriorInfo.TowerInteriorInfoList;
        Assert.Equal([(2, 2, 1)], slots.Select(slot => (slot.ParentIndex, slot.FloorIndex, slot.Order)));
        // Reports are grouped by kind with a count: towers 9 and 0 share one line for two floors,
        // and the slot of tower 9 gets its own. Comparing the whole array also rules out further
        // lines, such as one about FloorLevel 2, which still fits the two floors that are left.
        Assert.Equal(
            [
                "The save held 2 of its floors in towers that no table describes, which are left out.",
                "The save held 1 of its object slots in towers that no table describes, which are left out.",
            ],
            reports);
    }

    [GameFact]
    public void A_failed_write_is_reported_and_keeps_the_old_file()
    {
        Load();
        Lobby.CreateTowerGetGold(5);
        var before = File.ReadAllBytes(FilePath);
        // The save goes through a file with this name before it reaches FilePath, so a folder here
        // makes the write fail while the old save stays untouched.
        Directory.CreateDirectory(FilePath + ".new");

        Assert.Single(Stage.FaultsOf(() => Lobby.CreateTowerGetGold(5)));
        Assert.Equal(before, File.ReadAllBytes(FilePath));

        Directory.Delete(FilePath + ".new");
        Store.SaveGameData();
        // The gold from the refused save was kept in memory, so the next save that succeeds brings
        // the file up to date.
        Assert.Equal(Me.Gold, (int)Saved["RealGold"]!);
    }

    [GameFact]
    public void A_tower_of_thousands_of_floors_saved_indented_by_an_earlier_build_is_read_back_whole_and_written_compactly()
    {
        Load();
        Stack(5000);
        Store.MigrationToTarget(null);
        // The JSON below is written from PlayGameData, so the stacked floors have to be in it
        // first.
        Store.PlayGameData.Save();
        var built = Model();

        // As earlier builds wrote it, the tree took over 16 MB, which they then refused to read.
        SafeFile.Write(FilePath, Encrypted(Json.Write(Store.PlayGameData, pretty: true)));
        var indented = new FileInfo(FilePath).Length;
        // 16 << 20 is 16,777,216 bytes. The check keeps the test meaningful: a smaller file would
        // not show that trees above the former limit are read.
        Assert.True(indented > 16 << 20);

        Assert.False(Load());
        Assert.Equal(built, Model());
        Store.SaveGameData();
        Assert.InRange(new FileInfo(FilePath).Length, 1, indented / 2);
        Assert.False(Load());
        Assert.Equal(built, Model());
    }

    [GameTheory]
    [InlineData(SaveTrouble.DiskFull)]
    [InlineData(SaveTrouble.CannotWrite)]
    [InlineData(SaveTrouble.TooLarge)]
    public void A_disk_that_refuses_saves_keeps_the_old_save_and_the_player_hears_once_why_and_when_it_is_over(
        SaveTrouble trouble)
    {
        // The writer is put back however the test ends, so that a failed assertion leaves later tests a working disk.
        try
        {
            Load();
            Lobby.CreateTowerGetGold(5);
            var before = File.ReadAllBytes(FilePath);
            var beside = FilePath + ".new";

            // Every write to that device fails as a full disk does; a folder in the way refuses the file; and a tower of
            // some 15 MB is more than the game writes.
            void Refuse()
            {
                if (trouble == SaveTrouble.DiskFull)
                    OffLineDataUtility.Write = (_, bytes) => File.WriteAllBytes("/dev/full", bytes.ToArray());
                else if (trouble == SaveTrouble.TooLarge)
                    Stack(9000);
                else
                    Directory.CreateDirectory(beside);
            }

            var reports = Stage.FaultsOf(() =>
            {
                for (var save = 0; save < 3; save++)
                {
                    // The refusal is set up before each of the three saves, since the conditions
                    // differ in kind: a writer, a tree or a folder. CreateTowerGetGold saves as
                    // part of paying out.
                    Refuse();
                    Lobby.CreateTowerGetGold(5);
                    Stage.Step(2);
                }
            });

            Assert.Equal(before, File.ReadAllBytes(FilePath));
            // Only the folder that the test made may remain at this path; the other two refusals
            // must leave no temporary file behind.
            Assert.Equal(trouble == SaveTrouble.CannotWrite, Path.Exists(beside));
            // Three refused saves give one report, on a single line without a stack trace.
            Assert.DoesNotContain('\n', Assert.Single(reports));

            // Leaving a scene clears its message boxes, answered or not.
            MessageBoxUtility.MessageBoxClear();
            // The box was cleared before anyone answered it, so it has to come up again here. Once
            // it is confirmed, the queue must be empty, although three saves were refused.
            Stage.Step(2);
            Assert.Equal(LanguageUtility.GetDescription(trouble.Key()), Answer(Reply.Confirm));
            Assert.True(MessageBox.Instance.IsEmpty);

            if (trouble == SaveTrouble.CannotWrite)
            {
                Directory.Delete(beside);
            }
            else if (trouble == SaveTrouble.TooLarge)
            {
                // Coming back to the window cannot make a tree smaller: only a change, which saves, can.
                Me.TowerInfo.Clear();
                Me.TowerInteriorInfo.Clear();
                Me.FloorLevel = 1;
                Lobby.CreateTowerGetGold(5);
            }
            else
            {
                OffLineDataUtility.Write = SafeFile.Write;
            }
            // For a full disk or a blocked file nothing has saved since the cause went away, so
            // returning to the window must itself try again. The oversized tree was already saved
            // by the payout above.
            Stage.Background();
            Stage.Foreground();
            Stage.Step(2);

            Assert.Equal(Me.Gold, (int)Saved["RealGold"]!);
            Assert.Equal(LanguageUtility.GetDescription("SAVE_CAUGHT_UP_MSG"), Stage.TextOf("Toast"));
            Assert.Null(Store.Trouble);
        }
        finally
        {
            OffLineDataUtility.Write = SafeFile.Write;
        }
    }

    [GameTheory]
    [InlineData(SaveTrouble.DiskFull, SaveTrouble.TooLarge)]
    [InlineData(SaveTrouble.TooLarge, SaveTrouble.DiskFull)]
    public void A_save_refused_for_another_reason_is_told_again_and_tried_as_that_one_is(SaveTrouble first, SaveTrouble then)
    {
        try
        {
            Load();
            Lobby.CreateTowerGetGold(5);

            // Room made on a full disk, or a smaller tree, lets the one refusal go as the other one comes.
            void Refuse(SaveTrouble trouble)
            {
                Me.TowerInfo.Clear();
                Me.TowerInteriorInfo.Clear();
                Me.FloorLevel = 1;
                OffLineDataUtility.Write = SafeFile.Write;
                if (trouble == SaveTrouble.DiskFull)
                    OffLineDataUtility.Write = (_, bytes) => File.WriteAllBytes("/dev/full", bytes.ToArray());
                else
                    Stack(9000);
                Lobby.CreateTowerGetGold(5);
                Stage.Step(2);
            }

            var reports = Stage.FaultsOf(() =>
            {
                foreach (var trouble in new[] { first, then })
                {
                    Refuse(trouble);
                    Assert.Equal(LanguageUtility.GetDescription(trouble.Key()), Answer(Reply.Confirm));
                    Assert.Equal(trouble, Store.Trouble);
                }
            });
            Assert.Equal(2, reports.Length);
            // The text up to the first full stop and space is the same in both reports, so the
            // reason can only differ after it.
            Assert.Single(reports.Select(line => line.Split(". ")[0]).Distinct());

            // Only a full disk is worth trying again when the window comes back.
            OffLineDataUtility.Write = SafeFile.Write;
            Stage.Background();
            Stage.Foreground();
            Stage.Step(2);
            // With the writer working again, a save last refused for a full disk succeeds on
            // return and clears Trouble. One last refused for its size is not retried, so its
            // trouble stays.
            Assert.Equal(then == SaveTrouble.TooLarge, Store.Trouble is not null);
        }
        finally
        {
            OffLineDataUtility.Write = SafeFile.Write;
        }
    }

    [GameFact]
    public void A_process_killed_again_and_again_in_mid_save_always_reloads()
    {
        for (var round = 0; round < 8; round++)
        {
            var lastFinished = KillWhileSaving();

            Assert.False(Load());
            // Gold holds the number of the save. The kill can land after a file is in place but
            // before its number is printed, so with 7 as the last number read, either 7 or 8 is
            // correct.
            Assert.InRange(Me.Gold, lastFinished, lastFinished + 1);
            // All songs must carry the same number as the gold, which shows that the file holds
            // one whole save and not parts of two.
            Assert.Equal(EndlessSaver.Songs, Me.MusicInfo.MusicInfoList.Count(song => song.MaxScore == Me.Gold));
        }
    }

    /// <summary>Returns the number of the last save that the process said it had finished.</summary>
    private static int KillWhileSaving()
    {
        // The test assembly is started as a program of its own and given this test's data folder,
        // so both processes work on the same file.
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, "Ruvo.Tests.dll"), App.DataFolder];
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var saver = Process.Start(new ProcessStartInfo(host, arguments) { RedirectStandardOutput = true })!;
        // Waiting for the first line guarantees a finished save before the kill. ReadLine gives
        // null when the process ends without printing one.
        var first = saver.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The process never saved.");

        // Left to chance, the kill would mostly fall between two writes.
        while (!saver.HasExited && !IsBeingWritten()) Thread.Yield();
        saver.Kill();
        saver.WaitForExit();
        // The last piece after splitting is dropped, since it is either empty or a number cut
        // short by the kill: "8\n9\n1" yields 8 and 9. The first line was already read above, so
        // it stands in when no full line follows.
        var finished = saver.StandardOutput.ReadToEnd().Split('\n')[..^1];
        return int.Parse(finished.LastOrDefault(first), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// True while the temporary file exists, or while the save itself is missing or empty, which
    /// would be the sign of a writer that replaces it in place.
    /// </summary>
    private static bool IsBeingWritten() =>
        File.Exists(FilePath + ".new") || new FileInfo(FilePath) is not { Exists: true, Length: > 0 };

    /// <summary>
    /// Returns a copy with the lowest bit of one byte inverted. The source array stays intact,
    /// because it is reused for each block.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, int at) => [.. bytes[..at], (byte)(bytes[at] ^ 1), .. bytes[(at + 1)..]];

    /// <summary>
    /// Runs the work under the given culture and returns the model as it stands afterwards. The
    /// former culture comes back even when an assertion inside the work throws.
    /// </summary>
    private static string In(string culture, Action work)
    {
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new(culture);
        try
        {
            work();
            return Model();
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    /// <summary>Gives every member a value of its own, found by reflection so that a new member cannot be forgotten.</summary>
    private static void FillEverything(bool invertFlags)
    {
        var missions = DataManager.MissionInfo;
        // ValueOf raises this before each use, so values start at 101 and no two numbers, texts or
        // dates are alike. Members swapped on the way to the file or back would then show.
        var next = 100;
        object[] holders =
        [
            Me, missions, DataManager.BonusBoxInfo, DataManager.MaterialBoxInfo,
            .. Enumerable.Range(2, 2).SelectMany(key => new object[]
            {
                Me.MusicInfo.GetOrAddMusicInfo(key), Me.SpecialMusicInfo.GetOrAddSpecialMusicInfo(key),
                Me.TowerInfo.GetOrAddTowerInfo(key, key), Me.TowerInteriorInfo.GetOrAddTowerinteriorInfo(key, key, key),
                Me.SpecialTowerInteriorInfo.GetOrAddSpecialTowerinteriorInfo(key), Me.TutorialInfo.GetOrAddTutorialInfo(key),
                Me.MaterialInfo.GetOrAddMaterialInfo(key), Me.ThemaInfo.GetOrAddThemaInfo(key),
                Me.NoteSkinInfo.GetOrAddNoteSkinInfo(key), Me.RecipeInfo.GetOrAddRecipeInfo(key),
                DataManager.ShopInfo.GetOrAddShopInfo($"{key}"), DataManager.ShopInduceInfo.GetOrAddShopInduceInfo(key),
                missions.DailyMissionInfo.GetOrAddMissionInfo(key), missions.ChallengeMissionInfo.GetOrAddMissionInfo(key),
                missions.MarbleMissionInfo.GetOrAddMissionInfo(key),
            }),
        ];
        // The repeated and unsorted keys check that these lists keep both their order and their
        // duplicates.
        foreach (var key in (int[])[2, 1, 2])
        {
            missions.StampRewardInfo.SetStampRewardInfo(key);
            DataManager.BonusBoxInfo.SetBonusBoxInfo(key);
            DataManager.MaterialBoxInfo.SetMaterialBoxInfo(key);
        }

        foreach (var holder in holders)
        {
            // Public fields and writable properties are found on the holder's own type, so a new
            // member of a listed holder is covered at once. A new kind of holder has to be added
            // to the array above.
            foreach (var field in holder.GetType().GetFields())
                field.SetValue(holder, ValueOf(field.FieldType));
            foreach (var property in holder.GetType().GetProperties().Where(property => property.CanWrite))
                property.SetValue(holder, ValueOf(property.PropertyType));
        }

        // A song with a score has been played, and the loader insists on it.
        foreach (var song in Me.MusicInfo.MusicInfoList)
            song.IsPlay = true;

        // So does a level that names no floor beyond those recorded.
        Me.FloorLevel = Me.TowerInfo.TowerInfoList.Count;

        // And a floor or an object slot of a tower that the table lacks.
        foreach (var floor in Me.TowerInfo.TowerInfoList.Where(floor => floor.Index > 4))
            floor.Index = floor.Index % 4 + 1;
        // Maps any higher index into towers 1 to 4: 137 % 4 is 1, which gives tower 2.
        foreach (var slot in Me.TowerInteriorInfo.TowerInteriorInfoList.Where(slot => slot.ParentIndex > 4))
            slot.ParentIndex = slot.ParentIndex % 4 + 1;

        // The tests run the same count twice with invertFlags switched, so a flag that gets 102 is
        // true in one run and false in the other. Text includes quotes, an accent and Korean to
        // try the escaping, and enums get numbers that need not have a name. Any other type gets
        // an int, and SetValue throws for a member that cannot take one.
        object ValueOf(Type type) => (++next) switch
        {
            _ when type == typeof(bool) => next % 2 == 0 != invertFlags,
            _ when type == typeof(string) => $"\"été\" 노래 {next}",
            _ when type == typeof(DateTime) => Stage.FirstDay.AddDays(next).AddSeconds(next),
            _ when type.IsEnum => Enum.ToObject(type, next),
            _ => next,
        };
    }
}
