/*
 * Turns the words of score lines into notes with times in ticks. Read sends each word to a bar
 * line, a chord change or ReadNote, which works out length and pitches, adds or lengthens a note
 * and moves Position on. Position, BarLines and Changes carry over from one Read to the next;
 * accidentals last only to the next bar line or the end of the line.
 */
using System.Text.RegularExpressions;

namespace Ruvo.ContentBuilder;

/// <summary>Reads lines of notes, one after another, onto the end of one voice.</summary>
/// <param name="notes">The voice.</param>
/// <param name="sharps">The key signature; flats count below zero.</param>
internal sealed partial class Stave(List<Note> notes, int sharps)
{
    private const string OrderOfSharps = "FCGDAEB";
    private const int LowestPitch = Sample.LowestNote, HighestPitch = 96;

    /// <summary>
    /// Keyed by the pitch before alteration, so an accidental holds in its own octave only.
    /// </summary>
    private readonly Dictionary<int, int> _accidentals = [];

    public int Position { get; set; }

    public List<int> BarLines { get; } = [];

    public List<Change> Changes { get; } = [];

    /// <param name="line">What to read.</param>
    /// <param name="pitchOfC">The pitch of a capital C in it.</param>
    public void Read(ScoreLine line, int pitchOfC)
    {
        _accidentals.Clear();
        foreach (var word in line.Words)
        {
            // The empty chord is tested first because the pattern below would match it too, with
            // an empty symbol.
            if (word == "|") CloseBar();
            else if (word == "()") Changes.Add(new Change(Position, null));
            else if (word is ['(', .. var symbol, ')'])
                Changes.Add(new Change(Position, Chord.Parse(symbol) ?? throw line.Fault($"{word} is not a chord that we know")));
            else ReadNote(line, word, pitchOfC);
        }
    }

    private void CloseBar()
    {
        BarLines.Add(Position);
        _accidentals.Clear();
    }

    private void ReadNote(ScoreLine line, string word, int pitchOfC)
    {
        var match = Word().Match(word);
        if (!match.Success) throw line.Fault($"{word} is not a note, a rest, a tie, a chord or a bar line");

        var end = Position + (Ticks(match) ?? throw line.Fault($"the length of {word} is not a whole number of ticks"));
        // Pitches are worked out in written order, since an accidental affects what follows it,
        // and only then sorted highest first as Note promises.
        int[] pitches = [.. match.Groups["pitch"].Captures.Select(name => Pitch(name.Value, pitchOfC)).OrderDescending()];
        if (pitches.Any(pitch => pitch is < LowestPitch or > HighestPitch)) throw line.Fault($"{word} is beyond the instruments");

        if (pitches.Length > 0) notes.Add(new Note(Position, end, pitches, Accented: word[0] == '>'));
        else if (word[0] == '-')
        {
            // The last note must end exactly here, so a tie after a rest is refused. A tie may
            // cross a bar line or a phrase.
            if (notes is not [.., var tied] || tied.End != Position) throw line.Fault($"{word} has no note to lengthen");
            notes[^1] = tied with { End = end };
        }
        Position = end;
    }

    private static int? Ticks(Match word)
    {
        var times = word.Groups["times"].Success ? int.Parse(word.Groups["times"].Value) : 1;
        var parts = word.Groups["parts"].Value switch { "" => 1, "/" => 2, var written => int.Parse(written[1..]) };
        // Multiplying first allows 3/3 even if a slot has no exact third. The word's pattern
        // admits no zero, so the division cannot fail.
        return times * Score.Slot % parts == 0 ? times * Score.Slot / parts : null;
    }

    private int Pitch(string name, int pitchOfC)
    {
        var letter = name.First(char.IsLetter);
        var octave = (char.IsLower(letter) ? 1 : 0) + name.Count('\'') - name.Count(',');
        var natural = pitchOfC + 12 * octave + Chord.Semitones(letter);
        // The signs _ = ^ stand at 0, 1 and 2 and become -1, 0 and 1. A stored 0 still overrides
        // the key signature.
        if (name[0] != letter) _accidentals[natural] = "_=^".IndexOf(name[0]) - 1;
        return natural + _accidentals.GetValueOrDefault(natural, InKey(letter));
    }

    private int InKey(char letter)
    {
        // With 2 sharps, places 0 and 1 (F and C) are raised; with -2, places 5 and up (E and B)
        // are lowered.
        var place = OrderOfSharps.IndexOf(char.ToUpperInvariant(letter));
        return place < sharps ? 1 : place >= OrderOfSharps.Length + sharps ? -1 : 0;
    }

    [GeneratedRegex("""
        ^( z | - | >?(?<pitch>[_=^]?[A-Ga-g][,']*) | >?\[(?<pitch>[_=^]?[A-Ga-g][,']*)+\] )
        (?<times>[1-9][0-9]?)? (?<parts>/[1-9]?)?$
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Word();
}
