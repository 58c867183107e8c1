using System.Text.Json;

namespace MIDI;

/// <summary>Makes a chart of a MIDI file whose lowest pitches place notes and markers; the rest are the music.</summary>
public sealed partial class GuitarConverter : MidiConverterBase
{
    public const int TicksPerBeat = 480;

    private const int EventCount = 2;

    private static readonly JsonSerializerOptions ChartFormat =
        new() { IncludeFields = true, IgnoreReadOnlyProperties = true, WriteIndented = true, IndentSize = 4, NewLine = "\n" };

    private readonly List<GuitarSoundInfo> _pendingSounds = [];
    private readonly Dictionary<int, NoteLine> _lanes = [];
    private readonly Action<string>? _trace;

    public GuitarConverter(Action<string>? logError = null, Action<string>? trace = null) : base(logError)
    {
        _trace = trace;
        AddCheckList();
    }

    /// <summary>The pitches that place a note on each lane, from left to right.</summary>
    public static IReadOnlyList<Note_Table> LanePitches { get; } =
        [Note_Table.F_Minor, Note_Table.G_Minor, Note_Table.A_Minor, Note_Table.B_Minor];

    public GuitarJsonData Chart { get; } = new();

    public int MaxScore => Notes.Sum(note => note.FullScore);

    private List<GuitarNoteInfo> Notes => Chart.GuitarNoteList;

    /// <summary>Converts and checks; the chart is built even when a check fails.</summary>
    public override bool ReadMidiFile(string midiPath, string fileName)
    {
        Chart.Clear();
        if (base.ReadMidiFile(midiPath, fileName) && Division != TicksPerBeat)
            Report($"The division is {Division}; a chart needs {TicksPerBeat} ticks to the quarter note / filePath : {midiPath}");

        CheckNotes(midiPath, fileName);
        AttachSounds(midiPath);
        return Errors.Count == 0;
    }

    /// <summary>
    /// Writes the chart and its line of MaxScore.csv whole beside them and moves both in, so that a failure (a full disk, a
    /// folder in the way) throws and leaves both files as they were.
    /// </summary>
    /// <param name="savePath">The chart's file.</param>
    /// <param name="outputPath">The folder of MaxScore.csv, ending with a separator.</param>
    /// <param name="fileName">The chart's name in that list.</param>
    public override bool SaveDate(string savePath, string outputPath, string fileName)
    {
        var scores = outputPath + "MaxScore.csv";
        var (chartBeside, scoresBeside) = (savePath + ".new", scores + ".new");
        bool hadFolder = Directory.Exists(outputPath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(savePath))!);
            if (Directory.Exists(scores)) throw new IOException($"{scores} is a folder.");
            string? oldScores = File.Exists(scores) ? File.ReadAllText(scores) : null;
            File.WriteAllBytes(chartBeside, SortedJson());
            File.WriteAllText(scoresBeside, $"{oldScores}{fileName},{MaxScore}\n");

            File.Move(scoresBeside, scores, overwrite: true);
            try
            {
                File.Move(chartBeside, savePath, overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The list names a chart that is not there: it goes back to what it was.
                if (oldScores is null) File.Delete(scores);
                else File.WriteAllText(scores, oldScores);
                throw;
            }
        }
        finally
        {
            foreach (var beside in (string[])[chartBeside, scoresBeside])
                if (File.Exists(beside)) File.Delete(beside);
            if (!hadFolder && Directory.Exists(outputPath) && !Directory.EnumerateFileSystemEntries(outputPath).Any())
                Directory.Delete(outputPath);
        }

        return true;
    }

    /// <summary>Puts the chart in order of time and gives the bytes of its file.</summary>
    public byte[] SortedJson()
    {
        Chart.GuitarNoteList = [.. Notes.OrderBy(note => note.StartTick)];
        foreach (var note in Notes)
            note.SoundInfoList = [.. note.SoundInfoList.OrderBy(sound => sound.StartTick)];
        return JsonSerializer.SerializeToUtf8Bytes(Chart, ChartFormat);
    }

    protected override void AddCheckList()
    {
        foreach (var (index, pitch) in LanePitches.Index())
        {
            _lanes[(int)pitch] = NoteLine.Line_1 + index;
            Register(pitch, AddLaneNote);
        }

        Register(Note_Table.C_0, Marker(NoteType.Start));
        Register(Note_Table.D_0, Marker(NoteType.Start));
        Register(Note_Table.C_Sharp_0, Marker(NoteType.Event));
        foreach (var pitch in Enum.GetValues<Note_Table>().Where(pitch => BaseSample(pitch) != FXSound.None))
            Register(pitch, AddSound);
    }

    private void AddLaneNote(int channel, int pitch, int velocity, int endVelocity, int start, int end) => Notes.Add(new()
    {
        Channel = channel,
        NoteLine = _lanes[pitch],
        NoteType = velocity is >= 50 and <= 100 ? NoteType.Long : NoteType.Normal,
        StartTick = start,
        EndTick = end,
    });

    private NoteEventCallback Marker(NoteType type) => (channel, pitch, velocity, _, start, end) => Notes.Add(new()
    {
        Channel = channel,
        NoteType = type,
        StartTick = start,
        EndTick = end,
        SoundInfoList = [Sound(channel, pitch, velocity, 0, end - start)],
    });

    private void AddSound(int channel, int pitch, int velocity, int endVelocity, int start, int end) =>
        _pendingSounds.Add(Sound(channel, pitch, velocity, start, end));

    private static GuitarSoundInfo Sound(int channel, int pitch, int velocity, int start, int end) => new()
    {
        Channel = channel,
        Sound = GetFXSound(pitch, velocity),
        StartTick = start,
        EndTick = end,
        Volume = GetVelocityToVolume(velocity),
    };

    private void CheckNotes(string midiPath, string fileName)
    {
        foreach (var (index, note) in Notes.Index())
        {
            if (note.NoteType != NoteType.Start && note.StartTick >= note.EndTick)
                Report($"{index}번째 노트 상태 불량 StartTick : {note.StartTick} / EndTick : {note.EndTick} / filePath : {midiPath}");
        }

        var events = Notes.Count(note => note.NoteType == NoteType.Event);
        if (events != EventCount) Report($"{fileName} 이벤트 노트 오류, 이벤트 노트 갯수 {events}");
    }

    private void AttachSounds(string midiPath)
    {
        var owners = FindOwners();
        foreach (var (index, sound) in _pendingSounds.Index())
        {
            _trace?.Invoke($"{index} index {sound.Sound} {sound.Volume}");
            if (!owners.TryGetValue(sound, out var note))
            {
                Report($"재생노트가 없음! SoundInfo StartTick : {sound.StartTick} / Sound : {sound.Sound} / Volume : {sound.Volume}" +
                    $" / filePath : {midiPath}");
                continue;
            }

            note.SoundInfoList.Add(new GuitarSoundInfo
            {
                Channel = sound.Channel,
                Sound = sound.Sound,
                StartTick = sound.StartTick - note.StartTick,
                EndTick = sound.EndTick - note.StartTick,
                Volume = sound.Volume,
            });
        }
    }

    /// <summary>
    /// For each sound the first tap or hold of its channel that it starts in; a marker is never hit, so it would keep its sounds
    /// silent. One sweep through time, because a search for each sound could take minutes on a file full of notes.
    /// </summary>
    private Dictionary<GuitarSoundInfo, GuitarNoteInfo> FindOwners()
    {
        var owners = new Dictionary<GuitarSoundInfo, GuitarNoteInfo>();
        var notes = Notes.Index().Where(entry => entry.Item.IsPlayable).ToLookup(entry => entry.Item.Channel);
        foreach (var channel in _pendingSounds.GroupBy(sound => sound.Channel))
        {
            var coming = new Queue<(int Index, GuitarNoteInfo Item)>(notes[channel.Key].OrderBy(entry => entry.Item.StartTick));
            var begun = new PriorityQueue<GuitarNoteInfo, int>();
            foreach (var sound in channel.OrderBy(sound => sound.StartTick))
            {
                while (coming.TryPeek(out var next) && next.Item.StartTick <= sound.StartTick)
                    begun.Enqueue(next.Item, coming.Dequeue().Index);
                while (begun.Count > 0 && begun.Peek().EndTick <= sound.StartTick)
                    begun.Dequeue();
                if (begun.Count > 0) owners[sound] = begun.Peek();
            }
        }
        return owners;
    }
}
