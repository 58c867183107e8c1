using MIDI;

namespace Ruvo.ContentBuilder;

/// <summary>Writes a score as the MIDI file that the chart converter expects of an author.</summary>
internal sealed class MidiFile
{
    /// <summary>Play shows the first note this far ahead, so chart ticks and play ticks are the same.</summary>
    public const int LeadIn = 3 * Score.Slot;

    private const int TileChannel = 0, PartnerChannel = 1, MarkerChannel = 2;

    /// <summary>
    /// A lane note's velocity names only its kind (a tap below 50, a hold from 50 to 100), yet a player would sound it, far
    /// below the instrument's range. The converter reads a note-on of velocity 0 as a note-on, where a player hears it as the
    /// key let go: so a tap is struck at 0, and a hold at 50 is let go again for players on a track of its own (see
    /// <see cref="Silencing"/>).
    /// </summary>
    private const int TapVelocity = 0, HoldVelocity = 50;

    /// <summary>
    /// The converter passes over controllers, so a channel volume of 0 keeps the markers out of what a player sounds.
    /// </summary>
    private const byte ChannelVolume = 7;

    /// <summary>Play preloads the sounds of markers too. At this velocity both kinds name the same real sample.</summary>
    private const int MarkerVelocity = 84;

    /// <summary>
    /// The General MIDI programs of the song table's instruments, in the order of their numbers: the nylon guitar and the
    /// grand piano. The converter passes over program changes, and any player sounds the song on its own instrument.
    /// </summary>
    private static readonly byte[] Programs = [24, 0];

    private sealed record Key(int Channel, int Pitch, int Velocity, int Start, int End);

    private readonly List<Key> _keys = [];
    private byte? _program;

    /// <param name="instrument">The song table's instrument number, which the file names for whoever plays it.</param>
    public static byte[] Of(Score score, int? instrument = null)
    {
        var tiles = Tile.Cut(score, Arrangement.Of(score));
        if (tiles[^1].Touch == Touch.Pair) throw new ContentException(score.File, 1, "a song must end on a single note");

        var file = new MidiFile { _program = instrument is { } number ? Programs.ElementAtOrDefault(number) : null };
        file.AddMarker(Note_Table.C_0, -LeadIn);
        foreach (var step in score.Steps)
            file.AddMarker(Note_Table.C_Sharp_0, tiles.FirstOrDefault(tile => tile.Start >= step, tiles[^1]).Start);
        foreach (var (tile, lane) in tiles.Zip(Fingering.Of(tiles)))
            file.AddTile(tile, lane);
        return file.ToBytes();
    }

    private void AddMarker(Note_Table pitch, int tick) =>
        _keys.Add(new(MarkerChannel, (int)pitch, MarkerVelocity, tick, tick + Score.Slot));

    private void AddTile(Tile tile, int lane)
    {
        var isPair = tile.Touch == Touch.Pair;
        AddLaneNote(TileChannel, lane, tile);
        if (isPair) AddLaneNote(PartnerChannel, Fingering.Partner(lane), tile);
        foreach (var stroke in tile.Strokes)
        {
            var channel = isPair && !stroke.IsMelody ? PartnerChannel : TileChannel;
            _keys.Add(new(channel, stroke.Pitch, stroke.Velocity, stroke.Start, stroke.End));
        }
    }

    private void AddLaneNote(int channel, int lane, Tile tile)
    {
        var velocity = tile.Touch == Touch.Hold ? HoldVelocity : TapVelocity;
        _keys.Add(new(channel, (int)GuitarConverter.LanePitches[lane], velocity, tile.Start, tile.End));
    }

    /// <summary>
    /// A player merges the tracks by time and lets each hold's lane key go a tick after it is struck. The converter walks the
    /// tracks one after the other: by the time it reaches this one every hold has been paired with its note-off, and a
    /// note-on of velocity 0 only replaces the open note of its pitch, which no later note-off closes.
    /// </summary>
    private IEnumerable<(int Tick, ChannelMessage Message)> Silencing() =>
        from key in _keys
        where GuitarConverter.LanePitches.Contains((Note_Table)key.Pitch) && key.Velocity == HoldVelocity
        orderby key.Start
        select (key.Start + 1, new ChannelMessage(ChannelCommand.NoteOn, key.Channel, key.Pitch, 0));

    /// <summary>The converter keeps one open note for each pitch, so a key is let go before it is struck again.</summary>
    private IEnumerable<(int Tick, ChannelMessage Message)> Messages()
    {
        foreach (var samePitch in _keys.GroupBy(key => key.Pitch, (_, keys) => keys.OrderBy(key => key.Start).ToArray()))
        {
            foreach (var (index, key) in samePitch.Index())
            {
                var end = Math.Min(key.End, samePitch.ElementAtOrDefault(index + 1)?.Start ?? int.MaxValue);
                yield return (key.Start, new ChannelMessage(ChannelCommand.NoteOn, key.Channel, key.Pitch, key.Velocity));
                yield return (end, new ChannelMessage(ChannelCommand.NoteOff, key.Channel, key.Pitch));
            }
        }
    }

    private byte[] ToBytes()
    {
        List<byte> start = [];
        if (_program is { } program)
        {
            foreach (var channel in _keys.Select(key => key.Channel).Distinct().Order())
                start.AddRange([0, (byte)((int)ChannelCommand.ProgramChange + channel), program]);
        }
        start.AddRange([0, (byte)((int)ChannelCommand.Controller + MarkerChannel), ChannelVolume, 0]);
        byte[][] tracks = [Track(start, Messages()), Track([], Silencing())];

        byte[] header = [.. BigEndian(1, 2), .. BigEndian(tracks.Length, 2), .. BigEndian(GuitarConverter.TicksPerBeat, 2)];
        return
        [
            .. "MThd"u8, .. BigEndian(header.Length, 4), .. header,
            .. tracks.SelectMany(track => (byte[])[.. "MTrk"u8, .. BigEndian(track.Length, 4), .. track]),
        ];
    }

    private static byte[] Track(List<byte> track, IEnumerable<(int Tick, ChannelMessage Message)> messages)
    {
        var now = -LeadIn;
        foreach (var (tick, message) in messages.OrderBy(timed => timed.Tick))
        {
            track.AddRange([.. Quantity(tick - now), (byte)message.Status, (byte)message.Data1, (byte)message.Data2]);
            now = tick;
        }
        track.AddRange([0, 0xFF, (byte)MetaType.EndOfTrack, 0]);
        return [.. track];
    }

    private static byte[] BigEndian(int value, int bytes) =>
        [.. Enumerable.Range(1, bytes).Select(i => (byte)(value >> (8 * (bytes - i))))];

    private static byte[] Quantity(int value, int more = 0) =>
        value < 0x80 ? [(byte)(value | more)] : [.. Quantity(value >> 7, more: 0x80), (byte)((value & 0x7F) | more)];
}
