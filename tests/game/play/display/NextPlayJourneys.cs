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

    /// <summary>What the notes show once the song has come some rows in.</summary>
    private static string RowsIn()
    {
        Stage.PlayUntil(() => Stage.Song.InGameInfo.Score >= 12);
        return Looks();
    }

    /// <summary>
    /// The lobby between two plays of a song takes the place of its art in a window's pixels, even in a window that keeps
    /// nothing beyond what its last frame showed, unless the art is kept.
    /// </summary>
    [Fact]
    public void The_second_play_of_a_song_paints_none_of_its_art_again()
    {
        using var player = Player.Returning();
        int painted = player.Ask(() =>
        {
            using var window = new Renderer(rasterBudgetBytes: 1);
            Stage.EnterSong(Twinkle);
            Look(window);
            Stage.Err(Mistake.LetPass);
            Stage.Tap("InGameResultPopup/HomeButton");
            Stage.SettleInLobby();
            Look(window);
            Stage.EnterSong(Twinkle);
            int before = window.Rasterised;
            Look(window);
            return window.Rasterised - before;
        });

        Assert.Equal(0, painted);

        static void Look(Renderer window) => window.Capture(Stage.World, scale: 0.25f).Dispose();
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
