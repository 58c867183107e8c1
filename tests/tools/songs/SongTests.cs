/*
 * Compares the built song charts with the song table, the score files they come from and the
 * converter. LoadSongs reads the table and the JSON charts once into the static Songs, which the
 * tests share and only read. AssertAll runs a check on several songs at a time, so a check keeps
 * its state in locals and its temporary files to itself. A check returns null when the song is in
 * order and otherwise a complaint, which FirstBroken words for the tests that are lists of rules.
 */
using System.Globalization;
using MIDI;
using static Ruvo.ContentBuilder.Tests.Listening;

namespace Ruvo.ContentBuilder.Tests;

/// <summary>Every song of the table, as built.</summary>
public sealed class SongTests
{
    private const int Slot = GuitarNoteInfo.SlotTicks;

    private static readonly Workspace Checkout = new(Path.Combine(BuiltContent.Folder, "..", ".."));
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Checkout, which
    /// LoadSongs reads.
    /// </summary>
    private static readonly Song[] Songs = LoadSongs();

    private sealed record Song(string Name, double[] Tempos, int TotalScore, List<GuitarNoteInfo> Notes)
    {
        /// <summary>
        /// GroupBy gathers equal start ticks wherever they stand and keeps the groups in order of
        /// first appearance, so rows run in time order only if the notes do.
        /// </summary>
        public GuitarNoteInfo[][] Rows { get; } =
            [.. Notes.Where(note => note.IsPlayable).GroupBy(note => note.StartTick, (_, row) => row.ToArray())];

        /// <summary>
        /// These ticks still include the lead-in; take MidiFile.LeadIn off before comparing them
        /// with Length.
        /// </summary>
        public int[] Events { get; } = [.. Notes.Where(note => note.NoteType == NoteType.Event).Select(note => note.StartTick)];

        /// <summary>
        /// Measured from the end of the lead-in to the end of the last note listed, so the chart
        /// must not be empty.
        /// </summary>
        public int Length => Notes[^1].EndTick - MidiFile.LeadIn;

        public string ScoreFile => Path.Combine(Checkout.Source, "Scores", Name + ".score");

        /// <summary>
        /// AssertAll puts the item before its complaint; without this a failure would print the
        /// record's members instead of the song's name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Both lists are sorted because Assert.Equal compares position by position. A score without a
    /// row, a row without a score and a row listed twice all fail.
    /// </summary>
    [Fact]
    public void EveryScoreIsASongOfTheTable() => Assert.Equal(
        Workspace.Files(Path.Combine(Checkout.Source, "Scores"), "*.score").Order(),
        Songs.Select(song => song.ScoreFile).Order());

    /// <summary>
    /// Events may stray from the thirds by 0.07 of the length: in a song of 28800 ticks the first
    /// belongs 9600 ticks after the lead-in, give or take 2016. Duration counts 480 ticks to a beat
    /// at the first tempo, so those 60 beats last 60 s at a tempo of 60, and exactly the permitted
    /// 45 s at 80.
    /// </summary>
    [Fact]
    public void EveryChartHasWhatPlayNeeds() => AssertAll(Songs, song => FirstBroken(
        (song.Notes.FindLastIndex(note => note.NoteType == NoteType.Start) == 0, "entry 0 is the only start"),
        (song.Events.Length == 2 && song.Events.Index().All(step =>
            Math.Abs((double)(step.Item - MidiFile.LeadIn) / song.Length - (step.Index + 1) / 3.0) < 0.07),
                "events mark the thirds"),
        (song.Notes[^1].IsPlayable && song.Rows[^1].Length == 1, "it ends on a single note"),
        (song.Notes.All(note => note.StartTick % Slot == 0 && note.EndTick % Slot == 0), "notes lie on the grid"),
        (song.Rows.All(row => row.Any(note => note.SoundInfoList.Any(sound => sound.StartTick == 0))),
            "every touch sounds at once"),
        (song.Notes.All(note => note.SoundInfoList.All(sound => sound.Sound != FXSound.None)), "every sound is a sample"),
        (song.Rows.Count(row => row.Length == 1 && row[0].StartTick > song.Events[0]) >= 40, "boxes find single notes"),
        (song.Notes.Any(note => note.NoteType == NoteType.Long), "it has holds"),
        (song.Length / 480.0 * 60 / song.Tempos[0] is >= 45 and <= 90, "it lasts 45 to 90 s")));

    [Fact]
    public void FourKeysCanPlayEverySongAtItsTopTempo() => AssertAll(Songs, song =>
    {
        // Half a beat at the third tempo. At 210 it lasts 30 / 210 = 1/7 s, the shortest that
        // passes.
        var slotSeconds = 30 / song.Tempos[2];
        // Pairs each row with the one after it; Zip stops at the shorter list, so the last row
        // starts no pair.
        var moves = song.Rows.Zip(song.Rows[1..]).ToArray();
        // Looking only at the first note's end is enough, because the chord rule makes both notes
        // of a chord end together. A note ending at tick 960 may be followed at 960 on another
        // line, but on the same line the next must start later.
        return FirstBroken(
            (slotSeconds >= 1 / 7.0, "at most seven touches a second"),
            (song.Rows.All(row => row is [_] || (row is [var a, var b] && Math.Abs(a.NoteLine - b.NoteLine) == 2
                && a.EndTick == b.EndTick && row.All(note => note.NoteType == NoteType.Normal))),
                    "a chord is a tap for each hand"),
            (moves.All(move => move.First[0].EndTick <= move.Second[0].StartTick), "notes never overlap"),
            (moves.All(move => move.First[0].EndTick < move.Second[0].StartTick
                || !move.First.Any(before => move.Second.Any(note => note.NoteLine == before.NoteLine))),
                    "a finger has time to lift"));
    });

    [Fact]
    public void EveryChartSoundsTheWholeMelodyAndBassOfItsScoreWithTheMelodyOnTop() => AssertAll(Songs, song =>
    {
        var score = ScoreReader.Read(song.ScoreFile, File.ReadLines(song.ScoreFile));
        // A sound's tick is an offset within its note, so the later sounds of a hold count too.
        // Taking off the lead-in gives the ticks of the score. Sound numbers start at 1, hence the
        // index less one.
        var heard = song.Rows.SelectMany(row => row)
            .SelectMany(note => note.SoundInfoList,
                (note, sound) => (Tick: note.StartTick + sound.StartTick - MidiFile.LeadIn, sound))
            .ToLookup(timed => timed.Tick, timed => (Sample: Sample.All[(int)timed.sound.Sound - 1], timed.sound.Volume));
        // Volume decides first, then the sample's force, then its pitch, so among equally loud and
        // forceful sounds the melody must be the highest.
        return FirstBroken(
            (score.Melody.Concat(score.Bass).All(
                note => !note.Pitches.Except(heard[note.Start].Select(s => s.Sample.Pitch)).Any()),
                "every written note sounds at its tick"),
            (score.Melody.All(note =>
                heard[note.Start].MaxBy(s => (s.Volume, s.Sample.Force, s.Sample.Pitch)).Sample.Pitch == note.Pitches[0]),
                "the melody is the strongest voice"));
    });

    [Fact]
    public void TheTableHasTheConvertersMaximumScore() => AssertAll(Songs, song =>
    {
        // The converter reads from a path, so the score is turned into MIDI again here. The unique
        // name keeps songs checked in parallel apart.
        var midi = Path.GetTempFileName();
        File.WriteAllBytes(midi, MidiFile.Of(ScoreReader.Read(song.ScoreFile, File.ReadLines(song.ScoreFile))));
        var converter = new GuitarConverter();
        converter.ReadMidiFile(midi, song.Name);
        File.Delete(midi);
        return converter.MaxScore == song.TotalScore ? null : $"TotalScore must be {converter.MaxScore}";
    });

    [Fact]
    public void AFileThatNamesItsInstrumentMakesTheSameChart()
    {
        var instruments = Charts.InstrumentsOf(Path.Combine(Checkout.Source, SongTable.Name));
        AssertAll(Songs, song =>
        {
            var (named, plain) = (Path.GetTempFileName(), Path.GetTempFileName());
            // The comparison comes before the bytes are read below, because making the chart is
            // what fills the temporary file.
            var sameChart = Charts.Make(song.ScoreFile, named, instruments[song.Name])
                .SequenceEqual(Charts.Make(song.ScoreFile, plain));
            // The tile channel's program comes first, before any note: the nylon guitar or the grand piano.
            byte[] program = [0, 0xC0, instruments[song.Name] == 0 ? (byte)24 : (byte)0];
            // A MIDI file opens with a header chunk of 14 bytes and a track header of 8, so byte
            // 22 is the first track's first event: no delay, then a program change on channel 0.
            var naming = File.ReadAllBytes(named).AsSpan(22).StartsWith(program);
            File.Delete(named);
            File.Delete(plain);
            return (sameChart, naming) switch
            {
                (false, _) => "the chart changes",
                (_, false) => "the file does not name its instrument first",
                _ => null,
            };
        });
    }

    [Fact]
    public void APlayerSoundsTheMusicButNeitherTheMarkersNorTheLaneKeys() => AssertAll(Songs, song =>
    {
        var midi = Path.GetTempFileName();
        File.WriteAllBytes(midi, MidiFile.Of(ScoreReader.Read(song.ScoreFile, File.ReadLines(song.ScoreFile)), instrument: 1));
        var reader = new MidiReader(_ => { });
        var read = reader.ReadMidiFile(midi);
        File.Delete(midi);
        if (!read) return "the file cannot be read";

        // A player starts every channel at a volume of 100, merges the tracks by time, and hears a note-on of velocity 0 as
        // the key let go.
        var volumes = new int[16];
        Array.Fill(volumes, 100);
        int[] markers = [(int)Note_Table.C_0, (int)Note_Table.C_Sharp_0, (int)Note_Table.D_0];
        // When the keys now down were last struck; a release takes its key out, so what is left at
        // the end was never let go.
        var struck = new Dictionary<(int Channel, int Pitch), int>();
        var now = 0;
        foreach (var midiEvent in reader.Sequence!.GetMergedTrack())
        {
            // An event holds the ticks since the one before it, so the running sum is the absolute
            // time. It must grow before messages of other kinds are skipped.
            now += midiEvent.Ticks;
            if (midiEvent.Message is not ChannelMessage channel) continue;
            // Controller 7 is the channel volume, and it counts for the notes struck after it.
            if (channel is { Command: ChannelCommand.Controller, Data1: 7 }) volumes[channel.MidiChannel] = channel.Data2;
            var key = (channel.MidiChannel, channel.Data1);
            var isLane = GuitarConverter.LanePitches.Contains((Note_Table)channel.Data1);
            if (channel.Command == ChannelCommand.NoteOff || channel is { Command: ChannelCommand.NoteOn, Data2: 0 })
            {
                // Remove comes first so that a release clears other keys as well. A lane key
                // struck at tick 480 may be let go at 481, but not at 482.
                if (struck.Remove(key, out var start) && isLane && now - start > 1)
                    return $"lane key {channel.Data1} sounds for {now - start} ticks from tick {start}";
                continue;
            }
            if (channel.Command != ChannelCommand.NoteOn) continue;
            struck[key] = now;
            // Fails both ways: when a marker is struck at a volume above 0, and when any other
            // pitch, lane keys included, is struck at volume 0.
            if (markers.Contains(channel.Data1) != (volumes[channel.MidiChannel] == 0))
                return $"pitch {channel.Data1} sounds at volume {volumes[channel.MidiChannel]}";
        }
        var held = struck.Keys.Where(key => GuitarConverter.LanePitches.Contains((Note_Table)key.Pitch)).ToArray();
        return held.Length > 0 ? $"lane key {held[0].Pitch} is never let go" : null;
    });

    /// <summary>
    /// The conditions are worked out before this is called, so a rule cannot count on an earlier
    /// one having held. The order only decides which broken rule is named.
    /// </summary>
    private static string? FirstBroken(params (bool Holds, string Rule)[] rules) =>
        rules.Where(rule => !rule.Holds).Select(rule => $"breaks \"{rule.Rule}\"").FirstOrDefault();

    private static Song[] LoadSongs()
    {
        string[][] rows =
            [.. File.ReadLines(Path.Combine(Checkout.Source, SongTable.Name)).Select(line => SongTable.Separator().Split(line))];
        // Row 0 holds the column names and row 1 is passed over, so songs start at row 2. Cells
        // are looked up by column name, which lets columns move. A tempo cell "60,90,120" loses
        // its quotes and becomes three numbers, whatever the machine's culture.
        return
        [
            .. from cells in rows[2..]
               let row = rows[0].Zip(cells).ToDictionary()
               let tempos = row["BpmStep"].Trim('"').Split(',').Select(tempo => double.Parse(tempo, CultureInfo.InvariantCulture))
               let chart = File.ReadAllText(Path.Combine(Checkout.Output, "NoteSkillData", row["MusicFileName"] + ".json"))
               let notes = Json.Read<GuitarJsonData>(chart)!.GuitarNoteList
               select new Song(row["MusicFileName"], [.. tempos], int.Parse(row["TotalScore"]), notes),
        ];
    }
}
