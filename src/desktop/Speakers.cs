using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>The default audio device, which draws the mixer's output a block at a time on a thread of its own.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int BlockSamples = Mixer.BlockFrames * Mixer.Channels;
    private const int BlockBytes = BlockSamples * sizeof(float);

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;

    private Speakers(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        _stream = stream;
        _mixer = mixer;
        mixer.Target.Attach();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public SDL_AudioDeviceID Device => SDL_GetAudioStreamDevice(_stream);

    /// <summary>Null when there is no device; the game then runs silent.</summary>
    public static Speakers? TryOpen(Mixer mixer)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, Mixer.BlockFrames.ToString(CultureInfo.InvariantCulture));
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var handle = new GCHandle<Mixer>(mixer);
        var stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle));
        if (stream != null) return new Speakers(stream, handle);

        handle.Dispose();
        return null;
    }

    public void Dispose()
    {
        // This waits for a block in progress, so the mixer is ours again afterwards.
        SDL_DestroyAudioStream(_stream);
        _mixer.Target.Detach();
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        float* block = stackalloc float[BlockSamples];
        for (; bytesNeeded > 0; bytesNeeded -= BlockBytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Render(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
