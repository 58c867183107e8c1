/*
 * Reads a file through MidiReader and walks its tracks one after another, turning the gaps between
 * events into absolute ticks. A note-on of a registered pitch is kept until a note-off of that
 * pitch, which calls the callback with both velocities and both times. A derived converter
 * registers its pitches before reading and collects the results in its callbacks. Errors from the
 * reader and from the converter meet in one list.
 */
namespace MIDI;

public delegate void NoteEventCallback(int channel, int keyType, int startVelocity, int endVelocity, int startPos, int endPos);

public delegate void ControllerEventCallback(int pos, int data1, int data2);

/// <summary>A note that has begun.</summary>
public readonly record struct MidiEventInfo(int Channel, int Pos, int Velocity);

/// <summary>Pairs the note-ons and note-offs of one file and hands each pair to the callback of its pitch.</summary>
public abstract class MidiConverterBase
{
    private readonly Dictionary<int, NoteEventCallback> _checkList = [];
    private readonly Dictionary<int, MidiEventInfo> _openNotes = [];
    private readonly List<string> _errors = [];
    private readonly Action<string>? _logError;
    private readonly MidiReader _reader;

    /// <summary>
    /// The reader logs through Report, so a bad header counts in Errors like any fault the
    /// converter finds itself.
    /// </summary>
    protected MidiConverterBase(Action<string>? logError)
    {
        _logError = logError;
        _reader = new MidiReader(Report);
    }

    /// <summary>What the last read found wrong.</summary>
    public IReadOnlyList<string> Errors => _errors;

    protected ControllerEventCallback? ControllerCallback { get; set; }

    /// <summary>Null until a file has been read.</summary>
    protected int? Division => _reader.Sequence?.Division;

    /// <summary>
    /// False means a refused header; damage further in leaves as an exception. The errors are
    /// cleared first, because the reader may already report while it loads.
    /// </summary>
    public virtual bool ReadMidiFile(string midiPath, string fileName)
    {
        _errors.Clear();
        if (!_reader.ReadMidiFile(midiPath)) return false;

        foreach (var track in _reader.MidiTracks)
            Pair(track);
        return true;
    }

    public virtual bool SaveDate(string savePath, string outputPath, string fileName) => false;

    /// <summary>Registers the pitches that mean something to this converter.</summary>
    protected virtual void AddCheckList() { }

    /// <summary>
    /// The first registration of a pitch stands. GuitarConverter relies on this: C_0 and D_0 have
    /// samples too, but were registered as markers before the sounds.
    /// </summary>
    protected void Register(Note_Table pitch, NoteEventCallback callback) => _checkList.TryAdd((int)pitch, callback);

    protected void Report(string error)
    {
        _errors.Add(error);
        _logError?.Invoke(error);
    }

    private void Pair(Track track)
    {
        var tick = 0;
        foreach (var midiEvent in track)
        {
            // Compared by subtraction, since the sum itself could overflow. Gaps of 0, 480 and 240
            // put the events at 0, 480 and 720.
            if (midiEvent.Ticks > int.MaxValue - tick) throw new InvalidDataException("A track is too long to count in ticks.");
            tick += midiEvent.Ticks;
            if (midiEvent.Message is ChannelMessage message) Handle(message, tick);
        }
    }

    private void Handle(ChannelMessage message, int tick)
    {
        var (pitch, velocity) = (message.Data1, message.Data2);
        switch (message.Command)
        {
            // Also at velocity 0: charts are written with real note-offs.
            case ChannelCommand.NoteOn when _checkList.ContainsKey(pitch):
                _openNotes[pitch] = new MidiEventInfo(message.MidiChannel, tick, velocity);
                break;
            // Only registered pitches get into the open notes, so the callback is sure to be
            // found. Channel and start are those of the note-on.
            case ChannelCommand.NoteOff when _openNotes.TryGetValue(pitch, out var open):
                _checkList[pitch](open.Channel, pitch, open.Velocity, velocity, open.Pos, tick);
                break;
            case ChannelCommand.Controller:
                ControllerCallback?.Invoke(tick, message.Data1, message.Data2);
                break;
        }
    }
}
