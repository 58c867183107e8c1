/*
 * Models the meta messages of a MIDI file as a type and a private array of data bytes. Both
 * constructors check the length against the type first, and neither can change later, so a message
 * keeps a length that its type allows. PackTempo reads the bytes highest first: 07 A1 20 gives
 * 500,000.
 */
namespace MIDI;

/// <summary>What a meta message tells.</summary>
public enum MetaType
{
    SequenceNumber,
    Text,
    Copyright,
    TrackName,
    InstrumentName,
    Lyric,
    Marker,
    CuePoint,
    ProgramName,
    DeviceName,
    /// <summary>
    /// The names above count up from 0; from here the values are written out because the numbering
    /// has gaps.
    /// </summary>
    EndOfTrack = 47,
    Tempo = 81,
    SmpteOffset = 84,
    TimeSignature = 88,
    KeySignature = 89,
    ProprietaryEvent = 127,
}

/// <summary>A remark in a file that is sent to no instrument: a name, a tempo, the end of a track.</summary>
public sealed class MetaMessage : IMidiMessage
{
    private const int MetaStatus = 255;

    private readonly MetaType type;
    private readonly byte[] data;

    public MetaMessage(MetaType type, int length)
    {
        if (!Allows(type, length)) throw new ArgumentOutOfRangeException(nameof(length), "Length out of range for meta message.");
        (this.type, data) = (type, new byte[length]);
    }

    /// <summary>
    /// The bytes are copied, so the caller may go on using its own array.
    /// </summary>
    public MetaMessage(MetaType type, byte[] data)
    {
        if (!Allows(type, data.Length))
            throw new ArgumentOutOfRangeException(nameof(data), "Length of data out of range for meta message.");
        (this.type, this.data) = (type, [.. data]);
    }

    public MetaMessage(MetaMessage other) : this(other.type, other.data) { }

    public int Status => MetaStatus;

    public MetaType Type => type;

    public int Length => data.Length;

    public int this[int index]
    {
        get => data[Checked(index)];
        set => data[Checked(index)] =
            (byte)Require.Within(value, 0, 127, nameof(value), "Data value for meta message out of range.");
    }

    /// <summary>
    /// SysRealtimeType.Reset has the value 255 too, so the status alone does not tell the two
    /// apart.
    /// </summary>
    public static bool IsMetaMessage(int status) => status == MetaStatus;

    /// <summary>The microseconds of a quarter note.</summary>
    public static int PackTempo(MetaMessage message) => message.type == MetaType.Tempo
        ? message.data.Aggregate(0, (tempo, part) => (tempo << 8) | part)
        : throw new ArgumentException("Message is not a tempo meta message", nameof(message));

    public void Accept(IMidiMessageVisitor visitor) => visitor.Visit(this);

    public object Clone() => new MetaMessage(this);

    /// <summary>
    /// An empty message has a highest index of -1, so no index passes.
    /// </summary>
    private int Checked(int index) => Require.Index(index, Length, "Index into meta message out of range.");

    /// <summary>
    /// The types without a fixed length take any from 0 up; a negative one is refused here, before
    /// an array is made of it.
    /// </summary>
    private static bool Allows(MetaType type, int length) => type switch
    {
        MetaType.EndOfTrack => length == 0,
        MetaType.SequenceNumber or MetaType.KeySignature => length == 2,
        MetaType.Tempo => length == 3,
        MetaType.TimeSignature => length == 4,
        MetaType.SmpteOffset => length == 5,
        _ => length >= 0,
    };
}
