namespace Ruvo.Tests;

/// <summary>A play that follows another takes over what the last one made and drew, and shows nothing of that play.</summary>
public sealed class NextPlayJourneys
{
    private const int Twinkle = 1;

    /// <summary>
    /// The first play is left with taps hit, a hold under way and a miss tile struck, at whatever point of their looks. The
    /// next one, on the notes of the first, looks as a play on new notes does, at its prompt and some rows in.
    /// </summary>
    [Theory]
    [InlineData("InGameResultPopup/RetryButton", Twinkle)]
    [InlineData("InGameResultPopup/NextButton", Twinkle + 1)]
    public void The_next_play_is_on_the_notes_of_the_last_and_shows_nothing_of_it(string button, int next)
    {
        using var player = Player.Returning().EnterSong(Twinkle);
        var (atPrompt, rowsIn) = player.Ask(() =>
        {
            Stage.PlayUntil(() => Stage.Song.LiveNotes.Any(note => note is GuitarLongNote { ValidInputUp: true }));
            Stage.Err(Mistake.WrongLane);
            Stage.Sees("InGameResultPopup", seconds: 30);
            var made = ChartAndTiles(Stage.Song);

            Stage.Tap(button);
            Stage.WaitUntil(() => Scenes.ActiveName == "Loading");
            Stage.AwaitSong();
            var taken = ChartAndTiles(Stage.Song);
            Assert.NotEmpty(taken);
            Assert.Subset(made, taken);
            return (Looks(), RowsIn());
        });
        player.Screenshot("next-play-on-kept-notes");

        player.Kill().Launch().EnterLobby().EnterSong(next);
        Assert.Equal(player.Ask(() => Looks()), atPrompt);
        Assert.Equal(player.Ask(() => RowsIn()), rowsIn);
    }

    /// <summary>
    /// The notes of a skin that the next play does not wear go as its pools are built, those of a pool that grew in the play
    /// before too, while the pools of the kinds that it does make take over all that was kept of them, so that nothing kept
    /// stays wired to the play before.
    /// </summary>
    [Fact]
    public void Another_skin_lets_go_of_the_last_ones_notes_as_the_next_play_is_built()
    {
        using var player = Player.Returning().EnterSong(Twinkle);
        var (worn, before, after) = player.Ask(() =>
        {
            var worn = MusicNoteSkinInfoUtility.GetMusicNoteSkin(DataManager.PlayerInfo.GlobalNoteSkinIndex)!.PrefabName;
            Stage.Err(Mistake.LetPass);
            Stage.Sees("InGameResultPopup", seconds: 30);
            var pools = Scenes.Find<NoteObjPoolManager>()!;
            pools.TapNotePool.CreateObjects(2);
            pools.BombBoxNotePool.CreateObjects(2);
            var other = MusicNoteSkinInfoUtility.MusicNoteSkinTableData!.First(skin => skin.PrefabName != worn);
            DataManager.PlayerInfo.SetGlobalNoteSkinIndex(other.Index);

            Stage.Tap("InGameResultPopup/RetryButton");
            Stage.WaitUntil(() => Scenes.ActiveName == "Loading");
            string[] before = [.. NoteShelf.Current.Kinds];
            int kept = NoteShelf.Current.CountOf(nameof(GuitarBombBoxNote));
            Stage.AwaitSong();
            var taken = Scenes.Find<NoteObjPoolManager>()!.BombBoxNotePool.TotalCreated;
            return (worn, before, (Kept: kept, Left: NoteShelf.Current.Count, Taken: taken));
        });

        Assert.Contains(before, kind => kind.Contains(worn));
        Assert.Equal((after.Kept, 0), (after.Taken, after.Left));
        Assert.True(after.Kept > 5, "The grown pool's notes were not kept.");
    }

    /// <summary>What the notes show once the song has come some rows in.</summary>
    private static string RowsIn()
    {
        Stage.PlayUntil(() => Stage.Song.InGameInfo.Score >= 12);
        return Looks();
    }

    /// <summary>
    /// The loading scene between two plays of a song takes the place of its art in a window's pixels, even in a window that
    /// keeps nothing beyond what its last frame showed, unless the art is kept; the lobby has them all to itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_retry_paints_none_of_its_field_again_and_the_lobby_lets_it_go(bool isThroughLobby)
    {
        using var player = Player.Returning();
        int painted = player.Ask(() =>
        {
            using var window = new Renderer(rasterBudgetBytes: 1);
            Stage.EnterSong(Twinkle);
            Look(window);
            Stage.Err(Mistake.LetPass);
            if (isThroughLobby)
            {
                Stage.Tap("InGameResultPopup/HomeButton");
                Stage.SettleInLobby();
                Assert.Equal(0, NoteShelf.Current.Count);
                LookAWhile(window);
                Stage.EnterSong(Twinkle);
            }
            else
            {
                Stage.Tap("InGameResultPopup/RetryButton");
                Stage.WaitUntil(() => Scenes.ActiveName == "Loading");
                LookAWhile(window);
                Stage.AwaitSong();
            }

            int before = window.Rasterised;
            Look(window);
            return window.Rasterised - before;
        });

        Assert.Equal(isThroughLobby, painted > 0);

        static void Look(Renderer window) => window.Capture(Stage.World, scale: 0.25f).Dispose();

        // What the last frame showed stays in any window, so the scene in between is shown for two.
        static void LookAWhile(Renderer window)
        {
            Look(window);
            Look(window);
        }
    }

    private static HashSet<GuitarNoteBase> NotesOf(GameModeManager song) =>
        [.. song.Node.GetAllInChildren<GuitarNoteBase>(includeInactive: true)];

    /// <summary>The notes of the kinds that every song makes in the same skin.</summary>
    private static HashSet<GuitarNoteBase> ChartAndTiles(GameModeManager song) =>
        [.. NotesOf(song).Where(note => note is GuitarTapNote or GuitarLongNote or GuitarMissNote)];

    /// <summary>What every note in play shows, row by row, and that nothing else of the notes does.</summary>
    private static string Looks()
    {
        var song = Stage.Song;
        var shown = NotesOf(song).Where(note => note.Node.IsActive).ToHashSet();
        Assert.Equal(shown, song.LiveNotes.OfType<GuitarNoteBase>().ToHashSet());
        return string.Join("\n", shown.Select(note => $"{note.NoteType} {note.NoteStartTick} {note.NoteState} "
                + $"{note.NoteGroup.LocalPosition.Y:0.00} {note.NoteGroup.LocalScale}: " + string.Join(", ",
                    note.Node.GetAllInChildren<Graphic>().Where(look => look.Node.IsActive && look.Enabled)
                        .Select(look => $"{look.Node.Name} {(look as SpriteRenderer)?.Sprite?.Name} {look.Color.A:0.00}"))
            ).Order());
    }
}
