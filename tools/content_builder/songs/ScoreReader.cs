/*
 * Turns the "name: text" lines of a score into a Score with its repeats written out. The
 * constructor files the lines by name and reads the settings; FollowForm then walks the words of
 * the form, and AddPhrase reads each named line, and its bass if there is one, through two staves
 * that write straight into the score's own note lists. The melody sets the time, and the bass is
 * put back to the start of each phrase. What breaks the rules is thrown as a ContentException that
 * names a line.
 */
namespace Ruvo.ContentBuilder;

/// <summary>Reads a score, following its form and checking that every bar is full.</summary>
internal sealed class ScoreReader
{
    /// <summary>
    /// Primes and commas on a phrase in the form move MelodyC by octaves, so A' is read with its
    /// capital C at 72 and "A," at 48; BassC stays put.
    /// </summary>
    private const int MelodyC = 60, BassC = 36;
    private const string BassSuffix = ".bass";

    // Both run round the circle of fifths, from six flats to six sharps.
    private static readonly string[] MajorKeys =
        ["Gb", "Db", "Ab", "Eb", "Bb", "F", "C", "G", "D", "A", "E", "B", "F#"];
    /// <summary>
    /// The same place in both lists means the same key signature: C and Am both stand at 6.
    /// </summary>
    private static readonly string[] MinorKeys =
        ["Ebm", "Bbm", "Fm", "Cm", "Gm", "Dm", "Am", "Em", "Bm", "F#m", "C#m", "G#m", "D#m"];

    private static readonly Dictionary<string, Dynamic> Dynamics =
        new() { ["p"] = Dynamic.Soft, ["mf"] = Dynamic.Medium, ["f"] = Dynamic.Loud };

    private readonly string _file;
    private readonly Dictionary<string, ScoreLine> _lines = [];
    private readonly HashSet<string> _used = [];
    private readonly Score _score;
    private readonly Stave _melody;
    private readonly Stave _bass;

    private ScoreReader(string file, IEnumerable<string> text)
    {
        _file = file;
        // The lines are numbered before blank ones and comments are dropped, so index + 1 is the
        // true line in the file.
        foreach (var (index, line) in text.Select(line => line.Trim()).Index())
        {
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is not [var name, var rest])
                throw new ContentException(file, index + 1, "expected name: text");
            if (!_lines.TryAdd(name, new ScoreLine(file, index + 1, rest)))
                throw new ContentException(file, index + 1, $"{name} is already defined");
        }

        // The bar becomes ticks first, since checking the pattern needs it. Hold is given in slots
        // too, but strum in ticks.
        var bar = Number(Required("bar"), least: 1) * Score.Slot;
        _score = new Score
        {
            File = file,
            Bar = bar,
            Hold = (Optional("hold") is { } hold ? Number(hold, least: 2) : 4) * Score.Slot,
            Strum = Optional("strum") is { } strum ? Number(strum, least: 0) : 0,
            Patterns = Optional("pattern") is { } pattern ? Patterns(pattern, bar) : [["."]],
        };
        var sharps = Sharps(Required("key"));
        (_melody, _bass) = (new Stave(_score.Melody, sharps), new Stave(_score.Bass, sharps));
    }

    public static Score Read(string file, IEnumerable<string> text) => new ScoreReader(file, text).FollowForm();

    private Score FollowForm()
    {
        var form = Required("form");
        var dynamic = Dynamic.Medium;
        foreach (var word in form.Words)
        {
            if (Dynamics.TryGetValue(word, out var marked)) dynamic = marked;
            else AddPhrase(form, word, dynamic);
        }

        // This has to wait for the end of the form, when all lookups have marked their names. It
        // also catches a bass whose phrase is not played.
        if (_lines.Keys.FirstOrDefault(name => !_used.Contains(name)) is { } unused)
            throw _lines[unused].Fault($"{unused} is neither a setting nor in the form");
        if (_score.Phrases.Count < 3 || _score.Melody.Count == 0 || _melody.BarLines.Count == 0)
            throw form.Fault("a song needs notes, bar lines and a phrase for each of its three stars");

        _score.BarLines.AddRange(_melody.BarLines);
        _score.Changes.AddRange(_melody.Changes);
        return _score;
    }

    private void AddPhrase(ScoreLine form, string word, Dynamic dynamic)
    {
        var name = word.TrimEnd('\'', ',');
        var line = Optional(name) ?? throw form.Fault($"there is no phrase {name}");
        var (start, barsBefore) = (_melody.Position, _melody.BarLines.Count);
        _melody.Read(line, MelodyC + 12 * (word.Count('\'') - word.Count(',')));
        CheckBars(line, barsBefore);
        _score.Phrases.Add(new Phrase(start, _melody.Position, dynamic));

        // Without a bass line the voice rests, and the next phrase that has one moves Position on.
        // Clearing the bar lines leaves just this phrase's to compare.
        if (Optional(name + BassSuffix) is not { } bass) return;
        _bass.Position = start;
        _bass.BarLines.Clear();
        _bass.Read(bass, BassC);
        if (_bass.Position != _melody.Position || !_bass.BarLines.SequenceEqual(_melody.BarLines.Skip(barsBefore)))
            throw bass.Fault($"the bars of the bass are not those of {name}");
    }

    /// <summary>Bars run on from phrase to phrase. Only the song's upbeat and its last bar may be short.</summary>
    private void CheckBars(ScoreLine line, int barsBefore)
    {
        // Bar n lies between edges n and n + 1, and barsBefore is the bar still open when the
        // phrase began. With 8 slots to a bar, a phrase that stops 3 slots in leaves 5 for the
        // next to fill before its bar line; only then is that bar held to its full length.
        List<int> edges = [0, .. _melody.BarLines, _melody.Position];
        for (var bar = barsBefore; bar < edges.Count - 1; bar++)
        {
            var length = edges[bar + 1] - edges[bar];
            var mayBeShort = bar == 0 || bar == edges.Count - 2;
            if (length > _score.Bar || (length < _score.Bar && !mayBeShort))
                throw line.Fault(
                    $"bar {bar - barsBefore + 1} has {(double)length / Score.Slot:0.##} slots, not {_score.Bar / Score.Slot}");
        }
    }

    private ScoreLine? Optional(string name)
    {
        _used.Add(name);
        return _lines.GetValueOrDefault(name);
    }

    private ScoreLine Required(string name) => Optional(name) ?? throw new ContentException(_file, 1, $"the score has no {name}");

    private static int Number(ScoreLine line, int least) =>
        int.TryParse(line.Text, out var number) && number >= least && number < 100
            ? number
            : throw line.Fault($"expected a number from {least} to 99");

    private static int Sharps(ScoreLine key)
    {
        // The list without the key gives -1, so the larger place is the hit. Counting from C, G is
        // 7 - 6 = 1 sharp and Dm is 5 - 6 = -1, one flat.
        var place = Math.Max(MajorKeys.IndexOf(key.Text), MinorKeys.IndexOf(key.Text));
        return place >= 0 ? place - MajorKeys.IndexOf("C") : throw key.Fault($"{key.Text} is not a key");
    }

    private static string[][] Patterns(ScoreLine line, int bar)
    {
        string[][] patterns = [.. line.Text.Split('|').Select(text => (line with { Text = text }).Words)];
        // An empty pattern is refused before the remainder is taken, which would otherwise divide
        // by zero.
        if (patterns.Any(steps => steps.Length == 0 || bar % steps.Length != 0))
            throw line.Fault("the steps of a pattern must divide the bar evenly");
        if (patterns.SelectMany(steps => steps).FirstOrDefault(step => !step.All(".158abc".Contains)) is { } unknown)
            throw line.Fault($"{unknown} is not a step of a pattern");
        return patterns;
    }
}
