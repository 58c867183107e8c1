/*
 * Builds MIDI files byte by byte for the tests that derive from it. Song turns keys into timed
 * events and wraps them with Header and Chunk, and Save writes the result into a folder that lives
 * as long as the test object.
 */
namespace MIDI.Tests;

/// <summary>A folder to put hand-made MIDI files in, and the means to make them.</summary>
public abstract class MidiTest : IDisposable
{
    protected const int Lane1 = 17, Lane2 = 19, StartMarker = 24, EventMarker = 25;

    protected sealed record Key(int Pitch, int Start, int End, int Velocity = 40, int Channel = 0);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("ruvo-midi").FullName;

    /// <summary>
    /// The converter refuses a song with a single event key, so songs meant to convert add these
    /// two.
    /// </summary>
    protected static Key[] TwoEvents => [new(EventMarker, 4800, 5040, Channel: 9), new(EventMarker, 9600, 9840, Channel: 9)];

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected string Save(byte[] bytes, string name = "song")
    {
        var path = Path.Combine(Folder, name + ".mid");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    protected static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    protected static byte[] Header(int format = 1, int tracks = 1, int division = 480) =>
        Hex($"4D546864 00000006 {format:X4} {tracks:X4} {division:X4}");

    /// <summary>
    /// The length includes the four bytes of the end-of-track event added here.
    /// </summary>
    protected static byte[] Chunk(byte[] events) =>
        [.. Hex($"4D54726B {events.Length + 4:X8}"), .. events, .. Hex("00 FF 2F 00")];

    protected static byte[] Song(Key[] keys, int division = 480)
    {
        var events = keys
            .SelectMany(key => new[] { (Tick: key.Start, Status: 0x90, Key: key), (Tick: key.End, Status: 0x80, Key: key) })
            .OrderBy(timed => timed.Tick)
            .ToArray();
        var bytes = events.SelectMany((timed, i) =>
        {
            var delta = timed.Tick - (i == 0 ? 0 : events[i - 1].Tick);
            var (_, status, key) = timed;
            // Deltas always take two bytes, which limits them to 16383: 960 becomes 87 40, as 7 *
            // 128 + 64.
            return new[] { 0x80 | (delta >> 7), delta & 0x7F, status | key.Channel, key.Pitch, key.Velocity };
        });
        return [.. Header(division: division), .. Chunk([.. bytes.Select(value => (byte)value)])];
    }
}
