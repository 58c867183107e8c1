using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ruvo.Desktop;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Benchmarks;

/// <summary>
/// Listens where the finished blocks go to the device, and notes how long after its key a sound's first frame is handed
/// over: the block's moment, and the frame's place in it, since the device plays a block's frames one after another. It
/// counts the frames handed over, notes each sound's first among them, and can keep what it hears on a tape, so that a
/// sound can be found again in what a sound server plays.
/// </summary>
internal static unsafe class Ear
{
    private static readonly ConcurrentQueue<(Playback Sound, long Pressed)> Awaited = [];
    private static OffHeap<float> _tape = new(0);
    private static long _handed, _tapeStart;

    public static ConcurrentQueue<TimeSpan> Delays { get; } = [];

    /// <summary>Each awaited sound's key, and its first frame among those handed over.</summary>
    public static ConcurrentQueue<(long Pressed, long Frame)> Onsets { get; } = [];

    /// <summary>The frames handed over so far.</summary>
    public static long Handed => Volatile.Read(ref _handed);

    public static void ListenTo(Speakers speakers)
    {
        speakers.Opened = static opened => SDL_SetAudioPostmixCallback(opened.Device, &OnBlock, 0);
        speakers.Opened(speakers);
    }

    public static void Await(Playback sound, long pressed) => Awaited.Enqueue((sound, pressed));

    /// <summary>
    /// Keeps the next <paramref name="seconds"/> of what is handed over, summed to one channel. The tape lies outside the
    /// collected heap: the game's process is the benchmark's, and a collection stirred by the benchmark would stop the
    /// audio thread as none of the game's own does.
    /// </summary>
    public static void StartTape(double seconds)
    {
        var tape = new OffHeap<float>((int)(seconds * Mixer.SampleRate));
        Volatile.Write(ref _tapeStart, Handed);
        Volatile.Write(ref _tape, tape);
    }

    /// <summary>What the tape holds, and the frame handed over that it starts with. The caller disposes of the tape.</summary>
    public static (OffHeap<float> Tape, long Start, int Frames) StopTape()
    {
        var tape = Interlocked.Exchange(ref _tape, new OffHeap<float>(0));
        long start = Volatile.Read(ref _tapeStart);

        // The block being handed over as the tape was taken may still be writing to it.
        long handed = Handed;
        var waited = Stopwatch.StartNew();
        while (Handed == handed && waited.Elapsed < TimeSpan.FromSeconds(1)) Thread.Sleep(1);
        return (tape, start, (int)Math.Clamp(Handed - start, 0, tape.Length));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnBlock(nint unused, SDL_AudioSpec* format, float* block, int bytes)
    {
        // A voice moves on only when it has been mixed, which a clip that is still being decoded is not.
        int channels = format->channels, frames = bytes / (channels * sizeof(float));
        while (Awaited.TryPeek(out var next) && (next.Sound.Time > 0 || !next.Sound.IsPlaying) && Awaited.TryDequeue(out _))
        {
            // What has played of it is what was mixed of this block; a sound that is over already counts from the block.
            double played = next.Sound.Time * Mixer.SampleRate;
            double place = next.Sound.IsPlaying ? Math.Clamp(frames - played, 0, frames) : 0;
            Delays.Enqueue(Stopwatch.GetElapsedTime(next.Pressed) + TimeSpan.FromSeconds(place / format->freq));
            Onsets.Enqueue((next.Pressed, _handed + (long)Math.Round(place)));
        }

        var tape = Volatile.Read(ref _tape).Span;
        long at = _handed - Volatile.Read(ref _tapeStart);
        for (int i = 0; i < frames && at + i < tape.Length; i++)
        {
            float sum = 0;
            for (int channel = 0; channel < channels; channel++) sum += block[(i * channels) + channel];
            tape[(int)(at + i)] = sum;
        }

        Volatile.Write(ref _handed, _handed + frames);
    }
}
