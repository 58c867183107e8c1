namespace Ruvo.Benchmarks.Tests;

/// <summary>
/// Gaps found in a sound server's monitor, on a made-up recording: a stream of music with the game's own silences in it,
/// played after a stretch of silence from before the launch, with breaks of the server's put in at places in the stream.
/// </summary>
public class ServerGapsTests
{
    private const int BeforeLaunch = 1000, StreamFrames = 500_000;

    // A second of lead-in before a song, and two short silences 128 frames apart near its end, as its last notes die away.
    private static readonly (long At, int Length)[] Song = [(100_000, 48_000), (400_000, 35), (400_128, 55)];

    public static TheoryData<string, (long At, int Length)[], (long At, int Length)[], int[], int> Cases => new()
    {
        { "none", Song, [], [], 3 },
        { "a break between the game's silences", Song, [(250_000, 700)], [700], 3 },
        { "a break as long as a silence of the game's elsewhere", Song, [(250_000, 35)], [35], 3 },
        { "a break on the end of the lead-in, in one run with it", Song, [(148_000, 480)], [480], 3 },
        // Once taken for the silence near the end, beside the one after it in the same run: the lead-in then counted too.
        { "a break early on as long as a silence near the end", Song, [(50_000, 192)], [192], 3 },
        // Here the silence near the end lies within the seconds that the recorder may take to start.
        {
            "a break early on as long as a silence soon after",
            [(40_000, 35), (40_128, 55), (100_000, 48_000)], [(10_000, 192)], [192], 3
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CountsTheServersBreaksAndNoneOfTheGamesOwnSilences(
        string name, (long At, int Length)[] silences, (long At, int Length)[] breaks, int[] gaps, int own)
    {
        var found = ServerVisit.FindGaps(Monitor(silences, breaks), [.. silences], made: 0);

        Assert.True(gaps.SequenceEqual(found.Found.Select(gap => gap.Length)), $"{name}: {string.Join(", ", found.Found)}");
        Assert.Equal(gaps.Length, found.Count);
        Assert.Equal(own, found.Own);
    }

    /// <summary>
    /// Stereo frames: silence before the launch, then the stream, music but for the game's silences, with each break of
    /// the server's put in before the stream's frame where it falls.
    /// </summary>
    private static float[] Monitor((long At, int Length)[] silences, (long At, int Length)[] breaks)
    {
        List<float> stereo = [.. new float[BeforeLaunch * 2]];
        for (int frame = 0; frame < StreamFrames; frame++)
        {
            foreach (var (at, length) in breaks)
            {
                if (at == frame) stereo.AddRange(new float[length * 2]);
            }

            bool isSilent = silences.Any(silence => frame >= silence.At && frame < silence.At + silence.Length);
            double phase = frame * 2 * Math.PI * 440 / Mixer.SampleRate;
            stereo.Add(isSilent ? 0 : (float)(0.3 * Math.Sin(phase)));
            stereo.Add(isSilent ? 0 : (float)(0.3 * Math.Cos(phase)));
        }

        return [.. stereo];
    }
}
