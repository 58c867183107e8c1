/*
 * Tests the reading of MIDI files into tracks, and the merging of tracks. The reading tests save
 * hand-written bytes with the helpers of MidiTest; a bad header is logged and gives false, whereas
 * a damaged track throws. The merging tests build tracks in memory with TrackOf and compare them
 * through Keys, as pairs of pitch and ticks since the previous event.
 */
namespace MIDI.Tests;

public sealed class MidiReaderTests : MidiTest
{
    private readonly List<string> _log = [];

    [Fact]
    public void EveryKindOfEventIsReadAndRunningStatusOutlivesTheOthers()
    {
        // The bytes 3E 00 carry no status and take 91 from the first event, across the meta, SysEx
        // and F8 events between them. The deltas 81 00 and 05 are 128 and 5, together the length
        // of 133.
        var events = Hex("00 91 3C 64  00 FF 51 03 07A120  81 00 F0 03 010203  00 F7 03 040506  05 F8  00 3E 00  00 C2 07");
        var reader = new MidiReader(_log.Add);

        // The bytes between header and first track belong to no chunk and must be skipped.
        Assert.True(reader.ReadMidiFile(Save([.. Header(tracks: 2), .. "junk"u8, .. Chunk(events), .. Chunk([])])));

        // Seven events plus the end that Chunk appends; the second track has only that end.
        Assert.Equal([8, 1], reader.MidiTracks.Select(track => track.Count));
        Assert.Equal(133, reader.Sequence!.GetLength());
        var messages = reader.MidiTracks[0].Select(midiEvent => midiEvent.Message).ToArray();
        Assert.Equal([0x643C91, 0x003E91, 0x0007C2], messages.OfType<ChannelMessage>().Select(message => message.Message));
        Assert.Equal(500_000, MetaMessage.PackTempo((MetaMessage)messages[1]!));
        Assert.Equal(
            [(3, 1, "F0010203"), (3, 4, "040506")],
            messages.OfType<SysExMessage>()
                .Select(message => (message.Length, (int)message[0], Convert.ToHexString(message.Message))));
        // The F8 event stays in the track without a message, so its 5 ticks still count.
        Assert.Null(messages[4]);
    }

    [Theory]
    [InlineData("", "InValid_FileType")]
    [InlineData("4D546864 00000007 0001 0001 01E0", "InValid_FileType")]
    [InlineData("4D546864 00000006 0003 0001 01E0", "InValid_FileFormat")]
    [InlineData("4D546864 00000006 0000 0002 01E0", "InValid_FileFormat")]
    public void ABadHeaderIsLogged(string file, string result)
    {
        Assert.False(new MidiReader(_log.Add).ReadMidiFile(Save(Hex(file))));
        Assert.Equal([$"Error : {result}"], _log);
    }

    /// <summary>
    /// The first two cases announce 268,435,455 bytes of data that the file does not hold.
    /// </summary>
    [Theory]
    [InlineData("00 FF 01 FFFFFF7F", "ends early")]
    [InlineData("00 F0 FFFFFF7F", "ends early")]
    [InlineData("FFFFFFFF7F 90 3C 64", "longer than 4 bytes")]
    [InlineData("00 FF 51 02 07A1", "Length of data out of range for meta message.")]
    [InlineData("00 90 3C 80", "Second data byte for short message out of range.")]
    [InlineData("00 3C 64", "Message is not a channel message.")]
    public void ADamagedTrackFailsWithoutTrustingItsLengthsOrKeepingTheFileOpen(string events, string message)
    {
        var path = Save([.. Header(), .. Chunk(Hex(events))]);
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Contains(message, Record.Exception(() => new MidiReader(_log.Add).ReadMidiFile(path))?.Message);

        // Memory must stay in proportion to the file limit, which rules out reserving an announced
        // length beforehand. The counter covers this thread only, so the reader has to run on it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 * MidiReader.MaxFileBytes);
        // Asks for sole access, which fails while the reader still holds the file.
        File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose();
    }

    [Fact]
    public void MergingInterleavesByTimeAndDropsOneEnd()
    {
        // In absolute ticks the tracks are 0, 10, 10 and 5, 10, 10. At equal times a's event goes
        // first, a's last event is dropped, and the deltas are worked out anew.
        var (a, b) = (TrackOf((1, 0), (2, 10), (3, 0)), TrackOf((11, 5), (12, 5), (13, 0)));

        Assert.Equal([(1, 0), (11, 5), (2, 5), (12, 0), (13, 0)], Keys(Track.Merge(a, b)));
        Assert.Equal([(11, 5), (12, 5), (13, 0)], Keys(b));
    }

    [Fact]
    public void TheMergedTrackFollowsMuteSoloAndEdits()
    {
        var (a, b, sequence) = (TrackOf((1, 0), (2, 0)), TrackOf((11, 5), (12, 0)), new Sequence(480));
        sequence.Add(a);
        sequence.Add(b);
        // The same object comes back while nothing changes; each edit below must show in the next
        // call.
        Assert.Same(sequence.GetMergedTrack(), sequence.GetMergedTrack());

        b.Solo = true;
        Assert.Equal(Keys(b), Keys(sequence.GetMergedTrack()));
        b.Slide(0, 2);
        Assert.Equal([(11, 7), (12, 0)], Keys(sequence.GetMergedTrack()));
        // Mute wins over solo, which is still set.
        b.Mute = true;
        Assert.Empty(sequence.GetMergedTrack());
    }

    private static Track TrackOf(params (int Pitch, int Ticks)[] keys)
    {
        var track = new Track();
        foreach (var (pitch, ticks) in keys)
            track.Add(new ChannelMessage(ChannelCommand.NoteOn, 0, pitch), ticks);
        return track;
    }

    private static (int, int)[] Keys(Track track) => [.. track.Select(key => (((ChannelMessage)key.Message!).Data1, key.Ticks))];
}
