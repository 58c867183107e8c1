namespace Ruvo.Tests;

public sealed class FirstRowJourneys
{
    private const int Twinkle = 1;

    // The score's figures are rimmed to be read over tiles, so they alone may share the first row's band.
    private static readonly string[] ScoreColumn = ["Score", "Info", "Stars"];

    [Theory]
    [InlineData(GameModeType.ClearMode, "play-first-row-clear")]
    [InlineData(GameModeType.ChallengeMode, "play-first-row-challenge")]
    public void Nothing_on_the_display_covers_the_first_row_in_any_lane_before_or_after_the_start(GameModeType mode, string shot)
    {
        using var player = Player.Returning(() => DataManager.PlayerInfo.SetAngelWingEndTime(Clock.Now.AddHours(1)))
            .EnterSong(Twinkle, mode).Screenshot(shot);
        var first = player.Ask(FirstTile);
        Assert.Empty(player.Ask(() => Covering(first)));

        // The start takes a tap anywhere, so the tile itself must take it rather than a button above it.
        player.TapAt(first.Centre).WaitUntil(() => Stage.Song.CurrState == GameState.State_Play);
        Assert.Empty(player.Ask(() => Covering(first)));
    }

    private static Rect FirstTile()
    {
        var tile = Stage.Song.LiveNotes.OfType<GuitarNoteBase>().First(note => note.IsChartNote);
        var bounds = tile.InputObject.Get<BoxCollider>()!.WorldRect;
        return Rect.Between(Screen.FromWorld(bounds.Min), Screen.FromWorld(bounds.Max));
    }

    /// <summary>What the display draws over the first row's band, as if the tile stood in each lane in turn.</summary>
    private static string[] Covering(Rect tile)
    {
        var band = new Rect(0, tile.Bottom, Screen.Width, tile.Height);
        var score = ScoreColumn.SelectMany(Stage.Named).ToList();
        return
        [
            .. Stage.DrawnWithin("InGamePlayUIManager").Concat(Stage.DrawnWithin("Controls"))
                .Where(graphic => !score.Any(graphic.Node.IsWithin) && Stage.OnScreen(graphic.Node).Overlaps(band))
                .Select(graphic => graphic.Node.ToString()),
        ];
    }
}
