/*
 * Tests the way from a song's text to the tiles that the player touches. ScoreReader turns lines
 * into a Score, Arrangement adds the accompaniment, Tile.Cut divides both into tiles, and
 * Fingering gives each tile a lane. Read supplies the lines, whose order matters because errors
 * name the line number.
 */
namespace Ruvo.ContentBuilder.Tests;

public sealed class ScoreTests
{
    /// <summary>
    /// In D a plain F is F sharp, 66. An accidental lasts until the bar line: G stays 68 after ^G
    /// and is 67 in the next bar. In the second case, the closing z3 and the one-slot opening
    /// together fill a bar of four.
    /// </summary>
    [Theory]
    [InlineData("D", "F ^G G =F | G g, F, z |", "66@0 68@1 68@2 65@3 67@4 67@5 54@6")]
    [InlineData("Dm", "B/ =B/ | [CEc']3/2 _e/ z2 | B2 z2 | z3", "70@0 71@0.5 84@1 75@2.5 70@5")]
    public void NotesAreReadByKeyAccidentalOctaveAndLength(string key, string phrase, string notes)
    {
        var score = Read($"key: {key}", "bar: 4", "form: A A A", $"A: {phrase}");

        // Keeps the first A only, as the form repeats it.
        var first = score.Melody.TakeWhile(note => note.Start < score.Phrases[0].End);
        // One slot is 240 ticks, and a chord shows its highest note, 84 for [CEc'].
        var read = first.Select(note => FormattableString.Invariant($"{note.Pitches[0]}@{note.Start / 240.0}"));
        Assert.Equal(notes, string.Join(' ', read));
    }

    [Theory]
    [InlineData("A: C4 | C3 | C4 |", "", 4, "bar 2 has 3 slots, not 4")]
    [InlineData("A: C4 | C3", "", 4, "bar 1 has 7 slots, not 4")]
    [InlineData("A: C4 | H4 |", "", 4, "H4 is not a note")]
    [InlineData("A: (Cx) C4 |", "", 4, "(Cx) is not a chord")]
    [InlineData("A: z2 -2 |", "", 4, "no note to lengthen")]
    [InlineData("A: c'''4 |", "", 4, "beyond the instruments")]
    [InlineData("A: C4 | C4 |", "A.bass: C3 | C5 |", 5, "the bars of the bass")]
    [InlineData("A: C4 |", "strumm: 3", 5, "neither a setting nor in the form")]
    [InlineData("A: C4 |", "pattern: 1 d", 5, "d is not a step")]
    [InlineData("B: C4 |", "", 3, "there is no phrase A")]
    public void AMistakeIsBlamedOnItsLine(string phrase, string more, int line, string message)
    {
        var error = Assert.Throws<ContentException>(() => Read("key: C", "bar: 4", "form: A A A", phrase, more)).BuildError;

        Assert.StartsWith($"song({line})", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void ThePlayerTakesTheMelodyOnTheGridAndTheAccompanimentInItsRests()
    {
        var score = Read("key: C", "bar: 4", "pattern: 1 . c .", "form: A A A", "A: (C) c/ d/ >e z2 | g2 -2 |");

        var tiles = Tile.Cut(score, Arrangement.Of(score))[..4];

        // The half-slot notes c and d share the first tile with the bass 48. The chord step 67
        // gets a tile at 480, where the melody rests, but in bar 2 it joins the held note.
        Assert.Equal(
            [
                (0, 240, Touch.Tap, "72 48 74"), (240, 480, Touch.Pair, "76"), (480, 720, Touch.Tap, "67"),
                (960, 1920, Touch.Hold, "79 48 67"),
            ],
            tiles.Select(tile => (tile.Start, tile.End, tile.Touch, string.Join(' ', tile.Strokes.Select(s => s.Pitch)))));
    }

    [Fact]
    public void LanesRiseAndFallWithTheTuneAndStayWithARepeatedNote()
    {
        var score = Read("key: C", "bar: 8", "form: A A A", "A: C D E F E2 E2 | D2 C2 z4 |");

        // C D E F climb from 0 to 3, E falls back to 2 and its repeat stays there, then D and C go
        // down to 0.
        Assert.Equal([0, 1, 2, 3, 2, 2, 1, 0], Fingering.Of(Tile.Cut(score, Arrangement.Of(score)))[..8]);
    }

    private static Score Read(params string[] lines) => ScoreReader.Read("song", lines);
}
