using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ruvo.Desktop;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Benchmarks;

/// <summary>Listens where the finished blocks go to the device, and notes how long after its key a sound is first in one.</summary>
internal static unsafe class Ear
{
    private static readonly ConcurrentQueue<(Playback Sound, long Pressed)> Awaited = [];

    public static ConcurrentQueue<TimeSpan> Delays { get; } = [];

    public static void ListenTo(Speakers speakers) => SDL_SetAudioPostmixCallback(speakers.Device, &OnBlock, 0);

    public static void Await(Playback sound, long pressed) => Awaited.Enqueue((sound, pressed));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnBlock(nint unused, SDL_AudioSpec* format, float* block, int bytes)
    {
        // A voice moves on only when it has been mixed, which a clip that is still being decoded is not.
        while (Awaited.TryPeek(out var next) && (next.Sound.Time > 0 || !next.Sound.IsPlaying) && Awaited.TryDequeue(out _))
            Delays.Enqueue(Stopwatch.GetElapsedTime(next.Pressed));
    }
}
