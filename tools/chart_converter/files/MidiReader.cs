/*
 * Loads a file into memory and parses it from front to back with a single cursor, which Take alone
 * moves forward and checks against the end. ReadMidiFile resets the state, Read checks the header,
 * and then each track is located by its marker and read event by event up to its end message.
 * Sequence and MidiTracks are filled only after the last track succeeded, so a file that fails
 * leaves them null and empty.
 */
using System.Buffers.Binary;

namespace MIDI;

/// <summary>What the header of a file turned out to be.</summary>
public enum MidiReaderResult
{
    Succ,
    InValid_FileType,
    InValid_FileFormat,
}

/// <summary>Reads a Standard MIDI File. A bad header is logged and answered with false; damage further in throws.</summary>
public sealed class MidiReader(Action<string> logError)
{
    /// <summary>Our longest song takes 10 KB. The limit bounds the time and memory that a stray file can cost.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>
    /// Four bytes of seven bits make 28 bits, at most 268,435,455, so a quantity is never negative
    /// and fits an int.
    /// </summary>
    private const int MaxQuantityBytes = 4;

    // Its marker, its length and the message that ends it.
    private const int ShortestTrackBytes = 12;

    private byte[] _bytes = [];
    private int _position;

    public Sequence? Sequence { get; private set; }

    public Track[] MidiTracks { get; private set; } = [];

    private static ReadOnlySpan<byte> HeaderMarker => "MThd\0\0\0\u0006"u8;

    private static ReadOnlySpan<byte> TrackMarker => "MTrk"u8;

    public bool ReadMidiFile(string path)
    {
        (Sequence, MidiTracks) = (null, []);
        (_bytes, _position) = (Load(path), 0);

        var result = Read();
        if (result != MidiReaderResult.Succ) logError($"Error : {result}");
        return result == MidiReaderResult.Succ;
    }

    private static byte[] Load(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        // One byte more than allowed is enough to tell that a file is too large, without loading
        // the rest of it.
        return file.ReadBytes(MaxFileBytes + 1);
    }

    private MidiReaderResult Read()
    {
        // The marker comes before the size, so a big file of another kind is answered as a wrong
        // type instead of throwing.
        if (!_bytes.AsSpan().StartsWith(HeaderMarker)) return MidiReaderResult.InValid_FileType;
        if (_bytes.Length > MaxFileBytes) throw new InvalidDataException($"The file is larger than {MaxFileBytes} bytes.");
        Take(HeaderMarker.Length);

        var format = ReadUInt16();
        if (format >= 3) return MidiReaderResult.InValid_FileFormat;

        var trackCount = ReadUInt16();
        if (format == 0 && trackCount > 1) return MidiReaderResult.InValid_FileFormat;
        // Checked before the array is made, so that a false count costs no memory. The division is
        // still unread, hence the two bytes taken off: 3 tracks need at least 36 bytes after it.
        if (trackCount * ShortestTrackBytes > _bytes.Length - _position - sizeof(short))
            throw new InvalidDataException($"The header announces {trackCount} tracks, more than the file holds.");

        var sequence = new Sequence(ReadInt16());
        var tracks = new Track[trackCount];
        for (var i = 0; i < tracks.Length; i++)
        {
            FindTrack();
            sequence.Add(tracks[i] = ReadTrack());
        }
        (Sequence, MidiTracks) = (sequence, tracks);
        return MidiReaderResult.Succ;
    }

    /// <summary>
    /// Passes over whatever stands before the next marker, such as a chunk of another kind. If none
    /// follows, ReadByte throws at the end of the file.
    /// </summary>
    private void FindTrack()
    {
        for (var matched = 0; matched < TrackMarker.Length;)
            matched = ReadByte() == TrackMarker[matched] ? matched + 1 : 0;
    }

    private Track ReadTrack()
    {
        // The chunk's length is not needed: a track ends with a message of its own.
        Take(sizeof(int));

        var track = new Track();
        // No status yet: a track whose first message starts with a data byte is refused by
        // ChannelMessage with an ArgumentException.
        var runningStatus = 0;
        IMidiMessage? message;
        do
        {
            var ticks = ReadQuantity();
            message = ReadMessage(ref runningStatus);
            track.Add(message, ticks);
        }
        while (message is not MetaMessage { Type: MetaType.EndOfTrack });
        return track;
    }

    /// <summary>
    /// A first byte below 128 is already data, and the last channel status applies again: after 144
    /// 60 100, the bytes 62 100 are another note-on. The status must therefore outlive the call,
    /// which is why it is passed by reference.
    /// </summary>
    private IMidiMessage? ReadMessage(ref int runningStatus) => ReadByte() switch
    {
        < 128 and var data1 => ReadChannelMessage(runningStatus, data1),
        var status when ChannelMessage.IsChannelMessage(status) => ReadChannelMessage(runningStatus = status, ReadByte()),
        var status when SysExMessage.IsSysExMessage(status) => new SysExMessage((SysExType)status, ReadData()),
        var status when MetaMessage.IsMetaMessage(status) => new MetaMessage((MetaType)ReadByte(), ReadData()),
        _ => null,
    };

    private ChannelMessage ReadChannelMessage(int status, int data1)
    {
        var message = new ChannelMessage(status) { Data1 = data1 };
        // These two commands carry one data byte. Reading a second would swallow the ticks of the
        // next event and put the rest of the track out of step.
        if (message.Command is not (ChannelCommand.ProgramChange or ChannelCommand.ChannelPressure)) message.Data2 = ReadByte();
        return message;
    }

    private byte[] ReadData() => Take(ReadQuantity()).ToArray();

    /// <summary>A number of variable length: seven bits a byte, for as long as the top bit is set.</summary>
    private int ReadQuantity()
    {
        var value = 0;
        for (var i = 0; i < MaxQuantityBytes; i++)
        {
            var part = ReadByte();
            // The bytes 0x81 0x48 give 1, then 1 * 128 + 72 = 200.
            value = (value << 7) | (part & 0x7F);
            if (part < 0x80) return value;
        }
        throw new InvalidDataException($"The number before byte {_position} is longer than {MaxQuantityBytes} bytes.");
    }

    private short ReadInt16() => BinaryPrimitives.ReadInt16BigEndian(Take(sizeof(short)));

    private ushort ReadUInt16() => BinaryPrimitives.ReadUInt16BigEndian(Take(sizeof(ushort)));

    private int ReadByte() => Take(1)[0];

    /// <summary>
    /// Gives a view into the loaded bytes, not a copy. When too few are left it throws before the
    /// cursor moves, so the message names the place where the read began.
    /// </summary>
    private ReadOnlySpan<byte> Take(int count)
    {
        var left = _bytes.Length - _position;
        if (count > left)
            throw new EndOfStreamException($"The file ends early: {count} bytes needed at {_position}, {left} left.");
        _position += count;
        return _bytes.AsSpan(_position - count, count);
    }
}
