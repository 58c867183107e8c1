using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ruvo.Desktop;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Benchmarks;

/// <summary>
/// Listens where the finished blocks go to the device, and notes how long after its key a sound's first frame is handed
/// over: the block's moment, and the frame's place in it, since the device plays a block's frames one after another.
/// </summary>
internal static unsafe class Ear
{
    private static readonly ConcurrentQueue<(Playback Sound, long Pressed)> Awaited = [];

    public static ConcurrentQueue<TimeSpan> Delays { get; } = [];

    public static void ListenTo(Speakers speakers)
    {
        speakers.Opened = static opened => SDL_SetAudioPostmixCallback(opened.Device, &OnBlock, 0);
        speakers.Opened(speakers);
    }

    public static void Await(Playback sound, long pressed) => Awaited.Enqueue((sound, pressed));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnBlock(nint unused, SDL_AudioSpec* format, float* block, int bytes)
    {
        // A voice moves on only when it has been mixed, which a clip that is still being decoded is not.
        int frames = bytes / (format->channels * sizeof(float));
        while (Awaited.TryPeek(out var next) && (next.Sound.Time > 0 || !next.Sound.IsPlaying) && Awaited.TryDequeue(out _))
        {
            // What has played of it is what was mixed of this block; a sound that is over already counts from the block.
            double played = next.Sound.Time * Mixer.SampleRate;
            double place = next.Sound.IsPlaying ? Math.Clamp(frames - played, 0, frames) : 0;
            Delays.Enqueue(Stopwatch.GetElapsedTime(next.Pressed) + TimeSpan.FromSeconds(place / format->freq));
        }
    }
}
