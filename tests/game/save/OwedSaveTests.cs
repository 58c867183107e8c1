/*
 * Follows a save that the disk refused: the repeated tries while the game runs, the last try and
 * the message on the way out, and the report at the next launch. The tests replace
 * OffLineDataUtility.Write with a writer to /dev/full, a Linux device that fails writes as a full
 * disk would, and put SafeFile.Write back to make room. That delegate is static, so the tests that
 * swap it within their own process restore it in a finally block. The way-out test works through a
 * Player instead, because it has to kill and relaunch the game.
 */
using System.Diagnostics;
using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

/// <summary>A save that the disk refused, and what becomes of it while the game runs on and as it ends.</summary>
public sealed class OwedSaveTests
{
    public enum Way { RoomMadeFirst, StillFull, BackKeyStillFull, StillFullBetweenScenes }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_save_is_tried_again_every_few_seconds_and_written_once_there_is_room_in_the_lobby_or_away(
        bool isAway)
    {
        try
        {
            Load();
            Lobby.CreateTowerGetGold(5);
            int tries = 0;
            // Counts before writing, since the write throws and nothing after it would run.
            OffLineDataUtility.Write = (_, bytes) =>
            {
                tries++;
                File.WriteAllBytes("/dev/full", bytes.ToArray());
            };
            // The refused save reports a single fault, and the gold stays in memory although the
            // file still holds the older amount.
            Assert.Single(Stage.FaultsOf(() => Lobby.CreateTowerGetGold(5)));
            if (isAway)
                Stage.Background();

            // Again and again, yet not at every frame: a save that gets through flushes the disk.
            Stage.Wait(30);
            // The count includes the first refusal. The lower bound shows that the tries go on,
            // the upper one that they are seconds apart and not made at each frame.
            Assert.InRange(tries, 5, 11);
            Assert.NotEqual(Me.Gold, (int)Saved["RealGold"]!);

            OffLineDataUtility.Write = SafeFile.Write;
            // Nothing saves explicitly here: waiting alone must bring the next try, which now gets
            // through and clears Trouble.
            Stage.Wait(6);
            Assert.Equal(Me.Gold, (int)Saved["RealGold"]!);
            Assert.Null(Store.Trouble);
        }
        finally
        {
            OffLineDataUtility.Write = SafeFile.Write;
        }
    }

    [GameFact]
    public void Trying_again_writes_the_refused_bytes_and_leaves_the_cloud_copy_and_the_change_flags_alone()
    {
        try
        {
            Load();
            OptionDataManager.Instance.AutoSave = true;
            CloudDataManager.Instance.Initialize();
            CloudDataManager.Instance.Init(false, null);
            Stage.Step(6);
            var syncs = 0;
            Platform.Cloud.Synchronised += _ => syncs++;
            List<byte[]> tries = [];
            // Keeps a copy of the bytes, because they are compared after the writer has returned.
            OffLineDataUtility.Write = (_, bytes) =>
            {
                tries.Add(bytes.ToArray());
                File.WriteAllBytes("/dev/full", bytes.ToArray());
            };
            Stage.FaultsOf(() => Lobby.CreateTowerGetGold(5));
            // Lets the effects of the ordinary save settle before both values are reset, so that
            // whatever changes afterwards comes from the repeated tries.
            Stage.Step(6);
            (syncs, Store.IsChangeData) = (0, false);

            Stage.Wait(30);
            Assert.InRange(tries.Count, 5, 11);
            // The tries must repeat the bytes first refused rather than build the save anew.
            Assert.All(tries, bytes => Assert.Equal(tries[0], bytes));
            Assert.Equal((0, false), (syncs, Store.IsChangeData));
        }
        finally
        {
            OffLineDataUtility.Write = SafeFile.Write;
        }
    }

    [Theory]
    [InlineData(Way.RoomMadeFirst)]
    [InlineData(Way.StillFull)]
    [InlineData(Way.BackKeyStillFull)]
    [InlineData(Way.StillFullBetweenScenes)]
    public void On_the_way_out_an_owed_save_is_written_or_else_the_player_hears_that_it_is_lost_and_so_does_the_next_launch(
        Way way)
    {
        // The installed save holds 100 gold and the refused one would hold 150, so the amount
        // after the relaunch tells which of them is on disk.
        using var player = Player.Installed(() => Me.RealGold = 100).Launch().EnterLobby();
        var (isWritten, said) = player.Ask(() =>
        {
            OffLineDataUtility.Write = (_, bytes) => File.WriteAllBytes("/dev/full", bytes.ToArray());
            Stage.FaultsOf(() => Lobby.CreateTowerGetGold(50));
            Stage.Step(2);
            // Answers the message that is open after the refusal, so that it is not mistaken for
            // the one told on the way out.
            Answer(Reply.Confirm);
            if (way == Way.RoomMadeFirst)
                OffLineDataUtility.Write = SafeFile.Write;

            string? asked = null;
            if (way == Way.BackKeyStillFull)
            {
                // With the back key the player is warned before leaving. That text is kept in
                // asked, and nothing more is to be told later.
                Stage.Press(Key.Escape);
                Stage.Step(30);
                asked = Answer(Reply.Confirm);
            }

            if (way == Way.StillFullBetweenScenes)
                SceneLoader.FadeTo(SceneType.Lobby);

            // As the program does, whichever way it leaves by, running frames while there is news to tell.
            bool isWritten = LastSave.Write();
            // Leaves early when the save got through or the player has already been told; asked is
            // null unless the back key was used.
            if (isWritten || !LastSave.IsStillToTell())
                return (isWritten, asked);

            Assert.Equal(way == Way.StillFullBetweenScenes, SceneLoader.IsBetweenScenes);
            // The message may need some frames before it appears, as when a scene change is under
            // way. Until then the news must stay pending, and 300 frames bound the wait.
            for (int frames = 0; frames < 300 && !LastSave.IsTelling; frames++)
            {
                Stage.Step();
                Assert.True(LastSave.IsStillToTell());
            }
            // More frames pass to show that the message stays until it is answered; the answer
            // then ends the telling.
            Stage.Step(30);
            Assert.True(LastSave.IsTelling);
            var told = Answer(Reply.Confirm);
            Assert.False(LastSave.IsTelling);
            return (isWritten, told);
        });
        // Killing the game gives it no further chance to save, so the next launch depends on what
        // LastSave left on disk.
        player.Kill().Launch();
        var reports = player.Ask(() => Stage.FaultsOf(Stage.EnterLobby));

        Assert.Equal(way == Way.RoomMadeFirst, isWritten);
        // 100 + 50 if the owed save was written, otherwise the 100 from before.
        Assert.Equal(isWritten ? 150 : 100, player.Ask(() => Me.Gold));
        var expected = way switch
        {
            Way.StillFull or Way.StillFullBetweenScenes => "SAVE_LOST_ON_QUIT_MSG",
            Way.BackKeyStillFull => "GAME_QUIT_UNSAVED",
            _ => null,
        };
        Assert.Equal(expected is null ? null : player.Ask(() => LanguageUtility.GetDescription(expected)), said);
        if (isWritten)
            Assert.Empty(reports);
        else
            Assert.Matches(
                @"^When the game last closed, its progress since 2026-03-11 12:\d\d:\d\d could not be saved\. IOException: .+$",
                Assert.Single(reports));

        // Said once: the note is gone, and another report would fail this launch.
        player.Relaunch();
    }

    /// <summary>Where a way out that cannot wait for the game finds the last write, as it looks from another thread.</summary>
    public enum Moment { ThroughBeforeItsAccount, RefusedBeforeItsAccount, RefusedAfterOneThrough, ThroughAfterRefusal }

    // The moments before the store's account are made by hand: the store marks the write's fate first thing after it.
    [GameTheory]
    [InlineData(Moment.ThroughBeforeItsAccount, false)]
    [InlineData(Moment.RefusedBeforeItsAccount, true)]
    [InlineData(Moment.RefusedAfterOneThrough, true)]
    [InlineData(Moment.ThroughAfterRefusal, false)]
    public void A_way_out_off_the_games_thread_notes_progress_as_owed_exactly_when_the_last_write_was_refused(
        Moment moment, bool isNoted)
    {
        try
        {
            Load();
            Lobby.CreateTowerGetGold(5);
            // The other three moments start from a refused save, so Trouble is set; this one
            // starts from a save that went through.
            if (moment != Moment.RefusedBeforeItsAccount)
            {
                OffLineDataUtility.Write = (_, bytes) => File.WriteAllBytes("/dev/full", bytes.ToArray());
                Stage.FaultsOf(() => Lobby.CreateTowerGetGold(5));
                OffLineDataUtility.Write = SafeFile.Write;
                Assert.NotNull(Store.Trouble);
            }

            switch (moment)
            {
                case Moment.ThroughBeforeItsAccount:
                    // Trouble is still set from the refusal, but the write is marked as through,
                    // so no note may be left: the mark decides, not Trouble.
                    LastSave.Wrote(isThrough: true);
                    break;
                case Moment.RefusedBeforeItsAccount:
                    // The reverse case: the store has recorded no refusal, yet the mark alone must
                    // lead to a note.
                    LastSave.Wrote(isThrough: false);
                    break;
                case Moment.RefusedAfterOneThrough:
                    // This save gets through and clears Trouble, so the note expected below must
                    // come from the second refusal.
                    Stage.FaultsOf(() => Lobby.CreateTowerGetGold(5));
                    Assert.Null(Store.Trouble);
                    OffLineDataUtility.Write = (_, bytes) => File.WriteAllBytes("/dev/full", bytes.ToArray());
                    Stage.FaultsOf(() => Lobby.CreateTowerGetGold(5));
                    break;
                case Moment.ThroughAfterRefusal:
                    Stage.FaultsOf(() => Lobby.CreateTowerGetGold(5));
                    break;
            }

            LastSave.NoteIfOwed();
            Assert.Equal(isNoted, File.Exists(Path.Combine(App.DataFolder, "Data", "GameData.unsaved")));
        }
        finally
        {
            OffLineDataUtility.Write = SafeFile.Write;
        }
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_note_of_lost_progress_that_cannot_be_read_is_told_once_all_the_same(bool isPipe)
    {
        var note = OffLineDataUtility.FullPath("/Data/GameData.unsaved");
        // This test does not load a game first, so it makes the folder itself.
        Directory.CreateDirectory(Path.GetDirectoryName(note)!);
        // Opening a named pipe for reading normally blocks until somebody writes to it, so Recall
        // has to cope without waiting for its content. The other case is a file of 10,000
        // characters that is no proper note.
        if (isPipe)
            using (var made = Process.Start("mkfifo", [note])) made.WaitForExit();
        else
            File.WriteAllText(note, new string('x', 10_000));

        Assert.StartsWith("When the game last closed", Assert.Single(Stage.FaultsOf(LastSave.Recall)));
        Assert.False(Path.Exists(note));
        // The second call finds no note and stays silent, so the loss is not reported at each
        // launch.
        Assert.Empty(Stage.FaultsOf(LastSave.Recall));
    }
}
