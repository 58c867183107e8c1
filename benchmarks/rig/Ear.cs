using System.Collections.Concurrent;
using Ruvo.Desktop;

namespace Ruvo.Benchmarks;

/// <summary>
/// Listens where the finished pieces go into the device's stream, and notes how long after its key a sound's first frame is
/// taken by the device: when the feeding thread saw the device take it, and the frame's place in what was taken, since the
/// device plays those frames one after another. It counts the frames made, notes each sound's first among them, and can
/// keep what it hears on a tape, so that a sound can be found again in what a sound server plays. It runs on the feeding
/// thread, never on the device's.
/// </summary>
internal static unsafe class Ear
{
    private static readonly ConcurrentQueue<(Playback Sound, long Pressed)> Awaited = [];
    private static readonly ConcurrentQueue<(long Pressed, long Frame)> Undated = [];
    private static OffHeap<float> _tape = new(0);
    private static long _made, _tapeStart;
    private static Mixer? _mixer;
    private static Speakers? _speakers;

    // Half of a 16-bit step: quieter than this, a made frame is silence in what a server plays.
    private const float Silent = 0.5f / 32768;
    private const int ShortestSilence = 32;
    private static long _quietFrom = -1;

    // What is kept for a look afterwards where RUVO_KEEP_SOUND names a folder: every frame made, and every take.
    private static OffHeap<float> _whole = new(0);
    private static OffHeap<(long At, long From, long To, int Left, int Take, int Lead)> _takes = new(0);
    private static int _takeCount;

    public static ConcurrentQueue<TimeSpan> Delays { get; } = [];

    /// <summary>
    /// The silences that the game made itself, between sounds, so that they are not taken for gaps: where each begins in the
    /// stream, and its length, of at least 32 frames that are silent at 16 bits.
    /// </summary>
    public static ConcurrentQueue<(long At, int Length)> Silences { get; } = [];

    /// <summary>Each awaited sound's key, and its first frame among those made.</summary>
    public static ConcurrentQueue<(long Pressed, long Frame)> Onsets { get; } = [];

    /// <summary>The frames made so far.</summary>
    public static long Made => Volatile.Read(ref _made);

    /// <summary>The delay that a hit waited in the game when a song was last played, in seconds.</summary>
    public static double LatencyInPlay { get; private set; }

    /// <summary>Whether a frame is silence as a server plays it at 16 bits: each channel under half a step.</summary>
    public static bool IsSilent(float left, float right) => Math.Abs(left) < Silent && Math.Abs(right) < Silent;

    public static void ListenTo(Speakers speakers)
    {
        _mixer = Audio.Mixer;
        _speakers = speakers;
        if (Keeping.Folder != null)
        {
            _whole = new OffHeap<float>(Mixer.SampleRate * 600);
            _takes = new OffHeap<(long, long, long, int, int, int)>(1 << 20);
        }

        speakers.Made = OnPiece;
        speakers.Took = OnTaken;
    }

    /// <summary>
    /// Writes what was kept of the frames made, summed to one channel, and the takes, to the folder that RUVO_KEEP_SOUND
    /// names, if it names one.
    /// </summary>
    public static void Keep()
    {
        if (Keeping.Folder is not { } folder) return;

        Keeping.Write("made.f32", _whole.Span[..(int)Math.Min(Made, _whole.Length)]);
        using var takes = new StreamWriter(Path.Combine(folder, "takes.tsv"));
        takes.WriteLine($"# each take: stopwatch ticks ({Stopwatch.Frequency} a second), stream frames from and to, frames left queued, usual take, play lead");
        foreach (var (at, from, to, left, take, lead) in _takes.Span[..Math.Min(_takeCount, _takes.Length)])
            takes.WriteLine($"{at}\t{from}\t{to}\t{left}\t{take}\t{lead}");
        using var silences = new StreamWriter(Path.Combine(folder, "silences.tsv"));
        silences.WriteLine("# each silence that the game made: stream frame, length in frames");
        foreach (var (at, length) in Silences) silences.WriteLine($"{at}\t{length}");
    }

    public static void Await(Playback sound, long pressed) => Awaited.Enqueue((sound, pressed));

    /// <summary>
    /// Keeps the next <paramref name="seconds"/> of what is made, summed to one channel. The tape lies outside the
    /// collected heap: the game's process is the benchmark's, and a collection stirred by the benchmark would stop the
    /// sound's thread as none of the game's own does.
    /// </summary>
    public static void StartTape(double seconds)
    {
        var tape = new OffHeap<float>((int)(seconds * Mixer.SampleRate));
        Volatile.Write(ref _tapeStart, Made);
        Volatile.Write(ref _tape, tape);
    }

    /// <summary>What the tape holds, and the frame made that it starts with. The caller disposes of the tape.</summary>
    public static (OffHeap<float> Tape, long Start, int Frames) StopTape()
    {
        var tape = Interlocked.Exchange(ref _tape, new OffHeap<float>(0));
        long start = Volatile.Read(ref _tapeStart);

        // The piece being made as the tape was taken may still be writing to it.
        long made = Made;
        var waited = Stopwatch.StartNew();
        while (Made == made && waited.Elapsed < TimeSpan.FromSeconds(1)) Thread.Sleep(1);
        return (tape, start, (int)Math.Clamp(Made - start, 0, tape.Length));
    }

    private static void OnPiece(ReadOnlySpan<float> stereo, long streamFrame)
    {
        if (_mixer is { InPlay: true } mixer) LatencyInPlay = mixer.Latency;

        // A voice moves on only when it has been mixed, which a clip that is still being decoded is not.
        int frames = stereo.Length / Mixer.Channels;
        while (Awaited.TryPeek(out var next) && (next.Sound.Time > 0 || !next.Sound.IsPlaying) && Awaited.TryDequeue(out _))
        {
            // What has played of it is what was mixed of this piece; a sound that is over already counts from the piece.
            double played = next.Sound.Time * Mixer.SampleRate;
            double place = next.Sound.IsPlaying ? Math.Clamp(frames - played, 0, frames) : 0;
            var onset = (next.Pressed, streamFrame + (long)Math.Round(place));
            Onsets.Enqueue(onset);
            Undated.Enqueue(onset);
        }

        for (int i = 0; i < frames; i++)
        {
            bool isQuiet = IsSilent(stereo[i * 2], stereo[(i * 2) + 1]);
            if (isQuiet && _quietFrom < 0) _quietFrom = streamFrame + i;
            if (isQuiet || _quietFrom < 0) continue;

            if (streamFrame + i - _quietFrom >= ShortestSilence && _quietFrom > 0)
                Silences.Enqueue((_quietFrom, (int)(streamFrame + i - _quietFrom)));
            _quietFrom = -1;
        }

        var tape = Volatile.Read(ref _tape).Span;
        long at = streamFrame - Volatile.Read(ref _tapeStart);
        for (int i = 0; i < frames && at + i < tape.Length; i++)
        {
            if (at + i >= 0) tape[(int)(at + i)] = stereo[i * 2] + stereo[(i * 2) + 1];
        }

        var whole = _whole.Span;
        for (int i = 0; i < frames && streamFrame + i < whole.Length; i++)
            whole[(int)(streamFrame + i)] = stereo[i * 2] + stereo[(i * 2) + 1];

        Volatile.Write(ref _made, streamFrame + frames);
    }

    private static void OnTaken(long from, long to, long at)
    {
        if (_takeCount < _takes.Length && _speakers is { } speakers)
            _takes.Span[_takeCount++] = (at, from, to, (int)(Made - to), speakers.Take, speakers.Leads.Play);

        while (Undated.TryPeek(out var onset) && onset.Frame < to && Undated.TryDequeue(out _))
        {
            double place = Math.Max(onset.Frame - from, 0) / (double)Mixer.SampleRate;
            Delays.Enqueue(TimeSpan.FromTicks((long)((at - onset.Pressed) * (double)TimeSpan.TicksPerSecond / Stopwatch.Frequency))
                + TimeSpan.FromSeconds(place));
        }
    }
}
